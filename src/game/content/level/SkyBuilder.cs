using System.Numerics;
using ZombieHunt.Game.World;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>The dusk: a low warm sun in the west-south-west with its disc and glow, a violet sky fading to amber, haze, and a few lit clouds.</summary>
internal static class SkyBuilder
{
    /// <summary>Compass bearing of the sun in degrees (0 north, 90 east) and its height above the horizon.</summary>
    const float SunBearing = 218f;
    const float SunElevation = 14f;

    /// <summary>How far the sun and clouds stand from the camera; the camera's far plane lies just beyond.</summary>
    public const float Distance = 200f;

    public static readonly Color Horizon = new(0.93f, 0.6f, 0.42f);

    public static void Build(TownBuildContext b)
    {
        var sky = b.Scene.CreateObject("Sky", b.Root);
        var settings = sky.AddComponent<RenderSettings>();
        settings.Ambient = new Color(0.44f, 0.39f, 0.5f);
        settings.Fog = true;
        settings.FogColor = new Color(0.74f, 0.52f, 0.45f);
        settings.FogStart = 30f;
        settings.FogEnd = 190f;
        settings.Sky = true;
        settings.SkyTop = new Color(0.17f, 0.19f, 0.37f);
        settings.SkyHorizon = Horizon;

        var sun = b.Scene.CreateObject("Sun", sky.Transform);
        sun.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(SunElevation, SunBearing + 180f, 0f));
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = new Color(1f, 0.72f, 0.48f);
        light.Intensity = 1.15f;

        // The sun and the clouds ride with the camera, inside its far plane but beyond the hills that can hide them.
        var far = b.Scene.CreateObject("Far Sky", sky.Transform);
        far.AddComponent<SkyFollow>();
        var toSun = -sun.Transform.Forward;
        Billboard(b, far, "Sun Glow", toSun * Distance, 42f, b.Materials.SunDisc);
        var core = b.Materials.SunDisc.Clone("SunCore");
        core.Texture = LevelTextures.Shared.SunCore;
        core.Color = new Color(1f, 0.95f, 0.82f);
        Billboard(b, far, "Sun Disc", toSun * (Distance - 2f), 7.5f, core);

        for (int i = 0; i < 7; i++)
        {
            float bearing = SunBearing - 50f + i * 17f + 9f * ValueNoise.Hash(i, 0, 41);
            float height = 4f + 9f * ValueNoise.Hash(i, 1, 41);
            var dir = Direction(bearing, height);
            var cloud = Billboard(b, far, "Cloud", dir * (Distance - 10f), 1f, b.Materials.Cloud);
            cloud.Transform.LocalScale = new Vector3(34f + 26f * ValueNoise.Hash(i, 2, 41), 4f + 3f * ValueNoise.Hash(i, 3, 41), 1f);
        }
    }

    /// <summary>The way toward a compass bearing and height above the horizon, both in degrees.</summary>
    static Vector3 Direction(float bearing, float elevation)
    {
        float a = bearing * MathF.PI / 180f, e = elevation * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a) * MathF.Cos(e), MathF.Sin(e), MathF.Cos(a) * MathF.Cos(e));
    }

    // A square facing the town from far off; unlit, so neither light nor fog changes it.
    static SceneObject Billboard(TownBuildContext b, SceneObject sky, string name, Vector3 position, float size, Material material)
    {
        var obj = b.Scene.CreateObject(name, sky.Transform);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = Transform.LookRotation(Vector3.Normalize(position), Vector3.UnitY);
        obj.Transform.LocalScale = new Vector3(size, size, 1f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Quad(1f, 1f);
        renderer.Material = material;
        renderer.CastShadows = false;
        return obj;
    }
}
