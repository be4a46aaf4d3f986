namespace Paintpots.Game.Tests;

/// <summary>Tests that touch the game's shared static state or boot a host run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "game";
}
