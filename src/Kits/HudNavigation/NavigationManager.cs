using Engine;

namespace Kits.HudNavigation;

/// <summary>
/// The scene's HUD navigation: whom the map follows (the tracked player) and whose view turns it
/// (the tracked camera). The game hands it the car while the officer drives and sends it back to
/// the default player on foot. Without a tracked player it follows the default player, and
/// without that the tracked camera; without a tracked camera it uses the scene's main camera.
/// </summary>
public sealed class NavigationManager : Behaviour
{
    static NavigationManager? _instance;

    static NavigationManager() => StaticReset.Register(static () => _instance = null);

    Transform? _trackedPlayer;
    Camera? _trackedCamera;
    float _heading;

    /// <summary>The scene's manager, or null when the scene has none.</summary>
    public static NavigationManager? Instance => _instance != null ? _instance : null;

    /// <summary>The player the map returns to (the officer on foot); settable, as the officer may arrive later.</summary>
    public Transform? DefaultPlayer { get; set; }

    /// <summary>The transform the map is centred on now, or null when there is nothing to follow.</summary>
    public Transform? TrackedPlayer
    {
        get
        {
            if (_trackedPlayer != null) return _trackedPlayer;
            if (DefaultPlayer != null) return DefaultPlayer;
            Camera? camera = TrackedCamera;
            return camera != null ? camera!.Transform : null;
        }
    }

    /// <summary>The camera whose heading turns the map and the compass now, or null without one.</summary>
    public Camera? TrackedCamera
    {
        get
        {
            if (_trackedCamera != null && _trackedCamera!.IsActiveAndEnabled) return _trackedCamera;
            // The main camera draws to the screen: never the minimap's own, which draws into its picture.
            return Camera.Main;
        }
    }

    /// <summary>Whether the map follows a transform set by <see cref="TrackPlayer"/> rather than the default player.</summary>
    public bool IsTrackingOverride => _trackedPlayer != null;

    /// <summary>Compass degrees the tracked camera faces (the last known heading while it looks straight down or is missing).</summary>
    public float Heading
    {
        get
        {
            Camera? camera = TrackedCamera;
            if (camera != null) _heading = MapMath.ViewHeading(camera!.Transform.Rotation, _heading);
            else if (TrackedPlayer is { } player) _heading = MapMath.Heading(player.Forward, _heading);
            return _heading;
        }
    }

    /// <summary>The map elements shown now, in the order they were enabled.</summary>
    public IReadOnlyList<MapElement> Elements => MapElementRegistry.Elements;

    /// <summary>Follows <paramref name="player"/> (a car the officer got into) until told otherwise.</summary>
    public void TrackPlayer(Transform? player) => _trackedPlayer = player;

    /// <summary>Turns the map and the compass with <paramref name="camera"/>.</summary>
    public void TrackCamera(Camera? camera) => _trackedCamera = camera;

    /// <summary>Follows the default player again.</summary>
    public void ReturnToDefaultPlayer() => _trackedPlayer = null;

    protected override void Awake()
    {
        if (Instance is { } other && !ReferenceEquals(other, this))
        {
            Log.Warning($"HUD navigation: '{Name}' is a second navigation manager in the scene; '{other.Name}' keeps the map.");
            return;
        }
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
