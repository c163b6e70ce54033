namespace Engine;

public sealed partial class World
{
    int _webRequestsInFlight;

    /// <summary>Web requests sent from this world whose answer has not reached the main thread yet.</summary>
    public int WebRequestsInFlight => _webRequestsInFlight;

    // Both on the main thread: a request is counted when it is sent and when its answer is applied.
    internal void OnWebRequestSent() => _webRequestsInFlight++;
    internal void OnWebRequestSettled() => _webRequestsInFlight--;
}
