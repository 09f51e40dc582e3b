/*
 * Checks how the player sizes, places, shows and fades its crosshair and hit marker, and that the
 * reticle textures stay readable. Most tests build a FlowScene, set fields on the player or its
 * weapon, ironsights and pivot components, step frames, and read the GUI textures back. The state
 * is set before stepping because the player works out the result during a frame. The last test
 * needs no scene and reads the texels of the PlayerArt reticles directly.
 */
using System.Numerics;
using ZombieHunt.Game.Content.Player;
using ZombieHunt.Game.Input;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Tests.Flow;

public sealed class CrosshairTests
{
    [Fact]
    public void Both_squares_take_their_share_of_the_screen_width_and_follow_a_new_width()
    {
        using var f = new FlowScene();
        var player = f.Player;
        // The expected edge relies on the screen starting 1280 wide. The inset starts half an edge
        // left and below, which centres the square on its object.
        float edge = player.crosshairSize * 1280f;
        Assert.Equal(new(-edge / 2f, -edge / 2f, edge, edge), player.CrosshairGuiTexture!.PixelInset);
        Assert.Equal(player.crossRect, player.hitmarkerGuiTexture!.PixelInset);

        f.Engine.Screen.Width = 1920;
        f.Step();

        Assert.Equal(player.crosshairSize * 1920f, player.CrosshairGuiTexture.PixelInset.Width, 3);
        Assert.Equal(player.crosshairSize * 1920f, player.hitmarkerGuiTexture.PixelInset.Height, 3);
        // The player keeps the width it last sized for, so this shows that the resize was taken
        // in.
        Assert.Equal(1920f, player.oldWidth);
    }

    [Fact]
    public void Aiming_hides_the_crosshair_and_it_comes_back_0_2_s_after_the_aim_ends()
    {
        using var f = new FlowScene();
        var player = f.Player;
        var crosshair = player.CrosshairGuiTexture!;
        Assert.True(crosshair.Enabled);

        f.Engine.Input.SetButton(ControlNames.Zoom, true);
        // Long enough for the zoom to be in force, with the button held throughout.
        f.Seconds(0.6f);
        Assert.True(player.zoomed);
        Assert.False(crosshair.Enabled);
        f.Engine.Input.SetButton(ControlNames.Zoom, false);
        // The aim has already ended here but the crosshair is still hidden, which separates the
        // delay from the zoom flag. The next wait brings the total to 0.3 s, past the 0.2 s delay.
        f.Seconds(0.1f);
        Assert.False(player.zoomed);
        Assert.False(crosshair.Enabled);
        f.Seconds(0.2f);

        Assert.True(crosshair.Enabled);
    }

    [Fact]
    public void A_round_by_round_reload_keeps_the_crosshair_hidden_until_its_last_step_ends()
    {
        using var f = new FlowScene();
        var player = f.Player;
        var weapon = player.WeaponBehaviorComponent!;
        weapon.bulletsToReload = 1;
        player.IronsightsComponent!.reloading = true;
        f.Step();
        Assert.False(player.CrosshairGuiTexture!.Enabled);

        player.IronsightsComponent.reloading = false;
        // The reloading flag is now off, so only these two fields keep the crosshair hidden: a
        // last step starting now and lasting 0.5 s. It is checked at 0.4 s, still hidden, and at
        // 0.6 s, shown.
        weapon.reloadLastStartTime = f.Engine.Time.Time;
        weapon.reloadLastTime = 0.5f;
        f.Seconds(0.4f);
        Assert.False(player.CrosshairGuiTexture.Enabled);
        f.Seconds(0.2f);

        Assert.True(player.CrosshairGuiTexture.Enabled);
    }

    [Fact]
    public void A_hit_shows_the_marker_with_its_sound_for_0_3_s_and_a_second_hit_plays_it_again()
    {
        using var f = new FlowScene();
        var player = f.Player;
        var marker = player.hitmarkerGuiTexture!;
        Assert.False(marker.Enabled);

        // The call alone is not enough to check: the marker and its sound are looked at after the
        // next frame.
        player.UpdateHitTime();
        f.Step();
        Assert.True(marker.Enabled);
        Assert.True(player.hitmarkfx!.IsPlaying);
        // Stopped by hand so that a replay can be noticed: the marker's 0.3 s are still running
        // during the next 0.1 s, and a sound started on each of those frames would be playing at
        // the check.
        player.hitmarkfx.Stop();
        f.Seconds(0.1f);
        Assert.False(player.hitmarkfx.IsPlaying, "the sound plays once per hit");

        player.UpdateHitTime();
        f.Step();
        Assert.True(player.hitmarkfx.IsPlaying);
        // With the frame already stepped this passes 0.3 s since the second hit, so the marker
        // must be gone.
        f.Seconds(0.35f);

        Assert.False(marker.Enabled);
        Assert.False(player.hitMarkerState);
    }

    [Fact]
    public void A_melee_weapon_never_shows_the_marker()
    {
        using var f = new FlowScene();
        var player = f.Player;
        // A swing delay above zero is all that sets this weapon apart from the one in the previous
        // test.
        player.WeaponBehaviorComponent!.meleeSwingDelay = 0.4f;

        player.UpdateHitTime();
        f.Step();

        Assert.False(player.hitmarkerGuiTexture!.Enabled);
        Assert.False(player.hitmarkfx!.IsPlaying);
    }

    /// <summary>
    /// The alpha column is the strength kept in reticleColor, the drawn column the alpha that
    /// reaches the texture. A weak 0.25 is drawn at 0.8, but zero stays zero, so a hidden reticle
    /// is not lifted. The last row shows that switching the crosshair off wins over the weapon's
    /// showAimingCrosshair.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, 0.5f, 1f)]
    [InlineData(false, false, true, 0.25f, 0.8f)]
    [InlineData(false, false, false, 0f, 0f)]
    [InlineData(true, false, true, 0f, 0f)]
    public void The_reticle_shows_as_strongly_as_the_aim_mode_asks_and_always_readably(bool crosshairOff, bool deadzoneLooking, bool showAiming, float alpha, float drawn)
    {
        using var f = new FlowScene();
        var player = f.Player;
        player.crosshairEnabled = !crosshairOff;
        player.WeaponPivotComponent!.deadzoneLooking = deadzoneLooking;
        player.WeaponBehaviorComponent!.showAimingCrosshair = showAiming;
        f.Step();

        Assert.Equal(alpha, player.reticleColor.A, 3);
        Assert.Equal(drawn, player.CrosshairGuiTexture!.Color.A, 3);
    }

    [Fact]
    public void Without_dead_zone_aiming_the_crosshair_goes_back_to_the_centre_and_the_marker_sits_on_it()
    {
        using var f = new FlowScene();
        var player = f.Player;
        var crosshair = player.CrosshairGuiObjInstance!.Transform;
        // Depth is kept aside because only X and Y may be recentred; the expected position reuses
        // it.
        float depth = crosshair.Position.Z;
        crosshair.Position = new Vector3(0.2f, 0.8f, depth);

        f.Step();

        Assert.Equal(new Vector3(0.5f, 0.5f, depth), crosshair.Position);
        Assert.Equal(0.5f, player.hitmarkerGuiObjInstance!.Transform.Position.X);
        Assert.Equal(0.2f, player.hitmarkerGuiTexture!.Color.A, 3);
    }

    [Fact]
    public void A_raycast_crosshair_goes_where_the_weapon_points()
    {
        using var f = new FlowScene();
        var player = f.Player;
        var eye = player.mainCamTransform!;
        // Ten metres ahead and three to the right, so the aim leaves the view's centre sideways
        // but not in height. That is why X must pass 0.6 while Y stays near 0.5.
        var wall = eye.Position + eye.Forward * 10f + eye.Right * 3f;
        f.Scene.CreateObject("Wall", wall).AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.2f);
        player.raycastCrosshair = true;
        // In play the weapon pivot sets the raycast crosshair by its mode; here the test does.
        player.WeaponPivotComponent!.Enabled = false;
        // The weapon would publish its own aim each frame; here the direction is the test's.
        player.WeaponBehaviorComponent!.Enabled = false;
        player.WeaponBehaviorComponent.weaponLookDirection = Vector3.Normalize(wall - eye.Position);

        f.Step(2);

        // The ray stops at the wall's near face, not at its centre, so X is compared to one
        // decimal only.
        Assert.Equal(wall.X, player.hit.Point.X, 1);
        Assert.True(player.crosshairPos.X > 0.6f, $"the crosshair moved right, to {player.crosshairPos}");
        Assert.Equal(0.5f, player.crosshairPos.Y, 1);
        Assert.Equal(player.crosshairPos.X, player.CrosshairGuiObjInstance!.Transform.Position.X, 3);
    }

    [Fact]
    public void Every_reticle_is_white_edged_with_a_dark_outline_to_read_against_sky_and_walls()
    {
        foreach (var texture in new[] { PlayerArt.AimingReticle, PlayerArt.HitmarkerReticle, PlayerArt.PickupReticle, PlayerArt.SwapReticle, PlayerArt.NoPickupReticle })
        {
            int edged = 0, white = 0;
            // The outermost texels are skipped so that the 3 × 3 neighbourhood read below stays
            // inside the texture.
            for (int y = 1; y < texture.Height - 1; y++)
                for (int x = 1; x < texture.Width - 1; x++)
                {
                    var c = texture.GetPixel(x, y);
                    // Counts as white when nearly opaque with high red; green and blue are not
                    // looked at.
                    if (c.A < 0.9f || c.R < 0.9f) continue;
                    white++;
                    bool dark = false;
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            var n = texture.GetPixel(x + dx, y + dy);
                            dark |= n.A > 0.6f && n.R < 0.1f;
                        }
                    if (dark) edged++;
                }
            Assert.True(white > 0, texture.Name);
            // Texels inside a thick stroke touch no outline, so a share is enough. The division is
            // whole: with 100 white texels, at least 34 must be edged.
            Assert.True(edged > white / 3, $"{texture.Name}: {edged} of {white} white texels touch the outline");
        }
    }
}
