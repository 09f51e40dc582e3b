/*
 * Gives each button name a dense id that indexes two flag arrays, so that this frame's holds can
 * be compared with the last frame's.
 */
namespace ZombieHunt.Platform.Input;

/// <summary>Held flags of the named buttons for this frame and the last, from which went-down and went-up follow.</summary>
internal sealed class ButtonStates
{
    readonly Dictionary<string, int> ids = new();
    bool[] now = [];
    bool[] before = [];

    /// <summary>
    /// Looks a name up without registering it; −1 makes the queries below answer false.
    /// </summary>
    public int Find(string name) => ids.TryGetValue(name, out int id) ? id : -1;

    public int Id(string name)
    {
        if (ids.TryGetValue(name, out int id)) return id;
        id = ids.Count;
        ids.Add(name, id);
        Array.Resize(ref now, id + 1);
        Array.Resize(ref before, id + 1);
        return id;
    }

    public void BeginFrame()
    {
        (now, before) = (before, now);
        // After the swap this array holds flags from two frames ago, which would otherwise count
        // as held now.
        Array.Clear(now);
    }

    public void Hold(int id) => now[id] = true;

    public bool Held(string name) => Find(name) is >= 0 and var id && now[id];
    public bool WentDown(string name) => Find(name) is >= 0 and var id && now[id] && !before[id];
    public bool WentUp(string name) => Find(name) is >= 0 and var id && !now[id] && before[id];
}
