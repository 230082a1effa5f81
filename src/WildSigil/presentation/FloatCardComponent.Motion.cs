using System.Globalization;

/// <summary>Driving the cards of a row toward their targets: the idle float, the quick re-sort of a drag, the settle after a drop.</summary>
public partial class FloatCardComponent
{
    /// <summary>Real seconds of the neighbours' slide while a card is dragged past them.</summary>
    private const float DragSortSeconds = 0.05f;

    [NonCloned]
    private Action? floatAgain;

    protected Action FloatAgain => floatAgain ??= PlayFloatCardAnim;

    /// <summary>Every card not being dragged floats in its slot (a card that may not float stays still).</summary>
    public void PlayFloatCardAnim()
    {
        EnsureTargets();
        var count = _mCardList.Count;
        for (var i = 0; i < count; i++)
        {
            var card = _mCardList[i];
            if (!card.isDrag)
            {
                card.cardAnim.PlayCardFloatAnim(card, i, count, _mTargetRotations[i], _mTargetPositions[i]);
            }
        }
    }

    /// <summary>Orders the row by the cards' places on screen, then slides the others into their slots.</summary>
    public void SetCardSortXOnDrag(Action? callBack)
    {
        _mCardList.Sort();
        SortCardPostionARotateOnDrag(callBack);
    }

    /// <summary>
    /// Every card not being dragged slides to the slot its place in the list now gives it, in real time; the slots
    /// themselves stay, a drag only changes which card owns which.
    /// </summary>
    public void SortCardPostionARotateOnDrag(Action? callBack)
    {
        EnsureTargets();
        var arrived = callBack is null ? FloatAgain : () =>
        {
            PlayFloatCardAnim();
            callBack();
        };
        for (var i = 0; i < _mCardList.Count; i++)
        {
            var card = _mCardList[i];
            if (!card.isDrag)
            {
                card.cardAnim.PlaySortAnim(card, _mTargetPositions[i], _mTargetRotations[i], DragSortSeconds, 0, arrived, isIgnoreTimeScale: true);
            }
        }
    }

    public void SetCardSortXOnEndDrag(SectorCard card, Action? callBack) => SortCardPostionARotateOnEndDrag(card, callBack);

    /// <summary>The dropped card settles into its slot; then the row floats again and the callback runs.</summary>
    public void SortCardPostionARotateOnEndDrag(SectorCard card, Action? callBack)
    {
        ArgumentNullException.ThrowIfNull(card);
        EnsureTargets();
        var index = _mCardList.IndexOf(card);
        if (index < 0)
        {
            callBack?.Invoke();
            return;
        }

        var target = _mTargetPositions[index];
        TemraDebug.LogWarning(string.Create(CultureInfo.InvariantCulture, $"{card.Name}-------拖动结束设置位置{target}"));
        card.cardAnim.PlaySortOnEndDragAnim(card, target, _mTargetRotations[index], () =>
        {
            PlayFloatCardAnim();
            callBack?.Invoke();
        });
    }

    /// <summary>Targets for the cards the row holds, when a change of membership has not been followed by a lay-out yet.</summary>
    private void EnsureTargets()
    {
        if (_mTargetPositions.Count != _mCardList.Count)
        {
            ComputeTargets(_mCardList.Count, _mTargetPositions, _mTargetRotations);
        }
    }
}
