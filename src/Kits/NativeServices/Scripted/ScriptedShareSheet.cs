/*
 * Answers share requests from a script: Share wraps the text and link in a ShareRequest, records
 * it with the kit together with its two possible answers, and hands the call to Begin.
 */
namespace Kits.NativeServices;

/// <summary>A scripted share sheet: success answers <see cref="ShareResult.Done"/>, failure <see cref="ShareResult.Cancelled"/>.</summary>
public sealed class ScriptedShareSheet : IShareService
{
    readonly ScriptedNativeKit _kit;
    readonly List<ScriptedCall<ShareRequest, ShareResult>> _calls = new();

    internal ScriptedShareSheet(ScriptedNativeKit kit) => _kit = kit;

    public ScriptedReply Reply { get; } = new();

    public IReadOnlyList<ScriptedCall<ShareRequest, ShareResult>> Calls => _calls;

    public void Share(string text, string? link, Action<ShareResult>? onDone)
    {
        ScriptedCall<ShareRequest, ShareResult> call = _kit.Record(NativeOperation.Share, new ShareRequest(text, link), Reply,
            () => ShareResult.Done, () => ShareResult.Cancelled, result => onDone?.Invoke(result));
        // Must come before Begin, so an onDone run from there finds this call in Calls.
        _calls.Add(call);
        ScriptedNativeKit.Begin(call);
    }
}
