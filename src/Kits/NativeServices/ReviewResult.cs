namespace Kits.NativeServices;

/// <summary>What came of a request for the store's in-app review prompt.</summary>
public enum ReviewResult
{
    /// <summary>The store's prompt was shown (whether the player rated is not reported).</summary>
    Shown,
    /// <summary>The player said no at the confirmation step.</summary>
    Declined,
    /// <summary>No store prompt here: open the store page instead.</summary>
    NotAvailable,
}
