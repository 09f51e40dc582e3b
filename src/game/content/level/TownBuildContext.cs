using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// What the level's builders share while they make the world: the scene, the materials, the static batch and the
/// ground. A solid piece is drawn through the batch and collides through a box on its owner object, whose tag and
/// layer say what the surface is.
/// </summary>
internal sealed class TownBuildContext(Scene scene, LevelMaterials materials, GroundShape ground, Transform root)
{
    public Scene Scene { get; } = scene;
    public LevelMaterials Materials { get; } = materials;
    public GroundShape Ground { get; } = ground;
    public Transform Root { get; } = root;
    public ChunkedMeshBaker Batch { get; } = new();

    /// <summary>An object standing at a map position, turned by <paramref name="yaw"/> degrees, carrying a surface tag.</summary>
    public SceneObject Group(string name, Vector3 position, float yaw, string tag, Transform? parent = null, int layer = LevelMarkers.DefaultLayer)
    {
        var obj = Scene.CreateObject(name, parent ?? Root);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Yaw(yaw);
        obj.Tag = tag;
        obj.Layer = layer;
        return obj;
    }

    /// <summary>A part of the owner, upright in the owner's frame: drawn, and solid unless <paramref name="solid"/> is false.</summary>
    public void Box(SceneObject owner, Material material, Vector3 centre, Vector3 size, Color? tint = null, bool solid = true, Detail detail = Detail.Structure)
    {
        Batch.Add(material, MeshBuilder.Box(size, metricUv: true), Matrix4x4.CreateTranslation(centre) * owner.Transform.LocalToWorld, tint, detail);
        if (!solid) return;
        var box = owner.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
    }

    /// <summary>A part turned by Euler angles in the owner's frame; its collider sits on a child object turned the same way.</summary>
    public void TurnedBox(SceneObject owner, Material material, Vector3 centre, Vector3 eulerDegrees, Vector3 size, Color? tint = null, bool solid = true, Detail detail = Detail.Structure)
    {
        var local = Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(eulerDegrees)) * Matrix4x4.CreateTranslation(centre);
        Batch.Add(material, MeshBuilder.Box(size, metricUv: true), local * owner.Transform.LocalToWorld, tint, detail);
        if (solid) Collider(owner, centre, eulerDegrees, size);
    }

    /// <summary>A collider only (ramps under stairs, the rim of the map), turned in the owner's frame.</summary>
    public void Collider(SceneObject owner, Vector3 centre, Vector3 eulerDegrees, Vector3 size)
    {
        var child = Scene.CreateObject(owner.Name + " part", owner.Transform);
        child.Tag = owner.Tag;
        child.Layer = owner.Layer;
        child.Transform.LocalPosition = centre;
        child.Transform.LocalRotation = EulerAngles.ToQuaternion(eulerDegrees);
        child.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>Any mesh drawn through the batch, placed in the owner's frame; no collider.</summary>
    public void Visual(SceneObject owner, Material material, Mesh mesh, in Matrix4x4 local, Color? tint = null, Detail detail = Detail.Structure) =>
        Batch.Add(material, mesh, local * owner.Transform.LocalToWorld, tint, detail);

    /// <summary>A map position on the ground.</summary>
    public Vector3 OnGround(float x, float z) => new(x, Ground.SampleHeight(x, z), z);

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    public static Matrix4x4 Place(Vector3 position, Vector3 eulerDegrees = default, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(eulerDegrees)) * Matrix4x4.CreateTranslation(position);
}
