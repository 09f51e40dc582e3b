/*
 * Runs the aim component on a ViewRig and checks the field of view, look sensitivity, sounds and
 * weapon position it produces. Aiming builds the shared starting point: a rig with a weapon camera
 * and a weapon holder, run until the normal pose has settled. A test then changes plain state on
 * the player, walker or weapon, steps time, and reads the result from the cameras, the look
 * component or the gun's transform. The player and walker components are switched off in the rig,
 * so the values a test sets are not overwritten by them.
 */
using System.Numerics;
using ZombieHunt.Game.View;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.View;

public class IronsightsTests
{
    static (ViewRig Rig, Ironsights Aim, Camera WeaponCamera, Transform Gun) Aiming()
    {
        var rig = new ViewRig(withAim: true);
        var aim = rig.Aim!;
        var weaponCamera = rig.Scene.CreateObject("Weapon Camera", rig.CameraObject.Transform).AddComponent<Camera>();
        aim.WeapCameraObj = weaponCamera;
        // The holder hangs under a parent of its own, so its LocalPosition is measured from that
        // parent.
        var holderParent = rig.Scene.CreateObject("Weapon Root", rig.CameraObject.Transform);
        aim.gun = rig.Scene.CreateObject("Weapon Holder", holderParent.Transform).Transform;
        // Half a second after the wiring, the view and gun have settled, so callers measure
        // changes from the normal pose.
        rig.StepSeconds(0.5f);
        return (rig, aim, weaponCamera, aim.gun);
    }

    [Fact]
    public void Aiming_glides_the_view_to_the_weapons_field_of_view_and_lowers_the_sensitivity()
    {
        var (rig, aim, weaponCamera, _) = Aiming();
        Assert.Equal(75f, rig.MainCamera.FieldOfView, 2);

        rig.FPSPlayer.zoomed = true;
        var fovs = new List<float>();
        float previous = rig.MainCamera.FieldOfView;
        rig.StepFor(0.5f, () =>
        {
            // The weapon camera is set from the main camera's angle of the frame before, less 20:
            // a view of 75 gives 55. Hence the check comes before previous is updated.
            Assert.Equal(previous - 20f, weaponCamera.FieldOfView, 3);
            previous = rig.MainCamera.FieldOfView;
            fovs.Add(previous);
        });

        // Pairs each frame's value with the next one; no pair may rise, so the glide neither
        // wobbles nor springs back.
        Assert.True(fovs.Zip(fovs.Skip(1)).All(p => p.Second <= p.First), "the field of view glides one way");
        // The third frame is only 0.05 s into the aim, so a view already near 30 would mean a
        // jump.
        Assert.True(fovs[2] > 35f, "and does not jump");
        Assert.Equal(30f, fovs[^1], 1);
        // The normal sensitivity of 4 times the weapon's zoomSensitivity of 0.5 gives 2.
        Assert.Equal(4f * 0.5f, rig.Look.sensitivityAmt, 4);
        Assert.Same(aim.sightsUpSnd, aim.aSource!.Clip);
        // The flag is false once the sights-up sound has been chosen and true again after the
        // sights-down one, so each sound is picked once per change.
        Assert.False(aim.zoomSfxState);
        Assert.True(rig.Walker.zoomSpeed);

        rig.FPSPlayer.zoomed = false;
        rig.StepSeconds(1f);

        Assert.Equal(75f, rig.MainCamera.FieldOfView, 1);
        Assert.Equal(4f, rig.Look.sensitivityAmt);
        Assert.Same(aim.sightsDownSnd, aim.aSource.Clip);
        Assert.True(aim.zoomSfxState);
        Assert.False(rig.Walker.zoomSpeed);
    }

    [Theory]
    [InlineData("reloading")]
    [InlineData("just switched")]
    [InlineData("empty hands")]
    [InlineData("last reload insertion")]
    [InlineData("under one hit point")]
    [InlineData("sprint clip past a third")]
    public void Aiming_is_refused_and_the_normal_pose_kept(string reason)
    {
        var (rig, aim, _, _) = Aiming();
        float now = rig.Engine.Time.Time;
        var weapons = rig.Scene.CreateObject("Weapons").AddComponent<PlayerWeapons>();
        // Switched off so that it only holds data for the aim component and runs no updates of its
        // own.
        weapons.Enabled = false;
        weapons.currentWeapon = 1;
        aim.PlayerWeaponsComponent = weapons;
        switch (reason)
        {
            case "reloading": aim.reloading = true; break;
            // The 0.6 s ready time outlasts the 0.5 s the test runs, so the refusal holds to the
            // end; the 1.2 s of the last reload insertion does the same.
            case "just switched": weapons.switchTime = now; rig.Weapon!.readyTime = 0.6f; break;
            case "empty hands": rig.Weapon!.unarmed = true; break;
            case "last reload insertion": rig.Weapon!.reloadLastStartTime = now; rig.Weapon.reloadLastTime = 1.2f; break;
            case "under one hit point": rig.FPSPlayer.hitPoints = 0.5f; break;
            case "sprint clip past a third": HoldSprintClip(rig, aim, 0.5f); break;
        }
        rig.FPSPlayer.zoomed = true;
        rig.StepSeconds(0.5f);

        Assert.Equal(75f, rig.MainCamera.FieldOfView, 1);
        Assert.Equal(4f, rig.Look.sensitivityAmt);
        // Still true, so no sights-up change was made, not even for a moment at the end of the
        // run.
        Assert.True(aim.zoomSfxState);
    }

    /// <summary>
    /// Gives the aim component a gun object whose sprint clip stands at a fixed point. A speed of
    /// zero keeps the clip from moving on while the test steps, and both its keys are at zero, so
    /// it shifts nothing; 0.5 lies past the third at which aiming is refused.
    /// </summary>
    static void HoldSprintClip(ViewRig rig, Ironsights aim, float normalizedTime)
    {
        var weapon = rig.Scene.CreateObject("Weapon");
        var clips = weapon.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip("RifleSprinting", 1f).AddPosition("", (0f, Vector3.Zero), (1f, Vector3.Zero)));
        clips["RifleSprinting"].Speed = 0f;
        clips["RifleSprinting"].NormalizedTime = normalizedTime;
        aim.gunObj = weapon;
    }

    [Theory]
    // moving, sprinting, prone, the field of view it settles at
    [InlineData(false, false, false, 75f)]
    [InlineData(true, false, false, 75f)]
    [InlineData(true, true, false, 85f)]
    [InlineData(true, true, true, 75f)]   // sprinting while prone keeps the normal view
    public void The_field_of_view_widens_for_a_sprint(bool moving, bool sprinting, bool prone, float expectFov)
    {
        var (rig, _, _, _) = Aiming();
        rig.Walker.moving = moving;
        rig.Walker.inputY = moving ? 1f : 0f;
        rig.Walker.sprintActive = sprinting;
        rig.Walker.prone = prone;
        // proneRisen is kept as the opposite of prone, so the walker is either fully down or fully
        // up and never between the two.
        rig.Walker.proneRisen = !prone;
        rig.StepSeconds(1f);

        Assert.Equal(expectFov, rig.MainCamera.FieldOfView, 1);
    }

    [Fact]
    public void The_weapon_sits_at_its_hip_position_and_moves_to_its_sights_position_when_aiming()
    {
        var (rig, _, _, gun) = Aiming();
        var weapon = rig.Weapon!;
        // The idle sway moves the weapon by a little over a millimetre at most.
        Assert.Equal(weapon.weaponUnzoomXPosition, gun.LocalPosition.X, 0.0015f);
        Assert.Equal(weapon.weaponUnzoomYPosition, gun.LocalPosition.Y, 0.0015f);

        rig.FPSPlayer.zoomed = true;
        rig.StepSeconds(1f);

        // The tolerance is less than half that of the hip position, so the sway has to shrink
        // while aiming.
        Assert.Equal(weapon.weaponZoomXPosition, gun.LocalPosition.X, 0.0006f);
        Assert.Equal(weapon.weaponZoomYPosition, gun.LocalPosition.Y, 0.0006f);
        Assert.Equal(weapon.weaponZoomZPosition, gun.LocalPosition.Z, 0.0001f);
    }

    [Fact]
    public void Standing_crouched_lowers_the_weapon_and_moves_it_left()
    {
        // Two separate rigs run the same number of frames, so the idle sway is alike in both and
        // drops out when one position is taken from the other.
        var (upright, _, _, uprightGun) = Aiming();
        var (crouched, _, _, crouchedGun) = Aiming();
        crouched.Walker.crouched = true;
        upright.StepSeconds(1f);
        crouched.StepSeconds(1f);

        var offset = crouchedGun.LocalPosition - uprightGun.LocalPosition;
        // Negative X is left and negative Y is down: 12.5 mm and 5 mm.
        Assert.Equal(-0.0125f, offset.X, 0.0001f);
        Assert.Equal(-0.005f, offset.Y, 0.0001f);
    }
}
