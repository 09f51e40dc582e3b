/*
 * Checks how high a jump goes, when a second one is allowed after landing, and when aiming forbids
 * it. The tests press controls in a WalkerScene, step it frame by frame and watch the walker's
 * jumping flag. A scene has to settle on the ground before the first press.
 */
using ZombieHunt.Game.Input;

namespace ZombieHunt.Game.Tests.Movement;

public class JumpTests
{
    /// <summary>Jumps, waits for the landing, and returns the scene with the time of the landing.</summary>
    static (WalkerScene scene, float landedAt) JumpAndLand(bool keepHolding)
    {
        var s = new WalkerScene();
        s.Settle();
        s.Hold(ControlNames.Jump);
        s.Step();
        if (!keepHolding) s.Hold(ControlNames.Jump, false);
        // Take-off must be seen first; otherwise the wait for the landing would succeed at once,
        // while the player still stands.
        Assert.True(s.StepUntil(() => s.Walker.jumping, 0.2f));
        Assert.True(s.StepUntil(() => !s.Walker.jumping, 2f));
        return (s, s.Now);
    }

    static bool JumpsWithin(WalkerScene s, float seconds) => s.StepUntil(() => s.Walker.jumping, seconds);

    [Fact]
    public void A_jump_rises_to_half_the_rescaled_jump_height_under_doubled_gravity()
    {
        var s = new WalkerScene();
        s.Settle();
        float start = s.Feet;
        s.Tap(ControlNames.Jump);
        float apex = start;
        for (int i = 0; i < 90; i++)
        {
            s.Step();
            apex = MathF.Max(apex, s.Feet);
        }
        // The setting 4 becomes 4 ÷ 1.12; v² = 2 · setting · g, and the fall pulls at 2g: the apex is half the setting.
        Assert.Equal(4f / 1.12f, s.Walker.jumpSpeed, 3);
        // Half of 4 ÷ 1.12 is about 1.79, so the apex must lie between about 1.67 and 1.84.
        Assert.InRange(apex - start, 0.5f * 4f / 1.12f - 0.12f, 0.5f * 4f / 1.12f + 0.05f);
        Assert.True(s.Walker.grounded);
        Assert.InRange(s.Feet, -0.05f, 0.05f);
    }

    [Fact]
    public void Holding_jump_through_the_landing_does_not_hop_again()
    {
        var (s, _) = JumpAndLand(keepHolding: true);
        Assert.False(JumpsWithin(s, 1f));
        Assert.False(s.Walker.jumpBtn);
    }

    /// <summary>
    /// The rows place the anti-hop limit between 0.3 and 0.5 seconds after the landing.
    /// </summary>
    [Theory]
    [InlineData(0.15f, false)]
    [InlineData(0.3f, false)]
    [InlineData(0.5f, true)]
    public void A_new_press_jumps_only_once_the_anti_hop_time_has_passed_since_the_landing(float pressAfter, bool jumps)
    {
        var (s, landedAt) = JumpAndLand(keepHolding: false);
        s.StepUntil(() => s.Now >= landedAt + pressAfter, 1f);
        s.Hold(ControlNames.Jump);
        Assert.Equal(jumps, JumpsWithin(s, 0.1f));
    }

    /// <summary>
    /// Only the combination of zoomed and a weapon without canJumpZoom blocks the jump.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Aiming_blocks_the_jump_of_a_weapon_that_cannot_jump_while_zoomed(bool zoomed, bool canJumpZoom, bool jumps)
    {
        var s = new WalkerScene();
        s.Arm().canJumpZoom = canJumpZoom;
        s.Player.zoomed = zoomed;
        s.Settle();
        s.Hold(ControlNames.Jump);
        Assert.Equal(jumps, JumpsWithin(s, 0.2f));
    }
}
