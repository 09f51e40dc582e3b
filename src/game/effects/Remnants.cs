using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Effects;

/// <summary>
/// What other objects left stuck in a host that is about to go away: its bullet marks go back to the pool and its
/// arrows fall free, so nothing pooled is destroyed with the host or left hanging where it was.
/// </summary>
public static class Remnants
{
    [ThreadStatic] static List<FadeOutDecals>? marks;
    [ThreadStatic] static List<ArrowObject>? arrows;

    public static void Release(SceneObject host)
    {
        marks ??= new List<FadeOutDecals>();
        arrows ??= new List<ArrowObject>();
        host.GetComponentsInChildren(marks, includeInactive: true);
        foreach (var mark in marks) mark.ReturnToPool();
        marks.Clear();
        host.GetComponentsInChildren(arrows, includeInactive: true);
        foreach (var arrow in arrows) arrow.Release();
        arrows.Clear();
    }
}
