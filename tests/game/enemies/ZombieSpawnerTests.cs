using System.Globalization;
using System.Numerics;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content.Zombies;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;

namespace ZombieHunt.Game.Tests.Enemies;

public class ZombieSpawnerTests
{
    /// <summary>
    /// Two small level groups filled by the spawner in an engine of <paramref name="seed"/>, written out as what the
    /// draws decide for each zombie: where it stands, its size, its speeds and gait, and how it starts.
    /// </summary>
    static List<string> Populated(int seed)
    {
        var engine = new Engine(seed, new Log { WriteToConsole = false });
        var scene = engine.StartEmptyScene(1);
        var world = scene.CreateObject("Levels").AddComponent<LevelRoster>();
        world.AllLevels = [scene.CreateObject("Level 0"), Group(scene, 1), Group(scene, 2)];
        ZombieSpawner.Populate(scene, world, scene.CreateObject("Player"));
        return [.. world.AllLevels.SelectMany(g => PopulatedLevelFixture.ZombiesIn(g)).Select(z => string.Join(" ",
            z.SceneObject.Name, z.Transform.Position, z.GetComponent<Animator>()!.Speed.ToString("R", CultureInfo.InvariantCulture),
            z.ZombieRunSpeed.ToString("R", CultureInfo.InvariantCulture), z.ZombieWalkSpeed.ToString("R", CultureInfo.InvariantCulture),
            z.NearAnim, z.Idle, z.ZombieEatingMode, z.petrolling))];
    }

    static SceneObject Group(Scene scene, int level)
    {
        var group = scene.CreateObject($"Level {level}");
        for (int i = 0; i < 6; i++) scene.CreateObject(LevelMarkers.ZombieSpawn, new Vector3(4f * i, 0f, 10f * level), parent: group.Transform);
        return group;
    }

    [Fact]
    public void The_engines_seed_decides_how_the_zombies_vary_and_the_same_seed_repeats_it()
    {
        var first = Populated(11);

        Assert.Equal(12, first.Count);
        Assert.Equal(first, Populated(11));
        Assert.NotEqual(first, Populated(12));
    }
}
