/*
 * Builds the menu's scenery in code: camera and lights, ground and silhouettes, the weapon
 * displays and two audio sources. Each public method takes the scene and adds its own objects;
 * none looks up what another made, so they need no order among themselves. The view and the
 * displays are tied through DisplayPoint, while the stand's height is written out separately in
 * BuildGround and must be kept below that point by hand. Scenery pieces go through Solid, which
 * gives each object a renderer with its own material.
 */
using System.Numerics;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Menu;

/// <summary>The menu's 3D backdrop: a stone stand in a field at dusk, with the store's weapons turning on top.</summary>
internal static class MenuWorld
{
    /// <summary>Where the shown weapon turns; the camera looks a little to its right, leaving room for the store's side column.</summary>
    static readonly Vector3 DisplayPoint = new(0f, 0.98f, 0f);

    public static void BuildView(Scene scene)
    {
        var look = scene.CreateObject("RenderSettings").AddComponent<RenderSettings>();
        look.Ambient = MenuPalette.Ambient;
        look.Fog = true;
        look.FogColor = MenuPalette.Fog;
        look.FogStart = 6f;
        look.FogEnd = 30f;

        // Camera and target share X 0.55, so the view only tilts and does not turn sideways: it
        // drops from 1.55 to 0.93 over a depth of 3.4, about 10 degrees. Changing one X without
        // the other would swing the view.
        var eye = scene.CreateObject("MenuCamera", new Vector3(0.55f, 1.55f, -3.4f));
        eye.Transform.LookAt(DisplayPoint + new Vector3(0.55f, -0.05f, 0f));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = MenuPalette.Sky;
        eye.AddComponent<StandInView>().standPoint = DisplayPoint;
        eye.AddComponent<AudioListener>();

        var sun = scene.CreateObject("Sunset");
        sun.Transform.EulerAngles = new Vector3(18f, -60f, 0f);
        var sunLight = sun.AddComponent<Light>();
        sunLight.Kind = LightKind.Directional;
        sunLight.Color = MenuPalette.Sunset;
        sunLight.Intensity = 1.1f;

        // Above and to the left of the weapon, on the camera's side, about 1.7 units away. A range
        // of 6 covers the stand but stops short of the fence at Z 9 and the trees.
        var fill = scene.CreateObject("StandLight", DisplayPoint + new Vector3(-0.8f, 0.9f, -1.2f));
        var fillLight = fill.AddComponent<Light>();
        fillLight.Color = MenuPalette.MoonFill;
        fillLight.Intensity = 0.8f;
        fillLight.Range = 6f;
    }

    public static void BuildGround(Scene scene)
    {
        var ground = Solid(scene, "Ground", MeshBuilder.Plane(80f, 80f, 8), MenuPalette.Ground, Vector3.Zero);
        // Relies on Solid having added both the renderer and its material. That material belongs
        // to the ground alone, so the texture reaches no other piece.
        ground.GetComponent<MeshRenderer>()!.Material!.Texture = TextureBuilder.Noise("MenuGround", 64, new Color(0.7f, 0.7f, 0.7f), Color.White, seed: 5);
        // Cylinders are placed by their middle: 0.55 high at 0.275 fills 0 to 0.55, and the 0.05
        // slab at 0.575 rests on it, ending at 0.6. That leaves 0.38 up to DisplayPoint for the
        // turning weapon.
        Solid(scene, "Stand", MeshBuilder.Flatten(MeshBuilder.Cylinder(0.4f, 0.55f, 10)), MenuPalette.Stone, new Vector3(0f, 0.275f, 0f));
        Solid(scene, "StandTop", MeshBuilder.Flatten(MeshBuilder.Cylinder(0.48f, 0.05f, 10)), MenuPalette.StandTop, new Vector3(0f, 0.575f, 0f));

        var sunDisc = scene.CreateObject("SunDisc", new Vector3(-14f, 3.5f, 30f));
        // Twice its position lies on the line from the world origin through the disc, so the disc
        // stays square to the origin if it is moved.
        sunDisc.Transform.LookAt(sunDisc.Transform.Position * 2f);
        var glow = new Material("SunGlow", new Color(1f, 0.55f, 0.3f), TextureBuilder.Glow("SunGlow", 64, Color.White)) { Unlit = true, Transparent = true };
        var discRenderer = sunDisc.AddComponent<MeshRenderer>();
        discRenderer.Mesh = MeshBuilder.Quad(14f, 14f);
        discRenderer.Material = glow;
        discRenderer.CastShadows = false;

        var tree = DeadTree();
        var fence = new ModelBuilder();
        // Nine posts 1.4 apart span X 0 to 11.2. Heights cycle through 1.1, 1.25 and 1.4 around
        // the same middle, 0.55, so taller posts sink into the ground instead of floating.
        for (int i = 0; i < 9; i++) fence.Add(MeshBuilder.Box(0.12f, 1.1f + (i % 3) * 0.15f, 0.12f), new Vector3(i * 1.4f, 0.55f, 0f), new Vector3(0f, 0f, (i % 2 == 0 ? 4f : -6f)));
        // Centred on the posts' midpoint, 11.2 / 2 = 5.6; a new post count or spacing needs a new
        // centre and length here.
        fence.Add(MeshBuilder.Box(11.5f, 0.1f, 0.06f), new Vector3(5.6f, 0.8f, 0f), new Vector3(0f, 0f, 2f));
        var fenceMesh = fence.Build("Fence", flatShaded: true);
        Solid(scene, "Fence", fenceMesh, MenuPalette.Silhouette, new Vector3(-8f, 0f, 9f));
        (Vector3 At, float Turn, float Size)[] trees = [(new(-6f, 0f, 12f), 20f, 1.2f), (new(5.5f, 0f, 14f), -35f, 1.5f), (new(9f, 0f, 8f), 80f, 1f), (new(-11f, 0f, 18f), 140f, 1.7f)];
        foreach (var (at, turn, size) in trees)
        {
            var obj = Solid(scene, "DeadTree", tree, MenuPalette.Silhouette, at);
            obj.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
            // The tree's foot is at its origin, so scaling keeps it on the ground: at 1.7 the 3.2
            // trunk grows to about 5.4.
            obj.Transform.LocalScale = new Vector3(size);
        }
    }

    /// <summary>The seven store displays, named after their weapons; only the first is shown at the start.</summary>
    public static SceneObject[] BuildDisplays(Scene scene)
    {
        // One material serves all displays, so changing it on one weapon changes it on the others.
        var material = new Material("WeaponDisplay", Color.White);
        var displays = new SceneObject[WeaponNames.Count];
        for (int i = 0; i < displays.Length; i++)
        {
            var display = scene.CreateObject(WeaponNames.All[i], DisplayPoint);
            display.Transform.LocalEulerAngles = new Vector3(0f, -25f, 0f);
            display.AddComponent<WeaponsRotation>();
            var renderer = display.AddComponent<MeshRenderer>();
            // The same index picks the name, the model and the place in the returned array, so the
            // order of names and models must agree.
            renderer.Mesh = WeaponDisplayModels.Build(i);
            renderer.Material = material;
            display.SetActive(i == 0);
            displays[i] = display;
        }
        return displays;
    }

    /// <summary>The menu music (looping) and the interface-sound source, on the menu's object.</summary>
    public static AudioSource[] BuildSources(Scene scene, SceneObject owner)
    {
        var music = scene.CreateObject("Music", owner.Transform).AddComponent<AudioSource>();
        music.Loop = true;
        var interfaceSound = scene.CreateObject("InterfaceSound", owner.Transform).AddComponent<AudioSource>();
        // Callers can tell the two apart only by position: music first, interface sound second.
        return [music, interfaceSound];
    }

    static Mesh DeadTree()
    {
        // The trunk is 3.2 long and centred at 1.6, which puts its foot at the origin; the
        // branches are likewise placed by their middles, then leaned.
        var tree = new ModelBuilder()
            .Add(MeshBuilder.Cylinder(0.16f, 3.2f, 6), new Vector3(0f, 1.6f, 0f), new Vector3(0f, 0f, 4f))
            .Add(MeshBuilder.Cylinder(0.07f, 1.4f, 5), new Vector3(0.45f, 2.4f, 0f), new Vector3(0f, 0f, -50f))
            .Add(MeshBuilder.Cylinder(0.06f, 1.1f, 5), new Vector3(-0.35f, 2.8f, 0.1f), new Vector3(20f, 0f, 45f))
            .Add(MeshBuilder.Cylinder(0.05f, 0.8f, 5), new Vector3(0.1f, 3.3f, -0.2f), new Vector3(-30f, 0f, -15f));
        return tree.Build("DeadTree", flatShaded: true);
    }

    /// <summary>
    /// Adds a renderer but no collider, so these pieces are only for sight. The mesh may be shared
    /// between calls; the material is new each time.
    /// </summary>
    static SceneObject Solid(Scene scene, string name, Mesh mesh, Color color, Vector3 at)
    {
        var obj = scene.CreateObject(name, at);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(name, color);
        return obj;
    }
}
