/*
 * Builds short clips in code from noise and simple tones instead of loading recordings. Each
 * private lazy field holds a recipe that runs on the first read of its public property; later
 * reads return the same clip. A recipe lists parts as signal, start time in seconds and gain, and
 * Mix lays them on one silent buffer. The small generators at the end make the parts, and Refusal
 * is a ready-made recipe that varies only in pitch and seed. The seeds are fixed numbers, so the
 * noise does not depend on run-time state.
 */
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Content.Pickups;

/// <summary>
/// The sounds of the things to find and use, synthesised once per run: each pickup kind has its own taken sound and
/// its own refusal, so a player hears what was taken (or that it was not needed) without looking.
/// </summary>
public static class PickupSounds
{
    /// <summary>
    /// The chime starts at 0.3 s and lasts 0.25 s, so it ends exactly at the clip's 0.55 s;
    /// lengthening or delaying it needs a longer clip.
    /// </summary>
    static readonly Lazy<AudioClip> healthTaken = new(() => Mix("HealthKitTaken", 0.55f,
        (Zip(0.25f, 1), 0f, 0.6f), (Knock(1.6f, 2), 0.28f, 0.8f), (Chime(880f, 0.25f), 0.3f, 0.35f)));
    /// <summary>
    /// The pitch factor tells the refusals apart: 0.9 here makes the first tone slide from 288 to
    /// 234 Hz, while the weapon's 0.7 gives 224 to 182 Hz.
    /// </summary>
    static readonly Lazy<AudioClip> healthFull = new(() => Refusal("HealthKitFull", 0.9f, 3));
    static readonly Lazy<AudioClip> ammoTaken = new(() => Mix("AmmoTaken", 0.5f,
        (Rattle(0.3f, 2600f, 4), 0f, 0.7f), (Knock(1.1f, 5), 0.05f, 0.9f), (Knock(1.3f, 6), 0.32f, 0.7f)));
    static readonly Lazy<AudioClip> ammoFull = new(() => Refusal("AmmoFull", 1.2f, 7));
    static readonly Lazy<AudioClip> foodTaken = new(() => Mix("FoodTaken", 0.5f,
        (Knock(2.4f, 8), 0f, 0.8f), (Chime(1320f, 0.15f), 0.01f, 0.3f), (Rattle(0.2f, 900f, 9), 0.15f, 0.5f)));
    static readonly Lazy<AudioClip> foodFull = new(() => Refusal("FoodFull", 1.5f, 10));
    /// <summary>
    /// Slosh uses its seed for the first half and the next number for the second, here 12 and 13.
    /// </summary>
    static readonly Lazy<AudioClip> drinkTaken = new(() => Mix("DrinkTaken", 0.7f,
        (Knock(2f, 11), 0f, 0.5f), (Slosh(0.5f, 12), 0.08f, 0.8f)));
    static readonly Lazy<AudioClip> drinkFull = new(() => Refusal("DrinkFull", 1.7f, 13));
    static readonly Lazy<AudioClip> weaponTaken = new(() => Mix("WeaponTaken", 0.6f,
        (Rattle(0.3f, 1100f, 14), 0f, 0.5f), (Knock(0.8f, 15), 0.25f, 1f), (Knock(1.2f, 16), 0.4f, 0.6f)));
    static readonly Lazy<AudioClip> weaponFull = new(() => Refusal("WeaponFull", 0.7f, 17));
    static readonly Lazy<AudioClip> doorOpen = new(() => Mix("DoorOpen", 0.9f, (Knock(0.7f, 18), 0f, 0.8f), (Creak(0.8f, 260f, 340f, 19), 0.05f, 0.6f)));
    /// <summary>
    /// The creak falls in pitch, where the opening one rises, and lasts 0.45 s, just when the thud
    /// starts; change both numbers together to keep the door shutting as the hinge stops.
    /// </summary>
    static readonly Lazy<AudioClip> doorClose = new(() => Mix("DoorClose", 0.7f, (Creak(0.45f, 320f, 250f, 20), 0f, 0.45f), (Thud(21), 0.45f, 1f)));
    static readonly Lazy<AudioClip> buttonPress = new(() => Mix("ButtonPress", 0.3f, (Knock(1.8f, 22), 0f, 1f), (Chime(660f, 0.2f), 0.04f, 0.3f)));
    static readonly Lazy<AudioClip> lightSwitch = new(() => Mix("LightSwitch", 0.12f, (Knock(2.6f, 23), 0f, 1f)));

    public static AudioClip HealthTaken => healthTaken.Value;
    public static AudioClip HealthFull => healthFull.Value;
    public static AudioClip AmmoTaken => ammoTaken.Value;
    public static AudioClip AmmoFull => ammoFull.Value;
    public static AudioClip FoodTaken => foodTaken.Value;
    public static AudioClip FoodFull => foodFull.Value;
    public static AudioClip DrinkTaken => drinkTaken.Value;
    public static AudioClip DrinkFull => drinkFull.Value;
    public static AudioClip WeaponTaken => weaponTaken.Value;
    public static AudioClip WeaponFull => weaponFull.Value;
    public static AudioClip DoorOpen => doorOpen.Value;
    public static AudioClip DoorClose => doorClose.Value;
    public static AudioClip ButtonPress => buttonPress.Value;
    public static AudioClip LightSwitch => lightSwitch.Value;

    /// <summary>
    /// Gains only set the balance between parts, because the finished sum is normalised to 0.8;
    /// raising them all alike does not make the clip louder.
    /// </summary>
    static AudioClip Mix(string name, float seconds, params (Signal Part, float At, float Gain)[] parts)
    {
        var mix = Synth.Silence(seconds);
        foreach (var (part, at, gain) in parts) mix.Add(part, at, gain);
        return mix.Normalize(0.8f).ToClip(name);
    }

    /// <summary>"Not needed": two low, soft knocks falling in pitch, the second quieter.</summary>
    static AudioClip Refusal(string name, float pitch, int seed) => Mix(name, 0.35f,
        (Tone(Wave.Triangle, 0.12f, 320f * pitch, 260f * pitch), 0f, 0.8f),
        (Tone(Wave.Triangle, 0.14f, 250f * pitch, 200f * pitch), 0.13f, 0.55f),
        (Knock(0.5f * pitch, seed), 0f, 0.3f));

    /// <summary>
    /// The attack is fixed at 5 ms while decay and release scale with the length: for 0.12 s they
    /// are 0.072 s and 0.036 s, which with the attack makes 0.113 s and fits inside the tone.
    /// </summary>
    static Signal Tone(Wave wave, float seconds, float from, float to) =>
        Synth.Tone(wave, seconds, from, to).LowPass(2500f).Envelope(new Adsr(0.005f, seconds * 0.6f, 0.3f, seconds * 0.3f));

    /// <summary>A short knock of something hard set down or picked up.</summary>
    static Signal Knock(float pitch, int seed) => Synth.Mix(
        Synth.Noise(0.05f, seed).LowPass(2400f * pitch).Envelope(Adsr.Pluck(0.03f)),
        Synth.Tone(Wave.Sine, 0.08f, 420f * pitch, 300f * pitch).Envelope(Adsr.Pluck(0.05f)).Gain(0.6f));

    /// <summary>Loose small things shaken: a run of tiny clicks in noise.</summary>
    static Signal Rattle(float seconds, float brightness, int seed) =>
        Synth.Noise(seconds, seed).HighPass(brightness * 0.5f).LowPass(brightness * 2f).Envelope(new Adsr(0.01f, seconds * 0.5f, 0.4f, seconds * 0.3f));

    /// <summary>
    /// The low-pass cutoff climbs from 1500 to 5000 Hz, which gives the rising sweep. Attack and
    /// release are fixed, so the envelope fits only from about 0.24 s upwards; at 0.25 s it takes
    /// 0.245 s.
    /// </summary>
    static Signal Zip(float seconds, int seed) =>
        Synth.Noise(seconds, seed).LowPass(1500f, 5000f).HighPass(800f).Envelope(new Adsr(0.02f, seconds * 0.7f, 0.5f, 0.05f));

    static Signal Chime(float hz, float seconds) => Synth.Tone(Wave.Sine, seconds, hz).Envelope(Adsr.Pluck(seconds * 0.8f));

    /// <summary>Water moving in a bottle: low filtered noise swelling twice.</summary>
    static Signal Slosh(float seconds, int seed) => Synth.Concat(
        Synth.Noise(seconds * 0.5f, seed).LowPass(500f, 900f).Envelope(new Adsr(0.08f, 0.1f, 0.5f, 0.1f)),
        Synth.Noise(seconds * 0.5f, seed + 1).LowPass(700f, 400f).Envelope(new Adsr(0.06f, 0.1f, 0.4f, 0.12f)));

    /// <summary>A hinge turning: a rough tone sliding in pitch.</summary>
    static Signal Creak(float seconds, float from, float to, int seed) => Synth.Mix(
        Synth.Tone(Wave.Saw, seconds, from, to).LowPass(1200f).Gain(0.5f),
        Synth.Noise(seconds, seed).LowPass(900f).Gain(0.3f)).Envelope(new Adsr(0.05f, seconds * 0.5f, 0.6f, 0.1f));

    /// <summary>
    /// The sine drops an octave, from 120 to 60 Hz, for the weight of the blow, and the shorter
    /// dull noise adds the contact.
    /// </summary>
    static Signal Thud(int seed) => Synth.Mix(
        Synth.Tone(Wave.Sine, 0.2f, 120f, 60f).Envelope(Adsr.Pluck(0.15f)),
        Synth.Noise(0.1f, seed).LowPass(700f).Envelope(Adsr.Pluck(0.06f)).Gain(0.7f));
}
