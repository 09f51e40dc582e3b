using ZombieHunt.App.Demo;
using ZombieHunt.Game.Content.Level;

namespace ZombieHunt.Game.Tests.Demo;

/// <summary>
/// The weapons a player owns on reaching a level after winning every level before it and spending the coins the way
/// the scripted player does: 200 to start, 10 a kill, 300 a mission, the next weapon of the shopping list whenever
/// the balance pays for it.
/// </summary>
public static class CampaignKit
{
    const int StartCoins = 200, CoinsPerKill = 10, CoinsPerMission = 300;

    public static string[] OnReaching(int level)
    {
        var owned = new List<string>();
        int coins = StartCoins;
        for (int played = 1; played < level; played++)
        {
            coins += LevelTable.Get(played).EnemyCount * CoinsPerKill + CoinsPerMission;
            while (DemoShopping.NextWanted(owned.Contains) is { } next && DemoShopping.Price(next) <= coins)
            {
                coins -= DemoShopping.Price(next);
                owned.Add(next);
            }
        }
        return [.. owned];
    }
}
