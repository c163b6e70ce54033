using System.Globalization;

namespace Engine;

/// <summary>Fields of a form posted as application/x-www-form-urlencoded, in the order they were added.</summary>
public sealed class WebForm
{
    internal readonly List<KeyValuePair<string, string>> Fields = new();

    public void AddField(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Fields.Add(new KeyValuePair<string, string>(name, value ?? ""));
    }

    public void AddField(string name, int value) => AddField(name, value.ToString(CultureInfo.InvariantCulture));

    public int Count => Fields.Count;
}
