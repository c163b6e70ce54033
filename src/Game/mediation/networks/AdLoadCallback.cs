namespace TamberGames.Plexa;

/// <summary>
/// An adapter's one answer to a request. <paramref name="refusal"/> says, as data, when the
/// request was not carried out because an ad of the kind is already available or already
/// loading: the facade does not retry those. The message is only for the log and may be
/// empty (adapters leave it empty while logs are off), so the decision never rests on it.
/// </summary>
public delegate void AdLoadCallback(bool success, string message, AdRequestRefusal refusal);
