using Campfire.Game.World;

namespace Campfire.Game.Tests.Resources;

/// <summary>A tool stand that counts the ads watched for its drop.</summary>
internal sealed class FakeStand : IToolStand
{
    public int Watched { get; private set; }

    public void WatchedAds() => Watched++;
}
