/*
 * Creates the menu's screens and dialogs once and stores each in MainMenue, together with the
 * sliders, labels and locks the menu has to reach later. Build makes one instance and runs the
 * panel methods in turn; they share the widget maker and the list of coin labels. Control comes
 * back through callbacks: buttons and the back key call MainMenue, often with a number or string
 * that tells which button it was. The main screen is left active, while the other screens and
 * dialogs made here start switched off.
 */
using System.Numerics;
using ZombieHunt.Game.Content.Ads;
using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;
using UiText = ZombieHunt.Platform.UI.TextAlignment;

namespace ZombieHunt.Game.Content.Menu;

/// <summary>
/// The menu's panels, laid out on the 1280×720 reference screen with anchors so they keep to the window's edges,
/// and wired to <see cref="MainMenue"/>'s operations with the arguments each button passes.
/// </summary>
internal sealed class MenuPanels
{
    /// <summary>
    /// Anchors are fractions of the parent, from (0, 0) at its top left to (1, 1) at its bottom
    /// right. An offset leads from the anchor to the widget's centre, so it is negative when going
    /// inward from the right or bottom edge.
    /// </summary>
    static readonly Vector2 Centre = new(0.5f);
    static readonly Vector2 Top = new(0.5f, 0f);
    static readonly Vector2 Bottom = new(0.5f, 1f);
    static readonly Vector2 TopLeft = Vector2.Zero;
    static readonly Vector2 TopRight = new(1f, 0f);
    static readonly Vector2 BottomRight = Vector2.One;
    static readonly Vector2 WideButton = new(340f, 58f);
    static readonly Vector2 SmallButton = new(170f, 56f);

    readonly Scene scene;
    readonly MainMenue menu;
    readonly MenuWidgets ui;
    /// <summary>
    /// CoinBadge adds one label per badge, from the main, level and store panels; Build hands them
    /// over together so that the balances can be kept equal.
    /// </summary>
    readonly List<Label> coinLabels = new();
    readonly GameLinks links;

    MenuPanels(Scene scene, MainMenue menu, GameLinks links)
    {
        this.scene = scene;
        this.menu = menu;
        this.links = links;
        ui = new MenuWidgets(scene);
    }

    /// <summary>
    /// Expects a menu component that already exists, since the panel methods write into it and the
    /// callbacks hold on to it. The instance made here is needed after the build only by what the
    /// callbacks capture.
    /// </summary>
    public static void Build(Scene scene, MainMenue menu, GameLinks links)
    {
        var panels = new MenuPanels(scene, menu, links);
        panels.MainPanel();
        panels.LevelPanel();
        panels.StorePanel();
        panels.VaultPanel();
        panels.SettingPanel();
        panels.Dialogs();
        panels.LoadingPanel();
        // ToArray copies the list as it stands, so this has to come after every panel with a coin
        // badge. A badge added later would be missing from the menu's array.
        menu.CoinsText = panels.coinLabels.ToArray();
    }

    void MainPanel()
    {
        var panel = ui.Screen("MainPanel", 0, Color.Clear);
        menu.MainPanel = panel;
        // QuitFunc takes a code: 1 from the back key here and from the Quit button, 2 from Stay, 3
        // from Leave.
        BackPanel.On(panel, () => menu.QuitFunc(1));
        var side = ui.Box("Sidebar", panel, TopLeft, default, default, MenuPalette.Sidebar);
        // Replaces the empty rectangle given to Box with a strip 440 wide that stretches from the
        // top of the window to its bottom. The radius goes to 0 because Box rounds its corners,
        // which would leave notches at the window's edge.
        side.GetComponent<Image>()!.SetRect(Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(440f, 0f)).CornerRadius = 0f;
        ui.Text(side, MenuContent.Title, Top, new Vector2(400f, 90f), new Vector2(0f, 80f), 68f, MenuPalette.Primary, name: "Title");
        ui.Text(side, MenuContent.Tagline, Top, new Vector2(400f, 30f), new Vector2(0f, 138f), 24f, MenuPalette.MutedText, name: "Tagline");
        ui.Button(side, "Play", "Play", Top, WideButton, new Vector2(0f, 230f), MenuPalette.Primary, () => menu.PlayFunc("MainPanelPlay"), 32f);
        ui.Button(side, "Store", "Store", Top, WideButton, new Vector2(0f, 302f), MenuPalette.Button, () => menu.StorePanelFunc(1));
        ui.Button(side, "Settings", "Settings", Top, WideButton, new Vector2(0f, 374f), MenuPalette.Button, menu.SettingPanelFunc);
        ui.Button(side, "RateUs", "Rate the game", Top, WideButton, new Vector2(0f, 446f), MenuPalette.Button, menu.RateUsFunc);
        ui.Button(side, "MoreGames", "More games", Top, WideButton, new Vector2(0f, 518f), MenuPalette.Button, menu.MoreGamesFunc);
        ui.Button(side, "Quit", "Quit", Top, WideButton, new Vector2(0f, 610f), MenuPalette.Danger, () => menu.QuitFunc(1));
        CoinBadge(panel);
        // Stacked under the coin badge: 24 margin, 64 badge height, 14 gap and 28 for half this
        // button give a centre 130 below the top. Changing the badge's size or place means
        // changing this sum too.
        ui.Button(panel, "FreeCoins", MenuContent.FreeCoinsCaption, TopRight, new Vector2(240f, 56f), new Vector2(-24f - 120f, 24f + 64f + 14f + 28f),
            MenuPalette.Primary, menu.ShowRewardedVideo, 26f);
        Promotions(panel);
    }

    /// <summary>
    /// Lays the promotion tiles in one row that grows leftwards from the bottom right corner, and
    /// gives the component their addresses in the same order.
    /// </summary>
    void Promotions(SceneObject panel)
    {
        var promotions = panel.AddComponent<GamePromtionScript>();
        var tiles = links.Promotions;
        // Tile i passes i to GamePromtionsURLFunc, so this array must keep the order of the tiles.
        promotions.GamePromotionsLinks = tiles.Select(p => p.Url).ToArray();
        // With no promotions the component still gets an empty array, but neither the heading nor
        // a tile is made.
        if (tiles.Count == 0) return;
        var tileSize = new Vector2(200f, 86f);
        ui.Text(panel, "More from our studio", BottomRight, new Vector2(640f, 30f), new Vector2(-340f, -140f), 22f, MenuPalette.MutedText, name: "PromotionsTitle");
        for (int i = 0; i < tiles.Count; i++)
        {
            // A for loop has one variable for all its rounds, so a callback capturing i would see
            // the final count on every click. The copy keeps each tile's own number.
            int index = i;
            // Counts back from the right edge so that the last tile ends 24 from it. With three
            // tiles, 200 wide and 14 apart, the centres fall at -552, -338 and -124.
            var x = -24f - (tiles.Count - 1 - i) * (tileSize.X + 14f) - tileSize.X / 2f;
            ui.Button(panel, "Promotion" + i, tiles[i].Title, BottomRight, tileSize, new Vector2(x, -24f - tileSize.Y / 2f),
                MenuPalette.Panel, () => promotions.GamePromtionsURLFunc(index), 24f, MenuPalette.Coin);
        }
    }

    /// <summary>
    /// Puts two buttons in each level's cell: one that chooses the level and, over it, a cover that
    /// reports a press on a locked level.
    /// </summary>
    void LevelPanel()
    {
        var panel = ui.Screen("LevelManagerPanel", 0, Color.Clear);
        panel.SetActive(false);
        menu.LevelManagerPanel = panel;
        BackPanel.On(panel, () => menu.BackFunc("LevelManagerBack"));
        // Below the coin badge in the top-right corner.
        var box = ui.Box("Box", panel, Centre, new Vector2(980f, 580f), new Vector2(0f, 36f), MenuPalette.Panel);
        ui.Text(box, MenuContent.LevelsTitle, Top, new Vector2(600f, 70f), new Vector2(0f, 50f), 44f, MenuPalette.Text);
        ui.Button(box, "Settings", "Settings", TopLeft, SmallButton, new Vector2(24f + SmallButton.X / 2f, 50f), MenuPalette.Button, menu.SettingPanelFunc, 24f);
        // One slot more than there are levels, so that a level's number is its index.
        var locks = new SceneObject[MenuContent.LevelCount + 1];
        // An empty object fills the unused slot 0, so code that walks the whole array meets no
        // null there.
        locks[0] = scene.CreateObject("LevelLock0", box.Transform);
        var cell = new Vector2(150f, 130f);
        for (int level = 1; level <= MenuContent.LevelCount; level++)
        {
            // Copied for the two callbacks below; capturing the loop variable would make each cell
            // report LevelCount + 1.
            int k = level;
            // Five cells to a row, with levels counted from 1. Level 7 gives column 1 and row 1,
            // hence a centre at (-172, 90). That second row ends 155 below the box's middle, just
            // above the locked hint, which starts at 157.
            int column = (level - 1) % 5, row = (level - 1) / 5;
            var at = new Vector2((column - 2) * 172f, -60f + row * 150f);
            var button = ui.Button(box, "Level" + level, level.ToString(), Centre, cell, at, MenuPalette.Button, () => menu.LevelsFunc(k), 56f);
            ui.Text(button.SceneObject, "LEVEL", Top, new Vector2(cell.X, 24f), new Vector2(0f, 18f), 18f, MenuPalette.MutedText);
            var cover = ui.Button(box, "LevelLock" + level, "", Centre, cell, at, MenuPalette.Locked, () => menu.LevelLockFunc(k));
            // Puts the cover above the level button of the same size and place, so that while it
            // is active it hides that button.
            cover.Order = 1;
            ui.Text(cover.SceneObject, "LEVEL " + level, Top, new Vector2(cell.X, 24f), new Vector2(0f, 18f), 18f, MenuPalette.MutedText);
            ui.Padlock(cover.SceneObject, Centre, new Vector2(0f, 10f), 56f, MenuPalette.Locked);
            locks[level] = cover.SceneObject;
        }
        menu.LevelLocks = locks;
        // Starts empty, with room for one line. The message set below is a template: {0} takes the
        // locked level and {1} the level that must be won.
        menu.LevelLockedText = ui.Text(box, "", Bottom, new Vector2(560f, 30f), new Vector2(0f, -118f), 24f, MenuPalette.Coin, name: "LockedHint");
        menu.LevelLockedMessage = MenuContent.LevelLockedText;
        ui.Button(box, "Back", "Back", Bottom, SmallButton, new Vector2(-300f, -56f), MenuPalette.Button, () => menu.BackFunc("LevelManagerBack"));
        ui.Button(box, "Store", "Store", Bottom, SmallButton, new Vector2(0f, -56f), MenuPalette.Button, () => menu.StorePanelFunc(0));
        menu.PlayButton = ui.Button(box, "Play", "Play", Bottom, SmallButton, new Vector2(300f, -56f), MenuPalette.Primary,
            () => menu.PlayFunc("LevelManagerPanelPlay"), 32f).SceneObject;
        CoinBadge(panel);
    }

    /// <summary>
    /// Lays out the weapon display's controls on the left and the details column on the right; the
    /// space between the arrows is left clear for the weapon itself.
    /// </summary>
    void StorePanel()
    {
        var panel = ui.Screen("StorePanel", 0, Color.Clear);
        panel.SetActive(false);
        menu.StorePanel = panel;
        BackPanel.On(panel, () => menu.BackFunc("StorePanelBack"));
        ui.Text(panel, MenuContent.StoreTitle, TopLeft, new Vector2(300f, 70f), new Vector2(190f, 60f), 52f, MenuPalette.Primary, UiText.Left, "Title");
        CoinBadge(panel);
        // StoreBuyingFunc takes a code: 2 steps back, 1 steps on and 3, from the Buy button, asks
        // to buy.
        ui.Button(panel, "Previous", "<", TopLeft, new Vector2(70f, 110f), new Vector2(200f, 380f), MenuPalette.Button, () => menu.StoreBuyingFunc(2), 48f);
        ui.Button(panel, "Next", ">", TopLeft, new Vector2(70f, 110f), new Vector2(780f, 380f), MenuPalette.Button, () => menu.StoreBuyingFunc(1), 48f);
        menu.Lock = WeaponLocks(panel);

        var column = ui.Box("Details", panel, new Vector2(1f, 0.5f), new Vector2(400f, 540f), new Vector2(-236f, 30f), MenuPalette.Panel);
        var caption = panel.AddComponent<StoreCaption>();
        caption.Menu = menu;
        caption.NameText = ui.Text(column, WeaponNames.M1911, Top, new Vector2(360f, 56f), new Vector2(0f, 44f), 40f, MenuPalette.Text, name: "WeaponName");
        // Stands at the same height in the column as the Buy button, so the two must not be shown
        // together. At the start this mark is on and Buy is off.
        var owned = ui.Box("OwnedMark", column, Top, new Vector2(200f, 44f), new Vector2(0f, 350f), MenuPalette.Track);
        ui.Text(owned, MenuContent.OwnedMark, Centre, new Vector2(190f, 40f), default, 28f, MenuPalette.Coin);
        caption.OwnedMark = owned;
        menu.BulletsSlider = InfoBar(column, "Bullets", 110f);
        menu.AmmoSlider = InfoBar(column, "Ammo", 165f);
        menu.SpeedSlider = InfoBar(column, "Speed", 220f);
        menu.ExtraSlider = InfoBar(column, "Extra", 275f);
        var buy = ui.Button(column, "Buy", "Buy", Top, WideButton, new Vector2(0f, 350f), MenuPalette.Primary, () => menu.StoreBuyingFunc(3), 32f);
        buy.SceneObject.SetActive(false);
        menu.BuyButton = buy.SceneObject;
        ui.Button(column, "Armoury", MenuContent.ArmouryTitle, Top, WideButton, new Vector2(0f, 418f), MenuPalette.Button, menu.VaultFunc);
        ui.Button(column, "Back", "Back", Bottom, new Vector2(160f, 56f), new Vector2(-90f, -40f), MenuPalette.Button, () => menu.BackFunc("StorePanelBack"));
        ui.Button(column, "Play", "Play", Bottom, new Vector2(160f, 56f), new Vector2(90f, -40f), MenuPalette.Primary, () => menu.PlayFunc("StorePanelPlay"), 32f);
        // The button's right edge lies 290 from the window's edge, which clears the coin badge:
        // that one reaches 264 inwards.
        ui.Button(panel, "Settings", "Settings", TopRight, SmallButton, new Vector2(-290f - SmallButton.X / 2f, 56f), MenuPalette.Button, menu.SettingPanelFunc, 24f);
    }

    /// <summary>Per weapon, the lock shown under the display while the weapon is not owned, with its price.</summary>
    SceneObject[] WeaponLocks(SceneObject panel)
    {
        // Indexed in weapon order, like the price table read below. MenuContent.Check, run at the
        // start of the scene's build, has made sure there is a price for each weapon.
        var locks = new SceneObject[WeaponNames.Count];
        for (int i = 0; i < locks.Length; i++)
        {
            // The tags share one position, so only one may be active at a time; they start
            // switched off.
            var tag = ui.Box(WeaponNames.All[i] + "Lock", panel, TopLeft, new Vector2(300f, 72f), new Vector2(510f, 580f), MenuPalette.LockShade);
            ui.Padlock(tag, new Vector2(0f, 0.5f), new Vector2(44f, 0f), 44f, MenuPalette.LockShade);
            ui.Text(tag, $"{MenuContent.WeaponPrices[i]} coins", new Vector2(0.5f), new Vector2(200f, 40f), new Vector2(30f, 0f), 30f, MenuPalette.Coin);
            tag.SetActive(false);
            locks[i] = tag;
        }
        return locks;
    }

    /// <summary>
    /// Makes one row of the details column: a label from 24 to 144 and a bar from 156 to 376,
    /// leaving 24 free in the 400 wide column. The bar runs from 0 to 1, the range
    /// MenuContent.Check demands of the store's values, and the player can't drag it.
    /// </summary>
    Slider InfoBar(SceneObject column, string name, float y)
    {
        ui.Text(column, name, TopLeft, new Vector2(120f, 30f), new Vector2(24f + 60f, y), 24f, MenuPalette.MutedText, UiText.Left, name + "Label");
        return ui.Slider(column, name + "Slider", TopLeft, new Vector2(220f, 18f), new Vector2(156f + 110f, y), 0f, 1f, interactable: false);
    }

    void VaultPanel()
    {
        // Order 2 draws the armoury over the level and store screens, which have order 0, and the
        // dim background covers them.
        var panel = ui.Screen("VaultPanel", 2, MenuPalette.Dim);
        panel.SetActive(false);
        menu.VaultPanel = panel;
        BackPanel.On(panel, () => menu.BackFunc("VaultPanelBack"));
        var box = ui.Box("Box", panel, Centre, new Vector2(1060f, 520f), default, MenuPalette.Panel);
        ui.Text(box, MenuContent.ArmouryTitle, Top, new Vector2(500f, 70f), new Vector2(0f, 50f), 44f, MenuPalette.Text);
        var (owned, notOwned) = ui.WeaponCards(box, 0f, menu.EquipedWeaponsFunc, menu.UnEquipedWeaponsFunc);
        // AllWeapons and EquipeButtons are the same array, so replacing an element through one
        // changes the other as well.
        menu.AllWeapons = owned;
        menu.EquipeButtons = owned;
        menu.UnEquipeButtons = notOwned;
        ui.Button(box, "Back", "Back", Bottom, SmallButton, new Vector2(-110f, -50f), MenuPalette.Button, () => menu.BackFunc("VaultPanelBack"));
        ui.Button(box, "Play", "Play", Bottom, SmallButton, new Vector2(110f, -50f), MenuPalette.Primary, () => menu.PlayFunc("VaultPanelPlay"), 32f);
    }

    /// <summary>
    /// Takes its rows from SettingsRows and passes the controls to the menu. Order 20 lets it open
    /// over the main, level, store and armoury screens.
    /// </summary>
    void SettingPanel()
    {
        var (panel, box) = ui.Dialog("SettingPanel", 20, SettingsRows.DialogSize, MenuContent.SettingsTitle);
        panel.SetActive(false);
        menu.SettingPanel = panel;
        BackPanel.On(panel, () => menu.BackFunc("SettingPanelBack"));
        var rows = SettingsRows.Build(ui, panel, box);
        menu.MusicSlider = rows.Music;
        menu.SoundSlider = rows.Sound;
        menu.SensitivitySlider = rows.Sensitivity;
        // The new value is dropped because AutomaticFiringToggleFunc takes no argument.
        rows.AutomaticFiring.OnValueChanged = _ => menu.AutomaticFiringToggleFunc();
        menu.AutomaticFiringToggle = rows.AutomaticFiring;
        menu.DesktopSettings = rows.Desktop;
        ui.Button(box, "Defaults", "Defaults", Bottom, SmallButton, new Vector2(-285f, -56f), MenuPalette.Button, () =>
        {
            // Two calls are needed: the menu resets its own settings, and the desktop rows, held
            // by a separate object, reset theirs.
            menu.DefaultSliderValues();
            rows.Desktop.Defaults();
        });
        // The panel is built on the next line, but the callback reads the property only when
        // clicked, so the order does no harm. If there is no panel, the click does nothing.
        ui.Button(box, "Keys", KeysPanel.ButtonCaption, Bottom, SmallButton, new Vector2(-95f, -56f), MenuPalette.Button, () => menu.KeysPanel?.SetActive(true));
        // Needs the desktop rows, so it follows SettingsRows.Build. Order 25 puts it above the
        // settings at 20 and below the dialogs, which start at 30.
        menu.KeysPanel = KeysPanel.Build(ui, 25, rows.Desktop);
        ui.Button(box, "Reset", "Reset", Bottom, SmallButton, new Vector2(95f, -56f), MenuPalette.Danger, menu.AskResetFunc);
        ui.Button(box, "Back", "Back", Bottom, SmallButton, new Vector2(285f, -56f), MenuPalette.Primary, () => menu.BackFunc("SettingPanelBack"));
    }

    /// <summary>
    /// Builds the small message boxes, each switched off once filled. Their order decides which
    /// covers which: 30 for questions and refusals, 40 for link and network notices, 45 for the ad
    /// consent, all under the loading screen at 50.
    /// </summary>
    void Dialogs()
    {
        var (poor, poorBox) = ui.Dialog("DonotEnoughCoinsPanel", 30, new Vector2(620f, 300f), MenuContent.NotEnoughCoinsTitle);
        Message(poorBox, MenuContent.NotEnoughCoinsText);
        ui.Button(poorBox, "Back", "Back", Bottom, SmallButton, new Vector2(0f, -50f), MenuPalette.Primary, () => menu.BackFunc("DonotEnoughCoinsPanelBack"));
        poor.SetActive(false);
        menu.DonotEnoughCoinsPanel = poor;
        BackPanel.On(poor, () => menu.BackFunc("DonotEnoughCoinsPanelBack"));

        var (offer, offerBox) = ui.Dialog("UnEquipedPanel", 30, new Vector2(620f, 300f), MenuContent.NotOwnedTitle);
        Message(offerBox, MenuContent.NotOwnedText);
        ui.Button(offerBox, "Back", "Back", Bottom, SmallButton, new Vector2(-110f, -50f), MenuPalette.Button, () => menu.BackFunc("UnEquipedPanelBack"));
        ui.Button(offerBox, "Store", "Store", Bottom, SmallButton, new Vector2(110f, -50f), MenuPalette.Primary, menu.StoreUnEquipedPanelFunc);
        offer.SetActive(false);
        menu.UnEquipedPanel = offer;
        BackPanel.On(offer, () => menu.BackFunc("UnEquipedPanelBack"));

        var (quit, quitBox) = ui.Dialog("QuitPanel", 30, new Vector2(620f, 300f), MenuContent.QuitTitle);
        Message(quitBox, MenuContent.QuitText);
        ui.Button(quitBox, "Stay", "Stay", Bottom, SmallButton, new Vector2(-110f, -50f), MenuPalette.Primary, () => menu.QuitFunc(2));
        ui.Button(quitBox, "Leave", "Leave", Bottom, SmallButton, new Vector2(110f, -50f), MenuPalette.Danger, () => menu.QuitFunc(3));
        quit.SetActive(false);
        menu.QuitPanel = quit;
        // Back means Stay here, the harmless answer, and not Leave.
        BackPanel.On(quit, () => menu.QuitFunc(2));

        var (ask, askBox) = ui.Dialog("ResetConfirmPanel", 30, new Vector2(620f, 300f), MenuContent.ResetConfirmTitle);
        Message(askBox, MenuContent.ResetConfirmText);
        ui.Button(askBox, "Cancel", "Cancel", Bottom, SmallButton, new Vector2(-110f, -50f), MenuPalette.Primary, menu.CloseResetFunc);
        ui.Button(askBox, "Reset", "Reset", Bottom, SmallButton, new Vector2(110f, -50f), MenuPalette.Danger, menu.ConfirmResetFunc);
        ask.SetActive(false);
        menu.ResetConfirmPanel = ask;
        // Back cancels the reset. CloseResetFunc also serves the dialog that reports a finished
        // reset, so it has to cope with either one being open.
        BackPanel.On(ask, menu.CloseResetFunc);

        var (done, doneBox) = ui.Dialog("ResetDonePanel", 30, new Vector2(620f, 300f), MenuContent.ResetDoneTitle);
        Message(doneBox, MenuContent.ResetDoneText);
        ui.Button(doneBox, "Ok", "OK", Bottom, SmallButton, new Vector2(0f, -50f), MenuPalette.Primary, menu.CloseResetFunc);
        done.SetActive(false);
        menu.ResetDonePanel = done;
        BackPanel.On(done, menu.CloseResetFunc);

        var (notice, noticeBox) = ui.Dialog("LinkNoticePanel", 40, new Vector2(620f, 300f), MenuContent.LinkTitle);
        // The label is kept, unlike in the other dialogs, because this box serves two messages:
        // offline and failed. It starts with the failed text.
        menu.LinkNoticeText = Message(noticeBox, MenuContent.LinkFailedText);
        ui.Button(noticeBox, "Ok", "OK", Bottom, SmallButton, new Vector2(0f, -50f), MenuPalette.Primary, () => notice.SetActive(false));
        notice.SetActive(false);
        menu.LinkNoticePanel = notice;
        // Closing needs nothing from the menu, so the callbacks switch the captured dialog off
        // directly.
        BackPanel.On(notice, () => notice.SetActive(false));
        menu.LinkOfflineMessage = MenuContent.LinkOfflineText;
        menu.LinkFailedMessage = MenuContent.LinkFailedText;

        var (offline, offlineBox) = ui.Dialog("NetworkError", 40, new Vector2(620f, 300f), MenuContent.NetworkErrorTitle);
        Message(offlineBox, MenuContent.NetworkErrorText);
        ui.Button(offlineBox, "Ok", "OK", Bottom, SmallButton, new Vector2(0f, -50f), MenuPalette.Primary, menu.OkNetworkErroFunc);
        offline.SetActive(false);
        menu.NetworkError = offline;
        BackPanel.On(offline, () => offline.SetActive(false));

        var (consent, consentBox) = ui.Dialog("AdConsentPanel", 45, new Vector2(700f, 340f), AdsContent.ConsentTitle);
        // Placed by hand because the consent text gets a 640 by 120 area, larger than the one
        // Message allows.
        ui.Text(consentBox, AdsContent.ConsentText, Centre, new Vector2(640f, 120f), new Vector2(0f, -4f), 26f, MenuPalette.MutedText, name: "Message");
        ui.Button(consentBox, "No", AdsContent.ConsentNo, Bottom, SmallButton, new Vector2(-110f, -50f), MenuPalette.Button, () => menu.AdConsentFunc(false));
        ui.Button(consentBox, "Yes", AdsContent.ConsentYes, Bottom, SmallButton, new Vector2(110f, -50f), MenuPalette.Primary, () => menu.AdConsentFunc(true));
        consent.SetActive(false);
        menu.AdConsentPanel = consent;
        // The question waits for its answer: the back key neither closes it nor reaches the menu under it.
        BackPanel.On(consent, null);
    }

    /// <summary>
    /// Sized for the 620 by 300 dialogs: the text covers 100 to 180 from the top, between the
    /// title, which ends at 76, and the buttons, which start at 222. A longer text or a smaller
    /// dialog needs these numbers checked again.
    /// </summary>
    Label Message(SceneObject box, string text) =>
        ui.Text(box, text, Centre, new Vector2(540f, 80f), new Vector2(0f, -10f), 26f, MenuPalette.MutedText, name: "Message");

    /// <summary>
    /// Order 50 is the highest used here and the background is opaque, so this screen hides
    /// whatever panel was open when loading began.
    /// </summary>
    void LoadingPanel()
    {
        var panel = ui.Screen("LoadingPanel", 50, new Color(0.05f, 0.03f, 0.09f));
        panel.SetActive(false);
        menu.LoadingPanel = panel;
        // With no action given, the back key can't close the screen or act on a panel under it.
        BackPanel.On(panel, null);
        ui.Text(panel, MenuContent.LoadingTitle, Centre, new Vector2(600f, 80f), new Vector2(0f, -80f), 56f, MenuPalette.Primary);
        // Runs from 0 to 1 as a share of the loading done, and can't be dragged.
        menu.Sliderbar = ui.Slider(panel, "Sliderbar", Centre, new Vector2(720f, 26f), new Vector2(0f, 10f), 0f, 1f, interactable: false);
        menu.LoadingText = ui.Text(panel, LoadProgress.Text(0), Centre, new Vector2(300f, 40f), new Vector2(0f, 60f), 30f, MenuPalette.Text, name: "LoadingText");
    }

    /// <summary>The coin balance in the top-right corner; every badge joins the menu's coin labels.</summary>
    void CoinBadge(SceneObject panel)
    {
        var badge = ui.Box("Coins", panel, TopRight, new Vector2(240f, 64f), new Vector2(-24f - 120f, 24f + 32f), MenuPalette.Panel);
        var coin = ui.Box("Coin", badge, new Vector2(0f, 0.5f), new Vector2(40f, 40f), new Vector2(36f, 0f), MenuPalette.Coin);
        // A radius of half the 40 pixel side turns the square into a round coin.
        coin.GetComponent<Image>()!.CornerRadius = 20f;
        // The default balance is only a first text; the label joins the list so that the menu can
        // write the real one.
        coinLabels.Add(ui.Text(badge, PreferenceKeys.DefaultCoins.ToString(), new Vector2(0.5f), new Vector2(160f, 50f), new Vector2(24f, 0f), 34f, MenuPalette.Coin, name: "CoinsText"));
    }
}
