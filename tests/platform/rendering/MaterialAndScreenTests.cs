/*
 * Checks the colours that a material draws with and the pixel rectangles of screen textures and
 * texts. A material keeps colours by property name, and its draw colour and blending follow from
 * them. Screen elements read their object's position as a fraction of the screen, then add pixel
 * offsets, with y counted upward from the bottom.
 */
using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Tests.Rendering;

public class MaterialAndScreenTests
{
    [Fact]
    public void The_draw_colour_is_the_colour_times_the_tint_where_a_tint_is_set()
    {
        var material = new Material("flash", new Color(1f, 0.5f, 0.2f));
        Assert.Equal(new Color(1f, 0.5f, 0.2f), material.DrawColor);
        Assert.False(material.HasColor(Material.TintColorProperty));
        // An unset tint reads as white, which changes nothing when multiplied, so HasColor is the
        // way to tell it from a tint set to white.
        Assert.Equal(Color.White, material.GetColor(Material.TintColorProperty));

        material.SetColor(Material.TintColorProperty, new Color(0.5f, 1f, 1f, 0.5f));
        // Multiplied channel by channel, alpha included: (1 × 0.5, 0.5 × 1, 0.2 × 1, 1 × 0.5). The
        // alpha of 0.5 alone then makes the material blend.
        Assert.Equal(new Color(0.5f, 0.5f, 0.2f, 0.5f), material.DrawColor);
        Assert.True(material.IsBlended);

        material.SetColor(Material.ColorProperty, Color.Black);
        Assert.Equal(Color.Black, material.Color);
        material.SetColor("_Glow", Color.Red);
        Assert.Equal(Color.Red, material.GetColor("_Glow"));

        var copy = material.Clone("copy");
        copy.SetColor(Material.TintColorProperty, Color.White);
        // The clone takes all colours along but holds its own set, so changing its tint leaves the
        // source as it was.
        Assert.Equal(new Color(0.5f, 1f, 1f, 0.5f), material.GetColor(Material.TintColorProperty));
        Assert.Equal(Color.Red, copy.GetColor("_Glow"));
    }

    [Fact]
    public void Only_transparent_or_see_through_materials_blend()
    {
        var material = new Material("wall", Color.Gray);
        Assert.False(material.IsBlended);
        material.Color = Color.Gray.WithAlpha(0.4f);
        Assert.True(material.IsBlended);
        Assert.True(new Material("glass", Color.White) { Transparent = true }.IsBlended);
    }

    [Fact]
    public void A_screen_texture_hangs_its_inset_from_its_screen_point_measured_from_the_bottom_left()
    {
        var engine = new Engine();
        var obj = engine.StartEmptyScene().CreateObject("crosshair", new Vector3(0.5f, 0.5f, 0f));
        var crosshair = obj.AddComponent<ScreenTexture>();
        crosshair.PixelInset = new PixelRect(-32f, -32f, 64f, 64f);
        // 0.5 × 1280 - 32 = 608 and 0.5 × 720 - 32 = 328.
        Assert.Equal(new PixelRect(608f, 328f, 64f, 64f), crosshair.ScreenRect(1280, 720));
        Assert.Contains(crosshair, engine.Registry<ScreenElement>());

        crosshair.Enabled = false;
        Assert.DoesNotContain(crosshair, engine.Registry<ScreenElement>());
    }

    /// <summary>
    /// The anchor names the part of the block that sits on the anchor point, and y is the block's
    /// lower edge. UpperLeft therefore hangs it below, 220 - 40 = 180, and LowerRight puts it to
    /// the left, 100 - 80 = 20.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100f, 180f)]
    [InlineData(TextAnchor.MiddleCenter, 60f, 200f)]
    [InlineData(TextAnchor.LowerRight, 20f, 220f)]
    public void Screen_text_places_its_block_by_its_anchor(TextAnchor anchor, float x, float y)
    {
        var engine = new Engine();
        var text = engine.StartEmptyScene().CreateObject("ammo", new Vector3(0.1f, 0.25f, 0f)).AddComponent<ScreenText>();
        text.Anchor = anchor;
        text.PixelOffset = new Vector2(-20f, 20f);
        // Anchor point: (0.1 × 1200 − 20, 0.25 × 800 + 20) = (100, 220) for a block 80 × 40.
        Assert.Equal(new PixelRect(x, y, 80f, 40f), text.ScreenRect(new Vector2(80f, 40f), 1200, 800));
    }

    [Fact]
    public void Screen_text_takes_its_colour_from_its_material()
    {
        var engine = new Engine();
        var text = engine.StartEmptyScene().CreateObject("health").AddComponent<ScreenText>();
        // The text keeps no colour apart from its material's, so writes on either side must show
        // on the other.
        text.Material.SetColor(Material.ColorProperty, Color.Red);
        Assert.Equal(Color.Red, text.Color);
        text.Color = Color.Yellow;
        Assert.Equal(Color.Yellow, text.Material.DrawColor);
    }
}
