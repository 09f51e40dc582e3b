using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Content.Zombies;

/// <summary>
/// The zombies' voices, made once per run: three groans (a rasping low voice through two vowel bands, its pitch
/// wandering), a bite (a snarl over a wet crunch), a death rattle that sinks into a gurgle and a thud, and the wet
/// smack of a head shot.
/// </summary>
public static class ZombieSounds
{
    static readonly Lazy<AudioClip[]> groans = new(() =>
    [
        Groan("ZombieGroan1", 1.4f, 92f, 78f, seed: 11),
        Groan("ZombieGroan2", 1.9f, 104f, 70f, seed: 12),
        Groan("ZombieGroan3", 1.1f, 84f, 96f, seed: 13),
    ]);

    static readonly Lazy<AudioClip> bite = new(MakeBite);
    static readonly Lazy<AudioClip> death = new(MakeDeath);
    static readonly Lazy<AudioClip> headShot = new(MakeHeadShot);

    public static IReadOnlyList<AudioClip> Groans => groans.Value;
    public static AudioClip Bite => bite.Value;
    public static AudioClip Death => death.Value;
    public static AudioClip HeadShot => headShot.Value;

    static AudioClip Groan(string name, float seconds, float fromHz, float toHz, int seed) =>
        Voice(seconds, fromHz, toHz, seed).Envelope(new Adsr(0.25f, 0.3f, 0.8f, 0.45f)).Normalize(0.8f).ToClip(name);

    static AudioClip MakeBite()
    {
        var snarl = Voice(0.35f, 150f, 120f, seed: 21).Envelope(new Adsr(0.02f, 0.1f, 0.6f, 0.12f)).Gain(0.6f);
        var crunch = Synth.Noise(0.22f, seed: 22).HighPass(900f).LowPass(4000f, 1200f).Envelope(Adsr.Pluck(0.12f));
        var snap = Synth.Noise(0.03f, seed: 23).HighPass(2500f).Envelope(Adsr.Pluck(0.02f)).Gain(0.8f);
        var mixed = Synth.Mix(snarl, Synth.Silence(0.4f));
        mixed.Add(snap, 0.08f);
        mixed.Add(crunch, 0.09f, 0.9f);
        return mixed.Drive(1.5f).Normalize(0.85f).ToClip("ZombieBite");
    }

    static AudioClip MakeDeath()
    {
        var rattle = Voice(1.6f, 120f, 52f, seed: 31).Envelope(new Adsr(0.05f, 0.5f, 0.7f, 0.6f));
        var gurgle = Synth.Noise(1.6f, seed: 32).LowPass(500f, 180f).Gain(0.5f);
        var bubbles = Synth.Noise(1.6f, seed: 33).LowPass(6f).Gain(8f);
        for (int i = 0; i < gurgle.Samples.Length; i++) gurgle.Samples[i] *= MathF.Max(0f, bubbles.Samples[i]);
        var thud = Synth.Tone(Wave.Sine, 0.35f, 70f, 40f).Envelope(Adsr.Pluck(0.25f));
        var mixed = Synth.Mix(rattle, gurgle, Synth.Silence(1.9f));
        mixed.Add(thud, 1.45f, 0.9f);
        return mixed.Normalize(0.85f).ToClip("ZombieDeath");
    }

    static AudioClip MakeHeadShot()
    {
        var splat = Synth.Noise(0.25f, seed: 41).LowPass(2200f, 300f).Envelope(Adsr.Pluck(0.09f));
        var thump = Synth.Tone(Wave.Sine, 0.2f, 110f, 55f).Envelope(Adsr.Pluck(0.12f)).Gain(0.7f);
        return Synth.Mix(splat, thump).Normalize(0.85f).ToClip("HeadShot");
    }

    /// <summary>
    /// A rough low voice: a saw whose pitch glides and wanders, split into an "oo" and an "ah" band and driven hard,
    /// with breath on top.
    /// </summary>
    static Signal Voice(float seconds, float fromHz, float toHz, int seed)
    {
        var wander = Synth.Noise(seconds, seed).LowPass(4f).Gain(18f);
        var samples = new float[Synth.FramesFor(seconds)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float progress = samples.Length > 1 ? (float)i / (samples.Length - 1) : 0f;
            float hz = fromHz * MathF.Pow(toHz / fromHz, progress) * (1f + 0.12f * wander.Samples[i]);
            phase += hz / Synth.SampleRate;
            phase -= Math.Floor(phase);
            samples[i] = (float)(2 * phase - 1);
        }
        var low = new Signal((float[])samples.Clone()).HighPass(250f).LowPass(700f);
        var high = new Signal(samples).HighPass(900f).LowPass(1600f).Gain(0.5f);
        var breath = Synth.Noise(seconds, seed + 100).HighPass(1200f).LowPass(3500f).Gain(0.12f);
        return Synth.Mix(low, high, breath).Drive(2.5f);
    }
}
