/*
 * Checks which clip Footsteps picks, and whether it plays: by the tag of the object underfoot, by
 * the strongest terrain texture, while crawling, just after a landing and on a head-bob cycle.
 * Standing builds a player scene and returns it with the player's Footsteps component. Most tests
 * then set the component's fields by hand, call FootstepSfx directly and read footStepClip and
 * aSource. Only the head-bob test lets frames bring the step about.
 */
using System.Numerics;
using ZombieHunt.Game.Content.Effects;
using ZombieHunt.Game.Effects;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Tests.Player;
using ZombieHunt.Game.View;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Terrain;

namespace ZombieHunt.Game.Tests.Effects;

public sealed class FootstepTests
{
    static (PlayerScene S, Footsteps Steps) Standing()
    {
        var s = new PlayerScene();
        s.Seconds(1f);
        // Puts the last landing far in the past; otherwise the quiet spell after a landing, which
        // a later test provokes on purpose, could swallow the step under test.
        s.Walker.landStartTime = -16f;
        return (s, s.Player.GetComponent<Footsteps>()!);
    }

    /// <summary>
    /// The literal "wood" expects the default road list although SurfaceTags.Wood gives the wood
    /// list, so a tag has to match exactly. Stone shares the road list with unknown tags.
    /// </summary>
    [Theory]
    [InlineData(SurfaceTags.Wood, nameof(FootstepSounds.WoodSteps))]
    [InlineData(SurfaceTags.Metal, nameof(FootstepSounds.MetalSteps))]
    [InlineData(SurfaceTags.Grass, nameof(FootstepSounds.GrassSteps))]
    [InlineData(SurfaceTags.Dirt, nameof(FootstepSounds.DirtSteps))]
    [InlineData(SurfaceTags.Gravel, nameof(FootstepSounds.GravelSteps))]
    [InlineData(SurfaceTags.Stone, nameof(FootstepSounds.RoadSteps))]
    [InlineData("wood", nameof(FootstepSounds.RoadSteps))]
    [InlineData(SceneObject.Untagged, nameof(FootstepSounds.RoadSteps))]
    public void A_step_on_a_tagged_object_sounds_of_its_tag_and_an_unknown_one_of_the_default(string tag, string list)
    {
        var (s, steps) = Standing();
        steps.onTerrain = false;
        steps.materialType = tag;

        steps.FootstepSfx();

        // Any clip of the list passes, as the test does not fix which one is picked.
        Assert.Contains(steps.footStepClip, Clips(list));
        Assert.True(steps.aSource!.IsPlaying);
        Assert.Equal(1f, steps.aSource.Volume);
    }

    /// <summary>
    /// Attribute arguments must be constants, so a row carries only a list's name and reflection
    /// fetches the list here. It has to be a public static property, or GetProperty returns null
    /// and the call throws.
    /// </summary>
    static AudioClip[] Clips(string list) => (AudioClip[])typeof(FootstepSounds).GetProperty(list)!.GetValue(null)!;

    [Theory]
    [InlineData(0, nameof(FootstepSounds.GrassSteps))]
    [InlineData(1, nameof(FootstepSounds.DirtSteps))]
    [InlineData(2, nameof(FootstepSounds.RoadSteps))]
    [InlineData(4, nameof(FootstepSounds.GrassSteps))]
    [InlineData(5, nameof(FootstepSounds.RoadSteps))]
    public void A_step_on_the_terrain_sounds_of_its_strongest_texture_there(int layer, string list)
    {
        var (s, steps) = Standing();
        var terrain = PaintedTerrain(s.Scene, layer);
        steps.terrain = terrain;
        steps.onTerrain = true;

        steps.FootstepSfx();

        Assert.Equal(layer, steps.terrainIndex);
        Assert.Contains(steps.footStepClip, Clips(list));
    }

    /// <summary>
    /// Gives one layer full weight in all 4 × 4 cells and leaves the other five at zero, so the
    /// strongest texture is the same wherever the player stands.
    /// </summary>
    static Terrain PaintedTerrain(Scene scene, int layer)
    {
        var layers = Enumerable.Range(0, 6).Select(i => new TerrainLayer($"Layer {i}", null, Vector2.One)).ToArray();
        var data = new TerrainData(3, new Vector3(40f, 1f, 40f), 4, 4, layers);
        var weights = new float[layers.Length];
        weights[layer] = 1f;
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 4; y++) data.SetWeights(x, y, weights);
        var obj = scene.CreateObject("Terrain", new Vector3(-20f, -10f, -20f));
        var terrain = obj.AddComponent<Terrain>();
        terrain.Data = data;
        return terrain;
    }

    [Fact]
    public void An_empty_list_repeats_the_last_step_and_silence_before_any_step()
    {
        var (s, steps) = Standing();
        steps.onTerrain = false;
        steps.metalSteps = [];
        steps.materialType = SurfaceTags.Metal;

        // No clip has been chosen yet, so the empty list has nothing to repeat.
        steps.FootstepSfx();
        Assert.Null(steps.footStepClip);
        Assert.False(steps.aSource!.IsPlaying);

        steps.materialType = SurfaceTags.Wood;
        steps.FootstepSfx();
        var wood = steps.footStepClip;
        // Stopped first, so that IsPlaying below can only come from the metal step.
        steps.aSource.Stop();
        steps.materialType = SurfaceTags.Metal;
        steps.FootstepSfx();

        Assert.Same(wood, steps.footStepClip);
        Assert.Same(wood, steps.aSource.Clip);
        Assert.True(steps.aSource.IsPlaying);
    }

    [Fact]
    public void A_step_plays_at_the_effect_volume_set_since_the_level_began()
    {
        var (s, steps) = Standing();
        steps.onTerrain = false;
        steps.materialType = SurfaceTags.Wood;
        // Set after the scene has already run for a second, so a volume read only at the start
        // would fail here.
        s.Engine.Prefs.SetFloat("MusicValue", 0.3f);

        steps.FootstepSfx();

        Assert.Equal(0.3f, steps.aSource!.Volume, 4);
    }

    [Fact]
    public void Crawling_with_no_crawl_sounds_is_silent_and_a_step_just_after_a_landing_makes_none()
    {
        var (s, steps) = Standing();
        steps.proneSteps = [];
        s.Walker.prone = true;
        steps.FootstepSfx();
        Assert.Null(steps.footStepClip);

        // The clip is still null from the silent crawl, so the same check serves the landing case.
        s.Walker.prone = false;
        s.Walker.landStartTime = s.Now - 0.1f;
        steps.FootstepSfx();
        Assert.Null(steps.footStepClip);
    }

    [Fact]
    public void Each_cycle_of_the_head_bob_plays_a_step_unless_the_ladder_keeps_it_quiet()
    {
        var (s, steps) = Standing();
        var bob = s.Player.FPSCameraInstance!.GetComponent<VerticalBob>()!;
        int taken = 0;
        bob.StepTaken += () => taken++;
        steps.onTerrain = false;

        s.Hold(ControlNames.Forward);
        // The frame limit turns a bob that never completes into a failed assertion instead of an
        // endless loop.
        for (int i = 0; i < 240 && taken == 0; i++) s.Step();
        Assert.True(taken > 0, "walking completed a bob cycle");
        Assert.NotNull(steps.footStepClip);

        steps.footStepClip = null;
        s.Walker.noClimbingSfx = true;
        int before = taken;
        for (int i = 0; i < 240 && taken == before; i++)
        {
            // Raised again before each frame, so the flag is up whatever the frame before did to
            // it.
            s.Walker.noClimbingSfx = true;
            s.Step();
        }
        s.Hold(ControlNames.Forward, false);
        // Without a completed cycle the null clip would prove nothing.
        Assert.True(taken > before);
        Assert.Null(steps.footStepClip);
    }
}
