using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Gathers renderers that have stood still for a while into batches by look and by a coarse grid cell, so a level of
/// thousands of props draws in a few hundred calls. Moving, see-through and changing renderers stay separate, and so
/// does one that has left a batch once.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    /// <summary>Half a second at 60 frames: a prop pushed now and then is not baked again every few frames.</summary>
    public const int SettleFrames = 30;
    const float CellSize = 40f;
    /// <summary>Big meshes gain nothing from merging and would make every rebake costly.</summary>
    const int MaxMemberVertices = 4096;
    /// <summary>
    /// Batches that may start or change in one frame. A level's props all settle in the same frame; baking every batch
    /// then would stall that frame, so the rest wait (drawn on their own) for the frames after.
    /// </summary>
    public const int MaxBakesPerFrame = 12;

    readonly Dictionary<(BatchLook Look, int X, int Z), StaticBatch> batches = new();
    readonly List<StaticBatch> all = new();
    long frame;
    int bakesThisFrame;

    public List<StaticBatch> Batches => all;

    public void BeginFrame()
    {
        frame++;
        bakesThisFrame = 0;
    }

    /// <summary>Notes the renderer for this frame; true when a batch draws it, false when it must be drawn on its own.</summary>
    public bool Take(MeshRenderer renderer)
    {
        if (renderer.DeviceHandle is not RendererState state)
        {
            state = new RendererState();
            renderer.DeviceHandle = state;
        }
        state.SeenFrame = frame;
        state.Observe(renderer);
        if (state.Batch is { } batch)
        {
            if (state.StillFrames > 0) return true;
            state.Batch = null;
            batch.MarkDirty();
            return false;
        }
        // A renderer that moved or was hidden after it settled comes and goes (a lift, detail shown by distance): baking
        // it in again each time would merge and upload its whole cell over and over, and memory would creep up with it.
        if (state.BatchedBefore || state.StillFrames < SettleFrames || !CanBatch(renderer)) return false;
        var look = BatchLook.Of(renderer.Material!);
        var center = renderer.WorldBounds.Center;
        var key = (look, (int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize));
        batches.TryGetValue(key, out var target);
        if (target is not { IsDirty: true })
        {
            if (bakesThisFrame == MaxBakesPerFrame) return false;
            bakesThisFrame++;
        }
        if (target is null)
        {
            target = new StaticBatch(key);
            batches[key] = target;
            all.Add(target);
        }
        target.Add(renderer);
        state.Batch = target;
        state.BatchedBefore = true;
        return true;
    }

    /// <summary>After every renderer was taken: batches drop what left and bake again where needed.</summary>
    public void EndFrame()
    {
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var batch = all[i];
            batch.Refresh(frame);
            if (!batch.IsEmpty) continue;
            batches.Remove(batch.Key);
            all.RemoveAt(i);
            batch.Dispose();
        }
    }

    static bool CanBatch(MeshRenderer renderer) =>
        !renderer.Material!.IsBlended && renderer.Mesh!.VertexCount <= MaxMemberVertices && !float.IsNaN(renderer.WorldBounds.Center.X);

    public void Dispose()
    {
        foreach (var batch in all) batch.Dispose();
        all.Clear();
        batches.Clear();
    }
}
