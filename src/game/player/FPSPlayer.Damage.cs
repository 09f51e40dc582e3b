using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Player;

public sealed partial class FPSPlayer : IPlayerDamage
{
    /// <summary>The strongest turn of the view toward a hit's random kick.</summary>
    const float MaxKick = 0.15f;
    /// <summary>The view kick of a blocked hit.</summary>
    const float BlockedKick = 0.025f;
    const float PainFlashSeconds = 0.75f;

    /// <summary>
    /// Takes <paramref name="damage"/> health, with the hit's flash, pain sound, camera kick and read-outs. A weapon
    /// held up as a block may soften a hit from in front; a dead player takes no further effect.
    /// </summary>
    public void ApplyDamage(float damage, Transform? attacker, bool isMeleeAttack)
    {
        if (hitPoints < 1f)
        {
            if (!showHpUnderZero) hitPoints = 0f;
            return;
        }
        var weapon = WeaponBehaviorComponent;
        float now = Time.Time;
        if (attacker is not null && weapon is not null && MayBlock(weapon, isMeleeAttack, now) && FacesAttacker(attacker, weapon))
            damage = Block(weapon, damage);

        timeLastDamaged = now;
        if (!invulnerable) hitPoints -= damage;
        ShowHealth();
        if (!blockState)
        {
            painFadeColor = PainColor.WithAlpha(2f * damage);
            Flash(painFadeColor);
        }
        PainSound(damage, now);
        if (CameraControlComponent is not { thirdPersonActive: true }) KickCamera(damage, weapon);
        if (weapon is { zoomIsBlock: true })
        {
            if (weapon.hitCancelsBlock) zoomed = false;
            else blockState = false;
        }
        if (hitPoints < 1f) SceneObject.SendMessage(nameof(Die));
    }

    bool MayBlock(WeaponBehavior weapon, bool isMeleeAttack, float now) =>
        weapon.zoomIsBlock && weapon.blockDefenseAmt > 0f && zoomed && (!weapon.onlyBlockMelee || isMeleeAttack)
        && now > weapon.shootStartTime + weapon.fireRate;

    bool FacesAttacker(Transform attacker, WeaponBehavior weapon)
    {
        var toAttacker = attacker.Position - Transform.Position;
        if (!(toAttacker.LengthSquared() > 1e-12f)) return false;
        return Vector3.Dot(Vector3.Normalize(toAttacker), Transform.Forward) > weapon.blockCoverage;
    }

    float Block(WeaponBehavior weapon, float damage)
    {
        if (weapon.blockSound is not null) PlayEffect(weapon.blockSound);
        if (blockParticles is not null && mainCamTransform is { } camera)
        {
            var cam = CameraControlComponent;
            float reach = blockParticlesPos + (cam?.zoomDistance ?? 0f) + (cam?.currentDistance ?? 0f);
            blockParticles.Transform.Position = camera.Position + camera.Forward * reach;
        }
        blockState = true;
        return damage * (1f - weapon.blockDefenseAmt);
    }

    /// <summary>At most one pain sound per hit, and none sooner than 0.5–0.75 s after the last.</summary>
    void PainSound(float damage, float now)
    {
        if (!(now > gotHitTimer)) return;
        var clip = FPSWalkerComponent!.holdingBreath ? painDrown
            : blockState || painBig is null || painLittle is null ? null
            : damage > 30f || hitPoints < 40f ? painBig : painLittle;
        if (clip is null) return;
        PlayEffect(clip);
        gotHitTimer = now + Random.Range(0.5f, 0.75f);
    }

    /// <summary>Turns the view part of the way toward a random jolt of 50 to 100 degrees (or none) on two axes.</summary>
    void KickCamera(float damage, WeaponBehavior? weapon)
    {
        if (mainCamTransform is not { } camera) return;
        int kx = KickAngle(Random.Range(-100, 101));
        int ky = KickAngle(Random.Range(-100, 101));
        var target = EulerAngles.ToQuaternion(camera.LocalEulerAngles - new Vector3(kx, ky, 0f));
        float f = damage / (painScreenKickAmt * 10f);
        if (zoomed && weapon is not { zoomIsBlock: true }) f /= 3f;
        if (blockState) f = BlockedKick;
        camera.LocalRotation = Quaternion.Slerp(camera.LocalRotation, target, MathF.Min(KitMath.Factor(f), MaxKick));
    }

    /// <summary>A small kick is raised to 50 degrees either way; no kick stays none.</summary>
    static int KickAngle(int value) => value switch
    {
        >= 1 and <= 49 => 50,
        <= -1 and >= -49 => -50,
        _ => value,
    };

    /// <summary>
    /// Flashes on screen at once at most. They are kept and shown again once faded, and a hit beyond this restarts the
    /// oldest, so a pack biting at once makes no new objects and stacks no more full-screen covers.
    /// </summary>
    const int MaxPainFlashes = 6;

    readonly List<PainFade> painFlashes = [];

    void Flash(Color colour)
    {
        if (painFadeObj is null) return;
        var flash = FreePainFlash();
        if (flash is null) return;
        flash.SceneObject.SetActive(true);
        flash.FadeIn(colour, painTexture, PainFlashSeconds);
    }

    PainFade? FreePainFlash()
    {
        PainFade? oldest = null;
        foreach (var kept in painFlashes)
        {
            if (!kept.SceneObject.ActiveSelf) return kept;
            if (oldest is null || kept.ShownFor > oldest.ShownFor) oldest = kept;
        }
        if (oldest is not null && painFlashes.Count >= MaxPainFlashes) return oldest;
        if (Scene.Instantiate(painFadeObj!).GetComponent<PainFade>() is not { } made) return null;
        painFlashes.Add(made);
        return made;
    }
}
