using System.Collections;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.Services;

public sealed partial class InitGame
{
    /// <summary>Real seconds from the short break panel's show to its interstitial.</summary>
    public const float PanelBreakActionSeconds = 0.5f;

    /// <summary>Real seconds the short break panel stays up.</summary>
    public const float PanelBreakSeconds = 1f;

    public PanelAdBrake? panelAdBrake;
    public PopupAdsBreak? popupAdsBreak;

    /// <summary>
    /// Runs an ad break: with the remote popup switch on, the counting popup that freezes the game and offers wood
    /// after the interstitial; otherwise a panel that covers the game for a second. <paramref name="action"/>
    /// shows the interstitial, <paramref name="onHidden"/> runs when the break ends, and the banner (and the
    /// medium rectangle, if it showed) come back.
    /// </summary>
    public void ShowAdBreak(bool showingMRec, Action? action, Action? onHidden)
    {
        ShowingAdsBreak = true;
        if (_inter_ad_break_popup_on_off && popupAdsBreak is not null)
        {
            popupAdsBreak.CallShow(action, () =>
            {
                onHidden?.Invoke();
                ShowBannerOrMRec(showingMRec);
                ShowingAdsBreak = false;
            });
            return;
        }

        StartCoroutine(PanelBreak(showingMRec, action, onHidden));
    }

    private IEnumerator PanelBreak(bool showingMRec, Action? action, Action? onHidden)
    {
        if (panelAdBrake is null) DebugLogger.LogError(this, "Null panelAdBrake");
        else panelAdBrake.Show();
        yield return new WaitForSecondsRealtime(PanelBreakActionSeconds);
        action?.Invoke();
        yield return new WaitForSecondsRealtime(PanelBreakSeconds - PanelBreakActionSeconds);
        onHidden?.Invoke();
        panelAdBrake?.Hide();
        ShowBannerOrMRec(showingMRec);
        ShowingAdsBreak = false;
    }
}
