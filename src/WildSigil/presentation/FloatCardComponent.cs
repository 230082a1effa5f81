using System.Numerics;

/// <summary>A row of card views in layout order, side by side <see cref="cardInterval"/> apart and centred on the row.</summary>
public class FloatCardComponent : Component
{
    public List<SectorCard> _mCardList = [];

    /// <summary>Distance between neighbouring cards.</summary>
    public float cardInterval = 106;

    /// <summary>Parents the card under this row, unscaled, with its body at the row's origin.</summary>
    public void SetInitPos(SectorCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        card.Transform.SetParent(Transform, worldPositionStays: false);
        card.Transform.LocalScale = Vector3.One;
        card.transRoot.LocalPosition = Vector3.Zero;
    }

    /// <summary>Puts every card of the row in its slot at once, in list order from left to right.</summary>
    public void PlaceCards() => Place(_mCardList, cardInterval);

    /// <summary>Fills the row with one pooled playing-card view per card, in list order, each scaled as given; such a row never floats.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Rows of this form have no idle float to switch off.")]
    public void InitFloatCardGroups(RectTransform CardItemTransParent, List<CardData>? cardDatas, bool isDiableFloat, float scale)
    {
        if (cardDatas is null)
        {
            return;
        }

        Clear();
        foreach (var data in cardDatas)
        {
            if (Game.ObjPool.ObjPoolManager.Instance.TakeOut(CardItemTemplate.Path)?.GetComponent<CardItem>() is not { } view)
            {
                continue;
            }

            view.Transform.SetParent(CardItemTransParent, worldPositionStays: false);
            view.Init(data, false);
            view.sectorCard.sectorCardComponent = this;
            view.Transform.LocalScale = Vector3.One;
            view.SetCardScale(scale);
            _mCardList.Add(view.sectorCard);
        }

        PlaceCards();
    }

    /// <summary>Returns every view of the row to its pool and empties the row.</summary>
    public void Clear()
    {
        foreach (var card in _mCardList.ToArray())
        {
            card.baseCardItem.PutBack();
        }

        _mCardList.Clear();
    }

    protected static void Place(List<SectorCard> cards, float spacing)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var middle = (cards.Count - 1) / 2f;
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].Transform.LocalPosition = new Vector3((i - middle) * spacing, 0, 0);
            cards[i].Transform.SetAsLastSibling();
        }
    }
}
