/*
 * Gives the UI tests a small world to act on: the constructor starts the engine and scene, Add and
 * Button place widgets, and Step advances frames so that input is handled.
 */
using System.Numerics;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Platform.Tests.UI;

/// <summary>A headless engine with a window of a given size and one UI root to build widgets under.</summary>
internal sealed class UiScene
{
    public const float Dt = 1f / 60f;

    public UiScene(int width = 1280, int height = 720)
    {
        Engine = new Engine(log: new Log { WriteToConsole = false });
        Engine.Screen.Width = width;
        Engine.Screen.Height = height;
        Scene = Engine.StartEmptyScene();
        Canvas = Scene.CreateObject("Canvas").AddComponent<Image>().Stretch();
        // The canvas fills the window, so it would otherwise catch each press that misses a
        // widget.
        Canvas.BlocksPointer = false;
    }

    public Engine Engine { get; }
    public Scene Scene { get; }
    public Image Canvas { get; }
    public UiSystem Ui => Engine.Ui();

    public T Add<T>(string name, UiElement? parent = null) where T : UiElement, new() =>
        Scene.CreateObject(name, (parent ?? Canvas).Transform).AddComponent<T>();

    public Button Button(string name, Vector2 size, Vector2 offset, List<string>? journal = null, UiElement? parent = null)
    {
        var button = Add<Button>(name, parent).Centered(size, offset);
        // Without a journal no handler is set, and the caller may assign its own.
        if (journal is not null) button.OnClick = () => journal.Add(name);
        return button;
    }

    public void Step(int frames = 1)
    {
        // A fixed time step keeps results independent of the real clock.
        for (int i = 0; i < frames; i++) Engine.Frame(Dt);
    }
}
