namespace Campfire.Game.Services;

/// <summary>One remote configuration key, stored under the same name in the save store.</summary>
public sealed record RemoteKey(string Name, RemoteValueKind Kind, bool OnlyWhenSent = false);
