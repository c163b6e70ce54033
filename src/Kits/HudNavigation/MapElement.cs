using Engine;

namespace Kits.HudNavigation;

/// <summary>
/// Marks its object on the HUD map and the compass. While the component is enabled and its
/// object active, the minimap and the compass show the object's icon; disabling it (or the
/// object) takes the icon off.
/// </summary>
public sealed class MapElement : Behaviour
{
    Color? _iconColor;

    public MapIconKind Kind { get; set; } = MapIconKind.Mission;

    /// <summary>The icon's colour; the kind's own colour unless set.</summary>
    public Color IconColor
    {
        get => _iconColor ?? MapIconArt.DefaultColor(Kind);
        set => _iconColor = value;
    }

    /// <summary>The element on the object itself or, failing that, on its nearest parent that has one.</summary>
    public static MapElement? OnObjectOrParent(GameObject? target)
    {
        if (target == null) return null;
        for (Transform? t = target!.Transform; t is not null; t = t.Parent)
        {
            MapElement? element = t.GameObject.GetComponent<MapElement>();
            if (element is not null) return element;
        }
        return null;
    }

    protected override void OnEnable() => MapElementRegistry.Add(this);
    protected override void OnDisable() => MapElementRegistry.Remove(this);
}
