using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Content.Controls;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Input;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Raylib;

namespace ZombieHunt.Game.Tests;

/// <summary>
/// The engine layer and the device side name nothing of this game: the game hands them its control names, bindings,
/// touch layout and storage names as data at start. Read from the built assemblies' strings and names.
/// </summary>
public sealed class EngineWordsTests
{
    /// <summary>Words only this game would use; matched inside any string or name, ignoring case.</summary>
    static readonly string[] GameWords =
        ["zombie", "weapon", "grenade", "ammo", "bullet", "pistol", "rifle", "shotgun", "sniper", "coins", "hunger", "thirst", "M1911"];

    /// <summary>The game's own names and captions; an engine string literal that is exactly one of them came from the game.</summary>
    static IEnumerable<string> GameNames() =>
        ControlNames.Buttons.Concat(ControlNames.Axes)
            .Concat(TouchLayoutContent.Plan.Buttons.Select(b => b.Caption))
            .Concat(WeaponConfigs.All.Select(c => c.Name))
            .Append(AppNames.Title)
            .Append(AppNames.Storage.FolderName)
            .Append(AppNames.Storage.EnvironmentVariable)
            .Append(AppNames.Storage.LockFileName)
            .Append(AppNames.Storage.PreferenceHeader)
            // Captions of one or two letters ("R", "II") say nothing on their own.
            .Where(name => name.Length > 2);

    public static TheoryData<string> EngineAssemblies => new() { typeof(Engine).Assembly.Location, typeof(RaylibHost).Assembly.Location };

    [Theory]
    [MemberData(nameof(EngineAssemblies))]
    public void The_engine_assemblies_hold_no_word_of_the_game(string assembly)
    {
        var (literals, names) = TextsOf(assembly);
        var gameNames = GameNames().ToHashSet(StringComparer.Ordinal);
        var found = literals.Where(gameNames.Contains)
            .Concat(literals.Concat(names).Where(text => GameWords.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase))))
            .Distinct()
            .ToList();

        Assert.Empty(found);
    }

    /// <summary>
    /// The assembly's string literals, and the names of its types and members. The root namespace is the product's
    /// and is left out of the names.
    /// </summary>
    static (List<string> Literals, List<string> Names) TextsOf(string assembly)
    {
        using var pe = new PEReader(File.OpenRead(assembly));
        var md = pe.GetMetadataReader();
        var literals = new List<string>();
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = md.GetNextHandle(handle))
            literals.Add(md.GetUserString(handle));
        var names = new List<string>();
        foreach (var type in md.TypeDefinitions.Select(md.GetTypeDefinition))
            names.Add($"{md.GetString(type.Namespace)}.{md.GetString(type.Name)}");
        names.AddRange(md.MethodDefinitions.Select(h => md.GetString(md.GetMethodDefinition(h).Name)));
        names.AddRange(md.FieldDefinitions.Select(h => md.GetString(md.GetFieldDefinition(h).Name)));
        names.AddRange(md.PropertyDefinitions.Select(h => md.GetString(md.GetPropertyDefinition(h).Name)));
        return (literals, names.Select(name => name.Replace("ZombieHunt.", "", StringComparison.Ordinal)).ToList());
    }
}
