namespace ZombieHunt.Game.Tests;

/// <summary>Tests that touch the game's class-wide state (registered instances, the level number) run one at a time.</summary>
[CollectionDefinition("Statics", DisableParallelization = true)]
public sealed class StaticsCollection;
