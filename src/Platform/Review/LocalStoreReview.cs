using Campfire.Engine.Logging;
using Campfire.Platform.Common;

namespace Campfire.Platform.Review;

/// <summary>
/// A review service on this machine: it answers after a short real-time delay, fails a step when told to, and
/// keeps what it was asked. A launched flow is only logged: nothing here takes a review.
/// </summary>
public sealed class LocalStoreReview : IStoreReview
{
    private int issued;

    public LocalStoreReview(float answerDelaySeconds = 0.3f) => AnswerDelaySeconds = answerDelaySeconds;

    public float AnswerDelaySeconds { get; }

    /// <summary>The error the next information requests answer with; none makes them succeed.</summary>
    public string? InfoError { get; set; }

    /// <summary>The error the next launches answer with; none makes them succeed.</summary>
    public string? LaunchError { get; set; }

    public int InfoRequests { get; private set; }

    public List<ReviewInfo> Launched { get; } = new();

    public void RequestReviewFlow(Action<ReviewInfo?, string?> onDone)
    {
        InfoRequests++;
        var error = InfoError;
        MainThread.After(AnswerDelaySeconds, () =>
        {
            if (error is null) onDone(new ReviewInfo(++issued), null);
            else onDone(null, error);
        });
    }

    public void LaunchReviewFlow(ReviewInfo info, Action<string?> onDone)
    {
        Launched.Add(info);
        var error = LaunchError;
        Log.Info(error is null ? "Review flow shown" : "Review flow failed: " + error);
        MainThread.After(AnswerDelaySeconds, () => onDone(error));
    }
}
