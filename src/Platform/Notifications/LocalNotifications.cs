using Campfire.Engine.Logging;
using Campfire.Platform.Common;

namespace Campfire.Platform.Notifications;

/// <summary>
/// Notifications on this machine: it keeps and logs what it is given and answers the permission after a short
/// delay. Nothing delivers a reminder once the game has quit: a desktop has no service that outlives the app.
/// </summary>
public sealed class LocalNotifications : INotificationService
{
    private readonly Dictionary<string, NotificationChannel> channels = new();
    private readonly List<ScheduledNotification> scheduled = new();
    private int nextId;

    public LocalNotifications(bool grantPermission = true, float answerDelaySeconds = 0.2f)
    {
        GrantPermission = grantPermission;
        AnswerDelaySeconds = answerDelaySeconds;
    }

    public bool GrantPermission { get; set; }

    public float AnswerDelaySeconds { get; }

    public IReadOnlyCollection<NotificationChannel> Channels => channels.Values;

    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;

    public int PermissionRequests { get; private set; }

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public PermissionRequest RequestPermission()
    {
        PermissionRequests++;
        var request = new PermissionRequest();
        var grant = GrantPermission;
        MainThread.After(AnswerDelaySeconds, () => request.Answer(grant));
        return request;
    }

    public int Send(LocalNotification notification, string channelId)
    {
        if (!channels.ContainsKey(channelId))
        {
            Log.Warning("No notification channel " + channelId + "; the reminder is dropped");
            return -1;
        }

        var id = ++nextId;
        scheduled.Add(new ScheduledNotification(id, channelId, notification));
        Log.Info($"Reminder {id} for {notification.FireTime:yyyy-MM-dd HH:mm zzz}: {notification.Text}");
        return id;
    }

    public void CancelAll() => scheduled.Clear();
}
