namespace Paintpots.Game.Tests;

/// <summary>Game tests share the static game state and the one running engine, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "game";
}
