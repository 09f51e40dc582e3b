/*
 * Builds the scene objects, pool entries and sound arrays that WeaponEffects refers to, and stores
 * them in its fields. Fit is the way in: it makes the impact objects and the explosion under one
 * "Effects" object, then registers the marks and assigns the sounds. It has to run before the pool
 * creates its objects, since the marks are only entries in the pool's list until then. A second
 * call would build another group and append the marks again.
 */
using ZombieHunt.Game.Effects;
using ZombieHunt.Game.Pool;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Particles;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Effects;

/// <summary>
/// The level's impact and explosion objects and its marks, fitted to the player's weapon effects: one impact object
/// per surface kind, the explosion with its flash, fireball, smoke, debris and light, the mark entries added to the
/// object pool, and the sounds of every surface.
/// </summary>
public static class EffectObjects
{
    public static void Fit(Scene scene, TovObjectPool pool, WeaponEffects effects)
    {
        var group = scene.CreateObject("Effects");
        effects.dirtImpact = Effect(scene, group, "Dirt Impact", ParticleLooks.DirtDust, ParticleLooks.DirtClods);
        effects.metalImpact = Effect(scene, group, "Metal Impact", ParticleLooks.Sparks, ParticleLooks.MetalSmoke);
        effects.woodImpact = Effect(scene, group, "Wood Impact", ParticleLooks.Splinters, ParticleLooks.WoodDust);
        effects.stoneImpact = Effect(scene, group, "Stone Impact", ParticleLooks.StoneChips, ParticleLooks.StoneDust);
        effects.glassImpact = Effect(scene, group, "Glass Impact", ParticleLooks.Shards);
        effects.fleshImpact = Effect(scene, group, "Flesh Impact", ParticleLooks.Blood, ParticleLooks.BloodMist);
        effects.waterImpact = Effect(scene, group, "Water Impact", ParticleLooks.Splash);
        effects.explosion = Explosion(scene, group);
        AddMarks(pool, effects);
        AddSounds(effects);
    }

    /// <summary>
    /// Each look gets its own ParticleEmitter on the same object, so one impact can layer several
    /// kinds of particle, such as sparks with smoke, and a single EffectBurst sits beside them.
    /// </summary>
    static SceneObject Effect(Scene scene, SceneObject group, string name, params ParticleLook[] looks)
    {
        var obj = scene.CreateObject(name, group.Transform);
        foreach (var look in looks) obj.AddComponent<ParticleEmitter>().Look = look;
        obj.AddComponent<EffectBurst>();
        return obj;
    }

    static SceneObject Explosion(Scene scene, SceneObject group)
    {
        var obj = Effect(scene, group, "Explosion", ParticleLooks.Flash, ParticleLooks.Fireball, ParticleLooks.Smoke, ParticleLooks.Debris);
        var light = obj.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.65f, 0.3f);
        light.Range = 18f;
        // Effect has just added the EffectBurst, so the lookup cannot give null here.
        var burst = obj.GetComponent<EffectBurst>()!;
        burst.flashIntensity = 8f;
        burst.flashSeconds = 0.45f;
        return obj;
    }

    /// <summary>
    /// Each field takes a one-element array holding an index into the pool's list. If the list
    /// already has 3 entries, the dirt shot gets 3, metal 4, and so on to 10 for the wood gash.
    /// Flesh and water get no marks, and stone and glass get no melee ones.
    /// </summary>
    static void AddMarks(TovObjectPool pool, WeaponEffects effects)
    {
        effects.dirtMarksID = [Register(pool, MarkTemplates.DirtShot)];
        effects.metalMarksID = [Register(pool, MarkTemplates.MetalShot)];
        effects.woodMarksID = [Register(pool, MarkTemplates.WoodShot)];
        effects.stoneMarksID = [Register(pool, MarkTemplates.StoneShot)];
        effects.glassMarksID = [Register(pool, MarkTemplates.GlassShot)];
        effects.dirtMarksMeleeID = [Register(pool, MarkTemplates.DirtGash)];
        effects.metalMarksMeleeID = [Register(pool, MarkTemplates.MetalGash)];
        effects.woodMarksMeleeID = [Register(pool, MarkTemplates.WoodGash)];
    }

    /// <summary>Adds an entry at the end of the pool's list, before the pool makes its objects, and gives its index.</summary>
    static int Register(TovObjectPool pool, Template mark)
    {
        // The index stays right only while nothing is removed from the list or inserted ahead of
        // this entry.
        pool.objRegistry.Add(new MultiDimensionalPool { prefab = mark, poolSize = MarkTemplates.MarksPerKind });
        return pool.objRegistry.Count - 1;
    }

    /// <summary>
    /// Reading these properties synthesises the clips on first use, so the first call bears that
    /// cost. The arrays are shared with every other reader of EffectSounds, so changing an element
    /// here would change it there too. The default sounds are the dirt ones.
    /// </summary>
    static void AddSounds(WeaponEffects effects)
    {
        effects.defaultImpactSounds = EffectSounds.DirtHits;
        effects.metalImpactSounds = EffectSounds.MetalHits;
        effects.woodImpactSounds = EffectSounds.WoodHits;
        effects.stoneImpactSounds = EffectSounds.StoneHits;
        effects.fleshImpactSounds = EffectSounds.FleshHits;
        effects.glassImpactSounds = EffectSounds.GlassHits;
        effects.waterImpactSounds = EffectSounds.WaterHits;
        effects.defaultImpactSoundsMelee = EffectSounds.DirtBlows;
        effects.metalImpactSoundsMelee = EffectSounds.MetalBlows;
        effects.woodImpactSoundsMelee = EffectSounds.WoodBlows;
        effects.stoneImpactSoundsMelee = EffectSounds.StoneBlows;
        effects.fleshImpactSoundsMelee = EffectSounds.FleshBlows;
        effects.glassBreakSounds = EffectSounds.GlassBreaking;
        effects.woodBreakSounds = EffectSounds.WoodBreaking;
    }
}
