using ZombieHunt.Game.Weapons;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>The groups of values most weapons set together, so a weapon's record reads as what it is.</summary>
public static class WeaponValues
{
    /// <summary>
    /// A whole-magazine weapon with a full magazine and a full reserve of <paramref name="reserve"/> rounds beside it:
    /// the level fills a weapon's reserve to its most, so the most is what a full reserve holds.
    /// </summary>
    public static void Magazine(this WeaponBehavior w, int rounds, int reserve)
    {
        w.bulletsPerClip = rounds;
        w.bulletsToReload = rounds;
        w.bulletsLeft = rounds;
        w.ammo = reserve;
        w.maxAmmo = reserve;
    }

    /// <summary>A weapon loaded <paramref name="perStep"/> rounds at a time, its tube full.</summary>
    public static void RoundByRound(this WeaponBehavior w, int rounds, int perStep, int reserve)
    {
        w.Magazine(rounds, reserve);
        w.bulletsToReload = perStep;
    }

    /// <summary>Every shot ejects a shell from pool entry <paramref name="entry"/>, <paramref name="delay"/> seconds after it.</summary>
    public static void Shells(this WeaponBehavior w, int entry, float delay = 0f)
    {
        w.spawnShell = true;
        w.shellRBPoolIndex = entry;
        w.shellEjectDelay = delay;
    }

    /// <summary>The weapon's kick per shot, in degrees; the roll keeps the class default unless given.</summary>
    public static void Kick(this WeaponBehavior w, float up, float side, float? roll = null)
    {
        w.kickUp = up;
        w.kickSide = side;
        if (roll is { } r) w.kickRoll = r;
    }

    /// <summary>Each shot also turns the view up and to the side.</summary>
    public static void ViewClimb(this WeaponBehavior w, float up, float side)
    {
        w.useViewClimb = true;
        w.viewClimbUp = up;
        w.viewClimbSide = side;
    }

    /// <summary>Drawn while the trigger is held and fired on release, with no kick or barrel smoke.</summary>
    public static void DrawAndRelease(this WeaponBehavior w, float pull, float release, float maxHold, float pullBack)
    {
        w.fireOnRelease = true;
        w.pullTime = pull;
        w.releaseTime = release;
        w.maxHoldTime = maxHold;
        w.pullBackAmt = pullBack;
        w.useWeaponKick = false;
        w.useBarrelSmoke = false;
    }

    /// <summary>Fires the objects of pool entry <paramref name="entry"/>, pushed harder the longer the draw.</summary>
    public static void Projectile(this WeaponBehavior w, int entry, float force)
    {
        w.projectilePoolIndex = entry;
        w.projectileForce = force;
        w.pullProjectileForce = true;
    }

    /// <summary>The model hangs on the line of sight, so aiming needs no offset and the hip pose sits low and to one side.</summary>
    public static void Hold(this WeaponBehavior w, float unzoomX, float unzoomY)
    {
        w.weaponZoomXPosition = 0f;
        w.weaponZoomYPosition = 0f;
        w.weaponUnzoomXPosition = unzoomX;
        w.weaponUnzoomYPosition = unzoomY;
    }
}
