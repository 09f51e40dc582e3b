using System.Reflection;

namespace ZombieHunt.Game.Content.Menu;

/// <summary>The game's version as the build properties set it for every assembly, e.g. "0.9.0".</summary>
public static class BuildVersion
{
    public static string Text { get; } = typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>What the settings page shows in its corner.</summary>
    public static string Caption => $"Version {Text}";
}
