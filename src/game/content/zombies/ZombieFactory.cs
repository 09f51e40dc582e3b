using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Navigation;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Content.Zombies;

/// <summary>
/// Puts zombies together: a body (<see cref="ZombieBody"/>) with its agent, animator, damage receiver, voice and one
/// of the three controllers. The controllers' scene values are left at their defaults for the caller to set.
/// </summary>
public static class ZombieFactory
{
    /// <summary>The full zombie of the levels, which chases, bites, flinches, dies and counts as a kill.</summary>
    public static SceneObject Full(Scene scene, ZombieKit kit, ZombieLook look, Transform? parent = null, string name = "Zombie")
    {
        var root = Common(scene, kit, look, kit.FullZombie, parent, name, removable: true);
        root.AddComponent<ZombieController>();
        AddVoice(root);
        return root;
    }

    /// <summary>A zombie that only eats in place or runs to its target.</summary>
    public static SceneObject Eater(Scene scene, ZombieKit kit, ZombieLook look, Transform? parent = null, string name = "Eating Zombie")
    {
        var root = Common(scene, kit, look, kit.FullZombie, parent, name);
        root.AddComponent<ZombieController2>();
        AddVoice(root);
        return root;
    }

    /// <summary>The simple chaser on a rigid body that walks to its target and bites at random.</summary>
    public static SceneObject Chaser(Scene scene, ZombieKit kit, ZombieLook look, Transform? parent = null, string name = "Chasing Zombie")
    {
        var root = Common(scene, kit, look, kit.Chaser, parent, name);
        var body = root.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.FreezeRotation = true;
        body.Drag = 10f;
        KeepOffOwnZones(scene, root);
        root.AddComponent<ZombieMovement>().Zombie = root.Transform;
        AddVoice(root);
        return root;
    }

    static SceneObject Common(Scene scene, ZombieKit kit, ZombieLook look, AnimatorController rig, Transform? parent, string name, bool removable = false)
    {
        var root = ZombieBody.Build(scene, kit, look, ZombieSounds.HeadShot, name, parent);
        var agent = root.AddComponent<NavAgent>();
        agent.AngularSpeed = 300f;
        agent.Acceleration = 10f;
        agent.StoppingDistance = 0.9f;
        var animator = root.AddComponent<Animator>();
        animator.Controller = rig;
        // Big zombies lumber and small ones scurry, so a crowd never moves in step.
        animator.Speed = 2f - look.Scale;
        // Before the damage receiver, which takes the body-removal component when it is enabled.
        if (removable) root.AddComponent<RemoveBody>();
        var damage = root.AddComponent<CharacterDamage>();
        root.GetComponent<AI>()!.CharacterDamageComponent = damage;
        return root;
    }

    /// <summary>A moving body must not be pushed about by the hit zones inside it.</summary>
    static void KeepOffOwnZones(Scene scene, SceneObject root)
    {
        var capsule = root.GetComponent<CapsuleCollider>()!;
        var colliders = new List<Collider>();
        root.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var zone in colliders)
            if (zone != capsule) scene.Physics.IgnoreCollision(capsule, zone);
    }

    static void AddVoice(SceneObject root)
    {
        var source = root.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MinDistance = 2f;
        source.MaxDistance = 35f;
        var voice = root.AddComponent<ZombieVoice>();
        voice.aSource = source;
        voice.groans = [.. ZombieSounds.Groans];
        voice.biteSound = ZombieSounds.Bite;
        voice.deathSound = ZombieSounds.Death;
    }
}
