using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Particles;

/// <summary>
/// How one kind of particle is born, moves and looks: colour and size glide from their start to their end values
/// over each particle's life. Shared by every emitter of that kind and never changed while particles live.
/// </summary>
public sealed record ParticleLook
{
    public Color StartColor { get; init; } = Color.White;
    public Color EndColor { get; init; } = Color.White.WithAlpha(0f);
    /// <summary>Edge length of the billboard in metres at birth and at death.</summary>
    public float StartSize { get; init; } = 0.1f;
    public float EndSize { get; init; } = 0.1f;
    public float MinLife { get; init; } = 0.5f;
    public float MaxLife { get; init; } = 1f;
    public float MinSpeed { get; init; } = 1f;
    public float MaxSpeed { get; init; } = 2f;
    /// <summary>How far from the emitter's direction a particle may set off: 0 straight along it, 1 any way at all.</summary>
    public float Spread { get; init; } = 0.3f;
    /// <summary>Birth positions are scattered within a ball of this radius.</summary>
    public float BirthRadius { get; init; }
    /// <summary>Share of gravity that pulls the particles; negative rises (smoke, fire).</summary>
    public float Gravity { get; init; }
    /// <summary>Share of its speed a particle loses per second.</summary>
    public float Drag { get; init; }
    /// <summary>Adds light to what lies behind (fire, sparks) instead of covering it (smoke, dust).</summary>
    public bool Additive { get; init; }
    /// <summary>Particles one emitter keeps alive at most; a burst beyond it reuses the oldest places.</summary>
    public int Capacity { get; init; } = 64;
    /// <summary>Particles a <see cref="ParticleEmitter.Play"/> sends out.</summary>
    public int Burst { get; init; } = 16;

    public static readonly Vector3 GravityVector = new(0f, -9.81f, 0f);
}
