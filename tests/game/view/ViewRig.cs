using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.View;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.View;

/// <summary>
/// The player's view without the rest of the level: a player object with the input mapping (the player and the
/// movement controller are there as data only, switched off, so a test sets their state), a camera rig with the view
/// rotation and the two bobs, and the main camera under it with the camera component. Stepped at a fixed frame time.
/// </summary>
public sealed class ViewRig
{
    readonly FrameSteps frames;

    public ViewRig(float frameTime = 1f / 60f, bool withAim = false, bool withBobs = true)
    {
        Engine = new Engine(log: new Log { WriteToConsole = false });
        frames = new FrameSteps(Engine, frameTime);
        Scene = Engine.StartEmptyScene(1);

        // Added first, so the input mapping runs before the view reads it, as in the level.
        Player = Scene.CreateObject("Player");
        FPSPlayer = Player.AddComponent<FPSPlayer>();
        FPSPlayer.Enabled = false;
        Walker = Player.AddComponent<FPSRigidBodyWalker>();
        Walker.Enabled = false;
        Walker.grounded = true;
        Walker.midPos = 0.9f;
        Walker.camDampSpeed = 0.1f;
        Walker.proneRisen = true;
        Input = Player.AddComponent<InputControl>();
        if (withAim)
        {
            Weapon = new WeaponBehavior { zoomFOV = 30f, zoomSensitivity = 0.5f, readyTime = 0f, reloadLastTime = 0f };
            Aim = Player.AddComponent<Ironsights>();
            Aim.WeaponBehaviorComponent = Weapon;
            Aim.sightsUpSnd = Tone("SightsUp");
            Aim.sightsDownSnd = Tone("SightsDown");
        }

        RigObject = Scene.CreateObject("Camera Rig");
        Look = RigObject.AddComponent<SmoothMouseLook>();
        if (withBobs)
        {
            HorizontalBob = RigObject.AddComponent<HorizontalBob>();
            VerticalBob = RigObject.AddComponent<VerticalBob>();
        }
        CameraObject = Scene.CreateObject("Main Camera", RigObject.Transform);
        MainCamera = CameraObject.AddComponent<Camera>();
        MainCamera.FieldOfView = 75f;
        Camera = CameraObject.AddComponent<CameraControl>();
        Camera.playerObj = Player;
        if (Aim is not null) Aim.CameraObj = RigObject;

        Step();
    }

    public float FrameTime => frames.FrameTime;
    public Engine Engine { get; }
    public Scene Scene { get; }
    public SceneObject Player { get; }
    public FPSPlayer FPSPlayer { get; }
    public FPSRigidBodyWalker Walker { get; }
    public InputControl Input { get; }
    public Ironsights? Aim { get; }
    public WeaponBehavior? Weapon { get; }
    public SceneObject RigObject { get; }
    public SmoothMouseLook Look { get; }
    public HorizontalBob? HorizontalBob { get; }
    public VerticalBob? VerticalBob { get; }
    public SceneObject CameraObject { get; }
    public Camera MainCamera { get; }
    public CameraControl Camera { get; }

    public int FramesIn(float seconds) => frames.FramesIn(seconds);

    public void Step(int count = 1) => frames.Step(count);

    public void StepSeconds(float seconds) => frames.Seconds(seconds);

    /// <summary>Steps for the given time, looking at the result after each frame.</summary>
    public void StepFor(float seconds, Action afterEachFrame) => frames.For(seconds, afterEachFrame);

    public void Hold(string control, bool held = true) => Engine.Input.SetButton(control, held);
    public void Axis(string axis, float value) => Engine.Input.SetAxis(axis, value);

    /// <summary>The view's angle above the horizon, in degrees.</summary>
    public float ViewPitch => -EulerAngles.Signed(RigObject.Transform.EulerAngles.X);
    public float ViewYaw => EulerAngles.Signed(RigObject.Transform.EulerAngles.Y);

    static Platform.Audio.AudioClip Tone(string name) => new(name, new float[4800], 48000);
}
