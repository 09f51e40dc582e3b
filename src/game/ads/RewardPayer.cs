using System.Globalization;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Ads;

/// <summary>
/// Pays the reward of a watched video: 100 coins, whatever amount the network reports, and once per video however
/// many completion events arrive. The coins go to the menu's balance when a menu is up, else to the level's, else
/// straight to the store, and are saved at once, so a video that ends after its menu has gone still pays.
/// </summary>
internal sealed class RewardPayer(Engine engine)
{
    public const int RewardCoins = 100;

    readonly HashSet<object> paid = new(ReferenceEqualityComparer.Instance);

    /// <summary>Pays for <paramref name="video"/> (the network's object for one watched video); false if it was paid already.</summary>
    public bool Pay(object video)
    {
        if (!paid.Add(video)) return false;
        if (MainMenue.instance is { IsDestroyed: false } menu && menu.Engine == engine)
        {
            menu.Coins = Add(menu.Coins);
            menu.CoinsTextFunc();
        }
        else if (engine.HasScene && engine.Scene.FindComponent<FPSPlayer>() is { } player)
        {
            player.PlayerCoins = Add(player.PlayerCoins);
            if (player.PlayerCoinsText is { } label) label.Text = player.PlayerCoins.ToString(CultureInfo.InvariantCulture);
            engine.Prefs.SetInt(PreferenceKeys.PlayerCoins, player.PlayerCoins);
        }
        else
        {
            int saved = Math.Clamp(engine.Prefs.GetInt(PreferenceKeys.PlayerCoins, PreferenceKeys.DefaultCoins), 0, PreferenceKeys.MaxCoins);
            engine.Prefs.SetInt(PreferenceKeys.PlayerCoins, Add(saved));
        }
        engine.Prefs.Flush();
        return true;
    }

    static int Add(int balance) => (int)Math.Min((long)balance + RewardCoins, PreferenceKeys.MaxCoins);
}
