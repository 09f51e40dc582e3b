using ZombieHunt.Game.Common;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Navigation;

namespace ZombieHunt.Game.Content.Zombies;

/// <summary>
/// Fills each level's group with one full zombie per "ZombieSpawn" point, so a group holds exactly the killable
/// zombies of its level. Each zombie idles, eats or patrols a ring through its own and the next two spawn points
/// until the player comes near; its look and state are drawn from a source the engine's seeded random derives for
/// the level, so the run's seed decides them and a level starts the same each time within a run. Makes sure the scene has a navigation surface that leaves characters and the player out of the bake,
/// and keeps the characters' layer from colliding with itself.
/// </summary>
public static class ZombieSpawner
{
    /// <summary>Layers the navigation bake leaves out: the characters (13) and the player's body (11).</summary>
    public const int NotLevelGeometry = 1 << ZombieBody.CharacterLayer | 1 << PhysicsLayers.Player;

    /// <summary>Share of zombies that start idle and that start eating; the rest patrol.</summary>
    const float IdleShare = 0.3f, EatingShare = 0.3f;

    /// <summary>Puts the zombies into every level group of <paramref name="world"/>; returns how many it made.</summary>
    public static int Populate(Scene scene, LevelRoster world, SceneObject player)
    {
        EnsureNavigation(scene);
        // Zombies never touch one another: their hit zones follow the poses and a crowd would only pile up contacts.
        scene.Physics.IgnoreLayerCollision(ZombieBody.CharacterLayer, ZombieBody.CharacterLayer);
        var kit = new ZombieKit();
        var lookTarget = scene.CreateObject("Zombie Look Target");
        lookTarget.AddComponent<TargetPos>().Target = player;
        int made = 0;
        for (int level = 1; level < world.AllLevels.Length; level++)
            made += PopulateLevel(scene, kit, world.AllLevels[level], level, player, lookTarget.Transform);
        return made;
    }

    static int PopulateLevel(Scene scene, ZombieKit kit, SceneObject group, int level, SceneObject player, Transform lookTarget)
    {
        var spawns = new List<SceneObject>();
        foreach (var child in group.Transform.Children)
            if (child.SceneObject.Name == LevelMarkers.ZombieSpawn) spawns.Add(child.SceneObject);
        var random = scene.Engine.Random.Derive(level);
        var tuning = ZombieTuning.ForLevel(level);
        for (int i = 0; i < spawns.Count; i++)
        {
            var zombie = ZombieFactory.Full(scene, kit, ZombieLooks.Pick(random), group.Transform, $"Zombie {level}-{i + 1}");
            zombie.Transform.Position = spawns[i].Transform.Position;
            zombie.Transform.Rotation = spawns[i].Transform.Rotation;
            Configure(zombie, tuning, random, player, lookTarget, Ring(spawns, i));
        }
        return spawns.Count;
    }

    static void Configure(SceneObject zombie, ZombieTuning tuning, GameRandom random, SceneObject player, Transform lookTarget, SceneObject[] ring)
    {
        zombie.GetComponent<CharacterDamage>()!.hitPoints = tuning.HitPoints;
        var controller = zombie.GetComponent<ZombieController>()!;
        controller.FpsPlayerObj = player;
        controller.Target = player;
        controller.LookAtTarget = lookTarget;
        controller.Waypoints = ring;
        controller.DamageToPlayer = tuning.BiteDamage;
        controller.ZombieRunSpeed = tuning.RunSpeed * (0.9f + 0.2f * random.Value);
        controller.ZombieWalkSpeed = tuning.WalkSpeed * (0.9f + 0.2f * random.Value);
        controller.NearDist = tuning.NearDist;
        controller.FarDist = tuning.FarDist;
        controller.AttackingDistance = tuning.AttackingDistance;
        controller.NearAnim = random.Value < tuning.RunnerShare ? ZombieAnimation.Run : ZombieAnimation.Walk;
        float state = random.Value;
        controller.Idle = state < IdleShare;
        controller.ZombieEatingMode = !controller.Idle && state < IdleShare + EatingShare;
        controller.petrolling = !controller.Idle && !controller.ZombieEatingMode;
    }

    /// <summary>The spawn point itself and the next two, wrapping round; fewer when the level has fewer.</summary>
    static SceneObject[] Ring(List<SceneObject> spawns, int first)
    {
        var ring = new SceneObject[Math.Min(3, spawns.Count)];
        for (int k = 0; k < ring.Length; k++) ring[k] = spawns[(first + k) % spawns.Count];
        return ring;
    }

    static void EnsureNavigation(Scene scene)
    {
        if (scene.FindComponent<NavSurface>() is not null) return;
        var surface = scene.CreateObject("Navigation").AddComponent<NavSurface>();
        surface.Settings = new NavSettings { LayerMask = ~NotLevelGeometry };
    }
}
