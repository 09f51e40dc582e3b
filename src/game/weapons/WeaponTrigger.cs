namespace ZombieHunt.Game.Weapons;

/// <summary>Who works a weapon's trigger. The bow and the grenade stay in the player's hand under automatic firing.</summary>
public enum WeaponTrigger
{
    /// <summary>A gun or a blade: with automatic firing on, the assist pulls the trigger and the fire button hides.</summary>
    Assisted,
    /// <summary>Drawn and released (the bow): the fire control always works it, and its fire button always shows.</summary>
    Drawn,
    /// <summary>Thrown (the grenade): the fire control never pulls it, the grenade button does; its fire button shows.</summary>
    Thrown,
}
