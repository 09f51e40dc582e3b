using System.Numerics;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;
using UiText = ZombieHunt.Platform.UI.TextAlignment;

namespace ZombieHunt.Game.Content.Menu;

/// <summary>Makes the menu's widgets in its look. Sizes and offsets are reference pixels (1280×720), Y down.</summary>
internal sealed class MenuWidgets(Scene scene)
{
    const float Corner = 10f;
    /// <summary>Small enough for the longest weapon name, "Frag Grenade", to fit a card.</summary>
    const float CardNameSize = 17f;

    /// <summary>A panel filling the window, drawn at <paramref name="order"/> among the panels.</summary>
    public SceneObject Screen(string name, int order, Color background)
    {
        var obj = scene.CreateObject(name);
        var image = obj.AddComponent<Image>().Stretch();
        image.Color = background;
        image.Order = order;
        return obj;
    }

    /// <summary>A rounded box placed at <paramref name="anchor"/> of its parent.</summary>
    public SceneObject Box(string name, SceneObject parent, Vector2 anchor, Vector2 size, Vector2 offset, Color color, Vector2? pivot = null)
    {
        var obj = scene.CreateObject(name, parent.Transform);
        var image = obj.AddComponent<Image>().Anchored(anchor, size, offset, pivot);
        image.Color = color;
        image.CornerRadius = Corner;
        return obj;
    }

    /// <summary>A dialog: a dimmed screen that stops touches to what lies under it, with a framed box in the middle.</summary>
    public (SceneObject Screen, SceneObject Box) Dialog(string name, int order, Vector2 size, string title)
    {
        var screen = Screen(name, order, MenuPalette.Dim);
        var frame = Box("Frame", screen, new Vector2(0.5f), size + new Vector2(6f), default, MenuPalette.PanelEdge);
        var box = Box("Box", frame, new Vector2(0.5f), size, default, MenuPalette.Panel);
        Text(box, title, new Vector2(0.5f, 0f), new Vector2(size.X - 40f, 64f), new Vector2(0f, 44f), 40f, MenuPalette.Text);
        return (screen, box);
    }

    public Label Text(SceneObject parent, string text, Vector2 anchor, Vector2 size, Vector2 offset, float fontSize, Color color,
        UiText alignment = UiText.Center, string name = "Text")
    {
        var obj = scene.CreateObject(name, parent.Transform);
        var label = obj.AddComponent<Label>().Anchored(anchor, size, offset);
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A button with a caption; <paramref name="onClick"/> runs when it is pressed.</summary>
    public Button Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 size, Vector2 offset, Color color,
        Action onClick, float fontSize = 28f, Color? textColor = null)
    {
        var obj = Box(name, parent, anchor, size, offset, color);
        var button = obj.AddComponent<Button>();
        button.Image = obj.GetComponent<Image>();
        button.OnClick = onClick;
        if (caption.Length > 0) Text(obj, caption, new Vector2(0.5f), size, default, fontSize, textColor ?? MenuPalette.Text, name: "Caption");
        return button;
    }

    /// <summary>A slider from <paramref name="min"/> to <paramref name="max"/> on a dark track.</summary>
    public Slider Slider(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, float min, float max, bool interactable = true)
    {
        var track = Box(name + "Track", parent, anchor, size, offset, MenuPalette.Track);
        var obj = scene.CreateObject(name, track.Transform);
        var slider = obj.AddComponent<Slider>().Stretch();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Interactable = interactable;
        return slider;
    }

    public Toggle Toggle(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var obj = Box(name, parent, anchor, size, offset, MenuPalette.Track);
        return obj.AddComponent<Toggle>();
    }

    /// <summary>
    /// The armoury's row of weapon cards, <paramref name="y"/> below the middle of <paramref name="box"/>: a card per
    /// weapon that chooses it, under a locked cover of the same size for a weapon not owned. Both lists are in weapon order.
    /// </summary>
    public (SceneObject[] Owned, SceneObject[] NotOwned) WeaponCards(SceneObject box, float y, Action<int> equip, Action<int> unEquip)
    {
        var centre = new Vector2(0.5f);
        var bottom = new Vector2(0.5f, 1f);
        var card = TextureBuilder.Gradient("ArmouryCard", 4, 64, new Color(0.94f, 0.90f, 0.96f), new Color(0.60f, 0.54f, 0.68f));
        var cardSize = new Vector2(132f, 200f);
        var owned = new SceneObject[WeaponNames.Count];
        var notOwned = new SceneObject[WeaponNames.Count];
        var captions = new Label[WeaponNames.Count];
        for (int i = 0; i < WeaponNames.Count; i++)
        {
            int index = i;
            string name = WeaponNames.All[i];
            var at = new Vector2((i - 3) * 146f, y);
            var face = Button(box, name, "", centre, cardSize, at, Color.White, () => equip(index));
            // The card's texture draws square, so the card and its cover are square too: no corner of one shows past the other.
            face.Image!.Texture = card;
            face.Image.CornerRadius = 0f;
            Text(face.SceneObject, name, centre, new Vector2(cardSize.X - 8f, 60f), new Vector2(0f, -30f), CardNameSize, MenuPalette.DarkText);
            captions[i] = Text(face.SceneObject, MenuContent.CardEquip, bottom, new Vector2(cardSize.X, 30f), new Vector2(0f, -26f), 20f, MenuPalette.DarkText);
            owned[i] = face.SceneObject;
            var cover = Button(box, name + "NotOwned", "", centre, cardSize, at, MenuPalette.Locked, () => unEquip(index));
            cover.Order = 1;
            cover.Image!.CornerRadius = 0f;
            Text(cover.SceneObject, name, centre, new Vector2(cardSize.X - 8f, 60f), new Vector2(0f, -50f), CardNameSize, MenuPalette.MutedText);
            Padlock(cover.SceneObject, centre, new Vector2(0f, 14f), 44f, MenuPalette.Locked);
            Text(cover.SceneObject, MenuContent.CardNotOwned, bottom, new Vector2(cardSize.X, 30f), new Vector2(0f, -26f), 20f, MenuPalette.MutedText);
            notOwned[i] = cover.SceneObject;
        }
        var mark = box.AddComponent<EquippedMark>();
        mark.cards = owned;
        mark.captions = captions;
        mark.equipText = MenuContent.CardEquip;
        mark.equippedText = MenuContent.CardEquipped;
        return (owned, notOwned);
    }

    /// <summary>A small padlock drawn from three shapes: shackle, the hole inside it, and the body.</summary>
    public void Padlock(SceneObject parent, Vector2 anchor, Vector2 offset, float size, Color holeColor)
    {
        var shackle = Box("Shackle", parent, anchor, new Vector2(size * 0.6f, size * 0.6f), offset + new Vector2(0f, -size * 0.25f), MenuPalette.LockMetal);
        shackle.GetComponent<Image>()!.CornerRadius = size * 0.3f;
        var hole = Box("Hole", shackle, new Vector2(0.5f), new Vector2(size * 0.34f, size * 0.4f), new Vector2(0f, size * 0.06f), holeColor);
        hole.GetComponent<Image>()!.CornerRadius = size * 0.17f;
        Box("Body", parent, anchor, new Vector2(size * 0.8f, size * 0.55f), offset + new Vector2(0f, size * 0.18f), MenuPalette.LockMetal);
    }
}
