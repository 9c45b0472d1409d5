using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Hud;
using Campfire.Game.Tests.UI.Framework;
using Campfire.Game.UI;
using Campfire.Platform.Analytics;

namespace Campfire.Game.Tests.Boosts;

/// <summary>
/// The HUD shown over a player, with its gauges, a rewarded-ads policy that waits to be told how each ad ends and a day clock
/// hidden under the day counter. Times are counted from the HUD's initialisation.
/// </summary>
internal sealed class BoostFixture : IDisposable
{
    public BoostFixture(int tutorialStep = Consts.EndTutor)
    {
        Play = new PlayFixture(tutorialStep: tutorialStep);
        // The HUD initialised one frame before the fixture's last step.
        StartedAt = Play.Host.Clock.Time - HeadlessHost.FrameSeconds;
        Ads = new GameObject("Ads").AddComponent<RecordingAds>();
        GaugeBuilder.Add(Hud);
        Clock = new GameObject("DayClock");
        Clock.SetActive(false);
        Hud.uiTimeDay = Clock;
    }

    public PlayFixture Play { get; }

    public RecordingAds Ads { get; }

    public GameObject Clock { get; }

    public double StartedAt { get; }

    public Kelvo_UIGame Hud => Play.Hud;

    public HeadlessHost Host => Play.Host;

    public Campfire.Game.Player.Kelvo_PlayerBehavior Player => Play.RequirePlayer;

    /// <summary>Game seconds since the HUD's initialisation.</summary>
    public double Now => Host.Clock.Time - StartedAt;

    /// <summary>Steps until <paramref name="seconds"/> after the HUD's initialisation.</summary>
    public void At(double seconds) => Host.AdvanceScaled(StartedAt + seconds - Host.Clock.Time);

    /// <summary>Steps <paramref name="seconds"/> of game time on from now.</summary>
    public void Wait(double seconds) => Host.AdvanceScaled(seconds);

    public void ClickSprint() => Hud.sprintBtn!.clickButton!.OnClick.Invoke();

    public void ClickWood() => Hud.buffWoodButton!.OnClick.Invoke();

    public void ClickStrong() => Hud.strongButton!.OnClick.Invoke();

    public void ClickClock() => Hud.displayTimeButton!.OnClick.Invoke();

    /// <summary>A click whose ad is watched to its end.</summary>
    public void Watched(Action click)
    {
        click();
        Ads.CompleteReward();
    }

    /// <summary>How many times analytics received an event.</summary>
    public int Sent(string eventName) => Play.Services.Analytics.Events.Count(e => e.Name == eventName);

    public AnalyticsEvent Last(string eventName) => Play.Services.Analytics.Events.Last(e => e.Name == eventName);

    public string? IconName => Hud.sprintBtn!.Icon?.Name;

    public void Dispose() => Play.Dispose();
}
