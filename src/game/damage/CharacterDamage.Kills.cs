using System.Globalization;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Damage;

public sealed partial class CharacterDamage
{
    /// <summary>The player object that the kill counting pays and counts down.</summary>
    public const string PlayerObjectName = "FPS Player";

    /// <summary>Tag of the object whose label shows the enemies left.</summary>
    public const string TotalEnemiesTag = "TotalEnemies";

    /// <summary>Seconds from the last kill to the mission-complete panel.</summary>
    public const float MissionCompleteDelay = 3f;

    public FPSPlayer? FPSPlayerInstance;
    public SceneObject? TotalEnemiesTextInstance;
    /// <summary>What a kill pays; <see cref="Start"/> sets every character's pay to it.</summary>
    public const int KillPay = 10;

    public int CoinsPerHead = KillPay;

    Label? totalEnemiesLabel;
    bool killCounted;

    protected override void Start()
    {
        CoinsPerHead = KillPay;
        FPSPlayerInstance = Scene.Find(PlayerObjectName)?.GetComponent<FPSPlayer>() ?? FPSPlayerInstance;
        TotalEnemiesTextInstance = Scene.FindWithTag(TotalEnemiesTag) ?? TotalEnemiesTextInstance;
        totalEnemiesLabel = TotalEnemiesTextInstance?.GetComponent<Label>();
        if (FPSPlayerInstance is not null) ShowEnemiesLeft(FPSPlayerInstance);
    }

    /// <summary>
    /// Counts a zombie's death once: one enemy fewer, the coins for its head paid and saved, and when it was the last
    /// one the mission completes a little later. Characters that are not zombies, and zombie kinds that do not count, count for nothing.
    /// </summary>
    void OnKilled()
    {
        if (killCounted || zombie is not { CountsAsKill: true }) return;
        killCounted = true;
        var player = FPSPlayerInstance;
        if (player is null)
        {
            Log.Warning($"The zombie '{SceneObject.Name}' died with no player ('{PlayerObjectName}') to count the kill.");
            return;
        }
        bool wasLeft = player.TotalEnemies > 0;
        player.TotalEnemies = Math.Max(0, player.TotalEnemies - 1);
        PayCoins(player);
        ShowEnemiesLeft(player);
        if (wasLeft && player.TotalEnemies == 0) ScheduleMissionComplete(player);
    }

    void PayCoins(FPSPlayer player)
    {
        long balance = (long)player.PlayerCoins + Math.Max(0, CoinsPerHead);
        player.PlayerCoins = (int)Math.Min(balance, PreferenceKeys.MaxCoins);
        string shown = player.PlayerCoins.ToString(CultureInfo.InvariantCulture);
        if (player.PlayerCoinsText is not null) player.PlayerCoinsText.Text = shown;
        Engine.Prefs.SetInt(PreferenceKeys.PlayerCoins, player.PlayerCoins);
    }

    void ShowEnemiesLeft(FPSPlayer player)
    {
        if (totalEnemiesLabel is not null) totalEnemiesLabel.Text = player.TotalEnemies.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Scheduled on the player, so the call outlives this body and the player can cancel it when the level ends otherwise.</summary>
    static void ScheduleMissionComplete(FPSPlayer player) => player.CallLater(nameof(FPSPlayer.MissionCompleteFunc), MissionCompleteDelay);
}
