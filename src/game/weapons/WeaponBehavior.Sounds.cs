using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Weapons;

/// <summary>How the weapon's sounds follow the effects volume setting.</summary>
public sealed partial class WeaponBehavior
{
    /// <summary>The effects volume: the player's one checked read of the setting (1 before the player is linked).</summary>
    float EffectsVolume => FPSPlayerComponent?.EffectsVolume ?? 1f;

    /// <summary>
    /// Plays a ready, click, pull or insertion sound once on the second source at the effects volume. The source
    /// carries the volume and the one-shot plays at scale 1, so the slider is heard, never bypassed.
    /// </summary>
    void PlayOther(AudioClip? clip)
    {
        if (otherfx is null) return;
        float volume = EffectsVolume;
        otherfx.Volume = volume;
        otherfx.Clip = clip;
        if (clip is null || !(volume > 0f)) return;
        otherfx.PlayOneShot(clip, 1f);
    }

    /// <summary>A shot or swing sound played at once on the shot source, at the effects volume.</summary>
    void PlayShotNow(AudioClip? clip)
    {
        if (firefx is null) return;
        firefx.Clip = clip;
        firefx.Volume = EffectsVolume;
        if (clip is not null) firefx.PlayOneShot(clip, 1f);
    }

    /// <summary>
    /// Schedules the shot sound at an audio-clock time on one of two alternating sources, so that sounds on a
    /// steady grid never cut each other off.
    /// </summary>
    public void PlayerAltAutoFireSources(double playTime)
    {
        if (firefx is null || autoFireAsource1 is null || autoFireAsource2 is null) return;
        firefx.Clip = fireSnd;
        autoFireAsource2.Clip = fireSnd;
        var source = curAutofireAsource ? autoFireAsource1 : autoFireAsource2;
        source.Volume = EffectsVolume;
        source.PlayScheduled(playTime);
        curAutofireAsource = !curAutofireAsource;
    }
}
