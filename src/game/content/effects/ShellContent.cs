using ZombieHunt.Game.Effects;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Content.Effects;

/// <summary>What a pooled shell needs to fly and sound once the weapon has thrown it.</summary>
public static class ShellContent
{
    /// <summary>A brass case rings; a shotgun's plastic hull (<paramref name="hull"/>) knocks duller.</summary>
    public static ShellEjection Fit(SceneObject shell, bool hull)
    {
        var ejection = shell.AddComponent<ShellEjection>();
        ejection.shellSounds = hull ? EffectSounds.HullClinks : EffectSounds.BrassClinks;
        ejection.softShellSounds = EffectSounds.SoftTicks;
        return ejection;
    }
}
