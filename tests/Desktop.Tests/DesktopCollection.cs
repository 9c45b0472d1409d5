namespace Campfire.Desktop.Tests;

/// <summary>Tests that run an app or open the window share global state, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopCollection : ICollectionFixture<RenderedScenes>
{
    public const string Name = "Desktop";
}
