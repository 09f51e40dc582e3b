/*
 * Checks when a held or clicked trigger lets the next shot go. Shots lie on a grid of one fireRate
 * period, kept in lastFireTime and nextFireTime on the audio clock, so the tests read those fields
 * instead of counting frames. WeaponScene steps the engine, at 60 frames a second unless told
 * otherwise, and the cases cover steady fire, a pause, a shot asked for too early, and slow
 * motion.
 */
namespace ZombieHunt.Game.Tests.Weapons;

public sealed class ShotScheduleTests
{
    const int Mp5 = 2;

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void Held_automatic_fire_keeps_its_rate_whatever_the_frame_rate(float fps)
    {
        var f = new WeaponScene(Mp5, fps: fps);
        var weapon = f.Weapon;
        weapon.ammo = 999;
        // A magazine of 200 outlasts the burst, so no reload breaks the count.
        weapon.bulletsLeft = weapon.bulletsPerClip = 200;

        f.Trigger(true);
        f.Seconds(1.5f);
        f.Trigger(false);

        // One shot per period, give or take the grid restarting when frames are longer than the period.
        float expected = 1.5f / weapon.fireRate;
        // For a period of 0.1 s, 15 shots would be expected and 12 to 16 would pass.
        Assert.InRange(weapon.shotsFired, expected * 0.75f, expected + 1.5f);
    }

    [Fact]
    public void At_60_fps_the_shot_sounds_fall_exactly_one_period_apart()
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        var scheduled = new List<double>();

        f.Trigger(true);
        for (int i = 0; i < 40; i++)
        {
            double before = weapon.lastFireTime;
            f.Step();
            // A changed lastFireTime marks a shot, and its scheduled time is kept rather than the
            // frame's, which would be rounded to sixtieths of a second.
            if (weapon.lastFireTime != before) scheduled.Add(weapon.lastFireTime);
        }

        Assert.True(scheduled.Count >= 8);
        // Starts at 2, which leaves the gap between the first two shots out of the comparison.
        for (int i = 2; i < scheduled.Count; i++) Assert.Equal(weapon.fireRate, scheduled[i] - scheduled[i - 1], 4);
    }

    [Fact]
    public void After_a_pause_the_next_shot_is_scheduled_now_not_on_the_old_grid()
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        f.Click();
        double first = weapon.lastFireTime;
        f.Seconds(0.53f);

        f.Click();

        double now = f.Engine.Time.AudioTime;
        Assert.True(weapon.lastFireTime > first + 0.5, "the grid restarted after the pause");
        // The click steps two frames, so a shot scheduled in the first of them lies within three
        // frames of now, and not in the future.
        Assert.InRange(weapon.lastFireTime, now - 3 * f.FrameTime, now);
    }

    [Fact]
    public void No_shot_comes_sooner_than_eight_tenths_of_a_period_after_the_last()
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        f.Click();
        // Pretend the last shot was sounded just now, at the grid's next point minus the early allowance.
        weapon.lastFireTime = f.Engine.Time.AudioTime - weapon.fireRate * 0.7;
        // Keeps the two fields consistent: the last shot lies 0.7 of a period back and the next is
        // due 0.3 ahead.
        weapon.nextFireTime = weapon.lastFireTime + weapon.fireRate;
        int shots = weapon.shotsFired;

        f.Trigger(true);
        f.Step();

        Assert.Equal(shots, weapon.shotsFired);
    }

    [Fact]
    public void In_slow_motion_shots_sound_at_once_and_keep_their_period_in_game_time()
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        weapon.ammo = 999;
        f.Player.bulletTimeSpeed = 0.5f;
        f.Player.bulletTimeActive = true;
        f.Seconds(0.5f);
        Assert.Equal(0.5f, f.Engine.Time.TimeScale, 3);

        f.Trigger(true);
        f.Seconds(1f);
        f.Trigger(false);

        Assert.Equal(weapon.fireSnd, weapon.firefx!.Clip);
        // 0.5 s of game time at most one shot per period.
        Assert.InRange(weapon.shotsFired, 1, (int)(0.5f / weapon.fireRate) + 1);
        Assert.Equal(0.5f * weapon.firePitch, weapon.firefx.Pitch, 3);
    }
}
