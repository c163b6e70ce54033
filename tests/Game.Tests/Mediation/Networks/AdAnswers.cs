/*
 * Keeps load answers and interaction events in two lists in order of arrival, so a test can pass
 * the callbacks first and assert afterwards.
 */
using TamberGames.Plexa;
using TamberGames.Shared;

namespace Game.Tests.Mediation.NetworkAdapters;

/// <summary>Records what an adapter answers through its two callbacks.</summary>
public sealed class AdAnswers
{
    public readonly List<(bool Success, string Message, AdRequestRefusal Refusal)> Loads = new();
    public readonly List<(AdEventType Event, PlacementNames Placement, string Message)> Events = new();

    /// <summary>
    /// Each read builds a new delegate, but all append to the same list.
    /// </summary>
    public AdLoadCallback Load => (success, message, refusal) => Loads.Add((success, message, refusal));
    public AdInteractionCallback Interaction => (eventType, placement, message) => Events.Add((eventType, placement, message));

    public IEnumerable<AdEventType> EventTypes => Events.Select(e => e.Event);
}
