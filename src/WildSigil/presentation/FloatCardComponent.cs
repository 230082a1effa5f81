using System.Numerics;

/// <summary>
/// A row of card views laid out as a fan: the cards in left-to-right order, each with a row-local target position and
/// rotation on an arc, and the per-card animations toward them (idle float, drag re-sort, settle after a drop).
/// </summary>
public partial class FloatCardComponent : Component
{
    public List<SectorCard> _mCardList = [];
    public List<Vector3> _mTargetPositions = [];
    public List<Quaternion> _mTargetRotations = [];

    /// <summary>Half of the widest spread: spacing is capped at 2 × this / (count − 1).</summary>
    public float handCardWith = 370;

    /// <summary>Tilt in degrees of the outermost cards.</summary>
    public float angleIntervalMax = 7;

    /// <summary>Depth of the arc; 0 gives a straight row.</summary>
    public float radRadis = 50;

    public float startDeg = 140;
    public float endDeg = 40;

    /// <summary>Largest spacing between neighbours.</summary>
    public float cardInterval = 184;

    /// <summary>Spacing in use; also the drag distance that triggers a re-sort.</summary>
    public float posXInterval;

    /// <summary>Tilt step per position from the middle, degrees.</summary>
    public float intervalAng;

    public float startRad = 140 * MathF.PI / 180;
    public float endRad = 40 * MathF.PI / 180;

    /// <summary>The layer a pressed or dragged card of this row is drawn in, above the row; none keeps it in the row.</summary>
    public RectTransform? dragTransParent;

    public CardSortType cardSortType;

    /// <summary>The one card of this row being dragged.</summary>
    public SectorCard? currentDragCard;

    /// <summary>The drag layer and the sort mode; the templates set both themselves.</summary>
    public void Init(RectTransform? dragTransParent, CardSortType cardSortType)
    {
        this.dragTransParent = dragTransParent;
        this.cardSortType = cardSortType;
    }

    /// <summary>Stores the row's six layout settings; the row is laid out anew only by the next move.</summary>
    public void SetCardSetting(float handCardWith, float angleIntervalMax, float radRadis, float startDeg, float endDeg, float cardInterval)
    {
        this.handCardWith = handCardWith;
        this.angleIntervalMax = angleIntervalMax;
        this.radRadis = radRadis;
        this.startDeg = startDeg;
        this.endDeg = endDeg;
        this.cardInterval = cardInterval;
        RefreshRadians();
    }

    /// <summary>Every card not being dragged takes the sibling index of its list index, so later cards draw on top.</summary>
    public void SetCardSortSibling()
    {
        for (var i = 0; i < _mCardList.Count; i++)
        {
            if (!_mCardList[i].isDrag)
            {
                _mCardList[i].Transform.SetSiblingIndex(i);
            }
        }
    }

    /// <summary>Every view of the row goes back to its pool; the list keeps its entries.</summary>
    public void PutBack()
    {
        foreach (var card in _mCardList.ToArray())
        {
            card.baseCardItem.PutBack();
        }
    }

    /// <summary>Returns every view of the row to its pool and empties the row.</summary>
    public void Clear()
    {
        PutBack();
        _mCardList.Clear();
        _mTargetPositions.Clear();
        _mTargetRotations.Clear();
    }

    protected override void Awake()
    {
        _mCardList = [];
        _mTargetPositions = [];
        _mTargetRotations = [];
    }

    private void RefreshRadians()
    {
        startRad = startDeg * MathF.PI / 180;
        endRad = endDeg * MathF.PI / 180;
    }
}
