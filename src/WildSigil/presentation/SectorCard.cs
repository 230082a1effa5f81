using System.Numerics;

/// <summary>
/// One card view's input and layering: a short tap chooses or unchooses it, a press held half a second runs its long
/// press, and a drag lifts it to follow the finger, re-sorting its row live. Timing is real time, so the game speed
/// does not change how input feels.
/// </summary>
public sealed partial class SectorCard : Component, IComparable<SectorCard>
{
    /// <summary>A release within this many real seconds of the press is a tap.</summary>
    private const float TapSeconds = 0.3f;
    private const float PressedScale = 1.1f;
    private const float FollowRate = 12;

    public CardLayerType cardLayerType;
    public CardType cardType;
    public GetCardSortType getCardSortType;
    public bool DisableDrag;
    public bool DisableFloat;
    public CardRotateType cardRotateType;
    public BaseCardItem baseCardItem = null!;

    /// <summary>The card body, bound on the template: anchor of the info bubble and of the shadow's screen position.</summary>
    public RectTransform transRoot = null!;

    /// <summary>The row the card belongs to, or none.</summary>
    public FloatCardComponent? sectorCardComponent;

    /// <summary>The view's own transform; its world x orders cards left to right on screen.</summary>
    public RectTransform rectRootTrans = null!;

    public bool isDrag;

    /// <summary>The card is settling after a drop; it takes no input meanwhile.</summary>
    public bool isHome;

    public CardAnim cardAnim = null!;
    public int pointId = -1;
    public bool isNoClick;
    public bool isEndLongPress;
    public bool isPointDown;

    /// <summary>Real seconds of holding before a long press.</summary>
    public float pressTime = 0.5f;

    public double pointDownTime;

    /// <summary>When set, a held press fires the long press again every frame after the threshold.</summary>
    public bool isContinueDetection;

    /// <summary>Raised on a tap before the view's own tap handling, with the chosen state the tap asks for.</summary>
    public Action<BaseCardItem, bool>? OnClickSelfEvent;

    /// <summary>The animation director every card's moves go through.</summary>
    public AnimManager AnimManager => AnimManager.Instance;

    public void SetCardControlLayerType(CardLayerType cardLayerType) => this.cardLayerType = cardLayerType;

    /// <summary>Whether the row's re-lays may move this card: not while it is dragged.</summary>
    public bool IsCanJoinSort() => !isDrag;

    /// <summary>Left to right by world position; equal places compare equal.</summary>
    public int CompareTo(SectorCard? other) =>
        other == null ? 1 : rectRootTrans.Position.X.CompareTo(other.rectRootTrans.Position.X);

    public void OnPointerDown(PointerEventData e)
    {
        if (isHome || isNoClick || isDrag)
        {
            return;
        }

        isNoClick = true;
        isEndLongPress = false;
        pointId = e.PointerId;
        isPointDown = true;
        pointDownTime = Time.UnscaledTime;
        Transform.LocalScale = Vector3.One * PressedScale;
        SetTopLayer();
        SetShadowPosOnPop(Vector2.Zero);
        baseCardItem.OnPointerDown(e);
    }

    public void OnPointerUp(PointerEventData e)
    {
        baseCardItem.OnPointerUp(e);
        if (!isNoClick || isHome || e.PointerId != pointId)
        {
            return;
        }

        isNoClick = false;
        SetOriginLayer();
        SetShadowPosOnIdle();
        isPointDown = false;
        Transform.LocalScale = Vector3.One;
        if (Time.UnscaledTime - pointDownTime >= TapSeconds || isDrag || !baseCardItem.isCanClick)
        {
            return;
        }

        var view = baseCardItem;
        var choose = !view.IsChoose;
        OnClickSelfEvent?.Invoke(view, choose);
        if (choose)
        {
            view.ClickSelectEvent();
        }
        else
        {
            view.ClickCancelSelectEvent();
        }
    }

    /// <summary>The fields a put-back view starts its next use with.</summary>
    internal void ResetInput()
    {
        isNoClick = false;
        DisableDrag = false;
        DisableFloat = false;
        OnClickSelfEvent = null;
        if (isDrag && sectorCardComponent is { } row && row.currentDragCard == this)
        {
            row.currentDragCard = null;
        }

        isDrag = false;
        isHome = false;
        isPointDown = false;
        cardRotateType = CardRotateType.Front;
    }

    protected override void Awake()
    {
        cardAnim = GetComponentInChildren<CardAnim>(includeInactive: true)!;
        baseCardItem = baseCardItem.OrNull() ?? GetComponent<BaseCardItem>().OrNull() ?? GetComponentInChildren<BaseCardItem>(includeInactive: true)!;
        rectRootTrans = Transform;
    }

    /// <summary>Follows the finger while dragged; fires the long press once the press has been held long enough.</summary>
    protected override void Update()
    {
        var dt = (float)Time.UnscaledDeltaTime;
        if (isDrag)
        {
            var t = Transform;
            if (MathF.Abs(t.Position.X - endPos.X) <= dragThreshold)
            {
                endAngle = beginDragRotate;
            }

            t.Rotation = Rotations.Slerp(t.Rotation, endAngle, dt * dragSpeed);
            t.Position = Vector3.Lerp(t.Position, endPos, Math.Clamp(dt * FollowRate, 0, 1));
        }

        if (isPointDown && !isDrag && !isEndLongPress && Time.UnscaledTime - pointDownTime > pressTime)
        {
            if (!isContinueDetection)
            {
                isEndLongPress = true;
            }

            baseCardItem.LongPress();
        }
    }
}
