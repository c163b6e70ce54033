using TamberGames.Shared;

namespace TamberGames.Plexa;

/// <summary>An adapter's report of one event of a show, hide or destroy; full-screen ads report several over their life.</summary>
public delegate void AdInteractionCallback(AdEventType eventType, PlacementNames placement, string message);
