using Campfire.Game.UI;

namespace Campfire.Game.DevTools.Month;

/// <summary>A screen the player did not ask for stands over the play (a summary, an offer): it is closed with its close button.</summary>
public sealed class ClearScreenStep : IPlayStep
{
    public string Name => "close a screen";

    public bool Wanted(MonthPlay play) => Popup() is not null;

    public void Play(MonthPlay play)
    {
        var popup = Popup()!;
        if (play.Close(popup)) play.Mark("closed " + popup.GetType().Name);
        else if (popup is ChoicePopup choice && choice.btnNo is { } no && PlayerHands.IsOnTop(no))
        {
            play.Hands.Tap(no);
            play.Mark("answered no to " + popup.GetType().Name);
        }
        else throw new ScriptedPlayException(popup.GetType().Name + " stands over the play with no way to close it");
    }

    private static BasePopup? Popup() =>
        Kelvo_UIController.Instance?.CurrentPopup is BasePopup { isShow: true } popup && popup is not Kelvo_UIRevive && !popup.IsClosing ? popup : null;
}
