using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;

namespace ZombieHunt.Bench;

/// <summary>A measurement of a stopped game would measure nothing: the level benchmarks say so rather than report it.</summary>
internal static class StillPlaying
{
    public static void Check(Engine engine, FPSPlayer player)
    {
        if (engine.Time.TimeScale != 1f || player.Outcome != LevelOutcome.Playing)
            throw new InvalidOperationException($"The level stopped under the benchmark (time scale {engine.Time.TimeScale}, {player.Outcome}).");
    }
}
