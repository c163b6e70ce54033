using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine;
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// Keeps <see cref="SaveData.Instance"/> in "SaveData.sav" in the data folder: its JSON scrambled
/// code unit by code unit with a key built from the project id. Saves are written on a worker,
/// atomically and in order, so a frame never waits for the disk; reading waits for the writes
/// asked for before it. Reads the plain "SavedGame.json" of older versions once and converts it.
/// A file that cannot be read is set aside (never lost) and the progress starts again from the
/// record in memory.
/// </summary>
public static class QDL_SaveSystem
{
    const string SaveFileName = "SaveData.sav";
    const string LegacyFileName = "SavedGame.json";

    /// <summary>What a file that could not be read is set aside as, beside it (see <see cref="SetAsideFiles"/>).</summary>
    public const string SetAsideKind = "unreadable";

    // Fixed values of the key; a file scrambled with other values reads as an invalid one.
    const int SeedMask = 0x5A;
    const int UnassignedProjectSeed = 73914206;

    /// <summary>Puts the bytes into the temporary file (on the writer's worker); tests stand a crash in here.</summary>
    internal static Action<Stream, byte[]> WriteContent = FileWrites.PlainContent;

    static QDL_SaveSystem() => StaticReset.Register(static () => WriteContent = FileWrites.PlainContent);

    public static string GetSavePath() => Path.Combine(Application.PersistentDataPath, SaveFileName);

    public static string GetLegacySavePath() => Path.Combine(Application.PersistentDataPath, LegacyFileName);

    /// <summary>
    /// Writes the shared record to the save file on a worker, as it is now; the outcome is logged
    /// on a later frame. A failure leaves the old file whole.
    /// </summary>
    public static void SaveProgress()
    {
        SaveData? data = SaveData.Instance;
        if (data is null)
        {
            Log("There is no save record to write yet.", MessageSource.QDL, MessageTypes.Error);
            return;
        }
        Write(data);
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

        string path = GetSavePath();
        // Saves still on their way to the disk land first, so the file read is the latest.
        FileWrites.WaitFor(path);

        string legacy = GetLegacySavePath();
        if (File.Exists(legacy))
        {
            if (TryRead(legacy, ReadLegacyText, target, out SaveData? converted, out string problem))
            {
                target.CopyFrom(converted);
                // The old file goes only once the new one is safely written.
                if (WriteAndWait(target))
                {
                    DeleteQuietly(legacy);
                    Log("Legacy save file loaded and converted to new format.", MessageSource.QDL, MessageTypes.Info);
                }
                return;
            }
            string aside = SetAside(legacy);
            Log($"Legacy save file could not be read ({problem}); it was set aside as: {aside}", MessageSource.QDL, MessageTypes.Error);
        }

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
        WriteAndWait(target);
    }

    /// <summary>Deletes the save file, after the saves asked for before and in place of any still waiting.</summary>
    public static void DeleteProgress()
    {
        string path = GetSavePath();
        FileWrites.Delete(path, failure =>
        {
            if (failure is not null)
                Log($"Game save file could not be deleted at: {path} ({failure.Message})", MessageSource.QDL, MessageTypes.Error);
        });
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

    /// <summary>Queues the record's file text as it is now; true once the write succeeded (known only after a wait).</summary>
    static Func<bool> Write(SaveData data)
    {
        string path = GetSavePath();
        // The hash field is written as empty text, never as null.
        data.hashOfSaveData ??= "";
        byte[] bytes = SaveFileText.Encode(EncryptDecryptData(JsonUtility.ToJson(data)));
        bool saved = false;
        FileWrites.Write(path, bytes, failure =>
        {
            saved = failure is null;
            if (saved) Log("Game save file successfully saved at: " + path, MessageSource.QDL, MessageTypes.Info);
            else Log($"Game save file could not be saved at: {path} ({failure!.Message})", MessageSource.QDL, MessageTypes.Error);
        }, WriteContent);
        return () => saved;
    }

    /// <summary>Loading is synchronous (start-up and reset): its own writes are done before it returns.</summary>
    static bool WriteAndWait(SaveData data)
    {
        Func<bool> saved = Write(data);
        FileWrites.WaitFor(GetSavePath());
        return saved();
    }

    /// <summary>Moves an unreadable file out of the way, beside the ones set aside before; deletes it when that fails.</summary>
    static string SetAside(string path)
    {
        if (SetAsideFiles.Move(path, SetAsideKind, out string problem) is { } aside) return aside;
        Log($"Could not set aside '{path}' ({problem}); deleting it.", MessageSource.QDL, MessageTypes.Error);
        DeleteQuietly(path);
        return "(nowhere)";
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
