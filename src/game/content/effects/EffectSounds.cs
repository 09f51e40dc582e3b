using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Content.Effects;

/// <summary>
/// The sounds of hits, shells, breaking props and blasts, synthesised once per run: each surface by its own numbers,
/// so dirt thuds, metal rings, wood knocks, glass tinkles, stone cracks, flesh slaps and water splashes.
/// </summary>
public static class EffectSounds
{
    /// <summary>How one surface answers a hit: the thump's pitch, the ring over it and the grit of the burst.</summary>
    readonly record struct Surface(string Name, float ThumpHz, float RingHz, float Ring, float Grit, float Seconds);

    static readonly Surface Dirt = new("Dirt", 90f, 0f, 0f, 900f, 0.22f);
    static readonly Surface Metal = new("Metal", 260f, 2300f, 0.6f, 5000f, 0.45f);
    static readonly Surface Wood = new("Wood", 180f, 650f, 0.25f, 2200f, 0.2f);
    static readonly Surface Stone = new("Stone", 140f, 1500f, 0.15f, 4200f, 0.2f);
    static readonly Surface Flesh = new("Flesh", 70f, 0f, 0f, 500f, 0.16f);
    static readonly Surface Glass = new("Glass", 400f, 3800f, 0.5f, 7000f, 0.3f);

    static Lazy<AudioClip[]> Hits(Surface s, int seed) => new(() => [Hit(s, seed, 1f), Hit(s, seed + 10, 0.9f), Hit(s, seed + 20, 1.1f)]);

    static readonly Lazy<AudioClip[]> dirt = Hits(Dirt, 100), metal = Hits(Metal, 200), wood = Hits(Wood, 300),
        stone = Hits(Stone, 400), flesh = Hits(Flesh, 500), glass = Hits(Glass, 600);
    static readonly Lazy<AudioClip[]> water = new(() => [Splash(700), Splash(710)]);
    static readonly Lazy<AudioClip[]> dirtMelee = new(() => [Blow(Dirt, 800)]), metalMelee = new(() => [Blow(Metal, 810)]),
        woodMelee = new(() => [Blow(Wood, 820)]), stoneMelee = new(() => [Blow(Stone, 830)]), fleshMelee = new(() => [Blow(Flesh, 840)]);
    static readonly Lazy<AudioClip[]> glassBreak = new(() => [Shatter(900)]), woodBreak = new(() => [Splinter(910)]);
    static readonly Lazy<AudioClip[]> shellClinks = new(() => [Clink(2900f, 1000), Clink(3300f, 1010), Clink(2600f, 1020)]);
    static readonly Lazy<AudioClip[]> shotgunClinks = new(() => [Clink(900f, 1030), Clink(1100f, 1040)]);
    static readonly Lazy<AudioClip[]> softTicks = new(() => [Tick(1050), Tick(1060)]);
    static readonly Lazy<AudioClip> nearBlast = new(() => Blast("ExplosionNear", near: true, 1100));
    static readonly Lazy<AudioClip> farBlast = new(() => Blast("ExplosionFar", near: false, 1110));

    public static AudioClip[] DirtHits => dirt.Value;
    public static AudioClip[] MetalHits => metal.Value;
    public static AudioClip[] WoodHits => wood.Value;
    public static AudioClip[] StoneHits => stone.Value;
    public static AudioClip[] FleshHits => flesh.Value;
    public static AudioClip[] GlassHits => glass.Value;
    public static AudioClip[] WaterHits => water.Value;
    public static AudioClip[] DirtBlows => dirtMelee.Value;
    public static AudioClip[] MetalBlows => metalMelee.Value;
    public static AudioClip[] WoodBlows => woodMelee.Value;
    public static AudioClip[] StoneBlows => stoneMelee.Value;
    public static AudioClip[] FleshBlows => fleshMelee.Value;
    public static AudioClip[] GlassBreaking => glassBreak.Value;
    public static AudioClip[] WoodBreaking => woodBreak.Value;
    /// <summary>Brass on hard ground; a shotgun's plastic hull sounds duller.</summary>
    public static AudioClip[] BrassClinks => shellClinks.Value;
    public static AudioClip[] HullClinks => shotgunClinks.Value;
    /// <summary>A case dropping on soft ground.</summary>
    public static AudioClip[] SoftTicks => softTicks.Value;
    public static AudioClip ExplosionNear => nearBlast.Value;
    public static AudioClip ExplosionFar => farBlast.Value;

    /// <summary>A bullet striking: a gritty burst, a thump at the surface's pitch and the ring a hard one gives.</summary>
    static AudioClip Hit(Surface s, int seed, float pitch)
    {
        var burst = Synth.Noise(s.Seconds, seed).LowPass(s.Grit * pitch, s.Grit * 0.3f).Envelope(Adsr.Pluck(s.Seconds * 0.35f));
        var thump = Synth.Tone(Wave.Sine, s.Seconds, s.ThumpHz * 1.8f * pitch, s.ThumpHz * pitch).Envelope(Adsr.Pluck(s.Seconds * 0.4f));
        var sound = Synth.Mix(burst, thump.Gain(0.8f));
        if (s.Ring > 0f) sound.Add(Synth.Tone(Wave.Triangle, s.Seconds, s.RingHz * pitch).Envelope(Adsr.Pluck(s.Seconds * 0.6f)), 0f, s.Ring);
        return sound.Normalize(0.8f).ToClip($"{s.Name}Hit{seed}");
    }

    /// <summary>A swung blow landing: heavier and duller than a bullet.</summary>
    static AudioClip Blow(Surface s, int seed)
    {
        var thud = Synth.Tone(Wave.Sine, 0.3f, s.ThumpHz * 1.3f, s.ThumpHz * 0.6f).Envelope(Adsr.Pluck(0.15f));
        var grit = Synth.Noise(0.3f, seed).LowPass(s.Grit * 0.5f).Envelope(Adsr.Pluck(0.08f));
        var sound = Synth.Mix(thud, grit.Gain(0.7f));
        if (s.Ring > 0f) sound.Add(Synth.Tone(Wave.Triangle, 0.3f, s.RingHz * 0.8f).Envelope(Adsr.Pluck(0.2f)), 0f, s.Ring * 0.6f);
        return sound.Normalize(0.85f).ToClip($"{s.Name}Blow");
    }

    static AudioClip Splash(int seed)
    {
        var plop = Synth.Tone(Wave.Sine, 0.12f, 500f, 1400f).Envelope(Adsr.Pluck(0.06f));
        var spray = Synth.Noise(0.4f, seed).HighPass(800f).LowPass(5000f, 1500f).Envelope(new Adsr(0.01f, 0.15f, 0.3f, 0.2f));
        return Synth.Mix(plop, spray.Gain(0.6f)).Normalize(0.7f).ToClip($"WaterHit{seed}");
    }

    /// <summary>A pane going: a crack, then many small shards ringing as they fall.</summary>
    static AudioClip Shatter(int seed)
    {
        var sound = Synth.Noise(0.9f, seed).HighPass(2500f).Envelope(new Adsr(0.002f, 0.4f, 0.15f, 0.4f)).Gain(0.5f);
        var random = new Random(seed);
        for (int i = 0; i < 14; i++)
        {
            var tink = Synth.Tone(Wave.Sine, 0.12f, 3000f + (float)random.NextDouble() * 3000f).Envelope(Adsr.Pluck(0.05f));
            sound.Add(tink, 0.03f + (float)random.NextDouble() * 0.7f, 0.4f);
        }
        return sound.Normalize(0.8f).ToClip("GlassBreak");
    }

    /// <summary>Boards giving way: a crack and a clatter of pieces.</summary>
    static AudioClip Splinter(int seed)
    {
        var crack = Synth.Noise(0.08f, seed).LowPass(3500f).Envelope(Adsr.Pluck(0.05f));
        var sound = Synth.Silence(0.8f);
        sound.Add(crack, 0f, 1f);
        for (int i = 0; i < 6; i++)
            sound.Add(Synth.Tone(Wave.Triangle, 0.1f, 300f + i * 70f).Envelope(Adsr.Pluck(0.05f)), 0.1f + i * 0.09f, 0.4f);
        return sound.Normalize(0.8f).ToClip("WoodBreak");
    }

    /// <summary>A spent case bouncing: a short bright ping.</summary>
    static AudioClip Clink(float hz, int seed)
    {
        var ping = Synth.Tone(Wave.Sine, 0.18f, hz).Envelope(Adsr.Pluck(0.06f));
        var ping2 = Synth.Tone(Wave.Sine, 0.18f, hz * 1.52f).Envelope(Adsr.Pluck(0.04f)).Gain(0.4f);
        var tick = Synth.Noise(0.01f, seed).HighPass(3000f);
        var sound = Synth.Mix(ping, ping2);
        sound.Add(tick, 0f, 0.5f);
        return sound.Normalize(0.6f).ToClip($"Clink{seed}");
    }

    static AudioClip Tick(int seed) =>
        Synth.Noise(0.06f, seed).LowPass(1800f).Envelope(Adsr.Pluck(0.025f)).Normalize(0.4f).ToClip($"Tick{seed}");

    /// <summary>
    /// A blast: near, a hard crack over a deep roaring boom and falling debris; far, only the low rumble, its top
    /// worn off by the distance.
    /// </summary>
    static AudioClip Blast(string name, bool near, int seed)
    {
        float seconds = near ? 2.4f : 3f;
        var boom = Synth.Tone(Wave.Sine, seconds, 70f, 28f).Envelope(new Adsr(0.005f, seconds * 0.5f, 0f, 0.1f));
        var roar = Synth.Noise(seconds, seed).LowPass(near ? 2400f : 500f, 180f).Decay(seconds * 0.2f);
        var sound = Synth.Mix(roar, boom.Gain(near ? 1.2f : 1.6f));
        if (near)
        {
            sound.Add(Synth.Noise(0.05f, seed + 1).HighPass(1500f).Envelope(Adsr.Pluck(0.03f)), 0f, 1f);
            var random = new Random(seed);
            for (int i = 0; i < 10; i++)
                sound.Add(Synth.Noise(0.05f, seed + 2 + i).LowPass(2500f).Envelope(Adsr.Pluck(0.03f)), 0.4f + (float)random.NextDouble() * 1.2f, 0.15f);
        }
        return sound.Drive(near ? 2.5f : 1.5f).Normalize(0.95f).ToClip(name);
    }
}
