namespace Paintpots.Game.Tests;

/// <summary>Tests that boot a host or touch the game's shared statics run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "game";
}
