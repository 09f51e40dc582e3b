using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Particles;

/// <summary>
/// Every live particle of the scene as camera-facing quads, in two runs: the covering ones (smoke, dust), then the
/// glowing ones that add light. The device side sends each run to the GPU as one batch. The arrays grow to the
/// largest frame and are kept, so a frame allocates nothing once the scene has been seen at its busiest.
/// </summary>
public sealed class ParticleBatch
{
    /// <summary>Quads the batch holds at most; a burst beyond it is simply not drawn that frame.</summary>
    public const int MaxQuads = 8192;

    Vector3[] corners = new Vector3[256 * 4];
    Color[] colours = new Color[256];

    /// <summary>The soft round spot every particle is drawn with.</summary>
    public static Texture Sprite { get; } = TextureBuilder.Glow("Particle", 32, Color.White);

    public int QuadCount { get; private set; }
    /// <summary>Quads before this index cover what lies behind; the rest add light to it.</summary>
    public int AdditiveStart { get; private set; }

    /// <summary>Four corners per quad, counter-clockwise as seen from the camera: bottom-left, bottom-right, top-right, top-left.</summary>
    public ReadOnlySpan<Vector3> Corners => corners.AsSpan(0, QuadCount * 4);
    public ReadOnlySpan<Color> Colours => colours.AsSpan(0, QuadCount);

    /// <summary>Builds the quads of every drawn emitter facing a camera with these right and up directions.</summary>
    public void Build(Engine engine, Vector3 cameraRight, Vector3 cameraUp)
    {
        QuadCount = 0;
        var emitters = engine.Registry<ParticleEmitter>();
        AddAll(emitters, cameraRight, cameraUp, additive: false);
        AdditiveStart = QuadCount;
        AddAll(emitters, cameraRight, cameraUp, additive: true);
    }

    void AddAll(List<ParticleEmitter> emitters, Vector3 right, Vector3 up, bool additive)
    {
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            var look = emitter.Look;
            if (look.Additive != additive || emitter.Count == 0) continue;
            var live = emitter.Particles;
            for (int i = 0; i < live.Length && QuadCount < MaxQuads; i++) Add(live[i], look, right, up);
        }
    }

    void Add(in Particle p, ParticleLook look, Vector3 right, Vector3 up)
    {
        if (QuadCount == colours.Length)
        {
            Array.Resize(ref colours, colours.Length * 2);
            Array.Resize(ref corners, colours.Length * 4);
        }
        float t = p.Age / p.Life;
        float half = (look.StartSize + (look.EndSize - look.StartSize) * t) * 0.5f;
        var r = right * half;
        var u = up * half;
        int c = QuadCount * 4;
        corners[c] = p.Position - r - u;
        corners[c + 1] = p.Position + r - u;
        corners[c + 2] = p.Position + r + u;
        corners[c + 3] = p.Position - r + u;
        colours[QuadCount] = Color.Lerp(look.StartColor, look.EndColor, t);
        QuadCount++;
    }
}
