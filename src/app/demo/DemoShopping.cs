using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Menu;

namespace ZombieHunt.App.Demo;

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
}
