using System.Numerics;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Player;

// The crosshair and the hit marker: two square screen textures of one size, the marker flashing over the crosshair
// with a sound for a moment after a shot struck something that takes damage. The crosshair hides while aiming down
// the sights (unless the weapon wants it), while a round-by-round reload runs and just after the aim ends.
public sealed partial class FPSPlayer
{
    /// <summary>Seconds the hit marker shows after a hit.</summary>
    const float HitMarkerSeconds = 0.3f;
    /// <summary>Seconds the crosshair stays hidden after the aim ends.</summary>
    const float CrosshairAfterAim = 0.2f;
    /// <summary>How far the aim ray looks for a point to put the crosshair on.</summary>
    const float CrosshairReach = 100f;
    /// <summary>How far along the weapon's line the crosshair goes when the aim ray finds nothing.</summary>
    const float CrosshairFarPoint = 2000f;
    /// <summary>How fast the crosshair glides to its target, per smoothed second.</summary>
    const float CrosshairGlide = 80f;
    const float HitMarkerAlpha = 0.2f;

    Camera? crosshairCamera;

    /// <summary>A shot has just struck something that takes damage: the marker shows (again) and its sound plays.</summary>
    public void UpdateHitTime()
    {
        hitTime = Time.Time;
        hitMarkerState = false;
    }

    /// <summary>Shows the marker, with its sound, once per hit while the hit is recent; never for a melee weapon.</summary>
    public void UpdateHitmarker()
    {
        var marker = hitmarkerGuiTexture;
        if (Time.Time < hitTime + HitMarkerSeconds)
        {
            if (hitMarkerState || WeaponBehaviorComponent is not { meleeSwingDelay: 0f, meleeActive: false }) return;
            if (marker is not null) marker.Enabled = true;
            if (hitMarker is not null) hitmarkfx?.PlayOneShot(hitMarker, EffectsVolume);
            hitMarkerState = true;
            return;
        }
        hitMarkerState = false;
        // The firing assist shows the marker, silently, for as long as its ray rests on a target.
        if (marker is not null) marker.Enabled = automaticFiringTarget;
    }

    /// <summary>The aiming reticle (true), or the pickup texture chosen for what lies under the crosshair (false).</summary>
    public void UpdateReticle(bool reticleType)
    {
        var crosshair = CrosshairGuiTexture;
        crosshairTextureState = !reticleType;
        if (crosshair is null) return;
        crosshair.Texture = reticleType ? aimingReticle : pickupTex;
        crosshair.Color = reticleType ? reticleColor : pickupReticleColor;
    }

    partial void CrosshairAndHitmarker()
    {
        LayOutCrosshair();
        UpdateHitmarker();
        if (PlayerWeaponsComponent?.CurrentWeaponBehaviorComponent is not { } weapon) return;
        ShowOrHideCrosshair(weapon);
        reticleColor = reticleColor.WithAlpha(crosshairEnabled && weapon.showAimingCrosshair ? ReticleAlpha() : 0f);
        if (CrosshairGuiTexture is { } crosshair) crosshair.Color = reticleColor.WithAlpha(Readable(reticleColor.A));
    }

    /// <summary>
    /// The strength the reticle is drawn at: a faint reticle (0.25) was lost against sky and walls, so every strength
    /// above none draws clearly, the stronger ones fully; none stays hidden.
    /// </summary>
    static float Readable(float strength) => strength <= 0f ? 0f : Math.Min(1f, 0.6f + strength * 0.8f);

    /// <summary>Sizes both squares to the wanted share of the screen width, only when the width or the share changed.</summary>
    void LayOutCrosshair()
    {
        float width = Engine.Screen.Width;
        float edge = crosshairSize * width;
        if (oldWidth == width && crossRect.Width == edge) return;
        crossRect = new PixelRect(-edge / 2f, -edge / 2f, edge, edge);
        if (CrosshairGuiTexture is { } crosshair) crosshair.PixelInset = crossRect;
        if (hitmarkerGuiTexture is { } marker) marker.PixelInset = crossRect;
        oldWidth = width;
    }

    void ShowOrHideCrosshair(WeaponBehavior weapon)
    {
        if (CrosshairGuiTexture is not { } crosshair) return;
        float now = Time.Time;
        bool wanted = CameraControlComponent is { thirdPersonActive: true }
            || !IronsightsComponent!.reloading && (!zoomed || dzAiming && !weapon.zoomIsBlock || weapon.showZoomedCrosshair);
        wanted &= !automaticFiringTarget;
        if (wanted)
        {
            bool reloadOver = weapon.bulletsToReload == weapon.bulletsPerClip || weapon.reloadLastStartTime + weapon.reloadLastTime < now;
            if (!reloadOver || !(now > zoomStopTime + CrosshairAfterAim) || crosshairVisibleState) return;
            crosshair.Enabled = true;
            crosshairVisibleState = true;
            return;
        }
        if ((weapon.meleeSwingDelay == 0f || weapon.zoomIsBlock) && !weapon.unarmed && crosshairVisibleState)
        {
            crosshair.Enabled = false;
            crosshairVisibleState = false;
        }
    }

    /// <summary>How strongly the aiming reticle shows, by how the weapon pivot steers the aim.</summary>
    float ReticleAlpha()
    {
        var pivot = WeaponPivotComponent;
        if (pivot is not { deadzoneZooming: true }) return pivot is { deadzoneLooking: true } ? 0.5f : 0.25f;
        if (CameraControlComponent is { thirdPersonActive: true }) return 0.25f;
        if (zoomed) return 0.5f;
        return pivot.swayLeadingMode ? 0.25f : 0f;
    }

    /// <summary>After every frame update: the crosshair glides toward where the weapon points, and the marker sits on it.</summary>
    protected override void LateUpdate()
    {
        crosshairPos = CrosshairTarget();
        if (CrosshairGuiObjInstance is { } crosshair)
        {
            var at = crosshair.Transform.Position;
            float t = Math.Clamp(Time.SmoothDeltaTime * CrosshairGlide, 0f, 1f);
            // Z is the element's drawing depth, so only the screen point moves.
            var glided = Vector2.Lerp(new Vector2(at.X, at.Y), new Vector2(crosshairPos.X, crosshairPos.Y), t);
            crosshair.Transform.Position = new Vector3(glided, at.Z);
            if (hitmarkerGuiObjInstance is { } marker)
                marker.Transform.Position = new Vector3(glided, marker.Transform.Position.Z);
        }
        hitmarkerColor = hitmarkerColor.WithAlpha(HitMarkerAlpha);
        if (hitmarkerGuiTexture is { } texture) texture.Color = hitmarkerColor;
    }

    /// <summary>
    /// The screen centre, unless dead-zone aiming or the weapon pivot asks for the point the weapon aims at: what the
    /// aim ray hits, or failing that a point far along the weapon's line. A point behind the camera counts as the centre.
    /// </summary>
    Vector3 CrosshairTarget()
    {
        var centre = new Vector3(0.5f, 0.5f, 0f);
        if (MouseLookComponent is not { dzAiming: true } && !raycastCrosshair) return centre;
        if (WeaponBehaviorComponent is not { unarmed: false } weapon || mainCamTransform is not { } cam) return centre;
        if ((crosshairCamera ??= cam.SceneObject.GetComponent<Camera>()) is not { } camera) return centre;
        Vector3 point;
        if (Scene.Physics.Raycast(cam.Position, weapon.weaponLookDirection, out hit, CrosshairReach, rayMask)) point = hit.Point;
        else if (WeaponPivotComponent?.childTransform is { } aim) point = weapon.origin + aim.Forward * CrosshairFarPoint;
        else return centre;
        var screen = camera.WorldToScreenPoint(point);
        if (!(screen.Z > 0f)) return centre;
        return new Vector3(screen.X / Engine.Screen.Width, screen.Y / Engine.Screen.Height, 0f);
    }
}
