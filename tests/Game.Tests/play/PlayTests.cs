using Campfire.Engine;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Play;

[Collection("Game")]
public sealed class PlayTests
{
    [Fact]
    public void ASecondLaunchOpensStraightIntoPlayWithNoScreenInTheWay()
    {
        using var game = RealGame.SecondLaunch();
        Assert.Null(Kelvo_UIController.Instance!.CurrentPopup);
        Assert.True(game.Hud.isShow);
        Assert.Empty(game.Host.LogSink.Errors);

        var start = game.Player.Transform.Position;
        game.Hold(Key.W, 2);
        Assert.True(Mathf.GroundDistance(game.Player.Transform.Position, start) > 1f);
    }
}
