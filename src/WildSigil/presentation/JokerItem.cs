using Game.UI.Core;

/// <summary>The view of a joker: its picture with an edition overlay; chosen, it shows its info bubble and its Remove button.</summary>
public sealed class JokerItem : BaseCardItem
{
    private const string JokerAtlas = "Wildsigil";
    private const string BuffAtlas = "Buff";
    private const string LimitTip = "Exceeding the limit, please remove a Wild Sigil first";

    public JokerData mjokerData = null!;

    /// <summary>Where this joker's score pop-ups appear.</summary>
    public TextLabel ScoreText = null!;

    /// <summary>The edition overlay.</summary>
    public Image versionsImg = null!;

    /// <summary>The edition's mask (child "mask"), the overlay's parent.</summary>
    public Image versionsMask = null!;

    public JokerData jokerData => mjokerData;

    protected override CardLayerType OwnLayerType => CardLayerType.Manual;

    protected override float OwnScale => SmallScale;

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

    public override void ClickSelectEvent()
    {
        if (IsUseInternalClick)
        {
            UpPos(true);
        }
    }

    public override void ClickCancelSelectEvent()
    {
        if (IsUseInternalClick)
        {
            DownPos(true);
        }
    }

    /// <summary>Lifted, the joker becomes the one chosen item, shows its bubble and buttons and draws above its row.</summary>
    public override void UpPos(bool isPlaySound)
    {
        base.UpPos(isPlaySound);
        OpenInfoBubble();
        BubbleInfoHelper.Name = mjokerData.GetName();
        BubbleInfoHelper.Info = mjokerData.GetInfo();
        BubbleInfoHelper.infoTipsClasses.Add(mjokerData.GetCardInfoTipsClass());
        mjokerData.SetSecondaryInfo();
        BubbleInfoHelper.ShowBubbleInfo(this);
        CardOperationManager.Instance.MakeHandCardAndRewardCardOnlyOneChecked(this);
        BattleManager.CurrentChooseJokerItem = this;
        sectorCard.SetTopLayer();
        CardOperationManager.Instance.ShowBtnDetail(this);
        OnShowUseTutorial();
    }

    public override void DownPos(bool isPlaySound)
    {
        base.DownPos(isPlaySound);
        BubbleInfoHelper.HideBubbleInfo(this);
        if (!IsUseInternalClick)
        {
            BattleHelper.HideTips(cfg.ItemType.Joker);
        }

        if (BattleManager.CurrentChooseJokerItem == this)
        {
            BattleManager.CurrentChooseJokerItem = null;
        }

        sectorCard.SetOriginLayer();
        CardOperationManager.Instance.HideBtnDetail(this);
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
        BattleHelper.HideTips(cfg.ItemType.Joker);
    }

    /// <summary>A reward joker chosen while every joker slot is taken shows the limit tip.</summary>
    public void OnShowUseTutorial()
    {
        if (BattleManager.Instance.handJoker.Count >= GamePropertyDataManager.Instance.GetJokerMaxCount() && !IsUseInternalClick)
        {
            BattleHelper.ShowTips(cfg.ItemType.Joker, LimitTip);
        }
    }

    /// <summary>Left to right by world position.</summary>
    public override int CompareTo(BaseCardItem? other) => CompareByWorldX(other);

    public override void SetCardMaterial(Material? material)
    {
        base.SetCardMaterial(material);
        versionsImg.Material = material;
        versionsMask.Material = material;
    }

    public override void PutBack()
    {
        AnimManager.ResetPopUp(ScoreText);
        base.PutBack();
    }

    protected override void Awake()
    {
        base.Awake();
        ScoreText = UITools.FindDeepChild<TextLabel>(Transform, "ScoreText")!;
        cardType = CardType.Joker;
        sectorCard.cardType = CardType.Joker;
        versionsImg = UITools.FindDeepChild<Image>(Transform, "versionsImg")!;
        versionsMask = UITools.FindDeepChild<Image>(Transform, "mask")!;
    }
}
