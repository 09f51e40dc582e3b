using System.Numerics;
using ZombieHunt.Game.Content.Controls;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;
using UiText = ZombieHunt.Platform.UI.TextAlignment;

namespace ZombieHunt.Game.Content.Menu;

/// <summary>The keys dialog of a settings panel, the menu's and the level's alike: two columns of controls with their keys.</summary>
internal static class KeysPanel
{
    const string Title = "Keys";
    const string Waiting = "Press a key";
    static readonly Vector2 KeyButton = new(190f, 44f);
    static readonly Vector2 SmallButton = new(170f, 56f);

    public const string ButtonCaption = Title;

    /// <summary>
    /// Makes the dialog (hidden) at <paramref name="order"/>, the size of the settings dialog it covers; it closes with
    /// the settings panel it belongs to.
    /// </summary>
    public static SceneObject Build(MenuWidgets ui, int order, DesktopSettingsPanel settings)
    {
        var (panel, box) = ui.Dialog("KeysPanel", order, SettingsRows.DialogSize, Title);
        var rebinding = panel.AddComponent<KeyRebinding>();
        rebinding.waitingText = Waiting;
        rebinding.defaultBindings = DefaultBindings.Create;
        var controls = KeyBindings.Changeable;
        var labels = new Label[controls.Length];
        int perColumn = (controls.Length + 1) / 2;
        for (int i = 0; i < controls.Length; i++)
        {
            int index = i;
            float x = i < perColumn ? 40f : 420f;
            float y = 110f + (i % perColumn) * 56f;
            ui.Text(box, controls[i].Caption, Vector2.Zero, new Vector2(150f, 40f), new Vector2(x + 75f, y), 24f, MenuPalette.Text, UiText.Left);
            var button = ui.Button(box, "Key" + i, "", Vector2.Zero, KeyButton, new Vector2(x + 160f + KeyButton.X / 2f, y), MenuPalette.Track,
                () => rebinding.Choose(index));
            labels[i] = ui.Text(button.SceneObject, "", new Vector2(0.5f), KeyButton, default, 22f, MenuPalette.Coin, name: "KeyName");
        }
        rebinding.keyLabels = labels;
        var bottom = new Vector2(0.5f, 1f);
        ui.Button(box, "Defaults", "Defaults", bottom, SmallButton, new Vector2(-110f, -50f), MenuPalette.Button, rebinding.Defaults);
        ui.Button(box, "Back", "Back", bottom, SmallButton, new Vector2(110f, -50f), MenuPalette.Primary, () => panel.SetActive(false));
        BackPanel.On(panel, () => panel.SetActive(false));
        panel.SetActive(false);
        settings.KeysPanel = panel;
        return panel;
    }
}
