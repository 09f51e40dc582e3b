using System.Numerics;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Terrain;

/// <summary>
/// Ground made from a <see cref="TerrainData"/>, its corner at the object's position (keep the object unrotated and
/// unscaled). Assigning the data (or calling <see cref="Refresh"/> after editing it) builds a
/// <see cref="HeightFieldCollider"/> on this object, so casts that strike the ground report the terrain's object, and
/// child objects with the ground's meshes. The first enabled terrain of a scene is its active terrain.
/// </summary>
public sealed class Terrain : Component
{
    readonly List<MeshRenderer> chunks = new();
    TerrainData? data;
    HeightFieldCollider? collider;
    Material? material;
    bool built;

    public TerrainData? Data
    {
        get => data;
        set
        {
            data = value;
            built = false;
            if (IsAttached) Refresh();
        }
    }

    /// <summary>The material the ground is drawn with; its colour multiplies the painted vertex colours.</summary>
    public Material Material
    {
        get => material ??= new Material("Terrain", Color.White);
        set
        {
            material = value ?? throw new ArgumentNullException(nameof(value));
            foreach (var chunk in chunks) chunk.Material = value;
        }
    }

    /// <summary>The world position of the corner at sample (0, 0).</summary>
    public Vector3 Position => Transform.Position;

    public Vector3 Size => data?.Size ?? Vector3.Zero;

    public HeightFieldCollider? Collider => collider;

    public IReadOnlyList<MeshRenderer> Chunks => chunks;

    /// <summary>The active terrain of a scene: its first enabled terrain, or null.</summary>
    public static Terrain? Active(Scene scene)
    {
        foreach (var terrain in scene.Engine.Registry<Terrain>())
            if (terrain.Scene == scene && terrain.data is not null) return terrain;
        return null;
    }

    /// <summary>The world height of the ground at a position's X and Z, read off the same triangles the collider has; positions off the terrain read its edge.</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        if (data is null) return Position.Y;
        var (ix, iz, tx, tz) = Locate(data, worldPosition);
        float a = data.GetHeight(ix, iz), b = data.GetHeight(ix, iz + 1), c = data.GetHeight(ix + 1, iz), d = data.GetHeight(ix + 1, iz + 1);
        float h = tx + tz <= 1f ? a + (c - a) * tx + (b - a) * tz : d + (b - d) * (1f - tx) + (c - d) * (1f - tz);
        return Position.Y + h;
    }

    /// <summary>The upward normal of the ground's triangle under a position.</summary>
    public Vector3 GetNormal(Vector3 worldPosition)
    {
        if (data is null) return Vector3.UnitY;
        var (ix, iz, tx, tz) = Locate(data, worldPosition);
        var spacing = data.SampleSpacing;
        float a = data.GetHeight(ix, iz), b = data.GetHeight(ix, iz + 1), c = data.GetHeight(ix + 1, iz), d = data.GetHeight(ix + 1, iz + 1);
        float slopeX, slopeZ;
        if (tx + tz <= 1f)
        {
            slopeX = (c - a) / spacing.X;
            slopeZ = (b - a) / spacing.Y;
        }
        else
        {
            slopeX = (d - b) / spacing.X;
            slopeZ = (d - c) / spacing.Y;
        }
        return Vector3.Normalize(new Vector3(-slopeX, 1f, -slopeZ));
    }

    /// <summary>The alpha-map texel under a position, kept inside the map.</summary>
    public (int X, int Y) AlphamapTexel(Vector3 worldPosition)
    {
        if (data is null) return (0, 0);
        var local = worldPosition - Position;
        int x = (int)(local.X / data.Size.X * data.AlphamapWidth);
        int y = (int)(local.Z / data.Size.Z * data.AlphamapHeight);
        return (Math.Clamp(x, 0, data.AlphamapWidth - 1), Math.Clamp(y, 0, data.AlphamapHeight - 1));
    }

    /// <summary>The texture layer with the largest weight under a position; the lower index wins a tie.</summary>
    public int DominantLayer(Vector3 worldPosition)
    {
        if (data is null) return 0;
        var (x, y) = AlphamapTexel(worldPosition);
        return data.DominantLayer(x, y);
    }

    /// <summary>Builds the collider and the meshes again from the data as it stands.</summary>
    public void Refresh()
    {
        if (data is null) return;
        BuildCollider(data);
        BuildChunks(data);
        built = true;
    }

    protected override void Awake()
    {
        if (!built) Refresh();
    }

    protected override void OnEnable() => Engine.Registry<Terrain>().Add(this);

    protected override void OnDisable() => Engine.Registry<Terrain>().Remove(this);

    void BuildCollider(TerrainData source)
    {
        int n = source.HeightmapResolution;
        var heights = new float[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++) heights[z * n + x] = source.GetHeight(x, z);
        collider ??= GetComponent<HeightFieldCollider>() ?? SceneObject.AddComponent<HeightFieldCollider>();
        collider.SetHeights(heights, n, n, source.SampleSpacing);
    }

    void BuildChunks(TerrainData source)
    {
        int perSide = TerrainMesher.ChunksPerSide(source);
        int wanted = perSide * perSide;
        while (chunks.Count > wanted)
        {
            Scene.Destroy(chunks[^1].SceneObject);
            chunks.RemoveAt(chunks.Count - 1);
        }
        for (int i = 0; i < wanted; i++)
        {
            int cx = i % perSide, cz = i / perSide;
            if (i == chunks.Count)
            {
                var child = Scene.CreateObject($"{SceneObject.Name} chunk {cx},{cz}", Transform);
                child.Layer = SceneObject.Layer;
                child.Tag = SceneObject.Tag;
                chunks.Add(child.AddComponent<MeshRenderer>());
            }
            chunks[i].Mesh = TerrainMesher.Build(source, cx, cz);
            chunks[i].Material = Material;
        }
    }

    static (int X, int Z, float Tx, float Tz) Locate(TerrainData data, Vector3 worldPosition, Vector3 corner)
    {
        int last = data.HeightmapResolution - 1;
        var spacing = data.SampleSpacing;
        float fx = Math.Clamp((worldPosition.X - corner.X) / spacing.X, 0f, last);
        float fz = Math.Clamp((worldPosition.Z - corner.Z) / spacing.Y, 0f, last);
        int ix = Math.Min((int)fx, last - 1), iz = Math.Min((int)fz, last - 1);
        return (ix, iz, fx - ix, fz - iz);
    }

    (int X, int Z, float Tx, float Tz) Locate(TerrainData source, Vector3 worldPosition) => Locate(source, worldPosition, Position);
}
