namespace ZombieHunt.Platform.Audio;

/// <summary>The mixer and its clock.</summary>
public sealed class AudioSystem
{
    readonly Engine engine;

    internal AudioSystem(Engine engine) => this.engine = engine;

    /// <summary>The audio clock in seconds.</summary>
    public double Clock { get; private set; }

    internal void Update(float unscaledDeltaTime) => Clock += unscaledDeltaTime;
}
