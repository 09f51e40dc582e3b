using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Enemies;

/// <summary>
/// A zombie's voice on its own audio source: a groan now and then while it lives, a bite sound with every bite that
/// lands, and its death once. Effect sounds play at the "MusicValue" volume, as the player's and the weapons' do.
/// </summary>
public sealed class ZombieVoice : Component
{
    public AudioSource? aSource;
    public AudioClip[] groans = [];
    public AudioClip? biteSound;
    public AudioClip? deathSound;
    /// <summary>Seconds between groans, drawn anew each time.</summary>
    public float minGroanInterval = 4f;
    public float maxGroanInterval = 10f;

    CharacterDamage? character;
    IZombie? zombie;
    float nextGroanTime;
    bool deathPlayed;

    protected override void Start()
    {
        aSource ??= GetComponent<AudioSource>();
        character = GetComponent<CharacterDamage>();
        zombie = GetComponent<IZombie>();
        if (zombie is not null) zombie.Bit += PlayBite;
        nextGroanTime = Time.Time + Random.Range(1f, maxGroanInterval);
        if (character is null) return;
        character.Killed += PlayDeath;
        if (character.hitPoints <= 0f) PlayDeath(character, default);
    }

    protected override void OnDestroy()
    {
        if (zombie is not null) zombie.Bit -= PlayBite;
        if (character is not null) character.Killed -= PlayDeath;
    }

    protected override void Update()
    {
        if (deathPlayed) return;
        if (Time.Time < nextGroanTime || groans.Length == 0) return;
        nextGroanTime = Time.Time + Random.Range(minGroanInterval, maxGroanInterval);
        Play(groans[Random.Range(0, groans.Length)]);
    }

    void PlayBite() => Play(biteSound);

    void PlayDeath(CharacterDamage _, Hit __)
    {
        if (deathPlayed) return;
        deathPlayed = true;
        aSource?.Stop();
        Play(deathSound);
    }

    void Play(AudioClip? clip)
    {
        if (clip is null || aSource is null) return;
        aSource.PlayOneShot(clip, Engine.Prefs.GetFloat(PreferenceKeys.MusicValue, PreferenceKeys.DefaultVolume));
    }
}
