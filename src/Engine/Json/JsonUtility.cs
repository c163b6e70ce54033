using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// JSON for plain records: public instance fields by exact name in declaration order,
/// properties ignored, enums as numbers. Malformed text throws <see cref="ArgumentException"/>.
/// </summary>
public static class JsonUtility
{
    static readonly JsonSerializerOptions Compact = Create(indented: false);
    static readonly JsonSerializerOptions Indented = Create(indented: true);

    static JsonSerializerOptions Create(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            PropertyNameCaseInsensitive = false,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
        };
        options.MakeReadOnly();
        return options;
    }

    static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is not FieldInfo field || field.IsInitOnly)
                info.Properties.RemoveAt(i);
        }
        // The serializer lists a derived type's members before its base's; records read and
        // write base fields first, each type's in declaration (metadata) order.
        JsonPropertyInfo[] ordered = info.Properties
            .OrderBy(p => Depth(((FieldInfo)p.AttributeProvider!).DeclaringType!))
            .ThenBy(p => ((FieldInfo)p.AttributeProvider!).MetadataToken)
            .ToArray();
        info.Properties.Clear();
        foreach (JsonPropertyInfo p in ordered) info.Properties.Add(p);
    }

    static int Depth(Type type)
    {
        int depth = 0;
        for (Type? t = type.BaseType; t is not null; t = t.BaseType) depth++;
        return depth;
    }

    public static string ToJson(object? value, bool prettyPrint = false)
    {
        if (value is null) return "";
        return JsonSerializer.Serialize(value, value.GetType(), prettyPrint ? Indented : Compact);
    }

    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T))!;

    public static object? FromJson(string json, Type type)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try { return JsonSerializer.Deserialize(json, type, Compact); }
        catch (JsonException e) { throw new ArgumentException($"JSON parse error: {e.Message}", nameof(json), e); }
    }

    /// <summary>Sets the fields named in the text on an existing record; the others keep their values.</summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (string.IsNullOrWhiteSpace(json)) return;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new ArgumentException("JSON is not an object", nameof(json));
            // Every value is read before any is set, so text that fails part way changes nothing.
            var values = new List<(FieldInfo Field, object? Value)>();
            foreach (FieldInfo field in target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                if (field.IsInitOnly) continue;
                if (!doc.RootElement.TryGetProperty(field.Name, out JsonElement value)) continue;
                values.Add((field, value.Deserialize(field.FieldType, Compact)));
            }
            foreach ((FieldInfo field, object? value) in values) field.SetValue(target, value);
        }
        catch (JsonException e) { throw new ArgumentException($"JSON parse error: {e.Message}", nameof(json), e); }
    }
}
