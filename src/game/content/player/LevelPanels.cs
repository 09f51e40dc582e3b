using System.Numerics;
using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Level;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Content.Player;

/// <summary>The labels of the level's heads-up display that the level rules write: the time left and the enemies left.</summary>
public readonly record struct LevelHudLabels(Label Timer, Label EnemiesLeft);

/// <summary>
/// The level's own panels in the menu's look, wired to the player's game-flow operations: the heads-up buttons
/// (pause, armoury, settings: shown with the touch controls) with the time, enemies and coins; the pause, settings, armoury and not-owned panels;
/// the mission-complete and game-over panels; and the loading panel. Laid out on the 1280×720 reference screen,
/// clear of the health plate at the top centre, the help at the top left and the touch controls.
/// </summary>
public sealed partial class LevelPanels
{
    /// <summary>Tag of the label that shows the enemies left; the enemies' damage receivers find it.</summary>
    public const string TotalEnemiesTag = FPSPlayer.TotalEnemiesTag;

    // Panels draw above the heads-up display, dialogs above the panels they come from, and loading above everything.
    const int PanelOrder = 10;
    const int DialogOrder = 20;
    const int EndOrder = 30;
    const int LoadingOrder = 50;

    static readonly Vector2 Centre = new(0.5f);
    static readonly Vector2 Top = new(0.5f, 0f);
    static readonly Vector2 Bottom = new(0.5f, 1f);
    static readonly Vector2 TopLeft = Vector2.Zero;
    static readonly Vector2 SmallButton = new(170f, 56f);
    static readonly Vector2 HudButton = new(112f, 40f);
    static readonly Color Plate = new(0.05f, 0.04f, 0.06f, 0.55f);

    readonly Scene scene;
    readonly FPSPlayer player;
    readonly MenuWidgets ui;

    LevelPanels(Scene scene, FPSPlayer player)
    {
        this.scene = scene;
        this.player = player;
        ui = new MenuWidgets(scene);
    }

    /// <summary>Makes every panel (all hidden) and the heads-up display, and gives them to <paramref name="player"/>.</summary>
    public static LevelHudLabels Build(Scene scene, FPSPlayer player)
    {
        var panels = new LevelPanels(scene, player);
        var labels = panels.Hud();
        panels.PausePanel();
        panels.SettingPanel();
        panels.VaultPanel();
        panels.UnEquipedPanel();
        panels.MissionCompletePanel();
        panels.GameOverPanel();
        panels.LoadingPanel();
        return labels;
    }

    LevelHudLabels Hud()
    {
        var hud = scene.CreateObject("Level Flow HUD");
        var buttons = scene.CreateObject("Touch Buttons", hud.Transform);
        ui.Button(buttons, "Pause", "Pause", TopLeft, HudButton, new Vector2(20f + HudButton.X / 2f, 30f), MenuPalette.Button, player.PauseFunc, 22f);
        ui.Button(buttons, "Armoury", LevelPanelTexts.ArmouryTitle, TopLeft, HudButton, new Vector2(140f + HudButton.X / 2f, 30f), MenuPalette.Button, player.VaultFunc, 22f);
        ui.Button(buttons, "Settings", LevelPanelTexts.SettingsTitle, TopLeft, HudButton, new Vector2(260f + HudButton.X / 2f, 30f), MenuPalette.Button, player.SettingFunc, 22f);
        hud.AddComponent<ShowWithTouchControls>().target = buttons;

        var timer = HudPlate(hud, "Timer Plate", new Vector2(-165f, 36f), 140f, MenuPalette.Text, LevelPanelTexts.TimeCaption);
        var enemies = HudPlate(hud, "Enemies Plate", new Vector2(165f, 36f), 140f, MenuPalette.Primary, LevelPanelTexts.EnemiesCaption);
        enemies.SceneObject.Tag = TotalEnemiesTag;
        // Room for a five-digit balance between the enemies plate and the touch layout's top-right buttons.
        var coins = HudPlate(hud, "Coins Plate", new Vector2(305f, 36f), 130f, MenuPalette.Coin);
        player.PlayerCoinsText = coins;
        PausedOverlay(hud);
        return new LevelHudLabels(timer, enemies);
    }

    /// <summary>
    /// A see-through plate at the top centre with a number, beside a small caption or, without one, a coin; it takes
    /// no touches, so looking about works through it.
    /// </summary>
    Label HudPlate(SceneObject hud, string name, Vector2 offset, float width, Color colour, string? caption = null)
    {
        var plate = ui.Box(name, hud, Top, new Vector2(width, 52f), offset, Plate);
        plate.GetComponent<Image>()!.BlocksPointer = false;
        if (caption is not null)
            ui.Text(plate, caption, new Vector2(0f, 0.5f), new Vector2(60f, 20f), new Vector2(38f, 0f), 16f, MenuPalette.MutedText, name: "Caption");
        else
        {
            var coin = ui.Box("Coin", plate, new Vector2(0f, 0.5f), new Vector2(26f, 26f), new Vector2(24f, 0f), MenuPalette.Coin).GetComponent<Image>()!;
            coin.CornerRadius = 13f;
            coin.BlocksPointer = false;
        }
        float shift = caption is null ? 18f : 28f;
        float valueWidth = caption is null ? width - 44f : width - 60f;
        return ui.Text(plate, "", Centre, new Vector2(valueWidth, 44f), new Vector2(shift, 0f), caption is null ? 28f : 32f, colour, name: "Value");
    }

    /// <summary>The word shown while a key holds time still; it takes no pointers.</summary>
    void PausedOverlay(SceneObject hud)
    {
        var shade = ui.Box("Paused Overlay", hud, Centre, new Vector2(420f, 110f), new Vector2(0f, -120f), Plate);
        shade.GetComponent<Image>()!.BlocksPointer = false;
        ui.Text(shade, LevelPanelTexts.PauseTitle, Centre, new Vector2(380f, 80f), default, 64f, MenuPalette.Text);
        shade.SetActive(false);
        var overlay = hud.AddComponent<PausedOverlay>();
        overlay.player = player;
        overlay.overlay = shade;
    }

    void PausePanel()
    {
        var (panel, box) = ui.Dialog("PausePanel", PanelOrder, new Vector2(560f, 530f), LevelPanelTexts.PauseTitle);
        var size = new Vector2(340f, 58f);
        ui.Button(box, "Resume", LevelPanelTexts.Resume, Top, size, new Vector2(0f, 130f), MenuPalette.Primary, player.ResumeFunc, 32f);
        ui.Button(box, "Settings", LevelPanelTexts.SettingsTitle, Top, size, new Vector2(0f, 204f), MenuPalette.Button, player.PauseSettingFunc);
        ui.Button(box, "Armoury", LevelPanelTexts.ArmouryTitle, Top, size, new Vector2(0f, 278f), MenuPalette.Button, player.PauseVaultFunc);
        ui.Button(box, "Restart", LevelPanelTexts.Restart, Top, size, new Vector2(0f, 352f), MenuPalette.Button, player.RestartFunc);
        ui.Button(box, "Home", LevelPanelTexts.Home, Top, size, new Vector2(0f, 446f), MenuPalette.Danger, player.HomeFunc);
        BackPanel.On(panel, player.ResumeFunc);
        player.PausePanel = Hidden(panel);
    }

    void MissionCompletePanel()
    {
        var (panel, box) = ui.Dialog("MissionCompletePanel", EndOrder, new Vector2(640f, 360f), LevelPanelTexts.MissionCompleteTitle);
        Message(box, LevelPanelTexts.MissionCompleteText(player.CoinsOnMissionComplete), MenuPalette.Coin);
        ui.Button(box, "Restart", LevelPanelTexts.Restart, Bottom, SmallButton, new Vector2(-200f, -56f), MenuPalette.Button, player.RestartMissionCompeteFunc);
        ui.Button(box, "Home", LevelPanelTexts.Home, Bottom, SmallButton, new Vector2(0f, -56f), MenuPalette.Button, player.HomeFunc);
        ui.Button(box, "Next", LevelPanelTexts.Next, Bottom, SmallButton, new Vector2(200f, -56f), MenuPalette.Primary, player.NextFunc, 32f);
        BackPanel.On(panel, player.HomeFunc);
        player.MissionCompletePanel = Hidden(panel);
    }

    void GameOverPanel()
    {
        var (panel, box) = ui.Dialog("GameOverPanel", EndOrder, new Vector2(620f, 340f), LevelPanelTexts.GameOverTitle);
        box.Transform.Parent!.SceneObject.GetComponent<Image>()!.Color = MenuPalette.Danger;
        var reason = panel.AddComponent<TimeUpMessage>();
        reason.title = box.GetComponentInChildren<Label>();
        reason.message = Message(box, LevelPanelTexts.GameOverText, MenuPalette.MutedText);
        reason.timeUpTitle = LevelPanelTexts.TimeUpTitle;
        reason.timeUpText = LevelPanelTexts.TimeUpText;
        ui.Button(box, "Home", LevelPanelTexts.Home, Bottom, SmallButton, new Vector2(-110f, -56f), MenuPalette.Button, player.HomeFunc);
        ui.Button(box, "Restart", LevelPanelTexts.Restart, Bottom, SmallButton, new Vector2(110f, -56f), MenuPalette.Primary, player.RestartFunc, 32f);
        BackPanel.On(panel, player.HomeFunc);
        player.GameOverPanelInstace = Hidden(panel);
    }

    void LoadingPanel()
    {
        var panel = ui.Screen("LoadingPanel", LoadingOrder, new Color(0.05f, 0.03f, 0.09f));
        ui.Text(panel, LevelPanelTexts.LoadingTitle, Centre, new Vector2(600f, 80f), new Vector2(0f, -80f), 56f, MenuPalette.Primary);
        player.LoadingSliderbar = ui.Slider(panel, "Sliderbar", Centre, new Vector2(720f, 26f), new Vector2(0f, 10f), 0f, 1f, interactable: false);
        player.LoadingText = ui.Text(panel, Game.Hud.LoadProgress.Text(0), Centre, new Vector2(300f, 40f), new Vector2(0f, 60f), 30f, MenuPalette.Text, name: "LoadingText");
        BackPanel.On(panel, null);
        player.LoadingPanel = Hidden(panel);
    }

    Label Message(SceneObject box, string text, Color colour) =>
        ui.Text(box, text, Centre, new Vector2(560f, 100f), new Vector2(0f, -14f), 28f, colour, name: "Message");

    static SceneObject Hidden(SceneObject panel)
    {
        panel.SetActive(false);
        return panel;
    }
}
