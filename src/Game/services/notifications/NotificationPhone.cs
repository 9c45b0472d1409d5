using System.Collections;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Platform;
using Campfire.Platform.Notifications;

namespace Campfire.Game.Services;

/// <summary>
/// Each time the app goes to the background or quits, replaces the scheduled reminders with a fixed series over
/// the next 30 days, at local wall times. Once per app run it reads the texts in the language current at its
/// start, registers the channel and, once the consent flow has finished, asks for the notification permission.
/// </summary>
public sealed class NotificationPhone : Behaviour
{
    public const string ChannelId = "channel_id";
    public const string SmallIcon = "icon_0";
    public const string LargeIcon = "icon_1";
    public static readonly string[] ContentTerms = { "noti_content_1", "noti_content_2", "noti_content_3", "noti_content_4" };

    /// <summary>The series, in the order it is scheduled.</summary>
    public static readonly ReminderSlot[] Schedule =
    {
        new(6, 1, 1), new(18, 1, 2), new(18, 2, 3), new(18, 4, 4), new(18, 6, 1), new(18, 8, 2), new(18, 10, 3),
        new(18, 12, 4), new(18, 15, 1), new(18, 18, 2), new(18, 22, 3), new(18, 26, 4), new(18, 30, 1),
    };

    private static bool _initialized;

    public string _title1 = string.Empty;
    public string _content1 = string.Empty;
    public string _content2 = string.Empty;
    public string _content3 = string.Empty;
    public string _content4 = string.Empty;
    public string channelID = ChannelId;
    public NotificationChannel? _notificationChannel;

    private bool _active;

    static NotificationPhone() => StaticResets.Register(() =>
    {
        _initialized = false;
        AllowPermission = false;
    });

    /// <summary>The player allowed notifications.</summary>
    public static bool AllowPermission { get; private set; }

    /// <summary>
    /// The time from now until the next <paramref name="hour"/>:00 on the local clock, <paramref name="addDay"/> - 1
    /// days after that. The day is counted on the calendar, so a change of the clock between now and then moves
    /// the span, not the hour the reminder shows.
    /// </summary>
    public static TimeSpan CalculateTimeUntil(int hour, int addDay) => FireTime(hour, addDay) - DeviceServices.Current.Clock.UtcNow;

    /// <summary>The moment the wall clock next shows <paramref name="hour"/>:00, <paramref name="addDay"/> - 1 days later.</summary>
    public static DateTimeOffset FireTime(int hour, int addDay)
    {
        var clock = DeviceServices.Current.Clock;
        var zone = clock.Zone;
        var now = clock.UtcNow;
        var localNow = TimeZoneInfo.ConvertTime(now, zone).DateTime;
        var day = localNow.Date;
        if (ToInstant(day.AddHours(hour), zone) < now) day = day.AddDays(1);
        if (addDay > 1) day = day.AddDays(addDay - 1);
        return ToInstant(day.AddHours(hour), zone);
    }

    public void FSendNoti(int id, TimeSpan span, string title, string content) =>
        FSendNoti(id, DeviceServices.Current.Clock.UtcNow + span, title, content);

    public void FSendNoti(int id, DateTimeOffset time, string title, string content)
    {
        var notification = new LocalNotification(title, content, SmallIcon, LargeIcon, ShowTimestamp: true, time);
        DeviceServices.Current.Notifications.Send(notification, channelID);
    }

    /// <summary>Takes back every reminder of the app, then schedules the whole series from now.</summary>
    public void SendMultipleNotis()
    {
        DeviceServices.Current.Notifications.CancelAll();
        for (var i = 0; i < Schedule.Length; i++)
        {
            var slot = Schedule[i];
            FSendNoti(i + 1, FireTime(slot.Hour, slot.Day), _title1, Content(slot.Content));
        }
    }

    protected override void Start()
    {
        if (_initialized) return;
        _initialized = true;
        _active = true;
        _title1 = AppInfo.ProductName;
        _content1 = Lang.Translate(ContentTerms[0]);
        _content2 = Lang.Translate(ContentTerms[1]);
        _content3 = Lang.Translate(ContentTerms[2]);
        _content4 = Lang.Translate(ContentTerms[3]);
        _notificationChannel = new NotificationChannel(channelID, "Default Channel", "Generic Notifications", Importance: 4,
            CanBypassDoNotDisturb: false, CanShowBadge: false, EnableLights: false, EnableVibration: false);
        DeviceServices.Current.Notifications.RegisterChannel(_notificationChannel);
        App.Current.Tasks.StartPersistent(AskPermission());
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && _active) SendMultipleNotis();
    }

    protected override void OnApplicationQuit()
    {
        if (_active) SendMultipleNotis();
    }

    private static DateTimeOffset ToInstant(DateTime wallTime, TimeZoneInfo zone)
    {
        // A wall time the clock skips (spring forward) is taken an hour later; one it shows twice, at its first showing.
        if (zone.IsInvalidTime(wallTime)) wallTime = wallTime.AddHours(1);
        var offset = zone.IsAmbiguousTime(wallTime) ? zone.GetAmbiguousTimeOffsets(wallTime).Max() : zone.GetUtcOffset(wallTime);
        return new DateTimeOffset(DateTime.SpecifyKind(wallTime, DateTimeKind.Unspecified), offset);
    }

    private static IEnumerator AskPermission()
    {
        while (!CMPManager.Initialized) yield return null;
        var request = DeviceServices.Current.Notifications.RequestPermission();
        while (request.IsPending) yield return null;
        AllowPermission = request.Granted;
    }

    private string Content(int number) => number switch
    {
        1 => _content1,
        2 => _content2,
        3 => _content3,
        _ => _content4,
    };
}
