/// <summary>The receiver of pointer and drag events on a card's hit area; it hands each, unchanged, to its card.</summary>
public sealed class CardPointerEvent : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The card it forwards to, bound on the template.</summary>
    public SectorCard sectorCard = null!;

    public void OnPointerDown(PointerEventData eventData) => sectorCard.OnPointerDown(eventData);

    public void OnPointerUp(PointerEventData eventData) => sectorCard.OnPointerUp(eventData);

    public void OnBeginDrag(PointerEventData eventData) => sectorCard.OnBeginDrag(eventData);

    public void OnDrag(PointerEventData eventData) => sectorCard.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => sectorCard.OnEndDrag(eventData);
}
