using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace ZombieHunt.Platform.Physics;

/// <summary>
/// The solid shapes of kinematic bodies on a layer that ignores itself (a crowd), kept out of Jitter's tree, and their
/// contacts with dynamic bodies and their trigger pairs, found here before each step. Such a shape never touches a
/// static one, another kinematic one or one of its own layer, yet in Jitter's tree every mover that leaves its box is
/// tested against every box it overlaps: a crowd whose members pass through one another made that cost grow with the
/// square of the crowd. Here each step tests the movers' boxes against the few shapes that can answer them (those of
/// dynamic bodies, and triggers), and a pair that may touch is made into contacts the way Jitter's own narrow phase
/// makes them.
/// </summary>
internal sealed class MoverContacts
{
    /// <summary>How far apart two boxes may be and still be tested, so a resting contact is found again each step.</summary>
    const float Margin = 0.05f;

    readonly List<Collider> movers = new();
    readonly List<Probe> probes = new();

    readonly record struct Probe(RigidBodyShape Shape, BodyHost Host, JBoundingBox Box);

    /// <summary>Whether the collider's shapes belong outside Jitter's tree while on this host.</summary>
    public static bool StaysOut(BodyHost host, Collider collider, CollisionFilter filter) =>
        host.Body.MotionType == MotionType.Kinematic && !collider.IsTrigger && !collider.StaticOnly && collider.Shapes.Count > 0 &&
        filter.LayersIgnored(collider.Layer, collider.Layer);

    public void Add(Collider collider)
    {
        collider.OutOfTree = true;
        movers.Add(collider);
    }

    /// <summary>Forgets the collider and ends the contacts it had, which Jitter would otherwise keep alive.</summary>
    public void Remove(Collider collider, World jitter, List<Arbiter> scratch)
    {
        collider.OutOfTree = false;
        movers.Remove(collider);
        if (collider.Host is not { } host) return;
        scratch.Clear();
        foreach (var arbiter in host.Body.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            if (Owns(collider, data.Key.Key1) || Owns(collider, data.Key.Key2)) scratch.Add(arbiter);
        }
        foreach (var arbiter in scratch) jitter.Remove(arbiter);
        scratch.Clear();
    }

    public void Clear()
    {
        foreach (var collider in movers) collider.OutOfTree = false;
        movers.Clear();
        probes.Clear();
    }

    /// <summary>A host that turned kinematic or dynamic, or a collider that became a trigger, moves in or out of the tree.</summary>
    public void Sync(BodyHost host, World jitter, CollisionFilter filter, List<Arbiter> scratch)
    {
        bool added = false;
        foreach (var collider in host.Colliders)
        {
            if (collider.MakesOwnContacts || StaysOut(host, collider, filter) == collider.OutOfTree) continue;
            if (collider.OutOfTree)
            {
                Remove(collider, jitter, scratch);
                host.Body.AddShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
                added = true;
            }
            else
            {
                host.Body.RemoveShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
                Add(collider);
            }
        }
        if (added) host.UpdateMass();
    }

    /// <summary>Before Jitter steps: every mover shape near a dynamic or trigger shape is handed to the filter and, if it may touch, tested.</summary>
    public void Generate(List<BodyHost> hosts, World jitter, CollisionFilter filter)
    {
        if (movers.Count == 0) return;
        CollectProbes(hosts);
        if (probes.Count == 0) return;
        foreach (var collider in movers)
        {
            var host = collider.Host!;
            ref var data = ref host.Body.Data;
            foreach (var shape in collider.Shapes)
            {
                shape.CalculateBoundingBox(data.Orientation, data.Position, out JBoundingBox box);
                foreach (var probe in probes)
                    if (probe.Host != host && Near(box, probe.Box) && filter.Filter(probe.Shape, shape))
                        Detect(jitter, probe.Shape, probe.Host.Body, shape, host.Body);
            }
        }
        probes.Clear();
    }

    void CollectProbes(List<BodyHost> hosts)
    {
        probes.Clear();
        foreach (var host in hosts)
        {
            bool dynamic = host.Body.MotionType == MotionType.Dynamic;
            foreach (var collider in host.Colliders)
            {
                if (collider.OutOfTree || collider.MakesOwnContacts || !(dynamic || collider.IsTrigger)) continue;
                ref var data = ref host.Body.Data;
                foreach (var shape in collider.Shapes)
                {
                    shape.CalculateBoundingBox(data.Orientation, data.Position, out JBoundingBox box);
                    probes.Add(new Probe(shape, host, box));
                }
            }
        }
    }

    static bool Near(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X + Margin && b.Min.X <= a.Max.X + Margin &&
        a.Min.Y <= b.Max.Y + Margin && b.Min.Y <= a.Max.Y + Margin &&
        a.Min.Z <= b.Max.Z + Margin && b.Min.Z <= a.Max.Z + Margin;

    /// <summary>Jitter's narrow phase for one pair: the lower shape id first, at least one body dynamic and one awake.</summary>
    static void Detect(World jitter, RigidBodyShape shapeA, JBody bodyA, RigidBodyShape shapeB, JBody bodyB)
    {
        if (shapeB.ShapeId < shapeA.ShapeId)
        {
            (shapeA, shapeB) = (shapeB, shapeA);
            (bodyA, bodyB) = (bodyB, bodyA);
        }
        ref var a = ref bodyA.Data;
        ref var b = ref bodyB.Data;
        if ((!a.IsActive && !b.IsActive) || (a.MotionType != MotionType.Dynamic && b.MotionType != MotionType.Dynamic)) return;
        if (!NarrowPhase.MprEpa(shapeA, shapeB, a.Orientation, b.Orientation, a.Position, b.Position, out var pointA, out var pointB, out var normal, out _)) return;
        if (!jitter.EnableAuxiliaryContactPoints)
        {
            jitter.RegisterContact(shapeA.ShapeId, shapeB.ShapeId, bodyA, bodyB, pointA, pointB, normal);
            return;
        }
        Unsafe.SkipInit(out CollisionManifold manifold);
        manifold.BuildManifold(shapeA, shapeB, a.Orientation, b.Orientation, a.Position, b.Position, pointA, pointB, normal);
        jitter.RegisterContact(shapeA.ShapeId, shapeB.ShapeId, bodyA, bodyB, normal, ref manifold);
    }

    static bool Owns(Collider collider, ulong shapeId)
    {
        foreach (var shape in collider.Shapes)
            if (shape.ShapeId == shapeId) return true;
        return false;
    }
}
