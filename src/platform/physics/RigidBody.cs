using System.Numerics;

namespace ZombieHunt.Platform.Physics;

/// <summary>
/// Makes its object move under physics. The colliders on the object and on its children (up to a child with a rigid
/// body of its own) form its shape. Forces, torques and velocity changes added between steps take effect together at
/// the start of the next physics step; the object's transform is written from the simulation after every step.
/// <para>
/// Moving the object's own transform (or setting <see cref="Position"/>) teleports the body there without sweeping.
/// When only a parent moves, a dynamic body is carried: it takes the parent's motion as extra velocity for the step,
/// so it keeps its place under the parent (a thing held in a hand, a player parented to a platform) while it still
/// collides, and friction only sees its own motion. A kinematic body follows its transform, moving there over the
/// next step, so it pushes dynamic bodies and carries what rests on it.
/// </para>
/// </summary>
public sealed class RigidBody : Component
{
    float mass = 1f;
    bool isKinematic;
    RigidBodyAxes frozen;
    Vector3 velocity;
    Vector3 angularVelocity;

    internal BodyHost? Host { get; set; }
    internal Vector3 PendingForce;
    internal Vector3 PendingImpulse;
    internal Vector3 PendingTorque;
    internal Vector3 PendingAngularImpulse;
    internal Vector3 PendingAngularAcceleration;
    internal Vector3 PendingAngularVelocityChange;
    internal bool HasPending;

    /// <summary>Linear drag per second: the velocity loses this fraction of itself each second (applied per step).</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;

    /// <summary>Radians per second; the angular velocity is clamped to it at each step.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), $"The mass of '{SceneObject.Name}' must be a positive number, not {value}.");
            mass = value;
            Host?.UpdateMass();
        }
    }

    /// <summary>A kinematic body follows its transform and is not moved by forces, gravity or contacts.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            Host?.ApplyMotionType();
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidBodyAxes FrozenAxes
    {
        get => frozen;
        set
        {
            frozen = value;
            Host?.ApplyFrozenAxes();
        }
    }

    public bool FreezeRotation
    {
        get => (frozen & RigidBodyAxes.Rotation) == RigidBodyAxes.Rotation;
        set => FrozenAxes = value ? frozen | RigidBodyAxes.Rotation : frozen & ~RigidBodyAxes.Rotation;
    }

    /// <summary>World velocity in units per second. Setting it on a kinematic body has no effect.</summary>
    public Vector3 Velocity
    {
        get => Host is { } host ? host.Velocity : velocity;
        set
        {
            if (!Finite(value, "velocity")) return;
            velocity = value;
            if (Host is { } host && !isKinematic) host.Velocity = value;
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Host is { } host ? host.AngularVelocity : angularVelocity;
        set
        {
            if (!Finite(value, "angular velocity")) return;
            angularVelocity = value;
            if (Host is { } host && !isKinematic) host.AngularVelocity = value;
        }
    }

    /// <summary>The body's position; setting it teleports the body and its object (no sweep, no contacts on the way).</summary>
    public Vector3 Position
    {
        get => Host is { } host ? host.Position : Transform.Position;
        set
        {
            if (!Finite(value, "position")) return;
            Transform.Position = value;
            Host?.TeleportToTransform();
        }
    }

    public Quaternion Rotation
    {
        get => Host is { } host ? host.Rotation : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            Host?.TeleportToTransform();
        }
    }

    public bool IsSleeping => Host is { } host && !host.IsAwake;

    /// <summary>A kinematic body moves there over the next step, pushing what is in the way; a dynamic body is teleported.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!Finite(position, "position")) return;
        if (isKinematic) Transform.Position = position;
        else Position = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (isKinematic) Transform.Rotation = rotation;
        else Rotation = rotation;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force, "force")) return;
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingForce += force * mass; break;
            case ForceMode.Impulse: PendingImpulse += force; break;
            case ForceMode.VelocityChange: PendingImpulse += force * mass; break;
        }
        HasPending = true;
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>The force acts at a world point, so it also turns the body about its position.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force, "force") || !Finite(position, "position")) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Position, force), mode);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(torque, "torque")) return;
        switch (mode)
        {
            case ForceMode.Force: PendingTorque += torque; break;
            case ForceMode.Acceleration: PendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: PendingAngularImpulse += torque; break;
            case ForceMode.VelocityChange: PendingAngularVelocityChange += torque; break;
        }
        HasPending = true;
    }

    /// <summary>A torque about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>
    /// Pushes the body away from an explosion at <paramref name="center"/>: the push falls off linearly from full at the
    /// centre to nothing at <paramref name="radius"/> (0 means no falloff and no limit), measured to the body's position.
    /// The push points from the centre lowered by <paramref name="upwardsModifier"/>, which lifts what it throws.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(force) || !Finite(center, "explosion centre")) return;
        var position = Position;
        float distance = Vector3.Distance(position, center);
        if (radius > 0f && distance > radius) return;
        float falloff = radius > 0f ? 1f - distance / radius : 1f;
        var direction = position - (center - Vector3.UnitY * upwardsModifier);
        direction = direction.LengthSquared() < 1e-10f ? Vector3.UnitY : Vector3.Normalize(direction);
        AddForce(direction * (force * falloff), mode);
    }

    /// <summary>The velocity of a world point fixed to the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - Position);

    public void Sleep() => Host?.SetAwake(false);
    public void WakeUp() => Host?.SetAwake(true);

    protected override void OnEnable() => Scene.Physics.AddBody(this);

    protected override void OnDisable() => Host?.World.RemoveBody(this);

    internal void ClearPending()
    {
        PendingForce = PendingImpulse = PendingTorque = Vector3.Zero;
        PendingAngularImpulse = PendingAngularAcceleration = PendingAngularVelocityChange = Vector3.Zero;
        HasPending = false;
    }

    internal Vector3 StoredVelocity => velocity;
    internal Vector3 StoredAngularVelocity => angularVelocity;

    internal void KeepVelocity(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    bool Finite(Vector3 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return true;
        Log.Warning($"Ignored a {what} of {v} for the rigid body of '{SceneObject.Name}': it is not a finite number.");
        return false;
    }
}
