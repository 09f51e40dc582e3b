using ZombieHunt.Platform;
using ZombieHunt.Platform.Particles;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Effects;

/// <summary>
/// An effect object that the weapon effects move to where something happened: each <see cref="Play"/> sends out one
/// burst of every emitter under it and, where it has one, flashes its light, which then fades over
/// <see cref="flashSeconds"/>. Its particles fly in the world, so the next move does not take them along.
/// </summary>
public sealed class EffectBurst : Component
{
    public float flashSeconds = 0.25f;
    public float flashIntensity = 6f;

    readonly List<ParticleEmitter> emitters = new();
    Light? flash;
    float flashStart = float.NegativeInfinity;

    protected override void Awake()
    {
        SceneObject.GetComponentsInChildren(emitters, includeInactive: true);
        flash = GetComponentInChildren<Light>(includeInactive: true);
        if (flash is not null) flash.Enabled = false;
    }

    public void Play()
    {
        for (int i = 0; i < emitters.Count; i++) emitters[i].Play();
        if (flash is null) return;
        flashStart = Time.Time;
        flash.Intensity = flashIntensity;
        flash.Enabled = true;
    }

    protected override void Update()
    {
        if (flash is not { Enabled: true }) return;
        float t = (Time.Time - flashStart) / flashSeconds;
        if (t >= 1f) flash.Enabled = false;
        else flash.Intensity = flashIntensity * (1f - t);
    }
}
