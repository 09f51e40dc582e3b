using System.Numerics;
using ZombieHunt.Game.Pool;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Pickups;

/// <summary>The sound of a pickup taken or refused, played where the pickup lies, at the effects volume.</summary>
public static class PickupSound
{
    const float MaxDistance = 500f;

    /// <summary>Plays nothing without a clip, or in a scene without the pool that carries the sounds.</summary>
    public static void Play(Engine engine, AudioClip? clip, Vector3 position)
    {
        if (clip is null || TovObjectPool.Of(engine) is not { } pool || !pool.HasObjects(0)) return;
        PlayAudioAtPos.PlayClipAt(engine, clip, position, 1f, 1f, 1f, 1f, MaxDistance);
    }
}
