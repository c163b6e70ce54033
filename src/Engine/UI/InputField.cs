namespace Engine;

/// <summary>
/// A one-line text entry. A press focuses it; while focused it takes the typed characters,
/// Backspace deletes the last one and Enter ends the edit, as does a press anywhere else.
/// The text component shows the text (with a caret while focused); the placeholder shows
/// while the text is empty.
/// </summary>
public sealed class InputField : Selectable
{
    const string Caret = "|";

    string _text = "";
    int _characterLimit;
    Text? _textComponent;
    Graphic? _placeholder;

    public SceneEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when the edit ends (Enter, a press elsewhere, or the field turning off).</summary>
    public SceneEvent<string> OnEndEdit { get; } = new();

    public string Text { get => _text; set => SetText(value, true); }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, true);
        }
    }

    public Text? TextComponent { get => _textComponent; set { _textComponent = value; Refresh(); } }
    public Graphic? Placeholder { get => _placeholder; set { _placeholder = value; Refresh(); } }

    public bool IsFocused { get; private set; }

    public void ActivateInputField()
    {
        if (IsFocused || !IsInteractable()) return;
        UiWorld ui = World.Ui;
        if (ui.FocusedField is { } other && !ReferenceEquals(other, this) && other != null) other.DeactivateInputField();
        ui.FocusedField = this;
        IsFocused = true;
        Refresh();
    }

    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        UiWorld ui = World.Ui;
        if (ReferenceEquals(ui.FocusedField, this)) ui.FocusedField = null;
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        ActivateInputField();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    /// <summary>Takes this frame's typing; the UI calls it for the focused field after the pointer events.</summary>
    internal void ProcessTyping()
    {
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        string text = _text;
        string typed = Input.InputString;
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            if (char.IsControl(c)) continue;
            if (_characterLimit > 0 && text.Length >= _characterLimit) break;
            text += c;
        }
        if (Input.GetKeyDown(Key.Backspace) && text.Length > 0)
        {
            int cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) ? 2 : 1;
            text = text[..^cut];
        }
        if (!ReferenceEquals(text, _text)) SetText(text, true);
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter)) DeactivateInputField();
    }

    void SetText(string? value, bool notify)
    {
        string v = value ?? "";
        if (_characterLimit > 0 && v.Length > _characterLimit) v = v[.._characterLimit];
        if (v == _text) return;
        _text = v;
        Refresh();
        if (notify) OnValueChanged.Invoke(v);
    }

    void Refresh()
    {
        if (_textComponent != null) _textComponent!.Content = IsFocused ? _text + Caret : _text;
        if (_placeholder != null) _placeholder!.Enabled = _text.Length == 0;
    }
}
