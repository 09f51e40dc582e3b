using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Pool;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Effects;

public sealed partial class WeaponEffects
{
    /// <summary>How far off the surface a mark sits, so it never sinks into it.</summary>
    public const float MarkOffset = 0.025f;

    /// <summary>Bullet marks placed this run, for the run's report.</summary>
    public int marksPlaced;

    /// <summary>
    /// Sticks a mark of the struck surface's kind at a hit: it sits just off the surface, moves with what it is stuck
    /// to, keeps its own size on a scaled object and varies a little in size and angle. A collider switched off in the
    /// hit (a prop that broke) takes none.
    /// </summary>
    public void BulletMarks(in RaycastHit hit, bool meleeAttack)
    {
        if (hit.Collider is not { IsEffective: true } || !TakesMarks(hit.SceneObject)) return;
        var list = MarksOf(hit.Collider.Tag, meleeAttack);
        if (list.Length == 0 || TovObjectPool.Of(Engine) is not { } pool) return;
        markObjID = list[Random.Range(0, list.Length)];
        if (!pool.HasObjects(markObjID)) return;

        var holder = pool.SpawnPooledObj(markObjID, hit.Point + hit.Normal * MarkOffset, Quaternion.Identity).Transform;
        if (holder.ChildCount == 0 || holder.GetChild(0).SceneObject.GetComponent<FadeOutDecals>() is not { } decal) return;
        var mark = holder.GetChild(0);
        decal.InitializeDecal();
        mark.SetParent(null, keepWorldPose: true);
        mark.Rotation = KitMath.FromToRotation(Vector3.UnitY, hit.Normal);
        var size = mark.LocalScale;

        var host = hit.Transform;
        holder.SetParent(host, keepWorldPose: true);
        holder.LocalScale = Vector3.One;
        holder.Rotation = host.Rotation;
        holder.LocalScale = Compensation(host);

        mark.SetParent(holder, keepWorldPose: true);
        mark.LocalScale = size;
        Vary(mark, hit, size, meleeAttack);
        marksPlaced++;
    }

    /// <summary>Characters, water, pickups and what says so take no marks.</summary>
    static bool TakesMarks(SceneObject struck) =>
        struck.Layer is not (PhysicsLayers.MarkFree or PhysicsLayers.Characters)
        && struck.Tag is not (SurfaceTags.NoHitMark or SurfaceTags.PickUp or SurfaceTags.Flesh or SurfaceTags.Water);

    int[] MarksOf(string tag, bool melee) => (tag, melee) switch
    {
        (SurfaceTags.Metal, false) => metalMarksID,
        (SurfaceTags.Wood, false) => woodMarksID,
        (SurfaceTags.Glass, _) => glassMarksID,
        (SurfaceTags.Stone, false) => stoneMarksID,
        (_, false) => dirtMarksID,
        (SurfaceTags.Metal, true) => metalMarksMeleeID,
        (SurfaceTags.Wood, true) => woodMarksMeleeID,
        _ => dirtMarksMeleeID,
    };

    /// <summary>The holder's scale that undoes the host's own (or, on an unscaled host, its parent's).</summary>
    static Vector3 Compensation(Transform host)
    {
        if (host.LocalScale != Vector3.One) return Reciprocal(host.LocalScale);
        if (host.Parent is { } parent && parent.LocalScale != Vector3.One) return Reciprocal(parent.LocalScale);
        return Vector3.One;
    }

    static Vector3 Reciprocal(Vector3 v) => new(1f / v.X, 1f / v.Y, 1f / v.Z);

    /// <summary>A shot's mark grows or shrinks a little and turns up to 50°; a swing's keeps its size and turns up to 70°.</summary>
    void Vary(Transform mark, in RaycastHit hit, Vector3 size, bool melee)
    {
        int reach = melee ? 70 : 50;
        if (!melee)
        {
            float r = Random.Range(-0.25f, 0.25f);
            mark.LocalScale = size + new Vector3(r, 0f, r);
        }
        mark.Rotation = KitMath.AngleAxis(Random.Range(-reach, reach), hit.Normal) * mark.Rotation;
    }
}
