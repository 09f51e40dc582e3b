namespace ZombieHunt.Game.Preferences;

/// <summary>
/// The seven weapons in their fixed order. Every per-weapon array of the menu and the level uses this order; a name is
/// at once the weapon's ownership key, the name of its store and armoury objects, and a value of "CurrentWeapon".
/// </summary>
public static class WeaponNames
{
    public const string M1911 = "M1911";
    public const string Shotgun = "Shotgun";
    public const string MP5 = "MP5";
    public const string AK47 = "AK47";
    public const string M4 = "M4";
    public const string Sniper = "Sniper";
    public const string FragGrenade = "Frag Grenade";

    public static readonly IReadOnlyList<string> All = [M1911, Shotgun, MP5, AK47, M4, Sniper, FragGrenade];

    public static int Count => All.Count;

    /// <summary>The index of a weapon name, or -1 for any other text (names are case-sensitive, like the keys).</summary>
    public static int IndexOf(string? name)
    {
        for (int i = 0; i < All.Count; i++)
            if (string.Equals(All[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
