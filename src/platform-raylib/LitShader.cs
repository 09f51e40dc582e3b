using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// The world's shader: vertex colour × material colour × texture, lit per vertex by ambient light (a little brighter
/// from above), one directional light and up to <see cref="MaxPointLights"/> point or spot lights, with linear fog
/// per pixel by the depth along the view. With flat-shaded low-poly meshes per-vertex light is per-face light, the
/// look wanted; a large surface needs subdivisions to catch a point light. Unlit surfaces take neither light nor fog.
/// Matrices arrive as System.Numerics stores them, so the shader multiplies row vectors (<c>v * M</c>). Compiled in
/// variants for 0, 1, 2, 4 and 8 point lights, each for placed meshes, baked meshes and groups of moving parts; every
/// draw uses the smallest that holds the lights reaching its bounds, so the far side of a town costs nothing for a
/// street lamp.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxPointLights = 8;
    static readonly int[] VariantLights = [0, 1, 2, 4, MaxPointLights];

    // POINT_LIGHTS, BAKED and PARTS are defined per compiled variant, the version line in front. A software GL runs a
    // loop of constant length unrolled, where a loop bounded by a uniform costs about as much as the rest of the vertex
    // shader even when it runs no turn. BAKED meshes are already in world space with unit normals: two matrix products
    // fewer. PARTS meshes are several moving parts in one, each vertex with its part's index in the second texture
    // coordinate, placed by that part's matrices.
    const string VertexSource = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #if PARTS
        in vec2 vertexTexCoord2;
        uniform mat4 partModels[MAX_PARTS];
        uniform mat4 partNormals[MAX_PARTS];
        #endif
        uniform mat4 model;
        uniform mat4 normalMatrix;
        uniform mat4 viewProjection;
        uniform float uvScale;
        uniform int lit;
        uniform float twoSided;
        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec4 pointPositionRange[8];
        uniform vec4 pointColor[8];
        uniform vec4 pointDirectionCutoff[8];
        uniform vec3 cameraPosition;
        uniform vec3 cameraForward;
        out vec2 uv;
        out vec4 shade;
        out float depth;
        float facing(float d) { return mix(max(d, 0.0), abs(d), twoSided); }
        void main() {
        #if BAKED
            vec4 world = vec4(vertexPosition, 1.0);
        #elif PARTS
            int part = int(vertexTexCoord2.x + 0.5);
            vec4 world = vec4(vertexPosition, 1.0) * partModels[part];
        #else
            vec4 world = vec4(vertexPosition, 1.0) * model;
        #endif
            uv = vertexTexCoord * uvScale;
            // Depth along the view is affine in the world position, so it interpolates exactly across any triangle.
            depth = dot(world.xyz - cameraPosition, cameraForward);
            gl_Position = world * viewProjection;
            if (lit == 0) { shade = vertexColor; return; }
        #if BAKED
            vec3 n = vertexNormal;
        #elif PARTS
            vec3 n = normalize((vec4(vertexNormal, 0.0) * partNormals[part]).xyz);
        #else
            vec3 n = normalize((vec4(vertexNormal, 0.0) * normalMatrix).xyz);
        #endif
            vec3 light = ambient * (0.8 + 0.2 * n.y) + sunColor * facing(dot(n, -sunDirection));
            for (int i = 0; i < POINT_LIGHTS; i++) {
                vec3 toLight = pointPositionRange[i].xyz - world.xyz;
                float dist = length(toLight);
                vec3 l = toLight / max(dist, 0.0001);
                float fade = clamp(1.0 - dist / pointPositionRange[i].w, 0.0, 1.0);
                float cone = 1.0;
                if (pointDirectionCutoff[i].w > -1.5)
                    cone = clamp((dot(-l, pointDirectionCutoff[i].xyz) - pointDirectionCutoff[i].w) * 12.0, 0.0, 1.0);
                light += pointColor[i].rgb * (facing(dot(n, l)) * fade * fade * cone);
            }
            shade = vec4(vertexColor.rgb * light, vertexColor.a);
        }
        """;

    // Per pixel only the texture, the colours and the fog: a software GL pays for every instruction here.
    const string FragmentSource = """
        #version 330
        in vec2 uv;
        in vec4 shade;
        in float depth;
        uniform sampler2D texture0;
        uniform vec4 tint;
        uniform vec3 fogColor;
        uniform float fogAmount;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main() {
            vec4 base = texture(texture0, uv) * shade * tint;
            float fog = clamp((depth - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * fogAmount;
            finalColor = vec4(mix(base.rgb, fogColor, fog), base.a);
        }
        """;

    readonly LitShaderProgram[][] programs;
    readonly Vector4[] positions = new Vector4[MaxPointLights];
    readonly Vector4[] colors = new Vector4[MaxPointLights];
    readonly Vector4[] directions = new Vector4[MaxPointLights];
    FrameLighting? lighting;

    LitShader(LitShaderProgram[][] programs)
    {
        this.programs = programs;
        Active = programs[(int)MeshKind.Placed][0];
    }

    /// <summary>The program the next draws use, chosen by <see cref="Use"/>.</summary>
    public LitShaderProgram Active { get; private set; }

    /// <summary>Compiles the variants, or logs why not and returns null (the world then stays undrawn, the screen still works).</summary>
    public static LitShader? TryLoad(Log log)
    {
        var kinds = Enum.GetValues<MeshKind>();
        var programs = new LitShaderProgram[kinds.Length][];
        var made = new List<LitShaderProgram>();
        foreach (var kind in kinds)
        {
            programs[(int)kind] = new LitShaderProgram[VariantLights.Length];
            for (int i = 0; i < VariantLights.Length; i++)
            {
                var program = Compile(VariantLights[i], kind);
                if (program is null)
                {
                    foreach (var compiled in made) compiled.Dispose();
                    log.Error("The world shader did not compile; the 3D view stays empty.");
                    return null;
                }
                made.Add(program);
                programs[(int)kind][i] = program;
            }
        }
        return new LitShader(programs);
    }

    static LitShaderProgram? Compile(int pointLights, MeshKind kind) =>
        LitShaderProgram.TryCompile(
            $"#version 330\n#define POINT_LIGHTS {pointLights}\n#define BAKED {(kind == MeshKind.Baked ? 1 : 0)}\n" +
            $"#define PARTS {(kind == MeshKind.Parts ? 1 : 0)}\n#define MAX_PARTS {PartGroup.MaxParts}\n{VertexSource}",
            FragmentSource, pointLights);

    /// <summary>Hands every variant this frame's camera, sun, ambient light and fog.</summary>
    public void BeginFrame(in Matrix4x4 viewProjection, Vector3 camera, Vector3 forward, FrameLighting frame)
    {
        lighting = frame;
        foreach (var kind in programs)
            foreach (var program in kind) program.SetFrame(viewProjection, camera, forward, frame);
        Active = programs[(int)MeshKind.Placed][0];
        Active.Begin();
    }

    /// <summary>
    /// Makes current the variant for this kind of mesh lit by the frame's point lights in <paramref name="lightMask"/>
    /// (bit i: light i of the frame), with those lights loaded.
    /// </summary>
    public void Use(MeshKind kind, int lightMask)
    {
        int count = System.Numerics.BitOperations.PopCount((uint)lightMask);
        int variant = 0;
        while (VariantLights[variant] < count) variant++;
        var program = programs[(int)kind][variant];
        if (program != Active)
        {
            Active = program;
            program.Begin();
        }
        if (count == 0 || program.LightMask == lightMask) return;
        Load(lightMask, program.PointLights);
        program.SetLights(positions, colors, directions, lightMask);
    }

    // Packs the chosen lights to the front; the variant's other slots get black lights.
    void Load(int lightMask, int slots)
    {
        var frame = lighting!;
        int n = 0;
        for (int i = 0; i < frame.PointCount && n < slots; i++)
        {
            if ((lightMask & (1 << i)) == 0) continue;
            positions[n] = frame.PointPositionRange[i];
            colors[n] = frame.PointColor[i];
            directions[n] = frame.PointDirectionCutoff[i];
            n++;
        }
        for (; n < slots; n++)
        {
            positions[n] = new Vector4(0f, -1e6f, 0f, 1f);
            colors[n] = Vector4.Zero;
            directions[n] = new Vector4(0f, -1f, 0f, -2f);
        }
    }

    /// <summary>Makes the current program current again after Raylib unbound it.</summary>
    public void Rebind() => Active.Begin();

    public static void End() => Rlgl.DisableShader();

    public void Dispose()
    {
        foreach (var kind in programs)
            foreach (var program in kind) program.Dispose();
    }
}

/// <summary>What a draw's vertices are: placed by one model matrix, baked in world space, or moving parts with a matrix each.</summary>
internal enum MeshKind { Placed, Baked, Parts }

/// <summary>The lights and fog of one frame, gathered once and handed to the shader.</summary>
internal sealed class FrameLighting
{
    public Vector3 Ambient;
    public Vector3 SunDirection = -Vector3.UnitY;
    public Vector3 SunColor;
    /// <summary>Point and spot lights of the frame, nearest first.</summary>
    public int PointCount;
    public readonly Vector4[] PointPositionRange = new Vector4[LitShader.MaxPointLights];
    public readonly Vector4[] PointColor = new Vector4[LitShader.MaxPointLights];
    /// <summary>Spot direction and the cosine of its half angle; a cutoff of −2 marks a point light.</summary>
    public readonly Vector4[] PointDirectionCutoff = new Vector4[LitShader.MaxPointLights];
    public Vector3 FogColor;
    /// <summary>1 with fog, 0 without.</summary>
    public float FogAmount;
    public Vector2 FogRange;

    /// <summary>Which of the frame's point lights reach a sphere: bit i for light i.</summary>
    public int LightsReaching(Vector3 center, float radius)
    {
        int mask = 0;
        for (int i = 0; i < PointCount; i++)
        {
            var light = PointPositionRange[i];
            float reach = radius + light.W;
            if (Vector3.DistanceSquared(center, new Vector3(light.X, light.Y, light.Z)) < reach * reach) mask |= 1 << i;
        }
        return mask;
    }
}
