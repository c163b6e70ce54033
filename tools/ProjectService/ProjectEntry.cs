using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace ProjectService;

/// <summary>One project of the data file: its signature and its record per store platform.</summary>
public sealed class ProjectEntry
{
    // Only a digest of the signature is kept, so it cannot leak through a dump or a log of this object,
    // and digests of equal length can be compared in constant time.
    readonly byte[] _signatureDigest;
    readonly Dictionary<string, JsonObject> _records;

    public ProjectEntry(int projectId, string projectName, string signature, Dictionary<string, JsonObject> records)
    {
        ProjectId = projectId;
        ProjectName = projectName;
        _signatureDigest = Digest(signature);
        _records = records;
    }

    public int ProjectId { get; }
    public string ProjectName { get; }
    public IReadOnlyCollection<string> Platforms => _records.Keys;

    public bool SignatureMatches(string candidate) =>
        CryptographicOperations.FixedTimeEquals(_signatureDigest, Digest(candidate));

    /// <summary>The stored record of a platform, matched by its exact name as the game sends it.</summary>
    public bool TryGetRecord(string platform, out JsonObject record) => _records.TryGetValue(platform, out record!);

    static byte[] Digest(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));
}
