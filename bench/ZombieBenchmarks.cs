using System.Numerics;
using BenchmarkDotNet.Attributes;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content.Zombies;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;

namespace ZombieHunt.Bench;

/// <summary>
/// A headless frame of the busiest level (level 10, its 30 zombies) as the level scene builds it, with every zombie
/// chasing the real player, who walks round the middle of the district at 0.8 m/s: the zombies catch up and bite it
/// (with every effect of a bite, but never to death) and keep re-planning as it moves on; and the same with 100, 200
/// and 400 zombies, the slowest of the extras falling behind, to show how the cost grows with the crowd.
/// Every iteration starts a fresh engine with the same seed, lets the chase run <see cref="SettleFrames"/> and then
/// measures the same block of <see cref="BlockFrames"/>, so each iteration measures the same work.
/// </summary>
[MemoryDiagnoser]
public class ZombieBenchmarks
{
    const float Dt = 1f / 60f;
    const int Level = LevelTable.LevelCount;
    const float CircleRadius = 15f;
    const float PlayerSpeed = 0.8f;
    /// <summary>Long enough for the pack to close up behind the player.</summary>
    const int SettleFrames = 1800;
    const int BlockFrames = 600;

    [Params(30, 100, 200, 400)]
    public int Zombies;

    Engine engine = null!;
    FPSPlayer player = null!;
    Vector2 centre;
    float angle;
    float lastBitten;
    bool measured;

    [IterationSetup]
    public void FreshChase()
    {
        engine = new Engine(seed: 5, log: new Log { WriteToConsole = false });
        Campaign.Of(engine).LevelNo = Level;
        // The firing assist would shoot the pack down.
        engine.Prefs.SetInt(PreferenceKeys.AutomaticFiringbool, 0);
        engine.RegisterScene(LevelScene.Index, Build);
        engine.LoadScene(LevelScene.Index);
        angle = 0f;
        for (int i = 0; i < SettleFrames; i++) Frame();
        lastBitten = player.timeLastDamaged;
        measured = false;
    }

    [Benchmark(OperationsPerInvoke = BlockFrames)]
    public void LevelFrame()
    {
        for (int i = 0; i < BlockFrames; i++) Frame();
        measured = true;
    }

    /// <summary>A block in which the game stopped or no zombie reached the player measured less than it claims.</summary>
    [IterationCleanup]
    public void CheckStillBiting()
    {
        StillPlaying.Check(engine, player);
        // The setup and this check also run around the empty overhead runs, in which no frame passes.
        if (measured && player.timeLastDamaged <= lastBitten)
            throw new InvalidOperationException($"No zombie bit the player in the measured block (the last bite came at {lastBitten:0.0} s).");
    }

    void Frame()
    {
        angle += PlayerSpeed / CircleRadius * Dt;
        var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * CircleRadius;
        player.Transform.Position = new Vector3(at.X, player.Transform.Position.Y, at.Y);
        engine.Frame(Dt);
    }

    IEnumerable<float> Build(Scene scene)
    {
        foreach (float progress in LevelScene.Build(scene, Level)) yield return progress;
        var world = scene.FindComponent<LevelRoster>()!;
        var layout = LevelTable.Get(Level);
        centre = layout.Centre;
        player = scene.FindComponent<FPSPlayer>()!;
        player.invulnerable = true;
        var group = world.AllLevels[Level];
        AddExtras(scene, group, Zombies - layout.EnemyCount);
        foreach (var child in group.Transform.Children)
            if (child.SceneObject.GetComponent<ZombieController>() is { } zombie) Chase(zombie);
    }

    /// <summary>More zombies at the level's spawn points, each a little aside, dressed like the rest.</summary>
    void AddExtras(Scene scene, SceneObject group, int count)
    {
        var spawns = group.Transform.Children.Where(c => c.SceneObject.Name == LevelMarkers.ZombieSpawn).ToList();
        var kit = new ZombieKit();
        var random = new GameRandom(9);
        for (int i = 0; i < count; i++)
        {
            var zombie = ZombieFactory.Full(scene, kit, ZombieLooks.Pick(random), group.Transform, $"Extra Zombie {i}");
            var spot = spawns[i % spawns.Count].Position;
            zombie.Transform.Position = spot + new Vector3(random.Value * 4f - 2f, 0f, random.Value * 4f - 2f);
            var controller = zombie.GetComponent<ZombieController>()!;
            controller.FpsPlayerObj = player.SceneObject;
            controller.LookAtTarget = player.Transform;
        }
    }

    void Chase(ZombieController zombie)
    {
        zombie.Idle = zombie.ZombieEatingMode = zombie.petrolling = false;
        zombie.Target = player.SceneObject;
        zombie.NearDist = zombie.FarDist = 1000f;
    }
}
