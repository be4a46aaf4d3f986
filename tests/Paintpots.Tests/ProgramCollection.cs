namespace Paintpots.Tests;

/// <summary>Tests that change the process's environment variables run alone, after the rest.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProgramCollection
{
    public const string Name = "program";
}
