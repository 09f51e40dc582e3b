using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Pickups;
using ZombieHunt.Game.View;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.World;

/// <summary>
/// A hinged door on its hinge object: the leaf (a child, tagged usable) lies along the hinge's local +X when closed.
/// Use opens or closes it; it swings over a moment, and it never closes on the player: a close is refused, or turned
/// back, while the player stands where the leaf would sweep. Characters pass through the leaf and shove it open.
/// </summary>
public sealed class Door : Component
{
    /// <summary>Degrees about the vertical when open; the sign picks the side it swings to.</summary>
    public float openAngle = 100f;
    /// <summary>Seconds a full swing takes.</summary>
    public float swingSeconds = 0.8f;
    /// <summary>Length of the leaf from the hinge, in metres.</summary>
    public float width = 1.1f;
    public float height = 2.2f;
    public bool open;
    public AudioClip? openSound;
    public AudioClip? closeSound;

    /// <summary>Seconds between looks for a character at the door.</summary>
    const float CharacterLookInterval = 0.3f;
    const float CharacterReach = 0.9f;
    static readonly int CharacterMask = PhysicsLayers.Bit(PhysicsLayers.Characters);

    RigidBody? body;
    Quaternion closedRotation;
    Transform? player;
    float playerRadius = 0.4f;
    float angle;
    float nextCharacterLook;

    /// <summary>The leaf's current angle from closed, in degrees.</summary>
    public float Angle => angle;

    /// <summary>Closed and at rest.</summary>
    public bool Shut => !open && angle == 0f;

    protected override void Start()
    {
        body = GetComponent<RigidBody>();
        closedRotation = Transform.LocalRotation;
        Scene.Physics.IgnoreLayerCollision(PhysicsLayers.Doors, PhysicsLayers.Characters);
        var playerObj = CameraControl.FindPlayer(Scene);
        player = playerObj?.Transform;
        if (playerObj?.GetComponent<CapsuleCollider>() is { } capsule) playerRadius = capsule.Radius;
        // Doors look for characters in turn rather than all in one frame.
        nextCharacterLook = Time.Time + Random.Range(0f, CharacterLookInterval);
        if (open) angle = openAngle;
        Pose();
    }

    /// <summary>Use: an open door closes unless the player is in its way; a closed one opens.</summary>
    public void ActivateObject()
    {
        if (!open)
        {
            Open();
            return;
        }
        if (PlayerInTheWay()) return;
        open = false;
    }

    void Open()
    {
        if (open) return;
        open = true;
        PickupSound.Play(Engine, openSound, Transform.Position);
    }

    protected override void Update()
    {
        if (!open && Time.Time >= nextCharacterLook)
        {
            nextCharacterLook = Time.Time + CharacterLookInterval;
            if (Scene.Physics.CheckSphere(LeafMiddle, CharacterReach, CharacterMask)) Open();
        }
        float target = open ? openAngle : 0f;
        if (angle == target) return;
        if (!open && PlayerInTheWay())
        {
            open = true;
            return;
        }
        float step = MathF.Abs(openAngle) / MathF.Max(0.01f, swingSeconds) * Time.DeltaTime;
        angle = MoveTowards(angle, target, step);
        Pose();
        if (!open && angle == 0f) PickupSound.Play(Engine, closeSound, Transform.Position);
    }

    static float MoveTowards(float from, float to, float step) => MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    void Pose()
    {
        var rotation = closedRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
        if (Transform.Parent is { } parent) rotation = parent.Rotation * rotation;
        if (body is not null) body.MoveRotation(rotation);
        else Transform.Rotation = rotation;
    }

    Vector3 LeafMiddle => Transform.TransformPoint(new Vector3(width * 0.5f, height * 0.5f, 0f));

    /// <summary>
    /// The player stands where the leaf would sweep on its way shut: within its reach of the hinge, at its height, and
    /// between where it is now and closed (with the player's radius to spare).
    /// </summary>
    public bool PlayerInTheWay()
    {
        if (player is null) return false;
        var frame = (Transform.Parent?.Rotation ?? Quaternion.Identity) * closedRotation;
        var local = Vector3.Transform(player.Position - Transform.Position, Quaternion.Inverse(frame));
        if (local.Y < -1f || local.Y > height + 1f) return false;
        float distance = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        if (distance > width + playerRadius) return false;
        if (distance < playerRadius) return true;
        // The angle the leaf would have to reach to touch the player's middle, in the sense the door opens.
        var openDir = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Sign(openAngle) * MathF.PI / 2f));
        float across = local.X * openDir.X + local.Z * openDir.Z;
        float towards = MathF.Atan2(across, local.X) * 180f / MathF.PI;
        float spare = MathF.Asin(MathF.Min(1f, playerRadius / distance)) * 180f / MathF.PI;
        return towards >= -spare && towards <= MathF.Abs(angle) + spare;
    }
}
