using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Pool;
using ZombieHunt.Game.View;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.Movement;

/// <summary>
/// A flat floor with the player on it: capsule, rigid body, input mapping, a player whose own frame loop is switched
/// off (its fields are read and written), and a camera rig that rises and sinks with the stance as the head bob
/// would. Stepped at 60 frames a second (or the rate given) with 50 physics steps a second, driven through the
/// named controls.
/// </summary>
public sealed class WalkerScene
{
    public const int PlayerLayer = PhysicsLayers.Player;
    /// <summary>Everything but the player's own body.</summary>
    public const int ClipMask = ~(1 << PlayerLayer);

    public WalkerScene(Vector3? feet = null, Action<FPSRigidBodyWalker>? configure = null, bool sounds = false, float framesPerSecond = 60f)
    {
        Engine = new Engine(seed: 3, log: new Log { WriteToConsole = false });
        Frames = new FrameSteps(Engine, 1f / framesPerSecond);
        Scene = Engine.StartEmptyScene();
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f));

        CameraRig = Scene.CreateObject("Camera Rig");
        Look = CameraRig.AddComponent<SmoothMouseLook>();
        Look.Enabled = false;
        var camera = Scene.CreateObject("Main Camera", CameraRig.Transform);
        camera.AddComponent<Camera>();
        CameraClips = camera.AddComponent<ClipPlayer>();
        // Long clips, so a test can see that one was started well after the start.
        CameraClips.AddClip(new AnimationClip("CameraLand", 60f));
        CameraClips.AddClip(new AnimationClip("CameraJump", 60f));
        if (sounds) AddSoundPool();

        PlayerObject = Scene.CreateObject("Player", (feet ?? Vector3.Zero) + new Vector3(0f, 1f, 0f));
        PlayerObject.Layer = PlayerLayer;
        Body = PlayerObject.AddComponent<RigidBody>();
        Body.Mass = 70f;
        Capsule = PlayerObject.AddComponent<CapsuleCollider>();
        Damage = PlayerObject.AddComponent<DamageLog>();
        Player = PlayerObject.AddComponent<FPSPlayer>();
        Player.Enabled = false;
        Input = PlayerObject.AddComponent<InputControl>();
        // The trigger comes from the fire control, not from the automatic firing assist.
        Input.AutomaticFiring = false;
        Walker = PlayerObject.AddComponent<FPSRigidBodyWalker>();
        Walker.CameraObj = CameraRig;
        Walker.clipMask = ClipMask;
        if (sounds)
        {
            Walker.landfx = Clip("land");
            Player.jumpfx = Clip("jump");
            Player.catchBreath = Clip("catch breath");
            Player.gasp = Clip("gasp");
        }
        configure?.Invoke(Walker);
        PlayerObject.AddComponent<EyeHeight>();
        Step();
    }

    public FrameSteps Frames { get; }
    public float FrameTime => Frames.FrameTime;
    public Engine Engine { get; }
    public ClipPlayer CameraClips { get; }
    /// <summary>The temporary audio objects of the pool (when made with sounds).</summary>
    public List<AudioSource> Sounds { get; } = new();
    public Scene Scene { get; }
    public SceneObject PlayerObject { get; }
    public SceneObject CameraRig { get; }
    public SmoothMouseLook Look { get; }
    public RigidBody Body { get; }
    public CapsuleCollider Capsule { get; }
    public DamageLog Damage { get; }
    public FPSPlayer Player { get; }
    public InputControl Input { get; }
    public FPSRigidBodyWalker Walker { get; }

    public Vector3 Position => PlayerObject.Transform.Position;
    /// <summary>Height of the bottom of the body.</summary>
    public float Feet => Capsule.Bounds.Min.Y;
    public float Now => Engine.Time.Time;

    public SceneObject Box(string name, Vector3 centre, Vector3 size, string tag = SceneObject.Untagged, Quaternion? rotation = null)
    {
        var obj = Scene.CreateObject(name, centre);
        obj.Transform.Rotation = rotation ?? Quaternion.Identity;
        obj.Tag = tag;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    /// <summary>Puts a weapon in the player's hand; its own behaviour stays switched off.</summary>
    public WeaponBehavior Arm()
    {
        var weapon = Scene.CreateObject("Weapon").AddComponent<WeaponBehavior>();
        weapon.Enabled = false;
        Player.WeaponBehaviorComponent = weapon;
        return weapon;
    }

    /// <summary>A trigger volume carrying a component of the kind given.</summary>
    public T Volume<T>(string name, Vector3 centre, Vector3 size, string tag = SceneObject.Untagged) where T : Component, new()
    {
        var obj = Box(name, centre, size, tag);
        obj.GetComponent<BoxCollider>()!.IsTrigger = true;
        return obj.AddComponent<T>();
    }

    /// <summary>How many times the clip of that name was played: the pool hands each sound a fresh object in turn.</summary>
    public int Played(string clip) => Sounds.Count(source => source.Clip?.Name == clip);

    void AddSoundPool()
    {
        var template = new Template("Temp Audio", scene =>
        {
            var obj = scene.CreateObject("Temp Audio");
            var timer = obj.AddComponent<TempAudioTimer>();
            timer.aSource = obj.AddComponent<AudioSource>();
            Sounds.Add(timer.aSource);
            return obj;
        });
        var pool = Scene.CreateObject("Pool").AddComponent<TovObjectPool>();
        pool.objRegistry.Add(new MultiDimensionalPool { prefab = template, poolSize = 16 });
    }

    static AudioClip Clip(string name) => new(name, new float[4410], 44100);

    public void Step(int frames = 1) => Frames.Step(frames);

    public void Seconds(float seconds) => Frames.Seconds(seconds);

    /// <summary>Steps until the condition holds, at most the given time; false when it never did.</summary>
    public bool StepUntil(Func<bool> condition, float seconds) => Frames.Until(condition, seconds);

    public void Hold(string control, bool held = true) => Engine.Input.SetButton(control, held);

    /// <summary>Presses and lets go over two frames.</summary>
    public void Tap(string control)
    {
        Hold(control);
        Step();
        Hold(control, false);
        Step();
    }

    public void Stick(float x, float y)
    {
        Engine.Input.SetAxis(ControlNames.JoystickMoveX, x);
        Engine.Input.SetAxis(ControlNames.JoystickMoveY, y);
    }

    /// <summary>Forward, back, left and right on the direction buttons (−1, 0 or 1 each axis).</summary>
    public void Walk(int x, int y)
    {
        Hold(ControlNames.Right, x > 0);
        Hold(ControlNames.Left, x < 0);
        Hold(ControlNames.Forward, y > 0);
        Hold(ControlNames.Back, y < 0);
    }

    /// <summary>Lets the body come to rest on whatever is under it and the level's first half second pass.</summary>
    public void Settle() => Seconds(0.8f);

    /// <summary>Records the hazard damage the movement controller deals.</summary>
    public sealed class DamageLog : Component, IPlayerDamage
    {
        public readonly List<float> Hits = new();
        public float Total => Hits.Sum();

        public void ApplyDamage(float damage, Transform? attacker, bool isMeleeAttack) => Hits.Add(damage);
    }

    /// <summary>Puts the camera rig at the stance's camera height above the player, easing as the head bob does.</summary>
    sealed class EyeHeight : Component
    {
        float height = 0.9f;
        float velocity;

        protected override void LateUpdate()
        {
            var walker = GetComponent<FPSRigidBodyWalker>()!;
            height = KitMath.SmoothDamp(height, walker.midPos, ref velocity, walker.camDampSpeed, Time.DeltaTime);
            walker.CameraObj!.Transform.Position = Transform.Position + new Vector3(0f, height, 0f);
        }
    }
}
