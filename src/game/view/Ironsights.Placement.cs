using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.View;

public sealed partial class Ironsights
{
    /// <summary>
    /// The bob amplitude per unit of amount and the weapon's share of the bob are tuned per 1/60 s frame; taken at
    /// that fixed frame they give the same bob at any frame rate.
    /// </summary>
    const float AmplitudeScale = 100f * KitMath.ReferenceFrameTime;
    const float WeaponBobScale = 0.12f / KitMath.ReferenceFrameTime;

    /// <summary>Stands in for the weapon while the switcher has not put one in hand yet.</summary>
    readonly WeaponBehavior bareHands = new() { unarmed = true };

    /// <summary>The camera whose field of view is set: the one the camera component places.</summary>
    Camera? mainCamera;

    CachedComponent<ClipPlayer> gunAnimation;

    /// <summary>The weapon in hand this frame.</summary>
    WeaponBehavior W => WeaponBehaviorComponent ?? bareHands;

    protected override void Start()
    {
        playerObj ??= SceneObject;
        SmoothMouseLook = CameraObj?.GetComponent<SmoothMouseLook>() ?? Scene.FindComponent<SmoothMouseLook>();
        PlayerWeaponsComponent = weaponObj?.GetComponent<PlayerWeapons>();
        FPSWalker = playerObj.GetComponent<FPSRigidBodyWalker>();
        // The bobs sit on the camera rig in our player; look there when the player object has none.
        VerticalBob = playerObj.GetComponent<VerticalBob>() ?? Scene.FindComponent<VerticalBob>();
        HorizontalBob = playerObj.GetComponent<HorizontalBob>() ?? Scene.FindComponent<HorizontalBob>();
        FPSPlayerComponent = playerObj.GetComponent<FPSPlayer>();
        InputComponent = playerObj.GetComponent<InputControl>();
        WeaponPivotComponent = FPSPlayerComponent?.WeaponPivotComponent;
        mainCamera = Scene.FindComponent<CameraControl>()?.GetComponent<Camera>() ?? Camera.Main(Engine);
        aSource = playerObj.AddComponent<AudioSource>();
        aSource.SpatialBlend = 0f;
        aSource.PlayOnAwake = false;
        if (FPSWalker is not null && FPSPlayerComponent is not null) return;
        Log.Error($"{playerObj.Name}: the aim component needs the player and its movement controller on the same object.");
        Enabled = false;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float sdt = Time.SmoothDeltaTime;
        if (Time.TimeScale <= 0f || dt <= 0f || sdt <= 0f) return;
        if (FPSWalker is not { } walker || FPSPlayerComponent is not { } player) return;

        GunAnimationComponent = gunAnimation.Of(gunObj);
        SmoothPosition(walker, dt);
        SmoothFieldOfView(dt);
        PullBack(player);
        if (walker.moving) MovingPose(walker, player, dt);
        else StandingPose(walker, player, dt);
        ScaleWeaponBob(walker);
        PlaceWeapon();
        TurnPivot(player, sdt);
        jumpmove = JumpOffset(walker, player);
        gunAnimTime = SprintClipTime(walker);

        if (SightsPoseAllowed(player)) SightsPose(walker, player, dt, sdt);
        else NormalPose(walker, player, dt, sdt);
    }

    void SmoothPosition(FPSRigidBodyWalker walker, float dt)
    {
        float movedAt = SmoothMouseLook?.playerMovedTime ?? float.NegativeInfinity;
        if (Time.Time > movedAt + 0.1f || walker.moving)
        {
            float vx = dampVel.X, vy = dampVel.Y, vz = dampVel.Z;
            newPosX = KitMath.SmoothDamp(newPosX, nextPosX, ref vx, yDampSpeed, dt);
            newPosY = KitMath.SmoothDamp(newPosY, nextPosY, ref vy, yDampSpeed, dt);
            newPosZ = KitMath.SmoothDamp(newPosZ, nextPosZ, ref vz, zDampSpeed, dt);
            dampVel = new Vector3(vx, vy, vz);
            zPosRec = KitMath.SmoothDamp(zPosRec, zPosRecNext, ref recZDamp, 0.25f, dt);
            return;
        }
        // Just after a teleport the weapon must not trail in from where the player was.
        newPosX = nextPosX;
        newPosY = nextPosY;
        newPosZ = nextPosZ;
        zPosRec = zPosRecNext;
    }

    void SmoothFieldOfView(float dt)
    {
        if (mainCamera is not { } camera) return;
        newFov = KitMath.SmoothDamp(camera.FieldOfView, nextFov, ref dampFOV, FovSmoothSpeed, dt);
        if (WeapCameraObj is { } weaponCamera) weaponCamera.FieldOfView = camera.FieldOfView - weaponCamFovDiff;
        camera.FieldOfView = newFov;
    }

    /// <summary>Kicks the weapon back for a moment after each shot; a drawn bow or grenade is pulled back with the draw.</summary>
    void PullBack(FPSPlayer player)
    {
        var w = W;
        zPosRecNext = Time.Time < w.shootStartTime + 0.1f
            ? (player.zoomed ? w.kickBackAmtZoom : w.kickBackAmtUnzoom)
            : w.pullBackAmt * w.fireHoldMult;
    }

    void ScaleWeaponBob(FPSRigidBodyWalker walker)
    {
        var w = W;
        bobDir = HorizontalBob is { waveslice: not 0f } ? 1f : -1f;
        sprintBobAmtX = sprintBob / (walker.canRun ? w.sprintBobAmountX : w.walkBobAmountX);
        sprintBobAmtY = sprintBob / (walker.canRun ? w.sprintBobAmountY : w.walkBobAmountY);
        bool crawling = walker.allowProne && walker.midPos <= walker.crouchingCamHeight && walker.prone && walker.moving;
        proneSwayX = !crawling ? 1f : w.PistolSprintAnim ? 1.5f : 3.5f;
        proneSwayY = !crawling ? 1f : w.PistolSprintAnim ? 2.5f : 4.5f;
    }

    void PlaceWeapon()
    {
        tempGunPos = new Vector3(newPosX, newPosY, newPosZ + zPosRec);
        if (gun is { } holder) holder.LocalPosition = tempGunPos;
    }

    /// <summary>Turns the holder's parent back toward level about the pivot, with a little of the pivot's look offset.</summary>
    void TurnPivot(FPSPlayer player, float sdt)
    {
        if (gun?.Parent is not { } parent) return;
        float e = parent.LocalEulerAngles.X;
        rotateAmtNeutral = e >= 180f ? 360f - e : -e;
        parent.LocalPosition = MoveTowards(parent.LocalPosition, Vector3.Zero, 0.005f * sdt);
        var pivotComponent = WeaponPivotComponent;
        pivotBobAmt = player.zoomed && !(pivotComponent?.deadzoneZooming ?? false) ? 0f : W.pivotBob;
        float mouseOffset = pivotComponent?.mouseOffsetTarg.X ?? 0f;
        // A fifth of the way back per 1/60 s frame, whatever the frame rate.
        float back = rotateAmtNeutral * KitMath.PerReferenceFrame(0.2f, sdt);
        float target = back - mouseOffset * pivotBobAmt * (sdt / KitMath.ReferenceFrameTime);
        pivotAmt = KitMath.SmoothDamp(pivotAmt, target, ref dampVel2, sdt, sdt);
        if (!float.IsFinite(pivotAmt) || pivotAmt == 0f) return;
        var turn = Quaternion.CreateFromAxisAngle(parent.Right, pivotAmt * MathF.PI / 180f);
        var point = pivot?.Position ?? parent.Position;
        parent.Position = point + Vector3.Transform(parent.Position - point, turn);
        parent.Rotation = turn * parent.Rotation;
    }

    static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var gap = target - current;
        float length = gap.Length();
        return length <= maxDelta || length == 0f ? target : current + gap / length * maxDelta;
    }

    float JumpOffset(FPSRigidBodyWalker walker, FPSPlayer player)
    {
        if (!walker.jumping && !(walker.fallingDistance > 1.25f)) return 0f;
        if (player.zoomed) return -0.01f;
        return Time.Time - walker.airTime < 0.175f ? 0.015f : -0.025f;
    }

    float SprintClipTime(FPSRigidBodyWalker walker)
    {
        string clip = W.PistolSprintAnim && walker.canRun ? "PistolSprinting" : "RifleSprinting";
        return GunAnimationComponent is { } clips && clips.TryGetState(clip, out var state) ? state.NormalizedTime : 0f;
    }

    /// <summary>The weapon's share of a bob offset; a weapon without bob gets none.</summary>
    float WeaponBob(float translateChange, float divisor) =>
        divisor != 0f && float.IsFinite(divisor) ? WeaponBobScale * translateChange / divisor : 0f;
}
