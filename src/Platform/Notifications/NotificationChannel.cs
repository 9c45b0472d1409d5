namespace Campfire.Platform.Notifications;

/// <summary>A channel reminders are sent on. Importance runs none 0, low 2, default 3, high 4.</summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    int Importance,
    bool CanBypassDoNotDisturb,
    bool CanShowBadge,
    bool EnableLights,
    bool EnableVibration);
