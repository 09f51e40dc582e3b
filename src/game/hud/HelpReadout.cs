using ZombieHunt.Game.Input;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Hud;

/// <summary>
/// The help read-out: the controls, shown when the level starts and for <see cref="showSeconds"/> real seconds after,
/// and shown or hidden again by the help control. With <see cref="compose"/> its text names the keys as bound, and is
/// written again when the player changes them.
/// </summary>
public sealed class HelpReadout : Component
{
    /// <summary>Real seconds the help stays up after the level starts.</summary>
    public float showSeconds = 12f;
    /// <summary>Makes the help's text from the key bindings; optional.</summary>
    public Func<BindingTable, string>? compose;

    BindingTable? composedFrom;
    int composedVersion = -1;

    InputControl? input;
    ScreenText[] texts = [];
    float shownFor;

    protected override void Start()
    {
        input = Scene.FindComponent<FPSPlayer>()?.InputComponent ?? Scene.FindComponent<InputControl>();
        var found = new List<ScreenText>();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        texts = found.ToArray();
    }

    protected override void Update()
    {
        Recompose();
        bool visible = texts.Length > 0 && texts[0].Enabled;
        if (input is { helpPress: true }) Show(!visible);
        else if (visible && (shownFor += Time.UnscaledDeltaTime) > showSeconds) Show(false);
    }

    void Recompose()
    {
        var bindings = Engine.Input.Bindings;
        if (compose is null || (bindings == composedFrom && bindings.Version == composedVersion)) return;
        composedFrom = bindings;
        composedVersion = bindings.Version;
        string text = compose(bindings);
        foreach (var line in texts) line.Text = text;
    }

    void Show(bool visible)
    {
        shownFor = 0f;
        foreach (var text in texts) text.Enabled = visible;
    }
}
