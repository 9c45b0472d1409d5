namespace Campfire.Engine.Tests;

/// <summary>Tests that run an app share its statics, so they run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
