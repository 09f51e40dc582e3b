using System.Collections;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Input;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Player;

// Bullet time slows time through its own hold, gliding it each frame while time runs; under a stop it waits, and
// comes back at the speed it had. Once the glide back is within 0.05 of full speed the hold goes.
public sealed partial class FPSPlayer
{
    /// <summary>How fast the time scale glides into and out of bullet time, per scaled second.</summary>
    const float BulletTimeGlide = 3f;

    /// <summary>Holds bullet time for <paramref name="duration"/> game seconds; the caller starts the task.</summary>
    public IEnumerator ActivateBulletTime(float duration)
    {
        // A call during bullet time ends here and does not extend it.
        if (bulletTimeActive) yield break;
        bulletTimeActive = true;
        float start = Time.Time;
        while (Time.Time <= start + duration) yield return Wait.Seconds(0.1f);
        bulletTimeActive = false;
    }

    void BulletTime(InputControl input)
    {
        var walker = FPSWalkerComponent!;
        if (input.bulletTimePress)
        {
            bulletTimeActive = !bulletTimeActive;
            walker.moveSpeedMult = bulletTimeActive ? MathF.Max(1f, sloMoMoveSpeed) : 1f;
        }
        float scale = Time.TimeScale;
        otherfx!.Pitch = scale;
        hitmarkfx!.Pitch = scale;
        if (!(scale > 0f) || restarting) return;

        Time.FixedDeltaTime = initialFixedTime * scale;
        float glide = Time.DeltaTime * BulletTimeGlide;
        if (bulletTimeActive)
        {
            if (!bullettimefxstate)
            {
                PlayEffect(enterBulletTimeFx);
                bullettimefxstate = true;
            }
            holds.Slow(TimeHold.BulletTime, KitMath.MoveTowards(scale, bulletTimeSpeed, glide));
            return;
        }
        if (bullettimefxstate)
        {
            PlayEffect(exitBulletTimeFx);
            walker.moveSpeedMult = 1f;
            bullettimefxstate = false;
        }
        if (1f - MathF.Abs(scale) > 0.05f) holds.Slow(TimeHold.BulletTime, KitMath.MoveTowards(scale, 1f, glide));
        else holds.Release(TimeHold.BulletTime);
    }
}
