namespace ZombieHunt.Platform.UI;

/// <summary>
/// The panels shown now, in the order they were shown. The one on top is the last shown of the highest layer, as the
/// player sees it; the back key goes to it alone. Kept by the panels' own show and hide calls. Main thread only.
/// </summary>
public sealed class PanelStack
{
    readonly List<BackPanel> shown = new();

    /// <summary>How many panels show.</summary>
    public int Count => shown.Count;

    /// <summary>The panel the back key goes to, or null when none shows.</summary>
    public BackPanel? Top
    {
        get
        {
            BackPanel? top = null;
            for (int i = 0; i < shown.Count; i++)
                if (top is null || shown[i].Layer >= top.Layer) top = shown[i];
            return top;
        }
    }

    internal void Push(BackPanel panel)
    {
        shown.Remove(panel);
        shown.Add(panel);
    }

    internal void Remove(BackPanel panel) => shown.Remove(panel);

    /// <summary>The back key went down: the top panel's back action runs. False when no panel shows to take it.</summary>
    internal bool Back(Engine engine)
    {
        if (Top is not { } top) return false;
        if (top.Back is { } back) engine.Guard(top, "Back()", back);
        return true;
    }
}
