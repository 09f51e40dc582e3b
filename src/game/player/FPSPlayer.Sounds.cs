using ZombieHunt.Game.View;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Player;

public sealed partial class FPSPlayer
{
    /// <summary>The level's music.</summary>
    AudioSource? MusicSource => SoundMusicAudioSource.Length > 0 ? SoundMusicAudioSource[0] : null;

    /// <summary>The interface sounds; its volume is the sound setting.</summary>
    AudioSource? InterfaceSource => SoundMusicAudioSource.Length > 1 ? SoundMusicAudioSource[1] : null;

    CachedComponent<SmoothMouseLook> sensitivityLook;

    /// <summary>The look component that takes the sensitivity setting.</summary>
    SmoothMouseLook? SensitivityLook => sensitivityLook.Of(FPSCameraInstance);

    /// <summary>
    /// The volume of the player's and the weapons' effect sounds: the music setting, read with the menu's default so
    /// that a fresh install hears its effects.
    /// </summary>
    public float EffectsVolume => saved.EffectsVolume();

    /// <summary>Plays an effect once on the player's first source at the effects volume; a missing clip plays nothing.</summary>
    void PlayEffect(AudioClip? clip)
    {
        if (clip is null || otherfx is null) return;
        otherfx.PlayOneShot(clip, EffectsVolume);
    }
}
