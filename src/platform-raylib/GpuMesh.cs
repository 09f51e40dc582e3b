using Raylib_cs;
using RL = Raylib_cs.Raylib;
using OurMesh = ZombieHunt.Platform.Rendering.Mesh;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// A mesh on the GPU: one vertex array per chunk of at most 65,535 vertices, since the drawing indexes with 16 bits.
/// Every chunk carries vertex colours (white where the mesh has none) so no shared default attribute is relied on.
/// A merged mesh of moving parts carries each vertex's part index in its second texture coordinate. It keeps its source
/// only weakly: a scene's meshes die with the scene, not when the GPU copy is next swept.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    const int MaxChunkVertices = ushort.MaxValue;

    readonly List<Mesh> chunks = new();
    readonly WeakReference<OurMesh> source;

    GpuMesh(OurMesh source)
    {
        this.source = new WeakReference<OurMesh>(source);
        Version = source.Version;
    }

    public int Version { get; }
    public long LastUsedFrame { get; set; }

    public static GpuMesh Upload(OurMesh source, float[]? partOfVertex = null)
    {
        var gpu = new GpuMesh(source);
        if (source.VertexCount <= MaxChunkVertices)
        {
            gpu.AddChunk(source, partOfVertex, source.Triangles, null, source.VertexCount);
            return gpu;
        }
        gpu.UploadInChunks(source, partOfVertex);
        return gpu;
    }

    /// <summary>True once the source was collected: nothing can draw this copy again.</summary>
    public bool IsOrphaned => !source.TryGetTarget(out _);

    /// <summary>Forgets this copy on its source, if the source is still alive and still points at it.</summary>
    public void Detach()
    {
        if (source.TryGetTarget(out var owner) && owner.DeviceHandle == this) owner.DeviceHandle = null;
    }

    public void Draw()
    {
        foreach (var chunk in chunks)
        {
            if (!Rlgl.EnableVertexArray(chunk.VaoId)) continue;
            Rlgl.DrawVertexArrayElements(0, chunk.TriangleCount * 3, null);
        }
    }

    void UploadInChunks(OurMesh source, float[]? partOfVertex)
    {
        var remap = new int[source.VertexCount];
        Array.Fill(remap, -1);
        var used = new List<int>();
        var triangles = new List<int>();
        var tris = source.Triangles;
        for (int t = 0; t < tris.Length; t += 3)
        {
            if (used.Count + 3 > MaxChunkVertices) Flush();
            for (int k = 0; k < 3; k++)
            {
                int v = tris[t + k];
                if (remap[v] < 0)
                {
                    remap[v] = used.Count;
                    used.Add(v);
                }
                triangles.Add(remap[v]);
            }
        }
        Flush();

        void Flush()
        {
            if (triangles.Count == 0) return;
            AddChunk(source, partOfVertex, triangles.ToArray(), used.ToArray(), used.Count);
            foreach (int v in used) remap[v] = -1;
            used.Clear();
            triangles.Clear();
        }
    }

    // `vertexMap` lists the source vertices of the chunk in order; null means all of them as they are.
    void AddChunk(OurMesh source, float[]? partOfVertex, int[] triangles, int[]? vertexMap, int vertexCount)
    {
        var mesh = new Mesh(vertexCount, triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        if (partOfVertex is not null) mesh.AllocTexCoords2();
        var positions = mesh.VerticesAs<float>();
        var uvs = mesh.TexCoordsAs<float>();
        var normals = mesh.NormalsAs<float>();
        var colors = mesh.ColorsAs<byte>();
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < vertexCount; i++)
        {
            int s = vertexMap is null ? i : vertexMap[i];
            var p = source.Vertices[s];
            var n = source.Normals[s];
            var uv = source.Uvs[s];
            positions[i * 3] = p.X;
            positions[i * 3 + 1] = p.Y;
            positions[i * 3 + 2] = p.Z;
            normals[i * 3] = n.X;
            normals[i * 3 + 1] = n.Y;
            normals[i * 3 + 2] = n.Z;
            uvs[i * 2] = uv.X;
            uvs[i * 2 + 1] = uv.Y;
            var c = source.Colors is null ? Rendering.Color.White : source.Colors[s];
            colors[i * 4] = ToByte(c.R);
            colors[i * 4 + 1] = ToByte(c.G);
            colors[i * 4 + 2] = ToByte(c.B);
            colors[i * 4 + 3] = ToByte(c.A);
        }
        if (partOfVertex is not null)
        {
            var parts = mesh.TexCoords2As<float>();
            for (int i = 0; i < vertexCount; i++)
            {
                parts[i * 2] = partOfVertex[vertexMap is null ? i : vertexMap[i]];
                parts[i * 2 + 1] = 0f;
            }
        }
        for (int i = 0; i < triangles.Length; i++) indices[i] = (ushort)triangles[i];
        RL.UploadMesh(ref mesh, false);
        ReleaseCpuCopy(ref mesh);
        chunks.Add(mesh);
    }

    /// <summary>
    /// The GL buffers hold the chunk once it is uploaded and nothing reads it back, so raylib's copy of the arrays would
    /// only keep the mesh's memory twice for as long as it is drawn.
    /// </summary>
    static void ReleaseCpuCopy(ref Mesh mesh)
    {
        RL.MemFree(mesh.Vertices);
        RL.MemFree(mesh.TexCoords);
        RL.MemFree(mesh.TexCoords2);
        RL.MemFree(mesh.Normals);
        RL.MemFree(mesh.Colors);
        RL.MemFree(mesh.Indices);
        mesh.Vertices = null;
        mesh.TexCoords = null;
        mesh.TexCoords2 = null;
        mesh.Normals = null;
        mesh.Colors = null;
        mesh.Indices = null;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var chunk in chunks) RL.UnloadMesh(chunk);
        chunks.Clear();
    }
}
