using System.Text;
using System.Text.Json;

namespace ProjectService;

/// <summary>
/// Appends reviews to "reviews.jsonl" in the data folder, one JSON object a line. Writes are serialised
/// so that two reviews arriving together never interleave inside a line.
/// </summary>
public sealed class ReviewLog
{
    public const string FileName = "reviews.jsonl";

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly SemaphoreSlim _gate = new(1, 1);

    public ReviewLog(string dataDirectory) => FilePath = Path.Combine(dataDirectory, FileName);

    public string FilePath { get; }

    public async Task AppendAsync(ReviewEntry entry, CancellationToken cancellation)
    {
        byte[] line = Utf8.GetBytes(JsonSerializer.Serialize(entry) + "\n");
        await _gate.WaitAsync(cancellation);
        try
        {
            await using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            await stream.WriteAsync(line, cancellation);
            await stream.FlushAsync(cancellation);
        }
        finally
        {
            _gate.Release();
        }
    }
}
