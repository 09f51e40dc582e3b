using System.Numerics;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Storage;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Menu;

/// <summary>
/// The menu scene's controller: restores the saved progress and settings when the scene starts, moves between the
/// panels, starts a level and runs the store, the armoury and the settings. The scene supplies every field.
/// </summary>
public sealed partial class MainMenue : Component
{
    public SceneObject[] AllWeapons = [];
    public SceneObject MainPanel = null!;
    public SceneObject LevelManagerPanel = null!;
    public SceneObject SettingPanel = null!;
    public SceneObject StorePanel = null!;
    public SceneObject LoadingPanel = null!;
    public SceneObject VaultPanel = null!;
    public SceneObject UnEquipedPanel = null!;
    public Slider Sliderbar = null!;
    public Label LoadingText = null!;
    public SceneObject[] WeaponsArray = [];
    public int WeaponIndex;
    public Slider BulletsSlider = null!;
    public Slider AmmoSlider = null!;
    public Slider SpeedSlider = null!;
    public Slider ExtraSlider = null!;
    public Vector3[] WeaponInfoValues = [];
    public SceneObject QuitPanel = null!;
    /// <summary>The campaign's coin balance.</summary>
    public int Coins => campaign.Coins;
    public Label[] CoinsText = [];
    public int[] WeaponPrices = [];
    public SceneObject DonotEnoughCoinsPanel = null!;
    public SceneObject[] UnEquipeButtons = [];
    public SceneObject[] EquipeButtons = [];
    public SceneObject[] Lock = [];
    /// <summary>Element 0 the menu music, element 1 the button click.</summary>
    public AudioClip[] SoundMusicAudioClip = [];
    /// <summary>Element 0 plays the music, element 1 the interface sounds.</summary>
    public AudioSource[] SoundMusicAudioSource = [];
    public Slider MusicSlider = null!;
    public Slider SoundSlider = null!;
    public Slider SensitivitySlider = null!;
    public Toggle AutomaticFiringToggle = null!;
    /// <summary>Position k (k ≥ 1) lies over the button of level k; position 0 covers no level and is removed at every start.</summary>
    public SceneObject[] LevelLocks = [];
    public SceneObject BuyButton = null!;
    public float delayInVantaRewarded;
    public SceneObject? NetworkError;
    public SceneObject PlayButton = null!;
    /// <summary>The game's own store page, opened by the rate button.</summary>
    public string RateUsURL = "";
    /// <summary>The maker's page of games, opened by the more-games button.</summary>
    public string MoreGamesURL = "";
    /// <summary>Says why a link did not open (offline, or not set up); optional.</summary>
    public SceneObject? LinkNoticePanel;
    public Label? LinkNoticeText;
    public string LinkOfflineMessage = "";
    /// <summary>The desktop settings of the settings panel (reset with the rest); optional.</summary>
    public DesktopSettingsPanel? DesktopSettings;
    /// <summary>The keys dialog opened from the settings; optional.</summary>
    public SceneObject? KeysPanel;
    /// <summary>Says why a locked level cannot be played; optional.</summary>
    public Label? LevelLockedText;
    /// <summary>The text for a locked level: {0} is the level, {1} the one to complete first.</summary>
    public string LevelLockedMessage = "";
    public string LinkFailedMessage = "";

    SavedValues saved = null!;
    Campaign campaign => Campaign.Of(Engine);
    TimeHolds holds = null!;

    PreferenceStore Prefs => saved.Store;
    AudioSource MusicSource => SoundMusicAudioSource[0];
    AudioSource InterfaceSource => SoundMusicAudioSource[1];

    /// <summary>The last level there is: the lock positions run 1..this.</summary>
    public int HighestLevel => Math.Max(1, LevelLocks.Length - 1);

    /// <summary>The menu of this engine's running menu scene, if there is one.</summary>
    public static MainMenue? Of(Engine engine)
    {
        foreach (var menu in engine.Registry<MainMenue>())
            if (!menu.IsDestroyed) return menu;
        return null;
    }

    protected override void Awake()
    {
        Engine.Registry<MainMenue>().Add(this);
        saved = new SavedValues(Engine.Prefs, Log);
        holds = TimeHolds.Of(Engine);
        campaign.CoinsChanged += ShowCoins;
    }

    protected override void OnDestroy()
    {
        Engine.Registry<MainMenue>().Remove(this);
        campaign.CoinsChanged -= ShowCoins;
    }

    protected override void Start()
    {
        delayInVantaRewarded = saved.ReadFloat(PreferenceKeys.DelayTime, 0f);
        DefaulPlayerWeapon();
        CurrentGameStatusFunc();
        CoinsTextFunc();
        AskAdConsent();
        if (!saved.ReadFlag(PreferenceKeys.PlaymodeStore, false)) return;
        StorePanel.SetActive(true);
        MainPanel.SetActive(false);
        Prefs.SetInt(PreferenceKeys.PlaymodeStore, 0);
    }

    protected override void Update()
    {
        if (SensitivitySlider.Value <= PreferenceKeys.MinSensitivity) SensitivitySlider.Value = PreferenceKeys.MinSensitivity;
        delayInVantaRewarded -= Time.DeltaTime;
        // Goes to disk with the next save of progress or settings, or at quit, never on its own.
        Prefs.SetFloatWithNextSave(PreferenceKeys.DelayTime, delayInVantaRewarded);
        if (SettingPanel.ActiveSelf) ApplySettings();
    }

    /// <summary>Owns and equips the starting pistol; runs at every menu start, so an armoury choice lasts one menu visit.</summary>
    public void DefaulPlayerWeapon()
    {
        UnEquipeButtons[0].SetActive(false);
        campaign.Own(WeaponNames.M1911);
        Lock[0].SetActive(false);
        WarnOfUnknownSavedWeapon();
        campaign.Equip(AllWeapons[0].Name);
        Display(0).Buy = true;
        LevelLocks[0].SetActive(false);
        PlayButton.SetActive(true);
    }

    /// <summary>Shows the saved progress and applies the saved settings.</summary>
    public void CurrentGameStatusFunc()
    {
        holds.ReleaseSceneHolds();
        if (IsOwned(0))
        {
            UnEquipeButtons[0].SetActive(false);
            Display(0).Buy = true;
            BuyButton.SetActive(false);
            Lock[0].SetActive(false);
        }
        for (int i = 1; i < WeaponNames.Count; i++)
        {
            if (!IsOwned(i)) continue;
            UnEquipeButtons[i].SetActive(false);
            Display(i).Buy = true;
        }
        campaign.ReadSavedCoins(saved);
        int unlocked = saved.ReadInt(PreferenceKeys.LevelCompletes, PreferenceKeys.DefaultLevelCompletes, 1, HighestLevel + 1);
        ShowUnlockedLevels(unlocked);
        campaign.LevelNo = Math.Min(unlocked, HighestLevel);
        SensitivitySlider.Value = saved.ReadFloat(PreferenceKeys.GameSensitivityFinal, PreferenceKeys.DefaultSensitivity,
            PreferenceKeys.MinSensitivity, Math.Max(PreferenceKeys.MinSensitivity, SensitivitySlider.MaxValue));
        MusicSource.Volume = saved.ReadFloat(PreferenceKeys.MusicValue, PreferenceKeys.DefaultVolume, 0f, 1f);
        MusicSlider.Value = MusicSource.Volume;
        MusicSource.Clip = SoundMusicAudioClip[0];
        MusicSource.Play();
        InterfaceSource.Volume = saved.ReadFloat(PreferenceKeys.SoundValue, PreferenceKeys.DefaultVolume, 0f, 1f);
        SoundSlider.Value = InterfaceSource.Volume;
        AutomaticFiringToggle.SetIsOnWithoutNotify(saved.ReadFlag(PreferenceKeys.AutomaticFiringbool, PreferenceKeys.DefaultAutomaticFiring == 1));
        ShowWeaponInfo(0);
    }

    /// <summary>Shows the balance on every coin label and saves it (a damaged saved balance only once it changes).</summary>
    public void CoinsTextFunc()
    {
        ShowCoins(Coins);
        campaign.SaveCoins();
    }

    void ShowCoins(int coins)
    {
        string text = BalanceText.Of(coins);
        foreach (var label in CoinsText) label.Text = text;
    }

    void ApplySettings()
    {
        MusicSource.Volume = MusicSlider.Value;
        InterfaceSource.Volume = SoundSlider.Value;
        Prefs.SetFloat(PreferenceKeys.MusicValue, MusicSource.Volume);
        MusicSlider.Value = MusicSource.Volume;
        MusicSource.Loop = true;
        Prefs.SetFloat(PreferenceKeys.SoundValue, InterfaceSource.Volume);
        SoundSlider.Value = InterfaceSource.Volume;
        Prefs.SetFloat(PreferenceKeys.GameSensitivityFinal, SensitivitySlider.Value);
    }

    /// <summary>Opens the levels up to <paramref name="unlocked"/> and locks the rest.</summary>
    void ShowUnlockedLevels(int unlocked)
    {
        LevelLocks[0].SetActive(false);
        for (int k = 1; k < LevelLocks.Length; k++) LevelLocks[k].SetActive(k > unlocked);
    }

    void ShowWeaponInfo(int index)
    {
        var info = WeaponInfoValues[index];
        BulletsSlider.Value = info.X;
        AmmoSlider.Value = info.Y;
        SpeedSlider.Value = info.Z;
    }

    bool IsOwned(int weapon) => campaign.Owns(WeaponNames.All[weapon], saved);

    WeaponsRotation Display(int weapon) =>
        WeaponsArray[weapon].GetComponent<WeaponsRotation>()
        ?? throw new InvalidOperationException($"Store display '{WeaponsArray[weapon].Name}' has no {nameof(WeaponsRotation)}.");

    void WarnOfUnknownSavedWeapon()
    {
        string stored = saved.ReadText(PreferenceKeys.CurrentWeapon);
        if (stored.Length == 0 || WeaponNames.IndexOf(stored) >= 0) return;
        saved.Warn(PreferenceKeys.CurrentWeapon, $"names no weapon (\"{stored}\"); the menu equips {AllWeapons[0].Name}");
    }

    /// <summary>Plays the button click on the interface-sound source.</summary>
    void ButtonClick() => InterfaceSource.PlayOneShot(SoundMusicAudioClip[1]);
}
