using Engine;

/// <summary>A group of on-screen buttons that is either lit and touchable or dimmed and untouchable.</summary>
public sealed class EquipButtons : Behaviour
{
    const float DimmedAlpha = 0.3f;

    public bool TurnOnAtStart;

    /// <summary>The canvas group on the same object, taken when the component wakes.</summary>
    public CanvasGroup? Self;

    protected override void Awake() => Self = GetComponent<CanvasGroup>();

    protected override void Start()
    {
        if (TurnOnAtStart) TurnOn();
        else TurnOff();
    }

    public void TurnOn() => Set(1f, true);

    /// <summary>Dimmed but visible; touches pass through to what lies below.</summary>
    public void TurnOff() => Set(DimmedAlpha, false);

    void Set(float alpha, bool touchable)
    {
        if (Self == null) return;
        Self!.Alpha = alpha;
        Self.BlocksRaycasts = touchable;
    }
}
