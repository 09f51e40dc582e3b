/*
 * Plays particle bursts in a small scene and checks both the emitter's particles and the quads
 * that a batch builds from them. The helper makes an engine with one emitter and runs a frame;
 * each test then plays the emitter, advances time and calls Build with the right and up axes the
 * quads are laid along. Covered are movement and fading over a lifetime, the capacity limit, draw
 * order, pausing and allocations.
 */
using System.Numerics;
using ZombieHunt.Platform.Particles;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Tests.Particles;

public class ParticleTests
{
    /// <summary>
    /// Equal minimum and maximum values and no spread take chance out of life, speed and direction,
    /// so positions, colours and sizes can be worked out beforehand.
    /// </summary>
    static readonly ParticleLook Fixed = new()
    {
        StartColor = new Color(1f, 0f, 0f, 1f), EndColor = new Color(0f, 0f, 1f, 0f), StartSize = 1f, EndSize = 3f,
        MinLife = 1f, MaxLife = 1f, MinSpeed = 2f, MaxSpeed = 2f, Spread = 0f, Burst = 10, Capacity = 16,
    };

    static (Engine Engine, ParticleEmitter Emitter) Scene(ParticleLook look)
    {
        var engine = new Engine();
        var scene = engine.StartEmptyScene();
        var emitter = scene.CreateObject("Sparks", new Vector3(0f, 1f, 0f)).AddComponent<ParticleEmitter>();
        emitter.Look = look;
        engine.Frame(0.01f);
        return (engine, emitter);
    }

    [Fact]
    public void A_burst_flies_in_the_world_glides_through_its_colours_and_sizes_and_is_gone_at_the_end_of_its_life()
    {
        var (engine, emitter) = Scene(Fixed);
        emitter.Play();
        // Moving the emitter after the burst shows that particles already in flight do not follow
        // it.
        emitter.Transform.Position = new Vector3(50f, 0f, 0f);

        for (int i = 0; i < 50; i++) engine.Frame(0.01f);
        var batch = new ParticleBatch();
        batch.Build(engine, Vector3.UnitX, Vector3.UnitY);

        Assert.Equal(10, emitter.Count);
        var p = emitter.Particles[0];
        // After 50 frames of 0.01 s at speed 2 a particle has risen 1 m from its start at height
        // 1. Half its life is over, so the colour is midway between red and clear blue, and the
        // size midway between 1 and 3.
        Assert.Equal(new Vector3(0f, 2f, 0f), p.Position, new Vec3Comparer(0.05f));
        Assert.Equal(10, batch.QuadCount);
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.5f), batch.Colours[0], new ColorComparer(0.02f));
        Assert.Equal(2f, batch.Corners[1].X - batch.Corners[0].X, 2);
        // 55 more frames bring the age to about 1.05 s, just past the life of 1 s.
        for (int i = 0; i < 55; i++) engine.Frame(0.01f);
        Assert.Equal(0, emitter.Count);
    }

    [Fact]
    public void A_burst_beyond_the_capacity_takes_over_the_oldest_places_and_the_glowing_ones_are_drawn_last()
    {
        var (engine, emitter) = Scene(Fixed);
        var glow = emitter.SceneObject.AddComponent<ParticleEmitter>();
        glow.Look = Fixed with { Additive = true, Burst = 3 };
        engine.Frame(0.01f);

        emitter.Play();
        emitter.Play();
        glow.Play();
        var batch = new ParticleBatch();
        batch.Build(engine, Vector3.UnitX, Vector3.UnitY);

        // Two bursts of 10 ask for 20 places but the capacity is 16, so 4 are taken over. With 3
        // glowing particles that makes 19 quads, the additive ones starting at index 16.
        Assert.Equal(16, emitter.Count);
        Assert.Equal(19, batch.QuadCount);
        Assert.Equal(16, batch.AdditiveStart);
    }

    [Fact]
    public void A_pause_holds_the_particles_and_a_steady_frame_allocates_nothing()
    {
        // The burst fills the capacity and the long life keeps particles from expiring, so the
        // count stays at 400 and each later Emit has to reuse a place.
        var (engine, emitter) = Scene(Fixed with { Capacity = 400, Burst = 400, MinLife = 100f, MaxLife = 100f });
        emitter.Play();
        var batch = new ParticleBatch();
        // These rounds let buffers grow to their full size before the allocations are measured.
        for (int i = 0; i < 5; i++)
        {
            engine.Frame(0.01f);
            batch.Build(engine, Vector3.UnitX, Vector3.UnitY);
        }
        engine.Time.TimeScale = 0f;
        var before = emitter.Particles[0].Position;

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            emitter.Advance(0.01f);
            emitter.Emit(1, Vector3.Zero, Vector3.UnitY);
            batch.Build(engine, Vector3.UnitX, Vector3.UnitY);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        engine.Frame(0.01f);

        Assert.Equal(0, allocated);
        // The direct calls to Advance and Emit change the first place although the time scale is
        // zero. Its position is then taken again, as the one that a paused frame must leave alone.
        Assert.NotEqual(before, emitter.Particles[0].Position);
        var held = emitter.Particles[0].Position;
        engine.Frame(0.01f);
        Assert.Equal(held, emitter.Particles[0].Position);
    }

    /// <summary>
    /// Values within the tolerance count as equal, so no hash of the exact components would do; a
    /// constant keeps equal values on the same hash.
    /// </summary>
    sealed class Vec3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }

    sealed class ColorComparer(float tolerance) : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) => Vector4.Distance(a.ToVector4(), b.ToVector4()) <= tolerance;
        public int GetHashCode(Color c) => 0;
    }
}
