namespace Campfire.Game.Tests;

/// <summary>Tests that run an app share its statics, so they run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection
{
}
