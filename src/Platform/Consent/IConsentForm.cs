namespace Campfire.Platform.Consent;

/// <summary>A loaded consent form. Showing it calls back once the player has answered, with an error or none.</summary>
public interface IConsentForm
{
    void Show(Action<ConsentError?> onDismissed);
}
