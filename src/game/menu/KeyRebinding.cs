using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Menu;

/// <summary>
/// The keys panel: a button per changeable control showing its key; pressing one waits for the next key that goes
/// down (Escape is left to go back) and gives it to that control, saved with the preferences at once.
/// </summary>
public sealed class KeyRebinding : Component
{
    /// <summary>Each changeable control's key caption, in the order of <see cref="KeyBindings.Changeable"/>.</summary>
    public Label[] keyLabels = [];
    public string waitingText = "";
    /// <summary>Makes a fresh copy of the default layout, for the defaults button.</summary>
    public Func<BindingTable>? defaultBindings;

    static readonly Key[] AllKeys = Enum.GetValues<Key>();
    readonly bool[] wasDown = new bool[AllKeys.Length];
    int waiting = -1;

    protected override void OnEnable()
    {
        waiting = -1;
        Refresh();
    }

    /// <summary>The button of control <paramref name="index"/> was pressed: wait for its key.</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= KeyBindings.Changeable.Length) return;
        waiting = index;
        var devices = Engine.Input.Devices;
        for (int i = 0; i < AllKeys.Length; i++) wasDown[i] = devices.IsDown(AllKeys[i]);
        Refresh();
    }

    /// <summary>Back to the default layout.</summary>
    public void Defaults()
    {
        if (defaultBindings is null) return;
        KeyBindings.Reset(Engine, defaultBindings());
        waiting = -1;
        Refresh();
    }

    protected override void LateUpdate()
    {
        if (waiting < 0) return;
        var devices = Engine.Input.Devices;
        for (int i = 0; i < AllKeys.Length; i++)
        {
            bool down = devices.IsDown(AllKeys[i]);
            bool pressed = down && !wasDown[i];
            wasDown[i] = down;
            if (!pressed || AllKeys[i] == Key.Escape) continue;
            KeyBindings.Change(Engine, KeyBindings.Changeable[waiting].Control, AllKeys[i]);
            waiting = -1;
            Refresh();
            return;
        }
    }

    void Refresh()
    {
        var table = Engine.Input.Bindings;
        for (int i = 0; i < keyLabels.Length && i < KeyBindings.Changeable.Length; i++)
        {
            var key = table.PrimaryKey(KeyBindings.Changeable[i].Control);
            keyLabels[i].Text = i == waiting ? waitingText : key is { } k ? InputNames.Of(k) : "-";
        }
    }
}
