using Raylib_cs;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>The GPU framebuffers of the engine's render textures, made at first use and released when no camera draws them.</summary>
internal sealed class RenderTargetCache : IDisposable
{
    sealed class Entry
    {
        public RlRenderTexture Gpu;
        public int LastUsedFrame;
    }

    readonly Dictionary<RenderTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<RenderTexture> _stale = new();

    public int Frame { get; set; }

    /// <summary>The framebuffer to draw the target into, or false when the driver could not make one.</summary>
    public bool TryGet(RenderTexture target, out RlRenderTexture gpu)
    {
        if (!_entries.TryGetValue(target, out Entry? entry))
        {
            entry = new Entry { Gpu = Raylib.LoadRenderTexture(target.Width, target.Height) };
            if (!Raylib.IsRenderTextureValid(entry.Gpu)) Log.Warning($"Render texture '{target.Name}' ({target.Width}x{target.Height}) could not be made; it stays blank.");
            else Raylib.SetTextureFilter(entry.Gpu.Texture, TextureFilter.Bilinear);
            _entries.Add(target, entry);
        }
        entry.LastUsedFrame = Frame;
        gpu = entry.Gpu;
        return gpu.Id != 0;
    }

    /// <summary>The picture of a target for the UI and materials; blank (0) before any camera drew it.</summary>
    public RlTexture Texture(RenderTexture target)
        => _entries.TryGetValue(target, out Entry? entry) ? entry.Gpu.Texture : default;

    public void Sweep(int olderThanFrame)
    {
        foreach (KeyValuePair<RenderTexture, Entry> pair in _entries)
            if (pair.Value.LastUsedFrame < olderThanFrame) _stale.Add(pair.Key);
        for (int i = 0; i < _stale.Count; i++)
        {
            Unload(_entries[_stale[i]]);
            _entries.Remove(_stale[i]);
        }
        _stale.Clear();
    }

    static void Unload(Entry entry)
    {
        if (entry.Gpu.Id != 0) Raylib.UnloadRenderTexture(entry.Gpu);
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values) Unload(entry);
        _entries.Clear();
    }
}
