using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Zombies;

/// <summary>
/// A zombie's jointed body under a root tagged "Flesh" on the characters' layer: hips, torso, head, arms, thighs and
/// shins, each a joint the animator turns. The head, torso, arms and legs are hit zones: a collider with a
/// kinematic rigid body (so it follows the pose) and a <see cref="LocationDamage"/> naming the character's AI.
/// A thin capsule on the root is the body the player bumps into.
/// </summary>
public static class ZombieBody
{
    public const string FleshTag = WeaponTargets.FleshTag;
    public const int CharacterLayer = PhysicsLayers.Characters;

    public const float HeadMultiplier = 2.5f;
    public const float TorsoMultiplier = 1f;
    public const float ArmMultiplier = 0.6f;
    public const float LegMultiplier = 0.7f;
    /// <summary>Chance that a head shot starts bullet time.</summary>
    public const float HeadShotSloMoChance = 0.3f;

    const float HipHeight = 0.95f;

    /// <summary>The root, carrying the <see cref="AI"/> its zones name, with its body; the caller adds the behaviour.</summary>
    public static SceneObject Build(Scene scene, ZombieKit kit, ZombieLook look, AudioClip? headShot, string name = "Zombie", Transform? parent = null)
    {
        var parts = kit.MeshesFor(look);
        var root = scene.CreateObject(name, parent);
        var ai = root.AddComponent<AI>();
        root.Tag = FleshTag;
        root.Layer = CharacterLayer;
        root.Transform.LocalScale = new Vector3(look.Scale);
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.1f;
        capsule.Height = 1.44f;
        capsule.Center = new Vector3(0f, 0.72f, 0f);

        float shoulder = 0.2f * look.Girth + 0.06f;
        var hips = Joint(scene, kit, root.Transform, "Hips", new Vector3(0f, HipHeight, 0f), parts.Pelvis);
        var spine = Joint(scene, kit, hips, "Spine", new Vector3(0f, 0.06f, 0f), parts.Torso);
        Zone(spine, ai, TorsoMultiplier).AddBox(new Vector3(0f, 0.26f, 0f), new Vector3(0.42f * look.Girth, 0.54f, 0.24f * look.Girth));
        var head = Joint(scene, kit, spine, "Head", new Vector3(0f, 0.52f, 0.02f), parts.Head);
        var headZone = Zone(head, ai, HeadMultiplier);
        headZone.AddSphere(new Vector3(0f, 0.19f, 0.02f), 0.13f);
        headZone.Damage.headShot = headShot;
        headZone.Damage.sloMoKillChance = HeadShotSloMoChance;
        foreach (var (side, x) in new[] { ("L", -shoulder), ("R", shoulder) })
        {
            var arm = Joint(scene, kit, spine, "Arm" + side, new Vector3(x, 0.45f, 0f), parts.Arm);
            Zone(arm, ai, ArmMultiplier).AddCapsule(new Vector3(0f, -0.33f, 0f), 0.065f, 0.72f);
            var leg = Joint(scene, kit, hips, "Leg" + side, new Vector3(x < 0f ? -0.1f : 0.1f, -0.05f, 0f), parts.Thigh);
            Zone(leg, ai, LegMultiplier).AddCapsule(new Vector3(0f, -0.44f, 0f), 0.085f, 0.9f);
            Joint(scene, kit, leg, "Shin" + side, new Vector3(0f, -0.44f, 0f), parts.Shin);
        }
        return root;
    }

    static Transform Joint(Scene scene, ZombieKit kit, Transform parent, string name, Vector3 at, Mesh mesh)
    {
        var joint = scene.CreateObject(name, parent);
        joint.Tag = FleshTag;
        joint.Layer = CharacterLayer;
        joint.Transform.LocalPosition = at;
        var renderer = joint.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = kit.Material;
        return joint.Transform;
    }

    static HitZone Zone(Transform joint, AI ai, float multiplier)
    {
        var obj = joint.SceneObject;
        var body = obj.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var damage = obj.AddComponent<LocationDamage>();
        damage.AIComponent = ai;
        damage.damageMultiplier = multiplier;
        return new HitZone(obj, damage);
    }

    readonly record struct HitZone(SceneObject Obj, LocationDamage Damage)
    {
        public void AddBox(Vector3 centre, Vector3 size)
        {
            var box = Obj.AddComponent<BoxCollider>();
            box.Center = centre;
            box.Size = size;
        }

        public void AddSphere(Vector3 centre, float radius)
        {
            var sphere = Obj.AddComponent<SphereCollider>();
            sphere.Center = centre;
            sphere.Radius = radius;
        }

        public void AddCapsule(Vector3 centre, float radius, float height)
        {
            var capsule = Obj.AddComponent<CapsuleCollider>();
            capsule.Center = centre;
            capsule.Radius = radius;
            capsule.Height = height;
        }
    }
}
