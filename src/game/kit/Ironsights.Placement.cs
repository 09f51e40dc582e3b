/*
 * Places the weapon in hand, sets the field of view of the cameras and feeds the view bobs their
 * strength and speed, frame by frame. Each Update first eases the current position and field of
 * view toward the targets left by the frame before, and only then works out new targets, so a pose
 * shows one frame after it is chosen. The standing or moving pose fills shared offsets such as
 * sideMove, bobMove and horizontalGunPosAmt, and the sights or normal pose at the end adds them up
 * into nextPosX, nextPosY and nextPosZ. The steps talk to each other through these fields alone,
 * so their order matters.
 */
using System.Numerics;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Kit;

public sealed partial class Ironsights
{
    /// <summary>
    /// The bob amplitude per unit of amount and the weapon's share of the bob are tuned per 1/60 s frame; taken at
    /// that fixed frame they give the same bob at any frame rate.
    /// </summary>
    const float AmplitudeScale = 100f * KitMath.ReferenceFrameTime;
    /// <summary>
    /// With a reference frame of 1/60 s this comes to 0.12 × 60 = 7.2, the factor WeaponBob puts on
    /// a bob's translateChange before dividing.
    /// </summary>
    const float WeaponBobScale = 0.12f / KitMath.ReferenceFrameTime;

    /// <summary>Stands in for the weapon while the switcher has not put one in hand yet.</summary>
    readonly WeaponBehavior bareHands = new() { unarmed = true };

    /// <summary>The camera whose field of view is set: the one the camera component places.</summary>
    Camera? mainCamera;

    /// <summary>The weapon in hand this frame.</summary>
    WeaponBehavior W => WeaponBehaviorComponent ?? bareHands;

    /// <summary>
    /// Gathers the components the frame steps read, keeping a playerObj that is already set.
    /// Missing bobs, look or pivot are tolerated, as their uses check for null; without the walker
    /// or the player the component logs an error and switches itself off.
    /// </summary>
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
        // A source is added for the aim sounds alone, so PlaySights can change its clip, volume
        // and pitch without touching another source on the player.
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
        // A paused or zero-length frame is skipped whole: the targets, velocities and amounts stay
        // as they were, and no smoothing runs with a step of zero.
        if (Time.TimeScale <= 0f || dt <= 0f || sdt <= 0f) return;
        if (FPSWalker is not { } walker || FPSPlayerComponent is not { } player) return;

        // Looked up anew every frame, so the sprint clip is read from whatever object gunObj holds
        // now; with no gunObj it becomes null and SprintClipTime gives 0.
        GunAnimationComponent = gunObj?.GetComponent<ClipPlayer>();
        SmoothPosition(walker, dt);
        SmoothFieldOfView(dt);
        PullBack(player);
        // Must run before ScaleWeaponBob, which divides the sprintBob chosen here, and before the
        // sights or normal pose, which reads the offsets set here.
        if (walker.moving) MovingPose(walker, player, dt);
        else StandingPose(walker, player, dt);
        ScaleWeaponBob(walker);
        PlaceWeapon();
        TurnPivot(player, sdt);
        jumpmove = JumpOffset(walker, player);
        // Has to be set before SightsPoseAllowed, which holds the sights back while the sprint
        // clip is at 0.35 or further.
        gunAnimTime = SprintClipTime(walker);

        if (SightsPoseAllowed(player)) SightsPose(walker, player, dt, sdt);
        else NormalPose(walker, player, dt, sdt);
    }

    void SmoothPosition(FPSRigidBodyWalker walker, float dt)
    {
        // With no look component the time is minus infinity, so the test below holds and the
        // weapon is eased every frame.
        float movedAt = SmoothMouseLook?.playerMovedTime ?? float.NegativeInfinity;
        if (Time.Time > movedAt + 0.1f || walker.moving)
        {
            float vx = dampVel.X, vy = dampVel.Y, vz = dampVel.Z;
            // X and Y share one smoothing time while Z has its own, which lets a pose bring the
            // weapon up and sideways at another pace than it moves back and forth.
            newPosX = KitMath.SmoothDamp(newPosX, nextPosX, ref vx, yDampSpeed, dt);
            newPosY = KitMath.SmoothDamp(newPosY, nextPosY, ref vy, yDampSpeed, dt);
            newPosZ = KitMath.SmoothDamp(newPosZ, nextPosZ, ref vz, zDampSpeed, dt);
            dampVel = new Vector3(vx, vy, vz);
            // The recoil offset is eased apart from the pose, with a fixed time of 0.25 s, so a
            // kick neither changes nextPosZ nor depends on zDampSpeed.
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
        // Starts from the camera's own present value instead of a stored one, so a field of view
        // set elsewhere is eased away from rather than jumped over.
        newFov = KitMath.SmoothDamp(camera.FieldOfView, nextFov, ref dampFOV, FovSmoothSpeed, dt);
        // Taken from the main camera before the new value is written to it, so the weapon camera
        // follows one step behind. With the main camera at 75 and a difference of 10 it gets 65.
        if (WeapCameraObj is { } weaponCamera) weaponCamera.FieldOfView = camera.FieldOfView - weaponCamFovDiff;
        camera.FieldOfView = newFov;
    }

    /// <summary>Kicks the weapon back for a moment after each shot; a drawn bow or grenade is pulled back with the draw.</summary>
    void PullBack(FPSPlayer player)
    {
        var w = W;
        // Only sets the target: SmoothPosition eases zPosRec to it next frame and PlaceWeapon adds
        // that to Z. With a shot at 12.0 the kick is the target until 12.1; after that it is the
        // draw's pull, which is 0 while fireHoldMult is 0.
        zPosRecNext = Time.Time < w.shootStartTime + 0.1f
            ? (player.zoomed ? w.kickBackAmtZoom : w.kickBackAmtUnzoom)
            : w.pullBackAmt * w.fireHoldMult;
    }

    void StandingPose(FPSRigidBodyWalker walker, FPSPlayer player, float dt)
    {
        var w = W;
        nextFov = defaultFov;
        horizontalGunPosAmt = w.weaponUnzoomXPosition;
        // The sprint offset is not part of the standing position; it is drained here so the next
        // move starts closer to the hip. At 0.25 a second, an offset of 0.1 is gone after 0.4 s.
        if (weaponSprintXPositionAmt > 0f) weaponSprintXPositionAmt = MathF.Max(0f, weaponSprintXPositionAmt - 0.25f * dt);
        sprintBob = 96f;
        // Counts as lowered before the crouch flag is set or after it clears, as long as the view
        // is under 85% of standing height, so the weapon offset follows the body's actual height.
        bool lowered = walker.crouched || walker.midPos < 0.85f * walker.standingCamHeight;
        sideMove = !reloading && !player.zoomed && lowered ? -0.0125f : 0f;
        bobMove = !reloading && !player.zoomed && lowered ? -0.005f : 0f;

        float clock = Time.Time;
        // The first match wins: an aimed weapon with no melee swing delay sways least, then
        // swimming sways most, then the plain idle sway applies, each scaled by the weapon's own
        // amount.
        float sway = player.zoomed && w.meleeSwingDelay == 0f ? 0.0005f * w.zoomIdleSwayAmt
            : walker.swimming ? 0.003f * w.swimIdleSwayAmt
            : 0.0012f * w.idleSwayAmt;
        // The sines have different periods, about 5.0 s sideways and 4.2 s up and down, so the
        // weapon wanders along a changing loop instead of a straight line.
        idleX = MathF.Sin(clock * 1.25f) * sway;
        idleY = MathF.Sin(clock * 1.5f) * sway;
    }

    void MovingPose(FPSRigidBodyWalker walker, FPSPlayer player, float dt)
    {
        // Idle sway belongs to standing; the sights and normal poses add idleX and idleY in both
        // cases, so they must be cleared while moving.
        idleX = 0f;
        idleY = 0f;
        // The sprint pose has two ways in: fully upright with an uncancelled sprint, or not yet
        // risen from prone, either crawling or with a sprint already active. Falling 0.75 or more,
        // aiming or jumping rules out both.
        bool upright = walker.sprintActive && !walker.crouched && !walker.cancelSprint
            && walker.midPos >= walker.standingCamHeight && walker.proneRisen;
        bool low = !reloading && !walker.proneRisen && !walker.crouched && (walker.prone || walker.sprintActive);
        bool sprintPose = (upright || low) && walker.fallingDistance < 0.75f && !player.zoomed && !walker.jumping;
        if (!sprintPose)
        {
            OtherMovement(walker, player, dt);
            return;
        }
        // A default for the whole sprint pose; Sprint raises it to 216 while reloading. As a
        // divisor in ScaleWeaponBob, a larger value means less weapon bob.
        sprintBob = 128f;
        // A cancelled sprint gets here only through the low case, since the upright one excludes
        // it, and a reload only through the upright one. So Sprint sees a reload only when
        // sprintReload allows it.
        if (walker.cancelSprint || (reloading && !walker.sprintReload)) CancelledSprint(walker);
        else Sprint(walker, dt);
    }

    void Sprint(FPSRigidBodyWalker walker, float dt)
    {
        var w = W;
        // With forwardSprintOnly the view widens for any forward or backward input, but not for
        // pure strafing; otherwise any movement does. Crawling keeps the default view.
        bool runningForward = walker.forwardSprintOnly ? walker.inputY != 0f : walker.moving;
        nextFov = !walker.prone && runningForward ? sprintFov : defaultFov;
        if (!reloading)
        {
            // At 16 units a second a step can cover about 0.27 in a 1/60 s frame, so small offsets
            // arrive at once and the visible easing comes from SmoothPosition.
            weaponSprintXPositionAmt = KitMath.MoveTowards(weaponSprintXPositionAmt, w.weaponSprintXPosition, 16f * dt);
            gunRunSide = 2f;
            horizontalGunPosAmt = w.weaponUnzoomXPosition + weaponSprintXPositionAmt;
            // The vertical bob builds up while the run lasts: from 1, where the other moving poses
            // leave it, 0.25 a second reaches 1.4 after 1.6 s.
            if (gunRunUp < 1.4f) gunRunUp += 0.25f * dt;
            sideMove = 0f;
            bobMove = gunup + w.weaponSprintYPosition;
            return;
        }
        // Reloading on the run drops the sprint offsets and strengthens the divisor, so the weapon
        // is held near the hip and steadier for the reload clip.
        gunRunSide = 1f;
        gunRunUp = 1f;
        sprintBob = 216f;
        bobMove = 0f;
        sideMove = 0f;
        weaponSprintXPositionAmt = KitMath.MoveTowards(weaponSprintXPositionAmt, 0f, 16f * dt);
        horizontalGunPosAmt = w.weaponUnzoomXPosition + weaponSprintXPositionAmt;
    }

    /// <summary>
    /// Leaves sideMove, horizontalGunPosAmt and the sprint offset at their last values; only the
    /// bob factors, bobMove and the view go back. switchMove is cleared unless prone.
    /// </summary>
    void CancelledSprint(FPSRigidBodyWalker walker)
    {
        gunRunSide = 1f;
        gunRunUp = 1f;
        bobMove = -0.01f;
        nextFov = defaultFov;
        if (!walker.prone) switchMove = 0f;
    }

    void OtherMovement(FPSRigidBodyWalker walker, FPSPlayer player, float dt)
    {
        var w = W;
        gunRunSide = 1f;
        gunRunUp = 1f;
        weaponSprintXPositionAmt = KitMath.MoveTowards(weaponSprintXPositionAmt, 0f, 16f * dt);
        nextFov = defaultFov;
        horizontalGunPosAmt = w.weaponUnzoomXPosition + weaponSprintXPositionAmt;
        if (reloading)
        {
            sprintBob = 216f;
            bobMove = 0f;
            sideMove = 0f;
            return;
        }
        // While aiming, sideMove is left alone: the sights position does not use it, and only the
        // deadzone aim, which shares NormalPositionXY, still adds it.
        if (player.zoomed && w.meleeSwingDelay == 0f)
        {
            bobMove = 0f;
            sprintBob = 96f;
            return;
        }
        sprintBob = 216f;
        bool upright = !walker.crouched && walker.midPos >= 0.85f * walker.standingCamHeight;
        sideMove = upright ? 0f : -0.0125f;
        bobMove = upright ? -0.008f : -0.01f;
    }

    void ScaleWeaponBob(FPSRigidBodyWalker walker)
    {
        var w = W;
        // Sign for the weapon's share of both bobs; it is -1 when there is no horizontal bob or
        // its waveslice is exactly 0.
        bobDir = HorizontalBob is { waveslice: not 0f } ? 1f : -1f;
        // The weapon's amount sits under the divisor, so a larger amount gives more bob: 96 / 2 =
        // 48 bobs twice as far as 96 / 1. An amount of 0 gives infinity, which WeaponBob turns
        // into no bob.
        sprintBobAmtX = sprintBob / (walker.canRun ? w.sprintBobAmountX : w.walkBobAmountX);
        sprintBobAmtY = sprintBob / (walker.canRun ? w.sprintBobAmountY : w.walkBobAmountY);
        // The crawl sway waits until the view has sunk to crouching height, so it does not swing
        // the weapon while the player is still going down. Only NormalPositionXY applies it.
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
        // Without a holder or a parent there is nothing to turn.
        if (gun?.Parent is not { } parent) return;
        float e = parent.LocalEulerAngles.X;
        // Turns the 0 to 360 degree pitch into the signed turn that would level it: 350 gives 10,
        // and 10 gives -10.
        rotateAmtNeutral = e >= 180f ? 360f - e : -e;
        // The turn about the pivot below also shifts the parent, so it is drawn back to its local
        // origin at 0.005 units a second to keep the shifts from adding up.
        parent.LocalPosition = MoveTowards(parent.LocalPosition, Vector3.Zero, 0.005f * sdt);
        var pivotComponent = WeaponPivotComponent;
        // Aiming switches off the look offset's share, so the sights stay steady, unless the pivot
        // allows deadzone zooming.
        pivotBobAmt = player.zoomed && !(pivotComponent?.deadzoneZooming ?? false) ? 0f : W.pivotBob;
        float mouseOffset = pivotComponent?.mouseOffsetTarg.X ?? 0f;
        // A fifth of the way back per 1/60 s frame, whatever the frame rate.
        float back = rotateAmtNeutral * KitMath.PerReferenceFrame(0.2f, sdt);
        // At a 1/60 s step, a pitch of 10 degrees with no look offset gives 0.2 × -10 = -2
        // degrees. The offset's share is scaled by the step so that it does not depend on the
        // frame rate.
        float target = back - mouseOffset * pivotBobAmt * (sdt / KitMath.ReferenceFrameTime);
        pivotAmt = KitMath.SmoothDamp(pivotAmt, target, ref dampVel2, sdt, sdt);
        if (!float.IsFinite(pivotAmt) || pivotAmt == 0f) return;
        // The axis is the parent's right side in world space, read before the parent moves; the
        // angle goes from degrees to radians.
        var turn = Quaternion.CreateFromAxisAngle(parent.Right, pivotAmt * MathF.PI / 180f);
        // With no pivot the parent turns about its own position, so the next line leaves it in
        // place and only its rotation changes.
        var point = pivot?.Position ?? parent.Position;
        parent.Position = point + Vector3.Transform(parent.Position - point, turn);
        // The turn stands on the left because it is a world-space rotation applied after the
        // parent's present one; swapped, it would act about the parent's local axes.
        parent.Rotation = turn * parent.Rotation;
    }

    /// <summary>
    /// Never passes the target: with a gap of 0.03 and a step of 0.01 it covers a third, and a gap
    /// within the step lands exactly. The zero-length test keeps the division from giving NaN.
    /// </summary>
    static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var gap = target - current;
        float length = gap.Length();
        return length <= maxDelta || length == 0f ? target : current + gap / length * maxDelta;
    }

    /// <summary>
    /// In the air the weapon first lifts by 0.015 for 0.175 s after airTime, then sinks by 0.025;
    /// aiming replaces both with a small constant drop. A fall counts only beyond 1.25, so small
    /// steps do not move the weapon.
    /// </summary>
    float JumpOffset(FPSRigidBodyWalker walker, FPSPlayer player)
    {
        if (!walker.jumping && !(walker.fallingDistance > 1.25f)) return 0f;
        if (player.zoomed) return -0.01f;
        return Time.Time - walker.airTime < 0.175f ? 0.015f : -0.025f;
    }

    /// <summary>
    /// A missing clip player or clip gives 0, which SightsPoseAllowed reads as no sprint motion to
    /// wait for.
    /// </summary>
    float SprintClipTime(FPSRigidBodyWalker walker)
    {
        string clip = W.PistolSprintAnim && walker.canRun ? "PistolSprinting" : "RifleSprinting";
        return GunAnimationComponent is { } clips && clips.TryGetState(clip, out var state) ? state.NormalizedTime : 0f;
    }

    /// <summary>
    /// Decides between the two closing poses, for a player who aims or who can backstab and is not
    /// shooting. Each test below can only refuse, and the normal pose is then used even though the
    /// player still counts as zoomed.
    /// </summary>
    bool SightsPoseAllowed(FPSPlayer player)
    {
        var w = W;
        float now = Time.Time;
        var weapons = PlayerWeaponsComponent;
        if (!(player.zoomed || (player.canBackstab && !w.shooting))) return false;
        // Alive means at least one hit point, as everywhere else.
        if (player.hitPoints < 1f || reloading || gunAnimTime >= 0.35f) return false;
        // Weapon index 0 has no sights pose, and a fresh weapon waits out its ready time: switched
        // at 10.0 with a readyTime of 0.6, it may aim only after 10.6.
        if (weapons is not null && (now <= weapons.switchTime + w.readyTime || weapons.currentWeapon == 0)) return false;
        if (now <= w.reloadLastStartTime + w.reloadLastTime) return false;
        if (!w.zoomIsBlock || player.canBackstab) return true;
        // A blocking weapon leaves its block to strike: unless it can shoot from the block, the
        // pose returns once fireRate seconds have passed since the shot started.
        return w.shootFromBlock || now - w.shootStartTime >= w.fireRate;
    }

    /// <summary>
    /// A melee swing delay of exactly 0 is what marks a weapon as a gun, here as in the sway and
    /// movement poses.
    /// </summary>
    static bool IsGun(WeaponBehavior w) => w.meleeSwingDelay == 0f && !w.unarmed;

    /// <summary>The weapon's share of a bob offset; a weapon without bob gets none.</summary>
    float WeaponBob(float translateChange, float divisor) =>
        divisor != 0f && float.IsFinite(divisor) ? WeaponBobScale * translateChange / divisor : 0f;

    void SightsPose(FPSRigidBodyWalker walker, FPSPlayer player, float dt, float sdt)
    {
        var w = W;
        float target = reloading ? 0f : dzAiming ? w.strafeSideUnzoom : w.strafeSideZoom;
        strafeSideAmt = KitMath.MoveTowards(strafeSideAmt, target, 16f * dt);
        // Deadzone aiming keeps the weapon at its unzoomed place and changes only the view, so the
        // sights position and the sights sound belong to the other case.
        if (!dzAiming)
        {
            bool backstab = player.canBackstab;
            float x = backstab ? w.weaponBackstabXPosition : w.weaponZoomXPosition;
            float y = backstab ? w.weaponBackstabYPosition : w.weaponZoomYPosition;
            float z = backstab ? w.weaponBackstabZPosition : w.weaponZoomZPosition;
            // Leaves out the lean, crouch and sprint offsets that the normal position adds, as
            // they would push the weapon off its sights; side is also weakened to two thirds.
            nextPosX = gunPosSide + idleX + x + side / 1.5f + walker.inputX * 0.1f * strafeSideAmt
                + bobDir * gunRunSide * WeaponBob(HorizontalBob?.translateChange ?? 0f, sprintBobAmtX);
            nextPosY = idleY + y + raise / 1.5f + bobMove + switchMove + climbMove + jumpAmt + jumpmove + gunPosUp
                + bobDir * gunRunUp * WeaponBob(VerticalBob?.translateChange ?? 0f, sprintBobAmtY);
            nextPosZ = z + gunPosBack;
            nextFov = w.zoomFOV;
            // zoomSfxState is true while the weapon is down. Clearing it here and setting it again
            // in NormalPose makes each sound play once per change instead of every frame.
            if (zoomSfxState && IsGun(w))
            {
                PlaySights(sightsUpSnd);
                zoomSfxState = false;
            }
        }
        else
        {
            NormalPositionXY(walker);
            nextPosZ = gunPosBack + w.weaponUnzoomZPosition;
            nextFov = w.zoomFOVDz;
        }
        FovSmoothSpeed = 0.09f;
        yDampSpeed = 0.09f;
        zDampSpeed = 0.15f;

        // A backstab borrows only the position and view of this pose; walking speed, look
        // sensitivity and bob settings stay as the last pose left them.
        if (!player.canBackstab)
        {
            walker.zoomSpeed = true;
            if (!w.zoomIsBlock && SmoothMouseLook is { } look) look.sensitivityAmt = look.sensitivity * w.zoomSensitivity;
            // Horizontal goes first because SetAimedAmplitudes sends GBamt to the horizontal bob.
            // The argument order and the setter called afterwards must be changed together.
            MoveAmounts(ZoomHorizontalBobAmount, ZoomVerticalBobAmount, ZoomBobPitchAmount, ZoomBobRollAmount, ZoomBobYawAmount, sdt);
            SetBobSpeed(walker.swimming ? ZoomBobSpeed * 0.5f : ZoomBobSpeed);
        }
        SetAimedAmplitudes();
    }

    void NormalPose(FPSRigidBodyWalker walker, FPSPlayer player, float dt, float sdt)
    {
        var w = W;
        FovSmoothSpeed = 0.18f;
        yDampSpeed = PlayerWeaponsComponent?.switching == true ? 0.2f : 0.18f;
        zDampSpeed = 0.1f;
        NormalPositionXY(walker);
        float horizontalChange = HorizontalBob?.translateChange ?? 0f;
        nextPosZ = gunPosBack + w.weaponUnzoomZPosition;
        // Adds a slight push back and forth in step with the horizontal bob; it is left out when
        // prone.
        if (!walker.prone) nextPosZ += WeaponBobScale * horizontalChange * bobDir * 0.003f * w.zBobWalk;

        // Undoes what SightsPose set, as does the sensitivity below, so each frame without sights
        // restores normal walking and looking.
        walker.zoomSpeed = false;
        if (!zoomSfxState && IsGun(w))
        {
            PlaySights(sightsDownSnd);
            zoomSfxState = true;
        }
        if (SmoothMouseLook is { } look) look.sensitivityAmt = look.sensitivity;

        if (SprintAmountsApply(walker, player))
        {
            strafeSideAmt = KitMath.MoveTowards(strafeSideAmt, reloading ? 0f : w.strafeSideSprint, 16f * dt);
            if (walker.grounded)
                MoveAmounts(SprintHorizontalBobAmount, SprintVerticalBobAmount, SprintBobPitchAmount, SprintBobRollAmount, SprintBobYawAmount, sdt);
            else SettleAmountsInAir(sdt);
            SetBobSpeed(SprintBobSpeed);
            SetAimedAmplitudes();
            // Replaces the hip depth and its walking bob rather than adding to them; during a
            // reload the hip depth set above stays.
            if (!reloading) nextPosZ = gunPosBack + w.weaponSprintZPosition + WeaponBobScale * horizontalChange * bobDir * 0.003f * w.zBobSprint;
            return;
        }

        strafeSideAmt = KitMath.MoveTowards(strafeSideAmt, reloading ? 0f : w.strafeSideUnzoom, 16f * dt);
        StanceAmounts(walker, sdt);
        SetStanceAmplitudes();
    }

    /// <summary>
    /// Shared by the normal pose and deadzone aiming. Reads fields set earlier in the same frame,
    /// and adds the lean at a sixtieth: a leanAmt of 6 moves the weapon by 0.1.
    /// </summary>
    void NormalPositionXY(FPSRigidBodyWalker walker)
    {
        var w = W;
        nextPosX = side + idleX + gunPosSide + sideMove + horizontalGunPosAmt + walker.leanAmt / 60f
            + walker.inputX * 0.1f * strafeSideAmt
            + bobDir * gunRunSide * WeaponBob(HorizontalBob?.translateChange ?? 0f, sprintBobAmtX) * proneSwayX;
        nextPosY = raise + idleY + bobMove + climbMove + switchMove + jumpAmt + jumpmove + gunPosUp + w.weaponUnzoomYPosition
            + bobDir * gunRunUp * WeaponBob(VerticalBob?.translateChange ?? 0f, sprintBobAmtY) * proneSwayY;
    }

    bool SprintAmountsApply(FPSRigidBodyWalker walker, FPSPlayer player)
    {
        if (!walker.sprintActive || walker.cancelSprint || walker.crouched || walker.prone) return false;
        // In a forward-only sprint, strafing is accepted only with strong forward or backward
        // input: a sideways press with inputY at 0.7 fails, at 0.75 it passes.
        if (walker.forwardSprintOnly && walker.inputX != 0f && MathF.Abs(walker.inputY) < 0.75f) return false;
        if (!(walker.inputY != 0f || (!walker.forwardSprintOnly && walker.moving))) return false;
        return walker.midPos >= walker.standingCamHeight && !player.zoomed && !(InputComponent?.fireHold ?? false);
    }

    void StanceAmounts(FPSRigidBodyWalker walker, float sdt)
    {
        if (!walker.grounded)
        {
            SettleAmountsInAir(sdt);
            return;
        }
        // The cases leave a gap on purpose of none: while the player rises, neither crouched nor
        // prone but below standing height, no case matches and the amounts and speed keep their
        // last values.
        if (walker.crouched)
        {
            // In the stance poses GBamt feeds the vertical bob and HBamt the horizontal one.
            MoveAmounts(CrouchVerticalBobAmount, CrouchHorizontalBobAmount, CrouchBobPitchAmount, CrouchBobRollAmount, CrouchBobYawAmount, sdt);
            SetBobSpeed(CrouchBobSpeed);
        }
        else if (!walker.prone && walker.midPos >= walker.standingCamHeight)
        {
            float roll = walker.swimming ? WalkBobRollAmount * 2f : WalkBobRollAmount;
            MoveAmounts(WalkVerticalBobAmount, WalkHorizontalBobAmount, WalkBobPitchAmount, roll, WalkBobYawAmount, sdt);
            SetBobSpeed(walker.swimming ? WalkBobSpeed * 0.5f : WalkBobSpeed);
        }
        else if (walker.prone)
        {
            MoveAmounts(ProneVerticalBobAmount, ProneHorizontalBobAmount, ProneBobPitchAmount, ProneBobRollAmount, ProneBobYawAmount, sdt);
            SetBobSpeed(ProneBobSpeed);
        }
    }

    /// <summary>Moves the working amounts toward a set: GBamt and HBamt at 0.5 a second, the angles at 0.75.</summary>
    void MoveAmounts(float gb, float hb, float pitch, float roll, float yaw, float sdt)
    {
        // Stepping instead of setting blends one stance into the next: at 0.5 a second a change of
        // 0.05 takes 0.1 s.
        GBamt = KitMath.MoveTowards(GBamt, gb, 0.5f * sdt);
        HBamt = KitMath.MoveTowards(HBamt, hb, 0.5f * sdt);
        HPamt = KitMath.MoveTowards(HPamt, pitch, 0.75f * sdt);
        HRamt = KitMath.MoveTowards(HRamt, roll, 0.75f * sdt);
        HYamt = KitMath.MoveTowards(HYamt, yaw, 0.75f * sdt);
    }

    /// <summary>
    /// Fades the bob out off the ground faster than a stance change would, at 1 and 2 a second, so
    /// landing builds it up again from little or nothing.
    /// </summary>
    void SettleAmountsInAir(float sdt)
    {
        GBamt = KitMath.MoveTowards(GBamt, 0f, sdt);
        HBamt = KitMath.MoveTowards(HBamt, 0f, sdt);
        HPamt = KitMath.MoveTowards(HPamt, 0f, 2f * sdt);
        HRamt = KitMath.MoveTowards(HRamt, 0f, 2f * sdt);
        HYamt = KitMath.MoveTowards(HYamt, 0f, 2f * sdt);
    }

    /// <summary>The horizontal bob always runs at half the vertical one's speed.</summary>
    void SetBobSpeed(float vertical)
    {
        if (VerticalBob is { } v) v.bobbingSpeed = vertical;
        if (HorizontalBob is { } h) h.bobbingSpeed = vertical * 0.5f;
    }

    /// <summary>Sights and sprint poses: HBamt feeds the vertical bob, GBamt the horizontal one.</summary>
    void SetAimedAmplitudes()
    {
        if (VerticalBob is { } v)
        {
            v.bobbingAmount = AmplitudeScale * HBamt;
            v.rollingAmount = AmplitudeScale * HRamt;
            v.yawingAmount = AmplitudeScale * HYamt;
            v.pitchingAmount = AmplitudeScale * HPamt;
        }
        if (HorizontalBob is { } h) h.bobbingAmount = AmplitudeScale * GBamt;
    }

    /// <summary>Stance poses: GBamt feeds the vertical bob, HBamt the horizontal one.</summary>
    void SetStanceAmplitudes()
    {
        if (VerticalBob is { } v)
        {
            v.bobbingAmount = AmplitudeScale * GBamt;
            v.rollingAmount = AmplitudeScale * HRamt;
            v.yawingAmount = AmplitudeScale * HYamt;
            v.pitchingAmount = AmplitudeScale * HPamt;
        }
        if (HorizontalBob is { } h) h.bobbingAmount = AmplitudeScale * HBamt;
    }

    void PlaySights(AudioClip? clip)
    {
        if (aSource is not { } source || clip is null) return;
        source.Clip = clip;
        source.Volume = 1f;
        // Follows the time scale so the sound matches slow motion: at a scale of 0.5 the pitch is
        // halved.
        source.Pitch = Time.TimeScale;
        source.Play();
    }
}
