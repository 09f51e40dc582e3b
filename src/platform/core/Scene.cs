using System.Numerics;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Platform;

/// <summary>
/// The objects of one loaded scene and its physical world. A scene is built (objects made, no component awake yet)
/// and then becomes the running scene, at which point its components wake in the order they were added.
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> objects = new();
    PhysicsWorld? physics;

    internal Scene(Engine engine, int buildIndex)
    {
        Engine = engine;
        BuildIndex = buildIndex;
    }

    public Engine Engine { get; }
    public int BuildIndex { get; }
    public bool IsRunning { get; internal set; }

    /// <summary>Every live object of the scene, in the order it was made.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    public PhysicsWorld Physics => physics ??= new PhysicsWorld(this);
    internal bool HasPhysics => physics is not null;

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name);
        objects.Add(obj);
        if (parent is not null) obj.Transform.SetParent(parent, keepWorldPose: false);
        return obj;
    }

    public SceneObject CreateObject(string name, Vector3 position, Transform? parent = null)
    {
        var obj = CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>Builds the template's object tree, then places it.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var obj = template.Build(this);
        if (parent is not null) obj.Transform.SetParent(parent, keepWorldPose: false);
        obj.Transform.SetPositionAndRotation(position, rotation);
        return obj;
    }

    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        var obj = template.Build(this);
        if (parent is not null) obj.Transform.SetParent(parent, keepWorldPose: false);
        return obj;
    }

    /// <summary>The first active object with this name; a path "A/B" names a child of an active root.</summary>
    public SceneObject? Find(string name)
    {
        int slash = name.IndexOf('/');
        if (slash >= 0)
        {
            var root = Find(name[..slash]);
            return root?.Transform.Find(name[(slash + 1)..])?.SceneObject;
        }
        foreach (var obj in objects)
            if (obj.Name == name && obj.ActiveInHierarchy && !obj.IsDestroyed) return obj;
        return null;
    }

    /// <summary>The first object with this name, active or not.</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        foreach (var obj in objects)
            if (obj.Name == name && !obj.IsDestroyed) return obj;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var obj in objects)
            if (obj.Tag == tag && obj.ActiveInHierarchy && !obj.IsDestroyed) return obj;
        return null;
    }

    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        foreach (var obj in objects)
            if (obj.Tag == tag && obj.ActiveInHierarchy && !obj.IsDestroyed) results.Add(obj);
    }

    /// <summary>The first component of this kind on an active object.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var obj in objects)
        {
            if (!obj.ActiveInHierarchy || obj.IsDestroyed) continue;
            var found = obj.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var obj in objects)
            if (!obj.IsDestroyed && (includeInactive || obj.ActiveInHierarchy)) obj.GetComponents(results);
    }

    /// <summary>Destroys the object and its children at the end of this frame, or after a delay in game seconds.</summary>
    public void Destroy(SceneObject obj, float delay = 0f) => Engine.QueueDestroy(obj, delay);

    public void DestroyComponent(Component component) => Engine.QueueDestroy(component);

    internal void OnComponentAdded(Component component) => Engine.OnComponentAdded(component);

    internal void OnObjectDestroyed(SceneObject obj) => objects.Remove(obj);

    internal void Adopt(SceneObject obj)
    {
        obj.Scene = this;
        objects.Add(obj);
        foreach (var child in obj.Transform.Children) Adopt(child.SceneObject);
    }

    internal void Release(SceneObject obj)
    {
        objects.Remove(obj);
        foreach (var child in obj.Transform.Children) Release(child.SceneObject);
    }
}
