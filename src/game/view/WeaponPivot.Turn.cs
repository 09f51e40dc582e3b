/*
 * Turns the weapon's pivot a little each frame by way of a yaw step x and a pitch step y. Update
 * settles the mode first, then reads the current angles, lets either the dead-zone step or the
 * free step fill x and y, trims both to the weapon's limits and finally rotates the two nodes. The
 * init flag carries the hand-over between the two steps, so the view and sway components are told
 * about a change of mode once, on entry.
 */
using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;

namespace ZombieHunt.Game.View;

/// <summary>The pivot's frame: the angles it reads, the step of the mode it is in, the bounds, and the turn.</summary>
public sealed partial class WeaponPivot
{
    public const string StepClip = "WeaponPivotVert";

    /// <summary>
    /// Collects the components through the parent's sway and the player object; a missing link
    /// leaves the later ones null, and most readers then fall back to a default.
    /// </summary>
    protected override void Start()
    {
        GunSwayComponent = Transform.Parent?.SceneObject.GetComponent<GunSway>();
        SmoothMouseLookComponent = GunSwayComponent?.cameraObj?.GetComponent<SmoothMouseLook>();
        playerObj = CameraControl.FindPlayer(Scene);
        FPSPlayerComponent = playerObj?.GetComponent<FPSPlayer>();
        FPSWalkerComponent = playerObj?.GetComponent<FPSRigidBodyWalker>();
        InputComponent = playerObj?.GetComponent<InputControl>();
        PlayerWeaponsComponent = FPSPlayerComponent?.PlayerWeaponsComponent;
        IronsightsComponent = FPSPlayerComponent?.IronsightsComponent;
        PivotAnimComponent = GetComponent<ClipPlayer>();
        myTransform = Transform;
        childTransform ??= Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        // Must be taken before the first free step, which sets the component's swayAmount to 0
        // while leading.
        swayAmt = GunSwayComponent?.swayAmount ?? 1f;
        // init is false by default, so DeadZoneStep would skip its entry block; the view is told
        // here instead.
        if (deadzoneLooking && SmoothMouseLookComponent is { } look) look.dzAiming = true;
    }

    /// <summary>One step of the pivot's bob, paced by the head bob; slower while aiming in dead-zone zooming.</summary>
    public void PlayAnim()
    {
        if (PivotAnimComponent is not { } clips || !clips.TryGetState(StepClip, out var state)) return;
        // Rewinding makes a step that arrives while the last one still plays start from the
        // beginning.
        clips.Rewind(StepClip);
        state.Speed = deadzoneZooming && deadzoneLooking ? 0.75f : WeaponBehaviorComponent?.pivotBobSpeed ?? 1f;
        clips.CrossFade(StepClip, 0.01f);
    }

    protected override void Update()
    {
        // Refreshed before DecideMode, which reads this weapon's recovery time and zoomFOV.
        WeaponBehaviorComponent = PlayerWeaponsComponent?.CurrentWeaponBehaviorComponent;
        float sdt = Time.SmoothDeltaTime;
        if (Time.TimeScale <= 0f || sdt <= 0f || childTransform is null || pivot is null) return;
        DecideMode();
        ReadAngles();
        if (deadzoneLooking && WeaponBehaviorComponent is not { unarmed: true } && SmoothMouseLookComponent is not { thirdPerson: true }) DeadZoneStep();
        else FreeStep(sdt);
        Bound();
        var node = myTransform ?? Transform;
        node.RotateAround(pivot.Position, node.Up, x);
        // The child turns about the node's right axis as it stands after the yaw, so the pitch
        // follows the new heading.
        childTransform.RotateAround(pivot.Position, node.Right, y);
    }

    /// <summary>
    /// Turns 0..360 angles into signed ones: a yaw of 350 gives a neutral of 10 and a yaw of 10
    /// gives -10, the turn that would centre the node. Needs childTransform, which Update has
    /// checked.
    /// </summary>
    void ReadAngles()
    {
        var node = myTransform ?? Transform;
        float yaw = node.LocalEulerAngles.Y;
        float pitch = childTransform!.LocalEulerAngles.X;
        rotateAmtNeutral.Y = yaw >= 180f ? 360f - yaw : -yaw;
        rotateAmtNeutral.X = pitch >= 180f ? 360f - pitch : -pitch;
        // Without a view the node's own yaw stands in, which makes angleDiff 0.
        float viewYaw = SmoothMouseLookComponent?.Transform.EulerAngles.Y ?? node.EulerAngles.Y;
        angleDiff = KitMath.DeltaAngle(viewYaw, node.EulerAngles.Y);
        cameraParentYaw = pitch <= 180f ? pitch : pitch - 360f;
    }

    void DeadZoneStep()
    {
        var look = SmoothMouseLookComponent;
        if (init)
        {
            if (look is not null) look.dzAiming = true;
            if (GunSwayComponent is { } sway)
            {
                sway.swayAmount = swayAmt;
                sway.dzAiming = true;
            }
            init = false;
        }
        var weapon = WeaponBehaviorComponent!;
        float lookX = InputComponent?.lookX ?? 0f, lookY = InputComponent?.lookY ?? 0f;
        float h = weapon.horizontalDZ;
        // The view turns along only in the last 5 degrees before a side limit and only for input
        // pushing outward: with h = 48, beyond 43 to the right or -43 to the left.
        if (look is not null && ((angleDiff < 5f - h && lookX < 0f) || (angleDiff > h - 5f && lookX > 0f)))
        {
            // Holds the old yaw for a moment, until the wrapped difference replaces it below.
            look.horizontalDelta = look.rotationX;
            look.rotationX += lookX * look.sensitivityAmt * Time.TimeScale;
            look.horizontalDelta = KitMath.DeltaAngle(look.horizontalDelta, look.rotationX);
        }
        x = lookX * horizontalSpeed;
        if (look is not null && ((cameraParentYaw < 5f - weapon.verticalDZUpper && lookY > 0f) || (cameraParentYaw > weapon.verticalDZLower - 5f && lookY < 0f)))
            look.rotationY += lookY * look.sensitivityAmt * Time.TimeScale;
        // Negated because upward look input is positive while upward pitch is negative.
        y = -(lookY * verticalSpeed);
    }

    /// <summary>
    /// Back toward the centre, or leading the look in sway-leading mode. The share of the way taken is tuned per 1/60 s
    /// frame and scaled to the frame, so the weapon settles in the same time at any frame rate.
    /// </summary>
    void FreeStep(float sdt)
    {
        var player = FPSPlayerComponent;
        var look = SmoothMouseLookComponent;
        if (!init)
        {
            // When aiming, the view takes over the weapon's angles, so a weapon pitched 10 up
            // (-10) adds 10 to rotationY.
            if (player is { zoomed: true } && look is not null)
            {
                look.rotationY -= cameraParentYaw;
                look.rotationX += (myTransform ?? Transform).LocalEulerAngles.Y;
            }
            if (look is not null) look.dzAiming = false;
            if (GunSwayComponent is { } sway) sway.dzAiming = false;
            init = true;
        }
        var node = myTransform ?? Transform;
        // Turning about a pivot away from a node's origin also shifts the node; this eases both
        // nodes back to their local origin.
        node.LocalPosition = Toward(node.LocalPosition, 0.005f * sdt);
        childTransform!.LocalPosition = Toward(childTransform.LocalPosition, 0.005f * sdt);

        float share = KitMath.PerReferenceFrame(neutralSpeed, sdt);
        float lookX = InputComponent?.lookX ?? 0f, lookY = InputComponent?.lookY ?? 0f;
        bool leading = swayLeadingMode && player is not { zoomed: true } && FPSWalkerComponent is not { sprintActive: true };
        if (player is not null) player.raycastCrosshair = swayLeadingMode && swayLeadingFollowCrosshair && look is not { thirdPerson: true };
        if (GunSwayComponent is { } gunSway) gunSway.swayAmount = leading ? 0f : swayAmt;
        // In sway-leading mode the weapon's rest lies ahead of the look input instead of at the centre.
        x = rotateAmtNeutral.Y * share + (leading ? lookX * swayAmount * share : 0f);
        // The step reaches 0 at a pitch of -lookY * swayAmount, hence the opposite sign to the yaw
        // lead.
        y = rotateAmtNeutral.X * share - (leading ? lookY * swayAmount * share : 0f);
    }

    static Vector3 Toward(Vector3 current, float maxStep)
    {
        float length = current.Length();
        // Returning zero for short lengths prevents overshoot and a division by zero.
        return length <= maxStep ? Vector3.Zero : current - current / length * maxStep;
    }

    /// <summary>Keeps the weapon within its box of angles around the view.</summary>
    void Bound()
    {
        float h = WeaponBehaviorComponent?.horizontalDZ ?? 48f;
        (x, sumX) = Limit(x, sumX, -h, h);
        (y, sumY) = Limit(y, sumY, -(WeaponBehaviorComponent?.verticalDZUpper ?? 31f), WeaponBehaviorComponent?.verticalDZLower ?? 12f);
    }

    /// <summary>
    /// Shortens a step that would cross a limit, keeping the running sum exact: sum 45, step 5 and
    /// max 48 give step 3 and sum 48.
    /// </summary>
    static (float Step, float Sum) Limit(float step, float sum, float min, float max)
    {
        if (sum + step < min) return (min - sum, min);
        if (sum + step > max) return (max - sum, max);
        return (step, sum + step);
    }
}
