/*
 * Builds a simple outdoor scene step by step as an iterator, so nothing is created until the
 * caller enumerates it. Lighting, fog, camera, sun and ground come before the single yield, and
 * the black cover with its fade only when the caller asks for the next value. An enumeration that
 * stops at the yield therefore leaves a scene without the cover.
 */
using System.Numerics;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Content;

/// <summary>Scene 1 until the levels arrive: lit ground under a dusk sky, opening from black; the back key returns to the menu.</summary>
public static class LevelPlaceholderScene
{
    public const int Index = 1;

    public static IEnumerable<float> Build(Scene scene)
    {
        var look = scene.CreateObject("RenderSettings").AddComponent<RenderSettings>();
        look.Ambient = new Color(0.55f, 0.46f, 0.58f);
        look.Fog = true;
        look.FogColor = MenuPalette.Fog;
        look.FogStart = 10f;
        look.FogEnd = 60f;

        var eye = scene.CreateObject("LevelCamera", new Vector3(0f, 1.7f, -6f));
        // Looks from height 1.7 to 1.2 over 16 units, a downward pitch of about 1.8 degrees.
        eye.Transform.LookAt(new Vector3(0f, 1.2f, 10f));
        var camera = eye.AddComponent<Camera>();
        camera.BackgroundColor = MenuPalette.Sky;
        eye.AddComponent<BackToMenu>();

        var sun = scene.CreateObject("Sunset");
        sun.Transform.EulerAngles = new Vector3(25f, -40f, 0f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = MenuPalette.Sunset;
        light.Intensity = 1.4f;

        var ground = scene.CreateObject("Ground");
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Plane(200f, 200f, 10);
        renderer.Material = new Material("Grass", new Color(0.42f, 0.50f, 0.28f), TextureBuilder.Noise("LevelGrass", 64, new Color(0.6f, 0.65f, 0.55f), Color.White, seed: 11))
        {
            TextureScale = 40f,
        };
        yield return 0.5f;

        var cover = scene.CreateObject("FadeCover").AddComponent<Image>().Stretch();
        cover.Color = Color.Black;
        cover.Order = 100;
        // The fade sits on the cover's own object, so both go when that object is destroyed.
        var fade = cover.SceneObject.AddComponent<FadeFromBlack>();
        fade.Cover = cover;
        fade.Duration = 1.2f;
    }
}
