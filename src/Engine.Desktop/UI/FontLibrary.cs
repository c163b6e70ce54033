using Raylib_cs;
using RlFont = Raylib_cs.Font;

namespace Engine.Desktop;

/// <summary>
/// TrueType fonts rasterised by raylib at a ladder of pixel sizes. Text is drawn from the
/// smallest loaded size at or above the size asked for, so it is never scaled up and at most
/// slightly down. Each size is made on first use and kept.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    static readonly int[] Sizes = [12, 14, 16, 18, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128];

    sealed class Family(string path)
    {
        public readonly string Path = path;
        public readonly RlFont[] BySize = new RlFont[Sizes.Length];
        public bool Broken;
    }

    readonly Family _default;
    readonly Dictionary<Font, Family> _families = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, Family> _byPath = new(StringComparer.Ordinal);
    readonly int[] _codepoints = BuildCodepoints();

    public FontLibrary(string defaultFontPath)
    {
        _default = new Family(defaultFontPath);
        _byPath[defaultFontPath] = _default;
        if (!File.Exists(defaultFontPath)) Log.Warning($"Default font '{defaultFontPath}' is missing; text uses raylib's built-in font.");
    }

    /// <summary>Printable ASCII, Latin-1 and the typographic marks a game text is likely to hold.</summary>
    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x0152, 0x0153, 0x0160, 0x0161, 0x0178, 0x017D, 0x017E, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D,
            0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713]);
        return list.ToArray();
    }

    /// <summary>The font to draw <paramref name="size"/>-pixel text with.</summary>
    public RlFont Get(Font? font, float size)
    {
        Family family = font is null ? _default : FamilyOf(font);
        if (family.Broken) family = _default;
        if (family.Broken) return Raylib.GetFontDefault();
        int index = Array.BinarySearch(Sizes, (int)MathF.Ceiling(size));
        if (index < 0) index = Math.Min(~index, Sizes.Length - 1);
        ref RlFont slot = ref family.BySize[index];
        if (slot.Texture.Id == 0 && !Load(family, Sizes[index], out slot)) return Get(null, size);
        return slot;
    }

    Family FamilyOf(Font font)
    {
        if (_families.TryGetValue(font, out Family? family)) return family;
        string? path = Resolve(font.Path);
        if (path is null)
        {
            Log.Error($"Font '{font.Name}' not found at '{font.Path}'; using the default font.");
            family = _default;
        }
        else if (!_byPath.TryGetValue(path, out family))
        {
            family = new Family(path);
            _byPath[path] = family;
        }
        _families[font] = family;
        return family;
    }

    /// <summary>Absolute paths as they are; relative ones against the binaries and their asset folder.</summary>
    static string? Resolve(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (Path.IsPathRooted(path)) return File.Exists(path) ? path : null;
        string baseDir = AppContext.BaseDirectory;
        foreach (string candidate in (ReadOnlySpan<string>)[Path.Combine(baseDir, path), Path.Combine(baseDir, "Assets", path), Path.Combine(baseDir, "Assets", "Fonts", path)])
            if (File.Exists(candidate)) return candidate;
        return null;
    }

    bool Load(Family family, int size, out RlFont font)
    {
        font = default;
        if (!File.Exists(family.Path))
        {
            family.Broken = true;
            return false;
        }
        font = Raylib.LoadFontEx(family.Path, size, _codepoints, _codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Log.Error($"Font file '{family.Path}' could not be read; using the default font.");
            family.Broken = true;
            font = default;
            return false;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return true;
    }

    public void Dispose()
    {
        foreach (Family family in _byPath.Values)
        {
            for (int i = 0; i < family.BySize.Length; i++)
                if (family.BySize[i].Texture.Id != 0) Raylib.UnloadFont(family.BySize[i]);
        }
        _byPath.Clear();
        _families.Clear();
    }
}
