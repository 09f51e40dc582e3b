using ZombieHunt.Game.Effects;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Terrain;

namespace ZombieHunt.Game.Movement;

public sealed partial class Footsteps
{
    FPSPlayer? player;

    protected override void Start()
    {
        FPSWalkerComponent = GetComponent<FPSRigidBodyWalker>();
        player = GetComponent<FPSPlayer>();
        aSource = SceneObject.AddComponent<AudioSource>();
        aSource.Volume = Volume;
        aSource.SpatialBlend = 0f;
        aSource.PlayOnAwake = false;
        terrain = Terrain.Active(Scene);
    }

    /// <summary>The effects volume as the menu sets it: full on a fresh install, never silent by default.</summary>
    float Volume => player?.EffectsVolume ?? 1f;

    /// <summary>One step: crawling, climbing and wading have their own sounds; walking sounds of the ground underfoot.</summary>
    public void FootstepSfx()
    {
        if (FPSWalkerComponent is not { } walker) return;
        if (walker.prone) PlayFrom(proneSteps);
        else if (walker.climbing) PlayFrom(climbSounds);
        else if (walker.inWater) PlayFrom(waterSounds);
        else if (walker.grounded && Time.Time > walker.landStartTime + 0.3f) OrdinaryStep();
    }

    void PlayFrom(AudioClip[] clips)
    {
        if (clips.Length == 0) return;
        footStepClip = clips[Random.Range(0, clips.Length)];
        Play(footStepClip);
    }

    /// <summary>An empty list for the ground keeps the last step's clip, so the walk does not fall silent.</summary>
    void OrdinaryStep()
    {
        var list = onTerrain ? TerrainSteps() : MaterialSteps(materialType);
        if (list is { Length: > 0 }) footStepClip = list[Random.Range(0, list.Length)];
        if (footStepClip is not null) Play(footStepClip);
    }

    AudioClip[]? TerrainSteps()
    {
        if (terrain is null) return null;
        terrainIndex = GetTerrainTextureIndex(Transform.Position);
        if (Lists(terrainIndex, dirtTerrainIndex1, dirtTerrainIndex2, dirtTerrainIndex3)) return dirtSteps;
        if (Lists(terrainIndex, stoneTerrainIndex1, stoneTerrainIndex2, stoneTerrainIndex3)) return stoneSteps;
        if (Lists(terrainIndex, grassTerrainIndex1, grassTerrainIndex2, grassTerrainIndex3)) return grassSteps;
        if (Lists(terrainIndex, gravelTerrainIndex1, gravelTerrainIndex2, gravelTerrainIndex3)) return gravelSteps;
        if (Lists(terrainIndex, sandTerrainIndex1, sandTerrainIndex2, sandTerrainIndex3)) return sandSteps;
        return defaultSteps;
    }

    static bool Lists(int index, int a, int b, int c) => index == a || index == b || index == c;

    /// <summary>The steps of a ground object's tag; the comparison is exact.</summary>
    AudioClip[] MaterialSteps(string tag) => tag switch
    {
        SurfaceTags.Wood => woodSteps,
        SurfaceTags.Sand => sandSteps,
        SurfaceTags.Grass => grassSteps,
        SurfaceTags.Metal => metalSteps,
        SurfaceTags.Stone => stoneSteps,
        SurfaceTags.Dirt => dirtSteps,
        SurfaceTags.Gravel => gravelSteps,
        _ => defaultSteps,
    };

    /// <summary>The terrain texture layer with the largest weight at a world position; the lower index wins a tie.</summary>
    public int GetTerrainTextureIndex(System.Numerics.Vector3 worldPos) => terrain?.DominantLayer(worldPos) ?? 0;

    /// <summary>A step still sounding is cut off by the next.</summary>
    void Play(AudioClip clip)
    {
        if (aSource is null) return;
        aSource.Clip = clip;
        aSource.Volume = Volume;
        aSource.Stop();
        aSource.Play();
    }
}
