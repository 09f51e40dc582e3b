using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// The per-level content objects: for each level an inactive group holding its "ZombieSpawn" points, and a start
/// point turned the way the player faces. Arrays are indexed by level number; element 0 is an empty, inactive
/// stand-in at level 1's start, so a stray 0 never drops anyone into the void.
/// </summary>
internal static class LevelGroups
{
    public static void Build(TownBuildContext b, LevelRoster world, bool showSpawnMarkers)
    {
        int count = LevelTable.LevelCount;
        world.AllLevels = new SceneObject[count + 1];
        world.PlayerPositions = new SceneObject[count + 1];
        world.ZombiesPerLevel = LevelTable.ZombiesPerLevel();
        world.TimePerLevel = LevelTable.TimePerLevel();
        var levels = b.Scene.CreateObject("Levels", b.Root);
        var starts = b.Scene.CreateObject("Player Positions", b.Root);
        var marker = showSpawnMarkers ? MeshBuilder.Flatten(MeshBuilder.Cone(0.35f, 1f, 6)) : null;

        var unused = b.Scene.CreateObject("Level 0 (not a level)", levels.Transform);
        unused.SetActive(false);
        world.AllLevels[0] = unused;
        world.PlayerPositions[0] = StartPoint(b, starts, LevelTable.Get(1), "PlayerPosition 0 (not a level)");

        for (int level = 1; level <= count; level++)
        {
            var layout = LevelTable.Get(level);
            var group = b.Scene.CreateObject($"Level {level} {layout.District}", levels.Transform);
            group.Transform.Position = b.OnGround(layout.Centre.X, layout.Centre.Y);
            foreach (var point in layout.SpawnPoints)
            {
                var spawn = b.Scene.CreateObject(LevelMarkers.ZombieSpawn, group.Transform);
                spawn.Transform.Position = b.OnGround(point.X, point.Y);
                spawn.Transform.Rotation = TownBuildContext.Yaw(Bearing(point, layout.Start));
                if (marker is null) continue;
                var renderer = spawn.AddComponent<MeshRenderer>();
                renderer.Mesh = marker;
                renderer.Material = b.Materials.Marker;
                renderer.CastShadows = false;
            }
            group.SetActive(false);
            world.AllLevels[level] = group;
            world.PlayerPositions[level] = StartPoint(b, starts, layout, $"PlayerPosition {level}");
        }
    }

    static SceneObject StartPoint(TownBuildContext b, SceneObject parent, LevelLayout layout, string name)
    {
        var start = b.Scene.CreateObject(name, parent.Transform);
        start.Transform.Position = b.OnGround(layout.Start.X, layout.Start.Y);
        start.Transform.Rotation = TownBuildContext.Yaw(layout.Facing);
        return start;
    }

    /// <summary>The compass bearing in degrees from one map point toward another.</summary>
    public static float Bearing(Vector2 from, Vector2 to) => MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180f / MathF.PI;
}
