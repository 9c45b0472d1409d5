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
    private static readonly LinkSlot<DeviceServices> current = new(LinkScope.App);

    public DeviceServices(IStoreReview review, IUrlOpener links, INotificationService notifications, IWallClock clock, IDeviceActivity? activity)
    {
        Review = review;
        Links = links;
        Notifications = notifications;
        Clock = clock;
        Activity = activity;
    }

    /// <summary>The running app's device services: the local stand-ins unless some were set.</summary>
    public static DeviceServices Current
    {
        get => current.GetOrCreate(() => CreateLocal());
        set => current.Value = value;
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
