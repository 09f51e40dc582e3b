using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Pickups;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Preferences;
using ZombieHunt.ScriptedPlayer;

namespace ZombieHunt.Game.Tests.Demo;

/// <summary>
/// The scripted player looks after itself: hurt, hungry or thirsty with no zombie near, it walks to a pickup that
/// meets the need (level 1 keeps its kit and its tin on tables indoors, behind shut doors; level 4 has a bottle by the
/// start), opens the door and takes it with use.
/// </summary>
public sealed class SuppliesTests
{
    [Theory]
    [InlineData(1, PickupTally.Health)]
    [InlineData(1, PickupTally.Food)]
    [InlineData(4, PickupTally.Drink)]
    public void A_needy_scripted_player_takes_what_it_needs(int level, string need)
    {
        using var f = new SceneFixture();
        Campaign.Of(f.Engine).LevelNo = level;
        f.Prefs.SetInt(PreferenceKeys.AutomaticFiringbool, 0);
        f.Load(1);
        var player = f.Scene.FindComponent<FPSPlayer>()!;
        var tally = f.Scene.FindComponent<PickupTally>()!;
        Make(player, need);
        var demo = new DemoPlayer(f.Engine, DemoRun.Level);
        f.Engine.Input.AddSource(demo);

        for (int frame = 0; frame < 60 * 60 && Taken(tally, need) == 0; frame++) f.Step();

        Assert.Equal(1, Taken(tally, need));
        Assert.True(player.hitPoints > 40f, $"health {player.hitPoints}");
        Assert.True(player.IsAlive);
    }

    static void Make(FPSPlayer player, string need)
    {
        // Health comes back by itself a few seconds after a hurt; without that only a kit heals.
        player.regenerateHealth = false;
        if (need == PickupTally.Health) player.HealPlayer(-60f, isHungryThirsty: true);
        if (need == PickupTally.Food) player.UpdateHunger(90f);
        if (need == PickupTally.Drink) player.UpdateThirst(90f);
    }

    static int Taken(PickupTally tally, string kind) => tally.Taken.GetValueOrDefault(kind);
}
