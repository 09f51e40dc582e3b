using System.Numerics;
using ZombieHunt.Game.Content;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests.Level;

/// <summary>
/// The busiest level as the game builds it, with its whole pack round the real player biting: once warmed up, a frame
/// allocates nothing, so a long fight never stops for the garbage collector.
/// </summary>
public sealed class SteadyFrameTests
{
    const float FrameTime = 1f / 60f;
    const int Level = 10;

    [Fact]
    public void A_steady_frame_of_level_10_with_the_pack_biting_the_player_allocates_nothing()
    {
        var engine = LevelWithPackAround(out var player, out var bites);
        Step(engine, 900);
        int bitesBefore = bites.Count;

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(engine, 600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(bites.Count - bitesBefore > 50, $"the pack bites all along ({bites.Count - bitesBefore} bites)");
        Assert.True(player.IsAlive);
        Assert.Equal(LevelTable.Get(Level).EnemyCount, player.TotalEnemies);
        Assert.Equal(0, allocated);
    }

    static void Step(Engine engine, int frames)
    {
        for (int i = 0; i < frames; i++) engine.Frame(FrameTime);
    }

    /// <summary>
    /// Level 10 started from the level scene, the player kept alive by its own invulnerability and, with the automatic
    /// firing assist off, not shooting; every zombie of the level set on the player from a few metres away.
    /// </summary>
    static Engine LevelWithPackAround(out FPSPlayer player, out BiteCount bites)
    {
        var engine = new Engine(seed: 3, log: new Log { WriteToConsole = false });
        Campaign.Of(engine).LevelNo = Level;
        GameScenes.Register(engine);
        engine.Prefs.SetInt(PreferenceKeys.AutomaticFiringbool, 0);
        engine.LoadScene(LevelScene.Index);
        // The rules show the level's group in the first frame; its zombies start in the second.
        Step(engine, 2);
        player = engine.Scene.FindComponent<FPSPlayer>()!;
        player.invulnerable = true;
        var zombies = new List<ZombieController>();
        engine.Scene.FindComponents(zombies);
        Assert.Equal(LevelTable.Get(Level).EnemyCount, zombies.Count);
        bites = new BiteCount();
        var centre = player.Transform.Position;
        for (int i = 0; i < zombies.Count; i++)
        {
            var zombie = zombies[i];
            float angle = MathF.Tau * i / zombies.Count;
            zombie.Transform.Position = centre + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (4f + i % 3);
            zombie.Idle = zombie.ZombieEatingMode = zombie.petrolling = false;
            zombie.NearDist = zombie.FarDist = 1000f;
            zombie.Bit += bites.Add;
        }
        return engine;
    }

    sealed class BiteCount
    {
        public int Count;
        public void Add() => Count++;
    }
}
