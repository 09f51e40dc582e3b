using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Pool;

/// <summary>Switches a pooled audio object off once its clip has played, counting game time.</summary>
public sealed class TempAudioTimer : Component
{
    public AudioSource? aSource;
    public SceneObject? obj;

    /// <summary>Game clock at which the object goes off; a countdown in a field, so a sound in a fight allocates nothing.</summary>
    float offAt = float.PositiveInfinity;

    protected override void Awake() => obj = SceneObject;

    /// <summary>Counts the clip now on the source from now; a reused object's earlier count is replaced, never cut short.</summary>
    public void DeactivateTimer() => offAt = Time.Time + (aSource?.Clip?.Length ?? 0f);

    protected override void Update()
    {
        if (Time.Time < offAt) return;
        offAt = float.PositiveInfinity;
        obj!.SetActive(false);
    }
}
