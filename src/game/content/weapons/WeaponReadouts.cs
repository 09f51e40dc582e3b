using System.Numerics;
using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Game.Hud;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>
/// The weapon read-outs at the bottom right, where a desktop shooter shows them: the ammunition read-out
/// ("12 / 150", or the count alone for a weapon that does not reload) with its shadow as the second read-out, and
/// above it the grenade counter on a plate with a grenade icon. They take no touches, so looking about works through them.
/// </summary>
public static class WeaponReadouts
{
    /// <summary>Where the read-out hangs, as fractions of the screen from the bottom left.</summary>
    const float Right = 0.95f;
    const float Bottom = 0.05f;
    /// <summary>Font size as a fraction of the screen height: 34 pixels at 720.</summary>
    const float FontScale = 0.047f;

    static readonly Color Text = new(0.96f, 0.95f, 0.9f);
    static readonly Color Shadow = new(0f, 0f, 0f, 0.7f);
    static readonly Color Plate = new(0.05f, 0.04f, 0.06f, 0.55f);
    static readonly Color GrenadeGreen = new(0.42f, 0.52f, 0.27f);

    static readonly Lazy<Texture> grenadeIcon = new(() => TextureBuilder.Paint("GrenadeIcon", 32, 32, (u, v) =>
    {
        float x = u - 0.5f, y = 0.5f - v;
        bool body = x * x / 0.07f + (y + 0.08f) * (y + 0.08f) / 0.1f < 1f;
        bool cap = MathF.Abs(x) < 0.1f && y > 0.2f && y < 0.34f;
        bool lever = x > 0.08f && x < 0.16f && y > 0f && y < 0.32f;
        return body || cap ? GrenadeGreen : lever ? new Color(0.7f, 0.7f, 0.72f) : Color.Clear;
    }));

    /// <summary>The player's ammunition read-out, made by the weapon switcher when it starts.</summary>
    public static Template Ammo { get; } = new("Ammo Readout", MakeAmmo);

    static SceneObject MakeAmmo(Scene scene)
    {
        var root = scene.CreateObject("Ammo Readout", new Vector3(Right, Bottom, 2f));
        // First on its object, so the read-out is placed before it draws in the same frame.
        root.AddComponent<ReadoutAboveTouchControls>();
        Readout(root, Text, Vector2.Zero);
        var shade = scene.CreateObject("Shadow", new Vector3(0f, 0f, -0.5f), root.Transform);
        Readout(shade, Shadow, new Vector2(2f, -2f));
        return root;
    }

    /// <summary>A value holder with the three texts that draw it.</summary>
    static void Readout(SceneObject obj, Color colour, Vector2 shift)
    {
        var holder = obj.AddComponent<AmmoText>();
        holder.horizontalOffset = Right;
        holder.verticalOffset = Bottom;
        holder.fontScale = FontScale;
        var readout = obj.AddComponent<AmmoReadout>();
        readout.slashOffset += shift;
        readout.magazine = Part(obj, "", colour);
        readout.slash = Part(obj, "/", colour);
        readout.reserve = Part(obj, "", colour);
    }

    static ScreenText Part(SceneObject obj, string text, Color colour)
    {
        var part = obj.AddComponent<ScreenText>();
        part.Text = text;
        part.Color = colour;
        return part;
    }

    /// <summary>The grenade counter above the ammunition read-out; the weapon switcher writes its label.</summary>
    public static Label GrenadeCounter(Scene scene)
    {
        var ui = new MenuWidgets(scene);
        var hud = scene.CreateObject("Grenade HUD");
        var plate = ui.Box("Grenade Plate", hud, new Vector2(1f, 1f), new Vector2(96f, 44f), new Vector2(-100f, -100f), Plate);
        plate.GetComponent<Image>()!.BlocksPointer = false;
        var icon = scene.CreateObject("Grenade Icon", plate.Transform).AddComponent<Image>().Anchored(new Vector2(0f, 0.5f), new Vector2(30f, 30f), new Vector2(24f, 0f));
        icon.Texture = grenadeIcon.Value;
        icon.BlocksPointer = false;
        return ui.Text(plate, "", new Vector2(0.5f), new Vector2(50f, 40f), new Vector2(18f, 0f), 30f, MenuPalette.Text, name: "Grenade Count");
    }
}
