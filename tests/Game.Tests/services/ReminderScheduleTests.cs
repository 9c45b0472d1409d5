/*
 * Checks the series of thirteen local reminders that is scheduled when the app pauses or quits:
 * their times, their texts, the channel and the permission request. The device fixture supplies a
 * settable clock, an optional time zone and a notification service that keeps what was scheduled.
 * The texts must be in the language table before the component starts, because it reads them once,
 * and the helper that starts it keeps to that order. Scheduling and permission are separate paths,
 * and only the permission request waits for consent.
 */
using System.Globalization;
using Campfire.Engine.Localization;
using Campfire.Game.Services;
using Campfire.Platform.Notifications;

namespace Campfire.Game.Tests.Services;

[Collection("Game")]
public sealed class ReminderScheduleTests
{
    private static readonly string[] Texts = { "Come back", "Night falls", "Children wait", "Beat your best" };

    /// <summary>
    /// The pause hour decides the first day. At 5:00 that day's 06:00 is still ahead, so the series
    /// begins on 2 March; at 19:00 both times have passed and every entry moves one day later. The
    /// 18:00 reminders then fall 0, 1, 3, 5, 7, 9, 11, 14, 17, 21, 25 and 29 days after that first
    /// day.
    /// </summary>
    public static TheoryData<int, string[]> Schedules => new()
    {
        {
            5, new[]
            {
                "03-02 06:00", "03-02 18:00", "03-03 18:00", "03-05 18:00", "03-07 18:00", "03-09 18:00", "03-11 18:00",
                "03-13 18:00", "03-16 18:00", "03-19 18:00", "03-23 18:00", "03-27 18:00", "03-31 18:00",
            }
        },
        {
            19, new[]
            {
                "03-03 06:00", "03-03 18:00", "03-04 18:00", "03-06 18:00", "03-08 18:00", "03-10 18:00", "03-12 18:00",
                "03-14 18:00", "03-17 18:00", "03-20 18:00", "03-24 18:00", "03-28 18:00", "04-01 18:00",
            }
        },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void APauseSchedulesThirteenRemindersAtTheirLocalTimesWithTheTextsInTurn(int pauseHour, string[] expected)
    {
        using var device = new DeviceFixture(new DateTimeOffset(2026, 3, 2, pauseHour, 0, 0, TimeSpan.Zero));
        var phone = Started(device);

        device.Host.App.SetPaused(true);

        var sent = device.Notifications.Scheduled;
        Assert.Equal(expected, sent.Select(s => s.Notification.FireTime.ToString("MM-dd HH:mm", CultureInfo.InvariantCulture)));
        // Four texts over thirteen reminders go round three times, and the thirteenth uses the
        // first text again. The numbers count from one, hence the subtraction.
        Assert.Equal(
            new[] { 1, 2, 3, 4, 1, 2, 3, 4, 1, 2, 3, 4, 1 }.Select(n => Texts[n - 1]),
            sent.Select(s => s.Notification.Text));
        Assert.All(sent, s =>
        {
            Assert.Equal(NotificationPhone.ChannelId, s.ChannelId);
            Assert.Equal(AppInfo.ProductName, s.Notification.Title);
            Assert.Equal(("icon_0", "icon_1", true), (s.Notification.SmallIcon, s.Notification.LargeIcon, s.Notification.ShowTimestamp));
        });
        var channel = device.Notifications.Channels.Single();
        Assert.Equal(new NotificationChannel("channel_id", "Default Channel", "Generic Notifications", 4, false, false, false, false), channel);
        Assert.Equal(phone._notificationChannel, channel);
    }

    [Fact]
    public void AcrossTheSpringClockChangeEveryReminderKeepsItsWallTime()
    {
        var zone = EasternLikeZone();
        using var device = new DeviceFixture(zone: zone);
        // Starting at 19:00 on 1 March places the clock change, 02:00 on Sunday 8 March, inside
        // the series.
        device.Clock.SetLocal(new DateTime(2026, 3, 1, 19, 0, 0));
        Started(device);

        // Quitting schedules the same series as a pause does.
        device.Host.App.Quit();

        var local = device.Notifications.Scheduled.Select(s => TimeZoneInfo.ConvertTime(s.Notification.FireTime, zone)).ToList();
        Assert.Equal(13, local.Count);
        Assert.Equal(6, local[0].Hour);
        Assert.All(local.Skip(1), t => Assert.Equal((18, 0), (t.Hour, t.Minute)));
        // Index 4 is 7 March, before the change, and index 5 is 9 March, after it. Equal wall
        // times with different offsets show that days are counted on the local calendar and not as
        // blocks of 24 hours.
        Assert.Equal(TimeSpan.FromHours(-5), local[4].Offset);
        Assert.Equal(TimeSpan.FromHours(-4), local[5].Offset);

        // Monday 9 March 18:00 is 7 days and 23 hours of wall clock away, one hour less in real time.
        Assert.Equal(new TimeSpan(7, 22, 0, 0), NotificationPhone.CalculateTimeUntil(18, 8));
    }

    [Fact]
    public void ASecondPauseReplacesTheFirstSeriesSoThirteenRemindersStayLive()
    {
        using var device = new DeviceFixture();
        Started(device);

        device.Host.App.SetPaused(true);
        device.Host.App.SetPaused(false);
        // With the clock a day on, the second series starts from its own pause: first on 3 March
        // at 06:00, last 29 days later on 1 April. A count of 13 and not 26 shows that the earlier
        // series was removed.
        device.Clock.UtcNow += TimeSpan.FromDays(1);
        device.Host.App.SetPaused(true);

        var sent = device.Notifications.Scheduled;
        Assert.Equal(13, sent.Count);
        Assert.Equal(new DateTimeOffset(2026, 3, 3, 6, 0, 0, TimeSpan.Zero), sent[0].Notification.FireTime);
        Assert.Equal(new DateTimeOffset(2026, 4, 1, 18, 0, 0, TimeSpan.Zero), sent[^1].Notification.FireTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PermissionIsAskedOnlyOnceConsentHasSettledAndRemindersAreScheduledWhateverTheAnswer(bool granted)
    {
        using var device = new DeviceFixture();
        device.Notifications.GrantPermission = granted;
        device.Add<CMPManager>();
        Started(device);
        Assert.True(device.Host.StepUntil(() => device.Services.Consent.PendingPrompt is not null, 120));
        // The prompt is open but unanswered, and two more seconds must not bring a permission
        // request.
        device.Host.Advance(2);
        Assert.Equal(0, device.Notifications.PermissionRequests);

        // Scheduling waits for neither consent nor permission, so all thirteen reminders are
        // queued while the prompt is still open.
        device.Host.App.SetPaused(true);
        Assert.Equal(13, device.Notifications.Scheduled.Count);
        device.Host.App.SetPaused(false);

        device.Services.Consent.PendingPrompt!.Answer(Platform.Consent.ConsentChoice.Accepted);
        Assert.True(device.Host.StepUntil(() => CMPManager.Initialized, 120));
        device.Host.Advance(0.5);

        Assert.Equal(1, device.Notifications.PermissionRequests);
        Assert.Equal(granted, NotificationPhone.AllowPermission);
    }

    [Fact]
    public void TheTextsKeepTheStartLanguageAndASecondComponentStaysInert()
    {
        using var device = new DeviceFixture();
        var phone = Started(device);
        // The language changes after the first component has read its texts, so its reminders must
        // stay English. The second component must take no texts, add no channel and add no
        // reminders of its own.
        Localizer.Current.SetTable("German", Enumerable.Range(1, 4).ToDictionary(n => "noti_content_" + n, n => "Deutsch " + n));
        Lang.Current = "German";
        var second = device.Add<NotificationPhone>();
        device.Host.Step(2);

        device.Host.App.SetPaused(true);

        Assert.Equal(Texts, new[] { phone._content1, phone._content2, phone._content3, phone._content4 });
        Assert.Equal(13, device.Notifications.Scheduled.Count);
        Assert.Equal(Texts[0], device.Notifications.Scheduled[0].Notification.Text);
        Assert.Equal(string.Empty, second._content1);
        Assert.Single(device.Notifications.Channels);
    }

    /// <summary>
    /// Fills the table before adding the component, since texts are read at its start and are not
    /// refreshed later. The two frames let that start run.
    /// </summary>
    private static NotificationPhone Started(DeviceFixture device)
    {
        Localizer.Current.SetTable(Languages.English, Enumerable.Range(1, 4).ToDictionary(n => "noti_content_" + n, n => Texts[n - 1]));
        var phone = device.Add<NotificationPhone>();
        device.Host.Step(2);
        return phone;
    }

    /// <summary>Five hours behind UTC, an hour less from the second Sunday of March to the first Sunday of November.</summary>
    private static TimeZoneInfo EasternLikeZone()
    {
        // The date part must be the first day of year 1, as only the 02:00 is used. The numbers
        // after it are the month and the week, so 3 and 2 with Sunday mean the second Sunday of
        // March.
        var start = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 2, DayOfWeek.Sunday);
        var end = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 11, 1, DayOfWeek.Sunday);
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1), start, end);
        return TimeZoneInfo.CreateCustomTimeZone("Camp East", TimeSpan.FromHours(-5), "Camp East", "Camp Standard", "Camp Summer", new[] { rule });
    }
}
