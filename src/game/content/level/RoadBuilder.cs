using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// The roads' surfaces: strips of asphalt or packed dirt laid a hand's breadth over the ground and following it, with
/// a dashed centre line on the paved roads. Where a road crosses the water its strip stops and the bridge carries it.
/// </summary>
internal static class RoadBuilder
{
    const float Step = 2.5f;

    public static void Build(TownBuildContext b)
    {
        var asphalt = new Material("Asphalt", Color.White, LevelTextures.Shared.Asphalt) { TextureScale = 0.25f };
        var dirt = new Material("Track", Color.White, LevelTextures.Shared.Track) { TextureScale = 0.3f };
        var paint = new Material("Road Paint", Color.FromHex(0xC8B070));
        var roads = b.Scene.CreateObject("Roads", b.Root);
        roads.Tag = LevelMarkers.Dirt;
        var lines = new List<Vector3>();
        for (int i = 0; i < TownPlan.Roads.Length; i++)
        {
            var road = TownPlan.Roads[i];
            // Each road lies at its own small height so crossings never flicker.
            float lift = 0.05f + 0.01f * i;
            var strip = Strip(b, road, lift, road.Paved ? lines : null);
            if (strip is null) continue;
            var obj = b.Scene.CreateObject(road.Paved ? "Road" : "Track", roads.Transform);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = strip;
            renderer.Material = road.Paved ? asphalt : dirt;
        }
        Sidewalks(b, roads);
        if (lines.Count == 0) return;
        var dashes = new ModelBuilder();
        for (int i = 0; i + 1 < lines.Count; i += 2)
        {
            var a = lines[i];
            var d = lines[i + 1] - a;
            dashes.Add(MeshBuilder.Plane(0.15f, d.Length()), Matrix4x4.CreateFromQuaternion(Transform.LookRotation(d, Vector3.UnitY)) * Matrix4x4.CreateTranslation(a + d * 0.5f));
        }
        var marks = b.Scene.CreateObject("Road Lines", roads.Transform);
        var markRenderer = marks.AddComponent<MeshRenderer>();
        markRenderer.Mesh = dashes.Build("Road Lines");
        markRenderer.Material = paint;
    }

    // Pavements either side of Main Street through the town, broken where Church Road crosses and at the bridge.
    static void Sidewalks(TownBuildContext b, SceneObject roads)
    {
        var concrete = new Material("Pavement", Color.FromHex(0xC8C4BC), LevelTextures.Shared.Slabs) { TextureScale = 0.6f };
        var model = new ModelBuilder();
        foreach (float side in new[] { -5.6f, 5.6f })
            foreach (var (from, to) in new[] { (-36f, 7.5f), (16.5f, 76f) })
            {
                var strip = Strip(b, new RoadSegment(new(from, side), new(to, side), 2.2f, true), 0.07f, null);
                if (strip is not null) model.Add(strip, Matrix4x4.Identity);
            }
        var pavement = b.Scene.CreateObject("Pavement", roads.Transform);
        var renderer = pavement.AddComponent<MeshRenderer>();
        renderer.Mesh = model.Build("Pavement");
        renderer.Material = concrete;
    }

    // A strip along the road every few metres, skipping the stretches over water; dashes of the centre line go into `dashes`.
    static Mesh? Strip(TownBuildContext b, in RoadSegment road, float lift, List<Vector3>? dashes)
    {
        var d = road.To - road.From;
        float length = d.Length();
        var dir = d / length;
        var side = new Vector2(dir.Y, -dir.X) * (road.Width * 0.5f);
        int steps = Math.Max(1, (int)MathF.Ceiling(length / Step));
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        bool open = false;
        for (int s = 0; s <= steps; s++)
        {
            float t = s / (float)steps;
            var p = road.From + d * t;
            bool dry = b.Ground.SampleHeight(p.X, p.Y) > TownPlan.WaterLevel + 0.35f && TownGround.StreamDistance(p.X, p.Y) > 4.5f;
            if (!dry)
            {
                open = false;
                continue;
            }
            var left = Point(b, p - side, lift);
            var right = Point(b, p + side, lift);
            int index = vertices.Count;
            vertices.Add(left);
            vertices.Add(right);
            uvs.Add(new Vector2(0f, t * length));
            uvs.Add(new Vector2(road.Width, t * length));
            var across = right - left;
            var along = s < steps ? Point(b, p + dir * Step, lift) - Point(b, p, lift) : Point(b, p, lift) - Point(b, p - dir * Step, lift);
            var normal = Vector3.Normalize(Vector3.Cross(along, across));
            if (normal.Y < 0f) normal = -normal;
            normals.Add(normal);
            normals.Add(normal);
            if (open)
            {
                // Left-back, left-front, right-front, then right-back: upward with +Z along the road as the quads are written.
                Upward(triangles, vertices, index - 2, index, index + 1);
                Upward(triangles, vertices, index - 2, index + 1, index - 1);
                if (dashes is not null && s % 2 == 0)
                {
                    dashes.Add(Point(b, p - dir * Step, lift + 0.01f));
                    dashes.Add(Point(b, p - dir * (Step * 0.35f), lift + 0.01f));
                }
            }
            open = true;
        }
        return triangles.Count == 0 ? null : new Mesh("Road", vertices.ToArray(), normals.ToArray(), uvs.ToArray(), triangles.ToArray());
    }

    static Vector3 Point(TownBuildContext b, Vector2 p, float lift) => new(p.X, b.Ground.SampleHeight(p.X, p.Y) + lift, p.Y);

    static void Upward(List<int> triangles, List<Vector3> v, int a, int c1, int c2)
    {
        if (Vector3.Cross(v[c1] - v[a], v[c2] - v[a]).Y < 0f) (c1, c2) = (c2, c1);
        triangles.Add(a);
        triangles.Add(c1);
        triangles.Add(c2);
    }
}
