/*
 * Puts the player in trigger volumes tagged as water and follows floating, diving, breath and
 * drowning through the walker's flags and the logged damage. The pool tests begin with the player
 * on the bottom, so they either wait for it to float up or hold crouch from the first frame to
 * stay under. Breath is timed from the start of the dive, and the gasp is counted through the
 * sound pool.
 */
using System.Numerics;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;

namespace ZombieHunt.Game.Tests.Movement;

public class WaterTests
{
    const float Surface = 3f;

    /// <summary>The player stands on the floor of a pool whose surface is 3 above it: over its head.</summary>
    static WalkerScene InPool(Action<FPSRigidBodyWalker>? configure = null, bool sounds = false)
    {
        var s = new WalkerScene(configure: configure, sounds: sounds);
        s.Volume<WaterVolume>("Pool", new Vector3(0f, Surface * 0.5f, 0f), new Vector3(20f, Surface, 20f), "Water");
        return s;
    }

    /// <summary>
    /// Eye level is the walker's eye height added to the top of the capsule, not to its centre or
    /// feet.
    /// </summary>
    static float Eye(WalkerScene s) => s.Capsule.Bounds.Max.Y + s.Walker.eyeHeight;

    [Fact]
    public void Deep_water_floats_the_player_with_the_eyes_just_above_the_surface()
    {
        var s = InPool();
        s.Seconds(4f);
        Assert.True(s.Walker.inWater);
        Assert.True(s.Walker.swimming);
        // Floating counts as grounded, even though the feet are far from the pool's floor.
        Assert.True(s.Walker.grounded);
        Assert.False(s.Walker.holdingBreath);
        Assert.False(s.Body.UseGravity);
        Assert.InRange(Eye(s) - Surface, 0f, 0.2f);
    }

    [Fact]
    public void Crouch_dives_and_jump_rises_back_to_the_surface_but_not_out_of_it()
    {
        var s = InPool();
        // The player first rises to the surface, so that the crouch is a real dive from there to
        // the bottom.
        s.Seconds(3f);
        s.Hold(ControlNames.Crouch);
        s.Seconds(2f);
        Assert.True(s.Walker.holdingBreath);
        Assert.True(s.Walker.belowWater);
        Assert.InRange(s.Feet, -0.05f, 0.3f);
        s.Hold(ControlNames.Crouch, false);
        s.Hold(ControlNames.Jump);
        // The peak over all 300 frames is kept, because a leap out of the water that fell back
        // would not show in the final position.
        float highest = float.MinValue;
        for (int i = 0; i < 300; i++)
        {
            s.Step();
            highest = MathF.Max(highest, Eye(s));
        }
        Assert.False(s.Walker.holdingBreath);
        Assert.InRange(highest - Surface, 0f, 0.3f);
    }

    [Fact]
    public void Walking_out_of_the_water_ends_every_water_state()
    {
        var s = new WalkerScene();
        // The puddle is 0.5 deep, enough to be in water but not to swim, and ends 2 ahead of the
        // player, who walks past that edge.
        s.Volume<WaterVolume>("Puddle", new Vector3(0f, 0.25f, 0f), new Vector3(4f, 0.5f, 4f), "Water");
        s.Settle();
        Assert.True(s.Walker.inWater);
        Assert.False(s.Walker.swimming);
        s.Walk(0, 1);
        s.Seconds(1.5f);
        Assert.False(s.Walker.inWater);
        Assert.False(s.Walker.swimming);
    }

    /// <summary>
    /// Hits fall at 15, 16.75, 18.5 and 20.25 seconds under water, so 17.2 seconds gives two and
    /// 20.5 gives four.
    /// </summary>
    [Theory]
    [InlineData(9.5f, false, 0)]
    [InlineData(10.5f, true, 0)]
    [InlineData(15.5f, true, 1)]
    [InlineData(17.2f, true, 2)]
    [InlineData(20.5f, true, 4)]
    public void Under_water_breath_runs_short_after_ten_seconds_and_drowning_hurts_every_1_75_from_fifteen(float under, bool drowning, int hits)
    {
        var s = InPool();
        s.Hold(ControlNames.Crouch);
        Assert.True(s.StepUntil(() => s.Walker.holdingBreath, 1f));
        float dived = s.Walker.diveStartTime;
        // Waiting is measured from the walker's own dive time, as the breath is not held from the
        // scene's very first frame.
        s.StepUntil(() => s.Now >= dived + under, 30f);
        Assert.Equal(drowning, s.Walker.drowning);
        Assert.Equal(hits, s.Damage.Hits.Count);
        Assert.All(s.Damage.Hits, hit => Assert.Equal(7f, hit));
    }

    [Fact]
    public void An_invulnerable_player_never_drowns()
    {
        var s = InPool();
        s.Player.invulnerable = true;
        s.Hold(ControlNames.Crouch);
        // Twenty seconds is well past both the shortness of breath at ten and the first hit at
        // fifteen.
        s.Seconds(20f);
        Assert.True(s.Walker.holdingBreath);
        Assert.False(s.Walker.drowning);
        Assert.Empty(s.Damage.Hits);
    }
}

public class SurfacingTests
{
    [Fact]
    public void Surfacing_after_running_short_of_breath_gasps_once()
    {
        var s = new WalkerScene(sounds: true);
        s.Volume<WaterVolume>("Pool", new Vector3(0f, 1.5f, 0f), new Vector3(20f, 3f, 20f), "Water");
        s.Hold(ControlNames.Crouch);
        // Eleven seconds lies between running short at ten and the first damage at fifteen, so a
        // gasp is due but no hit.
        s.Seconds(11f);
        Assert.True(s.Walker.drowning);
        s.Hold(ControlNames.Crouch, false);
        s.Hold(ControlNames.Jump);
        Assert.True(s.StepUntil(() => !s.Walker.holdingBreath, 5f));
        // The extra second gives a wrongly repeated gasp time to show in the count.
        s.Seconds(1f);
        Assert.False(s.Walker.drowning);
        Assert.Equal(1, s.Played("gasp"));
        Assert.Empty(s.Damage.Hits);
    }
}
