using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.World;

/// <summary>
/// Hides small and indoor detail (trims, wheels, furniture, stairs) once the camera is farther from it than its
/// range, and shows it again on the way back: the far view keeps its shapes and loses only what it could not see.
/// </summary>
public sealed class DetailCuller : Component
{
    readonly List<(MeshRenderer Renderer, float Range)> entries = new();

    /// <summary>Shows the renderer only while the camera is within <paramref name="range"/> metres of its bounds.</summary>
    public void Add(MeshRenderer renderer, float range) => entries.Add((renderer, range));

    protected override void LateUpdate()
    {
        var camera = Camera.Main(Engine);
        if (camera is null) return;
        var eye = camera.Transform.Position;
        foreach (var (renderer, range) in entries)
        {
            if (renderer.IsDestroyed) continue;
            var bounds = renderer.WorldBounds;
            var nearest = Vector3.Clamp(eye, bounds.Min, bounds.Max);
            bool near = Vector3.DistanceSquared(eye, nearest) <= range * range;
            if (renderer.Enabled != near) renderer.Enabled = near;
        }
    }
}
