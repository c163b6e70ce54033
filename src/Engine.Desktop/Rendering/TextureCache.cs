using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// GPU copies of engine textures, shared by the 3D pass and the UI: uploaded at first use
/// and updated in place only when the texture's version changes.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    sealed class Entry
    {
        public RlTexture Gpu;
        public int Version;
        public bool FromFile;
        public int LastUsedFrame;
    }

    readonly Dictionary<Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Texture2D> _stale = new();
    readonly RenderTargetCache _targets;

    public TextureCache(RenderTargetCache targets) => _targets = targets;

    public int Count => _entries.Count;

    /// <summary>The frame being drawn; copies remember when they were last used.</summary>
    public int Frame { get; set; }

    /// <summary>The GPU copy; for the texture of a render target, the picture its camera drew.</summary>
    public RlTexture Get(Texture2D texture)
    {
        if (texture.RenderTarget is { } target) return _targets.Texture(target);
        if (!_entries.TryGetValue(texture, out Entry? entry))
        {
            entry = Create(texture);
            _entries.Add(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            if (entry.FromFile)
            {
                // A file-loaded copy may not be RGBA; the changed pixels replace it whole.
                Raylib.UnloadTexture(entry.Gpu);
                entry.Gpu = UploadPixels(texture);
                entry.FromFile = false;
            }
            else Raylib.UpdateTexture(entry.Gpu, texture.Pixels);
            entry.Version = texture.Version;
        }
        entry.LastUsedFrame = Frame;
        return entry.Gpu;
    }

    static Entry Create(Texture2D texture)
    {
        if (texture.SourcePath is { } path && texture.Version == 0)
        {
            RlTexture loaded = File.Exists(path) ? Raylib.LoadTexture(path) : default;
            if (Raylib.IsTextureValid(loaded))
            {
                Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
                return new Entry { Gpu = loaded, Version = texture.Version, FromFile = true };
            }
            Log.Warning($"Texture '{texture.Name}' could not be loaded from '{path}'; drawing its pixels instead.");
        }
        return new Entry { Gpu = UploadPixels(texture), Version = texture.Version };
    }

    static unsafe RlTexture UploadPixels(Texture2D texture)
    {
        uint id;
        fixed (byte* pixels = texture.Pixels)
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        var gpu = new RlTexture { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        return gpu;
    }

    public void Sweep(int olderThanFrame)
    {
        foreach (KeyValuePair<Texture2D, Entry> pair in _entries)
            if (pair.Value.LastUsedFrame < olderThanFrame) _stale.Add(pair.Key);
        for (int i = 0; i < _stale.Count; i++)
        {
            Raylib.UnloadTexture(_entries[_stale[i]].Gpu);
            _entries.Remove(_stale[i]);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values) Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
    }
}
