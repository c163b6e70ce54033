using Engine;

namespace Kits.NativeServices;

/// <summary>The desktop has no store: every request answers <see cref="ReviewResult.NotAvailable"/> at once, so the caller opens the store page instead.</summary>
public sealed class DesktopReviewService : IReviewService
{
    public bool IsAvailable => false;

    public void RequestReview(bool confirmFirst, Action<ReviewResult>? onDone)
    {
        Log.Info("Review: there is no store on this platform; the in-app review prompt is not available.");
        onDone?.Invoke(ReviewResult.NotAvailable);
    }
}
