using BenchmarkDotNet.Attributes;
using ZombieHunt.Game.Content;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.Bench;

/// <summary>
/// One simulated frame of level 1 (no drawing) with the player walking up and down the street: input, the view and
/// the movement controller, the player's frame loop, physics and the rest of the level's frame.
/// </summary>
[MemoryDiagnoser]
public class PlayerBenchmarks
{
    const float FrameTime = 1f / 60f;
    /// <summary>Two seconds each way, so the walk stays in the street.</summary>
    const int FramesPerLeg = 120;

    Engine engine = null!;
    FPSPlayer player = null!;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(log: new Log { WriteToConsole = false });
        GameScenes.Register(engine);
        MainMenue.LevelNo = 1;
        engine.LoadScene(LevelScene.Index);
        player = engine.Scene.FindComponent<FPSPlayer>()!;
        player.invulnerable = true;
        for (int i = 0; i < 4 * FramesPerLeg; i++) PlayerFrame();
    }

    [Benchmark]
    public void PlayerFrame()
    {
        int leg = frame++ / FramesPerLeg;
        engine.Input.SetButton(ControlNames.Forward, leg % 2 == 0);
        engine.Input.SetButton(ControlNames.Back, leg % 2 == 1);
        // Hunger and thirst would starve a player walking for hours of benchmark time; the walk stays a fit one.
        if ((frame & 1023) == 0)
        {
            player.hungerPoints = 0f;
            player.thirstPoints = 0f;
        }
        engine.Frame(FrameTime);
    }
}
