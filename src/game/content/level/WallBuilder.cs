using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>A door or window gap in a wall: centre along the wall, width, and its bottom and top heights.</summary>
internal readonly record struct Opening(float Centre, float Width, float Bottom, float Top, bool Glazed);

/// <summary>
/// A straight wall with gaps: solid pieces between, below and above the openings, a pane of glass in each window
/// and a light trim at sills and lintels. Coordinates are in the owner's frame.
/// </summary>
internal readonly struct WallBuilder(TownBuildContext build, SceneObject walls, SceneObject glass, Material material, Color tint, float thickness)
{
    static readonly Color Trim = Color.FromHex(0xE4E0D6);

    /// <summary>
    /// A wall whose middle is at <paramref name="centre"/> (y = 0 at its foot level), running along X or Z for
    /// <paramref name="length"/>, from <paramref name="bottom"/> to <paramref name="top"/>. Openings with the same
    /// centre stand one above the other in a column (a window on each storey) and share its width.
    /// </summary>
    public void Build(Vector3 centre, bool alongX, float length, float bottom, float top, IEnumerable<Opening> openings)
    {
        float from = -length * 0.5f;
        foreach (var column in openings.GroupBy(o => o.Centre).OrderBy(g => g.Key))
        {
            var first = column.First();
            float left = first.Centre - first.Width * 0.5f, right = first.Centre + first.Width * 0.5f;
            if (left < from - 0.001f || right > length * 0.5f + 0.001f)
                throw new InvalidOperationException($"The openings at {first.Centre:0.##} m in a wall of '{walls.Name}' overlap another opening or the wall's end.");
            Piece(centre, alongX, from, left, bottom, top);
            float y = bottom;
            foreach (var o in column.OrderBy(o => o.Bottom))
            {
                Piece(centre, alongX, left, right, y, o.Bottom);
                if (o.Glazed)
                {
                    build.Box(glass, build.Materials.Glass, At(centre, alongX, o.Centre, (o.Bottom + o.Top) * 0.5f), Size(alongX, o.Width, o.Top - o.Bottom, 0.03f));
                    TrimAt(centre, alongX, o.Centre, o.Bottom, o.Width + 0.2f);
                }
                TrimAt(centre, alongX, o.Centre, o.Top, o.Width + 0.2f);
                y = o.Top;
            }
            Piece(centre, alongX, left, right, y, top);
            from = right;
        }
        Piece(centre, alongX, from, length * 0.5f, bottom, top);
    }

    void Piece(Vector3 centre, bool alongX, float from, float to, float bottom, float top)
    {
        if (to - from < 0.01f || top - bottom < 0.01f) return;
        build.Box(walls, material, At(centre, alongX, (from + to) * 0.5f, (bottom + top) * 0.5f), Size(alongX, to - from, top - bottom, thickness), tint);
    }

    void TrimAt(Vector3 centre, bool alongX, float along, float height, float width) =>
        build.Box(walls, build.Materials.Planks, At(centre, alongX, along, height), Size(alongX, width, 0.08f, thickness + 0.1f), Trim, solid: false, detail: Detail.Small);

    static Vector3 At(Vector3 centre, bool alongX, float along, float height) =>
        centre + (alongX ? new Vector3(along, height, 0f) : new Vector3(0f, height, along));

    static Vector3 Size(bool alongX, float along, float height, float across) =>
        alongX ? new Vector3(along, height, across) : new Vector3(across, height, along);
}
