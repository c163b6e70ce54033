namespace Engine;

/// <summary>Makes its toggles exclusive: at most one is on (exactly one unless switching off is allowed).</summary>
public sealed class ToggleGroup : Behaviour
{
    readonly List<Toggle> _toggles = new();

    /// <summary>On: the toggle that is on can be clicked off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public Toggle? ActiveToggle
    {
        get
        {
            for (int i = 0; i < _toggles.Count; i++)
                if (_toggles[i].IsOn && !_toggles[i].IsDestroyed) return _toggles[i];
            return null;
        }
    }

    public bool AnyTogglesOn() => ActiveToggle is not null;

    public void SetAllTogglesOff(bool notify = true)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (notify) _toggles[i].IsOn = false;
            else _toggles[i].SetIsOnWithoutNotify(false);
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void OnToggleOn(Toggle on, bool notify)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            Toggle t = _toggles[i];
            if (ReferenceEquals(t, on) || !t.IsOn) continue;
            if (notify) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }

    protected internal override void Start()
    {
        // Without switching off, a group starts with one toggle on.
        if (!AllowSwitchOff && !AnyTogglesOn() && _toggles.Count > 0) _toggles[0].IsOn = true;
    }
}
