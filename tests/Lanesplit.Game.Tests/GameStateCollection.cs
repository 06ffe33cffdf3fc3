namespace Lanesplit.Game.Tests;

/// <summary>
/// The game keeps its state in static records, so every test class that reads or writes them joins this
/// collection: its tests run one at a time, never beside another test of the collection.
/// </summary>
[CollectionDefinition("GameState", DisableParallelization = true)]
public sealed class GameStateCollection
{
}
