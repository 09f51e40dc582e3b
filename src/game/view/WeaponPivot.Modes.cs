namespace ZombieHunt.Game.View;

/// <summary>When dead-zone aiming is on, and the rules that suspend it and give it back.</summary>
public sealed partial class WeaponPivot
{
    /// <summary>While the weapon aims by itself in dead-zone zooming, the fixed crosshair would point elsewhere: it goes.</summary>
    void HideCrosshair()
    {
        if (FPSPlayerComponent is not { } player) return;
        player.reticleColor = player.reticleColor.WithAlpha(0f);
        if (player.CrosshairGuiTexture is { } crosshair) crosshair.Color = player.reticleColor;
    }

    /// <summary>The in-game menu's switch for dead-zone aiming while aiming down the sights.</summary>
    public void ToggleDeadzoneZooming()
    {
        if (deadzoneZooming)
        {
            deadzoneZooming = false;
            wasDeadzoneZooming = false;
            return;
        }
        deadzoneZooming = true;
        wasDeadzoneZooming = true;
        HideCrosshair();
        deadzoneLooking = false;
    }

    /// <summary>The in-game menu's switch for the weapon leading the look instead of trailing it.</summary>
    public void ToggleSwayLeadingMode() => swayLeadingMode = !swayLeadingMode;

    /// <summary>The remainder of <paramref name="angle"/> modulo 360, kept within <paramref name="min"/>..<paramref name="max"/>.</summary>
    public static float ClampAngle(float angle, float min, float max) => Math.Clamp(angle % 360f, min, max);

    void DecideMode()
    {
        if (noDeadzoneAiming || SmoothMouseLookComponent is { thirdPerson: true })
        {
            deadzoneLooking = false;
            return;
        }
        var player = FPSPlayerComponent;
        var walker = FPSWalkerComponent;
        bool zoomed = player is { zoomed: true };
        float now = Time.Time;
        bool recovered = WeaponBehaviorComponent is not { } weapon || now > weapon.recoveryTime + weapon.recoveryTimeAmt + 0.1f;

        if (!zoomed && InputComponent is { deadzonePress: true }) Toggle();

        if (deadzoneLooking && walker is { sprintActive: true }) (dzSprintState, deadzoneLooking) = (true, false);
        if (walker is not { sprintActive: true } && dzSprintState && recovered) (dzSprintState, deadzoneLooking) = (false, true);

        bool prone = walker is { prone: true };
        bool moving = walker is { moving: true };
        if (deadzoneLooking && moving && prone) (dzProneState, deadzoneLooking) = (true, false);
        if (dzProneState && (!prone || (!moving && recovered))) (dzProneState, deadzoneLooking) = (false, true);

        bool climbing = walker is { climbing: true };
        if (deadzoneLooking && climbing) (dzClimbState, deadzoneLooking) = (true, false);
        if (!climbing && dzClimbState) (dzClimbState, deadzoneLooking) = (false, true);

        if (deadzoneZooming) ZoomRule(zoomed);
        else AimRule(zoomed);
    }

    void Toggle()
    {
        if (!deadzoneLooking)
        {
            deadzoneLooking = true;
            deadzoneZooming = false;
            return;
        }
        if (wasDeadzoneZooming)
        {
            deadzoneZooming = true;
            HideCrosshair();
        }
        deadzoneLooking = false;
    }

    /// <summary>Aiming down the sights suspends dead-zone looking; the end of the aim gives it back.</summary>
    void AimRule(bool zoomed)
    {
        if (IronsightsComponent is { } aim) aim.dzAiming = false;
        if (FPSPlayerComponent is { } player) player.dzAiming = false;
        if (deadzoneLooking && zoomed) (dzAimState, deadzoneLooking) = (true, false);
        if (zoomed || !dzAimState) return;
        if (!dzZoomState) (dzAimState, deadzoneLooking) = (false, true);
        else (dzAimState, dzZoomState) = (false, false);
    }

    /// <summary>With dead-zone zooming, a wide enough sight keeps dead-zone aiming while aimed.</summary>
    void ZoomRule(bool zoomed)
    {
        bool keep = zoomed && WeaponBehaviorComponent is { zoomIsBlock: false } weapon && weapon.zoomFOV > maxFreeAimFOV;
        deadzoneLooking = keep;
        if (IronsightsComponent is { } aim) aim.dzAiming = keep;
        if (FPSPlayerComponent is { } player) player.dzAiming = keep;
        wasDeadzoneZooming = true;
        dzZoomState = true;
    }
}
