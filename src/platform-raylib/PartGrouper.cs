using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Gathers each frame the moving, opaque renderers under one animated object (a character's limbs) into groups by
/// material, so a body costs one draw instead of one per limb. Merged meshes are kept for as long as a group of the
/// same meshes shows, and shared by all of them.
/// </summary>
internal sealed class PartGrouper : IDisposable
{
    const long SweepEveryFrames = 300;
    const long ReleaseAfterUnusedFrames = 600;

    readonly Dictionary<(Transform Anchor, Material Material), PartGroup> groups = new();
    readonly List<PartGroup> active = new();
    readonly List<PartGroup> gone = new();
    readonly Dictionary<long, List<PartShape>> shapes = new();
    readonly List<long> emptyKeys = new();
    long frame;

    /// <summary>Groups of two or more members this frame, posed; <see cref="ShapeFor"/> gives each its merged mesh.</summary>
    public List<PartGroup> Groups { get; } = new();

    /// <summary>Groups of one, or that cannot be drawn as one this frame: their members are drawn on their own.</summary>
    public List<MeshRenderer> Loose { get; } = new();

    public void BeginFrame()
    {
        frame++;
        foreach (var group in active) group.Clear();
        active.Clear();
        Groups.Clear();
        Loose.Clear();
    }

    /// <summary>True when the renderer joins a group; false when it has no animated object above it or its group is full.</summary>
    public bool Take(MeshRenderer renderer, RendererState state)
    {
        var anchor = state.AnchorFor(renderer);
        if (anchor is null) return false;
        var key = (anchor, renderer.Material!);
        if (!groups.TryGetValue(key, out var group))
        {
            group = new PartGroup(anchor, renderer.Material!);
            groups[key] = group;
        }
        if (group.IsFull) return false;
        if (group.SeenFrame != frame)
        {
            group.SeenFrame = frame;
            active.Add(group);
        }
        group.Add(renderer);
        return true;
    }

    public void EndFrame()
    {
        foreach (var group in active)
        {
            if (group.Count < 2 || !group.Pose())
            {
                for (int i = 0; i < group.Count; i++) Loose.Add(group[i]);
                continue;
            }
            Groups.Add(group);
        }
        if (frame % SweepEveryFrames == 0) Sweep();
    }

    /// <summary>The merged mesh for the group's members as they are now: the group's own, one shared, or a new one.</summary>
    public PartShape ShapeFor(PartGroup group)
    {
        group.Shape = FindOrMake(group);
        group.Shape.LastUsedFrame = frame;
        return group.Shape;
    }

    PartShape FindOrMake(PartGroup group)
    {
        if (group.Shape is { IsReleased: false } current && current.Fits(group)) return current;
        long key = PartShape.KeyOf(group);
        if (!shapes.TryGetValue(key, out var same)) shapes[key] = same = new List<PartShape>(1);
        foreach (var candidate in same)
            if (candidate.Fits(group)) return candidate;
        var shape = PartShape.Make(group);
        same.Add(shape);
        return shape;
    }

    // Groups of objects that went away, and shapes no group has drawn for a while, are let go.
    void Sweep()
    {
        foreach (var group in groups.Values)
            if (frame - group.SeenFrame > ReleaseAfterUnusedFrames) gone.Add(group);
        foreach (var group in gone) groups.Remove((group.Anchor, group.Material));
        gone.Clear();
        foreach (var (key, same) in shapes)
        {
            for (int i = same.Count - 1; i >= 0; i--)
            {
                if (frame - same[i].LastUsedFrame <= ReleaseAfterUnusedFrames) continue;
                same[i].Dispose();
                same.RemoveAt(i);
            }
            if (same.Count == 0) emptyKeys.Add(key);
        }
        foreach (long key in emptyKeys) shapes.Remove(key);
        emptyKeys.Clear();
    }

    public void Dispose()
    {
        foreach (var same in shapes.Values)
            foreach (var shape in same) shape.Dispose();
        shapes.Clear();
        groups.Clear();
    }
}
