/*
 * Turns presses and drags on a track into a clamped number, and shows that number by moving the
 * anchors of two optional rectangles. A press or drag goes through MoveTo, which turns the screen
 * point into a 0..1 fraction and assigns NormalizedValue. From there it reaches Set, which stores
 * the value, redraws and then notifies. The grab offset recorded on pointer down is shared with
 * the drags that follow, so a drag relies on the press before it.
 */
using System.Numerics;

namespace Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing on the track
/// or dragging; the fill rectangle's anchors and the handle's anchors follow the value. A press on
/// the handle keeps the grab offset, so the handle does not jump under the finger.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    float _minValue;
    float _maxValue = 1f;
    bool _wholeNumbers;
    float _value;
    RectTransform? _fillRect;
    RectTransform? _handleRect;
    SliderDirection _direction;
    /// <summary>
    /// Screen pixels along the axis from the handle's centre to the press; kept until the next
    /// accepted press.
    /// </summary>
    float _grabOffset;

    public SceneEvent<float> OnValueChanged { get; } = new();

    /// <summary>
    /// Set returns early when the value is still in range, yet its fraction of the new range
    /// differs, so the visuals are refreshed separately.
    /// </summary>
    public float MinValue { get => _minValue; set { _minValue = value; Set(_value, true); UpdateVisuals(); } }
    public float MaxValue { get => _maxValue; set { _maxValue = value; Set(_value, true); UpdateVisuals(); } }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); UpdateVisuals(); } }

    public float Value { get => _value; set => Set(value, true); }

    public float NormalizedValue
    {
        // Equal bounds give 0, as there is no range to take a fraction of.
        get => Mathf.Approximately(_minValue, _maxValue) ? 0f : Mathf.InverseLerp(_minValue, _maxValue, _value);
        set => Value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <summary>Stretched from the track's start to the value along the direction.</summary>
    public RectTransform? FillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }

    /// <summary>Placed at the value along the direction; its parent is the area a press maps onto.</summary>
    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    /// <summary>
    /// Screen y grows upwards, so TopToBottom is the reversed vertical case.
    /// </summary>
    bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    float Clamp(float value)
    {
        // Ordering the bounds first keeps the clamp valid when the minimum is set above the
        // maximum.
        float v = Mathf.Clamp(value, MathF.Min(_minValue, _maxValue), MathF.Max(_minValue, _maxValue));
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    void Set(float value, bool notify)
    {
        float v = Clamp(value);
        if (v == _value) return;
        _value = v;
        // Runs before the event, so listeners find the anchors already matching the new value.
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Brings the value into range without raising the event.
        Set(_value, false);
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        _grabOffset = 0f;
        if (_handleRect != null && _handleRect!.GameObject.ActiveInHierarchy && _handleRect.ContainsScreenPoint(eventData.Position))
        {
            Vector2 center = _handleRect.GetScreenRect().Center;
            // With the centre at 200 and a press at 206 the offset is 6, so a drag to 216 puts the
            // centre at 210. The press itself leaves the value alone.
            _grabOffset = Axis == 0 ? eventData.Position.X - center.X : eventData.Position.Y - center.Y;
            return;
        }
        MoveTo(eventData.Position);
    }

    /// <summary>A slider follows the pointer from the first pixel.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        MoveTo(eventData.Position);
    }

    /// <summary>
    /// For an area starting at 100 and 200 long, a point at 150 with no offset gives 50 / 200 =
    /// 0.25, or 0.75 when reversed.
    /// </summary>
    void MoveTo(Vector2 screenPoint)
    {
        RectTransform area = ClickArea();
        Rect r = area.GetScreenRect();
        float length = Axis == 0 ? r.Width : r.Height;
        // A collapsed area would make the division below meaningless, so the value stays.
        if (length <= 0f) return;
        float p = Axis == 0 ? screenPoint.X - _grabOffset - r.X : screenPoint.Y - _grabOffset - r.Y;
        float n = Mathf.Clamp01(p / length);
        NormalizedValue = Reversed ? 1f - n : n;
    }

    RectTransform ClickArea()
    {
        // The handle's anchors are fractions of its parent, so measuring against that same parent
        // keeps the handle under the pointer.
        if (_handleRect != null && _handleRect!.Parent is RectTransform handleArea) return handleArea;
        if (_fillRect != null && _fillRect!.Parent is RectTransform fillArea) return fillArea;
        return (RectTransform)Transform;
    }

    void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Axis;
        if (_fillRect != null)
        {
            Vector2 min = _fillRect!.AnchorMin, max = _fillRect.AnchorMax;
            // At 0.25 the fill spans 0 to 0.25, or 0.75 to 1 when reversed; the other axis keeps
            // its anchors.
            SetAxis(ref min, axis, Reversed ? 1f - n : 0f);
            SetAxis(ref max, axis, Reversed ? 1f : n);
            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }
        if (_handleRect != null)
        {
            Vector2 min = _handleRect!.AnchorMin, max = _handleRect.AnchorMax;
            float at = Reversed ? 1f - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            _handleRect.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }

    static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
