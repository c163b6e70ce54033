using System.Numerics;
using Engine;

namespace Kits.HudNavigation;

/// <summary>
/// The round map in a corner of the HUD: a top-down camera over the tracked player draws the
/// city into a texture, turned so that the tracked camera's view points up; the icons of the
/// shown map elements lie over it (those beyond its reach on the rim) and the player's arrow
/// sits in the middle. Put it on a square UI rectangle.
/// </summary>
public sealed partial class Minimap : Graphic
{
    readonly List<MapMarker> _markers = new(32);

    /// <summary>Metres of ground from the middle of the map to its rim.</summary>
    public float Radius { get; set; } = 40f;

    /// <summary>Turn the map with the tracked camera (true) or keep north up.</summary>
    public bool RotateWithCamera { get; set; } = true;

    /// <summary>Size of an element's icon, in canvas units.</summary>
    public float IconSize { get; set; } = 36f;

    /// <summary>Size of the player's arrow, in canvas units.</summary>
    public float PlayerIconSize { get; set; } = 40f;

    /// <summary>Width of the rim, in canvas units; rim icons stay inside it.</summary>
    public float RimWidth { get; set; } = 9f;

    /// <summary>Shown where the map camera has drawn nothing yet (and headless, where no camera draws).</summary>
    public Color GroundColor { get; set; } = new(0.24f, 0.3f, 0.26f);

    /// <summary>The navigation this map shows; the scene's manager unless set.</summary>
    public NavigationManager? Navigation { get; set; }

    /// <summary>Font of the north letter on the rim.</summary>
    public Font? Font { get; set; }

    /// <summary>This frame's icons, in the order the elements were shown.</summary>
    public IReadOnlyList<MapMarker> Markers => _markers;

    /// <summary>Compass degrees at the top of the map this frame.</summary>
    public float MapHeading { get; private set; }

    /// <summary>Degrees the player's arrow is turned clockwise from pointing up.</summary>
    public float PlayerArrowAngle { get; private set; }

    /// <summary>Whether there is a player to centre on this frame; without one the map shows no icons.</summary>
    public bool HasPlayer { get; private set; }

    /// <summary>How far out (in map units) icons may sit before they are held on the rim.</summary>
    public float RimLimit
    {
        get
        {
            float half = RectTransform.RectSize.X * 0.5f;
            return half > 0f ? MathF.Max(0f, 1f - (IconSize * 0.5f + RimWidth) / half) : 1f;
        }
    }

    NavigationManager? ActiveNavigation => Navigation != null ? Navigation : NavigationManager.Instance;

    protected override void Awake()
    {
        // The map is a picture, not a button: taps go through to the game.
        RaycastTarget = false;
        CreateMapCamera();
    }

    protected override void OnDisable() => SetMapCameraActive(false);

    protected override void OnDestroy() => DestroyMapCamera();

    protected override void LateUpdate()
    {
        NavigationManager? navigation = ActiveNavigation;
        Transform? player = navigation?.TrackedPlayer;
        HasPlayer = player != null;
        _markers.Clear();
        if (navigation is null || player is null)
        {
            SetMapCameraActive(false);
            return;
        }
        MapHeading = RotateWithCamera ? navigation.Heading : 0f;
        PlayerArrowAngle = MapMath.RelativeBearing(MapMath.Heading(player.Forward, MapHeading), MapHeading);
        FollowWithCamera(player.Position, MapHeading);
        PlaceMarkers(navigation.Elements, player);
    }

    void PlaceMarkers(IReadOnlyList<MapElement> elements, Transform player)
    {
        Vector3 centre = player.Position;
        float limit = RimLimit;
        float perMetre = 1f / MathF.Max(Radius, 0.01f);
        for (int i = 0; i < elements.Count; i++)
        {
            MapElement element = elements[i];
            // The player's own marker (the car it drives) is the arrow in the middle.
            if (ReferenceEquals(element.Transform, player)) continue;
            Vector2 at = MapMath.ToMap(element.Transform.Position - centre, MapHeading) * perMetre;
            at = MapMath.ClampToRim(at, limit, out bool onRim);
            _markers.Add(new MapMarker(element, at, onRim));
        }
    }
}
