/*
 * Checks that AtomicFile replaces a file completely or leaves it untouched. Each test works in a
 * new temporary folder, made in the constructor and deleted in Dispose, so a listing of that
 * folder shows any file left behind.
 */
namespace Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "atomic-" + Guid.NewGuid().ToString("N"));
    string Target => Path.Combine(_folder, "SaveData.sav");

    public AtomicFileTests() => Directory.CreateDirectory(_folder);

    [Fact]
    public void A_writer_that_fails_halfway_leaves_the_old_file_and_no_temporary_one()
    {
        File.WriteAllText(Target, "old");
        var e = Assert.Throws<IOException>(() => AtomicFile.Write(Target, stream =>
        {
            // Some bytes are written before the failure, so a writer working directly on the
            // target would have damaged it.
            stream.Write("new, half way"u8);
            throw new IOException("disk full");
        }));
        Assert.Equal("disk full", e.Message);
        Assert.Equal("old", File.ReadAllText(Target));
        Assert.Equal([Target], Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_complete_write_replaces_the_file()
    {
        // The old text is longer than the new, so overwriting without truncating would leave its
        // tail.
        File.WriteAllText(Target, "old and longer");
        AtomicFile.WriteAllText(Target, "new");
        Assert.Equal("new", File.ReadAllText(Target));
        Assert.Equal([Target], Directory.GetFiles(_folder));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
