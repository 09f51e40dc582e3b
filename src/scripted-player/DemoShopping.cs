using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Preferences;

namespace ZombieHunt.ScriptedPlayer;

/// <summary>
/// What the scripted player buys between levels, in order, as soon as it can pay: the shotgun for close work, a
/// submachine gun, grenades for the crowds, then the rifles.
/// </summary>
public static class DemoShopping
{
    public static readonly IReadOnlyList<string> Order =
        [WeaponNames.Shotgun, WeaponNames.MP5, WeaponNames.FragGrenade, WeaponNames.AK47, WeaponNames.M4, WeaponNames.Sniper];

    /// <summary>The next weapon of the list not owned yet, or null when everything is owned.</summary>
    public static string? NextWanted(Func<string, bool> owns)
    {
        foreach (string weapon in Order)
            if (!owns(weapon)) return weapon;
        return null;
    }

    /// <summary>What the store asks for the weapon.</summary>
    public static int Price(string weapon) => WeaponConfigs.Sold.First(c => c.Name == weapon).Store!.Price;

    /// <summary>Coins earned on reaching <paramref name="level"/> with every level before it won and every zombie killed.</summary>
    public static int CampaignPurse(int level)
    {
        int coins = PreferenceKeys.DefaultCoins;
        for (int played = 1; played < level; played++) coins += LevelTable.Get(played).EnemyCount * Campaign.KillPay + Campaign.MissionPay;
        return coins;
    }

    /// <summary>The weapons bought by then, the list in order while the coins pay.</summary>
    public static string[] CampaignKit(int level)
    {
        var owned = new List<string>();
        int coins = CampaignPurse(level);
        while (NextWanted(owned.Contains) is { } next && Price(next) <= coins)
        {
            coins -= Price(next);
            owned.Add(next);
        }
        return [.. owned];
    }
}
