namespace Campfire.Platform.Notifications;

/// <summary>One reminder as it is handed to the notification service, with the moment it is to fire.</summary>
public sealed record LocalNotification(
    string Title,
    string Text,
    string SmallIcon,
    string LargeIcon,
    bool ShowTimestamp,
    DateTimeOffset FireTime);
