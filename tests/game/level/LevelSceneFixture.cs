using ZombieHunt.Game.Content.Level;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests.Level;

/// <summary>The level scene built once for a test class, through the free-flying camera at level 10, with its first frame run.</summary>
public sealed class LevelSceneFixture
{
    public const int Level = 10;

    public LevelSceneFixture()
    {
        Engine = new Engine(seed: 3, log: new Log { WriteToConsole = false });
        Engine.RegisterScene(1, scene => TownBuilder.Build(scene, Level));
        Engine.LoadScene(1);
        Engine.Frame(1f / 60f);
        World = Scene.FindComponent<LevelRoster>() ?? throw new InvalidOperationException("The level scene has no LevelRoster.");
    }

    public Engine Engine { get; }
    public Scene Scene => Engine.Scene;
    public LevelRoster World { get; }

    /// <summary>Every object of the scene with this name, shown or hidden.</summary>
    public List<SceneObject> Named(string name) => Scene.Objects.Where(o => o.Name == name).ToList();

    /// <summary>The town's terrain object.</summary>
    public SceneObject Ground => Named("Ground").Single();

    public static IEnumerable<Transform> Spawns(SceneObject group) => group.Transform.Children.Where(c => c.SceneObject.Name == LevelMarkers.ZombieSpawn);
}
