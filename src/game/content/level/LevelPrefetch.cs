using ZombieHunt.Game.Content.Effects;
using ZombieHunt.Game.Content.Player;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Content.Zombies;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// Makes on worker threads, while the menu shows, what every level load needs and would otherwise make in the first
/// one: the ground, the surfaces' pictures, and the sounds of the player, the weapons and the zombies. Each is made
/// once per run and only read after that, so a second start queues only work that ends at once.
/// </summary>
public static class LevelPrefetch
{
    public static void Start()
    {
        Queue(static () => _ = GroundShape.Town);
        Queue(static () => _ = LevelTextures.Shared);
        Queue(static () =>
        {
            foreach (var weapon in WeaponConfigs.All) _ = weapon.Sounds.Value;
        });
        Queue(PlayerAndZombieSounds);
        Queue(ImpactSounds);
    }

    static void PlayerAndZombieSounds()
    {
        _ = PlayerSounds.Wind;
        _ = PlayerSounds.PainLittle;
        _ = PlayerSounds.PainBig;
        _ = PlayerSounds.Die;
        _ = PlayerSounds.DieDrown;
        _ = PlayerSounds.Jump;
        _ = PlayerSounds.CatchBreath;
        _ = PlayerSounds.EnterBulletTime;
        _ = ZombieSounds.Groans;
        _ = ZombieSounds.Death;
        _ = ZombieSounds.Bite;
    }

    static void ImpactSounds()
    {
        _ = EffectSounds.ExplosionNear;
        _ = EffectSounds.ExplosionFar;
        _ = EffectSounds.MetalHits;
        _ = EffectSounds.StoneHits;
        _ = EffectSounds.GlassHits;
        _ = EffectSounds.GlassBreaking;
        _ = EffectSounds.DirtHits;
        _ = EffectSounds.BrassClinks;
        _ = FootstepSounds.GrassSteps;
        _ = FootstepSounds.DirtSteps;
        _ = FootstepSounds.GravelSteps;
        _ = FootstepSounds.RoadSteps;
        _ = FootstepSounds.WoodSteps;
        _ = FootstepSounds.MetalSteps;
        _ = FootstepSounds.SandSteps;
        _ = FootstepSounds.WaterSteps;
    }

    // What fails here fails again, with the same message, in the load that needs it, where it is reported.
    static void Queue(Action make) => ThreadPool.QueueUserWorkItem(static make =>
    {
        try
        {
            make();
        }
        catch (Exception)
        {
        }
    }, make, preferLocal: false);
}
