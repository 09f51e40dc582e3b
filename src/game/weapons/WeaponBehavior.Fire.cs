/*
 * Decides whether a shot may go now and, if so, starts it. Fire runs the gates in turn, ending
 * with OnShotSchedule, and TakeShot then plays the sound, moves the schedule on, breaks off a
 * reload and starts the shot's task. lastFireTime and nextFireTime run on the audio clock, while
 * shootStartTime, recoveryTime and startTime are compared with the game clock. meleeActive opens
 * several gates, and doReleaseFire those for pose and recovery.
 */
using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Weapons;

/// <summary>The gates of a shot and its schedule on the audio clock, and the muzzle flash.</summary>
public sealed partial class WeaponBehavior
{
    const string FireOneShotTask = "FireOneShot";
    const string ReloadTask = "Reload";
    const string SpawnShellTask = "SpawnShell";

    /// <summary>
    /// True when one reload step differs from a full magazine: 8 per clip and 1 per reload is round
    /// by round, 30 and 30 is not.
    /// </summary>
    bool IsRoundByRound => bulletsPerClip != bulletsToReload;
    bool IsMeleeWeapon => meleeSwingDelay != 0f;

    /// <summary>Takes a shot when every gate passes; true when it did.</summary>
    bool Fire()
    {
        float clock = Time.Time;
        if (!meleeActive && (doReload ? bulletsLeft <= 0 : ammo <= 0)) return false;
        if (!meleeActive && semiAuto && semiState) return false;
        if (CameraControlComponent is { rotating: true }) return false;
        if (CannotFireUnderWater())
        {
            // The click uses up cantFireState, so a held trigger does not repeat it until the flag
            // is set again.
            if (!cantFireState) return false;
            PlayOther(noammoSnd);
            waterFireState = true;
            cantFireState = false;
            return false;
        }
        if (!PassesReloadGate(clock)) return false;
        if (!((canShoot && PlayerWeaponsComponent is not { switching: true }) || doReleaseFire || meleeActive)) return false;
        if (!(clock > recoveryTime + recoveryTimeAmt || doReleaseFire || meleeActive)) return false;
        if (!(clock > startTime + readyTimeAmt)) return false;
        // Comes last because it may move nextFireTime, which a shot refused by another gate must
        // leave alone.
        if (!OnShotSchedule(clock)) return false;

        TakeShot(clock);
        return true;
    }

    bool CannotFireUnderWater() =>
        FPSWalkerComponent is { holdingBreath: true } walker && !meleeActive && (!fireableUnderwater || walker.lowerGunForSwim);

    /// <summary>No shot during a whole-magazine reload; a loaded round-by-round reload may be interrupted.</summary>
    bool PassesReloadGate(float clock)
    {
        bool reloading = IronsightsComponent is { reloading: true };
        if (!((IsRoundByRound || reloading) && !meleeActive && (doReload || ammo <= 0))) return true;
        if (IsRoundByRound && !reloading && bulletsLeft > 0) return true;
        // With bulletsToReload at 1, breaking off a reload takes 2 rounds in the magazine and more
        // than reloadTime since reloadEndTime.
        return reloading && IsRoundByRound && bulletsLeft >= 2 * bulletsToReload && clock > reloadEndTime + reloadTime;
    }

    /// <summary>
    /// Paces the shots on the audio clock: at most one per <see cref="fireRate"/>, taken up to
    /// <see cref="schedulingTime"/> early but never within 0.8 of a period; after a pause the grid restarts now.
    /// </summary>
    bool OnShotSchedule(float clock)
    {
        double now = Time.AudioTime;
        // lastFireTime is the scheduled time, not the moment of the call: at 10.0 with a fireRate
        // of 0.1, nothing passes before 10.08, even if schedulingTime would allow it.
        if (lastFireTime + fireRate * 0.8f > now) return false;
        if (now > lastFireTime + firingPauseMinimumTime) nextFireTime = now;
        // In slow motion the game clock must also have covered a full fireRate since the last
        // shot.
        if (Time.TimeScale < 1f && clock < shootStartTime + fireRate) return false;
        return now > nextFireTime - schedulingTime;
    }

    void TakeShot(float clock)
    {
        firePitch = Random.Range(0.96f, 1f);
        if (meleeActive)
        {
            PlayShotNow(meleeSnd);
            silentShots = true;
        }
        else
        {
            if (Time.TimeScale == 1f) PlayerAltAutoFireSources(nextFireTime);
            else PlayShotNow(fireSnd);
            silentShots = initialSilentShots;
        }
        // The step is taken from the planned time, so early calls cause no drift: a shot taken at
        // 10.08 for 10.1 puts the next at 10.2. The sound above needs nextFireTime before it
        // moves.
        lastFireTime = nextFireTime;
        nextFireTime += fireRate;
        if (IsRoundByRound)
        {
            reloadStartTime = reloadEndTime = reloadLastStartTime = -16f;
            bulletsReloaded = 0;
        }
        StopTask(FireOneShotTask);
        StartFireOneShot();
        StopTask(ReloadTask);
        if (IronsightsComponent is { } aim) aim.reloading = false;
        if (otherfx is not null) otherfx.Clip = null;
        shotsFired++;
        if (!IsMeleeWeapon && !meleeActive)
        {
            if (CameraControlComponent is not { thirdPersonActive: true }) MuzzFlash();
            if (spawnShell) StartSpawnShell();
            bulletsJustFired++;
        }
        if (FPSWalkerComponent is { holdingObject: true }) return;
        shootStartTime = clock;
        shooting = true;
        doReleaseFire = false;
    }

    void MuzzFlash()
    {
        if (muzzleFlash is null) return;
        bool underWater = FPSWalkerComponent is { holdingBreath: true };
        if (!underWater && muzzleLightObj is not null && muzzleLightComponent is { } light)
        {
            light.Enabled = true;
            light.Intensity = 8f;
        }
        var tint = underWater && PlayerWeaponsComponent is { } weapons ? weapons.waterMuzzleFlashColor : Color.White;
        // FadeMuzzle lowers this alpha frame by frame and hides the flash once it reaches zero.
        muzzleFlashColor = new Color(tint.R, tint.G, tint.B, Random.Range(0.4f, 0.5f));
        if (muzzleRendererComponent is not { } renderer) return;
        renderer.Material?.SetColor(Material.TintColorProperty, muzzleFlashColor);
        muzzleFlash.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Random.Range(0f, 360f) * MathF.PI / 180f);
        renderer.Enabled = true;
    }
}
