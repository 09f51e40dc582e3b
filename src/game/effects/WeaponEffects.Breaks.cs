using ZombieHunt.Game.Pool;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Effects;

public sealed partial class WeaponEffects
{
    /// <summary>Bursts of its surface's impact a prop breaks into: more pieces than one hit knocks off.</summary>
    const int BreakBursts = 4;

    public AudioClip[] glassBreakSounds = [];
    public AudioClip[] woodBreakSounds = [];

    /// <summary>A prop breaking: its surface's pieces fly from the middle of it, with glass or wood breaking.</summary>
    public void BreakEffect(SceneObject prop)
    {
        bool glass = prop.Tag == SurfaceTags.Glass;
        var centre = prop.GetComponent<MeshRenderer>()?.WorldBounds.Center ?? prop.Transform.Position;
        var (impact, _) = ImpactOf(prop.Tag, false);
        if (impact?.GetComponent<EffectBurst>() is { } burst)
        {
            impact.Transform.Position = centre;
            for (int i = 0; i < BreakBursts; i++) burst.Play();
        }
        var sounds = glass ? glassBreakSounds : woodBreakSounds;
        if (sounds.Length > 0 && TovObjectPool.Of(Engine) is not null)
            PlayAudioAtPos.PlayClipAt(Engine, sounds[Random.Range(0, sounds.Length)], centre, 1f, 1f, 1f, 3f, 500f);
    }
}
