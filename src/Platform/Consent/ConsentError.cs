/*
 * Describes a consent failure to the callbacks, which receive null on success.
 */
namespace Campfire.Platform.Consent;

public sealed record ConsentError(int Code, string Message);
