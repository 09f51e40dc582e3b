/*
 * Checks that the hunger and thirst bars fill in proportion to the need and share the colour of
 * their read-out, by giving both needs the same value and measuring each bar after one frame.
 */
using ZombieHunt.Game.Hud;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.Player;

public class NeedBarTests
{
    [Theory]
    [InlineData(0f, 0f, "normal")]
    [InlineData(50f, 0.5f, "normal")]
    [InlineData(70f, 0.7f, "yellow")]
    [InlineData(100f, 1f, "red")]
    public void The_hunger_and_thirst_bars_fill_with_the_need_in_the_colour_of_their_number(float need, float share, string colour)
    {
        var s = new PlayerScene();
        var player = s.Player;
        player.UpdateHunger(need);
        player.UpdateThirst(need);
        s.Step();

        foreach (var readout in new[] { player.hungerGuiObjInstance!, player.thirstGuiObjInstance! })
        {
            var bar = readout.GetComponentInChildren<NeedBar>()!;
            var fill = bar.fill!;
            // The fill may be drawn at another size than the full rectangle, so the height ratio
            // gives the scale for the expected width: a need of 70 expects 0.7 of the full width
            // times this ratio.
            float scale = fill.PixelInset.Height / bar.full.Height;
            Assert.Equal(bar.full.Width * share * scale, fill.PixelInset.Width, 2);
            // The normal colour is read from the read-out's own text rather than fixed here.
            var expected = colour switch { "yellow" => Color.Yellow, "red" => Color.Red, _ => readout.GetComponent<ScreenText>()!.Color };
            Assert.Equal(expected, fill.Color);
        }
    }
}
