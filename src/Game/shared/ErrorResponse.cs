namespace TamberGames.Shared;

/// <summary>The body of a refused request; read with the engine's JSON utility (exact field names).</summary>
public class ErrorResponse
{
    public string? detail;
}
