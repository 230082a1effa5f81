using System.Numerics;
using Game.ObjPool;
using Game.UI.Core;

/// <summary>
/// Base view of a playing card, joker or consumable, at the top of its card template. A view refers to its data object
/// and never owns it; it comes from the pool of its template and goes back only through <see cref="PutBack"/>.
/// </summary>
public abstract class BaseCardItem : Component, IComparable<BaseCardItem>
{
    /// <summary>Root scale of a playing card.</summary>
    public const float BigScale = 1.7f;

    /// <summary>Root scale of a joker or consumable.</summary>
    public const float SmallScale = 1.35f;

    public BaseCardBtns baseCardBtns = null!;
    public SectorCard sectorCard = null!;

    /// <summary>The part of the card that lifts and scales: the template's child "Root".</summary>
    public RectTransform root = null!;

    /// <summary>Lift distance of a chosen card.</summary>
    public float offsetY = 10;

    /// <summary>Lift multiplier of a view that does not handle its own taps.</summary>
    public const float rewardOffsetScale = 2.5f;

    /// <summary>Chosen (lifted).</summary>
    public bool IsChoose;

    /// <summary>The view handles its own taps and buttons (battle rows); false on the reward screen and the deck view.</summary>
    public bool IsUseInternalClick { get; set; }

    public CardType cardType { get; protected set; }

    /// <summary>Binds the children every card template has, and the row component, of the given kind.</summary>
    protected override void Awake()
    {
        root = UITools.FindDeepChild<RectTransform>(Transform, "Root")!;
        baseCardBtns = UITools.FindDeepChild<BaseCardBtns>(Transform, "Card_Btns")!;
        baseCardBtns.InitCardBtns(this);
        sectorCard = SceneObject.GetOrAddComponent<SectorCard>();
        sectorCard.baseCardItem = this;
        sectorCard.transRoot = root;
    }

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

    public virtual void DownPos(bool isPlaySound)
    {
        IsChoose = false;
        SetRootY(0);
    }

    public virtual void UpPos(bool isPlaySound)
    {
        IsChoose = true;
        SetRootY(IsUseInternalClick ? offsetY : offsetY * rewardOffsetScale);
    }

    /// <summary>Restores a fresh view (unchosen, out of its row, no buttons) and returns it to its pool.</summary>
    public virtual void PutBack()
    {
        IsChoose = false;
        ResetRootTrans();
        baseCardBtns.Show(CardBtnShowType.None);
        sectorCard.sectorCardComponent = null;
        ObjPoolManager.Instance.PutBack(SceneObject);
    }

    /// <summary>The score shake of the view; returns at once.</summary>
    public virtual void AnimShake()
    {
    }

    public virtual int CompareTo(BaseCardItem? other) => 0;

    public virtual void SetCardMaterial(Material material)
    {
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

    /// <summary>Gives the card its outline glow.</summary>
    public void AddCardEff()
    {
    }

    public void ResetRootTrans() => root.LocalPosition = Vector3.Zero;

    public void SetCardScale(float value) => root.LocalScale = new Vector3(value, value, 1);

    /// <summary>Left to right by world position.</summary>
    protected int CompareByWorldX(BaseCardItem? other) =>
        other is null ? 0 : Transform.Position.X.CompareTo(other.Transform.Position.X);

    private void SetRootY(float y) => root.LocalPosition = root.LocalPosition with { Y = y };
}
