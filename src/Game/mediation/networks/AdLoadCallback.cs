namespace TamberGames.Plexa;

/// <summary>
/// An adapter's one answer to a request. A failure whose message contains "already" means an
/// ad of the kind is already available or loading; every other failure is retried.
/// </summary>
public delegate void AdLoadCallback(bool success, string message);
