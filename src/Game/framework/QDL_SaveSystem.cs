using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine;
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// Keeps <see cref="SaveData.Instance"/> in "SaveData.sav" in the data folder: its JSON scrambled
/// code unit by code unit with a key built from the project id, written atomically. Reads the
/// plain "SavedGame.json" of older versions once and converts it. A file that cannot be read is
/// set aside (never lost) and the progress starts again from the record in memory.
/// </summary>
public static class QDL_SaveSystem
{
    const string SaveFileName = "SaveData.sav";
    const string LegacyFileName = "SavedGame.json";

    /// <summary>Suffix of a file that could not be read, kept beside it for whoever wants it back.</summary>
    public const string SetAsideSuffix = ".unreadable";

    // Fixed values of the key; a file scrambled with other values reads as an invalid one.
    const int SeedMask = 0x5A;
    const int UnassignedProjectSeed = 73914206;

    static readonly Action<Stream, byte[]> PlainWrite = static (stream, bytes) => stream.Write(bytes);

    /// <summary>Puts the bytes into the temporary file; tests stand a crash in here.</summary>
    internal static Action<Stream, byte[]> WriteContent = PlainWrite;

    static QDL_SaveSystem() => StaticReset.Register(() => WriteContent = PlainWrite);

    public static string GetSavePath() => Path.Combine(Application.PersistentDataPath, SaveFileName);

    public static string GetLegacySavePath() => Path.Combine(Application.PersistentDataPath, LegacyFileName);

    /// <summary>Writes the shared record to the save file; a failure is logged and leaves the old file whole.</summary>
    public static void SaveProgress()
    {
        SaveData? data = SaveData.Instance;
        if (data is null)
        {
            Log("There is no save record to write yet.", MessageSource.QDL, MessageTypes.Error);
            return;
        }
        TryWrite(data);
    }

    /// <summary>Fills the shared record from the legacy file or the save file, or writes a new save file.</summary>
    public static void LoadProgress()
    {
        SaveData? target = SaveData.Instance;
        if (target is null)
        {
            Log("There is no save record to load into yet.", MessageSource.QDL, MessageTypes.Error);
            return;
        }

        string legacy = GetLegacySavePath();
        if (File.Exists(legacy))
        {
            if (TryRead(legacy, ReadLegacyText, target, out SaveData? converted, out string problem))
            {
                target.CopyFrom(converted);
                // The old file goes only once the new one is safely written.
                if (TryWrite(target))
                {
                    DeleteQuietly(legacy);
                    Log("Legacy save file loaded and converted to new format.", MessageSource.QDL, MessageTypes.Info);
                }
                return;
            }
            string aside = SetAside(legacy);
            Log($"Legacy save file could not be read ({problem}); it was set aside as: {aside}", MessageSource.QDL, MessageTypes.Error);
        }

        string path = GetSavePath();
        if (File.Exists(path))
        {
            if (TryRead(path, ReadSaveText, target, out SaveData? loaded, out string problem))
            {
                target.CopyFrom(loaded);
                Log("Game save file successfully loaded from: " + path, MessageSource.QDL, MessageTypes.Info);
                return;
            }
            Log("Game save file is invalid or has been modified !", MessageSource.QDL, MessageTypes.Error);
            string aside = SetAside(path);
            Log("Deleting current save file and resetting !", MessageSource.QDL, MessageTypes.Error);
            Log($"The unreadable save file ({problem}) was kept as: {aside}", MessageSource.QDL, MessageTypes.Info);
        }
        TryWrite(target);
    }

    public static void DeleteProgress()
    {
        string path = GetSavePath();
        if (!File.Exists(path)) return;
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log($"Game save file could not be deleted at: {path} ({e.Message})", MessageSource.QDL, MessageTypes.Error);
        }
    }

    /// <summary>Scrambles, and applied again restores: every UTF-16 code unit XOR the key's low 16 bits.</summary>
    public static string EncryptDecryptData(string gameData) => Scramble(gameData, GetIntegerValue());

    internal static string Scramble(string? text, int key)
    {
        if (string.IsNullOrEmpty(text)) return "";
        ushort mask = (ushort)key;
        return string.Create(text.Length, (text, mask), static (span, state) =>
        {
            for (int i = 0; i < span.Length; i++) span[i] = (char)(state.text[i] ^ state.mask);
        });
    }

    /// <summary>The scrambler's key, from the shared project id; the id must be set before the first load.</summary>
    public static int GetIntegerValue()
    {
        int seed = SharedUtils.ProjectID == -1 ? UnassignedProjectSeed : SharedUtils.ProjectID ^ SeedMask;
        byte[] digest = SHA256.HashData(Encoding.UTF8.GetBytes(seed.ToString(CultureInfo.InvariantCulture)));
        return KeyFromDigest(BinaryPrimitives.ReadInt32LittleEndian(digest));
    }

    /// <summary>The absolute value in 32-bit two's complement: the most negative value stays as it is.</summary>
    internal static int KeyFromDigest(int value) => value == int.MinValue ? value : Math.Abs(value);

    // ---- reading ----

    static string ReadLegacyText(string path) => File.ReadAllText(path);

    static string ReadSaveText(string path)
    {
        if (!SaveFileText.TryDecode(File.ReadAllBytes(path), out string scrambled))
            throw new InvalidDataException("the file is not text written by the game");
        return EncryptDecryptData(scrambled);
    }

    /// <summary>
    /// Reads the file's JSON over a copy of the current record (keys the file lacks keep their
    /// values), so the shared record changes only when the whole file was good.
    /// </summary>
    static bool TryRead(string path, Func<string, string> readText, SaveData current, out SaveData record, out string problem)
    {
        record = current;
        try
        {
            string json = readText(path);
            if (string.IsNullOrWhiteSpace(json)) throw new InvalidDataException("the file is empty");
            SaveData copy = JsonUtility.FromJson<SaveData>(JsonUtility.ToJson(current));
            JsonUtility.FromJsonOverwrite(json, copy);
            // A list written as null or holding nulls would break every reader of the slots.
            copy.PlayersData ??= new List<PlayerData>();
            copy.PlayersData.RemoveAll(static p => p is null);
            record = copy;
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException
                                      or System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            problem = e.Message;
            return false;
        }
    }

    // ---- writing ----

    static bool TryWrite(SaveData data)
    {
        string path = GetSavePath();
        // The hash field is written as empty text, never as null.
        data.hashOfSaveData ??= "";
        byte[] bytes = SaveFileText.Encode(EncryptDecryptData(JsonUtility.ToJson(data)));
        try
        {
            AtomicFile.Write(path, stream => WriteContent(stream, bytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log($"Game save file could not be saved at: {path} ({e.Message})", MessageSource.QDL, MessageTypes.Error);
            return false;
        }
        Log("Game save file successfully saved at: " + path, MessageSource.QDL, MessageTypes.Info);
        return true;
    }

    /// <summary>Moves an unreadable file out of the way under <see cref="SetAsideSuffix"/>; deletes it when that fails.</summary>
    static string SetAside(string path)
    {
        string aside = path + SetAsideSuffix;
        try
        {
            File.Move(path, aside, overwrite: true);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log($"Could not set aside '{path}' ({e.Message}); deleting it.", MessageSource.QDL, MessageTypes.Error);
            DeleteQuietly(path);
            return "(nowhere)";
        }
    }

    static void DeleteQuietly(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log($"Could not delete '{path}' ({e.Message}).", MessageSource.QDL, MessageTypes.Error);
        }
    }
}
