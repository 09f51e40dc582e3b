/*
 * Builds doors, a lift and a lamp in a UseScene and checks how they answer to use, to the player's
 * body and to other characters. DoorAhead sets up a door across the line of sight; the lift and
 * lamp tests put their button or switch on a usable box instead. Some steps tap the use key and
 * others call ActivateObject on the door directly, after which enough time is stepped for the
 * movement to finish or, in one case, to be caught half way.
 */
using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.World;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.Pickups;

/// <summary>Doors, the lift's button and a light switch, worked through the use press as the player works them.</summary>
public class WorldUseTests
{
    /// <summary>A door whose leaf lies across the view 1.2 m ahead, hinged 0.55 m to the left, opening away from the player.</summary>
    static Door DoorAhead(UseScene u, float openAngle = -100f)
    {
        // Placement assumes the player looks along +Z. The hinge stands 0.55 m left of the eye and
        // the box centre lies 0.55 m right of the hinge, so the crosshair meets the middle of the
        // 1.1 m leaf.
        var eye = u.S.Camera.Position;
        var hinge = u.Scene.CreateObject("Door", new Vector3(eye.X - 0.55f, 0.01f, eye.Z + 1.2f));
        hinge.Tag = Usable.Tag;
        hinge.Layer = PhysicsLayers.Doors;
        var box = hinge.AddComponent<BoxCollider>();
        box.Center = new Vector3(0.55f, 1.08f, 0f);
        box.Size = new Vector3(1.1f, 2.16f, 0.05f);
        hinge.AddComponent<RigidBody>().IsKinematic = true;
        var door = hinge.AddComponent<Door>();
        door.openAngle = openAngle;
        door.openSound = Platform.Audio.Synth.Silence(0.2f).ToClip("Open");
        // One frame lets the crosshair find the door, so callers can check its flag right away.
        u.S.Step();
        return door;
    }

    [Fact]
    public void Use_opens_a_door_and_use_again_closes_it()
    {
        var u = new UseScene();
        var door = DoorAhead(u);
        Assert.True(u.Player.crosshairTextureState);

        u.Tap();
        Assert.True(door.open);
        u.S.Seconds(1f);
        Assert.Equal(-100f, door.Angle);

        // Called directly because the open leaf has swung off the line of sight.
        door.ActivateObject();
        u.S.Seconds(1f);
        Assert.True(door.Shut);
    }

    [Fact]
    public void A_door_does_not_close_on_the_player()
    {
        var u = new UseScene();
        // Opening toward the player: open, its leaf sweeps the ground the player stands on.
        var door = DoorAhead(u, openAngle: 100f);
        door.ActivateObject();
        u.S.Seconds(1f);
        var hinge = door.Transform.Position;
        var player = u.Player.Transform;
        // This point is about 0.78 m from the hinge, inside the 1.1 m reach of the leaf, and on
        // the side it sweeps.
        player.Position = new Vector3(hinge.X + 0.5f, player.Position.Y, hinge.Z - 0.6f);
        u.S.Step();
        // Checked before the door is asked to close, so the refusal that follows is known to have
        // this cause.
        Assert.True(door.PlayerInTheWay());

        door.ActivateObject();
        u.S.Seconds(1f);
        Assert.True(door.open);
        Assert.Equal(100f, door.Angle);

        // Half way shut when the player steps in: it swings back open.
        player.Position = new Vector3(hinge.X + 3f, player.Position.Y, hinge.Z - 3f);
        u.S.Step();
        door.ActivateObject();
        u.S.Seconds(0.4f);
        // The leaf must be caught between its ends. At 0 or 100 degrees the next step would not
        // test a reversal; the wide range leaves slack for the exact speed.
        Assert.InRange(door.Angle, 10f, 90f);
        player.Position = new Vector3(hinge.X + 0.5f, player.Position.Y, hinge.Z - 0.5f);
        u.S.Seconds(1f);
        Assert.True(door.open);
        Assert.Equal(100f, door.Angle);
    }

    [Fact]
    public void A_character_at_a_closed_door_shoves_it_open()
    {
        var u = new UseScene();
        var door = DoorAhead(u);
        // The zombie stands on the far side, level with the middle of the leaf. With a radius of
        // 0.3 it leaves a gap of about 0.27 m, so the door has to notice it without contact and
        // without a use press.
        var zombie = u.Scene.CreateObject("Zombie", door.Transform.TransformPoint(new Vector3(0.55f, 1f, 0.6f)));
        zombie.Layer = PhysicsLayers.Characters;
        zombie.AddComponent<CapsuleCollider>().Radius = 0.3f;
        u.S.Seconds(0.5f);
        Assert.True(door.open);
    }

    [Fact]
    public void The_lift_button_sends_a_resting_lift_to_its_other_end()
    {
        var u = new UseScene();
        var platform = u.Scene.CreateObject("Lift", u.S.Camera.Position + new Vector3(10f, -2f, 0f));
        platform.AddComponent<BoxCollider>().Size = new Vector3(3f, 0.2f, 3f);
        platform.AddComponent<RigidBody>().IsKinematic = true;
        var lift = platform.AddComponent<MovingPlatform>();
        lift.pointA = platform.Transform.Position;
        // Four metres at a speed of 4 fits well within the two seconds allowed after the tap.
        lift.pointB = lift.pointA + new Vector3(0f, 4f, 0f);
        lift.waitForCall = true;
        lift.speed = 4f;
        var button = u.Thing(name: "Button");
        var press = u.Add<LiftButton>(button);
        press.lift = lift;
        // The idle wait shows that the lift stays at pointA until it is called.
        u.S.Seconds(3f);
        Assert.True(lift.Waiting);
        Assert.Equal(lift.pointA.Y, platform.Transform.Position.Y, 2);

        u.Tap();
        u.S.Seconds(2f);
        Assert.True(lift.Waiting);
        Assert.Equal(lift.pointB.Y, platform.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_light_switch_turns_its_lamp_on_and_off()
    {
        var u = new UseScene();
        var lamp = u.Scene.CreateObject("Lamp").AddComponent<Light>();
        var shade = new Material("Shade", Color.Gray);
        // Attached without UseScene.Add, which would step a frame before the lamp, shade and
        // colour are set.
        var toggle = u.Thing(name: "Switch").AddComponent<LightSwitch>();
        toggle.lights = [lamp];
        toggle.shade = shade;
        toggle.onColor = Color.Yellow;
        u.S.Step();
        Assert.False(lamp.Enabled);

        u.Tap();
        Assert.True(lamp.Enabled);
        Assert.Equal(Color.Yellow, shade.Color);
        u.S.Seconds(0.5f);
        u.Tap();
        Assert.False(lamp.Enabled);
    }
}
