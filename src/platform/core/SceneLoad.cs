namespace ZombieHunt.Platform;

/// <summary>
/// Builds a scene. It may yield progress values in [0, 1] between chunks of work; an asynchronous load runs one
/// chunk per frame so the current scene keeps drawing.
/// </summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene);

/// <summary>An asynchronous scene load: progress runs 0 to 0.9 while building, then the scene takes over and it is done.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(Scene scene, IEnumerator<float> steps)
    {
        Scene = scene;
        Steps = steps;
    }

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public int SceneIndex => Scene.BuildIndex;

    internal Scene Scene { get; }
    internal IEnumerator<float> Steps { get; }
    internal bool Built { get; set; }
}
