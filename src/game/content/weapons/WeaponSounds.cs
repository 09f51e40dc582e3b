using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>
/// How a gun's report sounds: a sharp crack, a burst of filtered noise closing down, a low thump under it, and a
/// dull slap-back of the blast off the surroundings.
/// </summary>
/// <param name="Seconds">Length of the whole report, tail included.</param>
/// <param name="BoomHz">Pitch the thump falls to; lower is heavier.</param>
/// <param name="Brightness">Cutoff the blast opens at; higher is sharper.</param>
/// <param name="Drive">Saturation; higher is rougher and louder.</param>
public readonly record struct ShotVoice(float Seconds, float BoomHz, float Brightness, float Drive);

/// <summary>
/// The weapons' sounds, synthesised: every part is built from noise and tones, so each weapon gets its own by its
/// own numbers and seed. Mechanical parts (clicks, clacks, slides) are short filtered bursts at a pitch.
/// </summary>
public static class WeaponSounds
{
    /// <summary>A magazine gun's set: its report, a magazine change as long as its reload, and its own clicks.</summary>
    public static Lazy<WeaponSoundSet> Gun(string weapon, ShotVoice shot, float pitch, float reloadSeconds, int seed) => new(() => new(
        Fire: Shot($"{weapon}Fire", shot, seed),
        Reload: MagazineChange($"{weapon}Reload", reloadSeconds, pitch, seed + 1),
        ReloadLast: Bolt($"{weapon}Bolt", pitch, seed + 2),
        NoAmmo: DryClick($"{weapon}Empty", pitch, seed + 3),
        Ready: Ready($"{weapon}Ready", pitch, seed + 4),
        Melee: Swing($"{weapon}Melee", 1f, seed + 5)));

    /// <summary>A report: crack, closing blast, thump and slap-back.</summary>
    public static AudioClip Shot(string name, ShotVoice v, int seed)
    {
        var crack = Synth.Noise(0.025f, seed).HighPass(2500f).Envelope(Adsr.Pluck(0.012f));
        var blast = Synth.Noise(v.Seconds, seed + 7).LowPass(v.Brightness, 220f).Decay(v.Seconds * 0.14f);
        var thump = Synth.Tone(Wave.Sine, v.Seconds * 0.6f, v.BoomHz * 2.5f, v.BoomHz).Envelope(Adsr.Pluck(v.Seconds * 0.25f));
        var report = Synth.Mix(blast, thump.Gain(0.9f));
        report.Add(crack, 0f, 0.8f);
        var slap = Synth.Noise(v.Seconds * 0.7f, seed + 13).LowPass(900f, 150f).Decay(v.Seconds * 0.18f);
        report.Add(slap, MathF.Min(0.11f, v.Seconds * 0.3f), 0.22f);
        return report.Drive(v.Drive).Normalize(0.9f).ToClip(name);
    }

    /// <summary>Magazine out, a fumble, magazine in, then the bolt sent home, spread over the reload's time.</summary>
    public static AudioClip MagazineChange(string name, float seconds, float pitch, int seed) => Mix(name, seconds,
        (Clack(pitch * 0.9f, seed), seconds * 0.15f, 0.7f),
        (Rustle(0.2f, 1400f * pitch, seed + 1), seconds * 0.3f, 0.35f),
        (Clack(pitch * 0.7f, seed + 2), seconds * 0.55f, 1f),
        (Slide(pitch, seed + 3), seconds * 0.75f, 0.8f));

    /// <summary>The bolt or charging handle pulled and let go.</summary>
    public static AudioClip Bolt(string name, float pitch, int seed) => Mix(name, 0.45f,
        (Slide(pitch * 1.1f, seed), 0f, 0.8f),
        (Clack(pitch * 1.2f, seed + 1), 0.22f, 1f));

    /// <summary>The dry snap of a hammer falling on nothing.</summary>
    public static AudioClip DryClick(string name, float pitch, int seed) => Mix(name, 0.12f, (Clack(pitch * 1.6f, seed), 0f, 1f));

    /// <summary>Drawn out of the holster or off the sling: cloth, then a click as it comes up.</summary>
    public static AudioClip Ready(string name, float pitch, int seed) => Mix(name, 0.5f,
        (Rustle(0.3f, 1100f, seed), 0f, 0.45f),
        (Clack(pitch * 1.3f, seed + 1), 0.3f, 0.7f));

    /// <summary>A swing through the air; <paramref name="weight"/> above 1 is a heavier, slower blow.</summary>
    public static AudioClip Swing(string name, float weight, int seed)
    {
        float seconds = 0.3f * weight;
        var air = Synth.Noise(seconds, seed).HighPass(300f).LowPass(900f / weight, 2600f / weight).Envelope(new Adsr(seconds * 0.5f, seconds * 0.3f, 0.2f, seconds * 0.2f));
        return air.Normalize(0.7f).ToClip(name);
    }

    /// <summary>One shell pushed into the tube.</summary>
    public static AudioClip ShellIn(string name, int seed) => Mix(name, 0.3f,
        (Rustle(0.08f, 2000f, seed), 0f, 0.4f),
        (Clack(0.8f, seed + 1), 0.09f, 1f));

    /// <summary>The pump worked back and forward.</summary>
    public static AudioClip Pump(string name, int seed) => Mix(name, 0.55f,
        (Slide(0.7f, seed), 0f, 0.9f),
        (Clack(0.6f, seed + 1), 0.16f, 1f),
        (Slide(0.8f, seed + 2), 0.26f, 0.8f),
        (Clack(0.75f, seed + 3), 0.42f, 1f));

    /// <summary>A string under growing strain: a low creak rising as it is drawn.</summary>
    public static AudioClip Creak(string name, float seconds, int seed)
    {
        var wood = Synth.Tone(Wave.Saw, seconds, 70f, 140f).LowPass(600f).Gain(0.5f);
        var grain = Synth.Noise(seconds, seed).LowPass(18f).Gain(30f);
        for (int i = 0; i < wood.Samples.Length; i++) wood.Samples[i] *= Math.Clamp(grain.Samples[i], 0f, 1f);
        var stretch = Synth.Noise(seconds, seed + 1).HighPass(1500f).LowPass(3000f).Gain(0.15f);
        return Synth.Mix(wood, stretch).Envelope(new Adsr(seconds * 0.3f, seconds * 0.4f, 0.8f, 0.05f)).Normalize(0.5f).ToClip(name);
    }

    /// <summary>A released string: a thrum that dies away under the whip of the arrow leaving.</summary>
    public static AudioClip Twang(string name, int seed)
    {
        var thrum = Synth.Tone(Wave.Triangle, 0.45f, 190f, 165f).Envelope(Adsr.Pluck(0.18f));
        var snap = Synth.Noise(0.03f, seed).HighPass(1800f).Envelope(Adsr.Pluck(0.02f));
        var whip = Synth.Noise(0.2f, seed + 1).HighPass(900f).LowPass(4000f, 1200f).Envelope(new Adsr(0.02f, 0.08f, 0.3f, 0.1f));
        var sound = Synth.Mix(thrum, whip.Gain(0.5f));
        sound.Add(snap, 0f, 0.9f);
        return sound.Normalize(0.85f).ToClip(name);
    }

    /// <summary>The pin drawn from a grenade: a scrape and the ring's bright ping.</summary>
    public static AudioClip PinPull(string name, int seed)
    {
        var ping = Synth.Tone(Wave.Sine, 0.35f, 3150f).Envelope(Adsr.Pluck(0.12f));
        var ring = Synth.Tone(Wave.Sine, 0.35f, 4720f).Envelope(Adsr.Pluck(0.08f)).Gain(0.4f);
        return Mix(name, 0.45f, (Slide(1.6f, seed), 0f, 0.6f), (Synth.Mix(ping, ring), 0.12f, 0.5f), (Clack(1.8f, seed + 1), 0.12f, 0.6f));
    }

    /// <summary>An arm thrown forward: a rush of air and the spoon flicking off.</summary>
    public static AudioClip Throw(string name, int seed) => Mix(name, 0.45f,
        (Synth.Noise(0.35f, seed).HighPass(200f).LowPass(700f, 2200f).Envelope(new Adsr(0.15f, 0.1f, 0.4f, 0.1f)), 0f, 1f),
        (Clack(2.2f, seed + 1), 0.2f, 0.5f));

    /// <summary>A hard little knock at a pitch: a damped ping in a short, bright burst.</summary>
    static Signal Clack(float pitch, int seed)
    {
        var burst = Synth.Noise(0.03f, seed).HighPass(1200f * pitch).Envelope(Adsr.Pluck(0.012f));
        var ping = Synth.Tone(Wave.Square, 0.05f, 1900f * pitch, 1500f * pitch).LowPass(5000f).Envelope(Adsr.Pluck(0.018f)).Gain(0.35f);
        return Synth.Mix(burst, ping);
    }

    /// <summary>Metal sliding on metal: a short scrape whose tone rises.</summary>
    static Signal Slide(float pitch, int seed) =>
        Synth.Noise(0.12f, seed).HighPass(1500f * pitch).LowPass(3000f * pitch, 6000f * pitch).Envelope(new Adsr(0.02f, 0.06f, 0.5f, 0.04f));

    /// <summary>Cloth and webbing moving.</summary>
    static Signal Rustle(float seconds, float cutoff, int seed) =>
        Synth.Noise(seconds, seed).HighPass(250f).LowPass(cutoff).Envelope(new Adsr(seconds * 0.3f, seconds * 0.4f, 0.4f, seconds * 0.3f));

    /// <summary>Parts laid on a silent clip of the given length, each at its time and gain.</summary>
    static AudioClip Mix(string name, float seconds, params (Signal Part, float At, float Gain)[] parts)
    {
        var sound = Synth.Silence(seconds);
        foreach (var (part, at, gain) in parts) sound.Add(part, at, gain);
        return sound.Normalize(0.8f).ToClip(name);
    }
}
