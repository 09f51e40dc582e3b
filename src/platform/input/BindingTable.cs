namespace ZombieHunt.Platform.Input;

/// <summary>Which keys, mouse buttons and gamepad inputs drive which named control. A control held by any of its sources is held.</summary>
public sealed class BindingTable
{
    readonly List<(string Control, ButtonSource Source)> buttons = new();
    readonly List<AxisBinding> axes = new();

    public IReadOnlyList<(string Control, ButtonSource Source)> Buttons => buttons;
    public IReadOnlyList<AxisBinding> Axes => axes;

    /// <summary>Bumped on every change, so the kit picks changes up.</summary>
    public int Version { get; private set; }

    public BindingTable Button(string control, params ButtonSource[] sources)
    {
        foreach (var source in sources) buttons.Add((control, source));
        Version++;
        return this;
    }

    public BindingTable Axis(AxisBinding binding)
    {
        axes.Add(binding);
        Version++;
        return this;
    }

    /// <summary>The first key that drives the control, if a key does.</summary>
    public Key? PrimaryKey(string control)
    {
        foreach (var (name, source) in buttons)
            if (name == control && source.Kind == ButtonSourceKind.Key) return (Key)source.Code;
        return null;
    }

    /// <summary>
    /// Makes <paramref name="key"/> the control's first key (its other sources stay). A control that had the key
    /// takes the control's old key in its place, so no key ends up driving two controls and none is lost.
    /// </summary>
    public void SetPrimaryKey(string control, Key key)
    {
        int own = buttons.FindIndex(b => b.Control == control && b.Source.Kind == ButtonSourceKind.Key);
        ButtonSource? old = own >= 0 ? buttons[own].Source : null;
        if (old == (ButtonSource)key) return;
        int taken = buttons.FindIndex(b => b.Control != control && b.Source == (ButtonSource)key);
        if (taken >= 0)
        {
            if (old is { } given) buttons[taken] = (buttons[taken].Control, given);
            else buttons.RemoveAt(taken);
        }
        own = buttons.FindIndex(b => b.Control == control && b.Source.Kind == ButtonSourceKind.Key);
        if (own >= 0) buttons[own] = (control, key);
        else buttons.Add((control, key));
        Version++;
    }

    /// <summary>Takes <paramref name="source"/> from the control; its other sources stay.</summary>
    public void Remove(string control, ButtonSource source)
    {
        if (buttons.RemoveAll(b => b.Control == control && b.Source == source) > 0) Version++;
    }

    public IEnumerable<ButtonSource> SourcesOf(string control) =>
        buttons.Where(b => b.Control == control).Select(b => b.Source);

    public IEnumerable<AxisBinding> AxesOf(string control) => axes.Where(a => a.Control == control);
}
