using System.Numerics;
using Jitter2.Collision.Shapes;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Physics;

/// <summary>
/// A collision shape on an object. It joins its scene's physics when it is enabled in a running scene (so query from
/// <c>Start</c> on, not while a scene is being built) and leaves when disabled or destroyed. A collider belongs to the
/// nearest enabled <see cref="RigidBody"/> on its object or its parents and moves with it; without one it is static,
/// and when its transform is moved the collider moves to the new pose over the next physics step, pushing and carrying
/// what touches it. Mesh and height-field colliders are always static. Layer and tag are the object's. The object's
/// scale is applied when the collider joins and whenever its geometry changes.
/// </summary>
public abstract class Collider : Component
{
    static int lastId;
    PhysicMaterial? material;

    protected Collider() => Id = Interlocked.Increment(ref lastId);

    internal int Id { get; }
    internal BodyHost? Host { get; set; }
    internal PhysicsWorld? World { get; set; }
    internal readonly List<RigidBodyShape> Shapes = new();
    internal ShapePlacement Placement = ShapePlacement.Identity;
    internal int SeenVersion;

    /// <summary>The layer the broad phase last judged this collider's pairs by.</summary>
    internal int FilteredLayer;

    /// <summary>Its shapes are kept out of Jitter's body and tree: a kinematic mover's (see <see cref="MoverContacts"/>).</summary>
    internal bool OutOfTree;
    BoxTree? triangleTree;
    Bounds triangleBounds;

    /// <summary>A trigger makes no contacts; it reports objects entering and leaving it (one of the two needs a rigid body).</summary>
    public bool IsTrigger { get; set; }

    /// <summary>This collider's own material, made on first use; assign one to share it or to swap it at runtime.</summary>
    public PhysicMaterial Material
    {
        get => material ??= new PhysicMaterial();
        set => material = value ?? throw new ArgumentNullException(nameof(value), $"The material of the collider on '{SceneObject.Name}' cannot be null.");
    }

    internal PhysicMaterial MaterialOrDefault => material ?? PhysicMaterial.Default;

    public int Layer => SceneObject.Layer;
    public string Tag => SceneObject.Tag;

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedRigidBody => Host?.Component;

    /// <summary>True while the collider takes part in the physics of its scene.</summary>
    public bool IsInWorld => Host is not null;

    /// <summary>The world-space box around the collider at its transform's current pose.</summary>
    public Bounds Bounds => WorldBounds(Transform.LocalToWorld);

    /// <summary>The tree over a mesh's triangles, in its body's frame, made on first query.</summary>
    internal BoxTree TriangleTree
    {
        get
        {
            if (triangleTree is null) IndexTriangles();
            return triangleTree!;
        }
    }

    /// <summary>The box around a mesh's triangles in its body's frame.</summary>
    internal Bounds TriangleBounds
    {
        get
        {
            if (triangleTree is null) IndexTriangles();
            return triangleBounds;
        }
    }

    /// <summary>The shapes were remade: forget what was derived from them.</summary>
    internal void ForgetShapes()
    {
        Shapes.Clear();
        triangleTree = null;
    }

    void IndexTriangles()
    {
        var mins = new Vector3[Shapes.Count];
        var maxs = new Vector3[Shapes.Count];
        var all = new Bounds(new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (int i = 0; i < Shapes.Count; i++)
        {
            ((TriangleColliderShape)Shapes[i]).LocalBox(out mins[i], out maxs[i]);
            all = new Bounds(Vector3.Min(all.Min, mins[i]), Vector3.Max(all.Max, maxs[i]));
        }
        triangleTree = new BoxTree();
        triangleTree.Build(mins, maxs);
        triangleBounds = Shapes.Count > 0 ? all : default;
    }

    /// <summary>Mesh and height-field colliders never move with a rigid body.</summary>
    internal virtual bool StaticOnly => false;

    /// <summary>Its shapes stay out of Jitter's world; the physics world makes its contacts itself.</summary>
    internal virtual bool MakesOwnContacts => false;

    /// <summary>Makes the Jitter shapes into <see cref="Shapes"/> (called when it is empty).</summary>
    internal abstract void BuildShapes();

    /// <summary>Sizes and places the shapes in the body's frame.</summary>
    internal abstract void Place(in ShapePlacement placement);

    internal abstract Bounds WorldBounds(Matrix4x4 localToWorld);

    /// <summary>Size, centre or shape changed: the world refits the shapes before its next step or query.</summary>
    protected void OnGeometryChanged()
    {
        if (World is { } world)
        {
            world.RefreshGeometry(this);
            return;
        }
        if (StaticOnly) ForgetShapes();
    }

    protected sealed override void OnEnable() => Scene.Physics.Add(this);

    protected sealed override void OnDisable() => World?.Remove(this);

    internal static Vector3 AbsScale(Vector3 scale) => Vector3.Abs(scale);

    internal static float Positive(float value) => MathF.Max(value, 1e-4f);

    internal static Bounds TransformedBox(Vector3 center, Vector3 halfSize, Matrix4x4 localToWorld)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            var sign = new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            corners[i] = Vector3.Transform(center + halfSize * sign, localToWorld);
        }
        return Bounds.Of(corners);
    }

    /// <summary>How much the matrix stretches each local axis.</summary>
    internal static Vector3 AxisScales(Matrix4x4 m) =>
        new(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length());

    internal static float Largest(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));

    internal static float MaxScale(Matrix4x4 m) => Largest(AxisScales(m));
}
