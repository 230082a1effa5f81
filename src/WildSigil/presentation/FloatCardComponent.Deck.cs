/*
 * Fills the row either by adopting a ready list of views, or by returning its current views to
 * their pool and taking one for each card's data. Both ways place the cards on the fan's targets
 * first and then start the idle float, which reads the same targets by list index.
 */
using System.Numerics;
using Game.ObjPool;

/// <summary>Filling a row with playing-card views for a list of cards, laid out at once (the deck view).</summary>
public partial class FloatCardComponent
{
    /// <summary>The row takes the given list itself (shared, not copied) and lays it out at once.</summary>
    public void InitFloatCardGroups(List<SectorCard> cardDatas)
    {
        ArgumentNullException.ThrowIfNull(cardDatas);
        _mCardList = cardDatas;
        SetInitCardTransform();
        PlayFloatCardAnim();
    }

    /// <summary>
    /// A null list leaves the row as it is; an empty one empties it.
    /// </summary>
    public void InitFloatCardGroups(RectTransform CardItemTransParent, List<CardData>? cardDatas, bool isDiableFloat, float scale)
    {
        if (cardDatas is null)
        {
            return;
        }

        // PutBack walks the list, so it has to run before the list is cleared.
        PutBack();
        _mCardList.Clear();
        foreach (var data in cardDatas)
        {
            if (ObjPoolManager.Instance.TakeOut(CardItemTemplate.Path).OrNull()?.GetComponent<CardItem>() is not { } view)
            {
                TemraDebug.LogError("No card view for the row: the pool " + CardItemTemplate.Path + " gave none.");
                break;
            }

            view.Transform.SetParent(CardItemTransParent, worldPositionStays: false);
            view.BlackMask.SceneObject.SetActive(data.IsOut);
            view.Init(data, false);
            view.sectorCard.sectorCardComponent = this;
            view.sectorCard.DisableFloat = isDiableFloat;
            view.Transform.LocalScale = Vector3.One;
            view.Transform.LocalRotation = Quaternion.Identity;
            view.SetCardScale(scale);
            _mCardList.Add(view.sectorCard);
        }

        // Places are set before the sort because a row ordered by screen place compares them. A
        // card that the sort moves to another index then floats from its old slot to its new one.
        SetInitCardTransform();
        _mCardList.Sort();
        SetCardSortSibling();
        for (var i = 0; i < _mCardList.Count; i++)
        {
            var card = _mCardList[i];
            if (!card.isDrag)
            {
                card.cardAnim.PlayCardFloatAnim(card, i, _mCardList.Count, _mTargetRotations[i], _mTargetPositions[i]);
                card.cardAnim.SetLastInfo(_mTargetRotations[i], _mTargetPositions[i], card.Transform.Position);
            }
        }
    }
}
