/*
 * Checks how the player's health, hunger and thirst change and what the player sees, hears and
 * feels of it. Starting values go in through the configure callback, which runs before the first
 * frame, and the tests then call ApplyDamage, HealPlayer, UpdateHunger or UpdateThirst, or let
 * game time pass. Results are read from hitPoints, the number of pain flashes, the camera's
 * rotation and gotHitTimer, which moves on when a pain sound starts. Death shows as a pending call
 * of GameOverFunc.
 */
using System.Numerics;
using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Player;

public class VitalsTests
{
    static Label HealthLabel(PlayerScene s) => s.Scene.FindWithTag(FPSPlayer.PlayerHealthTag)!.GetComponent<Label>()!;

    /// <summary>
    /// The dot product of two unit quaternions is the cosine of half the angle between them, so
    /// 0.7071 gives 90 degrees. The absolute value is taken because a quaternion and its negative
    /// are the same rotation, and the clamp keeps a rounding error above 1 from making Acos return
    /// NaN.
    /// </summary>
    static float DegreesBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    static bool DeathUnderWay(PlayerScene s) => s.Player.IsCallPending(nameof(FPSPlayer.GameOverFunc));

    [Fact]
    public void A_bite_of_one_takes_one_health_with_a_full_flash_a_pain_sound_and_a_kick_of_the_view()
    {
        var s = new PlayerScene();
        s.Settle();
        var before = s.Camera.LocalRotation;

        s.Player.ApplyDamage(1f, s.Attacker(Vector3.UnitZ), false);

        Assert.Equal(99f, s.Player.hitPoints);
        Assert.Equal("99", HealthLabel(s).Text);
        Assert.Equal(99f, s.Player.HealthText!.healthGui);
        Assert.Equal(99f, s.Player.HealthText2[1].healthGui);
        Assert.Equal(2f, s.Player.painFadeColor.A);
        Assert.Equal(1, s.Count<PainFade>());
        Assert.True(s.Player.otherfx!.IsPlaying, "a pain sound plays");
        // The timer holds a moment in game time, half to three quarters of a second ahead, until
        // which further hits make no new pain sound.
        Assert.InRange(s.Player.gotHitTimer - s.Now, 0.5f, 0.75f);
        float kick = DegreesBetween(before, s.Camera.LocalRotation);
        // The kick may turn the view by at most a 0.15 share of a half turn, which is 27 degrees.
        Assert.InRange(kick, 0.5f, 0.15f * 180f);
        s.Step();
        Assert.Equal("99", HealthLabel(s).Text);
    }

    [Fact]
    public void A_second_bite_soon_after_flashes_and_kicks_but_stays_quiet()
    {
        var s = new PlayerScene();
        s.Settle();
        s.Player.ApplyDamage(1f, null, false);
        float quietUntil = s.Player.gotHitTimer;
        // Six frames are a tenth of a second, well inside the quiet time of at least half a
        // second.
        s.Step(6);

        s.Player.ApplyDamage(1f, null, false);

        // An unchanged timer stands for no second pain sound, while the flash and the lost health
        // still count.
        Assert.Equal(quietUntil, s.Player.gotHitTimer);
        Assert.Equal(98f, s.Player.hitPoints);
        Assert.Equal(2, s.Count<PainFade>());
    }

    [Fact]
    public void A_faded_pain_flash_is_shown_again_by_the_next_bite_rather_than_made_anew()
    {
        var s = new PlayerScene();
        s.Settle();
        for (int bite = 0; bite < 5; bite++)
        {
            s.Player.ApplyDamage(1f, null, false);
            // Two seconds let the flash fade out, so the next bite finds it free to use again.
            s.Seconds(2f);
        }

        var flashes = new List<PainFade>();
        s.Scene.FindComponents(flashes, includeInactive: true);
        Assert.Single(flashes);
    }

    [Fact]
    public void A_pack_biting_at_once_restarts_the_oldest_flashes_instead_of_making_one_per_bite()
    {
        var s = new PlayerScene();
        s.Settle();
        for (int bite = 0; bite < 20; bite++)
        {
            // A frame between bites gives the flashes different ages, so there is an oldest one;
            // all twenty bites fall within about a third of a second, too short for a flash to
            // fade.
            s.Step();
            s.Player.ApplyDamage(1f, null, false);
        }

        var flashes = new List<PainFade>();
        s.Scene.FindComponents(flashes, includeInactive: true);
        Assert.InRange(flashes.Count, 2, 8);
        Assert.All(flashes, f => Assert.True(f.SceneObject.ActiveSelf));
        // No frame follows the last bite, so the flash it started or restarted has been shown for
        // no time yet.
        Assert.Contains(flashes, f => f.ShownFor == 0f);
    }

    /// <summary>
    /// From 100 health these leave 41, 40, 26 and 25, the values on each side of the two limits:
    /// yellow from 40 down, red from 25 down. Healing by 50 lifts even the lowest to 75, back in
    /// the normal range.
    /// </summary>
    [Theory]
    [InlineData(59f, "own")]
    [InlineData(60f, "yellow")]
    [InlineData(74f, "yellow")]
    [InlineData(75f, "red")]
    public void Low_health_colours_the_health_text_and_healing_gives_it_its_own_colour_back(float damage, string colour)
    {
        var s = new PlayerScene();
        var own = s.Player.HealthText!.textColor;
        var expected = colour switch { "yellow" => Color.Yellow, "red" => Color.Red, _ => own };

        s.Player.ApplyDamage(damage, null, false);
        Assert.Equal(expected, s.Player.healthGuiText!.Color);

        s.Player.HealPlayer(50f);
        Assert.Equal(own, s.Player.healthGuiText.Color);
    }

    /// <summary>
    /// 190 plus 20 is cut to the ceiling of 200. A loss of 10 flashes unless it is marked as coming
    /// from needs, and a start of 0.5 counts as dead, so healing leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(190f, 20f, false, 200f, false)]
    [InlineData(100f, 50f, false, 150f, false)]
    [InlineData(100f, -10f, false, 90f, true)]
    [InlineData(100f, -10f, true, 90f, false)]
    [InlineData(0.5f, 50f, false, 0.5f, false)]
    public void Healing_stops_at_the_ceiling_and_a_negative_amount_is_a_hit_unless_it_comes_from_hunger(
        float start, float amount, bool fromNeeds, float expected, bool flashes)
    {
        var s = new PlayerScene(configure: p => p.hitPoints = start);

        s.Player.HealPlayer(amount, fromNeeds);

        Assert.Equal(expected, s.Player.hitPoints);
        Assert.Equal(flashes ? 1 : 0, s.Count<PainFade>());
    }

    [Fact]
    public void Health_regenerates_seven_seconds_after_a_hit_and_only_up_to_the_regeneration_limit()
    {
        var s = new PlayerScene();
        s.Player.ApplyDamage(30f, null, false);
        // Half a second short of the delay, so health must still be exactly 100 - 30.
        s.Seconds(6.5f);
        Assert.Equal(70f, s.Player.hitPoints);

        s.Seconds(1f);
        Assert.InRange(s.Player.hitPoints, 71f, 99f);
        s.Seconds(2f);
        // Regeneration runs in per-frame amounts, so the last one may carry health past 100, by at
        // most 25 / 60, about 0.42. The same range two seconds later shows that it has stopped.
        Assert.InRange(s.Player.hitPoints, 100f, 100f + 25f * PlayerScene.FrameTime);
        s.Seconds(2f);
        Assert.InRange(s.Player.hitPoints, 100f, 100f + 25f * PlayerScene.FrameTime);
    }

    /// <summary>
    /// The player faces positive Z, so an attacker there is in front and the hit of 10 is halved to
    /// 5. One behind or at the side takes the full 10, and so does a hit that is not melee against
    /// a weapon that blocks melee only.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, false, false, 95f, true)]
    [InlineData(0f, 0f, -1f, false, false, 90f, false)]
    [InlineData(1f, 0f, 0f, false, false, 90f, false)]
    [InlineData(0f, 0f, 1f, false, true, 90f, false)]
    [InlineData(0f, 0f, 1f, true, true, 95f, true)]
    public void A_block_from_in_front_halves_the_hit_with_no_flash_or_pain_sound_and_a_small_kick(
        float x, float y, float z, bool melee, bool onlyMelee, float expected, bool blocked)
    {
        var s = new PlayerScene();
        s.Settle();
        s.Blocking(onlyMelee: onlyMelee);
        var attacker = s.Attacker(new Vector3(x, y, z));
        var before = s.Camera.LocalRotation;
        float quietUntil = s.Player.gotHitTimer;

        s.Player.ApplyDamage(10f, attacker, melee);

        Assert.Equal(expected, s.Player.hitPoints);
        Assert.Equal(blocked ? 0 : 1, s.Count<PainFade>());
        // The timer stays put only if no pain sound was started, which tells a block from a hit,
        // as both play through the same source.
        Assert.Equal(blocked, s.Player.gotHitTimer == quietUntil);
        Assert.True(s.Player.otherfx!.IsPlaying, "the block or the pain is heard");
        // A blocked hit turns the view by at most 4.5 degrees.
        if (blocked) Assert.InRange(DegreesBetween(before, s.Camera.LocalRotation), 0f, 0.025f * 180f);
        Assert.False(s.Player.blockState, "a weapon that keeps its block clears the flag after the hit");
        Assert.True(s.Player.zoomed);
    }

    [Fact]
    public void A_block_that_the_hit_breaks_ends_the_aim_and_keeps_later_hits_soft_until_the_aim_is_let_go()
    {
        var s = new PlayerScene();
        s.Settle();
        s.Blocking(hitCancelsBlock: true);

        s.Player.ApplyDamage(10f, s.Attacker(Vector3.UnitZ), true);
        Assert.False(s.Player.zoomed);
        Assert.True(s.Player.blockState);

        s.Player.ApplyDamage(10f, null, false);
        // The first hit is halved and the second is not: 100 - 5 - 10 = 85. What the remaining
        // block state spares the player on the second hit is the flash.
        Assert.Equal(85f, s.Player.hitPoints);
        Assert.Equal(0, s.Count<PainFade>());

        s.Step();
        Assert.False(s.Player.blockState, "the aim input is not held, so the block is over");
    }

    [Fact]
    public void Hazards_without_an_attacker_are_never_blocked()
    {
        var s = new PlayerScene();
        s.Blocking();

        // The hit is marked as melee and the weapon is held as a block, so only the missing
        // attacker can explain the full loss of 10.
        s.Player.ApplyDamage(10f, null, true);

        Assert.Equal(90f, s.Player.hitPoints);
    }

    [Fact]
    public void Starving_at_three_health_kills_once_the_label_shows_0_and_the_game_over_panel_stops_time_two_seconds_later()
    {
        var s = new PlayerScene(configure: p =>
        {
            p.hitPoints = 3f;
            p.hungerPoints = p.maxHungerPoints;
        });

        // Just past the three-second interval, so hunger has taken its 5 points once: 3 - 5 = -2.
        s.Seconds(3.1f);

        Assert.Equal(-2f, s.Player.hitPoints);
        Assert.True(DeathUnderWay(s));
        Assert.Equal(1, s.Count<LevelLoadFade>());
        Assert.Equal(0f, s.Walker.inputY);
        s.Step();
        // The label stops at 0 although hitPoints keeps its negative value.
        Assert.Equal("0", HealthLabel(s).Text);

        // Just past the two seconds between death and the panel; health still at -2 shows that
        // starving ended with the death.
        s.Seconds(2.1f);
        Assert.Equal(0f, s.Time.TimeScale);
        Assert.Equal(-2f, s.Player.hitPoints);
    }

    [Fact]
    public void At_full_hunger_health_drops_five_every_three_seconds_without_regenerating_and_food_stops_it_at_once()
    {
        var s = new PlayerScene(configure: p => p.hungerPoints = p.maxHungerPoints);

        s.Seconds(3.1f);
        Assert.Equal(95f, s.Player.hitPoints);
        s.Seconds(3f);
        Assert.Equal(90f, s.Player.hitPoints);

        s.Player.UpdateHunger(-10f);
        // Long enough for two more losses of 5 if hunger still hurt, yet shorter than the seven
        // seconds that regeneration or another point of hunger takes.
        s.Seconds(6f);
        Assert.Equal(90f, s.Player.hitPoints);
        Assert.Equal(90f, s.Player.hungerPoints);
    }

    [Fact]
    public void Hunger_and_thirst_rise_one_point_every_seven_seconds_and_colour_their_read_outs()
    {
        var s = new PlayerScene(configure: p =>
        {
            p.hungerPoints = 85f;
            p.thirstPoints = 65f;
        });

        s.Seconds(7.1f);

        Assert.Equal(86f, s.Player.hungerPoints);
        Assert.Equal(66f, s.Player.thirstPoints);
        Assert.Equal(86f, s.Player.HungerText2[1].hungerGui);
        Assert.Equal(Color.Red, s.Player.HungerGUIText!.Color);
        Assert.Equal(Color.Yellow, s.Player.ThirstGUIText!.Color);
        // Far more than the 66 points there are, to show that thirst stops at 0.
        s.Player.UpdateThirst(-500f);
        Assert.Equal(0f, s.Player.thirstPoints);
    }

    [Fact]
    public void A_dead_player_neither_starves_nor_dehydrates_nor_dies_again()
    {
        var s = new PlayerScene(configure: p =>
        {
            // Health below 1 already counts as dead, and since it is set directly no killing hit
            // has started the death sequence. Eight seconds would otherwise cover two losses to
            // hunger and thirst.
            p.hitPoints = 0.5f;
            p.hungerPoints = p.maxHungerPoints;
            p.thirstPoints = p.maxThirstPoints;
        });

        s.Seconds(8f);

        Assert.Equal(0.5f, s.Player.hitPoints);
        Assert.False(DeathUnderWay(s));
        Assert.Equal(0, s.Count<PainFade>());
        Assert.Equal(0, s.Count<LevelLoadFade>());
        Assert.Equal("0", HealthLabel(s).Text);
    }

    [Theory]
    [InlineData(true, -100f)]
    [InlineData(false, 0f)]
    public void Damage_to_a_dead_player_only_pins_health_to_0_when_asked(bool showHpUnderZero, float expected)
    {
        var s = new PlayerScene(configure: p => p.showHpUnderZero = showHpUnderZero);
        s.Player.ApplyDamage(200f, s.Attacker(Vector3.UnitZ), false);
        Assert.True(DeathUnderWay(s));
        // The killing hit leaves 100 - 200 = -100 whichever way the flag is set; the flag matters
        // only for the hit after it.
        Assert.Equal(-100f, s.Player.hitPoints);
        float quietUntil = s.Player.gotHitTimer;

        s.Player.ApplyDamage(10f, null, false);

        // The further 10 is never subtracted: health either stays at -100 or is set to 0, with no
        // new flash or pain sound.
        Assert.Equal(expected, s.Player.hitPoints);
        Assert.Equal(1, s.Count<PainFade>());
        Assert.Equal(quietUntil, s.Player.gotHitTimer);
    }

    [Fact]
    public void An_invulnerable_player_feels_the_hit_but_keeps_its_health_and_lives()
    {
        var s = new PlayerScene(configure: p => p.invulnerable = true);

        s.Player.ApplyDamage(200f, null, false);

        Assert.Equal(100f, s.Player.hitPoints);
        Assert.Equal(1, s.Count<PainFade>());
        Assert.False(DeathUnderWay(s));
    }

    /// <summary>
    /// A kick amount of zero, without and with damage, and an enormous damage are the inputs that
    /// push the factor out of range.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 5f)]
    [InlineData(0.016f, 1e30f)]
    public void A_kick_whose_factor_is_no_number_or_too_large_turns_the_view_at_most_the_full_share(float kickAmount, float damage)
    {
        var s = new PlayerScene(configure: p =>
        {
            p.painScreenKickAmt = kickAmount;
            // Keeps the player alive through the huge damage, so the kick alone moves the view.
            p.invulnerable = true;
        });
        var before = s.Camera.LocalRotation;

        s.Player.ApplyDamage(damage, null, false);

        var after = s.Camera.LocalRotation;
        // A single NaN or infinite component would ruin the whole view rotation, so all four are
        // checked before the angle is measured.
        Assert.True(float.IsFinite(after.X) && float.IsFinite(after.Y) && float.IsFinite(after.Z) && float.IsFinite(after.W), $"{after}");
        Assert.InRange(DegreesBetween(before, after), 0f, 0.15f * 180f);
    }
}
