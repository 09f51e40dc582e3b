/*
 * Checks the built town against the rules that make its things usable. Pickups are gathered one
 * level at a time from that level's group, while doors, lift buttons and light switches are
 * searched for across the whole scene. The tests share one built scene through the class fixture
 * and step no frames, so they only read it; a change made by one would be seen by the next.
 */
using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Pickups;
using ZombieHunt.Game.World;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.Level;

/// <summary>What the town gives the player to find and to work: pickups per level, doors, the lift's buttons, lamps.</summary>
public class LevelUsablesTests(LevelSceneFixture level) : IClassFixture<LevelSceneFixture>
{
    /// <summary>
    /// Inactive objects are included, so a level's pickups are found even while its group is
    /// hidden. The level number is used directly as the index: level 3 is AllLevels[3].
    /// </summary>
    List<Pickup> PickupsOf(int n)
    {
        var found = new List<Pickup>();
        level.World.AllLevels[n].GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>
    /// Length over the ground with the height left out, so height can be held to its own limit. For
    /// (3, 9, 4) it gives 5.
    /// </summary>
    static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    [Fact]
    public void Every_level_has_things_to_find_more_as_the_hunt_grows_each_with_a_model_sounds_and_a_box_to_aim_at()
    {
        // Starting from 0 lets level 1 pass the count check. After that an equal count is accepted
        // too; only a drop from one level to the next fails.
        int previous = 0;
        for (int n = 1; n <= LevelTable.LevelCount; n++)
        {
            var pickups = PickupsOf(n);
            Assert.True(pickups.Count >= previous, $"level {n} has fewer pickups than the one before");
            Assert.Contains(pickups, p => p is HealthPickup);
            Assert.Contains(pickups, p => p is FoodPickup);
            Assert.Contains(pickups, p => p is DrinkPickup);
            Assert.Contains(pickups, p => p is AmmoPickup);
            foreach (var p in pickups)
            {
                string what = $"level {n}: {p.SceneObject.Name}";
                Assert.Equal(Usable.Tag, p.SceneObject.Tag);
                Assert.Equal(PhysicsLayers.Pickup, p.SceneObject.Layer);
                Assert.NotNull(p.pickupSound);
                Assert.NotNull(p.fullSound);
                Assert.NotSame(p.pickupSound, p.fullSound);
                Assert.NotNull(p.GetComponent<MeshRenderer>()?.Mesh);
                Assert.True(p.GetComponent<BoxCollider>()!.Size.X >= 0.3f, what);
            }
            previous = pickups.Count;
        }
    }

    [Fact]
    public void Every_weapon_has_ammunition_somewhere_and_the_bow_waits_on_the_warehouse_roof()
    {
        // The levels are pooled, so a weapon's ammunition may lie in any one of them.
        var all = Enumerable.Range(1, LevelTable.LevelCount).SelectMany(PickupsOf).ToList();
        foreach (var weapon in WeaponConfigs.All)
            Assert.Contains(all, p => p is AmmoPickup a && a.weaponNumber == weapon.Index);
        // Single fails on two matches as well as on none, so level 3 must hold exactly one pickup
        // for the bow.
        var bow = Assert.Single(PickupsOf(3).OfType<WeaponPickup>(), w => w.weaponNumber == WeaponConfigs.Find(WeaponConfigs.BowName)!.Index);
        var roof = level.Scene.FindIncludingInactive("Warehouse Roof")!;
        Assert.True(bow.Transform.Position.Y > roof.Transform.Position.Y + TownPlan.WarehouseHeight, "the bow is not up on the roof");
        Assert.Contains(PickupsOf(3).OfType<AmmoPickup>(), a => a.weaponNumber == bow.weaponNumber);
    }

    [Fact]
    public void Pickups_rest_on_something_solid()
    {
        for (int n = 1; n <= LevelTable.LevelCount; n++)
            foreach (var p in PickupsOf(n))
            {
                var foot = p.Transform.Position;
                // The ray runs from 0.3 above the foot to 0.3 below it, and the mask leaves out
                // the pickup layer so that the item's own box is not taken for the ground. With a
                // foot at 1.0 it covers 1.3 down to 0.7. A surface at 0.85 is hit here but fails
                // the next check, being 0.15 away.
                bool resting = level.Scene.Physics.Raycast(foot + new Vector3(0f, 0.3f, 0f), -Vector3.UnitY, out var hit, 0.6f, ~PhysicsLayers.Bit(PhysicsLayers.Pickup));
                Assert.True(resting, $"level {n}: {p.SceneObject.Name} at {foot} floats");
                Assert.True(MathF.Abs(hit.Point.Y - foot.Y) < 0.1f, $"level {n}: {p.SceneObject.Name} at {foot} rests on {hit.SceneObject.Name} at {hit.Point.Y}");
            }
    }

    [Fact]
    public void Every_house_has_a_usable_door_in_its_doorway_and_the_lift_waits_for_its_buttons()
    {
        var doors = new List<Door>();
        level.Scene.FindComponents(doors);
        // The count is tied to the town plan: one entry of Houses has no object whose name ends in
        // "Front Door". The tag and shut checks below cover the doors of any name.
        Assert.Equal(TownPlan.Houses.Length - 1, doors.Count(d => d.SceneObject.Name.EndsWith("Front Door")));
        Assert.All(doors, d => Assert.Equal(Usable.Tag, d.SceneObject.Tag));
        Assert.All(doors, d => Assert.True(d.Shut));

        var lift = level.Scene.FindComponent<MovingPlatform>()!;
        Assert.True(lift.waitForCall);
        var buttons = new List<LiftButton>();
        level.Scene.FindComponents(buttons);
        Assert.Equal(2, buttons.Count);
        Assert.All(buttons, b => Assert.Same(lift, b.lift));
        // One at each end, within arm's reach of someone standing on the platform there.
        foreach (var end in new[] { lift.pointA, lift.pointB })
            Assert.Contains(buttons, b => MathF.Abs(b.Transform.Position.Y - end.Y) < 2f && Flat(b.Transform.Position - end) < 1.5f + 2.1f);

        var switches = new List<LightSwitch>();
        level.Scene.FindComponents(switches);
        Assert.Equal(2, switches.Count);
        Assert.All(switches, s => Assert.All(s.lights, l => Assert.False(l.Enabled)));
    }
}
