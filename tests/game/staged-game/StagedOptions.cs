using ZombieHunt.Platform;
namespace ZombieHunt.Staged;

/// <summary>The options the staged game adds to the game's own; everything else goes on to the game as it stands.</summary>
public sealed record StagedOptions
{
    public bool DemoFreeCoins { get; init; }
    public string? Scenario { get; init; }

    public const string Usage = """
        Staged scenes, for window checks:
          --demo-free-coins  a scripted player asks for free coins in the menu and watches the ad
          --scenario NAME    with --level: a scripted desktop player pauses ("pause"), dies ("game-over")
                             or goes home from the pause panel ("home"), or takes a health kit and looks
                             at another ("health-kit"); or a staged fight: a barrel blast among zombies
                             ("barrel") or an MP5 magazine into a wall ("wall")
        """;

    /// <summary>Takes the staged options out of <paramref name="args"/>; on a fault returns null and the message to show.</summary>
    public static StagedOptions? Take(IReadOnlyList<string> args, List<string> rest, out string? error)
    {
        var options = new StagedOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--demo-free-coins":
                    options = options with { DemoFreeCoins = true };
                    break;
                case "--scenario":
                    string? name = i + 1 < args.Count ? args[++i] : null;
                    if (name is null || (Array.IndexOf(ScenarioPlayer.Names, name) < 0 && Array.IndexOf(Showcase.Kinds, name) < 0))
                    {
                        error = $"--scenario needs one of: {string.Join(", ", ScenarioPlayer.Names.Concat(Showcase.Kinds))}.";
                        return null;
                    }
                    options = options with { Scenario = name };
                    break;
                default:
                    rest.Add(args[i]);
                    break;
            }
        }
        return options;
    }

    /// <summary>The scripted players these options ask for, as input of the run.</summary>
    public void AddTo(Engine engine)
    {
        if (DemoFreeCoins) engine.Input.AddSource(new FreeCoinsDemo(engine));
        if (Scenario is not { } scenario) return;
        engine.Input.AddSource(Array.IndexOf(Showcase.Kinds, scenario) >= 0 ? new Showcase(engine, scenario) : new ScenarioPlayer(engine, scenario));
    }
}
