namespace Paintpots.Game.Tests;

/// <summary>
/// Tests of what hears every message of the process's log (the on-screen log of debug builds): the
/// other tests write to the same log, so these run alone, after the rest.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeLogCollection
{
    public const string Name = "whole log";
}
