using System.Numerics;
using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Content.Player;

/// <summary>
/// The level's heads-up plate at the top centre: the health number on the label tagged "PlayerHealth", which the
/// player finds when it starts. It takes no touches, so looking about works through it.
/// </summary>
public static class PlayerHud
{
    static readonly Color Plate = new(0.05f, 0.04f, 0.06f, 0.55f);

    public static SceneObject Build(Scene scene)
    {
        var ui = new MenuWidgets(scene);
        var hud = scene.CreateObject("Level HUD");
        var plate = ui.Box("Health Plate", hud, new Vector2(0.5f, 0f), new Vector2(150f, 52f), new Vector2(0f, 36f), Plate);
        plate.GetComponent<Image>()!.BlocksPointer = false;
        var icon = scene.CreateObject("Health Icon", plate.Transform).AddComponent<Image>().Anchored(new Vector2(0f, 0.5f), new Vector2(32f, 32f), new Vector2(30f, 0f));
        icon.Texture = PlayerArt.HealthIcon;
        icon.BlocksPointer = false;
        var label = ui.Text(plate, "", new Vector2(0.5f), new Vector2(90f, 44f), new Vector2(18f, 0f), 34f, MenuPalette.Text, name: "Player Health");
        label.SceneObject.Tag = FPSPlayer.PlayerHealthTag;
        return hud;
    }
}
