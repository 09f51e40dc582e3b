using System.Numerics;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.World;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// Builds the level scene (index 1): the town on its terrain, its water and props, the dusk sky, and the per-level
/// groups and start points on a <see cref="LevelRoster"/>. It yields its progress between the big steps, so an
/// asynchronous load keeps the loading bar moving.
/// </summary>
public static class TownBuilder
{
    /// <summary>The scene for the level chosen in the menu, seen through the free-flying camera.</summary>
    public static IEnumerable<float> Build(Scene scene) => Build(scene, Campaign.Of(scene.Engine).LevelNo);

    /// <summary>
    /// The scene for <paramref name="level"/> (brought into 1–10). With <paramref name="freeFlyCamera"/> a camera
    /// with <see cref="FreeFlyCamera"/> and the ears stand at the level's start point, its group is shown and its
    /// spawn points carry small markers; without it the scene waits for a player to be put in.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene, int level, bool freeFlyCamera = true)
    {
        LevelTable.Validate();
        level = LevelTable.Clamp(level);
        var root = scene.CreateObject("Level World");
        var materials = new LevelMaterials();
        yield return 0.1f;

        var ground = GroundShape.Town;
        yield return 0.3f;

        var b = new TownBuildContext(scene, materials, ground, root.Transform);
        var world = root.AddComponent<LevelRoster>();
        world.LevelNo = level;
        GroundBuilder.Build(scene, root.Transform, ground);
        RoadBuilder.Build(b);
        var houses = scene.CreateObject("Houses", root.Transform);
        for (int i = 0; i < TownPlan.Houses.Length; i++) HouseBuilder.Build(b, TownPlan.Houses[i], i).Transform.SetParent(houses.Transform);
        yield return 0.45f;

        var props = new PropBuilder(b);
        WarehouseBuilder.Build(b, props);
        LandmarkBuilder.Chapel(b);
        LandmarkBuilder.Graveyard(b);
        LandmarkBuilder.GasStation(b);
        LandmarkBuilder.ScrapyardFence(b);
        LandmarkBuilder.QuarryHopper(b);
        new WaterBuilder(b).Build();
        TownDressing.Place(b, props);
        TownDressing.Rim(b);
        yield return 0.6f;

        new NatureBuilder(b).Scatter(KeepClear());
        yield return 0.75f;

        var batches = scene.CreateObject("Static Batches", root.Transform);
        b.Batch.Build(scene, batches.Transform);
        SkyBuilder.Build(b);
        LevelGroups.Build(b, world, showSpawnMarkers: freeFlyCamera);
        LevelUsables.Place(b, world);
        if (freeFlyCamera) FlyCamera(scene, world, level);
        yield return 1f;
    }

    static List<Vector2> KeepClear()
    {
        var points = new List<Vector2>();
        for (int level = 1; level <= LevelTable.LevelCount; level++)
        {
            var layout = LevelTable.Get(level);
            points.Add(layout.Start);
            points.AddRange(layout.SpawnPoints);
        }
        return points;
    }

    static void FlyCamera(Scene scene, LevelRoster world, int level)
    {
        world.AllLevels[level].SetActive(true);
        var start = world.PlayerPositions[level].Transform;
        var eye = scene.CreateObject("Free Fly Camera");
        eye.Transform.Position = start.Position + new Vector3(0f, 1.7f, 0f);
        eye.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(6f, EulerAngles.FromQuaternion(start.Rotation).Y, 0f));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 65f;
        camera.FarClip = SkyBuilder.Distance + 20f;
        camera.BackgroundColor = SkyBuilder.Horizon;
        eye.AddComponent<AudioListener>();
        eye.AddComponent<FreeFlyCamera>();
    }
}
