/*
 * Checks when the attract demo takes over an idle menu and when it stays away. Both tests add
 * AttractDemo as an input source, load scene 0 and advance fixed frames, counted at 60 a second;
 * the demo sees a person only through the engine's input devices. One test runs menu, demo and
 * menu again, while the other keeps the menu by moving the mouse.
 */
using ZombieHunt.Game.Attract;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform.Input;
using ZombieHunt.ScriptedPlayer;

namespace ZombieHunt.Game.Tests.Attract;

public sealed class AttractDemoTests
{
    [Fact]
    public void A_menu_left_alone_plays_a_level_and_a_key_brings_the_menu_back_with_the_progress_untouched()
    {
        // A menu left over from an earlier test's engine would answer for this one.
        using var f = new SceneFixture();
        f.Prefs.SetInt(PreferenceKeys.AutomaticFiringbool, 0);
        ZombieHunt.Game.Ads.AdConsent.Answer(f.Prefs, personalised: false, now: 0);
        f.Load(0);
        var attract = new AttractDemo(f.Engine, () => new LevelPilot());
        f.Engine.Input.AddSource(attract);
        int coins = f.Prefs.GetInt(PreferenceKeys.PlayerCoins, PreferenceKeys.DefaultCoins);

        // Stops ten frames short of the idle limit; the 20 frames after it end ten frames past, so
        // the start is pinned to within a third of a second.
        f.Step((int)(AttractDemo.IdleSeconds * 60) - 10);
        Assert.False(attract.IsPlaying);
        f.Step(20);
        Assert.True(attract.IsPlaying);
        f.Step(60 * 10);
        var player = f.Scene.FindComponent<FPSPlayer>();
        Assert.NotNull(player);
        Assert.True(player.TotalEnemies < 3, "the demo hunts: a zombie of level 1 is down");

        // The key is down for exactly one frame, then 60 more frames give the menu time to return.
        f.Engine.Input.Devices.SetKey(Key.Space, true);
        f.Step();
        f.Engine.Input.Devices.SetKey(Key.Space, false);
        f.Step(60);

        Assert.False(attract.IsPlaying);
        Assert.NotNull(MainMenue.Of(f.Engine));
        Assert.Null(f.Scene.FindComponent<FPSPlayer>());
        Assert.Equal(coins, f.Prefs.GetInt(PreferenceKeys.PlayerCoins, PreferenceKeys.DefaultCoins));
        Assert.Equal(1, f.Prefs.GetInt(PreferenceKeys.LevelCompletes, 1));
    }

    [Fact]
    public void Someone_at_the_controls_keeps_the_menu()
    {
        // A menu left over from an earlier test's engine would answer for this one.
        using var f = new SceneFixture();
        ZombieHunt.Game.Ads.AdConsent.Answer(f.Prefs, personalised: false, now: 0);
        f.Load(0);
        var attract = new AttractDemo(f.Engine, () => new LevelPilot());
        f.Engine.Input.AddSource(attract);
        for (int frame = 0; frame < AttractDemo.IdleSeconds * 60 + 120; frame++)
        {
            // One small movement every 600 frames, ten seconds at 60 a second. This gap must stay
            // shorter than IdleSeconds, or the demo would start between two movements.
            if (frame % 600 == 0) f.Engine.Input.Devices.AddMouseMotion(new System.Numerics.Vector2(3f, 0f), 0f);
            f.Step();
        }
        Assert.False(attract.IsPlaying);
    }
}
