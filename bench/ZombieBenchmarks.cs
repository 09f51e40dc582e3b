using System.Numerics;
using BenchmarkDotNet.Attributes;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content.Zombies;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Kit;
using ZombieHunt.Platform;

namespace ZombieHunt.Bench;

/// <summary>
/// One headless frame of the busiest level (level 10, its 30 zombies) with every zombie chasing a player who runs
/// round the middle of the district at 4 m/s, so the zombies keep re-planning and never all stand; and the same
/// with 200 zombies, to show how the cost grows. The chase runs 50 s before measuring, long enough for the pack to
/// close up behind the player, so every run measures the same steady chase.
/// </summary>
[MemoryDiagnoser]
public class ZombieBenchmarks
{
    const float Dt = 1f / 60f;
    const int Level = LevelTable.LevelCount;
    const float CircleRadius = 15f;
    const float PlayerSpeed = 4f;
    const int SettleFrames = 3000;

    [Params(30, 200)]
    public int Zombies;

    Engine engine = null!;
    SceneObject player = null!;
    Vector2 centre;
    float angle;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(seed: 5, log: new Log { WriteToConsole = false });
        engine.RegisterScene(1, Build);
        engine.LoadScene(1);
        for (int i = 0; i < SettleFrames; i++) Frame();
    }

    [Benchmark]
    public void LevelFrame() => Frame();

    void Frame()
    {
        angle += PlayerSpeed / CircleRadius * Dt;
        var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * CircleRadius;
        player.Transform.Position = new Vector3(at.X, player.Transform.Position.Y, at.Y);
        engine.Frame(Dt);
    }

    IEnumerable<float> Build(Scene scene)
    {
        foreach (float progress in TownBuilder.Build(scene, Level, freeFlyCamera: false)) yield return progress;
        var world = scene.FindComponent<LevelRoster>()!;
        var layout = LevelTable.Get(Level);
        centre = layout.Centre;
        player = scene.CreateObject(CharacterDamage.PlayerObjectName, world.PlayerPositions[Level].Transform.Position + new Vector3(0f, 1f, 0f));
        player.AddComponent<StandInPlayer>();
        ZombieSpawner.Populate(scene, world, player);
        var group = world.AllLevels[Level];
        group.SetActive(true);
        AddExtras(scene, world, group, Zombies - layout.EnemyCount);
        foreach (var child in group.Transform.Children)
            if (child.SceneObject.GetComponent<ZombieController>() is { } zombie) Chase(zombie);
    }

    /// <summary>More zombies at the level's spawn points, each a little aside, dressed like the rest.</summary>
    void AddExtras(Scene scene, LevelRoster world, SceneObject group, int count)
    {
        var spawns = group.Transform.Children.Where(c => c.SceneObject.Name == LevelMarkers.ZombieSpawn).ToList();
        var kit = new ZombieKit();
        var random = new Random(9);
        for (int i = 0; i < count; i++)
        {
            var zombie = ZombieFactory.Full(scene, kit, ZombieLooks.Pick(random), group.Transform, $"Extra Zombie {i}");
            var spot = spawns[i % spawns.Count].Position;
            zombie.Transform.Position = spot + new Vector3(random.NextSingle() * 4f - 2f, 0f, random.NextSingle() * 4f - 2f);
            var controller = zombie.GetComponent<ZombieController>()!;
            controller.FpsPlayerObj = player;
            controller.LookAtTarget = player.Transform;
        }
    }

    void Chase(ZombieController zombie)
    {
        zombie.Idle = zombie.ZombieEatingMode = zombie.petrolling = false;
        zombie.Target = player;
        zombie.NearDist = zombie.FarDist = 1000f;
    }

    /// <summary>The player's damage operation, taking the bites and nothing else.</summary>
    sealed class StandInPlayer : Component, IPlayerDamage
    {
        public int Bites;

        public void ApplyDamage(float damage, Transform? attacker, bool isMeleeAttack) => Bites++;
    }
}
