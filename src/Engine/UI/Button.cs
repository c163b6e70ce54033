namespace Engine;

/// <summary>A widget that raises <see cref="OnClick"/> when pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public SceneEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
    }
}
