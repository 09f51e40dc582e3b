/*
 * Walks the menu and the level through their panels at several window sizes and has UiAudit
 * inspect each state. Within a test the states share one fixture and build on one another, so the
 * order of the Look calls matters. Each call changes the state, steps a frame and adds the audit's
 * findings to one list, which is asserted empty only at the end, so a single run reports every
 * faulty state by name. The game-over panel and the weapon stand have tests of their own.
 */
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Tests.Flow;
using ZombieHunt.Game.Tests.Menu;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests.UI;

/// <summary>Every panel of the menu and the level at the window sizes players use: nothing overlaps, every label fits.</summary>
public sealed class LayoutTests
{
    /// <summary>
    /// Two wide windows, one nearly square and one square, so both spare width and tight width are
    /// tried.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 1280, 720 }, { 1920, 1080 }, { 800, 720 }, { 700, 700 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_menu_panels_hold_at(int width, int height)
    {
        using var f = new MenuFixture();
        f.Engine.Screen.Width = width;
        f.Engine.Screen.Height = height;
        f.Start();
        var m = f.Menu;
        var problems = new List<string>();
        void Look(string state, Action show) => LookAt(problems, f.Engine, () => f.Step(), state, show);

        // The largest balance gives the coin label its longest number, and the label is refreshed
        // before the frame is drawn.
        Look("main, the largest balance", () => { Campaign.Of(f.Engine).FundAtLeast(PreferenceKeys.MaxCoins); m.CoinsTextFunc(); });
        Look("settings", m.SettingPanelFunc);
        Look("keys", () => m.KeysPanel!.SetActive(true));
        // Needs the keys panel opened by the step before; the next step closes it again.
        Look("waiting for a key", () => m.KeysPanel!.GetComponent<KeyRebinding>()!.Choose(12));
        Look("reset question", () => { m.KeysPanel!.SetActive(false); m.AskResetFunc(); });
        Look("reset done", m.ConfirmResetFunc);
        Look("main again", () => { m.CloseResetFunc(); m.BackFunc("SettingPanelBack"); });
        Look("quit", () => m.QuitFunc(1));
        // With the network marked unreachable, the rating button should lead to the notice, which
        // the next step hides.
        Look("link notice", () => { m.QuitFunc(2); f.Engine.App.IsNetworkReachable = false; m.RateUsFunc(); });
        Look("levels", () => { m.LinkNoticePanel!.SetActive(false); m.PlayFunc("MainPanelPlay"); });
        Look("locked level", () => m.LevelLockFunc(10));
        Look("store", () => m.StorePanelFunc(0));
        Look("store, another weapon", () => m.StoreBuyingFunc(1));
        Look("not enough coins", () => m.StoreBuyingFunc(3));
        Look("armoury", () => { m.BackFunc("DonotEnoughCoinsPanelBack"); m.VaultFunc(); });
        Look("not owned", () => m.UnEquipedWeaponsFunc(4));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_level_display_and_panels_hold_at(int width, int height)
    {
        using var f = new FlowScene();
        f.Engine.Screen.Width = width;
        f.Engine.Screen.Height = height;
        var p = f.Player;
        var problems = new List<string>();
        void Look(string state, Action show) => LookAt(problems, f.Engine, () => f.Step(), state, show);

        // Funded to the maximum less the mission's reward, so that the reward at the last step can
        // bring the balance up to the maximum.
        Look("playing", () => { Campaign.Of(f.Engine).FundAtLeast(PreferenceKeys.MaxCoins - p.CoinsOnMissionComplete); p.TotalEnemies = 88; });
        // This stays on, so the later states are audited with the touch controls enabled too.
        Look("touch", () => f.Scene.FindComponent<Platform.Input.TouchLayout>()!.AlwaysShown = true);
        Look("pause", p.PauseFunc);
        Look("settings", p.PauseSettingFunc);
        // Searched for among inactive objects too, since the panel is still hidden at this point.
        Look("keys", () => f.Scene.FindIncludingInactive("KeysPanel")!.SetActive(true));
        Look("armoury", () => { p.BackSettingFunc(); p.PauseVaultFunc(); });
        Look("not owned", () => p.UnEquipedWeaponsFunc(5));
        // Backs out of the not-owned panel and the armoury first, so the mission ends from play
        // and not from under a pause panel.
        Look("mission complete", () => { p.UnEquipedPanelVaultPanelBackFunc(); p.VaultPlayFunc(""); p.MissionCompleteFunc(); });
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Shows a state, runs the frame that draws it and notes what the audit finds wrong in it.</summary>
    static void LookAt(List<string> problems, Engine engine, Action step, string state, Action show)
    {
        show();
        // The frame must run before the audit, which reads the rectangles and texts as they stand
        // on screen.
        step();
        problems.AddRange(UiAudit.Problems(engine).Select(p => $"{state}: {p}"));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_game_over_panel_holds_at(int width, int height)
    {
        using var f = new FlowScene();
        f.Engine.Screen.Width = width;
        f.Engine.Screen.Height = height;
        f.Player.ApplyDamage(500f, null, false);
        f.Seconds(3f);
        // Checked first, because an audit of a screen without the panel could pass and prove
        // nothing.
        Assert.True(f.Player.GameOverPanelInstace!.ActiveSelf);
        var problems = UiAudit.Problems(f.Engine);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_weapon_stand_shows_right_of_the_menu_column_at(int width, int height)
    {
        using var f = new MenuFixture();
        f.Engine.Screen.Width = width;
        f.Engine.Screen.Height = height;
        f.Start();
        f.Step();
        var camera = Platform.Rendering.Camera.Main(f.Engine)!;
        var stand = camera.WorldToScreenPoint(new System.Numerics.Vector3(0f, 0.98f, 0f));
        float column = f.Object("Sidebar").GetComponent<Platform.UI.Image>()!.ScreenRect.Width;
        float scale = Platform.UI.UiLayout.Scale(f.Engine);
        // The column's width is already in window pixels, so only the margins are scaled: at scale
        // 1 a column 300 wide allows 380 to 440.
        Assert.InRange(stand.X, column + 80f * scale, column + 140f * scale);
    }
}
