namespace Engine;

// Components implement these to take pointer events. An event goes to the object under the
// pointer; down, click and drag events go up the hierarchy to the first object that handles
// them, enter and exit go to every object the pointer moved onto or off.

public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }

/// <summary>Sent to the object that took the press, wherever the pointer is released.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }

/// <summary>Sent when the pointer is released over the object that took the press, unless another object was dragged.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }

/// <summary>Sent on press to the object that would be dragged; it may turn the threshold off (sliders follow at once).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData eventData); }

/// <summary>Sent once the pointer moved past the drag threshold while down.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }

/// <summary>Sent every frame the pointer moves while dragging.</summary>
public interface IDragHandler { void OnDrag(PointerEventData eventData); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }
