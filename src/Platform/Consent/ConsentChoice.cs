namespace Campfire.Platform.Consent;

/// <summary>What the player answered on the consent form. Stored as its number.</summary>
public enum ConsentChoice
{
    None = 0,
    Accepted = 1,
    Declined = 2,
}
