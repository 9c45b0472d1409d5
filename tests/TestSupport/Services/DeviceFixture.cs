using Campfire.Engine;
using Campfire.Platform;
using Campfire.Platform.Common;
using Campfire.Platform.Device;
using Campfire.Platform.Notifications;
using Campfire.Platform.Review;

namespace Campfire.Game.Tests.Services;

/// <summary>A headless app whose device services are local stand-ins the test can read and steer.</summary>
public sealed class DeviceFixture : IDisposable
{
    public DeviceFixture(DateTimeOffset? now = null, TimeZoneInfo? zone = null, bool withWindow = true, float reviewDelay = 0.1f)
    {
        Review = new LocalStoreReview(reviewDelay);
        Services = new ServicesFixture();
        Clock = new SettableWallClock(now ?? new DateTimeOffset(2026, 3, 2, 5, 0, 0, TimeSpan.Zero), zone ?? TimeZoneInfo.Utc);
        Window = new OverlayWindow();
        Activity = new LocalActivity(Window);
        // Links and Notifications are already set here, because property initialisers run before
        // the constructor body. Without a window the services get a null activity, while Window
        // and Activity still exist on the fixture.
        DeviceServices.Current = new DeviceServices(Review, Links, Notifications, Clock, withWindow ? Activity : null);
    }

    public ServicesFixture Services { get; }

    public HeadlessHost Host => Services.Host;

    public SettableWallClock Clock { get; }

    public OverlayWindow Window { get; }

    public LocalActivity Activity { get; }

    public LocalStoreReview Review { get; }

    public LoggingUrlOpener Links { get; } = new();

    public LocalNotifications Notifications { get; } = new(answerDelaySeconds: 0.1f);

    /// <summary>The brightness the window shows now: full until something was set.</summary>
    public float Brightness => Window.BrightnessHistory.Count == 0 ? 1f : Window.BrightnessHistory[^1];

    public T Add<T>() where T : Component, new() => Services.Add<T>();

    public void Dispose() => Services.Dispose();
}
