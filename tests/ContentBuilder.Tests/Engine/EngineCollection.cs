namespace Paintpots.ContentBuilder.Tests.Engine;

/// <summary>Tests that boot a host share the one running engine, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "engine";
}
