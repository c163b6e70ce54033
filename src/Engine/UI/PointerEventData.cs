using System.Numerics;

namespace Engine;

/// <summary>
/// One pointer's state as UI handlers see it. The mouse's left button is pointer
/// <see cref="UiSystem.MousePointerId"/>; in touch mode each finger is a pointer with its finger id.
/// Positions are screen pixels with the origin at the bottom left. The UI keeps one record
/// per pointer and updates it every frame, so copy what a handler wants to keep.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; set; }
    public bool IsTouch { get; set; }
    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>The object that took the press: the first with a down handler, else with a click handler, from the hit up.</summary>
    public GameObject? PressedObject { get; set; }

    /// <summary>The UI object the press landed on (the top graphic's object).</summary>
    public GameObject? RawPressedObject { get; set; }

    /// <summary>The object that receives drag events for this press.</summary>
    public GameObject? DraggedObject { get; set; }

    /// <summary>The UI object under the pointer this frame, or null.</summary>
    public GameObject? CurrentObject { get; set; }

    /// <summary>On at every press; a potential-drag handler may turn it off to drag from the first pixel.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The pointer moved past the drag threshold since it went down.</summary>
    public bool IsDragging { get; set; }

    /// <summary>A release over the pressed object clicks it; a drag of another object cancels that.</summary>
    public bool EligibleForClick { get; set; }
}
