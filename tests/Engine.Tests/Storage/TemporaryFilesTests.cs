/*
 * Checks the sweep that removes left-over temporary files against real files in a folder made for
 * one test. The constructor creates that folder, Put fills it, RemoveStale runs on it, and
 * Remaining lists what is left for comparison. Dispose ends the log capture and deletes the
 * folder. The last test ties the naming rule to the code that makes the names, so writer and sweep
 * cannot drift apart unnoticed.
 */
using System.Diagnostics;

namespace Engine.Tests.Storage;

public sealed class TemporaryFilesTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "temporaries-" + Guid.NewGuid().ToString("N"));
    readonly LogCapture _logs = Log.Capture();

    public TemporaryFilesTests() => Directory.CreateDirectory(_folder);

    string Put(string relative, DateTime? written = null)
    {
        string path = Path.Combine(_folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "x");
        if (written is { } at) File.SetLastWriteTimeUtc(path, at);
        return path;
    }

    /// <summary>The id of a process that has ended: the writer of a temporary left by a kill.</summary>
    static int EndedProcessId()
    {
        // Waiting before the id is returned is what makes the process an ended one; without it the
        // writer could still be running when the sweep looks.
        using var process = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        process.WaitForExit();
        return process.Id;
    }

    /// <summary>
    /// GetFiles promises no order, so the paths are sorted ordinally: capitals come before small
    /// letters, which puts SaveData.sav before a/b/c and 1A2B3C4D before 1a2b3c4d.
    /// </summary>
    string[] Remaining() => Directory.GetFiles(_folder, "*", SearchOption.AllDirectories)
        .Select(p => Path.GetRelativePath(_folder, p)).Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void Only_the_game_s_own_stale_temporaries_are_removed()
    {
        int ended = EndedProcessId();
        int self = Environment.ProcessId;
        Put($"SaveData.sav.{ended}.1a2b3c4d.tmp");
        Put($"preferences.json.{ended}.00ff00ff.tmp");
        Put($"tamberads/2/a.mp4.{ended}.deadbeef.part");
        Put("tamberads/3/b.mp4.0badc0de.part"); // an earlier build's download, without a process id
        Put($"SaveData.sav.{self}.0000aaaa.tmp", DateTime.UtcNow.AddHours(-2)); // a live id, but long ago
        Put($"SaveData.sav.{self}.12345678.tmp"); // being written right now
        Put("SaveData.sav");
        Put("notes.tmp");
        // The last four are near misses and must stay: four hex digits instead of eight, capital
        // hex digits, a further extension after .tmp, and a folder three levels down, where
        // tamberads/2 is only two.
        Put($"photo.{ended}.1234.tmp");
        Put($"photo.{ended}.1A2B3C4D.tmp");
        Put($"photo.{ended}.1a2b3c4d.tmp.bak");
        Put($"a/b/c/deep.{ended}.1a2b3c4d.tmp");

        int removed = TemporaryFiles.RemoveStale(_folder);

        Assert.Equal(5, removed);
        Assert.Equal(
        [
            $"SaveData.sav",
            $"SaveData.sav.{self}.12345678.tmp",
            $"a/b/c/deep.{ended}.1a2b3c4d.tmp",
            "notes.tmp",
            $"photo.{ended}.1234.tmp",
            $"photo.{ended}.1A2B3C4D.tmp",
            $"photo.{ended}.1a2b3c4d.tmp.bak",
        ], Remaining());
        Assert.Contains(_logs.Messages(LogLevel.Info), m => m.StartsWith("Removed 5 temporary file(s)", StringComparison.Ordinal));
    }

    [Fact]
    public void A_linked_folder_is_not_followed()
    {
        string outside = Path.Combine(Path.GetTempPath(), "temporaries-outside-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(outside);
        try
        {
            // The name and the ended writer would qualify for removal, so only the link keeps the
            // sweep from this file.
            string victim = Path.Combine(outside, $"x.{EndedProcessId()}.1a2b3c4d.tmp");
            File.WriteAllText(victim, "not ours");
            Directory.CreateSymbolicLink(Path.Combine(_folder, "link"), outside);

            Assert.Equal(0, TemporaryFiles.RemoveStale(_folder));
            Assert.True(File.Exists(victim));
        }
        finally { Directory.Delete(outside, recursive: true); }
    }

    [Fact]
    public void An_atomic_write_s_temporary_file_has_the_swept_name()
    {
        string? seen = null;
        // The temporary name is read from the open stream inside the callback, while the write is
        // still under way.
        AtomicFile.Write(Path.Combine(_folder, "SaveData.sav"), stream => seen = ((FileStream)stream).Name);

        Assert.True(TemporaryFiles.IsTemporaryName(Path.GetFileName(seen!)), seen);
        Assert.True(TemporaryFiles.IsTemporaryName(Path.GetFileName(TemporaryFiles.Beside("/data/a.mp4", TemporaryFiles.DownloadExtension))));
    }

    public void Dispose()
    {
        _logs.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
