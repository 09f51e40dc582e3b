/*
 * Checks what each kind of pickup gives, when it is refused, and what becomes of the object
 * afterwards. Most tests make a pickup in a fresh scene, set the player's or weapon's state, call
 * the pickup directly and then check the values, the sound played and whether the object is gone.
 * Destruction is checked after a further frame. Boxes, bullet marks and arrows that came from the
 * object pool follow other rules than placed objects, and one test goes through the use press
 * instead of the direct call.
 */
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Pickups;
using ZombieHunt.Game.Pool;
using ZombieHunt.Game.Preferences;

namespace ZombieHunt.Game.Tests.Pickups;

public class PickupTests
{
    /// <summary>
    /// These are indexes into the player's weapons, used both to look a weapon up and as a pickup's
    /// weapon number.
    /// </summary>
    const int MP5 = 2, Grenade = 6;

    /// <summary>
    /// The kit gives 25, so 100 becomes 125, while 190 stops at 200.
    /// </summary>
    [Theory]
    [InlineData(200f, 200f, false)]
    [InlineData(100f, 125f, true)]
    [InlineData(190f, 200f, true)]  // healing stops at the maximum
    [InlineData(0.5f, 0.5f, true)]  // a dead player is not healed, but the kit is used up
    public void A_health_kit_heals_unless_health_is_full(float health, float after, bool taken)
    {
        var p = new PickupScene();
        var kit = p.Make<HealthPickup>();
        p.U.Player.hitPoints = health;

        kit.PickUpItem(p.U.Player.SceneObject);

        Assert.Equal(after, p.U.Player.hitPoints);
        p.AssertTaken(kit, taken);
    }

    /// <summary>
    /// A pickup takes 15 off the need and heals 5: 40 becomes 25 and 100 becomes 105. With a need
    /// of 10 and health of 198, both stop at their limits of 0 and 200.
    /// </summary>
    [Theory]
    [InlineData(true, 40f, 25f, 100f, 105f, true)]
    [InlineData(true, 10f, 0f, 198f, 200f, true)]  // down to 0 and up to the maximum, never past either
    [InlineData(true, 0f, 0f, 100f, 100f, false)]   // sated
    [InlineData(false, 40f, 40f, 100f, 100f, false)] // the need is switched off
    public void Food_and_drink_take_the_edge_off_their_need_and_heal_a_little(bool inUse, float need, float after, float health, float healthAfter, bool taken)
    {
        // Food and drink share the same expected numbers, each in a scene of its own so that
        // neither sees the other's sounds or health.
        foreach (bool drink in new[] { false, true })
        {
            var p = new PickupScene();
            var player = p.U.Player;
            player.usePlayerHunger = player.usePlayerThirst = inUse;
            player.hitPoints = health;
            NeedPickup pickup;
            if (drink)
            {
                player.thirstPoints = need;
                pickup = p.Make<DrinkPickup>();
                ((DrinkPickup)pickup).PickUpItem();
            }
            else
            {
                player.hungerPoints = need;
                pickup = p.Make<FoodPickup>();
                ((FoodPickup)pickup).PickUpItem();
            }

            Assert.Equal(after, drink ? player.thirstPoints : player.hungerPoints);
            Assert.Equal(healthAfter, player.hitPoints);
            p.AssertTaken(pickup, taken);
        }
    }

    [Fact]
    public void Rounds_go_into_the_reserve_up_to_its_maximum_and_a_full_reserve_refuses()
    {
        var p = new PickupScene(WeaponNames.MP5);
        var mp5 = p.Weapon(MP5);
        var box = p.Make<AmmoPickup>(a => { a.weaponNumber = MP5; a.ammoToAdd = 30; });
        // A weapon the player owns starts with a full reserve, which the refusal below depends on.
        Assert.Equal(mp5.maxAmmo, mp5.ammo);
        box.PickUpItem();
        p.AssertTaken(box, false);
        // The refusal's sound lasts 0.3 seconds and must be over before the next check, which
        // expects it not to be playing.
        p.U.S.Seconds(0.5f);

        // There is room for only 10 of the 30 rounds, yet the whole box is used up.
        mp5.ammo = mp5.maxAmmo - 10;
        box.PickUpItem();
        Assert.Equal(mp5.maxAmmo, mp5.ammo);
        p.AssertTaken(box, true);
    }

    [Fact]
    public void Rounds_for_a_grenade_not_carried_give_the_grenade_select_it_and_count_it()
    {
        var p = new PickupScene();
        var grenade = p.Weapon(Grenade);
        // With the reserve emptied, the 2 rounds counted at the end can only have come from the
        // box.
        grenade.ammo = 0;
        int counted = p.U.Weapons.totalWeapons;
        var box = p.Make<AmmoPickup>(a => { a.weaponNumber = Grenade; a.ammoToAdd = 2; });

        box.PickUpItem();
        // A second passes so that the switch to the grenade is over before the current weapon is
        // read.
        p.U.S.Seconds(1f);

        Assert.True(grenade.haveWeapon);
        Assert.Equal(2, grenade.ammo);
        Assert.Equal(Grenade, p.U.Weapons.currentWeapon);
        Assert.Equal(counted + 1, p.U.Weapons.totalWeapons);
    }

    [Fact]
    public void A_box_from_the_pool_goes_back_to_its_entry_and_a_placed_one_is_destroyed()
    {
        var p = new PickupScene(WeaponNames.MP5);
        // The reserve is emptied because a full one would refuse the boxes and leave both in
        // place.
        p.Weapon(MP5).ammo = 0;
        var pool = TovObjectPool.Of(p.U.S.Engine)!;
        var pooled = pool.SpawnPooledObj(1, p.U.S.Camera.Position, System.Numerics.Quaternion.Identity);
        var fromPool = pooled.AddComponent<AmmoPickup>();
        fromPool.weaponNumber = MP5;
        // The index names the pool entry the object was spawned from. The placed box is given
        // none, which is why it is destroyed instead of handed back.
        fromPool.objectPoolIndex = 1;
        var placed = p.Make<AmmoPickup>(a => a.weaponNumber = MP5);

        fromPool.PickUpItem();
        placed.PickUpItem();
        p.U.S.Step();

        Assert.False(pooled.IsDestroyed);
        Assert.False(pooled.ActiveSelf);
        Assert.Same(pool.Transform, pooled.Transform.Parent);
        Assert.True(placed.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_pickup_that_goes_hands_its_marks_back_to_the_pool_and_drops_its_arrows()
    {
        var p = new PickupScene();
        var kit = p.Make<HealthPickup>();
        // Both objects become children of the kit and would be destroyed along with it if they
        // were not detached first.
        var (mark, arrow) = p.StickInto(kit);
        p.U.Player.hitPoints = 50f;

        kit.PickUpItem(p.U.Player.SceneObject);
        p.U.S.Step();

        Assert.True(kit.SceneObject.IsDestroyed);
        Assert.False(mark.IsDestroyed);
        // The mark returns to the pool switched off and under the pool's transform, ready to be
        // spawned again.
        Assert.False(mark.ActiveSelf);
        Assert.Same(TovObjectPool.Of(mark.Engine)!.Transform, mark.Transform.Parent);
        Assert.False(arrow.SceneObject.IsDestroyed);
        // The arrow stays in the world on its own, falling and tagged as usable, so that it can be
        // picked up.
        Assert.Null(arrow.Transform.Parent);
        Assert.True(arrow.falling);
        Assert.Equal(Usable.Tag, arrow.SceneObject.Tag);
        // Being stuck had made the arrow kinematic and a trigger; both must be undone for it to
        // fall and land on things.
        Assert.False(arrow.GetComponent<Platform.Physics.RigidBody>()!.IsKinematic);
        Assert.False(arrow.GetComponent<Platform.Physics.BoxCollider>()!.IsTrigger);
    }

    [Fact]
    public void Pickup_sounds_play_at_the_effects_volume_where_the_pickup_lies()
    {
        var p = new PickupScene();
        // Despite its name, this preference is the one that sets the volume of the pickup sound
        // here.
        p.U.S.Engine.Prefs.SetFloat(PreferenceKeys.MusicValue, 0.4f);
        var kit = p.Make<HealthPickup>();
        p.U.Player.hitPoints = 50f;

        kit.PickUpItem(p.U.Player.SceneObject);

        // The source is looked up before another frame runs, while the short clip is still
        // playing.
        var source = p.Playing(p.Taken)!;
        Assert.Equal(0.4f, source.Volume, 3);
        Assert.Equal(1f, source.SpatialBlend);
        Assert.Equal(500f, source.MaxDistance);
        Assert.Equal(kit.Transform.Position, source.Transform.Position);
    }

    [Fact]
    public void Tapping_use_on_a_health_kit_heals_and_takes_it()
    {
        var p = new PickupScene();
        var kit = p.Make<HealthPickup>();
        p.U.Player.hitPoints = 50f;

        // This goes by way of the use press, so it also relies on the kit lying in front of the
        // player and within reach.
        p.U.Tap();

        Assert.Equal(75f, p.U.Player.hitPoints);
        Assert.True(kit.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_pickup_for_a_weapon_the_player_lacks_says_so_and_gives_nothing()
    {
        var p = new PickupScene();
        // No weapon has the number 42, so the ammunition and the gun must both stay in place, with
        // a warning in the log.
        var box = p.Make<AmmoPickup>(a => a.weaponNumber = 42);
        var gun = p.Make<WeaponPickup>(w => w.weaponNumber = 42);

        box.PickUpItem();
        gun.PickUpItem();

        Assert.True(p.U.S.Log.Contains(Platform.LogLevel.Warning, "weapon 42"));
        Assert.False(box.SceneObject.IsDestroyed);
        Assert.False(gun.SceneObject.IsDestroyed);
    }
}
