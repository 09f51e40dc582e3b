/*
 * Refreshes, frame by frame, the state that the shot code and the screen depend on. While time
 * runs, Update first settles aim, model scale, tint, shot origin and ammunition figures through
 * UpdateLooksAndPose. The muzzle fade belongs to UpdateFiring, so it needs a living, armed player;
 * gun angles and flashlight come last. The order matters because a gun shot fired later in the
 * same frame reads the weaponLookDirection set here.
 */
using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Hud;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Weapons;

/// <summary>What the frame keeps of the weapon's look and aim: the aim ray, shading, muzzle fade, read-outs, angles, light.</summary>
public sealed partial class WeaponBehavior
{
    /// <summary>Distance along the weapon's ray to the point the weapon looks at.</summary>
    const float LookPointDistance = 20f;

    /// <summary>
    /// The ray starts at the camera but runs along the holder's forward, so the result can differ
    /// from where the camera looks. Without a camera the last direction stays, while the movement
    /// inputs, which WeaponKick and ReloadRefused read, are still refreshed.
    /// </summary>
    void PublishAim()
    {
        horizontal = FPSWalkerComponent!.inputX;
        vertical = FPSWalkerComponent.inputY;
        if (mainCamTransform is not { } camera) return;
        var holder = Transform.Parent ?? Transform;
        weaponRay = new Ray(camera.Position, holder.Forward);
        var toPoint = weaponRay.GetPoint(LookPointDistance) - camera.Position;
        weaponLookDirection = toPoint.LengthSquared() > 0f ? Vector3.Normalize(toPoint) : holder.Forward;
    }

    void FollowThirdPerson()
    {
        bool thirdPerson = ThirdPerson;
        if (thirdPerson == thirdpersonState) return;
        if (WeaponAnimationComponent is not null && weaponMesh is not null)
            weaponMesh.Transform.LocalScale = thirdPerson ? new Vector3(0.001f) : initialWeaponMeshScale;
        thirdpersonState = thirdPerson;
    }

    void ShadeWeapon()
    {
        float blend = KitMath.Factor(Time.SmoothDeltaTime * 5f);
        if (shadeWeapon)
        {
            TestSunlight();
            if (shaded)
            {
                // Red alone decides whether any darkening is left to do; at or below the target's
                // red, the tint stays as it is.
                if (smoothedColor.R > shadeColor.R) Tint(Color.Lerp(smoothedColor, shadeColor, blend));
                return;
            }
        }
        else shaded = false;
        Tint(Color.Lerp(smoothedColor, Color.White, blend));
    }

    void TestSunlight()
    {
        if (sunLightObj is null || !(Time.Time > lastUpdate + updateInterval) || mainCamTransform is not { } camera) return;
        litPos = camera.Position + camera.Up * -0.25f;
        // Manual mode leaves the flag alone. Otherwise anything on bulletMask between this point
        // and the sun shades the weapon, and the answer stands until updateInterval has passed.
        if (!manualShadingMode) shaded = Scene.Physics.Linecast(litPos, sunLightObj.Position, out _, bulletMask);
        lastUpdate = Time.Time;
    }

    void Tint(Color color)
    {
        smoothedColor = color;
        foreach (var material in materialList) material.SetColor(Material.ColorProperty, color);
    }

    void TrackShotOrigin()
    {
        if (shotOrigin is not null)
        {
            origin = shotOrigin.Position;
            return;
        }
        if (muzzleFlash is null) return;
        // The flash's forward is read here before the next line zeroes its local angles.
        origin = muzzleFlash.Position - muzzleFlash.Forward * shotOriginDist;
        muzzleFlash.LocalEulerAngles = Vector3.Zero;
    }

    void FillReadouts()
    {
        Fill(AmmoText1);
        if (AmmoText2.Length > 1) Fill(AmmoText2[1]);
    }

    void Fill(AmmoText? readout)
    {
        if (readout is null) return;
        readout.ammoGui = bulletsLeft;
        readout.ammoGui2 = ammo;
        if (IsMeleeWeapon || unarmed)
        {
            // Off screen: a blade or empty hands have no rounds to show.
            readout.horizontalOffsetAmt = 5f;
            readout.verticalOffsetAmt = 5f;
            return;
        }
        readout.horizontalOffsetAmt = readout.horizontalOffset;
        readout.verticalOffsetAmt = readout.verticalOffset;
        readout.showMags = doReload;
    }

    void FadeMuzzle()
    {
        bool thirdPerson = ThirdPerson;
        if (muzzleFlash is not null && muzzleRendererComponent is { } renderer)
        {
            if (thirdPerson) renderer.Enabled = false;
            else if (renderer.Enabled)
            {
                if (muzzleFlashColor.A > 0f)
                {
                    // Alpha falls by muzzleFlashReduction a second and stops at zero: at a rate of
                    // 4, a full flash fades in a quarter of a second. The renderer goes off on a
                    // later frame, once zero is found.
                    muzzleFlashColor = muzzleFlashColor with { A = MathF.Max(muzzleFlashColor.A - muzzleFlashReduction * Time.DeltaTime, 0f) };
                    renderer.Material?.SetColor(Material.TintColorProperty, muzzleFlashColor);
                }
                else renderer.Enabled = false;
            }
        }
        if (muzzleLightObj is null || thirdPerson || muzzleLightComponent is not { Enabled: true } light) return;
        if (light.Intensity > 0f)
        {
            // The light keeps its brightness for muzzleLightDelay after the shot, then dims until
            // a later frame finds it at zero or below.
            if (Time.Time - shootStartTime > muzzleLightDelay) light.Intensity -= muzzleLightReduction * Time.DeltaTime;
            return;
        }
        light.Enabled = false;
    }

    void SmoothGunAngles()
    {
        float dt = Time.SmoothDeltaTime;
        if (!(dt > 0f) || unarmed) return;
        gunAngles = new Vector3(
            SmoothAngle(gunAngles.X, gunAnglesTarget.X, ref gunAngleVel.X, dt),
            SmoothAngle(gunAngles.Y, gunAnglesTarget.Y, ref gunAngleVel.Y, dt),
            SmoothAngle(gunAngles.Z, gunAnglesTarget.Z, ref gunAngleVel.Z, dt));
        Transform.LocalEulerAngles = gunAngles;
    }

    /// <summary>
    /// Aiming at current plus the signed difference turns the short way round: from 350 to 10 the
    /// goal is 370, not a swing back through 340 degrees.
    /// </summary>
    static float SmoothAngle(float current, float target, ref float velocity, float dt) =>
        KitMath.SmoothDamp(current, current + KitMath.DeltaAngle(current, target), ref velocity, 0.14f, dt);

    void UpdateFlashlight()
    {
        if (!useLight) return;
        if (spot is not null && lightBaseObj is not null)
        {
            var rotation = lightBaseObj.Rotation;
            if (flipLightFacing) rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            spot.Transform.Rotation = rotation;
        }
        var input = InputComponent!;
        if (!(input.flashlightPress || (useZoomSwitch && input.zoomPress))) return;
        PlayOther(noammoSnd);
        lightOn = !lightOn;
        SetLight(lightOn);
    }
}
