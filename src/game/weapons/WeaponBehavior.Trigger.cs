namespace ZombieHunt.Game.Weapons;

/// <summary>The trigger: the empty click, fire modes, semi-automatic, burst and automatic fire, and quiet periods.</summary>
public sealed partial class WeaponBehavior
{
    void EmptyClick()
    {
        if (!TriggerHeld)
        {
            waterFireState = false;
            cantFireState = true;
            return;
        }
        if (!(cantFireState && canShoot && bulletsLeft <= 0 && doReload && ammo <= 0 && !meleeIfNoAmmo && SprintClipTime < 0.35f)) return;
        PlayOther(noammoSnd);
        cantFireState = false;
        shooting = false;
    }

    /// <summary>Semi-automatic → burst → automatic with both configured, else semi-automatic ↔ the other mode; one switch per press.</summary>
    void SwitchFireMode()
    {
        var input = InputComponent!;
        if (!(input.fireModePress || input.xboxDpadUpPress))
        {
            fireModeState = true;
            return;
        }
        if (!(fireModeState && canShoot && !Reloading && SprintClipTime < 0.35f)) return;
        burstShotsFired = 0;
        burstState = false;
        doReleaseFire = false;
        if (!fireModeSelectable) return;
        if (semiAuto)
        {
            semiAuto = false;
            muzzleFlashReduction = projectileCount > 1 ? 2f : 6.5f;
            if (burstAndAuto && !burstFire) burstFire = true;
        }
        else
        {
            if (burstAndAuto && burstFire) burstFire = false;
            else semiAuto = true;
            muzzleFlashReduction = projectileCount > 1 ? 2f : 3.5f;
        }
        fireModeState = false;
        PlayOther(noammoSnd);
    }

    void EndQuietPeriods()
    {
        float clock = Time.Time;
        if (useBarrelSmoke && !FPSWalkerComponent!.holdingBreath && !ThirdPerson && emitBarrelSmoke && clock >= barrelSmokeTime + 0.5f)
            emitBarrelSmoke = false;
        if (clock - shootStartTime > fireRate + 0.2f) bulletsJustFired = 0;
    }

    /// <summary>The player's own pull of the trigger in the last frame, to tell a new press of theirs from a held one.</summary>
    bool playerTriggerWasHeld;

    void DispatchTrigger()
    {
        // On a target the assist holds the trigger without a break, and a semi-automatic weapon would never fire again
        // at a zombie standing in front of it: a new press of the player's own is a press of its own.
        bool playerPressed = InputComponent is { playerFireHold: true } && !playerTriggerWasHeld;
        playerTriggerWasHeld = InputComponent is { playerFireHold: true };
        if (playerPressed && AssistHoldsTrigger) semiState = false;
        bool asking = fireOnRelease ? doReleaseFire && !waterFireState : TriggerHeld && !meleeActive;
        if (!asking)
        {
            burstHold = false;
            semiState = false;
            return;
        }
        if (semiAuto)
        {
            if (semiState) return;
            // The assist holds the trigger for as long as a target is in view: a shot refused by a gate must not
            // use up its one press, or the weapon would never fire at that target again.
            if (Fire() || !AssistHoldsTrigger) semiState = true;
            return;
        }
        if (burstFire)
        {
            if (burstState || burstHold) return;
            burstState = true;
            if (burstShotsFired < burstShots) burstHold = true;
            return;
        }
        Fire();
    }

    void ContinueBurst()
    {
        if (!(burstState && burstFire)) return;
        float rifleSprint = AnimationComponent?["RifleSprinting"].NormalizedTime ?? 0f;
        if (!(canShoot && !Reloading && PlayerWeaponsComponent is not { switching: true } && rifleSprint <= 0.35f && Time.Time >= startTime + readyTimeAmt))
        {
            burstShotsFired = 0;
            burstState = false;
        }
        if (burstShotsFired < burstShots)
        {
            Fire();
            return;
        }
        burstShotsFired = 0;
        burstState = false;
    }
}
