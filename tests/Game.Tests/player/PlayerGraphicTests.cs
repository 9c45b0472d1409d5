/*
 * Checks what the player's graphic component provides: the points from which tools hang, and which
 * body rig a skin shows. Both tests take the player from a PlayFixture, add its companions around
 * a hand object and then go through the player's own methods, GetPosHold and ChangeSkinPlayer.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Tests.Hud;

namespace Campfire.Game.Tests.Player;

[Collection("Game")]
public sealed class PlayerGraphicTests
{
    /// <summary>
    /// One hand object serves both the right and the left hold point. Back has none, so the lookup
    /// returns null and logs one error that names the point.
    /// </summary>
    [Theory]
    [InlineData(LocalPeople.HandRight, true)]
    [InlineData(LocalPeople.HandLeft, true)]
    [InlineData(LocalPeople.Back, false)]
    public void ToolsHangFromTheBodysHoldPointsAndAMissingPointIsLogged(LocalPeople point, bool held)
    {
        using var fixture = new PlayFixture();
        var player = fixture.RequirePlayer;
        var hand = GameObject.CreateChild("Hand", player.Transform).Transform;
        PlayerCompanionsBuilder.Add(player, hand);
        player.playerGraphic!.Initialise(player);

        var found = player.GetPosHold(point);

        Assert.Equal(held ? hand : null, found);
        Assert.Equal(held ? 0 : 1, fixture.Host.LogSink.Errors.Count(e => e == "null transform local people " + point));
    }

    /// <summary>
    /// Skin 0 keeps the default rig, and so does skin 2 on a body without a second rig. Skin 3
    /// swaps the rigs when both exist. The chosen number is stored in each case.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(false, 2, true)]
    [InlineData(true, 3, false)]
    [InlineData(true, 0, true)]
    public void ASkinShowsTheSecondRigOnlyWhenTheBodyHasOne(bool secondRig, int skin, bool defaultShown)
    {
        using var fixture = new PlayFixture();
        var player = fixture.RequirePlayer;
        PlayerCompanionsBuilder.Add(player, GameObject.CreateChild("Hand", player.Transform).Transform);
        var graphic = player.playerGraphic!;
        graphic.player1 = GameObject.CreateChild("Body", player.Transform);
        if (secondRig) graphic.player2 = GameObject.CreateChild("Skinned", player.Transform);

        player.ChangeSkinPlayer(skin);

        Assert.Equal(defaultShown, graphic.player1.ActiveSelf);
        if (secondRig) Assert.Equal(!defaultShown, graphic.player2!.ActiveSelf);
        Assert.Equal(skin, player.idSkin);
    }
}
