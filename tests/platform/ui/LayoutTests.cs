/*
 * Checks how anchors, offsets and sizes become screen rectangles, and in what order elements are
 * drawn. The rectangles are read straight after building the widgets, without a Step, so layout
 * must be available on demand. Expected values are worked out by hand from the window size and the
 * scale, then compared through AssertRect.
 */
using System.Numerics;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Platform.Tests.UI;

public class LayoutTests
{
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(2560, 1440, 2f)]
    [InlineData(1920, 720, 1f)]
    [InlineData(640, 720, 0.5f)]
    public void Offsets_scale_with_the_smaller_ratio_and_anchors_follow_the_window(int width, int height, float scale)
    {
        // The scale is the smaller of width / 1280 and height / 720. For 640 by 720 that is
        // min(0.5, 1) = 0.5, and for 1920 by 720 it is min(1.5, 1) = 1.
        var ui = new UiScene(width, height);
        var centered = ui.Add<Image>("box").Centered(new Vector2(200, 100), new Vector2(0, 50));
        var panel = ui.Add<Image>("panel").Stretch(inset: 20);
        // Anchor and pivot are both the top right corner. The panel's right edge is at width - 20
        // and the offset takes 10 more, so a 40 wide box starts at width - 70, all in scaled
        // units.
        var corner = ui.Add<Image>("corner", panel).Anchored(new Vector2(1, 0), new Vector2(40, 40), new Vector2(-10, 10), pivot: new Vector2(1, 0));

        Assert.Equal(scale, UiLayout.Scale(ui.Engine));
        AssertRect(new UiRect(width / 2f - 100 * scale, height / 2f, 200 * scale, 100 * scale), centered.ScreenRect);
        AssertRect(new UiRect(20 * scale, 20 * scale, width - 40 * scale, height - 40 * scale), panel.ScreenRect);
        AssertRect(new UiRect(width - 70 * scale, 30 * scale, 40 * scale, 40 * scale), corner.ScreenRect);
    }

    [Fact]
    public void Elements_on_one_object_share_its_rectangle()
    {
        var ui = new UiScene();
        var obj = ui.Scene.CreateObject("Play", ui.Canvas.Transform);
        var image = obj.AddComponent<Image>().Centered(new Vector2(300, 80));
        var button = obj.AddComponent<Button>();
        var late = (Label)obj.AddComponent(new Label { Text = "Play" });

        Assert.Equal(image.ScreenRect, button.ScreenRect);
        Assert.Equal(image.ScreenRect, late.ScreenRect);
        // Resizing through the button must also change the image, because the rectangle belongs to
        // the object and not to the single element.
        button.Centered(new Vector2(100, 100));
        Assert.Equal(100, image.ScreenRect.Width);
    }

    [Fact]
    public void Draw_order_is_parents_first_then_children_by_order_and_skips_inactive_objects()
    {
        var ui = new UiScene();
        var back = ui.Add<Image>("back");
        var front = ui.Add<Image>("front");
        var child = ui.Add<Label>("child", back);
        var hidden = ui.Add<Image>("hidden");
        // Order ranks siblings, so back moves behind front in the list and takes child along. Were
        // it compared across the whole tree, child would come before its own parent.
        back.Order = 1;
        hidden.SceneObject.SetActive(false);

        var names = ui.Ui.ElementsInDrawOrder().Select(e => e.SceneObject.Name).ToArray();

        Assert.Equal(["Canvas", "front", "back", "child"], names);
    }

    static void AssertRect(UiRect expected, UiRect actual)
    {
        // Three decimals are enough here, as scaled float results need not match exactly.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
