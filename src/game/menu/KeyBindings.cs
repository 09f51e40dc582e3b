using System.Text;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.Game.Menu;

/// <summary>
/// The keys a player may change, and their saving with the preferences under "KeyBindings" as
/// "Control=Key;Control=Key" (only the first key of each control; the default layout of docs/controls.md stays
/// the base). An entry naming no such control or key is left out with a warning.
/// </summary>
public static class KeyBindings
{
    /// <summary>The controls the settings offer to change, with the words the panel shows for each.</summary>
    public static readonly (string Control, string Caption)[] Changeable =
    [
        (ControlNames.Forward, "Forward"),
        (ControlNames.Back, "Back"),
        (ControlNames.Left, "Left"),
        (ControlNames.Right, "Right"),
        (ControlNames.Jump, "Jump"),
        (ControlNames.Crouch, "Crouch"),
        (ControlNames.Prone, "Prone"),
        (ControlNames.Sprint, "Sprint"),
        (ControlNames.Reload, "Reload"),
        (ControlNames.Use, "Use"),
        (ControlNames.ThrowGrenade, "Grenade"),
        (ControlNames.MeleeAttack, "Melee"),
        (ControlNames.LeanLeft, "Lean left"),
        (ControlNames.LeanRight, "Lean right"),
    ];

    /// <summary>The default layout with the saved changes on top; called as each scene is built.</summary>
    public static void Load(Engine engine, BindingTable defaults)
    {
        var table = defaults;
        string saved = engine.Prefs.GetString(PreferenceKeys.KeyBindings);
        foreach (string entry in saved.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int equals = entry.IndexOf('=');
            string control = equals < 0 ? "" : entry[..equals];
            string key = equals < 0 ? "" : entry[(equals + 1)..];
            if (!IsChangeable(control) || !IsKeyName(key, out Key parsed))
            {
                engine.Log.Warning($"Saved key binding '{entry}' names no changeable control and key; the default stays.");
                continue;
            }
            Give(table, control, parsed);
        }
        engine.Input.Bindings = table;
    }

    /// <summary>A key by the name the bindings are saved with; a number, or the name of no key, leaves a control unbound.</summary>
    static bool IsKeyName(string text, out Key key) =>
        Enum.TryParse(text, out key) && key != Key.None && key.ToString() == text;

    /// <summary>Gives <paramref name="control"/> the key and saves every changeable control's key.</summary>
    public static void Change(Engine engine, string control, Key key)
    {
        Give(engine.Input.Bindings, control, key);
        Save(engine);
    }

    /// <summary>
    /// Makes <paramref name="key"/> the control's first key. A changeable control that had it takes the old key in
    /// its place, as the panel shows; a control the panel does not list only loses it, so no key starts doing
    /// something the player cannot see (Melee's old V opening the main-menu key's pause, say).
    /// </summary>
    static void Give(BindingTable table, string control, Key key)
    {
        var buttons = table.Buttons;
        for (int i = buttons.Count - 1; i >= 0; i--)
        {
            var (other, source) = buttons[i];
            if (other != control && source == (ButtonSource)key && !IsChangeable(other)) table.Remove(other, source);
        }
        table.SetPrimaryKey(control, key);
    }

    static bool IsChangeable(string control) => Array.FindIndex(Changeable, c => c.Control == control) >= 0;

    /// <summary>Back to the default layout, saved.</summary>
    public static void Reset(Engine engine, BindingTable defaults)
    {
        engine.Prefs.SetString(PreferenceKeys.KeyBindings, "");
        engine.Input.Bindings = defaults;
    }

    static void Save(Engine engine)
    {
        var text = new StringBuilder();
        foreach (var (control, _) in Changeable)
        {
            if (engine.Input.Bindings.PrimaryKey(control) is not { } key) continue;
            if (text.Length > 0) text.Append(';');
            text.Append(control).Append('=').Append(key);
        }
        engine.Prefs.SetString(PreferenceKeys.KeyBindings, text.ToString());
    }
}
