namespace Engine;

/// <summary>
/// Base of the widgets that take input (button, slider, toggle, input field): whether it is
/// interactable (its own flag and the canvas groups above it), its state under the pointer,
/// and the colour tint of its target graphic for that state, applied just before drawing.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    Graphic? _targetGraphic;
    bool _targetLookedUp;
    int _pointersInside;
    int _pointersDown;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted for the state; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (_targetGraphic is null && !_targetLookedUp && !IsDestroyed)
            {
                _targetLookedUp = true;
                _targetGraphic = GetComponent<Graphic>();
            }
            return _targetGraphic;
        }
        set
        {
            if (_targetGraphic is not null && !ReferenceEquals(_targetGraphic, value)) _targetGraphic.StateTint = Color.White;
            _targetGraphic = value;
            _targetLookedUp = true;
        }
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Off: the target graphic keeps its own colour in every state.</summary>
    public bool TintTarget { get; set; } = true;

    /// <summary>Its own flag, enabled and active, and no canvas group above it that is not interactable.</summary>
    public bool IsInteractable()
        => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public SelectionState CurrentState
        => !IsInteractable() ? SelectionState.Disabled
            : _pointersDown > 0 ? SelectionState.Pressed
            : _pointersInside > 0 ? SelectionState.Highlighted
            : SelectionState.Normal;

    public bool IsPressed => _pointersDown > 0;
    public bool IsHovered => _pointersInside > 0;

    public virtual void OnPointerEnter(PointerEventData eventData) => _pointersInside++;
    public virtual void OnPointerExit(PointerEventData eventData) => _pointersInside = Math.Max(0, _pointersInside - 1);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) _pointersDown++;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => _pointersDown = Math.Max(0, _pointersDown - 1);

    protected internal override void OnEnable() => World.Ui.Selectables.Add(this);

    protected internal override void OnDisable()
    {
        World.Ui.Selectables.Remove(this);
        _pointersInside = 0;
        _pointersDown = 0;
        if (_targetGraphic is not null) _targetGraphic.StateTint = Color.White;
    }

    /// <summary>Puts the state's tint on the target graphic; the UI calls it before drawing.</summary>
    internal void ApplyTint()
    {
        Graphic? target = TargetGraphic;
        if (target is null) return;
        if (!TintTarget)
        {
            target.StateTint = Color.White;
            return;
        }
        ColorBlock colors = Colors;
        target.StateTint = CurrentState switch
        {
            SelectionState.Disabled => colors.Disabled,
            SelectionState.Pressed => colors.Pressed,
            SelectionState.Highlighted => colors.Highlighted,
            _ => colors.Normal,
        };
    }
}
