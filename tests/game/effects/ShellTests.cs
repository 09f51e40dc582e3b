/*
 * Follows an ejected shell from the shot until it is back in the pool. While parentState is true
 * the shell hangs under a holder and moves with the weapon; letting go clears the flag and the
 * parent. That happens after a release time, or sooner on a sprint, a crawl or a weapon switch.
 * Some tests run frames to get there, others set the walker's state or the shell's startTime by
 * hand and call CalcShellPos directly.
 */
using ZombieHunt.Game.Effects;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests.Effects;

public sealed class ShellTests
{
    const int Pistol = 0, Mp5 = 2;

    /// <summary>
    /// Holds the trigger for a single frame, in which the shot must go off, and takes the shell
    /// from the weapon at once, because a later shot puts another in its place.
    /// </summary>
    static ShellEjection Fire(EffectsScene f)
    {
        f.W.Trigger(true);
        f.W.Step();
        f.W.Trigger(false);
        return f.W.Weapon.shell!.GetComponent<ShellEjection>()!;
    }

    [Theory]
    [InlineData(false, false, 0.5f)]
    [InlineData(true, false, 0.1f)]
    [InlineData(false, true, 0.2f)]
    public void A_shell_rides_with_the_weapon_for_its_release_time_then_falls_free(bool deadZone, bool bulletTime, float release)
    {
        var f = new EffectsScene(Pistol);
        f.W.Weapon.MouseLookComponent!.dzAiming = deadZone;
        if (bulletTime) f.W.Click(ZombieHunt.Game.Input.ControlNames.BulletTime);
        Assert.Equal(bulletTime, f.W.Player.bulletTimeActive);
        var shell = Fire(f);
        var holder = shell.Transform.Parent;
        Assert.NotNull(holder);

        // Looks 0.05 s before and 0.05 s after the release: for 0.5 s that is at 0.45 and 0.55.
        GameSeconds(f, release - 0.05f);
        Assert.True(shell.parentState);
        Assert.Same(holder, shell.Transform.Parent);
        GameSeconds(f, 0.1f);
        Assert.False(shell.parentState);
        Assert.Null(shell.Transform.Parent);
    }

    /// <summary>Steps until this much game time has passed, slowed or not.</summary>
    static void GameSeconds(EffectsScene f, float seconds)
    {
        float until = f.Now + seconds;
        // The cap of 2000 frames ends the loop if the game clock does not get there.
        for (int i = 0; i < 2000 && f.Now < until; i++) f.W.Step();
    }

    [Fact]
    public void Switching_weapons_lets_the_shell_go_on_the_next_frame()
    {
        var f = new EffectsScene(Pistol);
        var shell = Fire(f);
        f.W.Weapons.SelectWeapon(Mp5, false, false);

        // One frame is far less than the 0.5 s release time, so only the switch explains the
        // release.
        f.W.Step();

        Assert.False(shell.parentState);
    }

    [Fact]
    public void A_shell_lands_clinks_once_and_is_back_in_the_pool_after_its_lifetime()
    {
        var f = new EffectsScene(Pistol);
        var shell = Fire(f);
        float fired = f.Now;

        f.W.Seconds(4f);
        Assert.False(shell.soundState, "it struck the ground and clinked");
        Assert.InRange(shell.Transform.Position.Y, -0.05f, 0.2f);
        // Four seconds of the lifetime are already spent, so this waits for the rest and 0.1 s
        // more.
        f.W.Seconds(shell.shellDuration - 4f + 0.1f);

        Assert.False(shell.SceneObject.ActiveSelf);
        Assert.Same(f.Pool.Transform, shell.Transform.Parent);
        Assert.InRange(f.Now - fired, shell.shellDuration, shell.shellDuration + 0.2f);
    }

    [Fact]
    public void A_magazine_of_the_mp5_sends_its_shells_flying_at_once_and_every_one_comes_back()
    {
        var f = new EffectsScene(Mp5);
        var weapon = f.W.Weapon;
        // A set, so a shell seen in several frames counts once and the ten below are ten different
        // objects.
        var flying = new HashSet<SceneObject>();

        f.W.Trigger(true);
        for (int i = 0; i < 120 && weapon.bulletsLeft > 0; i++)
        {
            f.W.Step();
            if (weapon.shell is { ActiveSelf: true } s) flying.Add(s);
        }
        f.W.Trigger(false);
        Assert.True(flying.Count >= 10, $"{flying.Count} shells in the air");
        f.W.Seconds(weapon.shellDuration + 0.5f);

        Assert.All(flying, s => Assert.False(s.ActiveSelf));
    }

    public enum Motion { Sprint, Crawl }

    [Theory]
    [InlineData(Motion.Sprint)]
    [InlineData(Motion.Crawl)]
    public void A_sprint_or_a_crawl_lets_the_shell_go_at_once(Motion motion)
    {
        var f = new EffectsScene(Pistol);
        var shell = Fire(f);
        var walker = f.W.Walker;
        if (motion == Motion.Sprint) (walker.sprintActive, walker.cancelSprint) = (true, false);
        else (walker.prone, walker.moving) = (true, true);

        // Called with no frame in between, so the walker cannot overwrite the state just set.
        shell.CalcShellPos();

        Assert.False(shell.parentState);
        Assert.Null(shell.Transform.Parent);
    }

    [Fact]
    public void A_shell_let_go_while_walking_carries_the_players_level_velocity()
    {
        var f = new EffectsScene(Pistol);
        var shell = Fire(f);
        f.W.Seconds(0.2f);
        var walker = f.W.Walker;
        (walker.moving, walker.sprintActive, walker.canRun) = (true, false, false);
        var player = f.W.Player.GetComponent<ZombieHunt.Platform.Physics.RigidBody>()!;
        // The upward part is there to be left out: only the level 3 may reach the shell.
        player.Velocity = new System.Numerics.Vector3(3f, 1f, 0f);
        var body = shell.RigidbodyComponent!;
        var before = body.Velocity;
        // Moves the start a second back, past the release time, so the next call lets go.
        shell.startTime = f.Now - 1f;

        shell.CalcShellPos();
        f.W.Step();

        Assert.False(shell.parentState);
        var gained = body.Velocity - before;
        Assert.InRange(gained.X, 2.7f, 3.3f);
        // The player's upward 1 would break the upper bound; the lower one leaves room for a frame
        // of falling.
        Assert.InRange(gained.Y, -0.5f, 0.05f);
    }
}
