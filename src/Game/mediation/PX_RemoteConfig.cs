using System.Diagnostics.CodeAnalysis;
using TamberGames.Plexa;

/// <summary>
/// Holds the remote configuration of the project record; the facade adds it to its own object
/// when the remote-configuration switch is on, and the id filler stores into it.
/// </summary>
public class PX_RemoteConfig : Singleton<PX_RemoteConfig>
{
    RemoteData? data;

    /// <summary>The held configuration; a default one is made and held when none arrived yet.</summary>
    [AllowNull]
    public RemoteData Data
    {
        get => data ??= new RemoteData();
        set => data = value;
    }
}
