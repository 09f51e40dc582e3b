using BenchmarkDotNet.Attributes;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;

namespace ZombieHunt.Bench;

/// <summary>
/// One simulated frame of level 1 (no drawing) with the player walking up and down the street: input, the view and
/// the movement controller, the player's frame loop, physics and the rest of the level's frame. Every iteration loads
/// the level afresh and measures one walk there and back, a few seconds into the level, so neither its clock nor
/// the player's hunger and thirst can run out under the measurement.
/// </summary>
[MemoryDiagnoser]
public class PlayerBenchmarks
{
    const float FrameTime = 1f / 60f;
    /// <summary>Two seconds each way, so the walk stays in the street.</summary>
    const int FramesPerLeg = 120;
    const int BlockFrames = 4 * FramesPerLeg;

    Engine engine = null!;
    FPSPlayer player = null!;
    int frame;

    [IterationSetup]
    public void FreshLevel()
    {
        engine = new Engine(seed: 5, log: new Log { WriteToConsole = false });
        GameScenes.Register(engine);
        Campaign.Of(engine).LevelNo = 1;
        engine.LoadScene(LevelScene.Index);
        player = engine.Scene.FindComponent<FPSPlayer>()!;
        player.invulnerable = true;
        frame = 0;
        // Past the level's fade-in and the first draw of the weapon.
        for (int i = 0; i < BlockFrames; i++) Walk();
    }

    [Benchmark(OperationsPerInvoke = BlockFrames)]
    public void PlayerFrame()
    {
        for (int i = 0; i < BlockFrames; i++) Walk();
    }

    [IterationCleanup]
    public void CheckStillPlaying() => StillPlaying.Check(engine, player);

    void Walk()
    {
        int leg = frame++ / FramesPerLeg;
        engine.Input.SetButton(ControlNames.Forward, leg % 2 == 0);
        engine.Input.SetButton(ControlNames.Back, leg % 2 == 1);
        engine.Frame(FrameTime);
    }
}
