using System.Numerics;
using Raylib_cs;
using ZombieHunt.Platform.Particles;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Draws the scene's particles over the world just drawn, tested against its depth but not writing it: the covering
/// run with alpha blending, then the glowing run added on, each one batch of quads on the default program.
/// </summary>
internal sealed class ParticleRenderer(GpuResources gpu)
{
    readonly ParticleBatch batch = new();

    public void Draw(Engine engine, int width, int height)
    {
        if (Camera.Main(engine) is not { } camera) return;
        var view = camera.Transform;
        batch.Build(engine, view.Right, view.Up);
        if (batch.QuadCount == 0) return;

        float aspect = (float)width / Math.Max(1, height);
        var viewProjection = camera.ViewMatrix * WorldRenderer.Projection(camera, aspect);
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.DrawRenderBatchActive();
        // The default program multiplies column vectors; our matrices take row vectors.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(viewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        uint sprite = gpu.Texture(ParticleBatch.Sprite).Id;
        DrawRun(0, batch.AdditiveStart, sprite, BlendMode.Alpha);
        DrawRun(batch.AdditiveStart, batch.QuadCount, sprite, BlendMode.Additive);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    void DrawRun(int from, int to, uint sprite, BlendMode blend)
    {
        if (to <= from) return;
        Rlgl.SetBlendMode(blend);
        var corners = batch.Corners;
        var colours = batch.Colours;
        Rlgl.SetTexture(sprite);
        Rlgl.Begin((int)DrawMode.Quads);
        for (int q = from; q < to; q++)
        {
            var c = colours[q];
            Rlgl.Color4f(c.R, c.G, c.B, c.A);
            Corner(corners[q * 4], 0f, 1f);
            Corner(corners[q * 4 + 1], 1f, 1f);
            Corner(corners[q * 4 + 2], 1f, 0f);
            Corner(corners[q * 4 + 3], 0f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
