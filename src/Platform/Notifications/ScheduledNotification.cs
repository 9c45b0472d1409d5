namespace Campfire.Platform.Notifications;

/// <summary>A reminder the service holds under its id, on its channel.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification);
