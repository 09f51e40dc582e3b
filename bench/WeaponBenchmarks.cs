using System.Numerics;
using BenchmarkDotNet.Attributes;
using ZombieHunt.Game.Content;
using ZombieHunt.Game.Content.Zombies;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Kit;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.Bench;

/// <summary>
/// One simulated frame of level 1 with the MP5 in hand before a crowd of 30 zombies that cannot die: without the
/// weapon's component, with it idle, and firing continuously into the crowd. The weapon's share of a frame is the
/// firing frame less the frame without it. The magazine is topped up so no reload interrupts the fire, and the
/// level's clock and the player's needs are held so the level never ends under the benchmark.
/// </summary>
[MemoryDiagnoser]
public class WeaponBenchmarks
{
    const float FrameTime = 1f / 60f;
    const int Crowd = 30;

    public enum Mode { NoWeapon, Idle, Firing }

    [Params(Mode.NoWeapon, Mode.Idle, Mode.Firing)]
    public Mode Weapon;

    Engine engine = null!;
    WeaponBehavior mp5 = null!;
    TimeScript timer = null!;
    FPSPlayer player = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(seed: 5, log: new Log { WriteToConsole = false });
        engine.Prefs.SetInt(WeaponNames.MP5, 1);
        engine.Prefs.SetString(PreferenceKeys.CurrentWeapon, WeaponNames.MP5);
        engine.Prefs.SetInt(PreferenceKeys.AutomaticFiringbool, 0);
        GameScenes.Register(engine);
        MainMenue.LevelNo = 1;
        engine.LoadScene(LevelScene.Index);
        engine.Frame(FrameTime);
        player = engine.Scene.FindComponent<FPSPlayer>()!;
        player.invulnerable = true;
        mp5 = player.PlayerWeaponsComponent!.CurrentWeaponBehaviorComponent!;
        timer = engine.Scene.FindComponent<TimeScript>()!;
        PlaceCrowd(player);
        mp5.Enabled = Weapon != Mode.NoWeapon;
        engine.Input.SetButton(ControlNames.Fire, Weapon == Mode.Firing);
        for (int i = 0; i < 600; i++) WeaponFrame();
    }

    [Benchmark]
    public void WeaponFrame()
    {
        if (mp5.bulletsLeft < 5) mp5.bulletsLeft = mp5.bulletsPerClip;
        // However long the benchmark runs, the level's clock never runs out and the player never starves.
        timer.totalTime = 100f;
        player.hungerPoints = 0f;
        player.thirstPoints = 0f;
        engine.Frame(FrameTime);
    }

    /// <summary>A measurement of a stopped game would measure nothing: say so rather than report it.</summary>
    [IterationCleanup]
    public void CheckStillPlaying()
    {
        if (engine.Time.TimeScale != 1f || player.Outcome != LevelOutcome.Playing)
            throw new InvalidOperationException($"The level stopped under the benchmark (time scale {engine.Time.TimeScale}, {player.Outcome}).");
    }

    void PlaceCrowd(FPSPlayer player)
    {
        var kit = new ZombieKit();
        var eye = player.mainCamTransform!;
        var random = new Random(3);
        for (int i = 0; i < Crowd; i++)
        {
            var zombie = ZombieFactory.Full(engine.Scene, kit, ZombieLooks.Pick(random));
            zombie.GetComponent<ZombieController>()!.Enabled = false;
            zombie.GetComponent<CharacterDamage>()!.hitPoints = float.MaxValue;
            float across = (i % 10 - 4.5f) * 0.6f;
            float ahead = 8f + i / 10 * 1.5f;
            var at = eye.Position + eye.Forward * ahead + eye.Right * across;
            zombie.Transform.Position = new Vector3(at.X, player.Transform.Position.Y - 1f, at.Z);
        }
    }
}
