/*
 * Checks climbing speed, hanging still and leaving a ladder. AtLadder builds a ladder volume in
 * front of a wall, and the tests then steer by view pitch and keys and measure the vertical speed
 * once it has steadied.
 */
using System.Numerics;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Tests.Movement;

public class LadderTests
{
    /// <summary>A ladder volume 10 high against a slick wall just ahead of the player, who starts on the ladder's foot.</summary>
    static WalkerScene AtLadder()
    {
        var s = new WalkerScene();
        var wall = s.Box("Wall", new Vector3(0f, 6f, 1.2f), new Vector3(4f, 12f, 0.4f));
        // Zero friction with the Minimum rule keeps the contact frictionless whatever the player's
        // material, so pressing against the wall does not slow the climb.
        wall.GetComponent<BoxCollider>()!.Material = new PhysicMaterial(0f, 0f, FrictionCombine.Minimum);
        s.Volume<LadderVolume>("Ladder", new Vector3(0f, 5f, 0.7f), new Vector3(1f, 10f, 1f));
        s.Settle();
        return s;
    }

    static float ClimbRate(WalkerScene s, float seconds)
    {
        float from = s.Position.Y;
        s.Seconds(seconds);
        return (s.Position.Y - from) / seconds;
    }

    /// <summary>
    /// The rates fit a climbSpeed of 4: at pitch 85, 2 × (0.25 × 4 × 85 ÷ 48 + 0.2) is about 3.94.
    /// </summary>
    [Theory]
    // Forward climbs at twice 0.25 × climbSpeed × pitch ÷ 48 + 0.2: the ladder step sets that speed and the moving force adds it.
    [InlineData(0f, 0.4f)]
    [InlineData(48f, 2.4f)]
    [InlineData(85f, 3.94f)]
    public void Forward_input_climbs_faster_the_higher_the_view_looks(float pitch, float rate)
    {
        var s = AtLadder();
        Assert.True(s.Walker.climbing);
        s.Look.inputY = pitch;
        s.Walk(0, 1);
        s.Seconds(0.5f);
        Assert.Equal(rate, ClimbRate(s, 1f), 0.15f);
        Assert.True(s.Walker.hideWeapon);
        Assert.True(s.Walker.grounded);
    }

    [Theory]
    [InlineData(ControlNames.Jump, 3f)]
    [InlineData(ControlNames.Crouch, -3f)]
    [InlineData("", 0f)]
    public void Jump_climbs_up_crouch_climbs_down_and_a_climber_without_input_hangs_still(string control, float rate)
    {
        var s = AtLadder();
        s.Look.inputY = 85f;
        s.Walk(0, 1);
        // Climbs well off the floor first, so the downward row has room to descend during its
        // measurement.
        s.Seconds(1.5f);
        s.Walk(0, 0);
        if (control != "") s.Hold(control);
        s.Seconds(0.3f);
        Assert.Equal(rate, ClimbRate(s, 0.5f), 0.15f);
        // On the ladder the crouch key only moves the climber down and must not change the stance.
        Assert.False(s.Walker.crouched);
    }

    [Fact]
    public void Leaving_the_ladder_volume_ends_the_climb_and_gravity_takes_over()
    {
        var s = AtLadder();
        s.Look.inputY = 85f;
        s.Walk(0, 1);
        s.Seconds(1f);
        s.Walk(0, -1);
        Assert.True(s.StepUntil(() => !s.Walker.climbing, 1f));
        // Being grounded is not enough, because a climber counts as grounded too; the feet must
        // also be near the floor.
        Assert.True(s.StepUntil(() => s.Walker.grounded && s.Feet < 0.05f, 3f));
        Assert.True(s.Body.UseGravity);
    }
}
