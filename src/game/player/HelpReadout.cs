using ZombieHunt.Game.Kit;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Player;

/// <summary>
/// The help read-out: the controls, shown when the level starts and for <see cref="showSeconds"/> real seconds after,
/// and shown or hidden again by the help control.
/// </summary>
public sealed class HelpReadout : Component
{
    /// <summary>Real seconds the help stays up after the level starts.</summary>
    public float showSeconds = 12f;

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
        bool visible = texts.Length > 0 && texts[0].Enabled;
        if (input is { helpPress: true }) Show(!visible);
        else if (visible && (shownFor += Time.UnscaledDeltaTime) > showSeconds) Show(false);
    }

    void Show(bool visible)
    {
        shownFor = 0f;
        foreach (var text in texts) text.Enabled = visible;
    }
}
