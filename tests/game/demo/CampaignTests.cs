using ZombieHunt.Game.Preferences;
using ZombieHunt.ScriptedPlayer;

namespace ZombieHunt.Game.Tests.Demo;

/// <summary>The scripted campaign from the menu: levels one after another through the panels and the store.</summary>
public sealed class CampaignTests
{
    [Fact]
    public void Three_levels_of_a_campaign_carry_the_coins_and_unlock_the_next_and_the_coins_buy_the_shotgun()
    {
        // A menu left over from an earlier test's engine would answer for this one.
        using var f = new SceneFixture();
        f.Prefs.SetInt(PreferenceKeys.AutomaticFiringbool, 0);
        f.Load(0);
        var demo = new DemoPlayer(f.Engine, DemoRun.Campaign);
        f.Engine.Input.AddSource(demo);

        for (int frame = 0; frame < 60 * 60 * 6 && demo.Records.Count < 3; frame++) f.Step();

        Assert.Equal([1, 2, 3], demo.Records.Select(r => r.Level));
        Assert.All(demo.Records, r => Assert.True(r.Won, r.ToString()));
        Assert.Equal(4, f.Prefs.GetInt(PreferenceKeys.LevelCompletes));
        // 200 to start; 10 a kill and 300 a mission; the shotgun (600) bought in the store after level 2.
        Assert.Equal([530, 890, 680], demo.Records.Select(r => r.Coins));
        Assert.Equal(1, f.Prefs.GetInt(WeaponNames.Shotgun));
        Assert.Equal(680, f.Prefs.GetInt(PreferenceKeys.PlayerCoins));
    }
}
