using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

public sealed partial class PX_TamberAds
{
    /// <summary>The cache file's one member: the campaigns in list order.</summary>
    public sealed class CampaignDataList
    {
        public List<CampaignData> CampaignData = new();
    }

    static readonly JsonWriterOptions CacheFormat = new()
    {
        Indented = true,
        IndentSize = 2,
        NewLine = "\n",
        // The file is read by nothing but this game; names and links are kept as they are written.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    void LoadOrCreateData(List<CampaignData> remoteData)
    {
        _dataFilePath = Path.Combine(Application.PersistentDataPath, dataFileName);
        if (File.Exists(_dataFilePath))
        {
            _campaigns = ReadCache(_dataFilePath);
            MergeRemoteData(remoteData);
            return;
        }
        _campaigns = new CampaignDataList();
        var seen = new HashSet<int>();
        foreach (CampaignData? campaign in remoteData)
            if (campaign is not null && seen.Add(campaign.ProjectId)) _campaigns.CampaignData.Add(Copy(campaign));
        SaveData();
    }

    /// <summary>
    /// Brings the cache in line with the record: a cached campaign takes the record's video address
    /// when its file name differs and the record's download link when it differs, and keeps its
    /// name; record campaigns not cached are appended; cached ones the record lacks are dropped.
    /// A project id given twice counts by its first entry, in the cache and in the record.
    /// </summary>
    void MergeRemoteData(List<CampaignData> remote)
    {
        List<CampaignData> cached = _campaigns.CampaignData;
        var byId = new Dictionary<int, CampaignData>();
        var unique = new List<CampaignData>(cached.Count);
        foreach (CampaignData campaign in cached)
            if (byId.TryAdd(campaign.ProjectId, campaign)) unique.Add(campaign);

        var inRecord = new HashSet<int>();
        foreach (CampaignData? record in remote)
        {
            if (record is null || !inRecord.Add(record.ProjectId)) continue;
            if (byId.TryGetValue(record.ProjectId, out CampaignData? known))
            {
                if (!string.Equals(AfterLastSlash(known.VideoURL), AfterLastSlash(record.VideoURL), StringComparison.Ordinal))
                    known.VideoURL = record.VideoURL;
                if (!string.Equals(known.DownloadURL, record.DownloadURL, StringComparison.Ordinal))
                    known.DownloadURL = record.DownloadURL;
            }
            else unique.Add(Copy(record));
        }
        unique.RemoveAll(c => !inRecord.Contains(c.ProjectId));
        _campaigns.CampaignData = unique;
        SaveData();
    }

    void SaveData()
    {
        try { AtomicFile.WriteAllText(_dataFilePath, CacheText(_campaigns)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log("Failed to save campaigns: " + e.Message, MessageSource.TAMBERADS, MessageTypes.Error);
        }
    }

    /// <summary>The cache, or an empty list when the file is not a readable list of campaigns.</summary>
    static CampaignDataList ReadCache(string path)
    {
        string problem;
        try
        {
            CampaignDataList? list = RecordJson.FromJson<CampaignDataList>(File.ReadAllText(path));
            if (list is null) return new CampaignDataList();
            if (list.CampaignData is { } campaigns && !campaigns.Contains(null!)) return list;
            problem = "its list is missing an entry";
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        Log($"The campaign cache '{path}' could not be read ({problem}); it is written anew from the record.",
            MessageSource.TAMBERADS, MessageTypes.Warning);
        return new CampaignDataList();
    }

    /// <summary>Two-space indented JSON, a line break before every member and element, members in record order.</summary>
    static string CacheText(CampaignDataList list)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, CacheFormat))
        {
            json.WriteStartObject();
            json.WriteStartArray("CampaignData");
            foreach (CampaignData campaign in list.CampaignData)
            {
                json.WriteStartObject();
                json.WriteNumber("ProjectId", campaign.ProjectId);
                WriteText(json, "ProjectName", campaign.ProjectName);
                WriteText(json, "DownloadURL", campaign.DownloadURL);
                WriteText(json, "VideoURL", campaign.VideoURL);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void WriteText(Utf8JsonWriter json, string name, string? value)
    {
        if (value is null) json.WriteNull(name);
        else json.WriteString(name, value);
    }

    static string? AfterLastSlash(string? address) => address?[(address.LastIndexOf('/') + 1)..];

    static CampaignData Copy(CampaignData c) => new()
    {
        ProjectId = c.ProjectId,
        ProjectName = c.ProjectName,
        DownloadURL = c.DownloadURL,
        VideoURL = c.VideoURL,
    };
}
