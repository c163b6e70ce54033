namespace Kits.GameAnalytics;

/// <summary>Which page of the analytics settings the editor shows.</summary>
public enum InspectorStates
{
    Basic = 0,
    Account = 1,
    Setup = 2,
    Advanced = 3,
}
