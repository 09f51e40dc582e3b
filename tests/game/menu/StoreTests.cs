/*
 * Drives the store and armoury panels of the main menu and checks what they show, what they charge
 * and what they save. Each test opens the store through InStore, which seeds the saved preferences
 * and hands back a running menu fixture. From there a test either clicks buttons or calls the
 * menu's handlers directly, where StoreBuyingFunc takes 1 for next, 2 for previous and 3 for buy.
 * Results are read from WeaponIndex, from which objects are active and from the preferences, so
 * screen and saved state are checked against each other. Weapon indexes run from 0 to 6 and are
 * shared by the locks, displays, prices and armoury buttons.
 */
using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.Menu;

public sealed class StoreTests
{
    /// <summary>
    /// The seed runs after the coins are set, so it can add owned weapons or even replace the
    /// balance. The caller owns the fixture and must dispose it.
    /// </summary>
    static MenuFixture InStore(int coins = 200, Action<MenuFixture>? seed = null)
    {
        var f = MenuFixture.Started(m =>
        {
            m.Prefs.SetInt("PlayerCoins", coins);
            seed?.Invoke(m);
        });
        f.Menu.StorePanelFunc(1);
        return f;
    }

    /// <summary>
    /// Returns the index of each active display, so comparing it with a one-element array proves
    /// both that the right weapon shows and that the others are hidden.
    /// </summary>
    static int[] ShownDisplays(MainMenue menu) =>
        Enumerable.Range(0, menu.WeaponsArray.Length).Where(i => menu.WeaponsArray[i].ActiveSelf).ToArray();

    /// <summary>
    /// The second and third rows are the wrap-arounds: next from 6 gives 0, and previous from 0
    /// gives 6.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(6, 1, 0)]
    [InlineData(0, 2, 6)]
    [InlineData(4, 2, 3)]
    public void Next_and_previous_step_round_the_seven_weapons(int from, int button, int to)
    {
        using var f = InStore();
        // The store opens on weapon 0, so pressing next this many times reaches the starting
        // weapon.
        for (int i = 0; i < from; i++) f.Menu.StoreBuyingFunc(1);

        f.Menu.StoreBuyingFunc(button);

        Assert.Equal(to, f.Menu.WeaponIndex);
        Assert.Equal([to], ShownDisplays(f.Menu));
    }

    [Fact]
    public void The_arrow_buttons_step_the_display_and_its_caption()
    {
        using var f = InStore();

        f.Click(f.ButtonOn("StorePanel", "Next"));
        f.Click(f.ButtonOn("StorePanel", "Next"));
        f.Click(f.ButtonOn("StorePanel", "Previous"));

        Assert.Equal(1, f.Menu.WeaponIndex);
        Assert.Equal("Shotgun", f.Object("WeaponName").GetComponent<Platform.UI.Label>()!.Text);
    }

    [Fact]
    public void A_weapon_not_owned_shows_its_lock_and_buy_button()
    {
        using var f = InStore();

        f.Menu.StoreBuyingFunc(1);

        Assert.True(f.Menu.Lock[1].ActiveSelf);
        Assert.True(f.Menu.BuyButton.ActiveSelf);
        // Only the displayed weapon's lock may be active, although other weapons are not owned
        // either.
        Assert.Single(f.Menu.Lock, l => l.ActiveSelf);
        Assert.Equal(MenuContent.WeaponInfoValues[1].X, f.Menu.BulletsSlider.Value);
        Assert.Equal(MenuContent.WeaponInfoValues[1].Y, f.Menu.AmmoSlider.Value);
        Assert.Equal(MenuContent.WeaponInfoValues[1].Z, f.Menu.SpeedSlider.Value);
    }

    [Fact]
    public void Buying_with_exactly_the_price_owns_the_weapon_and_leaves_no_coins()
    {
        // The balance equals the price, so a strict "more than" comparison in the purchase would
        // fail here.
        int price = MenuContent.WeaponPrices[2];
        using var f = InStore(price);
        f.Menu.StoreBuyingFunc(1);
        f.Menu.StoreBuyingFunc(1);

        f.Click(f.ButtonOn("StorePanel", "Buy"));

        var menu = f.Menu;
        Assert.Equal(0, menu.Coins);
        // The fallback of -1 tells a saved balance of 0 from one that was never written.
        Assert.Equal(0, f.Prefs.GetInt("PlayerCoins", -1));
        Assert.Equal(1, f.Prefs.GetInt("MP5"));
        Assert.All(menu.CoinsText, l => Assert.Equal("0", l.Text));
        Assert.False(menu.Lock[2].ActiveSelf);
        Assert.False(menu.BuyButton.ActiveSelf);
        // This is the armoury's button for a weapon not yet owned; the purchase has to hide it
        // without the armoury being opened.
        Assert.False(menu.UnEquipeButtons[2].ActiveSelf);
        Assert.True(menu.WeaponsArray[2].GetComponent<WeaponsRotation>()!.Buy);
        Assert.False(menu.DonotEnoughCoinsPanel.ActiveSelf);
    }

    [Fact]
    public void Coins_short_of_the_price_show_the_panel_and_write_nothing()
    {
        int price = MenuContent.WeaponPrices[5];
        // One coin short is the nearest balance that must be refused; five steps then lead to
        // weapon 5, the Sniper.
        using var f = InStore(price - 1);
        for (int i = 0; i < 5; i++) f.Menu.StoreBuyingFunc(1);

        f.Menu.StoreBuyingFunc(3);

        Assert.True(f.Menu.DonotEnoughCoinsPanel.ActiveSelf);
        Assert.Equal(price - 1, f.Menu.Coins);
        Assert.Equal(0, f.Prefs.GetInt("Sniper"));
        Assert.True(f.Menu.Lock[5].ActiveSelf);
        // Going back closes only the message, and the store beneath it stays open.
        f.Menu.BackFunc("DonotEnoughCoinsPanelBack");
        Assert.False(f.Menu.DonotEnoughCoinsPanel.ActiveSelf);
        Assert.True(f.Menu.StorePanel.ActiveSelf);
    }

    [Fact]
    public void An_owned_weapon_is_not_bought_again()
    {
        using var f = InStore(50, m => m.Prefs.SetInt("Shotgun", 1));
        f.Menu.StoreBuyingFunc(1);

        f.Menu.StoreBuyingFunc(3);

        // The two checks cover both ways a second purchase could show: with enough coins the
        // balance would fall, and with too few the panel would open.
        Assert.Equal(50, f.Menu.Coins);
        Assert.False(f.Menu.DonotEnoughCoinsPanel.ActiveSelf);
        Assert.False(f.Menu.BuyButton.ActiveSelf);
    }

    [Fact]
    public void A_bought_weapon_stays_owned_on_the_next_start()
    {
        using var f = InStore(5000);
        // Previous from weapon 0 wraps to weapon 6, so the last weapon is the one bought.
        f.Menu.StoreBuyingFunc(2);
        f.Menu.StoreBuyingFunc(3);

        // Loading scene 0 starts the menu again, so ownership and balance must now come from the
        // preferences.
        f.Load(0);

        Assert.Equal(5000 - MenuContent.WeaponPrices[6], f.Menu.Coins);
        Assert.False(f.Menu.UnEquipeButtons[6].ActiveSelf);
        Assert.True(f.Menu.WeaponsArray[6].GetComponent<WeaponsRotation>()!.Buy);
    }

    [Fact]
    public void Every_call_draws_a_fresh_extra_bar()
    {
        using var f = InStore();
        var values = new HashSet<float>();

        for (int i = 0; i < 12; i++)
        {
            // Alternates two codes that leave the index alone. Buying (3) has no effect on the
            // balance question here, as the pistol at index 0 is already owned.
            f.Menu.StoreBuyingFunc(i % 2 == 0 ? 4 : 3);
            float extra = f.Menu.ExtraSlider.Value;
            Assert.InRange(extra, 0.2f, 0.9f);
            values.Add(extra);
        }

        Assert.Equal(0, f.Menu.WeaponIndex);
        // Twelve draws may repeat a value by chance, so more than 8 distinct ones are enough; a
        // value fixed per weapon would give just 1.
        Assert.True(values.Count > 8);
    }

    [Fact]
    public void The_armoury_offer_shows_the_touched_weapon_in_the_store()
    {
        using var f = InStore();
        f.Menu.VaultFunc();

        f.Click(f.ButtonOn("VaultPanel", "AK47NotOwned"));
        Assert.True(f.Menu.UnEquipedPanel.ActiveSelf);
        // Touching the weapon only opens the offer. The store's index must stay at 0 until the
        // offer's Store button is clicked.
        Assert.Equal(0, f.Menu.WeaponIndex);
        f.Click(f.ButtonOn("UnEquipedPanel", "Store"));

        Assert.Equal(3, f.Menu.WeaponIndex);
        Assert.Equal([3], ShownDisplays(f.Menu));
        Assert.True(f.Menu.StorePanel.ActiveSelf);
        Assert.False(f.Menu.VaultPanel.ActiveSelf);
        Assert.False(f.Menu.UnEquipedPanel.ActiveSelf);
        Assert.True(f.Menu.Lock[3].ActiveSelf);
    }

    /// <summary>
    /// Both ends of the index range are tried, since 0 could be mistaken for "nothing picked" and 6
    /// is the last valid index.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void The_offer_works_for_the_first_and_last_weapon(int weapon)
    {
        using var f = InStore();
        f.Menu.VaultFunc();

        f.Menu.UnEquipedWeaponsFunc(weapon);
        f.Menu.StoreUnEquipedPanelFunc();

        Assert.Equal(weapon, f.Menu.WeaponIndex);
        Assert.Equal([weapon], ShownDisplays(f.Menu));
    }

    [Fact]
    public void Backing_out_of_the_offer_leaves_the_store_buying_what_it_shows()
    {
        using var f = InStore(5000);
        f.Menu.StoreBuyingFunc(1);
        f.Menu.VaultFunc();
        // The offer remembers weapon 4 while the store still displays weapon 1. After backing out,
        // a purchase must go to the displayed Shotgun and not to the M4.
        f.Menu.UnEquipedWeaponsFunc(4);
        f.Menu.BackFunc("UnEquipedPanelBack");
        f.Menu.BackFunc("VaultPanelBack");

        f.Menu.StoreBuyingFunc(3);

        Assert.Equal([1], ShownDisplays(f.Menu));
        Assert.Equal(1, f.Prefs.GetInt("Shotgun"));
        Assert.Equal(0, f.Prefs.GetInt("M4"));
        Assert.Equal(5000 - MenuContent.WeaponPrices[1], f.Menu.Coins);
    }

    [Fact]
    public void Equipping_tints_exactly_one_armoury_button_green()
    {
        using var f = InStore(seed: m => m.Prefs.SetInt("MP5", 1));
        f.Menu.VaultFunc();
        // Another weapon is picked first, so the test also proves that the earlier button loses
        // its green tint.
        f.Menu.EquipedWeaponsFunc(5);

        f.Click(f.ButtonOn("VaultPanel", "MP5"));

        var colours = f.Menu.EquipeButtons.Select(b => b.GetComponent<Platform.UI.Image>()!.Color).ToArray();
        Assert.Equal(Color.FromBytes(0, 255, 0), colours[2]);
        Assert.All(colours.Where((_, i) => i != 2), c => Assert.Equal(Color.White, c));
        Assert.Equal("MP5", f.Prefs.GetString("CurrentWeapon"));
    }

    /// <summary>
    /// These are the nearest invalid indexes on either side of 0 to 6; neither may change the
    /// equipped weapon or open the offer.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void Armoury_indexes_outside_the_weapons_do_nothing(int index)
    {
        using var f = InStore();
        f.Menu.VaultFunc();

        f.Menu.EquipedWeaponsFunc(index);
        f.Menu.UnEquipedWeaponsFunc(index);

        Assert.Equal("M1911", f.Prefs.GetString("CurrentWeapon"));
        Assert.False(f.Menu.UnEquipedPanel.ActiveSelf);
    }

    [Fact]
    public void The_store_marks_owned_weapons_and_the_armoury_the_equipped_one()
    {
        using var f = InStore(coins: 5000);
        var mark = f.Object("OwnedMark");
        Assert.True(mark.ActiveSelf, "the pistol is owned");
        f.Menu.StoreBuyingFunc(1);
        // A frame is stepped after each change before the mark or caption is read, giving the menu
        // a chance to refresh it.
        f.Step();
        Assert.False(mark.ActiveSelf);
        f.Menu.StoreBuyingFunc(3);
        f.Step();
        Assert.True(mark.ActiveSelf, "just bought");

        f.Menu.VaultFunc();
        f.Step();
        Assert.Equal("Equipped", Caption(f, "M1911"));
        Assert.Equal("Equip", Caption(f, "Shotgun"));
        f.Menu.EquipedWeaponsFunc(1);
        f.Step();
        Assert.Equal("Equip", Caption(f, "M1911"));
        Assert.Equal("Equipped", Caption(f, "Shotgun"));
    }

    static string Caption(MenuFixture f, string weapon)
    {
        var labels = new List<ZombieHunt.Platform.UI.Label>();
        f.ButtonOn("VaultPanel", weapon).SceneObject.GetComponentsInChildren(labels);
        // Takes the last label found under the button, so the caption must stay last among its
        // labels; a button without labels makes this throw.
        return labels[^1].Text;
    }

    /// <summary>
    /// Balances up to 99999 appear in full. Longer ones are cut, not rounded: 9,999,999 gives 9999k
    /// rather than 10000k, and 999,999,999 gives 999M.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(99_999, "99999")]
    [InlineData(100_000, "100k")]
    [InlineData(9_999_999, "9999k")]
    [InlineData(999_999_999, "999M")]
    public void Balances_too_long_for_a_badge_show_in_thousands_or_millions(int coins, string shown) =>
        Assert.Equal(shown, BalanceText.Of(coins));
}
