using System.Reflection;
using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Game.Menu;

namespace ZombieHunt.App;

/// <summary>The game's version, set once in the build properties, and whether this executable is a release build.</summary>
public static class GameVersion
{
    /// <summary>Set by the release script; every other build says in its title which version it is.</summary>
    public static bool IsRelease { get; } = typeof(GameVersion).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Any(a => a is { Key: "ReleaseBuild", Value: "true" });

    /// <summary>What <c>--version</c> prints and the log's first line begins with.</summary>
    public static string Line => $"{AppNames.Title} {BuildVersion.Text}";

    /// <summary>The window's title: the game's name alone on a release build, with the version on any other.</summary>
    public static string WindowTitle => IsRelease ? AppNames.Title : $"{Line} (development build)";
}
