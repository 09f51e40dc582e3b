using System.Numerics;
using Jitter2.Dynamics;

namespace ZombieHunt.Platform.Physics;

/// <summary>
/// Turns Jitter's contacts into enter / stay / exit per collider pair. All the shape pairs of two colliders (the many
/// triangles of a mesh) make one pair. A pair enters once it has a contact point; it stays while Jitter keeps a
/// contact for it, even one with no points left for a step (a teleport clears them), and exits when that is gone.
/// </summary>
internal sealed class ContactTracker
{
    sealed class Pair
    {
        public Collider A = null!;
        public Collider B = null!;
        public SceneObject? BodyA;
        public SceneObject? BodyB;
        public readonly Collision ForA = new();
        public readonly Collision ForB = new();
        public int SeenStep;
        public bool Entered;
    }

    readonly PairTable<Pair> pairs = new();

    public void Collect(PhysicsWorld world, int step, PhysicsEvents events)
    {
        foreach (ref var data in world.Jitter.RawData.Contacts)
        {
            if (!world.TryGetCollider(data.Key.Key1, out var first) || !world.TryGetCollider(data.Key.Key2, out var second) || first == second) continue;
            var pair = Find(first, second, step);
            bool firstIsA = pair.A == first;
            var origin = data.Body1.Data.Position.ToNumerics();
            for (int slot = 0; slot < 4; slot++)
            {
                // A point the solver used this step counts even when the bodies' motion broke it afterwards (sliding).
                if ((data.UsageMask & ((1u << slot) | (1u << (slot + 4)))) == 0) continue;
                ref var contact = ref Slot(ref data, slot);
                var point = origin + contact.RelativePosition1.ToNumerics();
                var towardSecond = contact.Normal.ToNumerics();
                pair.ForA.ContactList.Add(new ContactPoint(point, firstIsA ? -towardSecond : towardSecond));
                pair.ForB.ContactList.Add(new ContactPoint(point, firstIsA ? towardSecond : -towardSecond));
            }
        }
        foreach (var (key, pair) in pairs)
        {
            if (pair.SeenStep == step)
            {
                if (pair.Entered) Report(events, PhysicsEvents.Kind.CollisionStay, pair);
                else if (pair.ForA.ContactList.Count > 0)
                {
                    pair.Entered = true;
                    Report(events, PhysicsEvents.Kind.CollisionEnter, pair);
                }
                continue;
            }
            pairs.End(key);
            if (!pair.Entered) continue;
            pair.ForA.ContactList.Clear();
            pair.ForB.ContactList.Clear();
            Report(events, PhysicsEvents.Kind.CollisionExit, pair);
        }
    }

    /// <summary>After delivery: pairs that ended go back to the pool.</summary>
    public void ReleaseEnded() => pairs.ReleaseEnded();

    public void Clear() => pairs.Clear();

    Pair Find(Collider first, Collider second, int step)
    {
        long key = CollisionFilter.PairKey(first, second);
        if (!pairs.TryGet(key, out var pair))
        {
            pair = pairs.Add(key);
            bool firstLow = first.Id < second.Id;
            pair.A = firstLow ? first : second;
            pair.B = firstLow ? second : first;
            pair.BodyA = pair.A.AttachedRigidBody?.SceneObject;
            pair.BodyB = pair.B.AttachedRigidBody?.SceneObject;
            pair.Entered = false;
            pair.SeenStep = 0;
            Bind(pair.ForA, pair.A, pair.B);
            Bind(pair.ForB, pair.B, pair.A);
        }
        if (pair.SeenStep == step) return pair;
        pair.SeenStep = step;
        pair.ForA.ContactList.Clear();
        pair.ForB.ContactList.Clear();
        var va = pair.A.Host?.VelocityBeforeStep ?? Vector3.Zero;
        var vb = pair.B.Host?.VelocityBeforeStep ?? Vector3.Zero;
        pair.ForA.RelativeVelocity = va - vb;
        pair.ForB.RelativeVelocity = vb - va;
        return pair;
    }

    static void Bind(Collision collision, Collider own, Collider other)
    {
        collision.Collider = own;
        collision.Other = other;
        collision.ContactList.Clear();
    }

    static void Report(PhysicsEvents events, PhysicsEvents.Kind kind, Pair pair)
    {
        events.Collision(kind, pair.A.SceneObject, pair.BodyA, pair.ForA);
        events.Collision(kind, pair.B.SceneObject, pair.BodyB, pair.ForB);
    }

    static ref ContactData.Contact Slot(ref ContactData data, int slot)
    {
        if (slot == 0) return ref data.Contact0;
        if (slot == 1) return ref data.Contact1;
        if (slot == 2) return ref data.Contact2;
        return ref data.Contact3;
    }
}
