namespace Campfire.Platform.Notifications;

/// <summary>A runtime permission request: pending until the player (or the stand-in) answers.</summary>
public sealed class PermissionRequest
{
    public bool IsPending { get; private set; } = true;

    public bool Granted { get; private set; }

    public void Answer(bool granted)
    {
        if (!IsPending) return;
        Granted = granted;
        IsPending = false;
    }
}
