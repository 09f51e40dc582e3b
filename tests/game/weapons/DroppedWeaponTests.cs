/*
 * Loads a real level with five weapons owned, drops them one after another through the input
 * buttons, and checks where they come to rest. Ownership is written to the preferences before the
 * level loads, so the weapons component starts with them. The frames between drops matter: each
 * throw has to finish before the next weapon can be dropped.
 */
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Terrain;

namespace ZombieHunt.Game.Tests.Weapons;

public sealed class DroppedWeaponTests
{
    [Fact]
    public void Weapons_dropped_in_the_town_tumble_onto_its_ground_and_stay_there()
    {
        using var f = new SceneFixture();
        Campaign.Of(f.Engine).LevelNo = 1;
        string[] dropped = [WeaponNames.Sniper, WeaponNames.M4, WeaponNames.AK47, WeaponNames.MP5, WeaponNames.Shotgun];
        foreach (var name in dropped) f.Prefs.SetInt(name, 1);
        f.Prefs.SetString(PreferenceKeys.CurrentWeapon, WeaponNames.Sniper);
        f.Load(1);
        f.Step(150);
        var weapons = f.Scene.FindComponent<PlayerWeapons>()!;

        // Drops 0, 2 and 4 are made standing still, 1 and 3 walking forward. The short mouse turn
        // before each one sends the weapons in different directions.
        for (int i = 0; i < dropped.Length; i++)
        {
            // Walking forward throws harder than standing still.
            f.Engine.Input.SetAxis(ControlNames.JoystickMoveY, i % 2);
            f.Engine.Input.SetAxis(ControlNames.MouseX, 3f);
            f.Step(5);
            f.Engine.Input.SetAxis(ControlNames.MouseX, 0f);
            f.Engine.Input.SetButton(ControlNames.DropWeapon, true);
            // The button is down for a single frame, so each pass makes one press and drops one
            // weapon.
            f.Step();
            f.Engine.Input.SetButton(ControlNames.DropWeapon, false);
            f.Engine.Input.SetAxis(ControlNames.JoystickMoveY, 0f);
            f.Step(70);
        }
        // Gives the last weapon time to stop tumbling too.
        f.Step(120);

        var ground = f.Scene.FindComponent<Terrain>()!;
        foreach (var name in dropped)
        {
            // The thrown copy, not a pickup of the same weapon that the level placed.
            var weapon = f.Scene.Objects.First(o => o.Name == "Pickup_" + name && o.GetComponent<RigidBody>() is not null);
            var at = weapon.Transform.Position;
            var body = weapon.GetComponent<RigidBody>()!;
            // Measured against the ground right below the weapon: up to 5 cm under it or 40 cm
            // above it passes, so one that fell through or hangs in the air fails.
            Assert.True(at.Y - ground.SampleHeight(at) is > -0.05f and < 0.4f, $"the {name} is at {at}, the ground at {ground.SampleHeight(at)}");
            Assert.True(body.Velocity.Length() < 0.5f, $"the {name} still moves at {body.Velocity}");
        }
        // After five drops nothing is left to hold, so both the selected index and the count are
        // zero.
        Assert.Equal(0, weapons.currentWeapon);
        Assert.Equal(0, weapons.totalWeapons);
    }
}
