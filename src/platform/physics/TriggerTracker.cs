using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace ZombieHunt.Platform.Physics;

/// <summary>
/// Trigger enter and exit per (trigger, collider) pair. Candidates come from the collision filter; each is confirmed
/// by an exact overlap test. A pair whose bodies are all asleep or static is not re-examined and stays inside.
/// Trigger-to-trigger pairs and pairs with no rigid body on either side report nothing.
/// </summary>
internal sealed class TriggerTracker
{
    sealed class Pair
    {
        public Collider Trigger = null!;
        public Collider Other = null!;
        /// <summary>
        /// Stored on entry, so the exit goes to the same body objects even if a collider's attached
        /// body has changed by then.
        /// </summary>
        public SceneObject? TriggerBody;
        public SceneObject? OtherBody;
        public int SeenStep;
    }

    readonly PairTable<Pair> pairs = new();

    public void Collect(PhysicsWorld world, List<(RigidBodyShape Trigger, RigidBodyShape Other)> candidates, int step, PhysicsEvents events)
    {
        foreach (var (triggerShape, otherShape) in candidates)
        {
            var trigger = ((IColliderShape)triggerShape).Collider;
            var other = ((IColliderShape)otherShape).Collider;
            long key = CollisionFilter.PairKey(trigger, other);
            pairs.TryGet(key, out var pair);
            if (pair?.SeenStep == step || !Overlap(triggerShape, trigger, otherShape, other)) continue;
            if (pair is null)
            {
                pair = pairs.Add(key);
                pair.Trigger = trigger;
                pair.Other = other;
                pair.TriggerBody = trigger.AttachedRigidBody?.SceneObject;
                pair.OtherBody = other.AttachedRigidBody?.SceneObject;
                Report(events, PhysicsEvents.Kind.TriggerEnter, pair);
            }
            pair.SeenStep = step;
        }
        candidates.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.SeenStep == step) continue;
            if (Resting(world, pair))
            {
                pair.SeenStep = step;
                continue;
            }
            pairs.End(key);
            Report(events, PhysicsEvents.Kind.TriggerExit, pair);
        }
    }

    public void ReleaseEnded() => pairs.ReleaseEnded();

    public void Clear() => pairs.Clear();

    /// <summary>The bodies are the colliders' hosts: a kinematic mover's shapes belong to no Jitter body.</summary>
    static bool Overlap(RigidBodyShape a, Collider colliderA, RigidBodyShape b, Collider colliderB)
    {
        var bodyA = colliderA.Host!.Body;
        var bodyB = colliderB.Host!.Body;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    /// <summary>
    /// One failed condition is enough to end the pair: a collider out of the world, a changed
    /// trigger flag, an awake side, or a filter that now refuses it.
    /// </summary>
    static bool Resting(PhysicsWorld world, Pair pair) =>
        pair.Trigger.IsInWorld && pair.Other.IsInWorld && pair.Trigger.IsTrigger && !pair.Other.IsTrigger &&
        !Awake(pair.Trigger) && !Awake(pair.Other) && world.Filter.Allows(pair.Trigger, pair.Other);

    static bool Awake(Collider collider) => collider.Host is { } host && host.Body.MotionType != MotionType.Static && host.Body.IsActive;

    static void Report(PhysicsEvents events, PhysicsEvents.Kind kind, Pair pair)
    {
        // Both sides are told, each being handed the other's collider.
        events.Trigger(kind, pair.Trigger.SceneObject, pair.TriggerBody, pair.Other);
        events.Trigger(kind, pair.Other.SceneObject, pair.OtherBody, pair.Trigger);
    }
}
