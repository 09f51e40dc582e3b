using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.World;

/// <summary>
/// Keeps its object (the sun disc, the clouds) centred on the camera that draws the world, so far-off sky pieces
/// stay at the same bearing and distance wherever the view goes and the camera's far plane can stay near.
/// </summary>
public sealed class SkyFollow : Component
{
    protected override void LateUpdate()
    {
        var camera = Camera.Main(Engine);
        if (camera is null) return;
        Transform.Position = camera.Transform.Position;
    }
}
