using ZombieHunt.Game.Input;

namespace ZombieHunt.Game.Weapons;

/// <summary>
/// The weapon's controller, once per frame in a fixed order: publish the aim, keep the looks, supervise the reload,
/// decide the pose, then turn the trigger into shots. Only the first steps and the sound pitch run while paused.
/// </summary>
public sealed partial class WeaponBehavior
{
    bool PlayerAlive => FPSPlayerComponent is { hitPoints: >= 1f };

    /// <summary>The trigger as the weapon sees it this frame.</summary>
    bool TriggerHeld => InputComponent is { fireHold: true };

    protected override void Update()
    {
        if (FPSPlayerComponent is null || InputComponent is null || FPSWalkerComponent is null) return;
        PublishWeapon(InputComponent);
        WeaponAutomaticallyFiringRaycast();
        if (Time.TimeScale > 0f && Time.DeltaTime > 0f) UpdateLooksAndPose();
        FollowTimeScale();
        if (!(Time.TimeScale > 0f)) return;
        if (!unarmed)
        {
            if (PlayerAlive) UpdateFiring();
            else StopDrawWhenDead();
        }
        SmoothGunAngles();
        UpdateFlashlight();
    }

    /// <summary>Tells the input which weapon is in hand; the bow keeps its on-screen fire button.</summary>
    void PublishWeapon(InputControl input)
    {
        input.CurrentWeapon = this;
        if (trigger == WeaponTrigger.Drawn) input.FireButton?.SetActive(true);
    }

    void UpdateLooksAndPose()
    {
        PublishAim();
        FollowThirdPerson();
        if (!doReload && !nonReloadWeapon && ammo <= 0) FPSWalkerComponent!.hideWeapon = true;
        ShadeWeapon();
        TrackShotOrigin();
        FillReadouts();
        if (unarmed) return;
        if (PlayerAlive)
        {
            SuperviseReload();
            DecidePose();
            EmptyClick();
            SwitchFireMode();
            EndQuietPeriods();
        }
        PlaySprintClip();
    }

    void UpdateFiring()
    {
        FadeMuzzle();
        ReloadButton();
        DrawAndRelease();
        OffhandMelee();
        DispatchTrigger();
        ContinueBurst();
        if (Time.Time - shootStartTime > 0.2f) shooting = false;
    }

    /// <summary>Every sound of the weapon slows and stops with time.</summary>
    void FollowTimeScale()
    {
        float scale = Time.TimeScale;
        if (otherfx is not null) otherfx.Pitch = scale;
        if (firefx is null) return;
        firefx.Pitch = firePitch * scale;
        if (autoFireAsource1 is not null) autoFireAsource1.Pitch = firefx.Pitch;
        if (autoFireAsource2 is not null) autoFireAsource2.Pitch = firefx.Pitch;
    }

    void StopDrawWhenDead()
    {
        if (doReleaseFire)
        {
            WeaponAnimationComponent?.Stop("Pull");
            if (PlayerWeaponsComponent is { } weapons) weapons.offhandThrowActive = false;
        }
        WeaponAnimationComponent?.Stop("Fire");
    }
}
