using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>
/// A project record as it may be written to the log: every value under an "AdIds" object and
/// every "signature" is replaced by a mask; the rest stays as it came.
/// </summary>
public static class ProjectRecordMask
{
    public const string Masked = "***";

    /// <summary>The masked record; text that is not JSON is not written at all.</summary>
    public static string Mask(string json)
    {
        JsonNode? root;
        try { root = JsonNode.Parse(json); }
        catch (JsonException) { return "(not JSON)"; }
        if (root is null) return "null";
        Walk(root, masking: false);
        return root.ToJsonString();
    }

    static void Walk(JsonNode node, bool masking)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (string key in obj.Select(p => p.Key).ToArray())
                {
                    JsonNode? value = obj[key];
                    bool maskHere = masking || key.Equals("AdIds", StringComparison.OrdinalIgnoreCase);
                    if (key.Equals("signature", StringComparison.OrdinalIgnoreCase) || (maskHere && value is JsonValue))
                        obj[key] = MaskOf(value);
                    else if (value is not null)
                        Walk(value, maskHere);
                }
                break;
            case JsonArray array:
                for (int i = 0; i < array.Count; i++)
                {
                    JsonNode? item = array[i];
                    if (masking && item is JsonValue) array[i] = MaskOf(item);
                    else if (item is not null) Walk(item, masking);
                }
                break;
        }
    }

    /// <summary>An empty or missing value gives nothing away and stays, so a tester still sees which ids are unset.</summary>
    static JsonNode? MaskOf(JsonNode? value)
    {
        if (value is null) return null;
        if (value is JsonValue v && v.TryGetValue(out string? text) && text.Length == 0) return JsonValue.Create("");
        return JsonValue.Create(Masked);
    }
}
