namespace Campfire.Platform.Review;

/// <summary>The store's permission to show one review flow, handed back by a review information request.</summary>
public sealed record ReviewInfo(int Number);
