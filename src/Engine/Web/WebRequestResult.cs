namespace Engine;

/// <summary>How a web request ended, or that it has not ended yet.</summary>
public enum WebRequestResult
{
    InProgress,
    Success,

    /// <summary>No answer: the host could not be reached, the request timed out or was aborted.</summary>
    ConnectionError,

    /// <summary>The server answered with an HTTP status of 400 or more; its body is still readable.</summary>
    ProtocolError,

    /// <summary>The answer arrived but could not be taken in: cut short, or the file could not be written.</summary>
    DataProcessingError,
}
