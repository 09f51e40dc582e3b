using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Pool;

/// <summary>Plays a clip once at a point in the world on a temporary audio object from the pool's first entry.</summary>
public static class PlayAudioAtPos
{
    const int AudioEntry = 0;

    /// <summary>
    /// Plays at <paramref name="vol"/> times the effects volume, read as every other effect sound reads it. A reused audio object's earlier count is replaced, so it cannot cut the new sound short.
    /// </summary>
    public static AudioSource PlayClipAt(Engine engine, AudioClip clip, Vector3 pos, float vol, float blend, float pitch, float minDist, float maxDist)
    {
        var pool = TovObjectPool.Of(engine) ?? throw new InvalidOperationException("No object pool is registered in this scene.");
        var obj = pool.SpawnPooledObj(AudioEntry, pos, Quaternion.Identity);
        var timer = obj.GetComponent<TempAudioTimer>();
        var source = timer?.aSource ?? throw new InvalidOperationException($"Pool entry {AudioEntry} object '{obj.Name}' has no TempAudioTimer with an audio source.");
        source.Clip = clip;
        source.SpatialBlend = blend;
        source.MinDistance = minDist;
        source.MaxDistance = maxDist;
        source.Volume = vol * pool.EffectsVolume;
        source.Pitch = pitch;
        source.Play();
        timer.DeactivateTimer();
        return source;
    }
}
