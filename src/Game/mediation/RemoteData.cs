namespace TamberGames.Plexa;

/// <summary>The remote configuration the project record can carry for the build's store platform.</summary>
public class RemoteData
{
    public int premiumPackShowCounter = 3;
}
