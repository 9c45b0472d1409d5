/*
 * Runs one consent round against the platform's consent service and tells a single stored callback
 * how it ended. ShowConsentForm keeps the callback and requests an info update;
 * OnConsentInfoUpdated then reports a failure, loads and shows the form, or reports success at
 * once when no answer is required. Each of these paths sets CMPManager.PauseGame before it
 * reports. The privacy options form is a separate route that only logs its errors and does not
 * touch the callback.
 */
using System.Globalization;
using Campfire.Game.Foundations;
using Campfire.Platform;
using Campfire.Platform.Consent;

namespace Campfire.Game.Services;

/// <summary>The calls to the consent service.</summary>
public static class GoogleCMP
{
    public static class UMP
    {
        /// <summary>
        /// One slot only: a later ShowConsentForm replaces the callback, and reporting does not
        /// clear it.
        /// </summary>
        private static Action<bool>? _onConsentValidated;

        static UMP() => Engine.StaticResets.Register(() => _onConsentValidated = null);

        private static IConsentSdk Sdk => PlatformServices.Current.Consent;

        public static void ShowConsentForm(Action<bool> onConsentValidated)
        {
            // Stored before the request, so an answer that arrives during the call still finds it.
            _onConsentValidated = onConsentValidated;
            Sdk.RequestInfoUpdate(underAgeOfConsent: false, OnConsentInfoUpdated);
        }

        public static void OnConsentInfoUpdated(ConsentError? error)
        {
            // Set ahead of the error check, so a failed update refreshes it too.
            CMPManager.RequireCmp = Sdk.PrivacyOptions == PrivacyOptionsRequirement.Required;
            if (error is not null)
            {
                CMPManager.PauseGame = true;
                DebugLogger.LogError(string.Format(CultureInfo.InvariantCulture, "[UMP]FormError_{0}_{1}", error.Code, error.Message));
                Report(false);
                return;
            }

            if (Sdk.Status == ConsentStatus.Required)
            {
                Sdk.LoadForm((form, loadError) =>
                {
                    CMPManager.PauseGame = true;
                    if (loadError is not null || form is null)
                    {
                        DebugLogger.LogError("UMP > OnConsentInfoUpdated === ConsentForm load error: " + loadError?.Message);
                        Report(false);
                        return;
                    }

                    form.Show(dismissError =>
                    {
                        if (dismissError is not null)
                        {
                            DebugLogger.LogError("UMP > OnConsentInfoUpdated === ConsentForm load error: " + dismissError.Message);
                            Report(false);
                        }
                        else
                        {
                            // True means the form closed without an error, not that the player
                            // accepted.
                            Report(true);
                        }
                    });
                });
                return;
            }

            // Any status other than Required lands here and counts as success without a form.
            CMPManager.PauseGame = true;
            DebugLogger.Log("UMP > OnConsentInfoUpdated === ConsentStatus: " + Sdk.Status);
            Report(true);
        }

        public static bool IsPrivacyOptionsRequire() => Sdk.PrivacyOptions == PrivacyOptionsRequirement.Required;

        public static void ShowPrivacyOptionsForm() => Sdk.ShowPrivacyOptionsForm(error =>
        {
            if (error is not null) DebugLogger.LogError("UMP > ShowPrivacyOptionsForm === Error: " + error.Message);
        });

        private static void Report(bool result) => _onConsentValidated?.Invoke(result);
    }
}
