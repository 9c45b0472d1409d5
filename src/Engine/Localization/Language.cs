namespace Campfire.Engine.Localization;

/// <summary>A language the game speaks: its English name (how the game and the saved settings name it) and its table's code.</summary>
public sealed record Language(string Name, string Code);
