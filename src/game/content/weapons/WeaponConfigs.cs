using ZombieHunt.Game.Common;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>
/// The eight weapons of a level: the seven of the store in weapon order, then the bow. Each weapon's record, in its
/// own file, holds what sets that weapon apart: every field it leaves alone keeps the class default of
/// <see cref="Weapons.WeaponBehavior"/>, and the shells and projectiles it fires are made by <see cref="WeaponPool"/>.
/// The menu's store and the level's weapon holder are built from this table (see <see cref="WeaponObjects"/>).
/// </summary>
public static class WeaponConfigs
{
    public const string BowName = Bow.Name;

    /// <summary>Layers a shot or a swing can hit: everything but the player's own body and flying objects.</summary>
    public const int ShotLayers = PhysicsLayers.ShotMask;

    public static readonly IReadOnlyList<WeaponConfig> All =
    [
        M1911.Config, Shotgun.Config, MP5.Config, AK47.Config, M4.Config, Sniper.Config, FragGrenade.Config, Bow.Config,
    ];

    /// <summary>The weapons sold in the store, in weapon order.</summary>
    public static IEnumerable<WeaponConfig> Sold => All.Where(c => c.Store is not null);

    /// <summary>The configuration of a weapon by its name, or null.</summary>
    public static WeaponConfig? Find(string name)
    {
        foreach (var config in All)
            if (string.Equals(config.Name, name, StringComparison.Ordinal)) return config;
        return null;
    }
}
