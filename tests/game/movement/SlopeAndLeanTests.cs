/*
 * Checks walking up ramps, resting on them without sliding, and leaning to either side with or
 * without a wall. Ramp tests share BeforeRamp, which sets a tilted box before a settled player;
 * the lean test builds its own scene.
 */
using System.Numerics;
using ZombieHunt.Game.Input;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests.Movement;

public class SlopeAndLeanTests
{
    /// <summary>A ramp rising ahead of the player (toward +Z) at the given angle, its foot just in front of the player.</summary>
    static WalkerScene BeforeRamp(float degrees, out SceneObject ramp)
    {
        var s = new WalkerScene();
        const float length = 12f;
        float radians = degrees * MathF.PI / 180f;
        // Lowers the centre by half the slab's thickness along the tilt, so the upper face starts
        // at floor level near z = 1. At 25 degrees the centre is at about y = 2.31 and z = 6.44.
        var centre = new Vector3(0f, 0.5f * length * MathF.Sin(radians) - 0.5f * MathF.Cos(radians) * 0.5f, 1f + 0.5f * length * MathF.Cos(radians));
        ramp = s.Box("Ramp", centre, new Vector3(4f, 0.5f, length), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, -radians));
        s.Settle();
        return s;
    }

    /// <summary>
    /// The second number is a height to exceed on the gentle slope but an upper limit on the steep
    /// one.
    /// </summary>
    [Theory]
    [InlineData(25f, 3f)]
    [InlineData(60f, 0.8f)]
    public void The_player_walks_up_gentle_slopes_but_gets_no_further_than_a_foothold_up_steep_ones(float degrees, float highest)
    {
        var s = BeforeRamp(degrees, out _);
        s.Walk(0, 1);
        float reached = 0f;
        for (int i = 0; i < 180; i++)
        {
            s.Step();
            // Keeps the highest point, since the player may slip back before the run ends.
            reached = MathF.Max(reached, s.Feet);
        }
        if (degrees < 40f) Assert.True(reached > highest, $"reached only {reached}");
        else Assert.InRange(reached, 0f, highest);
    }

    [Fact]
    public void Standing_still_on_a_walkable_slope_does_not_slide()
    {
        var s = BeforeRamp(25f, out _);
        s.Walk(0, 1);
        s.Seconds(1.2f);
        s.Walk(0, 0);
        s.Seconds(0.5f);
        var rest = s.Position;
        s.Seconds(2f);
        Assert.True(s.Walker.frictionState);
        Assert.Equal(0f, Vector3.Distance(rest, s.Position), 0.05f);
    }

    [Theory]
    [InlineData(ControlNames.LeanRight, 0f, 0.75f)]
    [InlineData(ControlNames.LeanLeft, 0f, -0.75f)]
    [InlineData(ControlNames.LeanRight, 0.9f, 0f)]
    [InlineData(ControlNames.LeanLeft, 0.9f, -0.75f)]
    public void A_lean_eases_in_where_the_side_is_clear_and_never_into_a_wall(string control, float wallToTheRight, float lean)
    {
        var s = new WalkerScene();
        // The wall's near face stands exactly wallToTheRight from the centre, and 0 means no wall.
        // It must stop a lean to the right but not one to the left.
        if (wallToTheRight > 0f) s.Box("Wall", new Vector3(wallToTheRight + 0.2f, 1.5f, 0f), new Vector3(0.4f, 3f, 4f));
        s.Settle();
        s.Hold(control);
        s.Seconds(0.05f);
        float early = s.Walker.leanPos;
        s.Seconds(0.5f);
        Assert.Equal(lean, s.Walker.leanAmt, 3);
        Assert.Equal(lean, s.Walker.leanPos, 0.01f);
        // After 0.05 seconds at most 90% of the lean may be reached, here 0.675, so a jump
        // straight to the target fails. With a blocked lean the range shrinks to exactly 0.
        Assert.InRange(MathF.Abs(early), 0f, MathF.Abs(lean) * 0.9f);
        s.Hold(control, false);
        s.Seconds(0.5f);
        Assert.Equal(0f, s.Walker.leanPos, 0.01f);
    }
}
