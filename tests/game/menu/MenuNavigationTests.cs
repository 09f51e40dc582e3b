/*
 * Drives the menu through its public methods and through clicks on its buttons, then checks which
 * panels are visible, how many clicks sounded, which level is chosen and which links were opened.
 * Each menu test builds its own started fixture and disposes of it, so no state passes from one
 * test to the next. The table-driven tests write a call as text, which Invoke turns into a method
 * call; Show sets the panels beforehand and Shown reads them back. The link settings parser is
 * tested without a menu, on lines in memory and on real paths in the temporary folder.
 */
using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests.Menu;

public sealed class MenuNavigationTests
{
    /// <summary>
    /// These must be constants because the InlineData attributes below use them, and attribute
    /// arguments have to be known at compile time. The values are also the scene object names that
    /// the fixture looks up.
    /// </summary>
    const string Main = "MainPanel", Levels = "LevelManagerPanel", Store = "StorePanel", Vault = "VaultPanel", Settings = "SettingPanel";

    /// <summary>
    /// Show and Shown work from this list alone, so a panel left out is neither hidden before a
    /// move nor noticed after it. The link notice and the reset dialogs are not in it.
    /// </summary>
    static readonly string[] Panels = [Main, Levels, Store, Vault, Settings, "QuitPanel", "DonotEnoughCoinsPanel", "UnEquipedPanel", "LoadingPanel"];

    /// <summary>Shows exactly the panels given, hiding the rest.</summary>
    static void Show(MenuFixture f, params string[] shown)
    {
        // The flags are set directly on the objects, so a test can begin from a combination of
        // panels without clicking its way there, and whatever the start left open is hidden.
        foreach (var panel in Panels) f.Object(panel).SetActive(shown.Contains(panel));
    }

    /// <summary>
    /// The result follows the order of Panels and not the order in which panels were opened, which
    /// is why the caller sorts both sides before comparing. ActiveSelf is the panel's own flag.
    /// </summary>
    static string[] Shown(MenuFixture f) => Panels.Where(p => f.Object(p).ActiveSelf).ToArray();

    /// <summary>
    /// Each row holds a call for Invoke, the panels shown before it and the panels expected after
    /// it. Rows with an unknown name or number, such as "Store 7" or "Back Nowhere", expect the
    /// same panels on both sides. Settings closes over the store, but stays open when it is the
    /// only panel shown, since closing it would leave the screen without one.
    /// </summary>
    public static TheoryData<string, string[], string[]> Moves => new()
    {
        { "Play MainPanelPlay", [Main], [Levels] },
        { "Play VaultPanelPlay", [Store, Vault], [Levels] },
        { "Back LevelManagerBack", [Levels], [Main] },
        { "Back StorePanelBack", [Store], [Main] },
        { "Back DonotEnoughCoinsPanelBack", [Store, "DonotEnoughCoinsPanel"], [Store] },
        { "Back VaultPanelBack", [Vault], [Store] },
        { "Back UnEquipedPanelBack", [Vault, "UnEquipedPanel"], [Vault] },
        { "Back SettingPanelBack", [Store, Settings], [Store] },
        { "Back SettingPanelBack", [Settings], [Settings] },
        { "Store 1", [Main], [Store] },
        { "Store 0", [Levels], [Store] },
        { "Store 7", [Main], [Main] },
        { "Quit 1", [Main], ["QuitPanel"] },
        { "Quit 2", ["QuitPanel"], [Main] },
        { "Quit 9", [Main], [Main] },
        { "Vault", [Store], [Vault] },
        { "Play Nowhere", [Main], [Main] },
        { "Back Nowhere", [Store], [Store] },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Buttons_move_between_the_panels(string call, string[] before, string[] after)
    {
        using var f = MenuFixture.Started();
        Show(f, before);

        Invoke(f.Menu, call);

        Assert.Equal(after.Order(), Shown(f).Order());
    }

    /// <summary>
    /// The expected count belongs to the method and not to its success: "Play Nowhere" moves
    /// nothing yet clicks once, while "Store 1" opens the store in silence.
    /// </summary>
    [Theory]
    [InlineData("Play MainPanelPlay", 1)]
    [InlineData("Play Nowhere", 1)]
    [InlineData("Back Nowhere", 1)]
    [InlineData("Quit 9", 1)]
    [InlineData("Store 1", 0)]
    [InlineData("Store 5", 0)]
    [InlineData("Advert https://zombiehunt.example/x", 0)]
    [InlineData("Rate", 1)]
    public void Buttons_click_on_the_interface_source(string call, int clicks)
    {
        using var f = MenuFixture.Started();
        // The source is set to half volume and the same 0.5 is handed to Heard, so the result can
        // be compared with a whole number of clicks. The comparison rounds to two decimals.
        f.InterfaceSource.Volume = 0.5f;
        // Listening has to begin before the call, or the click could be over before anything
        // counts it.
        var heard = f.ListenForClicks();

        Invoke(f.Menu, call);
        f.Step();

        Assert.Equal(clicks, heard.Heard(0.5f), 2);
    }

    /// <summary>
    /// The click count equals the number of shown panels that settings can open over: main and
    /// store give 2, and adding the level panel gives 3. The vault is not one of them, so alone it
    /// gives no click and settings stay closed.
    /// </summary>
    [Theory]
    [InlineData(new[] { Main, Store }, 2, true)]
    [InlineData(new[] { Main, Store, Levels }, 3, true)]
    [InlineData(new[] { Levels }, 1, true)]
    [InlineData(new[] { Vault }, 0, false)]
    public void Settings_open_over_the_shown_panels_with_a_click_for_each(string[] shown, int clicks, bool opens)
    {
        using var f = MenuFixture.Started();
        Show(f, shown);
        var heard = f.ListenForClicks();

        f.Menu.SettingPanelFunc();
        f.Step();

        Assert.Equal(clicks, heard.Heard(), 2);
        Assert.Equal(opens, f.Menu.SettingPanel.ActiveSelf);
    }

    [Fact]
    public void A_level_button_chooses_its_level_and_a_lock_refuses()
    {
        // Saved progress of 4 makes level 4 the chosen one at the start and leaves levels 1 to 4
        // open. That is why 2 and 3 can be chosen below and 7 cannot.
        using var f = MenuFixture.Started(m => m.Prefs.SetInt("LevelCompletes", 4));
        Assert.Equal(4, Campaign.Of(f.Engine).LevelNo);
        f.Menu.PlayFunc("MainPanelPlay");

        f.Click(f.ButtonOn(Levels, "Level2"));
        Assert.Equal(2, Campaign.Of(f.Engine).LevelNo);
        Assert.True(f.Menu.PlayButton.ActiveSelf);

        // A refused level does not replace the choice, so level 2 stays chosen, but the play
        // button disappears until an open level is picked.
        f.Click(f.ButtonOn(Levels, "Level7"));
        Assert.Equal(2, Campaign.Of(f.Engine).LevelNo);
        Assert.False(f.Menu.PlayButton.ActiveSelf);

        f.Click(f.ButtonOn(Levels, "Level3"));
        Assert.Equal(3, Campaign.Of(f.Engine).LevelNo);
        Assert.True(f.Menu.PlayButton.ActiveSelf);
    }

    /// <summary>
    /// The values lie just below the range of 1 to 10, just above it, and below zero. A fresh start
    /// has level 1 chosen, so a refusal shows as the number staying 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(-3)]
    public void A_level_number_that_is_no_level_is_not_taken(int level)
    {
        using var f = MenuFixture.Started();

        f.Menu.LevelsFunc(level);

        Assert.Equal(1, Campaign.Of(f.Engine).LevelNo);
    }

    [Fact]
    public void Links_open_the_game_pages()
    {
        using var f = MenuFixture.Started();
        f.Menu.RateUsFunc();
        f.Menu.MoreGamesFunc();
        f.Menu.AdvertismentButton("https://zombiehunt.example/promo");
        f.Click(f.ButtonOn(Main, "Promotion1"));

        // The type check comes first: it proves that the engine only records links here, so the
        // test does not start a browser. The list is then compared in order, one entry for each of
        // the four actions.
        var opened = Assert.IsType<Platform.App.RecordingLinkOpener>(f.Engine.App.LinkOpener).Opened;
        Assert.Equal(["https://zombiehunt.example/store", "https://zombiehunt.example/games", "https://zombiehunt.example/promo",
            "https://zombiehunt.example/games/dead-harvest"], opened);
        Assert.False(f.Menu.LinkNoticePanel!.ActiveSelf);
    }

    [Fact]
    public void Offline_or_with_a_link_that_is_not_set_up_the_link_buttons_say_so_on_screen()
    {
        using var f = MenuFixture.Started();
        f.Engine.App.IsNetworkReachable = false;
        // The notice is dismissed at the end of each round, so every button has to raise it by
        // itself. The button name is passed as the assertion message to show which one failed.
        foreach (string button in new[] { "RateUs", "MoreGames", "Promotion0" })
        {
            f.Click(f.ButtonOn(Main, button));
            Assert.True(f.Menu.LinkNoticePanel!.ActiveSelf, button);
            Assert.Contains("offline", f.Menu.LinkNoticeText!.Text);
            f.Click(f.ButtonOn("LinkNoticePanel", "Ok"));
            Assert.False(f.Menu.LinkNoticePanel.ActiveSelf);
        }
        var opened = Assert.IsType<Platform.App.RecordingLinkOpener>(f.Engine.App.LinkOpener).Opened;
        // Being offline must stop the link before it reaches the opener, not merely show a notice
        // beside it.
        Assert.Empty(opened);

        // With the network back, the offline reason no longer applies, so the second cause has to
        // produce its own wording.
        f.Engine.App.IsNetworkReachable = true;
        f.Menu.RateUsURL = "";
        f.Click(f.ButtonOn(Main, "RateUs"));
        Assert.True(f.Menu.LinkNoticePanel!.ActiveSelf);
        Assert.Contains("not set up", f.Menu.LinkNoticeText!.Text);
    }

    [Fact]
    public void The_links_are_read_from_the_game_settings_and_bad_lines_are_left_out_with_a_warning()
    {
        var log = new Platform.Log { WriteToConsole = false };
        // Three of the six lines earn a warning: the file address, the promotion without a "|"
        // between title and link, and the line without "=". The comment line is skipped silently,
        // and the good lines around the bad ones are still taken.
        var links = Content.Menu.GameLinks.Parse(
        [
            "# comment", "rate = https://a.example/rate", "more-games = file:///etc/passwd", "promotion = Tile | https://b.example/t",
            "promotion = no link", "nonsense",
        ], log);
        Assert.Equal("https://a.example/rate", links.RateUs);
        Assert.Equal("", links.MoreGames);
        Assert.Equal([("Tile", "https://b.example/t")], links.Promotions);
        Assert.Equal(3, log.Recent().Count(e => e.Level == Platform.LogLevel.Warning));

        // A settings file that does not exist is an ordinary case: Load returns the empty set of
        // links and does not throw.
        var missing = Content.Menu.GameLinks.Load(Path.Combine(Path.GetTempPath(), "no-such-dir-zh", "links.txt"), log);
        Assert.Equal(Content.Menu.GameLinks.Empty, missing);
    }

    /// <summary>
    /// Opening such a path could block for ever, read without end or throw. Where the system cannot
    /// create the kind asked for, the test returns early and passes without checking anything.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("link to a device")]
    [InlineData("folder")]
    public async Task Links_file_that_is_not_a_file_is_left_unread_with_a_warning(string kind)
    {
        var log = new Platform.Log { WriteToConsole = false };
        string folder = Directory.CreateTempSubdirectory("zombiehunt-links-").FullName;
        try
        {
            string path = Path.Combine(folder, Content.Menu.GameLinks.FileName);
            // The last branch catches two cases: a pipe that could not be made, and a device link
            // on a system without /dev/zero, which fails the second condition and falls through to
            // the return.
            if (kind == "folder") Directory.CreateDirectory(path);
            else if (kind == "link to a device" && File.Exists("/dev/zero")) File.CreateSymbolicLink(path, "/dev/zero");
            else if (kind != "pipe" || !MadeFifo(path)) return;

            // A reader that waits on the pipe times out here instead of hanging the tests.
            var links = await Task.Run(() => Content.Menu.GameLinks.Load(path, log)).WaitAsync(TimeSpan.FromSeconds(30));

            Assert.Equal(Content.Menu.GameLinks.Empty, links);
            // The warning has to contain the full path, so that whoever reads the log can find the
            // offending entry.
            Assert.Contains(log.Recent(), e => e.Level == Platform.LogLevel.Warning && e.Text.Contains(path, StringComparison.Ordinal));
        }
        finally
        {
            // This also runs on the early return above. Deleting the folder removes the symbolic
            // link itself and leaves the device it points to alone.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Creates a named pipe by running the system's mkfifo command. It returns false on Windows or
    /// when the command reports failure; if the command cannot be started, Process.Start throws and
    /// the test fails.
    /// </summary>
    static bool MadeFifo(string path)
    {
        if (OperatingSystem.IsWindows()) return false;
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        return mkfifo.ExitCode == 0;
    }

    [Fact]
    public void A_locked_level_says_how_to_open_it_and_choosing_an_open_one_clears_the_message()
    {
        using var f = MenuFixture.Started();
        f.Menu.PlayFunc("MainPanelPlay");
        f.Step();
        f.Click(f.ButtonOn("LevelManagerPanel", "LevelLock3"));
        // The message names the level just before the locked one, since winning that one opens it:
        // lock 3 asks for level 2.
        Assert.Equal("Level 3 is locked: win level 2 to open it.", f.Menu.LevelLockedText!.Text);
        Assert.False(f.Menu.PlayButton.ActiveSelf);

        f.Click(f.ButtonOn("LevelManagerPanel", "Level1"));
        Assert.Equal("", f.Menu.LevelLockedText.Text);
        Assert.True(f.Menu.PlayButton.ActiveSelf);
    }

    [Fact]
    public void Quitting_saves_the_balance_then_quits()
    {
        using var f = MenuFixture.Started();
        // A fresh start has 200 coins, so raising the balance to at least 345 makes it exactly
        // 345, a number that can only come from the campaign.
        Campaign.Of(f.Engine).FundAtLeast(345);
        // The store lost the balance behind the campaign's back: quitting must write it again.
        f.Prefs.SetInt("PlayerCoins", 0);

        // The argument selects the step: 1 shows the quit panel, 2 returns to the main panel, and
        // 3 saves and quits.
        f.Menu.QuitFunc(3);

        Assert.Equal(345, f.Prefs.GetInt("PlayerCoins"));
        Assert.True(f.Engine.App.QuitRequested);
    }

    /// <summary>
    /// Splits the text at its first space, so "Store 1" becomes the verb "Store" with the argument
    /// "1", and "Vault" is a verb alone. An unknown verb throws, as does a number that cannot be
    /// parsed, so a misspelt row fails instead of passing as a call that changes nothing.
    /// </summary>
    static void Invoke(MainMenue menu, string call)
    {
        int space = call.IndexOf(' ');
        string verb = space < 0 ? call : call[..space];
        string arg = space < 0 ? "" : call[(space + 1)..];
        switch (verb)
        {
            case "Play": menu.PlayFunc(arg); break;
            case "Back": menu.BackFunc(arg); break;
            case "Store": menu.StorePanelFunc(int.Parse(arg)); break;
            case "Quit": menu.QuitFunc(int.Parse(arg)); break;
            case "Vault": menu.VaultFunc(); break;
            case "Rate": menu.RateUsFunc(); break;
            case "Advert": menu.AdvertismentButton(arg); break;
            default: throw new ArgumentException($"Unknown call '{call}'.");
        }
    }
}
