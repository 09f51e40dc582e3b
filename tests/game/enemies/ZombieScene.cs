using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Content.Player;
using ZombieHunt.Game.Content.Zombies;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Navigation;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Tests.Enemies;

/// <summary>
/// A flat 80 × 80 m ground with a baked navigation grid, a stand-in player named "FPS Player" (a bite log for its
/// damage operation and a switched-off <see cref="FPSPlayer"/> for the kill counting's fields), and zombies made by
/// the game's own factory, stepped at 60 frames a second.
/// </summary>
public sealed class ZombieScene
{
    public const float Dt = 1f / 60f;

    readonly FrameSteps frames;

    public ZombieScene(Vector3 playerAt = default, int seed = 3)
    {
        Log = new Log { WriteToConsole = false };
        Engine = new Engine(seed, Log);
        frames = new FrameSteps(Engine, Dt);
        Scene = Engine.StartEmptyScene(1);
        var ground = Scene.CreateObject("Ground", new Vector3(0f, -0.5f, 0f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
        Scene.CreateObject("Navigation").AddComponent<NavSurface>().Settings = new NavSettings { LayerMask = ~ZombieSpawner.NotLevelGeometry };
        Player = Scene.CreateObject(PlayerTemplate.PlayerName, playerAt);
        Player.Layer = PhysicsLayers.Player;
        Bites = Player.AddComponent<BiteLog>();
        FPSPlayer = Player.AddComponent<FPSPlayer>();
        FPSPlayer.Enabled = false;
    }

    public Engine Engine { get; }
    public Scene Scene { get; }
    public Log Log { get; }
    public SceneObject Player { get; }
    public BiteLog Bites { get; }
    public FPSPlayer FPSPlayer { get; }
    public ZombieKit Kit { get; } = new();

    public static readonly ZombieLook Look = new(1f, 1f, new(0.5f, 0.6f, 0.4f), new(0.1f, 0.1f, 0.1f), new(0.5f, 0.1f, 0.1f),
        new(0.2f, 0.2f, 0.4f), new(0.1f, 0.1f, 0.1f), Bald: false, ShortSleeves: false);

    /// <summary>A full zombie at <paramref name="at"/>, chasing from the first frame unless <paramref name="setup"/> says otherwise.</summary>
    public ZombieController Zombie(Vector3 at, Action<ZombieController>? setup = null)
    {
        var obj = ZombieFactory.Full(Scene, Kit, Look);
        obj.Transform.Position = at;
        var zombie = obj.GetComponent<ZombieController>()!;
        zombie.FpsPlayerObj = Player;
        zombie.Target = Player;
        zombie.LookAtTarget = Player.Transform;
        setup?.Invoke(zombie);
        return zombie;
    }

    public SceneObject Marker(string name, Vector3 at) => Scene.CreateObject(name, at);

    public void Step(int count = 1) => frames.Step(count);

    public void Seconds(float seconds) => frames.Seconds(seconds);

    public bool Logged(LogLevel level) => Log.Recent().Any(l => l.Level == level);

    /// <summary>A hit by the player's weapon from <paramref name="from"/>.</summary>
    public static void Shoot(CharacterDamage character, float damage, Vector3 from = default) =>
        character.ApplyDamage(new Hit(damage, HitKind.Shot, Vector3.UnitZ, from, null));

    /// <summary>Records the bites the player takes.</summary>
    public sealed class BiteLog : Component, IPlayerDamage
    {
        public readonly List<(float Time, float Damage, Transform? Attacker, bool Melee)> Hits = new();

        public void ApplyDamage(float damage, Transform? attacker, bool isMeleeAttack) => Hits.Add((Time.Time, damage, attacker, isMeleeAttack));
    }
}
