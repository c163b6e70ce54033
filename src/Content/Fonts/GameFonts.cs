/*
 * Holds one Font object per face for the whole process and registers each under a resource path,
 * so loading by path and reading the property lead to the same object.
 */
using Engine;

namespace Content;

/// <summary>The shipped TrueType fonts (DejaVu Sans, licence beside the files in Assets/Fonts).</summary>
public static class GameFonts
{
    public const string RegularPath = "Fonts/DejaVuSans";
    public const string BoldPath = "Fonts/DejaVuSans-Bold";

    public static Font Regular { get; } = new("DejaVu Sans", Path.Combine(ContentCatalog.AssetRoot, "Fonts", "DejaVuSans.ttf"));
    public static Font Bold { get; } = new("DejaVu Sans Bold", Path.Combine(ContentCatalog.AssetRoot, "Fonts", "DejaVuSans-Bold.ttf"));

    /// <summary>
    /// RegisterAll calls this before the templates and scenes are registered.
    /// </summary>
    internal static void Register()
    {
        ResourceRegistry.Register(RegularPath, () => Regular);
        ResourceRegistry.Register(BoldPath, () => Bold);
    }
}
