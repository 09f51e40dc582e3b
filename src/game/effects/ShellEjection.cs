using System.Numerics;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Pool;
using ZombieHunt.Game.View;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Effects;

/// <summary>
/// A spent shell from the pool, once the weapon has placed and thrown it: it spins, rides along with the weapon for a
/// moment, is let go into the world with the player's own motion, clinks on its first contact (brass on hard ground,
/// a dull tick on soft), and goes back to the pool after its lifetime.
/// </summary>
public sealed class ShellEjection : Component
{
    public FPSPlayer? FPSPlayerComponent;
    public FPSRigidBodyWalker? FPSWalkerComponent;
    public PlayerWeapons? PlayerWeaponsComponent;
    public WeaponBehavior? WeaponBehaviorComponent;
    public RigidBody? RigidbodyComponent;
    public RigidBody? PlayerRigidbodyComponent;
    public SceneObject? playerObj;
    /// <summary>The view was in dead-zone aiming when the shell was fired.</summary>
    public bool dzAiming;
    public int RBPoolIndex;
    public float shellRotateUp;
    public float shellRotateSide;
    /// <summary>Lifetime in seconds.</summary>
    public int shellDuration;
    public float startTime;
    public float shellRemovalTime;
    public float rotateAmt = 0.1f;
    /// <summary>The shell still rides with the weapon.</summary>
    public bool parentState = true;
    /// <summary>The bounce sound has not played yet.</summary>
    public bool soundState = true;
    /// <summary>Clinks on hard ground.</summary>
    public AudioClip[] shellSounds = [];
    /// <summary>Ticks on soft ground (dirt, grass, sand, water); the clinks there when there are none.</summary>
    public AudioClip[] softShellSounds = [];

    public void InitializeShell()
    {
        FPSPlayerComponent ??= CameraControl.FindPlayer(Scene)?.GetComponent<FPSPlayer>();
        PlayerWeaponsComponent = FPSPlayerComponent?.PlayerWeaponsComponent;
        FPSWalkerComponent = FPSPlayerComponent?.FPSWalkerComponent;
        parentState = true;
        soundState = true;
        if (WeaponBehaviorComponent is { } weapon)
        {
            shellRotateUp = weapon.shellRotateUp;
            shellRotateSide = weapon.shellRotateSide;
            shellDuration = weapon.shellDuration;
        }
        startTime = Time.Time;
        shellRemovalTime = Time.Time + shellDuration;
        Spin();
        CalcShellPos();
    }

    /// <summary>A random tumble; the throw's impulse, added just before, still lands at the next physics step.</summary>
    void Spin()
    {
        if ((RigidbodyComponent ??= GetComponent<RigidBody>()) is not { } body) return;
        // Not the kit's 100: with shells spinning that fast, two runs of one seed no longer end alike.
        body.MaxAngularVelocity = 30f;
        if (Random.Value < 0.5f) shellRotateUp = -shellRotateUp;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        rotateAmt = 0.1f;
        body.AddTorque(Transform.Up * (Random.Range(0.1f, 0.175f) * shellRotateSide), ForceMode.Impulse);
        body.AddTorque(Transform.Right * (Random.Range(rotateAmt * 4f, rotateAmt * 6f) * shellRotateUp), ForceMode.Impulse);
    }

    /// <summary>Lets the shell go once it is due; asked at the ejection and then every frame while it rides (a field, not a task, so a burst of fire allocates nothing).</summary>
    public void CalcShellPos()
    {
        if (parentState) Released();
    }

    /// <summary>Lets the shell go when its time with the weapon is up, or at once when the player's motion would leave it behind.</summary>
    bool Released()
    {
        var walker = FPSWalkerComponent;
        var weapons = PlayerWeaponsComponent;
        float now = Time.Time;
        bool bulletTime = FPSPlayerComponent is { bulletTimeActive: true };
        bool timeUp = weapons is null
            || (now > startTime + weapons.shellParentTime && !bulletTime)
            || (now > startTime + weapons.shellBtParentTime && bulletTime);
        if (walker is { playerParented: true })
        {
            if (!timeUp) return false;
            LetGo(PlayerVelocity);
            return true;
        }
        bool release = timeUp
            || (dzAiming && now > startTime + weapons!.shellDzParentTime)
            || weapons is { switching: true }
            || walker is { sprintActive: true, cancelSprint: false }
            || walker is { prone: true, moving: true };
        if (!release) return false;
        var v = PlayerVelocity;
        LetGo(walker is { sprintActive: false, canRun: false, moving: true } ? new Vector3(v.X, 0f, v.Z) : Vector3.Zero);
        return true;
    }

    Vector3 PlayerVelocity => (PlayerRigidbodyComponent ??= playerObj?.GetComponent<RigidBody>())?.Velocity ?? Vector3.Zero;

    void LetGo(Vector3 carried)
    {
        Transform.SetParent(null, keepWorldPose: true);
        if (carried != Vector3.Zero) RigidbodyComponent?.AddForce(carried, ForceMode.VelocityChange);
        parentState = false;
    }

    protected override void Update()
    {
        CalcShellPos();
        if (Time.Time <= shellRemovalTime) return;
        TovObjectPool.Of(Engine)?.RecyclePooledObj(RBPoolIndex, SceneObject);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!soundState) return;
        soundState = false;
        var sounds = SoftGround(collision.SceneObject.Tag) && softShellSounds.Length > 0 ? softShellSounds : shellSounds;
        if (sounds.Length == 0 || TovObjectPool.Of(Engine) is null) return;
        PlayAudioAtPos.PlayClipAt(Engine, sounds[Random.Range(0, sounds.Length)], Transform.Position, 0.75f, 1f, 1f, 1f, 500f);
    }

    static bool SoftGround(string tag) => tag is SurfaceTags.Dirt or SurfaceTags.Grass or SurfaceTags.Sand or SurfaceTags.Water;
}
