using System.Reflection;
using ZombieHunt.Game.Common;

namespace ZombieHunt.Game.Tests.Architecture;

/// <summary>
/// The game's folders use one another only downward, as the layers block of docs/architecture.md draws them: a
/// folder may use the folders of its own line and of the lines below it. Read from the built game assembly.
/// </summary>
public sealed class LayerTests
{
    const string Root = "ZombieHunt.Game";
    static readonly Assembly Game = typeof(KitMath).Assembly;

    [Fact]
    public void Every_game_folder_is_drawn_once_and_every_drawn_folder_exists()
    {
        var drawn = Layers().SelectMany(line => line).ToList();
        var built = Game.GetTypes().Select(FolderOf).OfType<string>().Distinct().Order().ToList();

        Assert.Equal(drawn.Count, drawn.Distinct().Count());
        Assert.Equal(built, drawn.Order().ToList());
    }

    [Fact]
    public void No_folder_uses_a_folder_drawn_above_it()
    {
        var layerOf = Layers().SelectMany((line, index) => line.Select(folder => (folder, index)))
            .ToDictionary(pair => pair.folder, pair => pair.index);
        var upward = TypeReferences.Within(Game)
            .Select(pair => (pair.User, pair.Used, From: FolderOf(pair.User), To: FolderOf(pair.Used)))
            .Where(r => r.From is not null && r.To is not null && layerOf[r.From] > layerOf[r.To])
            .Select(r => $"{r.From} -> {r.To}: {r.User.Name} uses {r.Used.Name}")
            .Order()
            .ToList();

        Assert.Empty(upward);
    }

    [Fact]
    public void The_game_reaches_the_device_only_through_the_engine_layer()
    {
        var names = Game.GetReferencedAssemblies().Select(a => a.Name).ToList();

        Assert.Contains("ZombieHunt.Platform", names);
        Assert.DoesNotContain(names, name => name!.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The game folder a type lives in: the first name below the game's root namespace, in lower case.</summary>
    static string? FolderOf(Type type)
    {
        var ns = TypeReferences.Outermost(type).Namespace;
        if (ns is null || !ns.StartsWith(Root + ".", StringComparison.Ordinal)) return null;
        return ns[(Root.Length + 1)..].Split('.')[0].ToLowerInvariant();
    }

    /// <summary>The lines of the layers block, top first; each line the folders it holds.</summary>
    static List<string[]> Layers()
    {
        var page = File.ReadAllLines(Path.Combine(Repository.Root, "docs", "architecture.md"));
        var start = Array.IndexOf(page, "```layers");
        Assert.True(start >= 0, "docs/architecture.md has no ```layers block");
        return page.Skip(start + 1)
            .TakeWhile(line => line != "```")
            .Select(line => line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(folders => folders.Length > 0)
            .ToList();
    }
}
