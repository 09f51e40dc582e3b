using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Navigation;

/// <summary>The solid world a <see cref="NavGrid"/> is baked from: its extent, and its shapes written into a raster.</summary>
public interface INavGeometry
{
    Bounds Bounds { get; }

    void Rasterize(NavRaster raster);
}
