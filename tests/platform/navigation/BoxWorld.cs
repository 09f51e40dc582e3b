using System.Numerics;
using ZombieHunt.Platform.Navigation;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Tests.Navigation;

/// <summary>Level geometry made of axis-aligned boxes on a flat 40 × 40 m ground whose top is at y = 0.</summary>
internal sealed class BoxWorld : INavGeometry
{
    readonly List<Bounds> boxes = [new Bounds(new Vector3(-20f, -1f, -20f), new Vector3(20f, 0f, 20f))];

    public Bounds Bounds
    {
        get
        {
            var all = boxes[0];
            foreach (var box in boxes) all = all.Encapsulate(box);
            return all;
        }
    }

    public BoxWorld Box(float minX, float minY, float minZ, float maxX, float maxY, float maxZ)
    {
        boxes.Add(new Bounds(new Vector3(minX, minY, minZ), new Vector3(maxX, maxY, maxZ)));
        return this;
    }

    /// <summary>A wall 3 m high and 0.1 m thick, placed off the cell lines, along Z from −10 to 10.</summary>
    public BoxWorld WallAcrossX() => Box(0.3f, 0f, -10f, 0.4f, 3f, 10f);

    /// <summary>A closed room of four walls around (10, 10), 6 m across inside.</summary>
    public BoxWorld ClosedRoom() =>
        Box(6.7f, 0f, 6.7f, 13.3f, 3f, 7f).Box(6.7f, 0f, 13f, 13.3f, 3f, 13.3f)
            .Box(6.7f, 0f, 7f, 7f, 3f, 13f).Box(13f, 0f, 7f, 13.3f, 3f, 13f);

    public NavGrid Bake(NavSettings? settings = null) => NavGrid.Bake(this, settings ?? new NavSettings());

    public void Rasterize(NavRaster raster)
    {
        foreach (var box in boxes) raster.AddBox(Matrix4x4.Identity, box.Center, box.Size);
    }

    /// <summary>True when some point of the polyline lies inside one of the boxes standing on the ground.</summary>
    public bool Crosses(IReadOnlyList<Vector3> path)
    {
        for (int i = 1; i < path.Count; i++)
            for (float t = 0f; t <= 1f; t += 0.01f)
            {
                var p = Vector3.Lerp(path[i - 1], path[i], t) with { Y = 0.5f };
                for (int b = 1; b < boxes.Count; b++)
                    if (boxes[b].Contains(p)) return true;
            }
        return false;
    }
}
