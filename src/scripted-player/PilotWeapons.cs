using ZombieHunt.Game.Input;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.ScriptedPlayer;

/// <summary>
/// The scripted player's hands: it picks the weapon for the distance (the shotgun up close, else the best gun it
/// carries), reloads when the magazine runs low and nothing is at its throat, and pulls the trigger in short bursts
/// (a pistol press by press), and with every gun dry it swings the weapon in hand. Everything goes through the weapon
/// keys, the reload key, the melee key and the trigger.
/// </summary>
public sealed class PilotWeapons
{
    public const int Pistol = 0;
    public const int Shotgun = 1;

    /// <summary>Guns for the middle distance, best first: M4, AK47, MP5, then the pistol.</summary>
    static readonly int[] Rifles = [4, 3, 2, Pistol];

    /// <summary>Closer than this the shotgun is the weapon, when carried.</summary>
    public const float ShotgunRange = 7f;

    /// <summary>Frames of a burst and of the pause after it; a semi-automatic press lasts a third of that.</summary>
    const int BurstFrames = 12, PauseFrames = 8;

    int triggerFrame;
    int choiceCooldown;
    int reloadCooldown;
    int meleeCooldown;

    /// <summary>Chooses the weapon for a target at <paramref name="distance"/> metres, with the number keys.</summary>
    public void Choose(ControlFrame input, PlayerWeapons weapons, float distance)
    {
        if (--choiceCooldown > 0 || weapons.switching || weapons.offhandThrowActive) return;
        int wanted = distance < ShotgunRange && Ready(weapons, Shotgun) ? Shotgun : BestRifle(weapons);
        if (wanted == weapons.currentWeapon || wanted < 0) return;
        input.Hold(ControlNames.SelectWeapon[wanted + 1]);
        // A change takes most of a second; pressing again sooner would only be ignored.
        choiceCooldown = 60;
    }

    /// <summary>Reloads when the magazine is low and there is time, or empty.</summary>
    public void Reload(ControlFrame input, WeaponBehavior weapon, bool underThreat)
    {
        if (--reloadCooldown > 0 || weapon.ammo <= 0 || weapon.bulletsLeft >= weapon.bulletsPerClip) return;
        bool empty = weapon.bulletsLeft <= 0;
        bool low = weapon.bulletsLeft <= weapon.bulletsPerClip / 3;
        if (!empty && !(low && !underThreat)) return;
        // A press, not a hold: a reload refused now (mid-change, mid-shot) is asked for again a moment later.
        input.Hold(ControlNames.Reload);
        reloadCooldown = 20;
    }

    /// <summary>Pulls the trigger this frame in the rhythm of the weapon; <paramref name="onTarget"/> false lets go.</summary>
    public void Trigger(ControlFrame input, WeaponBehavior weapon, bool onTarget)
    {
        if (!onTarget)
        {
            triggerFrame = 0;
            return;
        }
        int cycle = triggerFrame++ % (BurstFrames + PauseFrames);
        bool held = weapon.semiAuto ? cycle % 6 < 3 : cycle < BurstFrames;
        if (held) input.Hold(ControlNames.Fire);
    }

    /// <summary>Whether any gun carried has a round left, in the magazine or the reserve.</summary>
    public static bool AnyRounds(PlayerWeapons weapons)
    {
        foreach (int index in Rifles)
            if (Ready(weapons, index)) return true;
        return Ready(weapons, Shotgun);
    }

    /// <summary>A swing with the weapon in hand, once every half second while the target is within reach.</summary>
    public void Melee(ControlFrame input)
    {
        if (--meleeCooldown > 0) return;
        input.Hold(ControlNames.MeleeAttack);
        meleeCooldown = 30;
    }

    int BestRifle(PlayerWeapons weapons)
    {
        foreach (int index in Rifles)
            if (Ready(weapons, index)) return index;
        return -1;
    }

    static bool Ready(PlayerWeapons weapons, int index) =>
        index < weapons.weaponOrder.Length
        && weapons.weaponOrder[index].GetComponent<WeaponBehavior>() is { haveWeapon: true } weapon
        && weapon.ammo + weapon.bulletsLeft > 0;
}
