/*
 * Fills a Footsteps component with the terrain layer indices that count as each kind of ground,
 * and with the step and landing clips for each surface.
 */
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Movement;

namespace ZombieHunt.Game.Content.Effects;

/// <summary>The player's step and landing clips, and which of the town's terrain textures sound like which ground.</summary>
public static class FootstepContent
{
    public static void Fit(Footsteps steps)
    {
        // Marks an unused slot. Zero would not do, as layer 0 is grass in GroundBuilder's list,
        // while no layer has a negative index. Gravel and sand use it throughout, so no terrain
        // layer maps to them.
        const int None = -1;
        (steps.grassTerrainIndex1, steps.grassTerrainIndex2, steps.grassTerrainIndex3) = (LevelMarkers.GrassTerrainLayer, LevelMarkers.DryGrassTerrainLayer, None);
        (steps.dirtTerrainIndex1, steps.dirtTerrainIndex2, steps.dirtTerrainIndex3) = (LevelMarkers.DirtTerrainLayer, None, None);
        (steps.stoneTerrainIndex1, steps.stoneTerrainIndex2, steps.stoneTerrainIndex3) = (LevelMarkers.RockTerrainLayer, LevelMarkers.RoadTerrainLayer, None);
        (steps.gravelTerrainIndex1, steps.gravelTerrainIndex2, steps.gravelTerrainIndex3) = (None, None, None);
        (steps.sandTerrainIndex1, steps.sandTerrainIndex2, steps.sandTerrainIndex3) = (None, None, None);
        steps.grassSteps = FootstepSounds.GrassSteps;
        steps.dirtSteps = FootstepSounds.DirtSteps;
        // Rock and road layers both count as stone, so both sound like road, as does the default.
        steps.stoneSteps = FootstepSounds.RoadSteps;
        steps.gravelSteps = FootstepSounds.GravelSteps;
        steps.sandSteps = FootstepSounds.SandSteps;
        steps.woodSteps = FootstepSounds.WoodSteps;
        steps.metalSteps = FootstepSounds.MetalSteps;
        steps.defaultSteps = FootstepSounds.RoadSteps;
        steps.waterSounds = FootstepSounds.WaterSteps;
        steps.climbSounds = FootstepSounds.ClimbSteps;
        steps.proneSteps = FootstepSounds.CrawlSteps;
        // Landings reuse the first step clip of their surface, so these arrays must hold at least
        // one clip.
        steps.dirtLand = FootstepSounds.DirtSteps[0];
        steps.woodLand = FootstepSounds.WoodSteps[0];
        steps.metalLand = FootstepSounds.MetalSteps[0];
        steps.stoneLand = FootstepSounds.RoadSteps[0];
        steps.waterLand = FootstepSounds.WaterSteps[0];
    }
}
