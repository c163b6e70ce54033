namespace Kits.AdMob;

/// <summary>What the SDK reports when its start has finished: the state of each mediation adapter by name.</summary>
public sealed class InitializationStatus
{
    public InitializationStatus(IReadOnlyDictionary<string, string> adapterStates) => AdapterStates = adapterStates;

    public IReadOnlyDictionary<string, string> AdapterStates { get; }
}
