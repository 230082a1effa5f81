
/// <summary>The view of a playing card: its face over its base, its wax seal and edition badges, and its marks.</summary>
public sealed class CardItem : BaseCardItem
{
    private const string CardAtlas = "Card";
    private const string BuffAtlas = "Buff";
    private const string CardBase = "Back";

    public CardData cardData = null!;

    /// <summary>The card face (child "Num").</summary>
    public Image Icon = null!;

    /// <summary>The layer under the face: the plain base or an enhancement's base.</summary>
    public Image SubfaceGroundImg = null!;

    public Image versionsImg = null!;
    public Image waxsealImg = null!;

    /// <summary>Marks a card the boss rule weakens.</summary>
    public Image noValidImg = null!;

    /// <summary>Darkens a card already drawn this level (the deck view).</summary>
    public Image BlackMask = null!;

    /// <summary>The card back, shown while the card is seen from behind.</summary>
    public CardBackFace backFace = null!;

    protected override CardLayerType OwnLayerType => CardLayerType.Auto;

    protected override float OwnScale => BigScale;

    /// <summary>Binds a pooled view to a card, unchosen, at the playing-card scale.</summary>
    public void Init(CardData cardData, bool IsUseInternalClick)
    {
        IsChoose = false;
        this.IsUseInternalClick = IsUseInternalClick;
        this.cardData = cardData;
        SetCardScale(BigScale);
        RefreshData();
    }

    /// <summary>Fewer than five cards are chosen.</summary>
    public static bool IsChooseHandCard() => BattleManager.Instance.IsChooseHandCard();

    /// <summary>
    /// A stone card shows the stone over the plain base without its face; another enhancement lies under the face;
    /// the wax seal and the edition show as badges; a card the boss rule weakens carries its mark.
    /// </summary>
    public override void RefreshData()
    {
        var booster = cardData.boosterBuff?.buff;
        if (cardData.IsStone())
        {
            CardSprites.Show(Icon, BuffAtlas, booster!.EventString);
            CardSprites.Show(SubfaceGroundImg, CardAtlas, CardBase);
        }
        else
        {
            CardSprites.Show(Icon, CardAtlas, cardData.card.SpritePath);
            CardSprites.Show(SubfaceGroundImg, booster is null ? CardAtlas : BuffAtlas, booster?.EventString ?? CardBase);
        }

        noValidImg.SceneObject.SetActive(!cardData.IsValid());
        CardSprites.ShowWhen(waxsealImg, BuffAtlas, cardData.waxsealBuff?.buff?.EventString);
        CardSprites.ShowWhen(versionsImg, BuffAtlas, cardData.versionsBuff?.buff?.EventString);
    }

    public override void ClickSelectEvent()
    {
        if (IsUseInternalClick && IsChooseHandCard())
        {
            SelectByOutside();
        }
    }

    public override void ClickCancelSelectEvent()
    {
        if (IsUseInternalClick && IsChoose)
        {
            CancelByOutsize();
        }
    }

    /// <summary>Chooses the card into the selection, in the order chosen; refused when it is chosen or five cards are.</summary>
    public override void SelectByOutside()
    {
        var battle = BattleManager.Instance;
        if (IsChoose || !battle.IsChooseHandCard())
        {
            return;
        }

        UpPos(true);
        RemoveCardEff();
        battle.AddCheckCard(this);
        battle.RunCurrentChooseExpendItem();
        if (!IsUseInternalClick)
        {
            CardOperationManager.Instance.MakeHandCardAndRewardCardOnlyOneChecked(this);
        }

        battle.ReFreshHandShape();
    }

    public override void CancelByOutsize()
    {
        if (!IsChoose)
        {
            return;
        }

        var battle = BattleManager.Instance;
        DownPos(true);
        battle.RemoveCheckCard(this);
        battle.RunCurrentChooseExpendItem();
        battle.ReFreshHandShape();
    }

    /// <summary>Holding the card shows its info bubble, which stays only while the finger rests.</summary>
    public override void LongPress()
    {
        OpenInfoBubble();
        BubbleInfoHelper.Name = cardData.GetInfoName();
        BubbleInfoHelper.Info = cardData.GetCardInfo();
        BubbleInfoHelper.ShowBubbleInfo(this);
    }

    public override void OnPointerUp(PointerEventData eventData) => BubbleInfoHelper.HideBubbleInfo(this);

    public override void OnBeginDrag(PointerEventData eventData) => BubbleInfoHelper.HideBubbleInfo(this);

    /// <summary>
    /// Stone cards after all others; by rank (higher first, then suit) in the Count sort mode and between two stone
    /// cards, otherwise by suit first, then higher rank.
    /// </summary>
    public override int CompareTo(BaseCardItem? other)
    {
        if (other is not CardItem { cardData: { } otherData })
        {
            return 0;
        }

        var stone = cardData.IsStone();
        if (stone != otherData.IsStone())
        {
            return stone ? 1 : -1;
        }

        if (stone || BattleManager.Instance.handCardSortEnum == HandCardSort.Count)
        {
            return cardData.CompareTo(otherData);
        }

        var bySuit = cardData.GetCardType().CompareTo(otherData.GetCardType());
        return bySuit != 0 ? bySuit : otherData.GetSize().CompareTo(cardData.GetSize());
    }

    public override void SetCardMaterial(Material? material)
    {
        base.SetCardMaterial(material);
        Icon.Material = material;
        SubfaceGroundImg.Material = material;
        versionsImg.Material = material;
        waxsealImg.Material = material;
        noValidImg.Material = material;
        backFace.Image.Material = material;
    }

    /// <summary>Also clears the card's scoring flags and its dark mask before the view goes back to its pool.</summary>
    public override void PutBack()
    {
        if (cardData is not null)
        {
            cardData.isScore = false;
            cardData.isScoring = false;
        }

        BlackMask.SceneObject.SetActive(false);
        base.PutBack();
    }

    protected override void Awake()
    {
        base.Awake();
        cardType = CardType.Card;
        sectorCard.cardType = CardType.Card;
    }
}
