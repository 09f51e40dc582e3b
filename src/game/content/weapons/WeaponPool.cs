using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Content.Effects;
using ZombieHunt.Game.Pool;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>
/// The pooled objects the weapons fire and eject, one entry each at the indices of <see cref="WeaponPoolEntries"/>:
/// spent shells (a model and a body, for the ejection to throw), grenades and arrows. All of them fly on the
/// projectile layer, which shots pass through, and never collide with the player's body.
/// </summary>
public static class WeaponPool
{
    const int ShellsPerEntry = 12;
    const int Grenades = 4;
    const int Arrows = 10;

    /// <summary>Length of an arrow, nock to point, in metres.</summary>
    public const float ArrowLength = 0.7f;

    /// <summary>Height of a grenade in the world, in metres.</summary>
    const float GrenadeHeight = 0.11f;

    // A thrown object's speed is the weapon's impulse over its mass: these give a full draw about 50 m/s for an arrow
    // and 17 m/s for a grenade, and a shell the few metres a second it leaves a gun at.
    const float ArrowMass = 0.6f;
    const float GrenadeMass = 0.6f;
    const float ShellMass = 0.06f;

    static readonly Color Brass = new(0.85f, 0.68f, 0.30f);
    static readonly Color ShotgunHull = new(0.62f, 0.12f, 0.10f);
    static readonly Color Shaft = new(0.78f, 0.66f, 0.46f);
    static readonly Color Fletching = new(0.75f, 0.16f, 0.12f);
    static readonly Color Steel = new(0.62f, 0.64f, 0.68f);

    static readonly PhysicMaterial Rolling = new(0.5f, 0.35f, bounciness: 0.3f) { Name = "Grenade" };
    static readonly PhysicMaterial Tinny = new(0.4f, 0.3f, bounciness: 0.4f) { Name = "Shell" };

    public static readonly Template PistolShell = Shell("Pistol Shell", radius: 0.0048f, length: 0.022f, Brass, Brass);
    public static readonly Template RifleShell = Shell("Rifle Shell", radius: 0.0055f, length: 0.045f, Brass, Brass);
    public static readonly Template ShotgunShell = Shell("Shotgun Shell", radius: 0.0095f, length: 0.065f, ShotgunHull, Brass);
    public static readonly Template Grenade = new("Grenade", MakeGrenade);
    public static readonly Template Arrow = new("Arrow", MakeArrow);

    /// <summary>The weapons' entries in index order, 1 to <see cref="WeaponPoolEntries.Arrow"/>, after the pool's audio entry.</summary>
    public static IEnumerable<MultiDimensionalPool> Entries()
    {
        yield return Entry(PistolShell, ShellsPerEntry);
        yield return Entry(RifleShell, ShellsPerEntry);
        yield return Entry(ShotgunShell, ShellsPerEntry);
        yield return Entry(Grenade, Grenades);
        yield return Entry(Arrow, Arrows);
    }

    static MultiDimensionalPool Entry(Template template, int size) =>
        new() { prefab = template, poolSize = size, ignorePlayerCollision = true };

    static Template Shell(string name, float radius, float length, Color hull, Color head)
    {
        var look = new Lazy<(Mesh, Material)>(() => (new ModelBuilder()
            .Add(MeshBuilder.Cylinder(radius, length * 0.8f, 8), new Vector3(0f, 0f, length * 0.1f), new Vector3(90f, 0f, 0f), color: hull)
            .Add(MeshBuilder.Cylinder(radius * 1.1f, length * 0.2f, 8), new Vector3(0f, 0f, -length * 0.4f), new Vector3(90f, 0f, 0f), color: head)
            .Build(name), new Material(name, Color.White)));
        return new(name, scene =>
        {
            var obj = Body(scene, name, look.Value, ShellMass);
            var collider = obj.AddComponent<CapsuleCollider>();
            collider.Direction = CapsuleAxis.Z;
            collider.Radius = radius;
            collider.Height = length;
            collider.Material = Tinny;
            ShellContent.Fit(obj, hull: hull != Brass);
            return obj;
        });
    }

    static readonly Lazy<(Mesh, Material)> grenadeLook = new(() =>
        (WeaponDisplayModels.Build(WeaponNames.IndexOf(WeaponNames.FragGrenade)), new Material("Grenade", Color.White)));

    static SceneObject MakeGrenade(Scene scene)
    {
        var look = grenadeLook.Value;
        var size = look.Item1.Bounds.Size;
        var obj = Body(scene, "Grenade", look, GrenadeMass, GrenadeHeight / size.Y);
        obj.GetComponent<RigidBody>()!.AngularDrag = 0.8f;
        var ball = obj.AddComponent<SphereCollider>();
        ball.Radius = size.X * 0.5f;
        ball.Material = Rolling;
        ExplosiveContent.Grenade(obj, WeaponPoolEntries.Grenade);
        return obj;
    }

    static readonly Lazy<(Mesh, Material)> arrowLook = new(() =>
    {
        const float head = 0.06f;
        var mesh = new ModelBuilder()
            .Add(MeshBuilder.Cylinder(0.0045f, ArrowLength - head, 5), new Vector3(0f, 0f, -head * 0.5f), new Vector3(90f, 0f, 0f), color: Shaft)
            .Add(MeshBuilder.Cone(0.011f, head, 5), new Vector3(0f, 0f, (ArrowLength - head) * 0.5f), new Vector3(90f, 0f, 0f), color: Steel)
            .Add(MeshBuilder.Box(0.003f, 0.024f, 0.08f), new Vector3(0f, 0f, -ArrowLength * 0.5f + 0.06f), color: Fletching)
            .Add(MeshBuilder.Box(0.024f, 0.003f, 0.08f), new Vector3(0f, 0f, -ArrowLength * 0.5f + 0.06f), color: Fletching)
            .Build("Arrow", flatShaded: true);
        return (mesh, new Material("Arrow", Color.White));
    });

    static SceneObject MakeArrow(Scene scene)
    {
        var obj = Body(scene, "Arrow", arrowLook.Value, ArrowMass);
        obj.AddComponent<BoxCollider>().Size = new Vector3(0.02f, 0.02f, ArrowLength);
        obj.AddComponent<ArrowObject>();
        return obj;
    }

    /// <summary>An object on the projectile layer with its mesh and a rigid body; the caller adds its collider.</summary>
    static SceneObject Body(Scene scene, string name, (Mesh Mesh, Material Material) look, float mass, float scale = 1f)
    {
        var obj = scene.CreateObject(name);
        obj.Layer = PhysicsLayers.Projectile;
        obj.Transform.LocalScale = new Vector3(scale);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = look.Mesh;
        renderer.Material = look.Material;
        renderer.CastShadows = false;
        obj.AddComponent<RigidBody>().Mass = mass;
        return obj;
    }
}
