namespace Campfire.Platform.Store;

/// <summary>Leaving the app for another one: a web or store page, or a page of the system settings.</summary>
public interface ISystemLinks
{
    void OpenUrl(string url);

    /// <summary>Starts the system activity of an intent action (such as the Wi-Fi settings).</summary>
    void StartActivity(string action);
}
