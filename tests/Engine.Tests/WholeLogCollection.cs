namespace Paintpots.Engine.Tests;

/// <summary>
/// Tests that listen to the process's whole log (a log file, the failure policy's reports): the
/// other tests write to the same log, so these run alone, after the rest.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeLogCollection
{
    public const string Name = "whole log";
}
