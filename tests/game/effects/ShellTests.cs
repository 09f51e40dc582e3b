using ZombieHunt.Game.Effects;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests.Effects;

public sealed class ShellTests
{
    const int Pistol = 0, Mp5 = 2;

    static ShellEjection Fire(EffectsScene f)
    {
        f.W.Trigger(true);
        f.W.Step();
        f.W.Trigger(false);
        return f.W.Weapon.shell!.GetComponent<ShellEjection>()!;
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.1f)]
    public void A_shell_rides_with_the_weapon_for_its_release_time_then_falls_free(bool deadZone, float release)
    {
        var f = new EffectsScene(Pistol);
        f.W.Weapon.MouseLookComponent!.dzAiming = deadZone;
        var shell = Fire(f);
        var holder = shell.Transform.Parent;
        Assert.NotNull(holder);

        f.W.Seconds(release - 0.05f);
        Assert.True(shell.parentState);
        Assert.Same(holder, shell.Transform.Parent);
        f.W.Seconds(0.1f);
        Assert.False(shell.parentState);
        Assert.Null(shell.Transform.Parent);
    }

    [Fact]
    public void Switching_weapons_lets_the_shell_go_on_the_next_frame()
    {
        var f = new EffectsScene(Pistol);
        var shell = Fire(f);
        f.W.Weapons.SelectWeapon(Mp5, false, false);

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
}
