namespace ZombieHunt.Platform;

/// <summary>
/// The component of an object that a caller asks for every frame: found once and kept, and looked up again only when
/// it is asked of another object, or while the object has none. Keep it in a field that is not read-only.
/// </summary>
public struct CachedComponent<T> where T : class
{
    SceneObject? owner;
    T? found;

    public T? Of(SceneObject? obj)
    {
        if (found is not null && ReferenceEquals(obj, owner) && found is not Component { IsDestroyed: true }) return found;
        owner = obj;
        found = obj is null || obj.IsDestroyed ? null : obj.GetComponent<T>();
        return found;
    }
}
