using System.Numerics;
using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Input;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Player;

/// <summary>
/// The templates of the player's read-outs. The player makes them at the screen's origin (bottom left), so each
/// places itself by pixel offsets of the reference screen, scaled with the window like the UI: health, hunger and thirst in a row along the bottom, clear of the touch stick; the
/// help at the top left; the crosshair and the hit marker at the centre (made there). Screen texts and textures draw
/// in the order of their depth: read-outs 1–2, crosshair 5, pain flash 20, fades 50.
/// </summary>
public static class PlayerReadouts
{
    const int FontSize = 30;
    const float RowY = 26f;
    static readonly Color Shadow = new(0f, 0f, 0f, 0.7f);
    static readonly Color Text = new(0.96f, 0.95f, 0.9f);

    public static Template Health { get; } = new("Health Readout", scene => Readout<HealthText>(scene, "Health Readout", 330f, PlayerArt.HealthIcon, h => h.textColor = Text, h => h.textColor = Shadow));
    public static Template Hunger { get; } = new("Hunger Readout", scene => NeedBars.Add<HungerText>(scene, Readout<HungerText>(scene, "Hunger Readout", 470f, PlayerArt.HungerIcon, h => h.textColor = Text, h => h.textColor = Shadow), 470f, RowY));
    public static Template Thirst { get; } = new("Thirst Readout", scene => NeedBars.Add<ThirstText>(scene, Readout<ThirstText>(scene, "Thirst Readout", 610f, PlayerArt.ThirstIcon, h => h.textColor = Text, h => h.textColor = Shadow), 610f, RowY));
    public static Template Help { get; } = new("Help Readout", MakeHelp);
    public static Template Crosshair { get; } = new("Crosshair", scene => Reticle(scene, "Crosshair", 36f, 5f));
    public static Template Hitmarker { get; } = new("Hitmarker", scene => Reticle(scene, "Hitmarker", 44f, 5.5f));
    public static Template PainFlash { get; } = new("Pain Fade", scene => Cover<PainFade>(scene, "Pain Fade", 20f));
    public static Template LevelFade { get; } = new("Level Load Fade", scene => Cover<LevelLoadFade>(scene, "Level Load Fade", 50f));

    /// <summary>The keyboard and mouse controls the help shows, with the keys as they are bound now (changed keys included).</summary>
    public static string HelpFor(BindingTable keys)
    {
        string Key(string control) => keys.PrimaryKey(control) is { } key ? InputNames.Of(key) : "-";
        return string.Join('\n',
            $"{Key(ControlNames.Forward)} {Key(ControlNames.Left)} {Key(ControlNames.Back)} {Key(ControlNames.Right)}  move        mouse  look",
            "left click  fire     right click  aim",
            $"{Key(ControlNames.Jump)}  jump   {Key(ControlNames.Crouch)}  crouch   {Key(ControlNames.Prone)}  prone",
            $"{Key(ControlNames.Sprint)}  sprint   {Key(ControlNames.LeanLeft)} / {Key(ControlNames.LeanRight)}  lean   {Key(ControlNames.Use)}  use",
            $"{Key(ControlNames.Reload)}  reload   {Key(ControlNames.BulletTime)}  bullet time",
            $"Esc  pause   {Key(ControlNames.Help)}  show or hide this help");
    }

    /// <summary>
    /// A number with its value holder, and in children a shadow copy (the second holder) and an icon. The number's
    /// own text is the one whose colour the player sets.
    /// </summary>
    static SceneObject Readout<T>(Scene scene, string name, float x, Texture icon, Action<T> own, Action<T> shadow) where T : Component, new()
    {
        var root = scene.CreateObject(name);
        root.AddComponent<ReadoutScale>();
        own(root.AddComponent<T>());
        var number = root.AddComponent<ScreenText>();
        Number(number, new Vector2(x + 40f, RowY), Text);

        var shade = scene.CreateObject("Shadow", new Vector3(0f, 0f, -0.5f), root.Transform);
        shadow(shade.AddComponent<T>());
        Number(shade.AddComponent<ScreenText>(), new Vector2(x + 42f, RowY - 2f), Shadow);

        var picture = scene.CreateObject("Icon", root.Transform);
        var image = picture.AddComponent<ScreenTexture>();
        image.Texture = icon;
        image.PixelInset = new PixelRect(x, RowY, 32f, 32f);
        return root;
    }

    static void Number(ScreenText text, Vector2 offset, Color colour)
    {
        text.FontSize = FontSize;
        text.Anchor = TextAnchor.LowerLeft;
        text.PixelOffset = offset;
        text.Color = colour;
    }

    static SceneObject MakeHelp(Scene scene)
    {
        var root = scene.CreateObject("Help Readout");
        root.AddComponent<HelpReadout>().compose = HelpFor;
        root.AddComponent<ReadoutScale>();
        var shade = scene.CreateObject("Shadow", new Vector3(0f, 1f, 0.5f), root.Transform);
        string help = HelpFor(scene.Engine.Input.Bindings);
        HelpLines(shade.AddComponent<ScreenText>(), help, new Vector2(22f, -78f), Shadow);
        var lines = scene.CreateObject("Lines", new Vector3(0f, 1f, 1f), root.Transform);
        HelpLines(lines.AddComponent<ScreenText>(), help, new Vector2(20f, -76f), Text);
        return root;
    }

    static void HelpLines(ScreenText text, string help, Vector2 offset, Color colour)
    {
        text.Text = help;
        text.FontSize = 18;
        text.Anchor = TextAnchor.UpperLeft;
        text.PixelOffset = offset;
        text.Color = colour;
    }

    /// <summary>A reticle centred on its object's screen point; the player gives it its texture.</summary>
    static SceneObject Reticle(Scene scene, string name, float size, float depth)
    {
        var root = scene.CreateObject(name, new Vector3(0.5f, 0.5f, depth));
        root.AddComponent<ScreenTexture>().PixelInset = new PixelRect(-size * 0.5f, -size * 0.5f, size, size);
        return root;
    }

    static SceneObject Cover<T>(Scene scene, string name, float depth) where T : Component, new()
    {
        var root = scene.CreateObject(name, new Vector3(0f, 0f, depth));
        root.AddComponent<ScreenTexture>().Color = Color.Clear;
        root.AddComponent<T>();
        return root;
    }
}
