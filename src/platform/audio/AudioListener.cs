namespace ZombieHunt.Platform.Audio;

/// <summary>The ears of the scene; world-placed sources are panned and attenuated relative to it. The first enabled one is heard.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => Engine.Registry<AudioListener>().Add(this);
    protected override void OnDisable() => Engine.Registry<AudioListener>().Remove(this);
}
