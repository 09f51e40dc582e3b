using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Pool;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Effects;

/// <summary>
/// On the weapon holder: what a hit does to a surface. An impact effect of the surface's kind is moved to the hit and
/// played with a sound of its kind, and a bullet or melee mark from the pool is stuck to what was hit; explosions
/// are shown here too. The impact objects are placed ones, one per kind, so hits on one kind move the same object.
/// </summary>
public sealed partial class WeaponEffects : Component
{
    public PlayerWeapons? PlayerWeaponsComponent;
    /// <summary>The weapon in hand, taken at start and at each impact.</summary>
    public WeaponBehavior? WeaponBehaviorComponent;

    // Impact effect objects, one per surface kind.
    public SceneObject? dirtImpact;
    public SceneObject? metalImpact;
    public SceneObject? woodImpact;
    public SceneObject? waterImpact;
    public SceneObject? glassImpact;
    public SceneObject? fleshImpact;
    public SceneObject? stoneImpact;
    public SceneObject? explosion;
    /// <summary>The impact object of the current hit.</summary>
    public SceneObject? impactObj;

    // Pool entries of the marks per surface kind.
    public int[] dirtMarksID = [];
    public int[] metalMarksID = [];
    public int[] woodMarksID = [];
    public int[] glassMarksID = [];
    public int[] stoneMarksID = [];
    public int[] dirtMarksMeleeID = [];
    public int[] metalMarksMeleeID = [];
    public int[] woodMarksMeleeID = [];
    /// <summary>The pool entry of the current mark.</summary>
    public int markObjID;

    // Impact sounds of shots and of melee hits.
    public AudioClip[] defaultImpactSounds = [];
    public AudioClip[] metalImpactSounds = [];
    public AudioClip[] woodImpactSounds = [];
    public AudioClip[] waterImpactSounds = [];
    public AudioClip[] glassImpactSounds = [];
    public AudioClip[] fleshImpactSounds = [];
    public AudioClip[] stoneImpactSounds = [];
    public AudioClip[] defaultImpactSoundsMelee = [];
    public AudioClip[] metalImpactSoundsMelee = [];
    public AudioClip[] woodImpactSoundsMelee = [];
    public AudioClip[] fleshImpactSoundsMelee = [];
    public AudioClip[] stoneImpactSoundsMelee = [];
    /// <summary>The sound of the current hit; kept when a hit's list is empty.</summary>
    public AudioClip? hitSound;
    public float hitVolumeAmt;

    /// <summary>Impacts shown and explosions placed this run, for the run's report.</summary>
    public int impactsShown;
    public int explosionsShown;

    protected override void Start()
    {
        PlayerWeaponsComponent = GetComponentInChildren<PlayerWeapons>();
        WeaponBehaviorComponent = PlayerWeaponsComponent?.CurrentWeaponBehaviorComponent;
    }

    /// <summary>The impact effect and sound of a hit on <paramref name="hitcol"/>'s surface; always true.</summary>
    public bool ImpactEffects(Platform.Physics.Collider hitcol, Vector3 hitPoint, bool NpcAttack, bool meleeAttack, Vector3 rayNormal)
    {
        WeaponBehaviorComponent = PlayerWeaponsComponent?.CurrentWeaponBehaviorComponent;
        var (impact, sounds) = ImpactOf(hitcol.Tag, meleeAttack);
        impactObj = impact;
        if (sounds.Length > 0) hitSound = sounds[Random.Range(0, sounds.Length)];
        if (impactObj is not null)
        {
            var rotation = rayNormal != Vector3.Zero ? KitMath.FromToRotation(Vector3.UnitY, rayNormal) : EulerAngles.ToQuaternion(new Vector3(0f, 1f, 0f));
            impactObj.Transform.SetPositionAndRotation(hitPoint, rotation);
            impactObj.GetComponent<EffectBurst>()?.Play();
        }
        hitVolumeAmt = HitVolume(NpcAttack);
        if (hitSound is not null && TovObjectPool.Of(Engine) is not null) PlayAudioAtPos.PlayClipAt(Engine, hitSound, hitPoint, hitVolumeAmt, 1f, 1f, 3f, 500f);
        impactsShown++;
        return true;
    }

    (SceneObject? Impact, AudioClip[] Sounds) ImpactOf(string tag, bool melee) => tag switch
    {
        SurfaceTags.Dirt => (dirtImpact, melee ? defaultImpactSoundsMelee : defaultImpactSounds),
        SurfaceTags.Metal => (metalImpact, melee ? metalImpactSoundsMelee : metalImpactSounds),
        SurfaceTags.Wood => (woodImpact, melee ? woodImpactSoundsMelee : woodImpactSounds),
        SurfaceTags.Stone => (stoneImpact, melee ? stoneImpactSoundsMelee : stoneImpactSounds),
        SurfaceTags.Flesh => (fleshImpact, melee ? fleshImpactSoundsMelee : fleshImpactSounds),
        SurfaceTags.Water => (waterImpact, waterImpactSounds),
        SurfaceTags.Glass => (glassImpact, glassImpactSounds),
        _ => (metalImpact, melee ? defaultImpactSoundsMelee : defaultImpactSounds),
    };

    /// <summary>A character's blow and an off-hand swing sound full; a shotgun's pellets quietly, since there are many.</summary>
    float HitVolume(bool npcAttack)
    {
        var weapon = WeaponBehaviorComponent;
        if (npcAttack || weapon is { meleeActive: true }) return 1f;
        if (weapon is null) return 0.8f;
        if (weapon.projectileCount > 1) return 0.2f;
        return weapon.semiAuto ? 1f : 0.8f;
    }

    /// <summary>Moves the explosion effect to a blast and sets it off.</summary>
    public void ExplosionEffect(Vector3 position)
    {
        explosionsShown++;
        if (explosion is null) return;
        explosion.Transform.Position = position;
        explosion.GetComponent<EffectBurst>()?.Play();
    }
}
