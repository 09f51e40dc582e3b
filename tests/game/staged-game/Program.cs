/*
 * Strips the staged options from the arguments and runs the game, with scripted players only when
 * asked.
 */
using ZombieHunt.App;
using ZombieHunt.Staged;

var rest = new List<string>();
if (StagedOptions.Take(args, rest, out string? error) is not { } staged)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(StagedOptions.Usage);
    return 2;
}
return GameRun.Run(rest, staged.DemoFreeCoins || staged.Scenario is not null ? staged.AddTo : null);
