using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Platform;

namespace Campfire.Game.Tests.Services;

/// <summary>
/// The rating prompt over the progress holder and the boot component, with the remote switches fetched from
/// the given configuration and the local review service answering after 0.1 s.
/// </summary>
public sealed class RatingFixture : IDisposable
{
    public RatingFixture(bool rateOn = true, int level = 1, int dayLog = 1, bool alreadyRated = false, float reviewDelay = 0.1f)
    {
        Device = new DeviceFixture(reviewDelay: reviewDelay);
        var services = Device.Services;
        File.WriteAllText(services.ConfigPath, $"{{\"rate_on_off\": {(rateOn ? "true" : "false")}, \"rate_level_show\": {level}}}");
        services.Store.SetInt("user_day_log", dayLog);
        if (alreadyRated) services.Store.SetInt("rate_showed", 1);

        services.Add<CMPManager>();
        services.Add<FireBaseManager>();
        Assert.True(Host.StepUntil(() => FireBaseManager.RemoteConfigLoaded, 600));
        var boot = new GameObject("Boot");
        var init = boot.AddComponent<InitGame>();
        init.dataManager = boot.AddComponent<DataManager>();
        Host.Step(2);
        Manager = RatePopupBuilder.Build(new GameObject("Game").Transform);
        Host.Step();
    }

    public DeviceFixture Device { get; }

    public HeadlessHost Host => Device.Host;

    public RateManager Manager { get; }

    public RatePackage Popup => Manager.Shown ?? throw new InvalidOperationException("No rating popup was shown");

    /// <summary>Shows the popup (the switches must allow it) and lets its slide end.</summary>
    public RatePackage Show()
    {
        Assert.True(Manager.ShowRate());
        Host.Advance(RatePackage.EffectSeconds + 0.05);
        return Popup;
    }

    /// <summary>Taps one of the five stars (0 to 4) through its button.</summary>
    public void TapStar(int index)
    {
        Popup.starButtons[index]!.OnClick.Invoke();
        Host.Step();
    }

    public int LitStars => Popup.starsOn.Count(s => s!.ActiveSelf);

    public void Dispose() => Device.Dispose();
}
