namespace TamberGames.Shared;

/// <summary>The ad networks behind the mediation's adapters.</summary>
public enum Networks
{
    ADMOB = 0,
    LEVELPLAY = 1,
}
