using System.Numerics;
using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Content.Player;

// The settings panel and the in-level armoury with its offer of the menu's store.
public sealed partial class LevelPanels
{
    /// <summary>
    /// The sliders and the switches. The game's own sliders have no handlers: while the panel is open the player's frame
    /// applies and saves them every frame; the desktop settings save themselves as they change.
    /// </summary>
    void SettingPanel()
    {
        var (panel, box) = ui.Dialog("SettingPanel", PanelOrder, SettingsRows.DialogSize, LevelPanelTexts.SettingsTitle);
        var rows = SettingsRows.Build(ui, panel, box);
        player.MusicSlider = rows.Music;
        player.SoundSlider = rows.Sound;
        player.SensitivitySlider = rows.Sensitivity;
        rows.AutomaticFiring.OnValueChanged = _ => player.AutomaticFiringToggleFunc();
        player.AutomaticFiringToggle = rows.AutomaticFiring;
        ui.Button(box, "Defaults", "Defaults", Bottom, SmallButton, new Vector2(-200f, -50f), MenuPalette.Button, () =>
        {
            player.DefaultSliderValues();
            rows.Desktop.Defaults();
        });
        var keys = KeysPanel.Build(ui, DialogOrder, rows.Desktop);
        ui.Button(box, "Keys", KeysPanel.ButtonCaption, Bottom, SmallButton, new Vector2(0f, -50f), MenuPalette.Button, () => keys.SetActive(true));
        ui.Button(box, "Back", LevelPanelTexts.Back, Bottom, SmallButton, new Vector2(200f, -50f), MenuPalette.Primary, player.BackSettingFunc);
        BackPanel.On(panel, player.BackSettingFunc);
        player.SettingPanel = Hidden(panel);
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
        BackPanel.On(panel, player.CloseVault);
        player.VaultPanel = Hidden(panel);
    }

    void UnEquipedPanel()
    {
        var (panel, box) = ui.Dialog("UnEquipedPanel", DialogOrder, new Vector2(620f, 300f), LevelPanelTexts.NotOwnedTitle);
        Message(box, LevelPanelTexts.NotOwnedText, MenuPalette.MutedText);
        ui.Button(box, "Back", LevelPanelTexts.Back, Bottom, SmallButton, new Vector2(-110f, -50f), MenuPalette.Button, player.UnEquipedPanelVaultPanelBackFunc);
        ui.Button(box, "Store", LevelPanelTexts.Store, Bottom, SmallButton, new Vector2(110f, -50f), MenuPalette.Primary, player.UnEquipedPanelVaultPanelPlayFunc);
        BackPanel.On(panel, player.UnEquipedPanelVaultPanelBackFunc);
        player.UnEquipedPanel = Hidden(panel);
    }
}
