using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;

namespace ZombieHunt.ScriptedPlayer;

/// <summary>
/// Readies a scripted run of one level past the first on a store that lacks the weapons a campaign would have bought by
/// then: the balance is raised to what the levels before would have paid, the run starts in the menu, the kit is bought
/// in the store as the campaign buys it, and then the level starts, as <c>--level</c> would start it.
/// </summary>
public sealed class DemoOutfit
{
    readonly Engine engine;

    DemoOutfit(Engine engine, int level)
    {
        this.engine = engine;
        Level = level;
    }

    public int Level { get; }

    /// <summary>An outfit for <paramref name="level"/>, or null when the store already holds its kit (always for level 1).</summary>
    public static DemoOutfit? For(Engine engine, int? level)
    {
        var campaign = Campaign.Of(engine);
        if (level is not { } number || DemoShopping.CampaignKit(number).All(w => campaign.Owns(w))) return null;
        int purse = DemoShopping.CampaignPurse(number);
        campaign.FundAtLeast(purse);
        engine.Log.Info($"Demo: level {number} played with the kit a campaign has by then; {purse} coins to buy it in the store.");
        return new DemoOutfit(engine, number);
    }

    /// <summary>One press in the menu toward the kit; once it is bought, starts the level and returns false.</summary>
    public bool Press(MainMenue menu, MenuShopper shopper)
    {
        if (MenuShopper.Wanted(engine, menu.Coins) is not null || menu.DonotEnoughCoinsPanel.ActiveInHierarchy)
        {
            shopper.Press(menu);
            return true;
        }
        GameStart.Load(engine, Level);
        return false;
    }
}
