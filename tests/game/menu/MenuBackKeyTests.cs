/*
 * Brings the menu into a given state by clicking buttons or showing panels directly, presses
 * Escape once and checks what is left showing. Top names the front panel from a fixed order, and
 * it serves both to find the next button to click and to judge the result.
 */
using ZombieHunt.Game.Menu;

namespace ZombieHunt.Game.Tests.Menu;

/// <summary>Escape goes back one step from every panel of the menu; only the bare main panel asks to quit.</summary>
public sealed class MenuBackKeyTests
{
    /// <summary>
    /// Each row lists the buttons clicked in turn, each on the panel then on top. "Store",
    /// "Armoury" clicks Store on the main panel and Armoury on the store, and Escape goes back one
    /// step, to StorePanel. With no clicks, Escape opens the quit question instead.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "QuitPanel")]
    [InlineData(new[] { "Play" }, "MainPanel")]
    [InlineData(new[] { "Store" }, "MainPanel")]
    [InlineData(new[] { "Store", "Armoury" }, "StorePanel")]
    [InlineData(new[] { "Settings" }, "MainPanel")]
    [InlineData(new[] { "Play", "Settings" }, "LevelManagerPanel")]
    [InlineData(new[] { "Quit" }, "MainPanel")]
    [InlineData(new[] { "Settings", "Reset" }, "SettingPanel")]
    public void Escape_closes_the_top_most_panel(string[] clicks, string topAfter)
    {
        using var f = MenuFixture.Started();
        foreach (string name in clicks) f.Click(f.ButtonOn(Top(f.Menu).Name, name));
        f.PressEscape();
        Assert.Equal(topAfter, Top(f.Menu).Name);
    }

    [Fact]
    public void Escape_closes_the_store_offer_and_the_not_enough_coins_dialog()
    {
        using var f = MenuFixture.Started();
        f.Menu.StorePanelFunc(1);
        f.Menu.UnEquipedWeaponsFunc(3);
        f.Step();
        f.PressEscape();
        Assert.False(f.Menu.UnEquipedPanel.ActiveSelf);

        f.Menu.DonotEnoughCoinsPanel.SetActive(true);
        // The store is hidden first, so finding it on top proves both that the dialog closed and
        // that the store was shown again.
        f.Menu.StorePanel.SetActive(false);
        f.Step();
        f.PressEscape();
        Assert.Equal("StorePanel", Top(f.Menu).Name);
    }

    [Fact]
    public void Escape_leaves_the_consent_question_and_the_menu_under_it_alone()
    {
        using var f = MenuFixture.Started();
        f.Menu.AdConsentPanel!.SetActive(true);
        f.Step();
        f.PressEscape();
        // Top's list does not hold the consent panel, so the panels are checked one by one.
        Assert.True(f.Menu.AdConsentPanel.ActiveSelf);
        Assert.False(f.Menu.QuitPanel.ActiveSelf);
        Assert.True(f.Menu.MainPanel.ActiveSelf);
    }

    /// <summary>The panel drawn above the others, as the player sees it.</summary>
    static ZombieHunt.Platform.SceneObject Top(MainMenue m)
    {
        // Several panels can be active at once, and the first active one in this list wins: with
        // the main and quit panels both active the answer is QuitPanel. A new panel has to be
        // entered at its place in the drawing order.
        ZombieHunt.Platform.SceneObject?[] fromTop =
        [
            m.ResetDonePanel, m.ResetConfirmPanel, m.QuitPanel, m.DonotEnoughCoinsPanel, m.UnEquipedPanel, m.SettingPanel,
            m.VaultPanel, m.StorePanel, m.LevelManagerPanel, m.MainPanel,
        ];
        foreach (var panel in fromTop)
            if (panel is { ActiveSelf: true }) return panel;
        throw new InvalidOperationException("No panel is shown.");
    }
}
