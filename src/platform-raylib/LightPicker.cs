/*
 * Fills the caller's FrameLighting in one pass over the engine's registered lights. Gather sets
 * the sun aside and hands each other light whose range sphere meets the frustum to Keep, which
 * holds the best in two parallel arrays, sorted by rising score. Gather then copies them out slot
 * by slot, and that slot number is the light's bit in the masks of LightsReaching.
 */
using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Chooses the lights of a frame: the strongest directional light as the sun, and the point and spot lights that
/// reach into the view, nearest first, up to what the shader takes.
/// </summary>
internal sealed class LightPicker
{
    static readonly Vector3 DefaultAmbient = new(0.35f, 0.35f, 0.4f);

    readonly Light[] picked = new Light[LitShader.MaxPointLights];
    readonly float[] scores = new float[LitShader.MaxPointLights];

    public void Gather(Engine engine, in ViewFrustum frustum, Vector3 eye, RenderSettings? settings, FrameLighting into)
    {
        into.Ambient = settings is null ? DefaultAmbient : Rgb(settings.Ambient);
        into.FogColor = settings is null ? Vector3.Zero : Rgb(settings.FogColor);
        into.FogAmount = settings is { Fog: true } ? 1f : 0f;
        into.FogRange = settings is null ? new Vector2(1f, 2f) : new Vector2(settings.FogStart, settings.FogEnd);

        Light? sun = null;
        int count = 0;
        var all = engine.Registry<Light>();
        for (int i = 0; i < all.Count; i++)
        {
            var light = all[i];
            if (light.Intensity <= 0f) continue;
            if (light.Kind == LightKind.Directional)
            {
                if (sun is null || light.Intensity > sun.Intensity) sun = light;
                continue;
            }
            var position = light.Transform.Position;
            if (light.Range <= 0f || !frustum.Intersects(position, light.Range)) continue;
            // Scores by distance to the edge of the light's reach, negative inside it: range 10 at
            // distance 4 scores -6.
            Keep(light, Vector3.Distance(position, eye) - light.Range, ref count);
        }

        into.SunDirection = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Transform.Forward);
        into.SunColor = sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity;
        into.PointCount = count;
        for (int i = 0; i < count; i++)
        {
            var light = picked[i];
            into.PointPositionRange[i] = new Vector4(light.Transform.Position, light.Range);
            into.PointColor[i] = new Vector4(Rgb(light.Color) * light.Intensity, 1f);
            // SpotAngle is the full cone in degrees, so dividing by 360 also halves it: 60 gives
            // cos 30°, about 0.87.
            float cutoff = light.Kind == LightKind.Spot ? MathF.Cos(Math.Clamp(light.SpotAngle, 1f, 179f) * MathF.PI / 360f) : -2f;
            into.PointDirectionCutoff[i] = new Vector4(Vector3.Normalize(light.Transform.Forward), cutoff);
        }
        // Lets go of the lights between frames; old scores may stay, since count restarts at 0.
        Array.Clear(picked);
    }

    // Keeps the best few by score (lower is nearer), in order, without sorting the whole set.
    void Keep(Light light, float score, ref int count)
    {
        int slot = count;
        if (count == picked.Length)
        {
            // The last slot holds the worst score, and a tie keeps the light found earlier.
            if (score >= scores[count - 1]) return;
            slot = count - 1;
        }
        else count++;
        // Shifts worse entries down one slot; with full arrays this overwrites the last one.
        while (slot > 0 && scores[slot - 1] > score)
        {
            picked[slot] = picked[slot - 1];
            scores[slot] = scores[slot - 1];
            slot--;
        }
        picked[slot] = light;
        scores[slot] = score;
    }

    static Vector3 Rgb(Rendering.Color c) => new(c.R, c.G, c.B);
}
