using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Platform;

namespace ZombieHunt.ScriptedPlayer;

/// <summary>
/// What the scripted player sees: the living zombies of the level, the nearest of them, whether a wall stands
/// between, and where several stand close together. It only looks; nothing here changes the game.
/// </summary>
public sealed class PilotSight
{
    /// <summary>Height of a zombie's chest above its feet: where a person aims.</summary>
    public const float ChestHeight = 1.25f;

    /// <summary>A zombie this close is hunted even while patience leaves it alone: it is the one biting.</summary>
    const float TooCloseToLeave = 8f;

    /// <summary>What hides a zombie from view: the level's solid and breakable geometry.</summary>
    const int WallMask = 1 << PhysicsLayers.Default | 1 << PhysicsLayers.Breakable;

    readonly List<ZombieController> all = new(64);
    readonly List<ZombieController> living = new(64);

    public IReadOnlyList<ZombieController> Living => living;

    /// <summary>Looks round the scene once a frame.</summary>
    public void Refresh(Scene scene)
    {
        all.Clear();
        living.Clear();
        scene.FindComponents(all);
        foreach (var zombie in all)
            if (!zombie.Death && zombie.GetComponent<CharacterDamage>() is { hitPoints: > 0f }) living.Add(zombie);
    }

    /// <summary>
    /// The living zombie nearest to <paramref name="from"/>, preferring one in plain view and passing over those
    /// <paramref name="patience"/> leaves alone, unless they have come close or are all that is left.
    /// </summary>
    public ZombieController? Nearest(Scene scene, Vector3 from, Vector3 eye, PilotPatience patience, float now) =>
        Nearest(scene, from, eye, patience, now, passOver: true) ?? Nearest(scene, from, eye, patience, now, passOver: false);

    ZombieController? Nearest(Scene scene, Vector3 from, Vector3 eye, PilotPatience patience, float now, bool passOver)
    {
        ZombieController? best = null;
        float bestScore = float.PositiveInfinity;
        foreach (var zombie in living)
        {
            float distance = Vector3.Distance(from, zombie.Transform.Position);
            if (passOver && distance > TooCloseToLeave && patience.IsLeftAlone(zombie, now)) continue;
            // A zombie behind a wall counts as farther: the walk round takes longer than the straight line says.
            float score = InView(scene, eye, Chest(zombie)) ? distance : distance * 1.5f + 5f;
            if (score >= bestScore) continue;
            best = zombie;
            bestScore = score;
        }
        return best;
    }

    /// <summary>No wall between the eye and the point.</summary>
    public static bool InView(Scene scene, Vector3 eye, Vector3 point)
    {
        var to = point - eye;
        float length = to.Length();
        if (length < 0.01f) return true;
        return !scene.Physics.Raycast(eye, to / length, out _, length - 0.3f, WallMask);
    }

    public static Vector3 Chest(ZombieController zombie) => zombie.Transform.Position + Vector3.UnitY * ChestHeight;

    /// <summary>How many living zombies stand within <paramref name="radius"/> of <paramref name="point"/>.</summary>
    public int CountNear(Vector3 point, float radius)
    {
        int count = 0;
        foreach (var zombie in living)
            if (Vector3.Distance(point, zombie.Transform.Position) <= radius) count++;
        return count;
    }
}
