using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;

namespace ZombieHunt.Game.View;

public sealed partial class CameraControl
{
    /// <summary>Seconds after an outside move of the player during which the camera follows without lag.</summary>
    const float MovedHold = 0.75f;

    /// <summary>Fall distance from which the player counts as airborne for the landing dip.</summary>
    const float AirborneFall = 1.25f;

    /// <summary>Rate of the pull back to rest during the level's first second, so the start pose settles at once.</summary>
    const float StartReturnSpeed = 32f;

    /// <summary>Rate at which the clips' turn amounts turn the camera, in degrees per second per unit.</summary>
    const float ClipTurnRate = 75f;

    /// <summary>The player the main camera follows: the scene's choice, else the object of the scene's player.</summary>
    public static SceneObject? FindPlayer(Scene scene) =>
        scene.FindComponent<CameraControl>()?.playerObj ?? scene.FindComponent<FPSPlayer>()?.SceneObject;

    protected override void Start()
    {
        playerObj ??= Scene.FindComponent<FPSPlayer>()?.SceneObject;
        AnimationComponent = GetComponent<ClipPlayer>();
        MouseLookComponent = Transform.Parent?.SceneObject.GetComponent<SmoothMouseLook>();
        zoomDistance = 0f;
        currentDistance = 0f;
        if (playerObj is null)
        {
            Log.Error($"{SceneObject.Name}: the camera has no player to follow.");
            Enabled = false;
            return;
        }
        playerObjTransform = playerObj.Transform;
        FPSPlayerComponent = playerObj.GetComponent<FPSPlayer>();
        FPSWalkerComponent = playerObj.GetComponent<FPSRigidBodyWalker>();
        IronsightsComponent = playerObj.GetComponent<Ironsights>();
        WorldRecenterComponent = playerObj.GetComponent<WorldRecenter>();
        weaponObj ??= FPSPlayerComponent?.weaponObj;
    }

    protected override void LateUpdate()
    {
        if (playerObjTransform is not { } player) return;
        var time = Time;
        float dt = time.DeltaTime;
        float now = time.Time;
        if (time.TimeScale > 0f && dt > 0f && time.SmoothDeltaTime > 0f && now > 0f)
        {
            if (AnimationComponent is not { } clips || !clips.IsPlaying()) CameraYawAmt = CameraPitchAmt = CameraRollAmt = 0f;
            Follow(player, dt, now);
            if (!thirdPersonActive) PlaceFirstPerson(player, dt);
        }
        LandingDip(dt, now);
    }

    void Follow(Transform player, float dt, float now)
    {
        targetPos = thirdPersonActive ? player.Position : player.Position + player.Right * (FPSWalkerComponent?.leanPos ?? 0f);
        if (WorldRecenterComponent is { } recenter && now < recenter.worldRecenterTime + 0.1f * Time.TimeScale)
            tempLerpPos = player.Position;
        else if (now - movingTime > MovedHold)
            lerpSpeedAmt = KitMath.MoveTowards(lerpSpeedAmt, PlayerInNormalPlace(player) ? camSmoothSpeed : 0.01f, dt);
        else
            lerpSpeedAmt = 0f;
        tempLerpPos = KitMath.SmoothDamp(tempLerpPos, targetPos, ref dampVel, lerpSpeedAmt, dt);
    }

    /// <summary>False while something else (a platform, a vehicle) carries the player; the camera then keeps up closely.</summary>
    bool PlayerInNormalPlace(Transform player)
    {
        var parent = player.Parent;
        if (FPSPlayerComponent?.removePrefabRoot ?? true) return parent is null;
        return parent is not null && parent.SceneObject == FPSWalkerComponent?.mainObj;
    }

    void PlaceFirstPerson(Transform player, float dt)
    {
        camPos = tempLerpPos + player.Right * dampOriginX + new Vector3(0f, dampOriginY, 0f);
        if (Transform.Parent is { } rig) rig.Position = camPos;
        Transform.Position = camPos;
        if (MouseLookComponent is { } look) look.thirdPerson = false;

        var aim = IronsightsComponent;
        returnSpeedAmt = Time.TimeSinceLevelLoad < 1f ? StartReturnSpeed
            : viewUnderwater ? aim?.rollReturnSpeedSwim ?? 2f
            : aim?.rollReturnSpeed ?? 4f;
        ChooseRollFactors(aim);

        float r = KitMath.Factor(dt * returnSpeedAmt);
        var rested = Quaternion.Slerp(Transform.LocalRotation, Quaternion.Identity, r);
        var e = EulerAngles.FromQuaternion(rested);
        // The bob angles are tuned per 1/60 s frame; added as a rate they settle to the same tilt at any frame rate.
        float frames = dt / KitMath.ReferenceFrameTime;
        float clipTurn = dt * ClipTurnRate;
        var walker = FPSWalkerComponent;
        float roll = -3f * (walker?.leanAmt ?? 0f) * r
            - (walker?.inputX ?? 0f) * rollAmt * r
            - (aim?.side ?? 0f) * lookRollAmt * r;
        tempCamAngles = EulerAngles.ToQuaternion(new Vector3(
            e.X - bobAngles.X * frames + CameraPitchAmt * clipTurn,
            e.Y + bobAngles.Y * frames + CameraYawAmt * clipTurn,
            e.Z - bobAngles.Z * frames + CameraRollAmt * clipTurn + roll));
        Transform.LocalRotation = tempCamAngles;
    }

    void ChooseRollFactors(Ironsights? aim)
    {
        if (aim is null)
        {
            rollAmt = 0f;
            lookRollAmt = 0f;
            return;
        }
        float slowMotion = 1f - Time.TimeScale;
        if (FPSWalkerComponent?.sprintActive == true)
        {
            rollAmt = aim.sprintStrafeRoll;
            lookRollAmt = -1000f * slowMotion * aim.btLookRoll;
            return;
        }
        rollAmt = aim.walkStrafeRoll;
        lookRollAmt = viewUnderwater ? -100f * aim.swimLookRoll
            : Time.TimeScale < 1f ? -500f * slowMotion * aim.btLookRoll
            : -100f * aim.lookRoll;
    }

    /// <summary>After each landing the weapon dips and comes back up; runs while paused too, with no time passing.</summary>
    void LandingDip(float dt, float now)
    {
        landElapsedTime = now - landStartTime;
        var walker = FPSWalkerComponent;
        bool airborne = walker is not null && (walker.fallingDistance >= AirborneFall || walker.jumping);
        if (airborne)
        {
            if (landElapsedTime >= landTime) landState = false;
        }
        else if (!landState)
        {
            landStartTime = now;
            landState = true;
        }

        if (landElapsedTime >= landTime) landValue = 0f;
        else if (landElapsedTime < landTime * 0.5f) landValue -= landAmt * dt;
        else landValue += landAmt * dt;

        bool zoomed = FPSPlayerComponent?.zoomed ?? false;
        gunDown = landValue / (zoomed ? 192f : 96f);
        if (IronsightsComponent is { } aim) aim.jumpAmt = now - movingTime < MovedHold ? 0f : gunDown;
    }
}
