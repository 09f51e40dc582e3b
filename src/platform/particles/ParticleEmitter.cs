using System.Numerics;

namespace ZombieHunt.Platform.Particles;

/// <summary>
/// Sends out bursts of particles of one <see cref="ParticleLook"/> from its object and moves them each frame in game
/// time, so a pause holds them. The particles live in a fixed array made when the emitter wakes: a burst, a frame and
/// the drawing allocate nothing. Drawn while it is effective and has live particles.
/// </summary>
public sealed class ParticleEmitter : Component
{
    ParticleLook look = new();
    Particle[] particles = [];
    int next;

    public ParticleLook Look
    {
        get => look;
        set
        {
            look = value;
            if (IsAwake) Allocate();
        }
    }

    /// <summary>The particles alive now; places at or past <see cref="Count"/> are free.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, Count);

    public int Count { get; private set; }

    protected override void Awake() => Allocate();

    void Allocate()
    {
        particles = new Particle[Math.Max(1, look.Capacity)];
        Count = 0;
        next = 0;
    }

    protected override void OnEnable() => Engine.Registry<ParticleEmitter>().Add(this);

    protected override void OnDisable()
    {
        Engine.Registry<ParticleEmitter>().Remove(this);
        Count = 0;
    }

    /// <summary>A burst of the look's size from the object's position, along its up direction.</summary>
    public void Play() => Emit(look.Burst, Transform.Position, Transform.Up);

    /// <summary>Sends out <paramref name="count"/> particles from a point, set off around a direction.</summary>
    public void Emit(int count, Vector3 position, Vector3 direction)
    {
        if (particles.Length == 0) Allocate();
        var axis = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitY;
        for (int i = 0; i < count; i++)
        {
            int slot = Count < particles.Length ? Count++ : next++ % particles.Length;
            particles[slot] = Born(position, axis);
        }
    }

    Particle Born(Vector3 position, Vector3 axis)
    {
        var random = Random;
        var heading = Vector3.Normalize(axis + random.InsideUnitSphere() * (look.Spread * 2f) + axis * 1e-3f);
        return new Particle
        {
            Position = position + random.InsideUnitSphere() * look.BirthRadius,
            Velocity = heading * random.Range(look.MinSpeed, look.MaxSpeed),
            Life = MathF.Max(1e-3f, random.Range(look.MinLife, look.MaxLife)),
        };
    }

    protected override void LateUpdate() => Advance(Time.DeltaTime);

    /// <summary>Moves every particle on by <paramref name="dt"/> seconds and lets the ones past their life go.</summary>
    public void Advance(float dt)
    {
        if (!(dt > 0f) || Count == 0) return;
        var pull = ParticleLook.GravityVector * look.Gravity * dt;
        float keep = MathF.Max(0f, 1f - look.Drag * dt);
        for (int i = Count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                p = particles[--Count];
                continue;
            }
            p.Velocity = (p.Velocity + pull) * keep;
            p.Position += p.Velocity * dt;
        }
    }
}
