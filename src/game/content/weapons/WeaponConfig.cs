using System.Numerics;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>How a weapon reloads or strikes; each kind follows from its field values (see <see cref="WeaponConfigCheck"/>).</summary>
public enum WeaponKind
{
    /// <summary>A reload refills the whole magazine: <c>bulletsToReload</c> equals <c>bulletsPerClip</c>.</summary>
    Magazine,
    /// <summary>Rounds go in a few at a time: <c>bulletsToReload</c> below <c>bulletsPerClip</c> (the shotgun).</summary>
    RoundByRound,
    /// <summary>Each "shot" is a swing: <c>meleeSwingDelay</c> above 0.</summary>
    Melee,
}

/// <summary>
/// The look of a weapon in hand. <see cref="Mesh"/> is the model shared with the store, its muzzle along +X; in hand it
/// is turned to point along +Z. Points are in the model's frame measured from the middle of its bounds, in lengths of
/// the model (x 0.5 is the front end), so they hold whatever size and placement the store gives the mesh.
/// </summary>
/// <param name="Length">Length of the model in hand, in metres.</param>
/// <param name="Sight">A point on the line of sight; the model hangs so that the view axis runs through it.</param>
/// <param name="HoldDistance">How far in front of the eye the middle of the model sits, in metres.</param>
/// <param name="Muzzle">Where shots and the flash leave the weapon.</param>
/// <param name="ShellEject">Where spent shells leave the weapon.</param>
public sealed record WeaponLook(Func<Mesh> Mesh, float Length, Vector3 Sight, float HoldDistance, Vector3 Muzzle, Vector3 ShellEject);

/// <summary>A weapon's card in the store: its price in coins and its bars (bullets, ammunition, speed) as fractions of full.</summary>
public sealed record StoreEntry(int Price, Vector3 Bars);

/// <summary>How a weapon's spare rounds lie in a level.</summary>
public enum AmmoPack
{
    /// <summary>A box of two magazines' worth, banded in <see cref="WeaponConfig.AmmoBand"/>.</summary>
    Box,
    /// <summary>A bundle of five arrows.</summary>
    Arrows,
    /// <summary>A crate of two grenades.</summary>
    Grenades,
}

/// <summary>The clips a weapon plays; <see cref="Pull"/> only for the weapons that are drawn before they are released.</summary>
public sealed record WeaponSoundSet(AudioClip Fire, AudioClip Reload, AudioClip ReloadLast, AudioClip NoAmmo, AudioClip Ready,
    AudioClip Melee, AudioClip? Pull = null);

/// <summary>
/// One weapon: its names, its index in the weapon order, its store card, its look, its sounds, how its spare rounds
/// lie, and the field values it gives its <see cref="WeaponBehavior"/> (pool entries and the facts the code asks of it
/// included: who works its trigger, its fire mode under automatic firing, its camera reload clip).
/// </summary>
/// <param name="Values">Sets the weapon's own values; every field it leaves alone keeps the class default.</param>
public sealed record WeaponConfig(string Name, string PickupName, WeaponKind Kind, WeaponLook Look, Action<WeaponBehavior> Values)
{
    /// <summary>Place in the weapon order: the switcher's index and, for the store's weapons, the menu's.</summary>
    public required int Index { get; init; }

    /// <summary>The store card; none for a weapon that is only found in the world.</summary>
    public StoreEntry? Store { get; init; }

    /// <summary>How its spare rounds lie in a level.</summary>
    public AmmoPack Ammo { get; init; }

    /// <summary>The colour of the band on a box of its rounds.</summary>
    public Color AmmoBand { get; init; } = Color.White;

    /// <summary>Made the first time a level builds the weapon.</summary>
    public required Lazy<WeaponSoundSet> Sounds { get; init; }

    /// <summary>A weapon component holding this configuration's values, not attached to any object.</summary>
    public WeaponBehavior Configured()
    {
        var weapon = new WeaponBehavior();
        Values(weapon);
        return weapon;
    }
}
