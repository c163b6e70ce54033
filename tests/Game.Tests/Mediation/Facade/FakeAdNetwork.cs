using TamberGames.Plexa;
using TamberGames.Shared;

namespace Game.Tests.Mediation.Facade;

/// <summary>
/// An adapter double for the facade's routines that take an adapter: it records every call with
/// the real time it came at, and answers requests at once with <see cref="Answer"/> or, when that
/// is null, holds them until the test answers with <see cref="AnswerHeld"/>.
/// </summary>
sealed class FakeAdNetwork(HeadlessHost host, Networks network, params AdType[] kinds) : IAdNetwork
{
    readonly HashSet<AdType> _kinds = [.. kinds];
    readonly List<AdLoadCallback> _held = new();

    public Networks Network { get; set; } = network;
    public IReadOnlySet<AdType> SupportedAdTypes => _kinds;
    public bool IsInitialized => true;

    /// <summary>The answer to every request; null holds them.</summary>
    public (bool Success, string Message, AdRequestRefusal Refusal)? Answer { get; set; } = (false, "no fill", AdRequestRefusal.None);

    /// <summary>What a hide or destroy reports, with its placement.</summary>
    public PlacementNames HidePlacement { get; set; } = PlacementNames.MediumRectangle;

    public List<(AdType Kind, double At)> Requests { get; } = new();
    public List<AdType> Hides { get; } = new();
    public List<AdType> Destroys { get; } = new();

    public void Initialize(Action<bool, string> onComplete) => onComplete(true, $"{Network} started");

    public void RequestAd(AdType adType, AdLoadCallback callbacks)
    {
        Requests.Add((adType, host.Clock.Now));
        if (Answer is { } a) callbacks(a.Success, a.Message, a.Refusal);
        else _held.Add(callbacks);
    }

    public void AnswerHeld(bool success, string message, AdRequestRefusal refusal = AdRequestRefusal.None)
    {
        AdLoadCallback[] held = [.. _held];
        _held.Clear();
        foreach (AdLoadCallback callback in held) callback(success, message, refusal);
    }

    public bool IsAdAvailable(AdType adType) => false;

    public void ShowAd(AdType adType, PlacementNames placement, AdInteractionCallback callbacks)
        => callbacks(AdEventType.AdFailedToShow, placement, "fake shows nothing");

    public AdState GetAdState(AdType adType) => _kinds.Contains(adType) ? AdState.NotLoaded : AdState.Unsupported;
    public void SetAdState(AdType adType, AdState state) { }

    public void HideAd(AdType adType, AdInteractionCallback callbacks)
    {
        Hides.Add(adType);
        callbacks(AdEventType.AdHidden, HidePlacement, $"{adType} hidden");
    }

    public void DestroyAd(AdType adType, AdInteractionCallback callbacks)
    {
        Destroys.Add(adType);
        callbacks(AdEventType.AdDestroyed, HidePlacement, $"{adType} destroyed");
    }
}
