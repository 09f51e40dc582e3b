/*
 * Synthesises the clips for walking, wading, climbing and crawling from filtered noise and simple
 * tones. Each public property reads a Lazy field, so a set is made on its first read and the same
 * array is returned after that. Step builds the clips for solid ground from a Ground row, while
 * Wade and Crawl shape noise alone. The seed picks the noise and also ends the clip's name, so
 * seeds must stay distinct within a kind.
 */
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Content.Effects;

/// <summary>
/// Steps on each kind of ground, synthesised once per run, a few takes each so a walk does not tick like a clock:
/// grass swishes, dirt and gravel crunch, the road taps, wood knocks hollow, metal clangs; and wading, climbing and
/// crawling.
/// </summary>
public static class FootstepSounds
{
    /// <summary>A step's heel thump, the crunch over it, and a ring for hollow or metal ground.</summary>
    readonly record struct Ground(string Name, float ThumpHz, float CrunchLow, float CrunchHigh, float Crunch, float RingHz, float Ring);

    /// <summary>
    /// These rows must stay above the Lazy fields. Static fields are set in textual order and Takes
    /// receives the row by value, so a row declared lower down would be passed on as all zeros with
    /// a null name.
    /// </summary>
    static readonly Ground Grass = new("Grass", 80f, 1500f, 6000f, 0.7f, 0f, 0f);
    static readonly Ground Dirt = new("Dirt", 90f, 400f, 2500f, 0.6f, 0f, 0f);
    static readonly Ground Gravel = new("Gravel", 100f, 1200f, 7000f, 1f, 0f, 0f);
    static readonly Ground Road = new("Road", 120f, 2000f, 5000f, 0.25f, 0f, 0f);
    static readonly Ground Wood = new("Wood", 150f, 600f, 2500f, 0.2f, 320f, 0.5f);
    static readonly Ground Metal = new("Metal", 180f, 2500f, 6000f, 0.2f, 900f, 0.45f);
    static readonly Ground Sand = new("Sand", 70f, 800f, 3000f, 0.5f, 0f, 0f);

    /// <summary>
    /// Four takes with consecutive seeds and slightly different pitches. Dirt starts at 20, so it
    /// uses seeds 20 to 23, and its second take ends its thump at 90 × 0.92 = 82.8 Hz.
    /// </summary>
    static Lazy<AudioClip[]> Takes(Ground g, int seed) => new(() => [Step(g, seed, 1f), Step(g, seed + 1, 0.92f), Step(g, seed + 2, 1.07f), Step(g, seed + 3, 0.97f)]);

    static readonly Lazy<AudioClip[]> grass = Takes(Grass, 10), dirt = Takes(Dirt, 20), gravel = Takes(Gravel, 30), road = Takes(Road, 40),
        wood = Takes(Wood, 50), metal = Takes(Metal, 60), sand = Takes(Sand, 70);
    static readonly Lazy<AudioClip[]> water = new(() => [Wade(80), Wade(81)]);
    /// <summary>
    /// A single take of metal with half its crunch, pitched up so that the ring sits at 900 × 1.2 =
    /// 1080 Hz.
    /// </summary>
    static readonly Lazy<AudioClip[]> climb = new(() => [Step(Metal with { Name = "Rung", Crunch = 0.1f }, 90, 1.2f)]);
    static readonly Lazy<AudioClip[]> crawl = new(() => [Crawl(100), Crawl(101)]);

    public static AudioClip[] GrassSteps => grass.Value;
    public static AudioClip[] DirtSteps => dirt.Value;
    public static AudioClip[] GravelSteps => gravel.Value;
    public static AudioClip[] RoadSteps => road.Value;
    public static AudioClip[] WoodSteps => wood.Value;
    public static AudioClip[] MetalSteps => metal.Value;
    public static AudioClip[] SandSteps => sand.Value;
    public static AudioClip[] WaterSteps => water.Value;
    public static AudioClip[] ClimbSteps => climb.Value;
    public static AudioClip[] CrawlSteps => crawl.Value;

    static AudioClip Step(Ground g, int seed, float pitch)
    {
        const float seconds = 0.25f;
        // The thump starts half as high again and falls to the ground's own pitch: 180 to 120 Hz
        // for the road at pitch 1.
        var thump = Synth.Tone(Wave.Sine, seconds, g.ThumpHz * 1.5f * pitch, g.ThumpHz * pitch).Envelope(Adsr.Pluck(0.06f));
        var crunch = Synth.Noise(seconds, seed).HighPass(g.CrunchLow * pitch).LowPass(g.CrunchHigh * pitch).Envelope(new Adsr(0.01f, 0.08f, 0.2f, 0.08f));
        var sound = Synth.Mix(thump, crunch.Gain(g.Crunch));
        // Only wood and metal have a Ring above zero; the other grounds skip this layer.
        if (g.Ring > 0f) sound.Add(Synth.Tone(Wave.Triangle, seconds, g.RingHz * pitch).Envelope(Adsr.Pluck(0.09f)), 0.005f, g.Ring);
        // Normalising comes last, so Crunch and Ring set the balance within a step and not how
        // loud one ground is against another.
        return sound.Normalize(0.5f).ToClip($"{g.Name}Step{seed}");
    }

    /// <summary>
    /// The attack is 0.05 s against a step's 0.01 s, so the water swells where a foot would tap.
    /// </summary>
    static AudioClip Wade(int seed) =>
        Synth.Noise(0.45f, seed).HighPass(300f).LowPass(2500f, 900f).Envelope(new Adsr(0.05f, 0.2f, 0.3f, 0.15f)).Normalize(0.45f).ToClip($"Wade{seed}");

    /// <summary>
    /// Slower still to rise, and levelled at 0.35 against a step's 0.5, so crawling is quieter than
    /// walking.
    /// </summary>
    static AudioClip Crawl(int seed) =>
        Synth.Noise(0.4f, seed).HighPass(400f).LowPass(1800f).Envelope(new Adsr(0.1f, 0.15f, 0.4f, 0.12f)).Normalize(0.35f).ToClip($"Crawl{seed}");
}
