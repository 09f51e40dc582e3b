namespace ZombieHunt.Platform.Audio;

/// <summary>A voice of the mixer on an object: a clip with volume, pitch, loop and placement in the world.</summary>
public sealed class AudioSource : Component
{
    AudioClip? clip;

    /// <summary>Assigning the clip it already has does not cut what is playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            clip = value;
            Stop();
        }
    }

    public float Volume { get; set; } = 1f;
    /// <summary>Playback speed; 0 stalls the voice where it is.</summary>
    public float Pitch { get; set; } = 1f;
    public bool Mute { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    /// <summary>0 plays flat (2D), 1 fully placed in the world (panned and attenuated by distance).</summary>
    public float SpatialBlend { get; set; }
    public float StereoPan { get; set; }
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 500f;

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Playback position in seconds.</summary>
    public float PlaybackTime { get; set; }

    public void Play() => IsPlaying = true;
    public void PlayScheduled(double audioTime) => IsPlaying = true;
    public void Stop() => IsPlaying = false;
    public void Pause() => IsPaused = true;
    public void UnPause() => IsPaused = false;
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f) { }
}
