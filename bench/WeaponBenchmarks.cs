using System.Numerics;
using BenchmarkDotNet.Attributes;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content.Zombies;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Bench;

/// <summary>
/// One simulated frame of the level's player on a flat floor with the MP5 in hand before a crowd of 30 zombies that
/// cannot die and stand still (only their bodies and damage receivers run, so the weapon's work is not lost in the
/// crowd's): without the weapon's component, with it idle, and firing continuously into the crowd. The weapon's share
/// of a frame is the firing frame less the frame without it; without shells it leaves out the shells' flight, which
/// belongs to the shells. The magazine is topped up so no reload interrupts the fire.
/// </summary>
[MemoryDiagnoser]
public class WeaponBenchmarks
{
    const float FrameTime = 1f / 60f;
    const int Crowd = 30;

    public enum Mode { NoWeapon, Idle, Firing, FiringWithoutShells }

    [Params(Mode.NoWeapon, Mode.Idle, Mode.Firing, Mode.FiringWithoutShells)]
    public Mode Weapon;

    Engine engine = null!;
    WeaponBehavior mp5 = null!;
    FPSPlayer player = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(seed: 5, log: new Log { WriteToConsole = false });
        engine.Prefs.SetInt(WeaponNames.MP5, 1);
        engine.Prefs.SetString(PreferenceKeys.CurrentWeapon, WeaponNames.MP5);
        engine.Prefs.SetInt(PreferenceKeys.AutomaticFiringbool, 0);
        var scene = engine.StartEmptyScene(LevelScene.Index);
        scene.CreateObject("Ground", new Vector3(0f, -0.5f, 0f)).AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        player = LevelScene.AddPlayer(scene, Vector3.Zero, Quaternion.Identity);
        player.invulnerable = true;
        engine.Frame(FrameTime);
        mp5 = player.PlayerWeaponsComponent!.CurrentWeaponBehaviorComponent!;
        PlaceCrowd(player);
        mp5.Enabled = Weapon != Mode.NoWeapon;
        engine.Input.SetButton(ControlNames.Fire, Weapon >= Mode.Firing);
        mp5.spawnShell = Weapon != Mode.FiringWithoutShells;
        for (int i = 0; i < 600; i++) WeaponFrame();
    }

    [Benchmark]
    public void WeaponFrame()
    {
        if (mp5.bulletsLeft < 5) mp5.bulletsLeft = mp5.bulletsPerClip;
        // However long the benchmark runs, the player never starves.
        player.hungerPoints = 0f;
        player.thirstPoints = 0f;
        engine.Frame(FrameTime);
    }

    [IterationCleanup]
    public void CheckStillPlaying() => StillPlaying.Check(engine, player);

    void PlaceCrowd(FPSPlayer player)
    {
        var kit = new ZombieKit();
        var eye = player.mainCamTransform!;
        var random = new GameRandom(3);
        var parts = new List<Component>();
        for (int i = 0; i < Crowd; i++)
        {
            var zombie = ZombieFactory.Full(engine.Scene, kit, ZombieLooks.Pick(random));
            parts.Clear();
            zombie.GetComponentsInChildren(parts, includeInactive: true);
            foreach (var part in parts)
                if (part is not (Collider or CharacterDamage or LocationDamage or AI)) part.Enabled = false;
            zombie.GetComponent<CharacterDamage>()!.hitPoints = float.MaxValue;
            float across = (i % 10 - 4.5f) * 0.6f;
            float ahead = 8f + i / 10 * 1.5f;
            var at = eye.Position + eye.Forward * ahead + eye.Right * across;
            zombie.Transform.Position = new Vector3(at.X, 0f, at.Z);
        }
    }
}
