/*
 * Carries one event from the SDK's static calls to the service in use, which either keeps the
 * object in a list or serializes it to a JSON line. The desktop service joins that JSON onto an
 * object already holding "time" and "session", so no property here may take those names.
 */
using System.Text.Json.Serialization;

namespace Kits.GameAnalytics;

/// <summary>
/// One event as the SDK records it: the category ("design", "progression", "resource" or "ad")
/// with the fields of that category; the others stay null.
/// </summary>
public sealed record AnalyticsEvent
{
    /// <summary>
    /// Written even when null, unlike the optional fields, so the JSON is never "{}" and the
    /// desktop service's join after a comma stays valid.
    /// </summary>
    [JsonPropertyName("category")] public required string Category { get; init; }
    [JsonPropertyName("event_id"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? EventId { get; init; }
    /// <summary>
    /// Holds the enum member's name from ToString, so renaming a member changes the written data.
    /// </summary>
    [JsonPropertyName("status"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? Status { get; init; }
    [JsonPropertyName("progression_01"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? Progression01 { get; init; }
    [JsonPropertyName("progression_02"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? Progression02 { get; init; }
    /// <summary>
    /// Only null is omitted: a score of 0 is still written as "score":0. The two-progression
    /// overload leaves it null.
    /// </summary>
    [JsonPropertyName("score"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? Score { get; init; }
    /// <summary>
    /// ResourceFlowType.Sink becomes "Sink"; Undefined is written as "Undefined", not left out.
    /// </summary>
    [JsonPropertyName("flow"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? Flow { get; init; }
    [JsonPropertyName("currency"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? Currency { get; init; }
    [JsonPropertyName("amount"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public float? Amount { get; init; }
    [JsonPropertyName("item_type"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? ItemType { get; init; }
    [JsonPropertyName("item_id"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? ItemId { get; init; }
    [JsonPropertyName("ad_action"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? AdAction { get; init; }
    [JsonPropertyName("ad_type"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? AdType { get; init; }
    [JsonPropertyName("ad_sdk_name"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? AdSdkName { get; init; }
    [JsonPropertyName("ad_placement"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? AdPlacement { get; init; }
}
