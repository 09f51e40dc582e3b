using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests;

/// <summary>Runs an engine whole frames at a fixed frame time, so every scene fixture steps and counts time alike.</summary>
public readonly struct FrameSteps(Engine engine, float frameTime)
{
    public float FrameTime => frameTime;

    /// <summary>The whole frames nearest to <paramref name="seconds"/> of game time.</summary>
    public int FramesIn(float seconds) => (int)MathF.Round(seconds / frameTime);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) engine.Frame(frameTime);
    }

    public void Seconds(float seconds) => Step(FramesIn(seconds));

    /// <summary>Steps for the given time, looking at the result after each frame.</summary>
    public void For(float seconds, Action afterEachFrame)
    {
        for (int i = FramesIn(seconds); i > 0; i--)
        {
            Step();
            afterEachFrame();
        }
    }

    /// <summary>Steps until the condition holds, at most the given time; false when it never did.</summary>
    public bool Until(Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds / frameTime; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }
}
