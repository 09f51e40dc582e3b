using System.Reflection;

namespace ZombieHunt.App;

/// <summary>The game's version, set once in the build properties, and whether this executable is a release build.</summary>
public static class GameVersion
{
    static readonly Assembly Game = typeof(GameVersion).Assembly;

    /// <summary>The version as the build gave it, e.g. "0.9.0".</summary>
    public static string Text { get; } = Game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>Set by the release script; every other build says in its title which version it is.</summary>
    public static bool IsRelease { get; } = Game.GetCustomAttributes<AssemblyMetadataAttribute>().Any(a => a is { Key: "ReleaseBuild", Value: "true" });

    /// <summary>What <c>--version</c> prints and the log's first line begins with.</summary>
    public static string Line => $"{AppNames.Title} {Text}";

    /// <summary>The window's title: the game's name alone on a release build, with the version on any other.</summary>
    public static string WindowTitle => IsRelease ? AppNames.Title : $"{Line} (development build)";
}
