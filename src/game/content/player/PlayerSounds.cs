using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Content.Player;

/// <summary>
/// The player's sounds, made once per run: grunts of pain, the death groan, breathing, the jump, the slow-motion
/// whooshes, the hit-marker tick and a low wind for the level's music.
/// </summary>
public static class PlayerSounds
{
    static readonly Lazy<AudioClip> painLittle = new(() => Grunt("PainLittle", 0.28f, 150f, 105f, 3));
    static readonly Lazy<AudioClip> painBig = new(() => Grunt("PainBig", 0.5f, 175f, 85f, 4));
    static readonly Lazy<AudioClip> painDrown = new(() => Bubbles("PainDrown", 0.45f, 5));
    static readonly Lazy<AudioClip> die = new(() => Grunt("Die", 1.3f, 140f, 55f, 6));
    static readonly Lazy<AudioClip> dieDrown = new(() => Bubbles("DieDrown", 1.4f, 7));
    static readonly Lazy<AudioClip> gasp = new(() => Breath("Gasp", 0.55f, 2600f, 8));
    static readonly Lazy<AudioClip> catchBreath = new(() => Breath("CatchBreath", 1.1f, 1500f, 9));
    static readonly Lazy<AudioClip> jump = new(() => Grunt("Jump", 0.16f, 190f, 160f, 10));
    static readonly Lazy<AudioClip> enterBulletTime = new(() => Whoosh("EnterBulletTime", 900f, 120f, 11));
    static readonly Lazy<AudioClip> exitBulletTime = new(() => Whoosh("ExitBulletTime", 120f, 900f, 12));
    static readonly Lazy<AudioClip> hitMarker = new(MakeHitMarker);
    static readonly Lazy<AudioClip> wind = new(MakeWind);

    public static AudioClip PainLittle => painLittle.Value;
    public static AudioClip PainBig => painBig.Value;
    public static AudioClip PainDrown => painDrown.Value;
    public static AudioClip Die => die.Value;
    public static AudioClip DieDrown => dieDrown.Value;
    public static AudioClip Gasp => gasp.Value;
    public static AudioClip CatchBreath => catchBreath.Value;
    public static AudioClip Jump => jump.Value;
    public static AudioClip EnterBulletTime => enterBulletTime.Value;
    public static AudioClip ExitBulletTime => exitBulletTime.Value;
    public static AudioClip HitMarker => hitMarker.Value;
    /// <summary>The level's music: wind over a low drone, looping without a seam.</summary>
    public static AudioClip Wind => wind.Value;

    /// <summary>A voiced grunt: a buzzing tone falling in pitch, muffled, with breath in it.</summary>
    static AudioClip Grunt(string name, float seconds, float from, float to, int seed)
    {
        var voice = Synth.Tone(Wave.Saw, seconds, from, to).LowPass(700f, 300f).Drive(2f);
        var breath = Synth.Noise(seconds, seed).LowPass(1200f, 400f).Gain(0.25f);
        return Synth.Mix(voice, breath).Envelope(new Adsr(0.02f, seconds * 0.4f, 0.5f, seconds * 0.4f)).Normalize(0.8f).ToClip(name);
    }

    /// <summary>A choked cry under water: rumble with quick bubbling pops.</summary>
    static AudioClip Bubbles(string name, float seconds, int seed)
    {
        var rumble = Synth.Noise(seconds, seed).LowPass(350f, 150f);
        for (float t = 0.02f; t < seconds - 0.08f; t += 0.07f)
            rumble.Add(Synth.Tone(Wave.Sine, 0.06f, 300f + 400f * (t / seconds), 700f).Envelope(Adsr.Pluck(0.05f)), t, 0.6f);
        return rumble.Envelope(new Adsr(0.01f, seconds * 0.5f, 0.6f, seconds * 0.3f)).Normalize(0.7f).ToClip(name);
    }

    /// <summary>Breathing: filtered noise in and out.</summary>
    static AudioClip Breath(string name, float seconds, float cutoff, int seed)
    {
        float half = seconds * 0.5f;
        var inhale = Synth.Noise(half, seed).HighPass(400f).LowPass(cutoff).Envelope(new Adsr(half * 0.6f, half * 0.3f, 0.3f, half * 0.1f));
        var exhale = Synth.Noise(half, seed + 1).HighPass(300f).LowPass(cutoff * 0.7f).Envelope(new Adsr(0.02f, half * 0.5f, 0.4f, half * 0.45f));
        return Synth.Concat(inhale, exhale).Normalize(0.5f).ToClip(name);
    }

    /// <summary>A sweep of air whose tone slides between two pitches.</summary>
    static AudioClip Whoosh(string name, float from, float to, int seed)
    {
        const float seconds = 0.8f;
        var air = Synth.Noise(seconds, seed).LowPass(from * 3f, to * 3f);
        var tone = Synth.Tone(Wave.Sine, seconds, from, to).Gain(0.4f);
        return Synth.Mix(air, tone).Envelope(new Adsr(0.15f, 0.3f, 0.5f, 0.3f)).Normalize(0.6f).ToClip(name);
    }

    static AudioClip MakeHitMarker() =>
        Synth.Tone(Wave.Square, 0.06f, 2400f, 1800f).LowPass(5000f).Envelope(Adsr.Pluck(0.04f)).Normalize(0.5f).ToClip("HitMarker");

    static AudioClip MakeWind()
    {
        const float seconds = 12f;
        var track = Synth.Noise(seconds, 21).LowPass(500f).Gain(0.6f);
        // Gusts: the same noise, brighter, swelling twice round the loop.
        var gusts = Synth.Noise(seconds, 22).LowPass(1400f);
        var swell = Synth.Tone(Wave.Sine, seconds, 2f / seconds);
        for (int i = 0; i < gusts.Samples.Length; i++) gusts.Samples[i] *= 0.5f + 0.5f * swell.Samples[i];
        track.Add(gusts, 0f, 0.35f, wrap: true);
        track.Add(Synth.Tone(Wave.Triangle, seconds, Synth.NoteHz(33)).LowPass(200f), 0f, 0.25f, wrap: true);
        return track.Normalize(0.5f).ToClip("LevelWind");
    }
}
