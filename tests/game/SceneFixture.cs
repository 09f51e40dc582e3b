using ZombieHunt.Game.Content;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.Storage;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests;

/// <summary>
/// A headless run of the game's scenes for tests: an engine with the game's scenes registered and an in-memory
/// preference store (seeded before the first scene loads), stepped at a fixed frame time.
/// </summary>
public class SceneFixture : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public SceneFixture()
    {
        Log = new Log { WriteToConsole = false };
        Engine = new Engine(seed: 7, log: Log);
        Frames = new FrameSteps(Engine, FrameTime);
        GameScenes.Register(Engine);
    }

    public Engine Engine { get; }
    public Log Log { get; }
    public PreferenceStore Prefs => Engine.Prefs;
    public Scene Scene => Engine.Scene;
    public FrameSteps Frames { get; }

    /// <summary>Builds the scene at once and runs its first frame, so every component has started.</summary>
    public Scene Load(int index)
    {
        Engine.LoadScene(index);
        Step();
        return Engine.Scene;
    }

    public void Step(int frames = 1) => Frames.Step(frames);

    /// <summary>Clicks the element through the UI, as a mouse would, and runs the frame that handles it.</summary>
    public void Click(UiElement element)
    {
        Engine.Ui().Click(element);
        Step();
    }

    /// <summary>A tap of Escape as the desktop sends it: the back key to the kit and a cancel to the UI, then released.</summary>
    public void PressEscape()
    {
        Engine.Input.Devices.SetKey(Key.Escape, true);
        Engine.Ui().Navigate(NavCommand.Cancel);
        Step();
        Engine.Input.Devices.SetKey(Key.Escape, false);
        Step();
    }

    /// <summary>The scene's object of that name, shown or hidden.</summary>
    public SceneObject Object(string name) =>
        Scene.FindIncludingInactive(name) ?? throw new InvalidOperationException($"The scene has no object '{name}'.");

    public bool Warned(string fragment) => Log.Contains(LogLevel.Warning, fragment);

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
