/// <summary>One card view's row membership, input settings and layering; on the view's own scene object.</summary>
public sealed class SectorCard : Component
{
    public CardLayerType cardLayerType;
    public CardType cardType;
    public GetCardSortType getCardSortType;
    public BaseCardItem baseCardItem = null!;

    /// <summary>The card body, bound on the template.</summary>
    public RectTransform transRoot = null!;

    /// <summary>The row the card is in, or none.</summary>
    public FloatCardComponent? sectorCardComponent;

    /// <summary>The view's own transform; its world x orders cards left to right on screen.</summary>
    public RectTransform rectRootTrans = null!;

    protected override void Awake()
    {
        rectRootTrans = Transform;
        baseCardItem = GetComponent<BaseCardItem>() ?? GetComponentInChildren<BaseCardItem>(includeInactive: true)!;
    }
}
