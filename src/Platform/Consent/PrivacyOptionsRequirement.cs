/*
 * Tracks the privacy form's need; LocalConsentSdk leaves Unknown after RequestInfoUpdate's delay.
 */
namespace Campfire.Platform.Consent;

public enum PrivacyOptionsRequirement
{
    Unknown = 0,
    Required = 1,
    NotRequired = 2,
}
