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

    public IEnumerable<ButtonSource> SourcesOf(string control) =>
        buttons.Where(b => b.Control == control).Select(b => b.Source);

    public IEnumerable<AxisBinding> AxesOf(string control) => axes.Where(a => a.Control == control);
}
