using ZombieHunt.Game.Common;
using ZombieHunt.Game.Effects;
using ZombieHunt.Game.Weapons;

namespace ZombieHunt.Game.Content.Level;

/// <summary>The tags and layers the level's objects carry; hits, footsteps and the kit read them.</summary>
public static class LevelMarkers
{
    public const string Dirt = SurfaceTags.Dirt;
    public const string Metal = SurfaceTags.Metal;
    public const string Wood = SurfaceTags.Wood;
    public const string Glass = SurfaceTags.Glass;
    public const string Stone = SurfaceTags.Stone;
    public const string Water = WeaponTargets.WaterTag;

    public const string ExplosiveBarrel = WeaponTargets.ExplosiveBarrel;
    public const string Ladder = "Ladder";
    public const string ZombieSpawn = "ZombieSpawn";

    /// <summary>Solid world geometry and explosive props.</summary>
    public const int DefaultLayer = PhysicsLayers.Default;
    /// <summary>Props that break when shot (crates).</summary>
    public const int BreakableLayer = PhysicsLayers.Breakable;
    /// <summary>Volumes that only sense (ladders, the map's rim): outside the default ray-cast layers.</summary>
    public const int IgnoreRaycastLayer = PhysicsLayers.IgnoreRaycast;
    /// <summary>Water volumes: triggers, so a shot's mask can take them in or leave them out.</summary>
    public const int WaterLayer = PhysicsLayers.Water;

    /// <summary>The terrain's texture layers by index, for the footsteps' surface lists.</summary>
    public const int GrassTerrainLayer = 0, DirtTerrainLayer = 1, RockTerrainLayer = 2, RoadTerrainLayer = 3, DryGrassTerrainLayer = 4;
}
