namespace ZombieHunt.Game.Tests;

/// <summary>The checkout the tests were built from, for tests that read its documents.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "ZombieHunt.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no ZombieHunt.sln above " + AppContext.BaseDirectory);
    }
}
