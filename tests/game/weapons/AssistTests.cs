/*
 * Checks the firing assist, which holds the trigger for the player while a target is ahead. Each
 * test builds a WeaponScene with the assist on, may place a zombie or a wall ahead, runs some
 * time, and reads the shots fired, the fireHold input and the two aiming marks. Tests that only
 * ask whether a target is recognised empty the weapon first, so no shot changes the scene.
 */
using ZombieHunt.Platform.Input;

namespace ZombieHunt.Game.Tests.Weapons;

public sealed class AssistTests
{
    const int Pistol = 0, Mp5 = 2;

    [Fact]
    public void With_the_assist_on_the_weapon_fires_by_itself_at_a_zombie_until_it_is_dead_and_never_into_the_corpse()
    {
        var f = new WeaponScene(Mp5, assist: true);
        var zombie = f.ZombieAhead(8f);
        var weapon = f.Weapon;

        f.Seconds(4f);
        Assert.Equal(0f, zombie.hitPoints);
        // The count is taken once the zombie is dead; it must not move during the next second,
        // with the corpse still ahead.
        int shots = weapon.shotsFired;
        f.Seconds(1f);

        Assert.Equal(shots, weapon.shotsFired);
        Assert.False(f.Player.automaticFiringTarget);
    }

    [Fact]
    public void With_the_assist_on_the_players_own_trigger_still_fires()
    {
        var f = new WeaponScene(Mp5, assist: true);
        var weapon = f.Weapon;
        f.Seconds(0.2f);
        // With nothing ahead the assist has not fired, so the shots counted below come from the
        // player's own trigger.
        Assert.Equal(0, weapon.shotsFired);

        f.Trigger(true);
        f.Seconds(0.3f);
        f.Trigger(false);

        Assert.True(weapon.shotsFired >= 3);
    }

    [Fact]
    public void A_shot_the_gates_refused_does_not_use_up_the_assists_one_press_of_a_semi_automatic()
    {
        var f = new WeaponScene(Pistol, assist: true);
        var weapon = f.Weapon;
        weapon.semiAuto = true;
        // Still drawing: the gates refuse every pull for a while.
        weapon.startTime = f.Now;
        weapon.readyTimeAmt = 0.4f;
        var zombie = f.ZombieAhead(6f);
        // 0.25 s is still inside the 0.4 s draw, while the zombie already makes the assist pull.
        f.Seconds(0.25f);
        Assert.Equal(0, weapon.shotsFired);

        f.Seconds(0.25f);

        // At 0.5 s the draw has been over for about 0.1 s. Had a refused pull used up the press,
        // the count would still be 0.
        Assert.InRange(weapon.shotsFired, 1, 2);
        Assert.True(zombie.hitPoints < 100f);
    }

    [Fact]
    public void Over_open_ground_the_assist_holds_nothing_and_the_crosshair_shows()
    {
        var f = new WeaponScene(Mp5, assist: true);
        f.Seconds(0.5f);

        Assert.False(f.Input.fireHold);
        Assert.True(f.Player.CrosshairGuiTexture!.Enabled);
        Assert.False(f.Player.hitmarkerGuiTexture!.Enabled);
        Assert.False(f.Input.FireButton!.ActiveSelf);
    }

    [Fact]
    public void On_a_zombie_the_marker_shows_in_place_of_the_crosshair()
    {
        var f = new WeaponScene(Mp5, assist: true);
        // Without rounds the zombie stays alive, so the assist goes on holding the trigger and the
        // marker stays.
        f.Weapon.bulletsLeft = 0;
        f.Weapon.ammo = 0;
        f.ZombieAhead(8f);
        f.Seconds(0.3f);

        Assert.True(f.Input.fireHold);
        Assert.True(f.Player.hitmarkerGuiTexture!.Enabled);
        Assert.False(f.Player.CrosshairGuiTexture!.Enabled);
    }

    [Theory]
    [InlineData("Zombie", 8f, true)]
    [InlineData("Zombie", 12f, false)]
    [InlineData(ZombieHunt.Game.Weapons.WeaponTargets.ExplosiveBarrel, 8f, true)]
    [InlineData("ExplosiveBarrel (1)", 8f, false)]
    public void The_assist_takes_a_zombie_within_the_weapons_range_or_a_barrel_named_exactly_so_for_a_target(string what, float distance, bool target)
    {
        var f = new WeaponScene(Mp5, assist: true);
        f.Weapon.bulletsLeft = 0;
        f.Weapon.ammo = 0;
        // The range of 10 lies between the two zombie distances: 8 is a target and 12 is not. A
        // barrel is a wall given the name, and the added "(1)" is enough to refuse it.
        f.Weapon.range = 10f;
        if (what == "Zombie") f.ZombieAhead(distance);
        else f.Wall(distance).SceneObject.Name = what;
        f.Seconds(0.3f);

        Assert.Equal(target, f.Input.fireHold);
        Assert.Equal(target, f.Player.automaticFiringTarget);
    }
}
