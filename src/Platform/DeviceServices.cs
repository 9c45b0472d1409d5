using Campfire.Engine;
using Campfire.Platform.Common;
using Campfire.Platform.Device;
using Campfire.Platform.Notifications;
using Campfire.Platform.Review;

namespace Campfire.Platform;

/// <summary>
/// The device services of the app's last steps: the store review, links out, local notifications, the wall
/// clock and the activity whose window brightness the dimmer sets. Local stand-ins unless a test swaps in its own.
/// </summary>
public sealed class DeviceServices
{
    private static DeviceServices? current;

    static DeviceServices() => StaticResets.Register(() => current = null);

    public DeviceServices(IStoreReview review, IUrlOpener links, INotificationService notifications, IWallClock clock, IDeviceActivity? activity)
    {
        Review = review;
        Links = links;
        Notifications = notifications;
        Clock = clock;
        Activity = activity;
    }

    public static DeviceServices Current
    {
        get => current ??= CreateLocal();
        set => current = value;
    }

    public IStoreReview Review { get; }

    public IUrlOpener Links { get; }

    public INotificationService Notifications { get; }

    public IWallClock Clock { get; }

    /// <summary>The current activity; none where the app has no screen of its own (a run without a window).</summary>
    public IDeviceActivity? Activity { get; }

    /// <summary>
    /// The stand-ins of this machine. Only a host with a window has a screen to darken; without one the dimmer
    /// has no activity and changes nothing.
    /// </summary>
    public static DeviceServices CreateLocal(bool window = false) =>
        new(new LocalStoreReview(), new LoggingUrlOpener(), new LocalNotifications(), new SystemWallClock(),
            window ? new LocalActivity(new OverlayWindow()) : null);
}
