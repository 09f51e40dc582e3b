namespace ZombieHunt.Platform.Audio;

/// <summary>The ears of the scene; world-placed sources are panned and attenuated relative to it.</summary>
public sealed class AudioListener : Component
{
}
