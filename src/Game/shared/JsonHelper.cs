using Engine;

/// <summary>Arrays of records as JSON, through a one-field wrapper: {"Data": [...]}.</summary>
public static class JsonHelper
{
    public sealed class Wrapper<T>
    {
        public T[]? Data;
    }

    /// <summary>The wrapped array; empty when the text holds none. Malformed text throws <see cref="ArgumentException"/>.</summary>
    public static T[] FromJson<T>(string json)
        => JsonUtility.FromJson<Wrapper<T>?>(json)?.Data ?? [];

    public static string ToJson<T>(T[] array) => ToJson(array, prettyPrint: false);

    public static string ToJson<T>(T[] array, bool prettyPrint)
        => JsonUtility.ToJson(new Wrapper<T> { Data = array }, prettyPrint);
}
