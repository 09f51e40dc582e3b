/*
 * Checks where shots, pellets and melee swings go and what damage and hit counts they leave. A
 * test puts a zombie, and sometimes a wall, at a set distance ahead of the player in a
 * WeaponScene, works the trigger or the melee key, and reads the zombie's hit points and the
 * weapon's counters. The spread tests use no target: they turn weapon.direction into the weapon's
 * own frame and compare its slope with shotSpread. Direction holds one vector, so it has to be
 * read before another shot replaces it.
 */
using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Content.Zombies;
using ZombieHunt.Game.Input;

namespace ZombieHunt.Game.Tests.Weapons;

public sealed class HitTests
{
    /// <summary>
    /// Weapon slots passed to the scene; the one chosen becomes f.Weapon.
    /// </summary>
    const int Pistol = 0, Shotgun = 1, Mp5 = 2, Sniper = 5;

    [Theory]
    [InlineData(Sniper, 1)]
    [InlineData(Pistol, 2)]
    public void Shots_at_a_zombies_head_from_10_m_kill_it_in_as_many_rounds_as_the_damage_tables_say(int weaponIndex, int rounds)
    {
        var f = new WeaponScene(weaponIndex);
        var zombie = f.ZombieAhead(10f);
        var weapon = f.Weapon;
        float perRound = weapon.damage * ZombieBody.HeadMultiplier;
        // Rounding up gives the rounds needed. Against 100 hit points, 100 or more a round gives
        // 1, and anything from 50 to just under 100 gives 2. A change to the damage values that
        // alters this fails here, before a shot is fired.
        Assert.Equal(rounds, (int)MathF.Ceiling(zombie.hitPoints / perRound));

        // Fires all but the killing round; for the sniper rifle, which needs one, the loop does
        // not run.
        for (int i = 0; i < rounds - 1; i++)
        {
            f.Click();
            f.Seconds(1f); // the view settles back from the kick, as a player re-aims
        }
        Assert.True(zombie.hitPoints > 0f, "one round short of the kill, it still stands");
        f.Click();

        // Exactly zero: damage beyond what was left does not take the hit points negative.
        Assert.Equal(0f, zombie.hitPoints);
        Assert.Equal(rounds, weapon.hitsLanded);
    }

    [Fact]
    public void A_shotgun_blast_takes_one_round_and_sends_every_pellet_within_its_square_of_spread()
    {
        var f = new WeaponScene(Shotgun);
        var weapon = f.Weapon;
        // Without the kick the weapon holds still, so its frame after the shot is the frame of the shot.
        weapon.useWeaponKick = false;
        // The first shot of a string spreads 1.2 times shotSpread, and the 1 s wait between blasts
        // makes them all first shots.
        float edge = weapon.shotSpread * 1.2f;
        var spread = new List<Vector2>();

        for (int blast = 0; blast < 5; blast++)
        {
            int left = weapon.bulletsLeft;
            // Held for a single step, so one blast goes off and direction still belongs to it when
            // it is read below.
            f.Trigger(true);
            f.Step();
            f.Trigger(false);
            Assert.Equal(left - 1, weapon.bulletsLeft);
            var local = weapon.Transform.InverseTransformDirection(weapon.direction);
            // Dividing by Z gives the sideways offset per metre ahead, the unit of the spread: a
            // local direction of (0.05, 0, 0.5) becomes 0.1 across.
            spread.Add(new Vector2(local.X, local.Y) / local.Z);
            f.Seconds(1f);
        }

        // The two axes are bounded separately, so a pellet in a corner of the square may lie up to
        // 1.41 times the edge from the centre.
        Assert.All(spread, p => Assert.True(MathF.Abs(p.X) <= edge + 1e-4f && MathF.Abs(p.Y) <= edge + 1e-4f, $"{p} outside ±{edge}"));
        // Without this, a weapon with no spread at all would pass the bound above.
        Assert.Contains(spread, p => p.Length() > edge * 0.1f);
    }

    [Fact]
    public void Every_pellet_of_a_blast_into_a_zombie_deals_its_damage_and_marks_a_hit()
    {
        var f = new WeaponScene(Shotgun);
        var zombie = f.ZombieAhead(2.5f);
        // Far more than a blast can take, so the zombie outlives it and no pellet's damage is lost
        // to the floor at zero.
        zombie.hitPoints = 10000f;
        var weapon = f.Weapon;

        f.Click();

        // Some pellets may miss, hence the minimum of 5. The maximum is twice the pellet count
        // because one pellet can be counted by two receivers on what it strikes.
        Assert.InRange(weapon.hitsLanded, 5, weapon.projectileCount * 2);
        Assert.True(zombie.hitPoints < 10000f - 5 * weapon.damage);
    }

    [Fact]
    public void A_wall_stops_a_shot()
    {
        var f = new WeaponScene(Sniper);
        var zombie = f.ZombieAhead(12f);
        // Stands at 6 m, half way to the zombie at 12 m.
        f.Wall(6f);

        f.Click();

        Assert.Equal(100f, zombie.hitPoints);
        // Shows that the shot did go off, so the untouched hit points are the wall's doing.
        Assert.Equal(1, f.Weapon.shotsFired);
    }

    [Fact]
    public void A_shot_into_the_water_goes_on_below_the_surface_and_damages_what_lies_there()
    {
        var f = new WeaponScene(Sniper);
        var weapon = f.Weapon;
        var zombie = f.ZombieAhead(12f);
        // The same layout as the wall test, but the obstacle lies on the water layer and carries
        // the water tag; those two differences alone let the shot through.
        f.Wall(6f, layer: PhysicsLayers.Water, tag: ZombieHunt.Game.Weapons.WeaponTargets.WaterTag);

        f.Click();

        // After the shot the water bit is gone from liquidMask, which is why the second cast does
        // not stop at the surface again.
        Assert.Equal(0, weapon.liquidMask & PhysicsLayers.Bit(PhysicsLayers.Water));
        Assert.True(zombie.hitPoints < 100f, "the second cast went through the water to the zombie");
    }

    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(3f, false)]
    public void An_off_hand_melee_attack_hits_within_its_reach_only(float distance, bool hits)
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        Assert.True(weapon.offhandMeleeAttack, "every gun strikes with V");
        var zombie = f.ZombieAhead(distance);
        int rounds = weapon.bulletsLeft;

        f.Click(ControlNames.MeleeAttack);
        // The blow lands after offhandMeleeDelay, not on the key press, so the zombie is examined
        // only once that has passed.
        f.Seconds(weapon.offhandMeleeDelay + 0.1f);

        Assert.Equal(hits, zombie.hitPoints < 100f);
        // The swing must not use up a round at either distance.
        Assert.Equal(rounds, weapon.bulletsLeft);
    }

    [Fact]
    public void An_off_hand_attack_started_in_a_sprint_stays_a_swing_after_its_wait()
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        weapon.offhandMeleeAttack = true;
        var zombie = f.ZombieAhead(1.2f);
        int rounds = weapon.bulletsLeft;
        // The sprint is on only for the click that starts the attack and off while the attack
        // waits. Unchanged rounds together with a hurt zombie show that the wait ended in a swing
        // and not in a shot.
        f.Walker.sprintActive = true;

        f.Click(ControlNames.MeleeAttack);
        f.Walker.sprintActive = false;
        f.Seconds(0.5f);

        Assert.Equal(rounds, weapon.bulletsLeft);
        Assert.True(zombie.hitPoints < 100f);
    }

    [Fact]
    public void A_collider_carrying_both_a_character_and_a_hit_zone_passes_the_shot_to_both()
    {
        var f = new Effects.EffectsScene(Sniper);
        var target = f.Target(f.W.Camera.Position + f.W.Camera.Forward * 6f);
        // Gives the target a second receiver of damage on the same object, so the one click below
        // has to count twice.
        target.SceneObject.AddComponent<ZombieHunt.Game.Damage.LocationDamage>();
        f.W.Step();

        f.W.Click();

        Assert.Equal(2, f.W.Weapon.hitsLanded);
    }

    public enum Aim { Hip, Aimed }

    /// <summary>
    /// The widest pellet of many, as a share of the weapon's spread: the first shots of a string spread 1.2 times as
    /// wide, from the sixth on 2^0.6; aiming narrows by 3, a selectable weapon set to semi-automatic by 5 aimed and
    /// by 2 from the hip.
    /// </summary>
    [Theory]
    [InlineData(Aim.Hip, false, 1, 1.2f)]
    [InlineData(Aim.Hip, false, 6, 1.5157166f)]
    [InlineData(Aim.Aimed, false, 1, 0.4f)]
    [InlineData(Aim.Hip, true, 1, 0.6f)]
    [InlineData(Aim.Aimed, true, 1, 0.24f)]
    public void A_pellet_spreads_within_the_bound_of_its_place_in_the_string_and_the_aim(Aim aim, bool selectableSemi, int shotOfString, float bound)
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        // Keeps the weapon from moving with the shot, as direction is measured against the
        // weapon's frame after the step.
        weapon.useWeaponKick = false;
        weapon.fireModeSelectable = selectableSemi;
        weapon.semiAuto = selectableSemi;
        f.Engine.Input.SetButton(ControlNames.Zoom, aim == Aim.Aimed);
        f.Seconds(0.5f);
        // Confirms that the aim was really taken up; otherwise the hip spread would be measured
        // against the aimed bound.
        Assert.Equal(aim == Aim.Aimed, f.Player.zoomed);
        float widest = 0f;

        for (int sample = 0; sample < 30; sample++)
        {
            int first = weapon.shotsFired;
            f.Trigger(true);
            // Holds the trigger until the wanted shot of the string has gone, with at most 60
            // steps so that a weapon that stops firing fails the next assertion instead of looping
            // for ever.
            for (int i = 0; i < 60 && weapon.shotsFired < first + shotOfString; i++) f.Step();
            Assert.Equal(first + shotOfString, weapon.shotsFired);
            var local = weapon.Transform.InverseTransformDirection(weapon.direction);
            // The larger of the two slopes as a share of shotSpread: 0.03 across with a spread of
            // 0.05 gives 0.6.
            widest = MathF.Max(widest, MathF.Max(MathF.Abs(local.X), MathF.Abs(local.Y)) / local.Z / weapon.shotSpread);
            f.Trigger(false);
            // A pause longer than the fire period ends the string, so the next sample counts from
            // its first shot again; the refill then keeps the magazine from running dry.
            f.Seconds(weapon.fireRate + 0.3f);
            weapon.bulletsLeft = weapon.bulletsPerClip;
        }

        // The widest of 30 samples has to come near the bound as well as stay under it, so too
        // narrow a spread also fails. The bounds are 1.2 / 3 = 0.4 aimed, 1.2 / 2 = 0.6
        // semi-automatic and 1.2 / 5 = 0.24 for both.
        Assert.InRange(widest, bound * 0.85f, bound * 1.001f);
    }

    [Fact]
    public void A_blast_whose_pellets_all_strike_reports_one_hit_for_its_one_shot()
    {
        var f = new WeaponScene(Shotgun);
        var zombie = f.ZombieAhead(2.5f);
        zombie.hitPoints = 10000f;

        f.Click();

        var fields = new Dictionary<string, object?>();
        f.Player.Report(fields);
        // The report counts by shot, unlike weapon.hitsLanded, which rises with the pellets; so
        // hits cannot exceed shots here.
        Assert.Equal(1, fields["shotsFired"]);
        Assert.Equal(1, fields["hits"]);
    }
}
