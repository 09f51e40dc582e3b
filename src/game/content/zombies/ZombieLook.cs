using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Zombies;

/// <summary>How one zombie looks: its size, its build and the colours of its skin, hair and clothes.</summary>
public readonly record struct ZombieLook(float Scale, float Girth, Color Skin, Color Hair, Color Shirt, Color Trousers, Color Shoes, bool Bald, bool ShortSleeves);

/// <summary>The palette zombies are dressed from; a look is picked from it by a seeded draw, so a run with the same seed looks the same.</summary>
public static class ZombieLooks
{
    static readonly Color[] Skins =
    [
        new(0.47f, 0.58f, 0.40f), new(0.62f, 0.66f, 0.52f), new(0.52f, 0.56f, 0.60f),
        new(0.66f, 0.60f, 0.46f), new(0.40f, 0.47f, 0.36f), new(0.58f, 0.50f, 0.50f),
    ];

    static readonly Color[] Hairs = [new(0.10f, 0.08f, 0.06f), new(0.30f, 0.22f, 0.14f), new(0.45f, 0.42f, 0.38f), new(0.52f, 0.32f, 0.16f)];

    static readonly Color[] Shirts =
    [
        new(0.55f, 0.14f, 0.12f), new(0.24f, 0.32f, 0.46f), new(0.72f, 0.70f, 0.62f), new(0.36f, 0.40f, 0.24f),
        new(0.42f, 0.30f, 0.20f), new(0.22f, 0.22f, 0.24f), new(0.60f, 0.48f, 0.18f),
    ];

    static readonly Color[] Trousers = [new(0.16f, 0.22f, 0.36f), new(0.30f, 0.24f, 0.18f), new(0.26f, 0.27f, 0.28f), new(0.38f, 0.36f, 0.26f)];

    static readonly Color[] Shoes = [new(0.10f, 0.09f, 0.08f), new(0.30f, 0.20f, 0.12f)];

    static readonly float[] Girths = [0.9f, 1f, 1.18f];

    /// <summary>The look for a draw of <paramref name="random"/>; sizes run from a slight 0.88 to a hulking 1.1.</summary>
    public static ZombieLook Pick(GameRandom random) => new(
        Scale: 0.88f + 0.22f * random.Value,
        Girth: Girths[random.Range(0, Girths.Length)],
        Skin: Skins[random.Range(0, Skins.Length)],
        Hair: Hairs[random.Range(0, Hairs.Length)],
        Shirt: Shirts[random.Range(0, Shirts.Length)],
        Trousers: Trousers[random.Range(0, Trousers.Length)],
        Shoes: Shoes[random.Range(0, Shoes.Length)],
        Bald: random.Range(0, 4) == 0,
        ShortSleeves: random.Range(0, 3) == 0);
}
