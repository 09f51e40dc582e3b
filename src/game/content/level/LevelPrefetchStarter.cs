using ZombieHunt.Platform;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// Starts <see cref="LevelPrefetch"/> once the menu's first frame is on the screen: its worker threads would otherwise
/// compete with the start of the game for the processor and the compiler, and the first frame would come later.
/// </summary>
public sealed class LevelPrefetchStarter : Component
{
    /// <summary>The engine's second frame begins after the first one was drawn.</summary>
    const int FirstFrameAfterTheFirstDrawn = 2;

    protected override void Update()
    {
        if (Time.FrameCount < FirstFrameAfterTheFirstDrawn) return;
        LevelPrefetch.Start();
        Enabled = false;
    }
}
