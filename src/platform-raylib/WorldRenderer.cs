using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Draws the world from the main camera: the sky, then the batches of still renderers, the groups of moving parts of
/// animated objects and the other opaque surfaces front to back, then see-through ones back to front with depth writes off. Renderers and batches wholly outside the
/// view are skipped. The world's axes (+Z forward, +X right, Y up, clockwise front faces) reach the GPU unchanged:
/// the projection takes +Z as depth, so only the culled face is swapped here. Nothing is allocated per frame once the
/// draw lists have grown to the scene.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    const int CullFront = 0;
    const int CullBack = 1;
    const int FlushAfterTriangles = 5000;

    readonly GpuResources gpu;
    readonly LitShader? shader;
    readonly FrameLighting lighting = new();
    readonly LightPicker lights = new();
    readonly SkyDome sky = new();
    readonly StaticBatcher batcher = new();
    readonly PartGrouper grouper = new();
    readonly DrawList<StaticBatch> still = new(opaque: true);
    readonly DrawList<PartGroup> grouped = new(opaque: true);
    readonly DrawList<MeshRenderer> opaque = new(opaque: true);
    readonly DrawList<MeshRenderer> blended = new(opaque: false);

    public WorldRenderer(GpuResources gpu, Log log)
    {
        this.gpu = gpu;
        shader = LitShader.TryLoad(log);
    }

    /// <summary>Draw calls of the last frame's world: batches of still renderers plus the renderers drawn on their own.</summary>
    public int DrawCallsLastFrame { get; private set; }

    /// <summary>Triangles the world sent to the GPU in the last frame.</summary>
    public int TrianglesLastFrame { get; private set; }

    public void Draw(Engine engine, int width, int height)
    {
        DrawCallsLastFrame = 0;
        TrianglesLastFrame = 0;
        var camera = Camera.Main(engine);
        var settings = RenderSettings.Current(engine);
        if (camera is null)
        {
            RL.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        RL.ClearBackground(Convert.ToRaylib(settings is { Sky: true } ? settings.SkyHorizon : camera.BackgroundColor));
        if (shader is null) return;

        float aspect = (float)width / Math.Max(1, height);
        var view = camera.ViewMatrix;
        var viewProjection = view * Projection(camera, aspect);
        var frustum = camera.Frustum(aspect);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        lights.Gather(engine, frustum, eye, settings, lighting);
        Sort(engine, frustum, eye, forward);

        Rlgl.DrawRenderBatchActive();
        shader.BeginFrame(viewProjection, eye, forward, lighting);
        if (settings is { Sky: true }) DrawSky(settings, camera, eye);

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        DrawBatches();
        // A software GL rasterises only what was flushed: start on the big batches while the rest is submitted. A
        // small world gains less by it than the second pass over the screen's tiles costs.
        if (TrianglesLastFrame >= FlushAfterTriangles) GlCalls.Flush();
        DrawGroups();
        DrawAll(opaque);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawAll(blended);

        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        LitShader.End();
        DrawCallsLastFrame = still.Count + grouped.Count + opaque.Count + blended.Count;
    }

    void Sort(Engine engine, in ViewFrustum frustum, Vector3 eye, Vector3 forward)
    {
        still.Clear();
        grouped.Clear();
        opaque.Clear();
        blended.Clear();
        batcher.BeginFrame();
        grouper.BeginFrame();
        var renderers = engine.Registry<MeshRenderer>();
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is null || renderer.Material is null || renderer.Mesh.TriangleCount == 0) continue;
            if (batcher.Take(renderer)) continue;
            if (!renderer.Material.IsBlended && grouper.Take(renderer, (RendererState)renderer.DeviceHandle!)) continue;
            AddOnItsOwn(renderer, frustum, eye, forward);
        }
        batcher.EndFrame();
        grouper.EndFrame();
        foreach (var renderer in grouper.Loose) AddOnItsOwn(renderer, frustum, eye, forward);
        foreach (var group in grouper.Groups)
        {
            if (!InView(group.Bounds, group.Material.Unlit, frustum, eye, forward, out float depth, out int reaching)) continue;
            grouper.ShapeFor(group);
            grouped.Add(group, depth, reaching);
        }
        var batches = batcher.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (InView(batch.Bounds, batch.Look.Unlit, frustum, eye, forward, out float depth, out int reaching)) still.Add(batch, depth, reaching);
        }
        still.Sort();
        grouped.Sort();
        opaque.Sort();
        blended.Sort();
    }

    void AddOnItsOwn(MeshRenderer renderer, in ViewFrustum frustum, Vector3 eye, Vector3 forward)
    {
        var material = renderer.Material!;
        if (InView(renderer.WorldBounds, material.Unlit, frustum, eye, forward, out float depth, out int reaching))
            (material.IsBlended ? blended : opaque).Add(renderer, depth, reaching);
    }

    /// <summary>Whether the bounds are in view, with their depth along the view and the point lights that reach them.</summary>
    bool InView(in Bounds bounds, bool unlit, in ViewFrustum frustum, Vector3 eye, Vector3 forward, out float depth, out int reaching)
    {
        float radius = bounds.Extents.Length();
        depth = Vector3.Dot(bounds.Center - eye, forward);
        reaching = 0;
        if (!frustum.Intersects(bounds.Center, radius)) return false;
        if (!unlit) reaching = lighting.LightsReaching(bounds.Center, radius);
        return true;
    }

    void DrawBatches()
    {
        for (int i = 0; i < still.Count; i++)
        {
            var batch = still[i];
            var look = batch.Look;
            BeginMerged(look.Texture, look.DoubleSided, MeshKind.Baked, still.LightsOf(i), Vector4.One, look.TextureScale, look.Unlit);
            batch.Draw();
            TrianglesLastFrame += batch.TriangleCount;
            if (look.DoubleSided) Rlgl.EnableBackfaceCulling();
        }
    }

    void DrawGroups()
    {
        for (int i = 0; i < grouped.Count; i++)
        {
            var group = grouped[i];
            var material = group.Material;
            BeginMerged(material.Texture, material.DoubleSided, MeshKind.Parts, grouped.LightsOf(i), material.DrawColor.ToVector4(), material.TextureScale, material.Unlit);
            shader!.Active.SetParts(group.Models, group.Normals, group.Count);
            group.Shape!.Gpu.Draw();
            TrianglesLastFrame += group.Shape.TriangleCount;
            if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
        }
    }

    // Merged meshes carry their placement in their vertices or their part matrices: the object's own matrices stay identity.
    void BeginMerged(Texture? texture, bool doubleSided, MeshKind kind, int lights, Vector4 color, float textureScale, bool unlit)
    {
        Rlgl.EnableTexture(texture is null ? Rlgl.GetTextureIdDefault() : gpu.Texture(texture).Id);
        if (doubleSided) Rlgl.DisableBackfaceCulling();
        shader!.Use(kind, lights);
        shader.Active.SetObject(Matrix4x4.Identity, Matrix4x4.Identity, color, textureScale, !unlit, doubleSided);
    }

    void DrawAll(DrawList<MeshRenderer> list)
    {
        uint boundTexture = uint.MaxValue;
        bool culling = true;
        bool additive = false;
        for (int i = 0; i < list.Count; i++)
        {
            var renderer = list[i];
            var material = renderer.Material!;
            var model = renderer.Transform.LocalToWorld;
            if (!Matrix4x4.Invert(model, out var inverse)) continue;
            bool mirrored = model.GetDeterminant() < 0f;
            if (material.Additive != additive)
            {
                additive = material.Additive;
                SwitchBlending(additive);
                boundTexture = uint.MaxValue;
            }
            uint texture = material.Texture is null ? Rlgl.GetTextureIdDefault() : gpu.Texture(material.Texture).Id;
            if (texture != boundTexture)
            {
                Rlgl.EnableTexture(texture);
                boundTexture = texture;
            }
            bool wantCulling = !material.DoubleSided;
            if (wantCulling != culling)
            {
                if (wantCulling) Rlgl.EnableBackfaceCulling();
                else Rlgl.DisableBackfaceCulling();
                culling = wantCulling;
            }
            if (mirrored) Rlgl.SetCullFace(CullBack);
            shader!.Use(MeshKind.Placed, list.LightsOf(i));
            shader.Active.SetObject(model, Matrix4x4.Transpose(inverse), material.DrawColor.ToVector4(), material.TextureScale, !material.Unlit, material.DoubleSided);
            gpu.Mesh(renderer.Mesh!).Draw();
            TrianglesLastFrame += renderer.Mesh!.TriangleCount;
            if (mirrored) Rlgl.SetCullFace(CullFront);
        }
        if (additive) SwitchBlending(false);
        if (!culling) Rlgl.EnableBackfaceCulling();
    }

    // Raylib flushes its 2D batch on a blend change, which unbinds the program and the texture: bind the program again.
    void SwitchBlending(bool additive)
    {
        Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
        shader!.Rebind();
    }

    void DrawSky(RenderSettings settings, Camera camera, Vector3 eye)
    {
        var mesh = sky.Mesh(settings.SkyTop, settings.SkyHorizon);
        float radius = MathF.Max(camera.NearClip * 4f, camera.FarClip * 0.5f);
        var model = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(eye);
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableTexture(Rlgl.GetTextureIdDefault());
        shader!.Use(MeshKind.Placed, 0);
        shader.Active.SetObject(model, Matrix4x4.Identity, Vector4.One, 1f, isLit: false, isTwoSided: true);
        gpu.Mesh(mesh).Draw();
    }

    /// <summary>A GL projection for the camera's own axes with +Z ahead: clip W is the distance along the view.</summary>
    internal static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float near = MathF.Max(0.001f, camera.NearClip);
        float far = MathF.Max(near + 0.01f, camera.FarClip);
        float f = 1f / MathF.Tan(camera.ProjectionFieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }

    public void Dispose()
    {
        batcher.Dispose();
        grouper.Dispose();
        shader?.Dispose();
    }
}
