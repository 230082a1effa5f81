using System.Numerics;
using Game;

/// <summary>
/// Base view of a playing card, joker or consumable, at the top of its card template. A view refers to its data object
/// and never owns it; it comes from the pool of its template and goes back only through <see cref="PutBack"/>.
/// </summary>
public abstract partial class BaseCardItem : Component, IComparable<BaseCardItem>
{
    /// <summary>Root scale of a playing card.</summary>
    public const float BigScale = 1.7f;

    /// <summary>Root scale of a joker or consumable.</summary>
    public const float SmallScale = 1.35f;

    /// <summary>Lift multiplier of a view that does not handle its own taps.</summary>
    public const float rewardOffsetScale = 2.5f;

    public CardEff cardEff = null!;
    public BaseCardBtns baseCardBtns = null!;
    public SectorCard sectorCard = null!;

    /// <summary>The part of the card that lifts, tilts, floats and scales: the template's child "Root".</summary>
    public RectTransform root = null!;

    /// <summary>The card picture: the joker or consumable sprite, the playing card's frame.</summary>
    public Image BackGround = null!;

    /// <summary>Where this card's score pop-ups appear.</summary>
    public TextLabel ScoreText = null!;

    public RectTransform? Shadow;
    public Image? ShadowImg;

    /// <summary>The background's material at creation; the images get it back after every glow or burn.</summary>
    public Material? originDissolveMat;

    /// <summary>False while the lift or lower move runs; a tap meanwhile is ignored.</summary>
    public bool isCanClick = true;

    /// <summary>Lift distance of a chosen card.</summary>
    public float offsetY = 10;

    /// <summary>Chosen (lifted).</summary>
    public bool IsChoose;

    public bool isInteractiving;

    /// <summary>Nothing reads or writes it.</summary>
    public bool isContinueDetection;

    /// <summary>Cleared by <see cref="PutBack"/>; nothing else reads it.</summary>
    public CardBtnShowType battleBtnShowType;

    /// <summary>The view handles its own taps and buttons (battle rows); false on the reward screen and the deck view.</summary>
    public bool IsUseInternalClick { get; set; }

    public CardType cardType { get; protected set; }

    /// <summary>The layer type the kind's creation gives its row component; a put-back view gets it again.</summary>
    protected abstract CardLayerType OwnLayerType { get; }

    /// <summary>The buttons' handler becomes this view's own, and the row component's tap hook is dropped, when the view handles its own taps.</summary>
    public void ReUseInternalClick()
    {
        IsUseInternalClick = true;
        CheckBtnClickTotal();
    }

    public void CheckBtnClickTotal()
    {
        if (!IsUseInternalClick)
        {
            return;
        }

        baseCardBtns.OnClickTotal = OnBtnClickTotal;
        sectorCard.OnClickSelfEvent = null;
    }

    public void AddCardEff() => cardEff.Add(CardEffType.OutLight);

    public void RemoveCardEff() => cardEff.Remove(CardEffType.OutLight);

    /// <summary>Takes any glow away and gives the background its own material back, before a burn starts.</summary>
    public void ResetEff()
    {
        cardEff.Clear();
        BackGround.Material = originDissolveMat;
    }

    public void ResetRootTrans() => root.LocalPosition = Vector3.Zero;

    public void SetCardScale(float value) => root.LocalScale = new Vector3(value, value, 1);

    public virtual void OnBtnClickTotal(BaseCardItem item, CardBtnShowType type)
    {
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
    }

    public virtual void LongPress()
    {
    }

    /// <summary>A tap on a view that is not chosen.</summary>
    public virtual void ClickSelectEvent() => UpPos(true);

    /// <summary>A tap on a chosen view.</summary>
    public virtual void ClickCancelSelectEvent() => DownPos(true);

    /// <summary>The score shake of the view's root; returns at once.</summary>
    public virtual void AnimShake() => AnimManager.Instance.PlayCardShakeAnim(root);

    public virtual int CompareTo(BaseCardItem? other) => 0;

    /// <summary>Draws the shadow and the background with the material (none: the default UI material).</summary>
    public virtual void SetCardMaterial(Material? material)
    {
        if (ShadowImg != null)
        {
            ShadowImg.Material = material;
        }

        BackGround.Material = material;
    }

    public virtual void SelectByOutside()
    {
        if (!IsChoose)
        {
            UpPos(true);
        }
    }

    public virtual void CancelByOutsize()
    {
        if (IsChoose)
        {
            DownPos(true);
        }
    }

    /// <summary>The player took this reward view into a row.</summary>
    public virtual void OnSave()
    {
    }

    /// <summary>Redraws the view from its bound data.</summary>
    public virtual void RefreshData()
    {
    }

    /// <summary>Wires the parts every card template hands the view: its buttons, its effects and its row component.</summary>
    protected override void Awake()
    {
        baseCardBtns.InitCardBtns(this);
        originDissolveMat = BackGround.Material;
        cardEff = BackGround.SceneObject.GetOrAddComponent<CardEff>();
        cardEff.baseCardItem = this;
        sectorCard = SceneObject.GetOrAddComponent<SectorCard>();
        sectorCard.baseCardItem = this;
        sectorCard.cardLayerType = OwnLayerType;
    }

    /// <summary>Left to right by world position; equal places compare equal.</summary>
    protected int CompareByWorldX(BaseCardItem? other) =>
        other == null ? 1 : Transform.Position.X.CompareTo(other.Transform.Position.X);

    /// <summary>Anchors the info bubble on this card and empties its rows; the kind then fills name and text and shows it.</summary>
    protected void OpenInfoBubble()
    {
        BubbleInfoHelper.rectRootTrans = sectorCard.transRoot;
        BubbleInfoHelper.Trans = Transform;
        BubbleInfoHelper.secondaryInfos.Clear();
        BubbleInfoHelper.infoTipsClasses.Clear();
    }

    protected static void PlaySound(string clip) => SoundManager.Instance.PlaySound2D(clip, 1);
}
