namespace Engine;

/// <summary>A sent web request in progress; yield it from a routine to wait for the answer.</summary>
public sealed class WebRequestOperation : AsyncOperation
{
    internal WebRequestOperation(WebRequest request) => WebRequest = request;

    public WebRequest WebRequest { get; }
}
