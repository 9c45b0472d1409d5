using Campfire.Engine;

namespace Campfire.Platform.Ads;

/// <summary>
/// A full-screen test ad on screen. It counts down on real time: an interstitial or app-open ad may be closed once
/// its countdown is over; a rewarded ad may be closed at any time but grants its reward only when watched to the end.
/// </summary>
public sealed class ShownAd
{
    private readonly Action<ShownAd> onClose;
    private readonly Action<ShownAd> onClick;
    private readonly double startedAt;

    internal ShownAd(AdKind kind, string adUnit, AdInfo info, float seconds, bool personalised, Action<ShownAd> onClose, Action<ShownAd> onClick)
    {
        Kind = kind;
        AdUnit = adUnit;
        Info = info;
        Seconds = seconds;
        Personalised = personalised;
        this.onClose = onClose;
        this.onClick = onClick;
        startedAt = App.Current.Clock.UnscaledTime;
    }

    public AdKind Kind { get; }

    public string AdUnit { get; }

    public AdInfo Info { get; }

    /// <summary>Length of the countdown in real seconds.</summary>
    public float Seconds { get; }

    /// <summary>The player's consent allows an ad that suits them.</summary>
    public bool Personalised { get; }

    public bool IsRewarded => Kind == AdKind.Rewarded;

    /// <summary>The countdown has run out: a rewarded ad has been watched to the end.</summary>
    public bool Watched { get; internal set; }

    public bool Closed { get; private set; }

    public float SecondsLeft => Watched ? 0f : MathF.Max(0f, Seconds - (float)(App.Current.Clock.UnscaledTime - startedAt));

    /// <summary>The close button works: always for a rewarded ad (closing early forfeits the reward), after the countdown for the others.</summary>
    public bool CanClose => !Closed && (IsRewarded || Watched);

    /// <summary>Closes the ad if it may be closed; answers whether it did.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        Closed = true;
        onClose(this);
        return true;
    }

    /// <summary>The player opens the advertiser's page.</summary>
    public void Click()
    {
        if (!Closed) onClick(this);
    }
}
