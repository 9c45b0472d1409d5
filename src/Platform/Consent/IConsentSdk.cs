namespace Campfire.Platform.Consent;

/// <summary>The consent service: refreshes what is known, tells what is required and shows the forms.</summary>
public interface IConsentSdk
{
    ConsentStatus Status { get; }

    PrivacyOptionsRequirement PrivacyOptions { get; }

    /// <summary>The player's answer, for whoever must honour it (the ads adapter).</summary>
    ConsentChoice Choice { get; }

    void RequestInfoUpdate(bool underAgeOfConsent, Action<ConsentError?> onUpdated);

    void LoadForm(Action<IConsentForm?, ConsentError?> onLoaded);

    void ShowPrivacyOptionsForm(Action<ConsentError?> onDismissed);
}
