/*
 * Drives the player's use key against objects placed in front of the camera and checks when a
 * press counts as a use. Each test builds its own UseScene and hangs a UseRecorder on an object,
 * which counts the PickUpItem and ActivateObject messages that reach it. The key is then held and
 * released while frames are stepped, and the counts, the crosshair flag and the reticle texture
 * are read back. Add steps one frame after attaching its component, so the object has been in the
 * running scene for a frame before the key goes down.
 */
using ZombieHunt.Game.Input;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests.Pickups;

public class UseTests
{
    [Fact]
    public void A_tap_uses_the_thing_once_on_the_first_frame_after_the_release_and_names_the_player()
    {
        var u = new UseScene();
        var thing = u.Add<UseRecorder>(u.Thing());

        u.Hold(true);
        u.S.Seconds(0.2f);
        u.Hold(false);
        u.S.Step();
        // The frame that sees the release must deliver nothing yet, so the count is read between
        // the two steps.
        Assert.Equal(0, thing.Picks);
        int releaseFrame = u.S.Time.FrameCount;
        u.S.Step();
        Assert.Equal(1, thing.Picks);
        Assert.Equal(releaseFrame + 1, thing.PickFrame);
        Assert.Equal(1, thing.Activations);
        Assert.Same(u.Player.SceneObject, thing.User);
        Assert.True(u.Player.FPSWalkerComponent!.cancelSprint);

        u.S.Seconds(1f);
        Assert.Equal(1, thing.Picks);
    }

    [Theory]
    [InlineData(0.25f, false, 1)]
    [InlineData(0.6f, false, 0)]  // held past the tap time: nothing, though the pickup texture stays up while held
    [InlineData(0.25f, true, 0)]  // another thing came under the crosshair between press and release
    public void Only_a_short_press_and_release_on_the_same_thing_uses_it(float heldSeconds, bool lookAway, int uses)
    {
        var u = new UseScene();
        var first = u.Thing();
        var recorder = u.Add<UseRecorder>(first);
        UseRecorder? other = null;

        u.Hold(true);
        u.S.Seconds(heldSeconds);
        // The flag is still up after a 0.6 s hold, so that row's zero uses come from the length of
        // the press and not from losing sight of the box.
        Assert.True(u.Player.crosshairTextureState);
        if (lookAway)
        {
            // Away steps no frame but Add does, so the player sees the second box in place of the
            // first while the key is still down.
            u.Away(first);
            other = u.Add<UseRecorder>(u.Thing(name: "Other"));
        }
        u.Hold(false);
        u.S.Step(3);

        Assert.Equal(uses, recorder.Picks);
        Assert.Equal(0, other?.Picks ?? 0);
    }

    [Fact]
    public void A_second_press_soon_after_a_release_uses_on_the_press_frame_itself()
    {
        var u = new UseScene();
        var thing = u.Add<UseRecorder>(u.Thing());
        u.Tap();
        Assert.Equal(1, thing.Picks);

        // Tap ends two frames after its release, so this press follows closely and is answered
        // without waiting for its own release.
        u.Hold(true);
        u.S.Step();
        Assert.Equal(2, thing.Picks);
        Assert.Equal(u.S.Time.FrameCount, thing.PickFrame);
        u.Hold(false);
        u.S.Step(3);
        Assert.Equal(2, thing.Picks);
    }

    [Theory]
    [InlineData("reloading")]
    [InlineData("switching")]
    [InlineData("carrying")]
    [InlineData("sprinting")]
    [InlineData("just after a sprint")]
    public void A_busy_player_uses_nothing_can_backstab_nothing_and_shows_the_aiming_reticle(string busy)
    {
        var u = new UseScene();
        var thing = u.Add<UseRecorder>(u.Thing());
        Assert.True(u.Player.crosshairTextureState);
        var walker = u.Player.FPSWalkerComponent!;
        if (busy == "sprinting")
        {
            u.S.Hold(ControlNames.Sprint);
            u.S.Hold(ControlNames.Forward);
        }
        // Run again before each frame, so the state holds whatever the last frame did to it.
        // Sprinting comes from the held keys instead; its action re-arms canBackstab, so the final
        // false has to come from the last frame.
        Action makeBusy = busy switch
        {
            "reloading" => () => u.Player.IronsightsComponent!.reloading = true,
            "switching" => () => u.Weapons.switchTime = u.Now,
            "carrying" => () => walker.holdingObject = true,
            "sprinting" => () => u.Player.canBackstab = true,
            _ => () => walker.sprintStopTime = u.Now - 0.35f,
        };

        u.Player.canBackstab = true;
        u.Hold(true);
        for (int frame = 0; frame < 6; frame++) { makeBusy(); u.S.Step(); }
        u.Hold(false);
        for (int frame = 0; frame < 3; frame++) { makeBusy(); u.S.Step(); }

        // Guards the case itself: if the player were not really sprinting, the zero uses would
        // prove nothing about sprinting.
        if (busy == "sprinting") Assert.True(walker.canRun && walker.inputY != 0f, "the player should be sprinting");
        Assert.Equal(0, thing.Picks);
        Assert.False(u.Player.canBackstab);
        Assert.False(u.Player.crosshairTextureState);
        Assert.Same(u.Player.aimingReticle, u.Player.CrosshairGuiTexture!.Texture);
    }

    [Fact]
    public void Looking_away_from_something_usable_restores_the_aiming_reticle()
    {
        var u = new UseScene();
        var thing = u.Thing();
        u.S.Step();
        Assert.Same(u.Player.pickupReticle, u.Player.CrosshairGuiTexture!.Texture);

        u.Away(thing);
        u.S.Step(2);
        Assert.False(u.Player.crosshairTextureState);
        Assert.Same(u.Player.aimingReticle, u.Player.CrosshairGuiTexture.Texture);
    }

    [Fact]
    public void Something_not_tagged_usable_hears_nothing()
    {
        var u = new UseScene();
        var thing = u.Add<UseRecorder>(u.Thing(tag: SceneObject.Untagged, layer: 0));
        u.Tap();
        Assert.Equal(0, thing.Picks);
        Assert.False(u.Player.crosshairTextureState);
    }

    [Fact]
    public void The_messages_reach_the_ancestors_of_what_the_crosshair_rests_on()
    {
        var u = new UseScene();
        var parent = u.Scene.CreateObject("Parent");
        var door = u.Add<UseRecorder>(parent);
        // The parent has no collider and the box has no recorder, so a count of one can only come
        // from a message passed upward. Keeping the world pose leaves the box ahead of the eye.
        u.Thing().Transform.SetParent(parent.Transform, keepWorldPose: true);
        u.S.Step();

        u.Tap();
        Assert.Equal(1, door.Picks);
        Assert.Equal(1, door.Activations);
    }
}
