/*
 * Checks which weapons a scripted run should own at a given level, and that it buys them through
 * the store. DemoShopping.CampaignKit names the kit and DemoOutfit.For prepares the run, returning
 * null where nothing needs buying. The outfit goes to DemoPlayer, which shops from the menu and
 * then enters the level.
 */
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Preferences;
using ZombieHunt.ScriptedPlayer;

namespace ZombieHunt.Game.Tests.Demo;

/// <summary>A scripted run of a later level on a fresh store buys the campaign's kit in the store before it plays.</summary>
public sealed class OutfitTests
{
    /// <summary>
    /// Each kit extends the one before, and the arrays are compared in order, so these rows also
    /// fix the order of purchase.
    /// </summary>
    public static TheoryData<int, string[]> Kits() => new()
    {
        { 1, [] },
        { 3, [WeaponNames.Shotgun] },
        { 5, [WeaponNames.Shotgun, WeaponNames.MP5] },
        { 10, [WeaponNames.Shotgun, WeaponNames.MP5, WeaponNames.FragGrenade, WeaponNames.AK47] },
    };

    [Theory]
    [MemberData(nameof(Kits))]
    public void The_campaign_has_bought_this_kit_on_reaching_the_level(int level, string[] kit) =>
        Assert.Equal(kit, DemoShopping.CampaignKit(level));

    [Fact]
    public void Level_1_needs_no_outfit()
    {
        using var f = new SceneFixture();
        Assert.Null(DemoOutfit.For(f.Engine, 1));
        Assert.Null(DemoOutfit.For(f.Engine, null));
        Assert.Equal(PreferenceKeys.DefaultCoins, f.Prefs.GetInt(PreferenceKeys.PlayerCoins, PreferenceKeys.DefaultCoins));
    }

    [Fact]
    public void A_run_of_level_5_buys_the_shotgun_and_the_mp5_in_the_store_and_then_plays_level_5()
    {
        using var f = new SceneFixture();
        var outfit = DemoOutfit.For(f.Engine, 5);
        Assert.NotNull(outfit);
        f.Load(0);
        var demo = new DemoPlayer(f.Engine, DemoRun.Level, outfit);
        f.Engine.Input.AddSource(demo);

        FPSPlayer? player = null;
        // Gives the shopping 3600 frames and stops on the first frame with a player in the scene,
        // before kills can change the balance checked below.
        for (int frame = 0; frame < 60 * 60 && player is null; frame++)
        {
            f.Step();
            player = f.Scene.FindComponent<FPSPlayer>();
        }

        Assert.NotNull(player);
        Assert.Equal(5, Campaign.Of(f.Engine).LevelNo);
        Assert.Equal(1, f.Prefs.GetInt(WeaponNames.Shotgun));
        Assert.Equal(1, f.Prefs.GetInt(WeaponNames.MP5));
        Assert.Equal(0, f.Prefs.GetInt(WeaponNames.FragGrenade));
        // What remains is the purse for level 5 less 600 for the shotgun and 900 for the MP5.
        Assert.Equal(DemoShopping.CampaignPurse(5) - 600 - 900, f.Prefs.GetInt(PreferenceKeys.PlayerCoins));
    }
}
