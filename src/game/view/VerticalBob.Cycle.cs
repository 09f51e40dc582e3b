using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;

namespace ZombieHunt.Game.View;

public sealed partial class VerticalBob
{
    /// <summary>Smoothing time of the bob angles.</summary>
    const float AngleSmoothTime = 0.1f;

    /// <summary>Raised once per full bob cycle: one step of the footsteps and of the weapon pivot's step animation.</summary>
    public event Action? StepTaken;

    /// <summary>
    /// The world offset of a bob amount. The aim component writes amounts tuned per 1/60 s frame; reading them at
    /// that fixed frame, not the current one, keeps the bob the same size at any frame rate.
    /// </summary>
    public static float Offset(float amount) => amount / KitMath.ReferenceFrameTime * 0.01f;

    protected override void Start()
    {
        playerObj = CameraControl.FindPlayer(Scene);
        FPSWalkerComponent = playerObj?.GetComponent<FPSRigidBodyWalker>();
        CameraControlComponent = Scene.FindComponent<CameraControl>();
        IronsightsComponent = playerObj?.GetComponent<Ironsights>();
        FootstepsComponent = playerObj?.GetComponent<Footsteps>();
        FPSPlayerComponent = playerObj?.GetComponent<FPSPlayer>();
        WeaponPivotComponent = FPSPlayerComponent?.WeaponPivotComponent;
    }

    protected override void Update()
    {
        float dt = Time.SmoothDeltaTime;
        if (Time.TimeScale <= 0f || dt <= 0f || FPSWalkerComponent is not { } walker) return;

        waveslice = 0f;
        horizontal = walker.inputX;
        vertical = walker.inputY;
        midpoint = walker.midPos;
        if (walker.moving && walker.grounded) AdvanceCycle(dt);
        else
        {
            timer = 0f;
            timerRoll = 0f;
            tempLocalEulerAngles = Vector3.Zero;
        }

        if (waveslice == 0f) Breathe(walker);
        else Bob();

        dampOrg = KitMath.SmoothDamp(dampOrg, dampTo, ref dampVelocity, walker.camDampSpeed, dt);
        if (CameraControlComponent is not { } camera) return;
        camera.dampOriginY = dampOrg;
        camera.bobAngles = KitMath.SmoothDamp(camera.bobAngles, tempLocalEulerAngles, ref dampVelocity2, AngleSmoothTime, dt);
    }

    void AdvanceCycle(float dt)
    {
        float stronger = MathF.Abs(vertical) > MathF.Abs(horizontal) ? vertical : horizontal;
        waveslice = MathF.Sin(timer);
        wavesliceRoll = MathF.Sin(timerRoll);
        inputSpeed = MathF.Abs(stronger);
        timer += inputSpeed * bobbingSpeed * dt;
        // The roll wave runs at half speed whatever the input.
        timerRoll += bobbingSpeed * 0.5f * dt;
        if (timer > MathF.Tau)
        {
            timer -= MathF.Tau;
            TakeStep();
        }
        if (timerRoll > MathF.Tau) timerRoll -= MathF.Tau;
    }

    /// <summary>A footstep, unless the ladder says its climbing makes none, and the weapon pivot's step.</summary>
    void TakeStep()
    {
        if (FPSWalkerComponent is not { noClimbingSfx: true }) FootstepsComponent?.FootstepSfx();
        if (WeaponPivotComponent is { IsEffective: true } pivot) pivot.PlayAnim();
        StepTaken?.Invoke();
    }

    /// <summary>Standing still (or swimming): a slow breathing rise and fall around the stance height.</summary>
    void Breathe(FPSRigidBodyWalker walker)
    {
        float clock = Time.Time;
        var aim = IronsightsComponent;
        if (!walker.swimming && aim is { idleBobAmt: > 0f })
            idleYBob = MathF.Sin(clock * 1.25f) * 0.015f * aim.idleBobAmt;
        else if (walker.swimming && aim is { swimBobAmt: > 0f })
            idleYBob = MathF.Sin(clock * 1.65f) * 0.08f * aim.swimBobAmt;
        totalAxes = 0f;
        translateChange = 0f;
        dampTo = midpoint + idleYBob;
    }

    void Bob()
    {
        translateChange = waveslice * bobbingAmount;
        translateChangeRoll = wavesliceRoll * rollingAmount;
        translateChangePitch = waveslice * pitchingAmount;
        translateChangeYaw = wavesliceRoll * yawingAmount;
        totalAxes = Math.Clamp(MathF.Abs(horizontal) + MathF.Abs(vertical), 0f, 1f);
        // The yaw sways on its own wave, whatever the strength of the input.
        translateChange *= totalAxes;
        translateChangeRoll *= totalAxes;
        translateChangePitch *= totalAxes;
        dampTo = midpoint + Offset(translateChange);
        tempLocalEulerAngles = new Vector3(translateChangePitch, translateChangeYaw, translateChangeRoll);
    }
}
