namespace TamberGames.Plexa;

/// <summary>Why an adapter did not carry out a request; <see cref="None"/> for a real load answer.</summary>
public enum AdRequestRefusal
{
    None = 0,
    AlreadyAvailable = 1,
    AlreadyLoading = 2,
}
