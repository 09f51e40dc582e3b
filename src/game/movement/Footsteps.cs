using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Terrain;

namespace ZombieHunt.Game.Movement;

/// <summary>
/// On the player: one step sound per cycle of the head bob, chosen by what the player does (crawling, climbing,
/// wading) and by the ground underfoot (the terrain's texture there, or the ground object's tag). It also holds the
/// landing clips the movement controller plays.
/// </summary>
public sealed partial class Footsteps : Component
{
    public FPSRigidBodyWalker? FPSWalkerComponent;
    /// <summary>Tag of the ground object; written by the movement controller.</summary>
    public string materialType = "";
    /// <summary>The clip of the last step; played again when a surface list is empty.</summary>
    public AudioClip? footStepClip;
    /// <summary>The dominant terrain texture at the last step.</summary>
    public int terrainIndex;
    /// <summary>The ground is the active terrain; written by the movement controller.</summary>
    public bool onTerrain;
    // Terrain texture layers that count as each surface (−1: none), and its step clips.
    public int dirtTerrainIndex1;
    public int dirtTerrainIndex2 = -1;
    public int dirtTerrainIndex3 = -1;
    public AudioClip[] dirtSteps = [];
    public int stoneTerrainIndex1;
    public int stoneTerrainIndex2 = -1;
    public int stoneTerrainIndex3 = -1;
    public AudioClip[] stoneSteps = [];
    public int grassTerrainIndex1;
    public int grassTerrainIndex2 = -1;
    public int grassTerrainIndex3 = -1;
    public AudioClip[] grassSteps = [];
    public int gravelTerrainIndex1;
    public int gravelTerrainIndex2 = -1;
    public int gravelTerrainIndex3 = -1;
    public AudioClip[] gravelSteps = [];
    public int sandTerrainIndex1;
    public int sandTerrainIndex2 = -1;
    public int sandTerrainIndex3 = -1;
    public AudioClip[] sandSteps = [];
    /// <summary>Steps on untagged or other ground.</summary>
    public AudioClip[] defaultSteps = [];
    public AudioClip[] woodSteps = [];
    public AudioClip[] metalSteps = [];
    /// <summary>Wading sounds.</summary>
    public AudioClip[] waterSounds = [];
    public AudioClip[] climbSounds = [];
    /// <summary>Crawling sounds.</summary>
    public AudioClip[] proneSteps = [];
    // Landing sounds chosen by the movement controller.
    public AudioClip? dirtLand;
    public AudioClip? metalLand;
    public AudioClip? woodLand;
    public AudioClip? waterLand;
    public AudioClip? stoneLand;
    /// <summary>The source that plays the steps; created at start.</summary>
    public AudioSource? aSource;
    /// <summary>The active terrain, taken at start.</summary>
    public Terrain? terrain;
}
