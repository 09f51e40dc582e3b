namespace ZombieHunt.Platform;

/// <summary>A named factory of an object tree; <see cref="Scene.Instantiate(Template, Transform?)"/> calls it.</summary>
public sealed class Template
{
    readonly Func<Scene, SceneObject> build;

    public Template(string name, Func<Scene, SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal SceneObject Build(Scene scene) => build(scene);
}
