using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Raylib;

/// <summary>A sphere around the camera coloured from the horizon up to the zenith; rebuilt only when the colours change.</summary>
internal sealed class SkyDome
{
    readonly Mesh mesh = MeshBuilder.Merge("Sky", [new MeshPart(MeshBuilder.Sphere(1f, 24), System.Numerics.Matrix4x4.Identity, Rendering.Color.White)]);
    Rendering.Color top, horizon;
    bool painted;

    public Mesh Mesh(Rendering.Color skyTop, Rendering.Color skyHorizon)
    {
        if (painted && skyTop == top && skyHorizon == horizon) return mesh;
        top = skyTop;
        horizon = skyHorizon;
        painted = true;
        var colors = mesh.Colors!;
        for (int i = 0; i < colors.Length; i++)
        {
            float up = Math.Max(0f, mesh.Normals[i].Y);
            colors[i] = Rendering.Color.Lerp(horizon, top, MathF.Sqrt(up)).WithAlpha(1f);
        }
        mesh.MarkChanged();
        return mesh;
    }
}
