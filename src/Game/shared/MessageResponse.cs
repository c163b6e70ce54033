namespace TamberGames.Shared;

/// <summary>A plain reply body of the project service.</summary>
public class MessageResponse
{
    public string? message;
    public string? detail;
}
