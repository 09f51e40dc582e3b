using ZombieHunt.Game.Explosives;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Content.Effects;

/// <summary>What makes a barrel or a grenade blow up: its explosive, tuned per kind, and the source its blast sounds from.</summary>
public static class ExplosiveContent
{
    /// <summary>A placed barrel: the default blast, heard near or far.</summary>
    public static ExplosiveObject Barrel(SceneObject barrel) => Fit(barrel, poolIndex: 0, radius: 7f, damage: 200f);

    /// <summary>A pooled grenade: its fuse sets the explosive off, which hands it back to the pool entry afterwards.</summary>
    public static ExplosiveObject Grenade(SceneObject grenade, int poolIndex)
    {
        var explosive = Fit(grenade, poolIndex, radius: 8f, damage: 220f);
        grenade.AddComponent<GrenadeObject>();
        return explosive;
    }

    /// <summary>A buried mine: it goes at a touch, a smaller blast than a barrel's, and a tread or a shot sets it off.</summary>
    public static ExplosiveObject Mine(SceneObject mine)
    {
        var explosive = Fit(mine, poolIndex: 0, radius: 5f, damage: 150f);
        explosive.hitPoints = 1f;
        mine.AddComponent<MineExplosion>();
        return explosive;
    }

    static ExplosiveObject Fit(SceneObject obj, int poolIndex, float radius, float damage)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = EffectSounds.ExplosionNear;
        source.SpatialBlend = 1f;
        source.MinDistance = 6f;
        source.MaxDistance = 400f;
        var explosive = obj.AddComponent<ExplosiveObject>();
        explosive.objectPoolIndex = poolIndex;
        explosive.radius = radius;
        explosive.explosionDamage = damage;
        explosive.farClip = EffectSounds.ExplosionFar;
        return explosive;
    }
}
