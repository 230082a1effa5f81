using System.Numerics;
using Game.Sound;
using Game;

/// <summary>
/// A card row with membership: dealing a card in, picking cards up into the played row (laid flat and straight under
/// the played-cards anchor), giving a card up, and re-sorting, each awaitable and ending when the row has visibly
/// settled (the moves' durations plus the straightening). Rows never change game data.
/// </summary>
public sealed partial class SectorCardComponent : FloatCardComponent
{
    /// <summary>Widest spacing of the played row.</summary>
    private const float MaxOutSpacing = 208;

    private static readonly Action PickDownSound = static () => SoundManager.Instance.PlaySound2D(SoundDefine.cardPickDown, 1);

    /// <summary>Half-width of the played row's spread.</summary>
    public float outCardWith = 475;

    /// <summary>The played cards, left to right in pick-up order.</summary>
    public List<SectorCard> _outCardList = [];

    /// <summary>Each played card's target under the played-cards anchor.</summary>
    public List<Vector3> _outTargetPositions = [];

    /// <summary>Declared for the director; the rows reach it through the director's single instance.</summary>
    public AnimManager? animManager;

    private static AnimSpeedConfig Timings => AnimManager.Instance.animSpeedConfig;

    /// <summary>Deals one card in: it joins the row, which re-sorts, and flies (or is put) into its slot. A card already in the row is left alone.</summary>
    public async Task Add(SectorCard card, float duration, bool isPlayDissolve)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (_mCardList.Contains(card))
        {
            return;
        }

        card.sectorCardComponent = this;
        SetInitPos(card);
        _mCardList.Add(card);
        PickDownSound();
        await SetCardSortOnInit(duration, card, isPlayDissolve, false);
    }

    public void Add(List<CardItem> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        Add(cards.ConvertAll(static c => c.sectorCard));
    }

    /// <summary>Appends the cards the row does not hold yet, without moving anything or linking them to the row.</summary>
    public void Add(List<SectorCard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        foreach (var card in cards)
        {
            if (!_mCardList.Contains(card))
            {
                SetInitPos(card);
                _mCardList.Add(card);
            }
        }

        RefreshHandCardTransomInfo();
    }

    /// <summary>Parents the card under the row, unscaled, with its body in place; a playing card faces away until it is dealt.</summary>
    public void SetInitPos(SectorCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        card.Transform.SetParent(Transform, worldPositionStays: true);
        card.Transform.LocalScale = Vector3.One;
        card.transRoot.LocalPosition = Vector3.Zero;
        if (card.cardType == CardType.Card)
        {
            card.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        }
    }

    public void RefreshHandCardTransomInfo() => ComputeTargets(_mCardList.Count, _mTargetPositions, _mTargetRotations);

    /// <summary>The played cards lie in a straight, even line centred on the anchor, at most 208 apart.</summary>
    public void RefreshOutHandCardTransomInfo()
    {
        _outTargetPositions.Clear();
        var count = _outCardList.Count;
        if (count == 1)
        {
            _outTargetPositions.Add(Vector3.Zero);
        }

        if (count < 2)
        {
            return;
        }

        var spacing = MathF.Min(2 * outCardWith / (count - 1), MaxOutSpacing);
        var even = count % 2 == 0;
        for (var i = 0; i < count; i++)
        {
            var slot = SlotFromMiddle(i, count);
            var x = even ? -spacing * (slot - ((slot > 0 ? 1 : -1) / 2f)) : -spacing * slot;
            _outTargetPositions.Add(new Vector3(x, 0, 0));
        }
    }

    /// <summary>Orders the row (by the views' own order, or by place on screen), then moves every card to its new slot.</summary>
    public async Task SetCardSortOnInit(float duration, SectorCard? card, bool isPlayDissolve, bool isCheckInit)
    {
        if (cardSortType == CardSortType.XSort)
        {
            _mCardList.Sort();
        }
        else
        {
            _mCardList.Sort(static (a, b) => a.baseCardItem.CompareTo(b.baseCardItem));
        }

        SetCardSortSibling();
        RefreshHandCardTransomInfo();
        await SortHandCardPostionARotateOnGetCard(duration, isPlayDissolve, card, isCheckInit);
    }

    /// <summary>Re-lays the whole row after the hand's sort mode changed; cards whose slot stays do not move.</summary>
    public void SetAllCardSortOnInit()
    {
        SetCardSortOnInit(Timings.getCardSpeed, null, false, true).Forget();
        PlayFloatCardAnim();
    }

    /// <summary>The played row is emptied by the director's clearing instead.</summary>
    public void ClearOutCard()
    {
    }

    protected override void Awake()
    {
        base.Awake();
        _outCardList = [];
        _outTargetPositions = [];
    }
}
