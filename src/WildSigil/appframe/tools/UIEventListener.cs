namespace Game.UI;

/// <summary>
/// Relays the pointer events of its scene object to plain callbacks, each handed the object itself; a callback that
/// is not set is skipped, and assigning one replaces the previous.
/// </summary>
public sealed class UIEventListener : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action<SceneObject, PointerEventData>? onClick;
    public Action<SceneObject, bool, PointerEventData>? onPress;
    public Action<SceneObject, bool, PointerEventData>? onHover;
    public Action<SceneObject, PointerEventData>? onBeginDrag;
    public Action<SceneObject, PointerEventData>? onEndDrag;
    public Action<SceneObject, PointerEventData>? onDrag;

    /// <summary>The relay on the object, added when absent; none for a missing object.</summary>
    public static UIEventListener? Get(SceneObject? go) => go == null ? null : go.GetOrAddComponent<UIEventListener>();

    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(SceneObject, eventData);

    public void OnPointerDown(PointerEventData eventData) => onPress?.Invoke(SceneObject, true, eventData);

    public void OnPointerUp(PointerEventData eventData) => onPress?.Invoke(SceneObject, false, eventData);

    public void OnPointerEnter(PointerEventData eventData) => onHover?.Invoke(SceneObject, true, eventData);

    public void OnPointerExit(PointerEventData eventData) => onHover?.Invoke(SceneObject, false, eventData);

    public void OnBeginDrag(PointerEventData eventData) => onBeginDrag?.Invoke(SceneObject, eventData);

    public void OnDrag(PointerEventData eventData) => onDrag?.Invoke(SceneObject, eventData);

    public void OnEndDrag(PointerEventData eventData) => onEndDrag?.Invoke(SceneObject, eventData);
}
