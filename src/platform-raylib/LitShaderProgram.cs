/*
 * Uploads the uniforms of one world shader variant, skipping object uniforms that already hold the
 * wanted value. TryCompile yields an instance or null. Each frame SetFrame comes first: it makes
 * the program current, loads the camera, sun and fog values, and invalidates both the object cache
 * and LightMask. SetLights, SetObject and SetParts then write to whichever program is current, so
 * once another program has been enabled, Begin must precede them.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace ZombieHunt.Platform.Raylib;

/// <summary>One compiled variant of the world shader and its uniforms.</summary>
internal sealed unsafe class LitShaderProgram : IDisposable
{
    readonly Shader shader;
    /// <summary>
    /// Uniform locations, looked up once in the constructor so that no draw has to search by name.
    /// A name the compiled shader lacks gives −1, and GL ignores writes to that location.
    /// </summary>
    readonly int model, normalMatrix, viewProjection, uvScale, tint, lit, twoSided, ambient, sunDirection, sunColor;
    readonly int pointPositionRange, pointColor, pointDirectionCutoff, cameraPosition, cameraForward, fogColor, fogAmount, fogRange, texture0;
    readonly int partModels, partNormals;
    /// <summary>
    /// Kept here instead of being uploaded by SetFrame, because SetObject sends either this amount
    /// or 0 depending on whether the object is lit.
    /// </summary>
    float frameFog;
    // What the object uniforms hold now: a draw sets only those that change (a software GL pays for every call).
    Matrix4x4 lastModel, lastNormals;
    Vector4 lastColor;
    float lastScale, lastSides, lastFog;
    int lastLit;
    /// <summary>
    /// False from SetFrame until the next SetObject; while false, the last values are ignored and
    /// all object uniforms are sent.
    /// </summary>
    bool objectSet;

    LitShaderProgram(Shader shader, int pointLights)
    {
        this.shader = shader;
        PointLights = pointLights;
        model = Location("model");
        normalMatrix = Location("normalMatrix");
        viewProjection = Location("viewProjection");
        uvScale = Location("uvScale");
        tint = Location("tint");
        lit = Location("lit");
        twoSided = Location("twoSided");
        ambient = Location("ambient");
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        pointPositionRange = Location("pointPositionRange");
        pointColor = Location("pointColor");
        pointDirectionCutoff = Location("pointDirectionCutoff");
        cameraPosition = Location("cameraPosition");
        cameraForward = Location("cameraForward");
        fogColor = Location("fogColor");
        fogAmount = Location("fogAmount");
        fogRange = Location("fogRange");
        texture0 = Location("texture0");
        partModels = Location("partModels");
        partNormals = Location("partNormals");
    }

    /// <summary>Point-light slots of this variant.</summary>
    public int PointLights { get; }

    /// <summary>The frame's lights loaded into the slots now (bit per light), −1 when none are loaded yet this frame.</summary>
    public int LightMask { get; private set; } = -1;

    /// <summary>
    /// Returns null when raylib gives no program (id 0) or its own default shader, which would draw
    /// without this renderer's lighting.
    /// </summary>
    public static LitShaderProgram? TryCompile(string vertexSource, string fragmentSource, int pointLights)
    {
        var shader = RL.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return new LitShaderProgram(shader, pointLights);
    }

    /// <summary>
    /// Switches back to this program without resending anything: GL keeps uniform values per
    /// program, so the cached object values and LightMask still hold.
    /// </summary>
    public void Begin()
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>The frame's uniforms; makes this program current.</summary>
    public void SetFrame(in Matrix4x4 viewProjectionMatrix, Vector3 camera, Vector3 forward, FrameLighting lighting)
    {
        // Must come before the uniform calls, which act on the current program.
        Begin();
        objectSet = false;
        int slot = 0;
        Rlgl.SetUniform(texture0, &slot, (int)ShaderUniformDataType.Int, 1);
        // The slots still hold the previous frame's lights, and a bit names a light of one frame
        // only, so an equal mask must not pass for a match.
        LightMask = -1;
        Rlgl.SetUniformMatrix(viewProjection, viewProjectionMatrix);
        Vec3(cameraPosition, camera);
        Vec3(cameraForward, forward);
        Vec3(ambient, lighting.Ambient);
        Vec3(sunDirection, lighting.SunDirection);
        Vec3(sunColor, lighting.SunColor);
        Vec3(fogColor, lighting.FogColor);
        frameFog = lighting.FogAmount;
        var range = lighting.FogRange;
        Rlgl.SetUniform(fogRange, &range, (int)ShaderUniformDataType.Vec2, 1);
    }

    /// <summary>Loads point lights into the slots (this program must be current); <paramref name="mask"/> names them for reuse.</summary>
    public void SetLights(Vector4[] positions, Vector4[] colors, Vector4[] directions, int mask)
    {
        // Returns before the mask is stored, so LightMask stays −1 on a variant without slots.
        if (PointLights == 0) return;
        // The count comes from the variant, not from the array: each array needs at least
        // PointLights entries, since native code reads that many through the pinned pointer.
        fixed (Vector4* p = positions) Rlgl.SetUniform(pointPositionRange, p, (int)ShaderUniformDataType.Vec4, PointLights);
        fixed (Vector4* p = colors) Rlgl.SetUniform(pointColor, p, (int)ShaderUniformDataType.Vec4, PointLights);
        fixed (Vector4* p = directions) Rlgl.SetUniform(pointDirectionCutoff, p, (int)ShaderUniformDataType.Vec4, PointLights);
        LightMask = mask;
    }

    /// <summary>The object's uniforms; unlit objects take no fog either, and two-sided ones are lit alike from both sides.</summary>
    public void SetObject(in Matrix4x4 modelMatrix, in Matrix4x4 normals, Vector4 color, float textureScale, bool isLit, bool isTwoSided)
    {
        float sides = isTwoSided ? 1f : 0f;
        float fog = isLit ? frameFog : 0f;
        int flag = isLit ? 1 : 0;
        // After SetFrame the first object sends all seven uniforms; a second one that differs only
        // in color sends just tint.
        bool all = !objectSet;
        objectSet = true;
        if (all || sides != lastSides) Rlgl.SetUniform(twoSided, &sides, (int)ShaderUniformDataType.Float, 1);
        if (all || fog != lastFog) Rlgl.SetUniform(fogAmount, &fog, (int)ShaderUniformDataType.Float, 1);
        if (all || modelMatrix != lastModel) Rlgl.SetUniformMatrix(model, modelMatrix);
        if (all || normals != lastNormals) Rlgl.SetUniformMatrix(normalMatrix, normals);
        if (all || color != lastColor) Rlgl.SetUniform(tint, &color, (int)ShaderUniformDataType.Vec4, 1);
        if (all || textureScale != lastScale) Rlgl.SetUniform(uvScale, &textureScale, (int)ShaderUniformDataType.Float, 1);
        if (all || flag != lastLit) Rlgl.SetUniform(lit, &flag, (int)ShaderUniformDataType.Int, 1);
        lastSides = sides;
        lastFog = fog;
        lastModel = modelMatrix;
        lastNormals = normals;
        lastColor = color;
        lastScale = textureScale;
        lastLit = flag;
    }

    /// <summary>The matrices of a group's parts, in the order of the part indices of its mesh.</summary>
    public void SetParts(Matrix4x4[] models, Matrix4x4[] normals, int count)
    {
        // Nothing is cached here: both arrays go up on every call. Each must hold at least count
        // matrices, because the native side does no bounds check.
        fixed (Matrix4x4* m = models) Rlgl.SetUniformMatrices(partModels, m, count);
        fixed (Matrix4x4* n = normals) Rlgl.SetUniformMatrices(partNormals, n, count);
    }

    /// <summary>
    /// The parameter is a copy on the stack, so its address can be taken without pinning.
    /// </summary>
    void Vec3(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    int Location(string name) => RL.GetShaderLocation(shader, name);

    /// <summary>
    /// Deletes the GL program, so the GL context must still exist.
    /// </summary>
    public void Dispose() => RL.UnloadShader(shader);
}
