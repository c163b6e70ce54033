/*
 * Checks that progress survives the trip from SaveData.Instance through JSON, scrambling and byte
 * encoding to disk and back, and what happens when that trip fails. Tests set fields on the shared
 * SaveData.Instance, call SaveProgress, swap in a new SaveData and call LoadProgress, so values
 * seen afterwards come from disk and not from memory. Saving hands the write to a worker, so
 * ReadFileJson waits for pending writes before it opens the file. Tests of failed or slow disks
 * replace the static WriteContent hook before they save. The project ID, the current record and
 * the hook are static state, set before the calls that use them.
 */
using System.Text;
using TamberGames.Shared;

namespace Game.Tests.Framework;

public class SaveSystemTests : GameTest
{
    /// <summary>
    /// Runs before every test case, since xUnit builds a new instance for each; the ID and record
    /// are static and would otherwise carry over from the case before.
    /// </summary>
    public SaveSystemTests()
    {
        SharedUtils.ProjectID = 1;
        SaveData.Instance = new SaveData();
    }

    static string SavePath => QDL_SaveSystem.GetSavePath();
    static string LegacyPath => QDL_SaveSystem.GetLegacySavePath();

    /// <summary>The record the save file holds now, read the way a new start reads it.</summary>
    SaveData ReadFile() => JsonUtility.FromJson<SaveData>(ReadFileJson());

    /// <summary>
    /// Undoes the save in reverse order: wait for the worker, turn the bytes back into scrambled
    /// text, then unscramble it. The unscrambling uses the current project's key, so ProjectID must
    /// still be the one the file was saved under.
    /// </summary>
    string ReadFileJson()
    {
        Host.WaitForWrites();
        Assert.True(SaveFileText.TryDecode(File.ReadAllBytes(SavePath), out string scrambled));
        return QDL_SaveSystem.EncryptDecryptData(scrambled);
    }

    static string[] SetAside(string path) => SetAsideFiles.Find(path, QDL_SaveSystem.SetAsideKind);

    /// <summary>
    /// The hash is blanked because the saved text carries an empty hashOfSaveData; with any other
    /// value here the whole-text comparisons would fail.
    /// </summary>
    static string DefaultsJson => JsonUtility.ToJson(new SaveData { hashOfSaveData = "" });

    /// <summary>
    /// The keys cover both surrogate halves, their edges and plain values. Scrambling can yield
    /// text that is not valid UTF-16, so the file encoding must keep lone code units exactly.
    /// </summary>
    [Theory]
    [InlineData(0xD800)] // every character becomes a high surrogate
    [InlineData(0xDC00)] // every character becomes a low surrogate
    [InlineData(0xDBFF)]
    [InlineData(0xFFFF)]
    [InlineData(0x1234)]
    [InlineData(0x007F)]
    [InlineData(int.MinValue)] // low bits 0: the text stays as it is
    public void Every_key_round_trips_the_code_units_through_the_file_text(int key)
    {
        string json = DefaultsJson;
        string scrambled = QDL_SaveSystem.Scramble(json, key);

        Assert.True(SaveFileText.TryDecode(SaveFileText.Encode(scrambled), out string read));
        Assert.Equal(scrambled, read);
        Assert.Equal(json, QDL_SaveSystem.Scramble(read, key));
    }

    [Fact]
    public void Plain_UTF8_would_lose_the_surrogate_keys_but_other_keys_stay_plain_UTF8()
    {
        // The default UTF-8 encoder replaces a lone surrogate with U+FFFD, so the text read back
        // differs. This is why SaveFileText needs an encoding of its own for such keys.
        string lone = QDL_SaveSystem.Scramble(DefaultsJson, 0xD800);
        Assert.NotEqual(lone, Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(lone)));

        // This key yields no surrogates, and then the file bytes must equal ordinary UTF-8.
        string plain = QDL_SaveSystem.Scramble(DefaultsJson, 0x1234);
        Assert.Equal(Encoding.UTF8.GetBytes(plain), SaveFileText.Encode(plain));
    }

    /// <summary>
    /// Digest -5 gives key 5, but int.MinValue has no positive counterpart in an int, so it must
    /// come back unchanged rather than overflow.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, int.MinValue)]
    [InlineData(-5, 5)]
    [InlineData(7, 7)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Key_is_the_absolute_digest_value_with_the_most_negative_kept(int digest, int key)
        => Assert.Equal(key, QDL_SaveSystem.KeyFromDigest(digest));

    [Theory]
    [InlineData("")]
    [InlineData("{\"Mission\":3}")]
    public void Scrambling_twice_gives_back_the_text(string text)
        => Assert.Equal(text, QDL_SaveSystem.EncryptDecryptData(QDL_SaveSystem.EncryptDecryptData(text)));

    [Fact]
    public void A_project_whose_key_makes_lone_surrogates_keeps_its_progress()
    {
        // Tries IDs from 2 upwards until the low 16 bits of the key fall in the surrogate range.
        // The predicate sets ProjectID itself because the key is computed from the current ID;
        // First throws if no ID in the range fits.
        SharedUtils.ProjectID = Enumerable.Range(2, 200_000).First(id =>
        {
            SharedUtils.ProjectID = id;
            return char.IsSurrogate((char)(ushort)QDL_SaveSystem.GetIntegerValue());
        });
        SaveData.Instance!.Mission = 12;
        SaveData.Instance.Cash = 4500;
        // One unlocked and one locked slot, so a lost flag or a swapped order would show.
        SaveData.Instance.PlayersData = [new PlayerData(true), new PlayerData(false)];
        QDL_SaveSystem.SaveProgress();

        SaveData.Instance = new SaveData();
        QDL_SaveSystem.LoadProgress();

        Assert.Equal(12, SaveData.Instance.Mission);
        Assert.Equal(4500, SaveData.Instance.Cash);
        Assert.Equal([true, false], SaveData.Instance.PlayersData.Select(p => p.isUnlocked));
    }

    [Fact]
    public void First_start_writes_the_defaults()
    {
        QDL_SaveSystem.LoadProgress();

        Assert.Equal(DefaultsJson, ReadFileJson());
        SaveData saved = ReadFile();
        Assert.Equal(4f, saved.Sensitivity);
        Assert.True(saved.FitnessCleared && saved.ShootingCleared && saved.DrivingCleared);
        // Pins the start of the JSON text: the field order, and whole floats written without a
        // decimal point.
        Assert.StartsWith("{\"Sensitivity\":4,\"MusicVolume\":1,", ReadFileJson());
        Assert.Contains("\"hashOfSaveData\":\"\"", ReadFileJson());
    }

    [Fact]
    public void Legacy_file_is_converted_once_and_wins_over_the_save_file()
    {
        SaveData.Instance!.Mission = 9;
        QDL_SaveSystem.SaveProgress();
        File.WriteAllText(LegacyPath, "{\"Mission\":5,\"Cash\":300}");
        SaveData.Instance = new SaveData();

        QDL_SaveSystem.LoadProgress();

        // The legacy text has no Sensitivity, so that field must keep its default of 4, while
        // Mission comes from the legacy 5 and not the saved 9.
        Assert.Equal((5, 300, 4f), (SaveData.Instance.Mission, SaveData.Instance.Cash, SaveData.Instance.Sensitivity));
        Assert.False(File.Exists(LegacyPath));
        Assert.Equal((5, 300), (ReadFile().Mission, ReadFile().Cash));
        Assert.Contains("[QUADREL] Legacy save file loaded and converted to new format.", Lines(LogLevel.Info));
    }

    [Fact]
    public void Broken_legacy_file_is_set_aside_and_the_save_file_still_loads()
    {
        SaveData.Instance!.Mission = 9;
        QDL_SaveSystem.SaveProgress();
        File.WriteAllText(LegacyPath, "{\"Mission\":");
        SaveData.Instance = new SaveData();

        QDL_SaveSystem.LoadProgress();
        // The second load finds no legacy file any more, so there must still be just one error and
        // one file set aside.
        QDL_SaveSystem.LoadProgress();

        Assert.Equal(9, SaveData.Instance.Mission);
        Assert.False(File.Exists(LegacyPath));
        Assert.Equal("{\"Mission\":", File.ReadAllText(Assert.Single(SetAside(LegacyPath))));
        Assert.Single(Lines(LogLevel.Error), l => l.Contains("Legacy save file could not be read"));
    }

    /// <summary>A change made to a save file on disk, named for the test list.</summary>
    public sealed record Tamper(string Name, Func<byte[], byte[]> Apply)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The last case is well-formed file text under a wrong key. Its Mission is 3 rather than 0, so
    /// it would differ from the defaults if it were accepted.
    /// </summary>
    public static TheoryData<Tamper> Tampering =>
    [
        new Tamper("one byte flipped in the middle", b => { b[b.Length / 2] ^= 0xFF; return b; }),
        new Tamper("cut in half", b => b[..(b.Length / 2)]),
        new Tamper("empty", _ => []),
        new Tamper("another project's key", _ => SaveFileText.Encode(QDL_SaveSystem.Scramble(DefaultsJson.Replace("\"Mission\":0", "\"Mission\":3"), 0x4242))),
    ];

    [Theory]
    [MemberData(nameof(Tampering))]
    public void Unreadable_save_file_is_kept_aside_and_the_progress_resets(Tamper tamper)
    {
        SaveData.Instance!.Mission = 7;
        QDL_SaveSystem.SaveProgress();
        // The worker must be done before the file is changed by hand; a late write would replace
        // the tampered bytes.
        Host.WaitForWrites();
        byte[] tampered = tamper.Apply(File.ReadAllBytes(SavePath));
        File.WriteAllBytes(SavePath, tampered);
        SaveData.Instance = new SaveData();

        QDL_SaveSystem.LoadProgress();

        Assert.Equal(0, SaveData.Instance.Mission);
        Assert.Equal(DefaultsJson, ReadFileJson());
        Assert.Equal(tampered, File.ReadAllBytes(Assert.Single(SetAside(SavePath))));
        Assert.Equal(["[QUADREL] Game save file is invalid or has been modified !", "[QUADREL] Deleting current save file and resetting !"],
            Lines(LogLevel.Error).ToArray());
    }

    [Fact]
    public void A_write_that_dies_half_way_leaves_the_last_save_whole_and_logs_an_error()
    {
        SaveData.Instance!.Mission = 3;
        QDL_SaveSystem.SaveProgress();
        Host.WaitForWrites();
        // Stands in for a full disk: half the bytes reach the stream, then the write throws.
        QDL_SaveSystem.WriteContent = (stream, bytes) =>
        {
            stream.Write(bytes, 0, bytes.Length / 2);
            throw new IOException("No space left on device");
        };

        SaveData.Instance.Mission = 4;
        QDL_SaveSystem.SaveProgress();

        // Mission 4 was lost with the failed write, so the file still holds 3. The listing below
        // also proves that no partial file stays beside it.
        Assert.Equal(3, ReadFile().Mission);
        Assert.Equal([SavePath], Directory.GetFiles(Path.GetDirectoryName(SavePath)!, "SaveData*"));
        Assert.Single(Lines(LogLevel.Error), l => l.Contains("Game save file could not be saved at: ") && l.Contains("No space left on device"));
    }

    [Fact]
    public void Each_unreadable_save_is_kept_apart_and_only_the_last_few_stay()
    {
        var tampered = new List<byte[]>();
        // Makes two more broken saves than are kept, each with its own text, so the two oldest
        // must be gone and the rest must be listed oldest first.
        for (int i = 0; i < SetAsideFiles.Kept + 2; i++)
        {
            byte[] bytes = Encoding.UTF8.GetBytes($"not a save {i}");
            File.WriteAllBytes(SavePath, bytes);
            tampered.Add(bytes);
            SaveData.Instance = new SaveData();
            QDL_SaveSystem.LoadProgress();
        }

        string[] kept = SetAside(SavePath);
        Assert.Equal(tampered.TakeLast(SetAsideFiles.Kept), kept.Select(File.ReadAllBytes));
        Assert.Equal(DefaultsJson, ReadFileJson());
    }

    /// <summary>Holds the save writer's worker inside a write until released, counting the writes.</summary>
    sealed class HeldWrites : IDisposable
    {
        /// <summary>
        /// Stays set once released, so later writes pass straight through; only those that arrive
        /// before the release are held.
        /// </summary>
        readonly ManualResetEventSlim _release = new();
        readonly SemaphoreSlim _entered = new(0);
        int _count;

        /// <summary>
        /// Signals before it blocks, so a test knows the worker is inside the write while nothing
        /// is in the stream yet. The wait is bounded: after ten seconds the assertion throws
        /// instead of hanging the worker.
        /// </summary>
        public HeldWrites() => QDL_SaveSystem.WriteContent = (stream, bytes) =>
        {
            Interlocked.Increment(ref _count);
            _entered.Release();
            Assert.True(_release.Wait(TimeSpan.FromSeconds(10)), "the test never let the write go on");
            stream.Write(bytes);
        };

        public int Count => Volatile.Read(ref _count);
        public void WaitUntilWriting() => Assert.True(_entered.Wait(TimeSpan.FromSeconds(10)), "no write began");
        public void Release() => _release.Set();
        /// <summary>
        /// Frees a held worker even when the test fails before calling Release; setting the event
        /// twice does no harm.
        /// </summary>
        public void Dispose() => _release.Set();
    }

    [Fact]
    public void A_save_does_not_wait_for_the_disk_and_saves_meanwhile_are_coalesced()
    {
        using var held = new HeldWrites();
        SaveData.Instance!.Mission = 1;
        QDL_SaveSystem.SaveProgress();
        // Without this wait the worker might not have picked up mission 1 yet, and the count of
        // two writes below would not be certain.
        held.WaitUntilWriting();

        for (int mission = 2; mission <= 20; mission++)
        {
            SaveData.Instance.Mission = mission;
            QDL_SaveSystem.SaveProgress();
        }
        Assert.False(File.Exists(SavePath));
        Assert.DoesNotContain(Lines(LogLevel.Info), l => l.Contains("successfully saved"));

        held.Release();
        Assert.Equal(20, ReadFile().Mission);
        // Twenty saves make two writes: the held one with mission 1, then one for missions 2 to 20
        // that carries only the latest record.
        Assert.Equal(2, held.Count);
        Assert.Equal(2, Lines(LogLevel.Info).Count(l => l.Contains("Game save file successfully saved at: ")));
    }

    [Fact]
    public void Quitting_waits_for_the_last_save()
    {
        string path = SavePath;
        var held = new HeldWrites();
        SaveData.Instance!.Mission = 6;
        QDL_SaveSystem.SaveProgress();
        held.WaitUntilWriting();
        // Let go a little later from another thread: a quit that did not wait would find no file.
        var release = new Thread(() =>
        {
            Thread.Sleep(100);
            held.Release();
        });
        release.Start();

        Host.World.Shutdown();

        // Reads the file directly, since ReadFileJson would wait for the writes itself and hide a
        // shutdown that did not.
        Assert.True(SaveFileText.TryDecode(File.ReadAllBytes(path), out string scrambled));
        Assert.Contains("\"Mission\":6,", QDL_SaveSystem.EncryptDecryptData(scrambled));
        release.Join();
    }

    [Fact]
    public void A_reset_deletes_after_the_saves_before_it_and_loads_the_defaults()
    {
        SaveData.Instance!.Mission = 8;
        QDL_SaveSystem.SaveProgress();
        // Called with the save possibly still pending: if the delete overtook it, the file with
        // mission 8 would come back and be loaded.
        QDL_SaveSystem.DeleteProgress();
        SaveData.Instance = new SaveData();
        QDL_SaveSystem.LoadProgress();

        Assert.Equal(0, SaveData.Instance.Mission);
        Assert.Equal(DefaultsJson, ReadFileJson());
    }

    [Fact]
    public void Removing_more_coins_than_held_keeps_the_balance_and_still_saves()
    {
        SaveData.Instance!.Coins = 30;
        SaveData.Instance.RemoveCoins(50);
        Assert.Equal(30, SaveData.Instance.Coins);
        // The test never calls SaveProgress here, so the file shows that the refused removal saved
        // by itself.
        Assert.Equal(30, ReadFile().Coins);

        new SaveData().AddGems(5);
        Assert.Equal(5, ReadFile().Gems);
    }

    [Fact]
    public void Reading_a_file_with_a_null_slot_list_gives_an_empty_list()
    {
        // An explicit null differs from a missing field, since it can overwrite the list the
        // constructor made; Assert.Empty also fails on null.
        File.WriteAllText(LegacyPath, "{\"PlayersData\":null,\"Coins\":2}");
        QDL_SaveSystem.LoadProgress();
        Assert.Empty(SaveData.Instance!.PlayersData);
        Assert.Equal(2, SaveData.Instance.Coins);
    }
}
