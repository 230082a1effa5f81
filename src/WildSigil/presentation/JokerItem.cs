
/// <summary>The view of a joker: its picture with an edition overlay; chosen, it shows its info bubble and its Remove button.</summary>
public sealed class JokerItem : SpecialCardItem
{
    private const string JokerAtlas = "Wildsigil";
    private const string BuffAtlas = "Buff";
    private const string LimitTip = "Exceeding the limit, please remove a Wild Sigil first";

    public JokerData mjokerData = null!;

    /// <summary>A label for the edition's effect; the template gives none and nothing uses it.</summary>
    public TextLabel? versionsBuffText;

    /// <summary>The edition overlay.</summary>
    public Image versionsImg = null!;

    /// <summary>The edition's mask (child "mask"), the overlay's parent.</summary>
    public Image versionsMask = null!;

    public JokerData jokerData => mjokerData;

    public void Init(JokerData jokerData, bool IsUseInternalClick)
    {
        this.IsUseInternalClick = IsUseInternalClick;
        mjokerData = jokerData;
        RefreshData();
        CheckBtnClickTotal();
        SetCardScale(SmallScale);
    }

    public override void RefreshData()
    {
        var sprite = mjokerData.wildsigil.EventString;
        CardSprites.Show(BackGround, JokerAtlas, sprite);
        if (ShadowImg != null)
        {
            CardSprites.Show(ShadowImg, JokerAtlas, sprite);
        }

        if (mjokerData.VersionsBuff?.buff is { } edition)
        {
            CardSprites.Show(versionsImg, BuffAtlas, edition.EventString);
            CardSprites.Show(versionsMask, BuffAtlas, edition.EventString);
            versionsImg.SceneObject.SetActive(true);
        }
        else
        {
            versionsImg.SceneObject.SetActive(false);
        }
    }

    /// <summary>Only Remove acts: the joker leaves the held jokers and its row burns it away.</summary>
    public override void OnBtnClickTotal(BaseCardItem item, CardBtnShowType type)
    {
        if (type != CardBtnShowType.Remove)
        {
            return;
        }

        BubbleInfoHelper.HideBubbleInfo(this);
        BattleManager.Instance.RemoveWildsigil(this, true).Forget();
        baseCardBtns.Show(CardBtnShowType.None);
        OnHideUseTutorial();
    }

    /// <summary>A reward joker chosen while every joker slot is taken shows the limit tip.</summary>
    public void OnShowUseTutorial()
    {
        if (BattleManager.Instance.handJoker.Count >= GamePropertyDataManager.Instance.GetJokerMaxCount() && !IsUseInternalClick)
        {
            BattleHelper.ShowTips(cfg.ItemType.Joker, LimitTip);
        }
    }

    /// <summary>Takes the joker limit tip away.</summary>
    public void OnHideUseTutorial() => BattleHelper.HideTips(cfg.ItemType.Joker);

    protected override void FillInfoBubble()
    {
        BubbleInfoHelper.Name = mjokerData.GetName();
        BubbleInfoHelper.Info = mjokerData.GetInfo();
        BubbleInfoHelper.infoTipsClasses.Add(mjokerData.GetCardInfoTipsClass());
        mjokerData.SetSecondaryInfo();
    }

    protected override void SetCurrentChoice(bool chosen)
    {
        if (chosen)
        {
            BattleManager.CurrentChooseJokerItem = this;
        }
        else if (BattleManager.CurrentChooseJokerItem == this)
        {
            BattleManager.CurrentChooseJokerItem = null;
        }
    }

    /// <summary>A reward joker's limit tip shows on choosing and goes on lowering.</summary>
    protected override void ShowTips(bool isShow)
    {
        if (isShow)
        {
            OnShowUseTutorial();
        }
        else if (!IsUseInternalClick)
        {
            OnHideUseTutorial();
        }
    }

    public override void SetCardMaterial(Material? material)
    {
        base.SetCardMaterial(material);
        versionsImg.Material = material;
        versionsMask.Material = material;
    }

    protected override void Awake()
    {
        base.Awake();
        cardType = CardType.Joker;
        sectorCard.cardType = CardType.Joker;
    }
}
