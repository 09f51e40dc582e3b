/*
 * Checks what happens to the inventory when a weapon pickup is used: topping up a carried weapon,
 * adding a new one, and throwing one down when there is no room. Most tests start from Holding,
 * which gives a settled scene with a known weapon in hand, then make a pickup and call PickUpItem
 * directly, so neither the use key nor the crosshair takes part. Time is stepped afterwards where
 * a weapon switch has to finish. Thrown collects the pickups that came from dropping. The last
 * test works the other way: it presses nothing and only reads the reticle.
 */
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Pickups;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.Pickups;

public class WeaponPickupTests
{
    /// <summary>
    /// Slot numbers in the player's weapon order, used both as indexes for p.Weapon and as
    /// weaponNumber on pickups. The wrap-round test depends on their order.
    /// </summary>
    const int Pistol = 0, Shotgun = 1, MP5 = 2, AK47 = 3, Sniper = 5;

    /// <summary>
    /// Switches only if the wanted slot is not already in hand, then lets a second pass so that no
    /// switch is still running when the test begins. The assertion stops a test early if its
    /// starting weapon is wrong.
    /// </summary>
    static PickupScene Holding(int inHand, params string[] owned)
    {
        var p = new PickupScene(owned);
        if (p.U.Weapons.currentWeapon != inHand) p.U.Weapons.SelectWeapon(inHand, false, false);
        p.U.S.Seconds(1f);
        Assert.Equal(inHand, p.U.Weapons.currentWeapon);
        return p;
    }

    /// <summary>
    /// Tells dropped weapons from the tests' own pickups by placedInLevel. The tests that expect an
    /// empty list while their own pickup still lies there rely on Make leaving that flag set.
    /// </summary>
    static List<WeaponPickup> Thrown(PickupScene p)
    {
        var found = new List<WeaponPickup>();
        p.U.Scene.FindComponents(found);
        return found.Where(w => !w.placedInLevel).ToList();
    }

    [Theory]
    [InlineData("full reserve", false)]
    [InlineData("melee weapon", false)]
    [InlineData("rack", false)]
    [InlineData("room in the reserve", true)]
    public void A_pickup_of_a_carried_weapon_tops_its_reserve_up_by_a_magazine(string state, bool taken)
    {
        var p = Holding(Pistol, WeaponNames.MP5);
        var mp5 = p.Weapon(MP5);
        // The reserve is emptied so that a lack of room cannot be the reason for the refusal; the
        // swing delay is what marks the weapon as melee here.
        if (state == "melee weapon") { mp5.meleeSwingDelay = 0.4f; mp5.ammo = 0; }
        // Leaves room for one magazine and five rounds more. With a maximum of 100 and a magazine
        // of 30, the reserve starts at 65 and would end at 95, short of the cap. The rack gets the
        // same room, so its refusal comes from removeOnUse being false.
        if (state is "rack" or "room in the reserve") mp5.ammo = mp5.maxAmmo - mp5.bulletsPerClip - 5;
        int before = mp5.ammo;
        var pickup = p.Make<WeaponPickup>(w => { w.weaponNumber = MP5; w.removeOnUse = state != "rack"; });

        pickup.PickUpItem();

        Assert.Equal(taken ? before + mp5.bulletsPerClip : before, mp5.ammo);
        p.AssertTaken(pickup, taken);
    }

    [Fact]
    public void A_new_weapon_is_carried_counted_and_taken_in_hand()
    {
        var p = Holding(Pistol, WeaponNames.MP5);
        var pickup = p.Make<WeaponPickup>(w => w.weaponNumber = Sniper);

        pickup.PickUpItem();
        p.U.S.Seconds(1f);

        Assert.True(p.Weapon(Sniper).haveWeapon);
        Assert.False(p.Weapon(Sniper).dropWillDupe);
        Assert.Equal(Sniper, p.U.Switch.Shown());
        // The MP5 and the sniper make two; the pistol in slot 0 is not part of this count.
        Assert.Equal(2, p.U.Weapons.totalWeapons);
        Assert.True(pickup.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_rack_stays_and_what_it_gives_cannot_be_dropped()
    {
        var p = Holding(Pistol);
        var rack = p.Make<WeaponPickup>(w => { w.weaponNumber = Shotgun; w.removeOnUse = false; });

        rack.PickUpItem();
        p.U.S.Seconds(1f);
        p.U.Switch.PressAndSettle(ControlNames.DropWeapon);

        Assert.False(rack.SceneObject.IsDestroyed);
        // This flag is why the drop key above had no effect: a rack is not used up, so a droppable
        // gift could be taken and thrown again without end.
        Assert.True(p.Weapon(Shotgun).dropWillDupe);
        Assert.True(p.Weapon(Shotgun).haveWeapon);
        Assert.Empty(Thrown(p));
    }

    [Fact]
    public void With_a_full_inventory_the_weapon_in_hand_is_thrown_down_to_make_room()
    {
        var p = Holding(MP5, WeaponNames.MP5, WeaponNames.Shotgun);
        // The limit equals the number of weapons owned, so the inventory is full before the pickup
        // is used.
        p.U.Weapons.maxWeapons = 2;
        var pickup = p.Make<WeaponPickup>(w => w.weaponNumber = Sniper);

        pickup.PickUpItem();
        p.U.S.Seconds(1f);

        Assert.False(p.Weapon(MP5).haveWeapon);
        Assert.True(p.Weapon(Sniper).haveWeapon);
        Assert.Equal(Sniper, p.U.Switch.Shown());
        Assert.Equal(MP5, Assert.Single(Thrown(p)).weaponNumber);
        // One weapon went out and one came in, so the total stays at the limit.
        Assert.Equal(2, p.U.Weapons.totalWeapons);
    }

    [Fact]
    public void With_a_full_inventory_and_an_undroppable_weapon_in_hand_the_next_droppable_one_wrapping_round_goes()
    {
        var p = Holding(AK47, WeaponNames.Shotgun, WeaponNames.MP5, WeaponNames.AK47);
        // With slot 3 ruled out, the search runs upward, wraps past the end and meets slot 1, the
        // shotgun, before slot 2, the MP5. A search going downward would have taken the MP5
        // instead.
        p.Weapon(AK47).droppable = false;
        p.U.Weapons.maxWeapons = 3;
        var pickup = p.Make<WeaponPickup>(w => w.weaponNumber = Sniper);

        pickup.PickUpItem();
        p.U.S.Seconds(1f);

        Assert.Equal(Shotgun, pickup.weaponToDrop);
        Assert.False(p.Weapon(Shotgun).haveWeapon);
        Assert.True(p.Weapon(MP5).haveWeapon);
        Assert.True(p.Weapon(AK47).haveWeapon);
        Assert.True(p.Weapon(Sniper).haveWeapon);
    }

    [Fact]
    public void With_a_full_inventory_and_nothing_droppable_nothing_is_thrown_and_the_pickup_stays()
    {
        var p = Holding(MP5, WeaponNames.MP5, WeaponNames.Shotgun);
        p.Weapon(MP5).droppable = false;
        p.Weapon(Shotgun).droppable = false;
        p.U.Weapons.maxWeapons = 2;
        // weaponToDrop is filled in beforehand, so a search that finds nothing must not fall back
        // on a value already stored there and throw the shotgun.
        var pickup = p.Make<WeaponPickup>(w => { w.weaponNumber = Sniper; w.weaponToDrop = Shotgun; });

        pickup.PickUpItem();

        Assert.True(p.Weapon(MP5).haveWeapon);
        Assert.True(p.Weapon(Shotgun).haveWeapon);
        Assert.False(p.Weapon(Sniper).haveWeapon);
        Assert.Empty(Thrown(p));
        p.AssertTaken(pickup, false);
    }

    [Fact]
    public void A_dropped_weapon_lands_as_a_pickup_that_gives_it_back()
    {
        var p = Holding(MP5, WeaponNames.MP5);
        p.U.Switch.PressAndSettle(ControlNames.DropWeapon);
        Assert.False(p.Weapon(MP5).haveWeapon);

        var thrown = Assert.Single(Thrown(p));
        Assert.Equal(MP5, thrown.weaponNumber);
        // The tag and layer are the same ones a usable box gets in UseScene.Thing, so the thrown
        // weapon can be found by the crosshair again.
        Assert.Equal(Usable.Tag, thrown.SceneObject.Tag);
        Assert.Equal(PhysicsLayers.Pickup, thrown.SceneObject.Layer);
        Assert.NotNull(thrown.weaponObj);
        p.U.S.Seconds(2f);

        thrown.PickUpItem();
        p.U.S.Seconds(1f);
        Assert.True(p.Weapon(MP5).haveWeapon);
        Assert.Equal(MP5, p.U.Switch.Shown());
        Assert.True(thrown.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData("new, room", "own")]
    [InlineData("new, full", "swap")]
    [InlineData("new, full, no swap reticle", "own")]
    [InlineData("new, full, nothing droppable", "refusal")]
    [InlineData("carried", "own")]
    [InlineData("carried, rack", "refusal")]
    [InlineData("new, no reticle of its own", "plain")]
    [InlineData("health kit", "health")]
    [InlineData("ammunition box", "ammo")]
    [InlineData("health kit without a reticle", "plain")]
    [InlineData("door", "plain")]
    public void The_crosshair_shows_what_a_tap_would_do(string state, string reticle)
    {
        var p = Holding(MP5, WeaponNames.MP5, WeaponNames.Shotgun);
        var player = p.U.Player;
        // Assert.Same compares references, so each reticle has to be its own texture object; the
        // colours play no part in the check.
        Texture own = TextureBuilder.Solid("Own", Color.White), health = TextureBuilder.Solid("Health", Color.Red), ammo = TextureBuilder.Solid("Ammo", Color.Yellow);
        // The words in the state name switch conditions on one by one. "new, full, nothing
        // droppable" sets the limit to the two weapons owned and also makes both undroppable,
        // which turns a swap into a refusal.
        if (state.Contains("full")) p.U.Weapons.maxWeapons = 2;
        if (state.Contains("nothing droppable")) p.Weapon(MP5).droppable = p.Weapon(Shotgun).droppable = false;
        if (state.Contains("no swap")) player.useSwapReticle = false;
        switch (state)
        {
            case "health kit": p.Make<HealthPickup>(h => h.healthPickupReticle = health); break;
            case "health kit without a reticle": p.Make<HealthPickup>(); break;
            case "ammunition box": p.Make<AmmoPickup>(a => a.ammoPickupReticle = ammo); break;
            case "door": p.U.Thing(); break;
            default:
                p.Make<WeaponPickup>(w =>
                {
                    w.weaponNumber = state.StartsWith("carried") ? MP5 : Sniper;
                    w.removeOnUse = !state.Contains("rack");
                    if (!state.Contains("no reticle")) w.weaponPickupReticle = own;
                });
                break;
        }
        p.U.S.Step(2);

        var expected = reticle switch
        {
            "own" => own,
            "swap" => player.swapReticle,
            "refusal" => player.noPickupReticle,
            "health" => health,
            "ammo" => ammo,
            _ => player.pickupReticle,
        };
        // The flag is up for a refusal too, so only the texture tells the player whether a tap
        // would do anything.
        Assert.True(player.crosshairTextureState);
        Assert.Same(expected, player.CrosshairGuiTexture!.Texture);
    }
}
