/*
 * Checks that GameRandom.Derive gives a repeatable source for each seed and salt.
 */
namespace ZombieHunt.Platform.Tests.Core;

public sealed class GameRandomTests
{
    static int[] Draws(GameRandom random) => [.. Enumerable.Range(0, 8).Select(_ => random.Range(0, 1_000_000))];

    [Fact]
    public void A_derived_source_is_fixed_by_the_seed_and_salt_and_leaves_the_runs_stream_alone()
    {
        var run = new GameRandom(42);
        var derived = Draws(run.Derive(3));
        var again = Draws(run.Derive(3));

        Assert.Equal(derived, again);
        // The run has been derived from twice by now, so matching a fresh source shows that Derive
        // uses up no draws.
        Assert.Equal(Draws(new GameRandom(42)), Draws(run));
        Assert.NotEqual(derived, Draws(run.Derive(4)));
        Assert.NotEqual(derived, Draws(new GameRandom(43).Derive(3)));
    }
}
