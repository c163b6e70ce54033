namespace Kits.NativeServices;

/// <summary>The store's in-app review prompt.</summary>
public interface IReviewService
{
    /// <summary>Whether this platform has an in-app review prompt at all.</summary>
    bool IsAvailable { get; }

    /// <summary>Asks for the store's prompt; with <paramref name="confirmFirst"/> the player is asked first whether to rate.</summary>
    void RequestReview(bool confirmFirst, Action<ReviewResult>? onDone);
}
