using System.Numerics;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;
using UiText = ZombieHunt.Platform.UI.TextAlignment;

namespace ZombieHunt.Game.Content.Player;

// The settings panel and the in-level armoury with its offer of the menu's store.
public sealed partial class LevelPanels
{
    /// <summary>
    /// The sliders and the automatic-firing switch. The sliders have no handlers: while the panel is open the player's
    /// frame applies and saves them every frame.
    /// </summary>
    void SettingPanel()
    {
        var (panel, box) = ui.Dialog("SettingPanel", PanelOrder, new Vector2(720f, 500f), LevelPanelTexts.SettingsTitle);
        player.MusicSlider = SettingSlider(box, "Music", 130f, 0f, 1f);
        player.SoundSlider = SettingSlider(box, "Interface sound", 200f, 0f, 1f);
        player.SensitivitySlider = SettingSlider(box, "Sensitivity", 270f, PreferenceKeys.MinSensitivity, 10f);
        ui.Text(box, "Automatic firing", TopLeft, new Vector2(300f, 40f), new Vector2(200f, 340f), 28f, MenuPalette.Text, UiText.Left);
        var toggle = ui.Toggle(box, "AutomaticFiring", TopLeft, new Vector2(80f, 40f), new Vector2(440f, 340f));
        toggle.OnValueChanged = _ => player.AutomaticFiringToggleFunc();
        player.AutomaticFiringToggle = toggle;
        ui.Button(box, "Defaults", "Defaults", Bottom, SmallButton, new Vector2(-110f, -50f), MenuPalette.Button, player.DefaultSliderValues);
        ui.Button(box, "Back", LevelPanelTexts.Back, Bottom, SmallButton, new Vector2(110f, -50f), MenuPalette.Primary, player.BackSettingFunc);
        player.SettingPanel = Hidden(panel);
    }

    Slider SettingSlider(SceneObject box, string name, float y, float min, float max)
    {
        ui.Text(box, name, TopLeft, new Vector2(300f, 40f), new Vector2(200f, y), 28f, MenuPalette.Text, UiText.Left, name + "Label");
        return ui.Slider(box, name.Replace(" ", "") + "Slider", TopLeft, new Vector2(300f, 26f), new Vector2(520f, y), min, max);
    }

    /// <summary>
    /// A card per weapon: owned ones choose the weapon, and each weapon not owned is covered by a locked card that
    /// offers the store. The player lifts the covers of owned weapons at start.
    /// </summary>
    void VaultPanel()
    {
        var panel = ui.Screen("VaultPanel", PanelOrder, MenuPalette.Dim);
        var box = ui.Box("Box", panel, Centre, new Vector2(1060f, 520f), default, MenuPalette.Panel);
        ui.Text(box, LevelPanelTexts.ArmouryTitle, Top, new Vector2(500f, 70f), new Vector2(0f, 50f), 44f, MenuPalette.Text);
        ui.Text(box, LevelPanelTexts.ArmouryHint, Top, new Vector2(900f, 30f), new Vector2(0f, 96f), 22f, MenuPalette.MutedText, name: "Hint");
        var (owned, notOwned) = ui.WeaponCards(box, 10f, player.EquipedWeaponsFunc, player.UnEquipedWeaponsFunc);
        player.EquipeButtons = owned;
        player.UnEquipeButtons = notOwned;
        ui.Button(box, "Play", LevelPanelTexts.Play, Bottom, SmallButton, new Vector2(0f, -50f), MenuPalette.Primary, () => player.VaultPlayFunc("VaultPanelPlay"), 32f);
        player.VaultPanel = Hidden(panel);
    }

    void UnEquipedPanel()
    {
        var (panel, box) = ui.Dialog("UnEquipedPanel", DialogOrder, new Vector2(620f, 300f), LevelPanelTexts.NotOwnedTitle);
        Message(box, LevelPanelTexts.NotOwnedText, MenuPalette.MutedText);
        ui.Button(box, "Back", LevelPanelTexts.Back, Bottom, SmallButton, new Vector2(-110f, -50f), MenuPalette.Button, player.UnEquipedPanelVaultPanelBackFunc);
        ui.Button(box, "Store", LevelPanelTexts.Store, Bottom, SmallButton, new Vector2(110f, -50f), MenuPalette.Primary, player.UnEquipedPanelVaultPanelPlayFunc);
        player.UnEquipedPanel = Hidden(panel);
    }
}
