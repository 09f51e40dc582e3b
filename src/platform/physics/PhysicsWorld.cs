using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ZombieHunt.Platform.Physics;

/// <summary>
/// The physics of one scene over Jitter2: its colliders and rigid bodies, gravity, the layer collision matrix,
/// collider-pair exclusions, queries, and the contact and trigger calls. The engine steps it once per fixed step,
/// after FixedUpdate; each step takes over the transforms the game moved, applies the forces added since the last
/// step and gravity, simulates, writes the dynamic bodies' poses back to their transforms, and then delivers the
/// contact and trigger calls of that step. Everything runs on the main thread.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    public const int AllLayers = -1;

    /// <summary>Objects on this layer are skipped by <see cref="DefaultRaycastLayers"/>.</summary>
    public const int IgnoreRaycastLayer = 2;

    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>Below this sliding speed (units per second) a contact uses the materials' static friction.</summary>
    const float StaticFrictionSpeed = 0.2f;

    readonly List<BodyHost> hosts = new();
    readonly Dictionary<ulong, Collider> shapeOwners = new();
    readonly ContactTracker contacts = new();
    readonly HeightFieldContacts heightFields = new();
    readonly TriggerTracker triggers = new();
    readonly MoverContacts movers = new();
    readonly PhysicsEvents events;
    readonly List<Collider> regrouped = new();
    readonly List<BodyHost> freshHosts = new();
    readonly List<Arbiter> droppedContacts = new();
    readonly List<ArbiterKey> droppedKeys = new();
    int stepCount;
    bool disposed;

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        Jitter = new World { Gravity = JVector.Zero, BroadPhaseFilter = Filter };
        Filter.Install(Jitter.DynamicTree);
        Jitter.PreSubStep += MixMaterials;
        events = new PhysicsEvents(scene.Engine.Log);
    }

    public Scene Scene { get; }

    /// <summary>Acceleration of every body that uses gravity, in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>
    /// Lets a step spread over worker threads: several times faster with many awake bodies, but contacts are then
    /// solved in a varying order, so results differ slightly from run to run. Off by default, so that the same
    /// steps in one process give the same results (across processes Jitter itself is not bit-for-bit repeatable).
    /// </summary>
    public bool UseWorkerThreads { get; set; }

    /// <summary>The number of rigid bodies and static colliders in the world.</summary>
    public int BodyCount => hosts.Count;

    internal World Jitter { get; }
    internal QueryIndex Index => index;
    internal CollisionFilter Filter { get; } = new();

    /// <summary>Stops (or restores) contacts between every collider of layer <paramref name="a"/> and of layer <paramref name="b"/>.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        Filter.IgnoreLayers(a, b, ignore);
        if (!ignore || disposed) return;
        droppedKeys.Clear();
        foreach (ref var data in Jitter.RawData.Contacts)
        {
            if (!TryGetCollider(data.Key.Key1, out var first) || !TryGetCollider(data.Key.Key2, out var second)) continue;
            int la = first.SceneObject.Layer, lb = second.SceneObject.Layer;
            if ((la == a && lb == b) || (la == b && lb == a)) droppedKeys.Add(data.Key);
        }
        foreach (var key in droppedKeys)
            if (Jitter.GetArbiter(key.Key1, key.Key2, out var arbiter)) Jitter.Remove(arbiter);
        droppedKeys.Clear();
    }

    public bool GetIgnoreLayerCollision(int a, int b) => Filter.LayersIgnored(a, b);

    /// <summary>Stops (or restores) contacts and trigger calls between two colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        Filter.IgnorePair(a, b, ignore);
        if (ignore && !disposed) DropContacts(a, b);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => Filter.PairIgnored(a, b);

    /// <summary>Advances the world by one fixed step and delivers the contact and trigger calls.</summary>
    internal void Step(float fixedDeltaTime)
    {
        if (disposed || !(fixedDeltaTime > 0f)) return;
        stepCount++;
        PlaceFreshHosts();
        bool moved = false;
        for (int i = 0; i < hosts.Count; i++)
        {
            hosts[i].BeforeStep(fixedDeltaTime, Gravity);
            moved |= MayMove(hosts[i]);
            RefitChildColliders(hosts[i]);
            NoteLayerChanges(hosts[i]);
            movers.Sync(hosts[i], Jitter, Filter, droppedContacts);
        }
        Filter.RefreshTree(Jitter.DynamicTree);
        Filter.TriggerCandidates.Clear();
        if (!heightFields.IsEmpty) heightFields.Generate(hosts, Jitter, Filter);
        movers.Generate(hosts, Jitter, Filter);
        Jitter.Step(fixedDeltaTime, UseWorkerThreads);
        for (int i = 0; i < hosts.Count; i++)
        {
            hosts[i].AfterStep();
            moved |= MayMove(hosts[i]);
        }
        if (moved) index.MovingMoved();
        contacts.Collect(this, stepCount, events);
        triggers.Collect(this, Filter.TriggerCandidates, stepCount, events);
        events.Deliver();
        contacts.ReleaseEnded();
        triggers.ReleaseEnded();
    }

    /// <summary>Awake or following its transform: the step may move it, and the queries must see where to.</summary>
    static bool MayMove(BodyHost host) => !QueryIndex.StandsStill(host) && (host.Following || host.Body.IsActive);

    /// <summary>
    /// Frees the simulation. Colliders and bodies still in it (on objects kept across a scene load) are let go, so
    /// nothing reads the freed world; they take no part in physics until they are enabled again.
    /// </summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var host in hosts)
        {
            if (host.Component is { } body)
            {
                body.KeepVelocity(host.Velocity, host.AngularVelocity);
                body.Host = null;
            }
            foreach (var collider in host.Colliders)
            {
                collider.Host = null;
                collider.World = null;
            }
        }
        contacts.Clear();
        triggers.Clear();
        movers.Clear();
        hosts.Clear();
        shapeOwners.Clear();
        index.Clear();
        Jitter.Dispose();
    }

    /// <summary>Jitter keeps a resting contact alive without asking the filter again; an exclusion must end it now.</summary>
    void DropContacts(Collider a, Collider b)
    {
        if (a.Host is not { } host || b.Host is null) return;
        droppedContacts.Clear();
        foreach (var arbiter in host.Body.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            if (!TryGetCollider(data.Key.Key1, out var first) || !TryGetCollider(data.Key.Key2, out var second)) continue;
            if ((first == a && second == b) || (first == b && second == a)) droppedContacts.Add(arbiter);
        }
        foreach (var arbiter in droppedContacts) Jitter.Remove(arbiter);
        droppedContacts.Clear();
    }

    internal bool TryGetCollider(ulong shapeId, out Collider collider) =>
        shapeOwners.TryGetValue(shapeId, out collider!) || heightFields.TryGetCollider(shapeId, out collider);

    internal void Add(Collider collider)
    {
        if (disposed) return;
        collider.World = this;
        Home(collider);
    }

    internal void Remove(Collider collider)
    {
        if (!disposed && collider.Host is not null) Detach(collider);
        collider.Host = null;
        collider.World = null;
    }

    internal void RefreshGeometry(Collider collider)
    {
        if (disposed || collider.Host is not { } host) return;
        if (collider.StaticOnly)
        {
            Detach(collider);
            collider.ForgetShapes();
            Home(collider);
            return;
        }
        collider.Placement = PlacementIn(host, collider);
        collider.Place(collider.Placement);
        RefitInTree(collider);
        index.Changed(host);
        host.UpdateMass();
        // Saved contact points belong to the old geometry; without this a shrunk capsule would hang on them.
        host.Body.ClearContactCache();
        if (host.IsDynamic) host.SetAwake(true);
    }

    internal void AddBody(RigidBody body)
    {
        if (disposed) return;
        var host = NewHost(body.Transform, body);
        body.Host = host;
        host.ApplyFrozenAxes();
        if (!body.IsKinematic)
        {
            host.Velocity = body.StoredVelocity;
            host.AngularVelocity = body.StoredAngularVelocity;
        }
        regrouped.Clear();
        body.SceneObject.GetComponentsInChildren(regrouped);
        foreach (var collider in regrouped)
        {
            if (collider.Host is null || collider.StaticOnly || NearestBody(collider.Transform) != body) continue;
            Detach(collider);
            Attach(collider, host);
        }
        regrouped.Clear();
        host.UpdateMass();
    }

    internal void RemoveBody(RigidBody body)
    {
        if (body.Host is not { } host) return;
        body.KeepVelocity(host.Velocity, host.AngularVelocity);
        body.Host = null;
        if (disposed) return;
        regrouped.Clear();
        regrouped.AddRange(host.Colliders);
        foreach (var collider in regrouped) Detach(collider);
        DestroyHost(host);
        foreach (var collider in regrouped)
            if (collider.World == this) Home(collider);
        regrouped.Clear();
    }

    void Home(Collider collider)
    {
        var body = collider.StaticOnly ? null : NearestBody(collider.Transform);
        Attach(collider, body?.Host ?? NewHost(collider.Transform, null));
    }

    void Attach(Collider collider, BodyHost host)
    {
        collider.Host = host;
        host.Colliders.Add(collider);
        if (collider.Shapes.Count == 0) collider.BuildShapes();
        collider.Placement = PlacementIn(host, collider);
        collider.Place(collider.Placement);
        collider.SeenVersion = collider.Transform.Version;
        collider.FilteredLayer = collider.Layer;
        if (collider is HeightFieldCollider field)
        {
            heightFields.Add(field);
            index.Changed(host);
            return;
        }
        foreach (var shape in collider.Shapes) shapeOwners[shape.ShapeId] = collider;
        if (MoverContacts.StaysOut(host, collider, Filter))
        {
            movers.Add(collider);
            index.Changed(host);
            return;
        }
        if (collider.Shapes.Count > 0) host.Body.AddShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
        // PERF: a static shape never leaves its box; an active proxy would be rescanned by the broad phase every step.
        if (host.Body.MotionType == MotionType.Static)
            foreach (var shape in collider.Shapes) Jitter.DynamicTree.DeactivateProxy(shape);
        index.Changed(host);
        host.UpdateMass();
    }

    void Detach(Collider collider)
    {
        var host = collider.Host!;
        if (collider is HeightFieldCollider field) heightFields.Remove(field, Jitter, droppedContacts);
        else if (collider.OutOfTree) movers.Remove(collider, Jitter, droppedContacts);
        else if (collider.Shapes.Count > 0) host.Body.RemoveShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
        foreach (var shape in collider.Shapes) shapeOwners.Remove(shape.ShapeId);
        host.Colliders.Remove(collider);
        collider.Host = null;
        index.Changed(host);
        if (host.Component is null) DestroyHost(host);
        else host.UpdateMass();
    }

    BodyHost NewHost(Transform transform, RigidBody? component)
    {
        var host = new BodyHost(this, transform, component) { Index = hosts.Count };
        hosts.Add(host);
        freshHosts.Add(host);
        return host;
    }

    /// <summary>
    /// Objects are usually placed right after their components were added (Instantiate does so): a body or collider
    /// made since the last step jumps to its transform instead of travelling there, and queries see it there at once.
    /// </summary>
    void PlaceFreshHosts()
    {
        foreach (var host in freshHosts)
            if (host.Index >= 0 && host.TransformChanged) host.TeleportToTransform();
        freshHosts.Clear();
    }

    void DestroyHost(BodyHost host)
    {
        Jitter.Remove(host.Body);
        int last = hosts.Count - 1;
        var moved = hosts[last];
        hosts[host.Index] = moved;
        moved.Index = host.Index;
        hosts.RemoveAt(last);
        host.Index = -1;
    }

    static RigidBody? NearestBody(Transform transform)
    {
        for (var node = transform; node is not null; node = node.Parent)
            if (node.SceneObject.GetComponent<RigidBody>() is { Host: not null } body) return body;
        return null;
    }

    static ShapePlacement PlacementIn(BodyHost host, Collider collider)
    {
        var transform = collider.Transform;
        var scale = Collider.AbsScale(transform.LossyScale);
        if (transform == host.Transform || host.Component is null) return ShapePlacement.Identity with { Scale = scale };
        var inverse = Quaternion.Conjugate(host.Transform.Rotation);
        var offset = Vector3.Transform(transform.Position - host.Transform.Position, inverse);
        return new ShapePlacement(Quaternion.Normalize(inverse * transform.Rotation), offset, scale);
    }

    /// <summary>Colliders on a body's children follow their transforms relative to the body.</summary>
    void RefitChildColliders(BodyHost host)
    {
        if (host.Component is null) return;
        foreach (var collider in host.Colliders)
        {
            if (collider.Transform == host.Transform || collider.Transform.Version == collider.SeenVersion) continue;
            collider.SeenVersion = collider.Transform.Version;
            var placement = PlacementIn(host, collider);
            if (placement.NearlyEquals(collider.Placement)) continue;
            collider.Placement = placement;
            collider.Place(placement);
            RefitInTree(collider);
            index.MovingMoved();
        }
    }

    void NoteLayerChanges(BodyHost host)
    {
        foreach (var collider in host.Colliders)
        {
            if (collider.Layer == collider.FilteredLayer) continue;
            collider.FilteredLayer = collider.Layer;
            Filter.MarkTreeStale();
        }
    }

    void RefitInTree(Collider collider)
    {
        if (collider.MakesOwnContacts || collider.OutOfTree) return;
        foreach (var shape in collider.Shapes)
        {
            shape.UpdateWorldBoundingBox();
            Jitter.DynamicTree.Update(shape);
        }
    }

    /// <summary>Runs after Jitter found this step's contacts and before it solves them: the pair's materials decide.</summary>
    void MixMaterials(TimeStep timeStep)
    {
        foreach (ref var data in Jitter.RawData.ActiveContacts)
        {
            if (!TryGetCollider(data.Key.Key1, out var a) || !TryGetCollider(data.Key.Key2, out var b)) continue;
            var relative = data.Body1.Data.Velocity - data.Body2.Data.Velocity;
            var normal = data.Contact0.Normal;
            var sliding = relative - normal * JVector.Dot(relative, normal);
            bool slides = sliding.LengthSquared() > StaticFrictionSpeed * StaticFrictionSpeed;
            var materialA = a.MaterialOrDefault;
            var materialB = b.MaterialOrDefault;
            data.Friction = PhysicMaterial.CombineFriction(materialA, materialB, slides);
            data.Restitution = PhysicMaterial.CombineBounciness(materialA, materialB);
        }
    }
}
