using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Game.Flow;

/// <summary>
/// The player's progress for the whole run, one per engine: the level chosen and the levels unlocked, the coin
/// balance with every payment and its cap, and the weapons owned and equipped. It is the one writer of their saved
/// keys; the menu, the level, the ads and the scripted player read it and send it commands. It also ends each level
/// round, once, whichever way it ends.
/// </summary>
public sealed class Campaign
{
    public const int KillPay = 10;
    public const int MissionPay = 300;
    public const int RewardPay = 100;

    readonly Engine engine;
    SavedValues? saved;
    int coins;
    bool coinsRead;
    /// <summary>The saved balance could not be used as it stands; it is written back only once the balance changes.</summary>
    bool keepSavedCoins;
    int coinsAsRead;
    /// <summary>The level of the round being played, or last played; 0 before the first.</summary>
    int roundLevel;
    WeakReference<Scene>? endedIn;

    Campaign(Engine engine)
    {
        this.engine = engine;
        KillFeed.Of(engine).Killed += OnKilled;
    }

    public static Campaign Of(Engine engine) => engine.Single(static e => new Campaign(e));

    /// <summary>The level to play next: chosen in the menu, moved on by a win, brought back by a restart.</summary>
    public int LevelNo { get; set; } = 1;

    /// <summary>How the last level round ended, if one has.</summary>
    public LevelEnd? LastEnd { get; private set; }

    /// <summary>The balance changed; the coin labels listen.</summary>
    public event Action<int>? CoinsChanged;

    PreferenceStore Prefs => engine.Prefs;

    // The engine's store can be swapped for a while (the attract demo plays on a copy), so the reads follow it.
    SavedValues Saved => saved is not null && saved.Store == Prefs ? saved : saved = new SavedValues(Prefs, engine.Log);

    public int Coins
    {
        get
        {
            if (!coinsRead) ReadSavedCoins(Saved);
            return coins;
        }
    }

    /// <summary>Reads the saved balance, as each scene does when it starts; a damaged value is used but kept on disk as it is.</summary>
    public void ReadSavedCoins(SavedValues from)
    {
        coins = from.ReadInt(PreferenceKeys.PlayerCoins, PreferenceKeys.DefaultCoins, 0, PreferenceKeys.MaxCoins, out bool asSaved);
        keepSavedCoins = !asSaved;
        coinsAsRead = coins;
        coinsRead = true;
        CoinsChanged?.Invoke(coins);
    }

    /// <summary>Writes the balance, unless it is a damaged saved value that has not changed since it was read.</summary>
    public void SaveCoins()
    {
        if (keepSavedCoins && Coins == coinsAsRead) return;
        keepSavedCoins = false;
        Prefs.SetInt(PreferenceKeys.PlayerCoins, coins);
    }

    /// <summary>Pays a watched rewarded video and saves at once; returns the coins paid (fewer only at the cap).</summary>
    public int PayReward()
    {
        int paid = Pay(RewardPay);
        Prefs.Flush();
        return paid;
    }

    /// <summary>Takes <paramref name="price"/> from the balance (never below 0) and saves it.</summary>
    public void Spend(int price)
    {
        SetCoins(Math.Clamp((long)Coins - price, 0, PreferenceKeys.MaxCoins));
        SaveCoins();
    }

    /// <summary>For the scripted player: raises the balance to <paramref name="purse"/> if it holds less.</summary>
    public void FundAtLeast(int purse)
    {
        if (Coins >= purse) return;
        SetCoins(Math.Min(purse, PreferenceKeys.MaxCoins));
        SaveCoins();
    }

    /// <summary>The weapon of that ownership key is owned.</summary>
    public bool Owns(string weapon, SavedValues? from = null) => (from ?? Saved).ReadFlag(weapon, false);

    public void Own(string weapon) => Prefs.SetInt(weapon, 1);

    /// <summary>The weapon taken into the next level.</summary>
    public void Equip(string weapon) => Prefs.SetString(PreferenceKeys.CurrentWeapon, weapon);

    /// <summary>Back to the start of the game: only the pistol owned and equipped, level 1 alone open; the balance stays.</summary>
    public void ResetWeapons()
    {
        for (int i = 0; i < WeaponNames.Count; i++) Prefs.SetInt(WeaponNames.All[i], i == 0 ? 1 : 0);
        Equip(WeaponNames.M1911);
    }

    /// <summary>The balance and the unlocked levels of a reset; the weapons are reset by <see cref="ResetWeapons"/>.</summary>
    public void ResetProgress()
    {
        keepSavedCoins = false;
        Prefs.SetInt(PreferenceKeys.PlayerCoins, Coins);
        Prefs.SetInt(PreferenceKeys.LevelCompletes, PreferenceKeys.DefaultLevelCompletes);
    }

    /// <summary>The level's set-up has chosen the level it plays; a restart comes back to it.</summary>
    public void LevelStarted(int level)
    {
        LevelNo = level;
        roundLevel = level;
    }

    /// <summary>
    /// Ends the round of the running scene, if it is still open: a win moves the level on, unlocks the next one when
    /// this was the highest, pays the mission and saves at once. False when the round had ended already.
    /// </summary>
    public bool EndLevel(LevelEnd end)
    {
        var scene = engine.HasScene ? engine.Scene : null;
        if (scene is not null && endedIn is not null && endedIn.TryGetTarget(out var ended) && ended == scene) return false;
        if (scene is not null) endedIn = new WeakReference<Scene>(scene);
        LastEnd = end;
        if (end == LevelEnd.Won) Win();
        return true;
    }

    /// <summary>The level after this round's (the last one again after the last: the level's set-up keeps it in range).</summary>
    public int Next()
    {
        EndLevel(LevelEnd.Quit);
        if (roundLevel > 0) LevelNo = roundLevel + 1;
        return SceneNumbers.Level;
    }

    /// <summary>The level of this round again.</summary>
    public int Restart()
    {
        EndLevel(LevelEnd.Quit);
        if (roundLevel > 0) LevelNo = roundLevel;
        return SceneNumbers.Level;
    }

    public int Home()
    {
        EndLevel(LevelEnd.Quit);
        return SceneNumbers.Menu;
    }

    // The level chosen moves on at once, so the menu offers the next level after a win however the player leaves.
    void Win()
    {
        int level = LevelNo;
        roundLevel = level;
        int unlocked = Saved.ReadInt(PreferenceKeys.LevelCompletes, PreferenceKeys.DefaultLevelCompletes);
        LevelNo = level + 1;
        bool unlocks = level == unlocked;
        if (unlocks) Prefs.SetInt(PreferenceKeys.LevelCompletes, level + 1);
        Pay(MissionPay);
        // An unlock is saved at once, with the reward beside it, so no crash can keep the one without the other.
        if (unlocks) Prefs.Flush();
    }

    void OnKilled() => Pay(KillPay);

    int Pay(int amount)
    {
        int before = Coins;
        SetCoins(Math.Min((long)before + Math.Max(0, amount), PreferenceKeys.MaxCoins));
        keepSavedCoins = false;
        Prefs.SetInt(PreferenceKeys.PlayerCoins, coins);
        return coins - before;
    }

    void SetCoins(long balance)
    {
        coins = (int)balance;
        CoinsChanged?.Invoke(coins);
    }
}
