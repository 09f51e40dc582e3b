using ZombieHunt.Game.Pool;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Effects;

/// <summary>
/// What other objects left stuck in a host that is about to go away: its arrows drop free and can be picked up, and
/// pooled objects parented to it (bullet marks in their holders) go back under the pool's node, switched off, so
/// nothing pooled is destroyed with the host or left hanging where it was.
/// </summary>
public static class Remnants
{
    // Called only when something is used up or blown apart, never in a steady frame, so the lists are simply reused;
    // one pair per thread, since engines side by side run on threads of their own.
    [ThreadStatic] static List<ArrowObject>? arrows;
    [ThreadStatic] static List<Transform>? below;

    public static void Release(SceneObject host)
    {
        arrows ??= new List<ArrowObject>();
        below ??= new List<Transform>();
        host.GetComponentsInChildren(arrows, includeInactive: true);
        foreach (var arrow in arrows) arrow.Release();
        arrows.Clear();
        if (TovObjectPool.Of(host.Engine) is not { } pool) return;
        Collect(host.Transform, below);
        foreach (var node in below)
        {
            if (!Pooled(pool, node.SceneObject)) continue;
            node.SetParent(pool.Transform, keepWorldPose: true);
            node.SceneObject.SetActive(false);
        }
        below.Clear();
    }

    static void Collect(Transform parent, List<Transform> into)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            into.Add(child);
            Collect(child, into);
        }
    }

    static bool Pooled(TovObjectPool pool, SceneObject obj)
    {
        foreach (var entry in pool.objRegistry)
            if (entry.pooledObjs.Contains(obj)) return true;
        return false;
    }
}
