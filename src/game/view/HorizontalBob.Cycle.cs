/*
 * Advances a sine wave while the player walks on the ground and eases the sideways offset toward
 * it. Ironsights sets the speed and amplitude and reads the raw translateChange and waveslice for
 * the weapon, while the camera and GunSway take the smoothed dampOrg.
 */
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Movement;

namespace ZombieHunt.Game.View;

public sealed partial class HorizontalBob
{
    /// <summary>Smoothing time of the sideways offset.</summary>
    const float SmoothTime = 0.1f;

    protected override void Start()
    {
        playerObj = CameraControl.FindPlayer(Scene);
        FPSWalkerComponent = playerObj?.GetComponent<FPSRigidBodyWalker>();
        CameraControlComponent = Scene.FindComponent<CameraControl>();
    }

    protected override void Update()
    {
        float dt = Time.SmoothDeltaTime;
        if (Time.TimeScale <= 0f || dt <= 0f || FPSWalkerComponent is not { } walker) return;

        waveslice = 0f;
        horizontal = walker.inputX;
        vertical = walker.inputY;
        if (walker.moving && walker.grounded)
        {
            float stronger = MathF.Abs(vertical) > MathF.Abs(horizontal) ? vertical : horizontal;
            // Sampled before the phase advances, so the first step starts from sin(0) = 0 and
            // takes the rest branch below.
            waveslice = MathF.Sin(timer);
            inputSpeed = MathF.Abs(stronger);
            timer += inputSpeed * bobbingSpeed * dt;
            if (timer > MathF.Tau) timer -= MathF.Tau;
        }
        else timer = 0f;

        if (waveslice == 0f)
        {
            totalAxes = 0f;
            dampTo = 0f;
            translateChange = 0f;
        }
        else
        {
            // Strength uses the sum of both axes but speed only the stronger one: inputs of 0.5
            // and 0.5 give full amplitude at half speed.
            totalAxes = Math.Clamp(MathF.Abs(horizontal) + MathF.Abs(vertical), 0f, 1f);
            translateChange = waveslice * bobbingAmount * totalAxes;
            dampTo = VerticalBob.Offset(translateChange);
        }

        dampOrg = KitMath.SmoothDamp(dampOrg, dampTo, ref dampVelocity, SmoothTime, dt);
        if (CameraControlComponent is { } camera) camera.dampOriginX = dampOrg;
    }
}
