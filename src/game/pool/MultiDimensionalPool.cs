using ZombieHunt.Platform;

namespace ZombieHunt.Game.Pool;

/// <summary>One entry of the object pool: the template, how many objects it makes, and whose turn is next.</summary>
public sealed class MultiDimensionalPool
{
    public Template? prefab;
    public int poolSize;
    /// <summary>Index in <see cref="pooledObjs"/> of the object the next request gets.</summary>
    public int nextActive;
    /// <summary>The entry's objects never collide with the player's body.</summary>
    public bool ignorePlayerCollision;
    public List<SceneObject> pooledObjs = new();
}
