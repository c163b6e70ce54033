namespace Kits.NativeServices;

/// <summary>
/// A scripted store review prompt: success answers <see cref="ReviewResult.Shown"/> (or
/// <see cref="ReviewResult.NotAvailable"/> while <see cref="IsAvailable"/> is off), failure
/// <see cref="ReviewResult.NotAvailable"/>; answer a call with <see cref="ReviewResult.Declined"/> by hand.
/// </summary>
public sealed class ScriptedStoreReview : IReviewService
{
    readonly ScriptedNativeKit _kit;
    readonly List<ScriptedCall<ReviewRequest, ReviewResult>> _calls = new();

    internal ScriptedStoreReview(ScriptedNativeKit kit) => _kit = kit;

    public bool IsAvailable { get; set; } = true;

    public ScriptedReply Reply { get; } = new();

    public IReadOnlyList<ScriptedCall<ReviewRequest, ReviewResult>> Calls => _calls;

    public void RequestReview(bool confirmFirst, Action<ReviewResult>? onDone)
    {
        ScriptedCall<ReviewRequest, ReviewResult> call = _kit.Record(NativeOperation.RequestReview, new ReviewRequest(confirmFirst), Reply,
            () => IsAvailable ? ReviewResult.Shown : ReviewResult.NotAvailable,
            () => ReviewResult.NotAvailable,
            result => onDone?.Invoke(result));
        _calls.Add(call);
        ScriptedNativeKit.Begin(call);
    }
}
