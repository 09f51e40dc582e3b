using ZombieHunt.Game.Pool;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Pickups;

/// <summary>
/// Lets go of what sticks in an object that is about to go: arrows drop free and can be picked up, and pooled objects
/// parented to it (bullet marks in their holders) go back under the pool's node, switched off, before the object can
/// take them with it.
/// </summary>
public static class StuckObjects
{
    // Called only when something is used up or blown apart, never in a steady frame, so the lists are simply reused;
    // one pair per thread, since engines side by side run on threads of their own.
    [ThreadStatic] static List<ArrowObject>? arrows;
    [ThreadStatic] static List<Transform>? below;

    public static void Release(SceneObject root)
    {
        arrows ??= new();
        below ??= new();
        root.GetComponentsInChildren(arrows, includeInactive: true);
        foreach (var arrow in arrows) arrow.Release();
        arrows.Clear();
        if (TovObjectPool.Of(root.Engine) is not { } pool) return;
        Collect(root.Transform);
        foreach (var node in below)
        {
            if (!Pooled(pool, node.SceneObject)) continue;
            node.SetParent(pool.Transform, keepWorldPose: true);
            node.SceneObject.SetActive(false);
        }
        below.Clear();
    }

    static void Collect(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            below!.Add(child);
            Collect(child);
        }
    }

    static bool Pooled(TovObjectPool pool, SceneObject obj)
    {
        foreach (var entry in pool.objRegistry)
            if (entry.pooledObjs.Contains(obj)) return true;
        return false;
    }
}
