/*
 * Checks the popups that float over the player when an item is gained or lost. Both tests build
 * their fixture through WithPopups, which attaches the player's companions and initialises the
 * notifier, then cause a change and read the notifier's popup list. Scaled time moves only where a
 * test advances it, so each group of asserts looks at one chosen moment of a popup's life.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Tests.Hud;

namespace Campfire.Game.Tests.Player;

[Collection("Game")]
public sealed class ItemPopupTests
{
    [Theory]
    [InlineData(ToolType.Wood, "-1", 1f, 0f, "item_wood")]
    [InlineData(ToolType.Coin, "+1", 0f, 1f, "item_coin")]
    public void AnItemLeavingTheBarFloatsItsAmountOverThePlayer(ToolType toolType, string text, float red, float green, string icon)
    {
        using var fixture = WithPopups(out var notify, () => DataManager.SetUserTool(toolType, 2));

        fixture.Hud.RemoveTool(toolType);

        var popup = Assert.Single(notify.Popups, p => p.isShow);
        Assert.Equal(text, popup.txtAmount!.Text);
        Assert.Equal((red, green), (popup.txtAmount.Color.R, popup.txtAmount.Color.G));
        Assert.Equal(icon, popup.avatar!.Sprite!.Name);
        // The start is only known to a range, so the rise is measured from this captured value and
        // not from a fixed point.
        var start = popup.rectTransform!.AnchoredPosition;
        Assert.InRange(start.X, -50f, 49f);
        Assert.InRange(start.Y, -30f, 29f);

        // At 0.75 s the text is partly faded; 0.3 s more makes 1.05 s, when the popup must be
        // hidden and its object inactive.
        fixture.Host.AdvanceScaled(0.75);
        Assert.True(popup.txtAmount.Color.A is > 0f and < 1f, "The text fades over the popup's second half");
        Assert.True(popup.rectTransform.AnchoredPosition.Y > start.Y + 50f);
        fixture.Host.AdvanceScaled(0.3);
        Assert.False(popup.isShow);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void SixGainsWithinASecondShowSixPopupsAndLaterGainsReuseThem()
    {
        using var fixture = WithPopups(out var notify);
        var player = fixture.RequirePlayer;

        // Gains come 0.1 s apart, so the first popup is about 0.6 s old at the count and has not
        // ended yet.
        for (var i = 0; i < 6; i++)
        {
            player.NotifyRs(ToolType.Wood, 3);
            fixture.Host.AdvanceScaled(0.1);
        }

        Assert.Equal(6, notify.Popups.Count(p => p.isShow));
        // After this wait the six have ended, so the next two gains find free popups: the list
        // stays at six while two show.
        fixture.Host.AdvanceScaled(1.1);
        player.NotifyRs(ToolType.Chit, 1);
        player.NotifyRsCraft(ResourceType.Wood, 1);
        Assert.Equal(6, notify.Popups.Count);
        Assert.Equal(2, notify.Popups.Count(p => p.isShow));
        Assert.Contains(notify.Popups, p => p.isShow && p.txtAmount!.Text == "+1" && p.avatar!.Sprite!.Name == "item_wood");
    }

    /// <summary>
    /// The notifier is read from the player only after the companions are added, and Init must run
    /// before a popup is expected. The caller owns the returned fixture and disposes it.
    /// </summary>
    private static PlayFixture WithPopups(out Kelvo_PlayerNotify notify, Action? inventory = null)
    {
        var fixture = new PlayFixture(inventory);
        var player = fixture.RequirePlayer;
        PlayerCompanionsBuilder.Add(player, GameObject.CreateChild("Hand", player.Transform).Transform);
        notify = player.playerNotify!;
        notify.Init();
        return fixture;
    }
}
