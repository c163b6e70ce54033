/*
 * Builds typed records from JSON text by reflection and writes them back through System.Text.Json.
 * FromJson parses the text and hands the root to Read, which picks a reader by target type; the
 * array, list and object readers call Read again for their items and members, so recursion follows
 * the nesting. A path such as Project.AdConfigs[0].Platform grows on the way down and is used only
 * in error messages. The state kept between calls is the serializer options and the member cache.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace TamberGames.Shared;

/// <summary>
/// JSON for the records of the project service, the campaign cache and the remote configuration.
/// Reading fills public read-write properties and public fields: a key with the member's exact
/// name wins, otherwise a key that differs only in letter case; keys that match no member are
/// ignored and a missing key leaves the member at its constructor value. Text that is not JSON,
/// or a value of the wrong kind, throws <see cref="ArgumentException"/>: the caller decides.
/// </summary>
public static class RecordJson
{
    /// <summary>
    /// The serializer skips public fields unless IncludeFields is set, and records such as
    /// ProjectMeta keep their data in fields.
    /// </summary>
    static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };
    static readonly JsonSerializerOptions Indented = new() { IncludeFields = true, WriteIndented = true };
    /// <summary>
    /// Filled by MembersOf on first use of a type; callers share the cached arrays, so they must
    /// not alter them.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Member[]> MembersByType = new();

    public static T? FromJson<T>(string json) => (T?)FromJson(json, typeof(T));

    public static object? FromJson(string json, Type type)
    {
        // Null text throws ArgumentNullException, which derives from ArgumentException, so a
        // caller can catch the one type for null, malformed and mismatched input.
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException e) { throw new ArgumentException($"JSON parse error: {e.Message}", nameof(json), e); }
        // The elements read from the document's own memory, so the whole result must be built
        // before it is disposed.
        using (doc) return Read(doc.RootElement, type, type.Name);
    }

    /// <summary>Public properties and fields by their own names; indented on request.</summary>
    public static string ToJson(object? value, bool indented = false)
        => value is null ? "null" : JsonSerializer.Serialize(value, value.GetType(), indented ? Indented : Compact);

    static object? Read(JsonElement element, Type type, string path)
    {
        // Nullable types are unwrapped only after the null test: for int? a JSON null gives null
        // and 5 is read as int, while a null for plain int throws.
        Type? underlying = Nullable.GetUnderlyingType(type);
        if (element.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType && underlying is null) throw Mismatch(element, type, path);
            return null;
        }
        type = underlying ?? type;

        if (type == typeof(string)) return element.ValueKind == JsonValueKind.String ? element.GetString() : throw Mismatch(element, type, path);
        // bool is also a primitive type, so it must be handled before the IsPrimitive test, or
        // ReadNumber would refuse true and false.
        if (type == typeof(bool))
        {
            return element.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Mismatch(element, type, path),
            };
        }
        if (type.IsEnum) return ReadEnum(element, type, path);
        if (type.IsPrimitive || type == typeof(decimal)) return ReadNumber(element, type, path);
        if (type.IsArray) return ReadArray(element, type.GetElementType()!, path);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(element, type, path);
        // Whatever is left is read as an object. Only arrays and List<> itself accept a JSON
        // array; a member typed IList<int> would end in a mismatch.
        return ReadObject(element, type, path);
    }

    static object ReadNumber(JsonElement element, Type type, string path)
    {
        if (element.ValueKind != JsonValueKind.Number) throw Mismatch(element, type, path);
        bool ok;
        object value;
        // The integer TryGet calls fail instead of rounding or wrapping, so 300 for a byte or 1.5
        // for an int becomes a mismatch.
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Int32: ok = element.TryGetInt32(out int i); value = i; break;
            case TypeCode.Int64: ok = element.TryGetInt64(out long l); value = l; break;
            case TypeCode.Int16: ok = element.TryGetInt16(out short s); value = s; break;
            case TypeCode.Byte: ok = element.TryGetByte(out byte b); value = b; break;
            case TypeCode.UInt32: ok = element.TryGetUInt32(out uint ui); value = ui; break;
            case TypeCode.Single: ok = element.TryGetSingle(out float f); value = f; break;
            case TypeCode.Double: ok = element.TryGetDouble(out double d); value = d; break;
            case TypeCode.Decimal: ok = element.TryGetDecimal(out decimal m); value = m; break;
            // Primitives without a case, such as ushort, ulong and char, are refused here even
            // when the number would fit.
            default: throw new ArgumentException($"JSON member '{path}': type {type.Name} is not supported");
        }
        return ok ? value : throw Mismatch(element, type, path);
    }

    static object ReadEnum(JsonElement element, Type type, string path)
    {
        // A whole number is accepted without checking that a member has it: 99 for Platforms gives
        // a value with no name. 1.5 fails both tests and throws.
        if (element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out long number))
            return Enum.ToObject(type, number);
        if (element.ValueKind == JsonValueKind.String && Enum.TryParse(type, element.GetString(), ignoreCase: true, out object? named))
            return named!;
        throw Mismatch(element, type, path);
    }

    static Array ReadArray(JsonElement element, Type itemType, string path)
    {
        if (element.ValueKind != JsonValueKind.Array) throw Mismatch(element, itemType.MakeArrayType(), path);
        var array = Array.CreateInstance(itemType, element.GetArrayLength());
        int index = 0;
        foreach (JsonElement item in element.EnumerateArray())
        {
            // A null item of a plain value type throws, so [1, null] fails for int[]; a null
            // object member, by contrast, is skipped.
            array.SetValue(Read(item, itemType, $"{path}[{index}]"), index);
            index++;
        }
        return array;
    }

    static IList ReadList(JsonElement element, Type listType, string path)
    {
        if (element.ValueKind != JsonValueKind.Array) throw Mismatch(element, listType, path);
        Type itemType = listType.GetGenericArguments()[0];
        // listType is already closed, for example List<AdConfig>, so the instance fits the member
        // it is assigned to, while items are added through the untyped IList.
        var list = (IList)Activator.CreateInstance(listType)!;
        int index = 0;
        foreach (JsonElement item in element.EnumerateArray())
            list.Add(Read(item, itemType, $"{path}[{index++}]"));
        return list;
    }

    static object ReadObject(JsonElement element, Type type, string path)
    {
        if (element.ValueKind != JsonValueKind.Object) throw Mismatch(element, type, path);
        object target;
        // A private parameterless constructor is enough. AdComplete, whose only constructor takes
        // arguments, is refused.
        try { target = Activator.CreateInstance(type, nonPublic: true)!; }
        catch (MissingMethodException) { throw new ArgumentException($"JSON member '{path}': {type.Name} has no parameterless constructor"); }

        foreach (Member member in MembersOf(type))
        {
            if (!TryFindKey(element, member.Name, out JsonElement value)) continue;
            // A null for a plain value member keeps the constructor's value rather than failing the record.
            if (value.ValueKind == JsonValueKind.Null && member.Type.IsValueType && Nullable.GetUnderlyingType(member.Type) is null) continue;
            member.Set(target, Read(value, member.Type, $"{path}.{member.Name}"));
        }
        return target;
    }

    /// <summary>The exact key wins wherever it stands; otherwise a key that differs only in case. A repeated key: the last one.</summary>
    static bool TryFindKey(JsonElement obj, string name, out JsonElement value)
    {
        // Both candidates are kept because the exact key may come later. For Id,
        // {"id":1,"Id":2,"ID":3} gives 2; without the exact key, {"id":1,"ID":3} gives 3.
        bool foundExact = false, foundLoose = false;
        JsonElement exact = default, loose = default;
        foreach (JsonProperty property in obj.EnumerateObject())
        {
            if (string.Equals(property.Name, name, StringComparison.Ordinal)) { exact = property.Value; foundExact = true; }
            else if (!foundExact && string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase)) { loose = property.Value; foundLoose = true; }
        }
        value = foundExact ? exact : loose;
        return foundExact || foundLoose;
    }

    /// <summary>
    /// Threads meeting on a new type may each run the factory, but all receive the one stored
    /// array.
    /// </summary>
    static Member[] MembersOf(Type type) => MembersByType.GetOrAdd(type, static t =>
    {
        var members = new List<Member>();
        // A property needs a public setter and no index parameters; one with a private setter is
        // passed over even if its key is present.
        foreach (PropertyInfo p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public))
            if (p.CanRead && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
                members.Add(new Member(p.Name, p.PropertyType, p.SetValue));
        foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public))
            if (!f.IsInitOnly) members.Add(new Member(f.Name, f.FieldType, f.SetValue));
        return members.ToArray();
    });

    /// <summary>
    /// Names the path and the kinds but not the value, since records such as AdIds carry secrets.
    /// </summary>
    static ArgumentException Mismatch(JsonElement element, Type type, string path)
        => new($"JSON member '{path}': a {element.ValueKind} value cannot be read as {type.Name}");

    /// <summary>
    /// Set takes the target, then the value, as SetValue does on both properties and fields, so
    /// ReadObject treats them alike.
    /// </summary>
    sealed record Member(string Name, Type Type, Action<object, object?> Set);
}
