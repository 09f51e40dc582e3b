namespace ZombieHunt.Platform.UI;

/// <summary>
/// Makes its object a panel that the back key (Escape, a gamepad's B or Start) closes: while it shows it is on the
/// engine's <see cref="PanelStack"/>, and when it is on top the back key runs its <see cref="Back"/>. A panel with no
/// back action is modal: the back key does nothing while it is on top, and never reaches the panels under it.
/// </summary>
public sealed class BackPanel : Component
{
    /// <summary>What the back key does to this panel when it is on top; null for a modal panel.</summary>
    public Action? Back;

    /// <summary>Puts a back panel on <paramref name="panel"/>.</summary>
    public static BackPanel On(SceneObject panel, Action? back)
    {
        var added = panel.AddComponent<BackPanel>();
        added.Back = back;
        return added;
    }

    /// <summary>The layer the panel is drawn in: the order of its UI root, so a panel drawn above another is above it here too.</summary>
    internal int Layer => Transform.Root.SceneObject.GetComponent<UiElement>()?.Order ?? 0;

    protected override void OnEnable() => Engine.Ui().Panels.Push(this);

    protected override void OnDisable() => Engine.Ui().Panels.Remove(this);
}
