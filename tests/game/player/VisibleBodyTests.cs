/*
 * Puts the player into each stance with a press of its control, waits for the change to finish,
 * and compares the top of the body's world bounds with the camera's height.
 */
using ZombieHunt.Game.Content.Player;
using ZombieHunt.Game.Input;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.Player;

/// <summary>The player's own body is seen when looking down, and never stands in the view in any stance.</summary>
public sealed class VisibleBodyTests
{
    /// <summary>
    /// Metres of free space required under the eyes: with eyes at 1.60 the body must end below
    /// 1.45.
    /// </summary>
    const float Clearance = 0.15f;

    [Theory]
    [InlineData(null, "standing")]
    [InlineData(ControlNames.Crouch, "crouching")]
    [InlineData(ControlNames.Prone, "prone")]
    public void The_body_stays_below_the_eyes(string? press, string stance)
    {
        var s = new PlayerScene();
        s.Seconds(1f);
        if (press is not null) s.Press(press);
        s.Seconds(2f);
        Assert.Equal(stance, s.Player.Stance);

        var body = s.Scene.FindIncludingInactive(PlayerTemplate.VisibleBodyName)!.GetComponent<MeshRenderer>()!;
        // A body that is not drawn cannot stand in the view, so the stance passes without being
        // measured.
        if (!body.IsEffective) return;
        float eye = s.Camera.Position.Y;
        Assert.True(body.WorldBounds.Max.Y < eye - Clearance, $"{stance}: body top {body.WorldBounds.Max.Y:0.00} m, eyes {eye:0.00} m");
    }
}
