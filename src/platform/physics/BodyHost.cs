using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace ZombieHunt.Platform.Physics;

/// <summary>
/// One Jitter body and the transform it mirrors: a <see cref="RigidBody"/> component's body, or the own static body
/// of a collider without one. It keeps what is needed to tell, at each step, whether the transform was moved by the
/// game (teleport, follow) or only by a parent (carry).
/// </summary>
internal sealed class BodyHost
{
    /// <summary>Farther than this in one step is a teleport, not a motion: a kinematic mover must not fling bodies.</summary>
    const float TeleportDistance = 2f;

    /// <summary>A dynamic body's transform moved by less than this is set directly, keeping its contacts.</summary>
    const float NudgeDistance = 0.5f;

    int seenVersion;
    Vector3 seenLocalPosition;
    Quaternion seenLocalRotation;
    Transform? seenParent;
    Vector3 followPosition;
    Quaternion followRotation;
    Vector3 carrierVelocity;
    Vector3 carrierAngularVelocity;

    public BodyHost(PhysicsWorld world, Transform transform, RigidBody? component)
    {
        World = world;
        Transform = transform;
        Component = component;
        Body = world.Jitter.CreateRigidBody();
        Body.Tag = this;
        Body.AffectedByGravity = false;
        Body.Damping = (0f, 0f);
        Body.Position = transform.Position.ToJitter();
        Body.Orientation = transform.Rotation.ToJitter();
        Body.MotionType = component is null ? MotionType.Static : component.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        MarkSeen();
    }

    public PhysicsWorld World { get; }
    public Transform Transform { get; }
    public RigidBody? Component { get; }
    public JBody Body { get; }
    public readonly List<Collider> Colliders = new();
    public int Index = -1;

    /// <summary>Moved by the simulation (not kinematic, not static).</summary>
    public bool IsDynamic => Component is { IsKinematic: false };

    public bool IsAwake => Body.IsActive;
    public bool TransformChanged => Transform.Version != seenVersion;
    public bool Following { get; private set; }
    public bool Carried { get; private set; }

    /// <summary>The body's own velocity before the last step (a mover's follow velocity); contacts report it.</summary>
    public Vector3 VelocityBeforeStep { get; private set; }

    public Vector3 Position => Body.Position.ToNumerics();
    public Quaternion Rotation => Body.Orientation.ToNumerics();

    public Vector3 Velocity
    {
        get => Body.Velocity.ToNumerics();
        set => Body.Velocity = value.ToJitter();
    }

    public Vector3 AngularVelocity
    {
        get => Body.AngularVelocity.ToNumerics();
        set => Body.AngularVelocity = value.ToJitter();
    }

    public void SetAwake(bool awake) => Body.SetActivationState(awake);

    public void UpdateMass()
    {
        if (!IsDynamic) return;
        float mass = Component!.Mass;
        try
        {
            Body.SetMassInertia(mass);
        }
        catch (ArgumentException)
        {
            // Shapes too thin for an inertia: a unit-sphere-like inertia keeps the body usable.
            Body.SetMassInertia(JSymmetricMatrix.CreateScale(new JVector(0.4f * mass)), mass);
        }
    }

    public void ApplyMotionType()
    {
        bool kinematic = Component!.IsKinematic;
        Body.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Body.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
        Following = false;
        if (!kinematic) UpdateMass();
        MarkSeen();
    }

    public void ApplyFrozenAxes()
    {
        var frozen = Component!.FrozenAxes;
        var allowed = MotionAxes.None;
        if ((frozen & RigidBodyAxes.PositionX) == 0) allowed |= MotionAxes.LinearX;
        if ((frozen & RigidBodyAxes.PositionY) == 0) allowed |= MotionAxes.LinearY;
        if ((frozen & RigidBodyAxes.PositionZ) == 0) allowed |= MotionAxes.LinearZ;
        if ((frozen & RigidBodyAxes.RotationX) == 0) allowed |= MotionAxes.AngularX;
        if ((frozen & RigidBodyAxes.RotationY) == 0) allowed |= MotionAxes.AngularY;
        if ((frozen & RigidBodyAxes.RotationZ) == 0) allowed |= MotionAxes.AngularZ;
        Body.AllowedMotion = allowed;
    }

    /// <summary>The game set the pose through the component: jump there now.</summary>
    public void TeleportToTransform()
    {
        Teleport(Transform.Position, Transform.Rotation);
        MarkSeen();
    }

    /// <summary>Before a step: take over whatever the game did to the transform since the last one.</summary>
    public void BeforeStep(float dt, Vector3 gravity)
    {
        Carried = false;
        if (IsDynamic)
        {
            if (Transform.Version != seenVersion) TakeTransformOfDynamic(dt);
            ApplyForces(dt, gravity);
            return;
        }
        Component?.ClearPending();
        if (Transform.Version != seenVersion) FollowTransform(dt);
        else StopFollowing();
    }

    /// <summary>After a step: a dynamic body writes its pose to the transform; a mover lands exactly on its target.</summary>
    public void AfterStep()
    {
        if (IsDynamic)
        {
            if (Carried)
            {
                Body.Velocity -= carrierVelocity.ToJitter();
                Body.AngularVelocity -= carrierAngularVelocity.ToJitter();
            }
            if (!Body.IsActive) return;
            Transform.SetPositionAndRotation(Body.Position.ToNumerics(), Body.Orientation.ToNumerics());
            MarkSeen();
            return;
        }
        if (!Following) return;
        ref var data = ref Body.Data;
        data.Position = followPosition.ToJitter();
        data.Orientation = followRotation.ToJitter();
    }

    void TakeTransformOfDynamic(float dt)
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        bool ownChange = Transform.Parent != seenParent || Transform.LocalPosition != seenLocalPosition || Transform.LocalRotation != seenLocalRotation;
        var offset = position - Position;
        if (ownChange || offset.Length() > TeleportDistance) Teleport(position, rotation);
        else
        {
            carrierVelocity = offset / dt;
            carrierAngularVelocity = JitterConvert.AngularVelocity(Rotation, rotation, dt);
            Carried = true;
        }
        MarkSeen();
    }

    void ApplyForces(float dt, Vector3 gravity)
    {
        var rb = Component!;
        if (!Body.IsActive && !rb.HasPending && !Carried)
        {
            VelocityBeforeStep = Vector3.Zero;
            return;
        }
        var v = Velocity;
        var w = AngularVelocity;
        if (rb.HasPending)
        {
            float inverseMass = 1f / rb.Mass;
            v += rb.PendingForce * (inverseMass * dt) + rb.PendingImpulse * inverseMass;
            var inverseInertia = Body.Data.InverseInertiaWorld;
            w += JVector.Transform((rb.PendingTorque * dt + rb.PendingAngularImpulse).ToJitter(), inverseInertia).ToNumerics();
            w += rb.PendingAngularAcceleration * dt + rb.PendingAngularVelocityChange;
            rb.ClearPending();
        }
        if (rb.UseGravity) v += gravity * dt;
        v *= Math.Clamp(1f - rb.Drag * dt, 0f, 1f);
        w *= Math.Clamp(1f - rb.AngularDrag * dt, 0f, 1f);
        float spin = w.Length();
        if (spin > rb.MaxAngularVelocity && spin > 0f) w *= MathF.Max(0f, rb.MaxAngularVelocity) / spin;
        VelocityBeforeStep = v;
        if (Carried)
        {
            v += carrierVelocity;
            w += carrierAngularVelocity;
        }
        Velocity = v;
        AngularVelocity = w;
    }

    void FollowTransform(float dt)
    {
        var target = Transform.Position;
        var rotation = Transform.Rotation;
        MarkSeen();
        if (Vector3.Distance(target, Position) > TeleportDistance)
        {
            Teleport(target, rotation);
            StopFollowing();
            return;
        }
        if (Body.MotionType == MotionType.Static) StartMoving();
        var v = (target - Position) / dt;
        Body.Velocity = v.ToJitter();
        Body.AngularVelocity = JitterConvert.AngularVelocity(Rotation, rotation, dt).ToJitter();
        VelocityBeforeStep = v;
        followPosition = target;
        followRotation = rotation;
        Following = true;
    }

    /// <summary>A static collider that moves becomes a kinematic mover for good.</summary>
    void StartMoving()
    {
        World.Index.StillChanged();
        World.Index.MovingChanged();
        Body.MotionType = MotionType.Kinematic;
        foreach (var shape in Body.Shapes) World.Jitter.DynamicTree.ActivateProxy(shape);
    }

    void StopFollowing()
    {
        VelocityBeforeStep = Vector3.Zero;
        if (!Following) return;
        Following = false;
        Body.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
    }

    void Teleport(Vector3 position, Quaternion rotation)
    {
        // The moving tree only refits to a jump, as to any other motion; the tree of still colliders is built anew.
        if (QueryIndex.StandsStill(this)) World.Index.StillChanged();
        else World.Index.MovingMoved();
        if (IsDynamic && Body.IsActive && Vector3.Distance(position, Position) < NudgeDistance)
        {
            ref var data = ref Body.Data;
            data.Position = position.ToJitter();
            data.Orientation = rotation.ToJitter();
            return;
        }
        Body.Position = position.ToJitter();
        Body.Orientation = rotation.ToJitter();
    }

    void MarkSeen()
    {
        seenVersion = Transform.Version;
        seenLocalPosition = Transform.LocalPosition;
        seenLocalRotation = Transform.LocalRotation;
        seenParent = Transform.Parent;
    }
}
