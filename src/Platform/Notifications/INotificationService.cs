namespace Campfire.Platform.Notifications;

/// <summary>The device's local notifications: channels, the runtime permission, and reminders scheduled ahead.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    PermissionRequest RequestPermission();

    /// <summary>Schedules a reminder on a registered channel; answers the id it is held under.</summary>
    int Send(LocalNotification notification, string channelId);

    /// <summary>Takes back every scheduled and every shown reminder of the app.</summary>
    void CancelAll();
}
