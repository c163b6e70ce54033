namespace Engine;

/// <summary>Stored per-device values: ints, floats and strings by key (one key holds one type).</summary>
public static class Preferences
{
    static PreferenceStore S => World.Current.Preferences;

    public static bool HasKey(string key) => S.Has(key);
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => S.Set(key, value);
    public static void SetFloat(string key, float value) => S.Set(key, value);
    public static void SetString(string key, string value) => S.Set(key, value ?? "");
    public static void DeleteKey(string key) => S.Delete(key);
    public static void DeleteAll() => S.DeleteAll();

    /// <summary>Writes now; otherwise changes are written at the end of the frame.</summary>
    public static void Save() => S.Save();
}
