using System.Collections;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Kit;

/// <summary>Switches a pooled audio object off once its clip has played, counting game time.</summary>
public sealed class TempAudioTimer : Component
{
    public AudioSource? aSource;
    public SceneObject? obj;

    protected override void Awake() => obj = SceneObject;

    public IEnumerator DeactivateTimer()
    {
        yield return Wait.Seconds(aSource?.Clip?.Length ?? 0f);
        obj!.SetActive(false);
    }
}
