namespace Engine;

/// <summary>
/// An on/off widget flipped by a click; the checkmark graphic shows while on. In a group,
/// turning one on turns the others off, and the one that is on cannot be clicked off unless
/// the group allows it.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn;
    Graphic? _checkmark;
    ToggleGroup? _group;

    public SceneEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn { get => _isOn; set => Set(value, true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    /// <summary>Enabled while the toggle is on.</summary>
    public Graphic? Checkmark { get => _checkmark; set { _checkmark = value; UpdateCheckmark(); } }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value)) return;
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn) _group?.OnToggleOn(this, true);
        }
    }

    void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        UpdateCheckmark();
        if (value) _group?.OnToggleOn(this, notify);
        if (notify) OnValueChanged.Invoke(value);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (_isOn && _group != null && !_group!.AllowSwitchOff) return;
        IsOn = !_isOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateCheckmark();
    }

    protected internal override void OnDestroy() => _group?.Unregister(this);

    void UpdateCheckmark()
    {
        if (_checkmark != null) _checkmark!.Enabled = _isOn;
    }
}
