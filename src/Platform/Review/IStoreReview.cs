namespace Campfire.Platform.Review;

/// <summary>
/// The store's in-app review: request the information for one flow, then launch the flow with it. Each step
/// answers later on the game loop, with null as its error when it went well.
/// </summary>
public interface IStoreReview
{
    void RequestReviewFlow(Action<ReviewInfo?, string?> onDone);

    void LaunchReviewFlow(ReviewInfo info, Action<string?> onDone);
}
