using System.Numerics;

namespace General;

/// <summary>
/// A vertical grid list that keeps only <see cref="count"/> item objects alive and reuses them while it scrolls: a row
/// leaving the top moves below the last row with the next data indices, and back when scrolling up. It sits on the
/// object of its scroll view; items are copies of one template whose component is an <see cref="ICyclicItem"/>.
/// </summary>
public partial class GUICyclicList_V : Component
{
    public bool isInit;
    public bool interactable;
    public CyclicListCalculateMode cyclicListCalculateMode = CyclicListCalculateMode.Adaptive;
    public SceneObject? prefab_Item;
    public int maxIndex;
    public bool autoCalculateNum_H;
    public int num_H = 2;
    public int num_V = 2;
    public int catchNum = 1;
    public int buttomSpacing = 200;
    public Vector2 LR;
    public Vector2 TB;
    public int spacing;
    public bool isControlChildWidth2Max;
    public Vector2 itemSize;
    public bool isLoad;
    public int headIndex;
    public int endIndex;
    public RectTransform? rectTransform;
    public ScrollView? scrollRect;

    /// <summary>Raised when an item is bound to a new index.</summary>
    public Action<ICyclicItem, int>? onExchange;

    [NonCloned]
    private Dictionary<int, ICyclicItem>? itemDic;

    [NonCloned]
    private ICyclicItem? prefab_Item_ICyclicItem;

    [NonCloned]
    private Vector2 lastScrollPosition;

    /// <summary>Live items by the data index they show.</summary>
    public IReadOnlyDictionary<int, ICyclicItem>? Items => itemDic;

    /// <summary>Live item objects: the visible rows plus the spare ones, times the columns.</summary>
    public int count => (num_V + catchNum) * num_H;

    public float xincrement => (Width - LR.X - LR.Y - (spacing * (num_H - 1))) / num_H;

    public float yincrement => cyclicListCalculateMode == CyclicListCalculateMode.Sequential
        ? itemSize.Y
        : (Height - TB.X - TB.Y - (spacing * (num_V - 1))) / num_V;

    private float Width => (rectTransform.OrNull() ?? Transform).Rect.Width;

    private float Height => (rectTransform.OrNull() ?? Transform).Rect.Height;

    /// <summary>The centre of column i (from 1), from the content's centre.</summary>
    public float GetIndexPosX(int i) => LR.X - (Width / 2) + ((i - 1) * (xincrement + spacing)) + (xincrement / 2);

    /// <summary>The centre of row i (from 1), downward from the content's top.</summary>
    public float GetIndexPosY(int i) => -TB.X - ((i - 1) * (yincrement + spacing)) - (yincrement / 2);

    public void SetData(ICyclicItem item, int maxIndex, int num_H, int num_V, int catchNum_V, Vector2 lR, Vector2 tB, int spacing, Vector2 itemSize)
    {
        SetPrefab(item);
        this.maxIndex = maxIndex;
        this.num_H = num_H;
        this.num_V = num_V;
        catchNum = catchNum_V;
        LR = lR;
        TB = tB;
        this.spacing = spacing;
        this.itemSize = itemSize;
    }

    public void SetPrefab(ICyclicItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        prefab_Item_ICyclicItem = item;
        prefab_Item = item.GetRectTransform().SceneObject;
    }

    /// <summary>Grows (isDown) or shrinks the content to reach below an active item, with the bottom spacing.</summary>
    public void RefreshSize(RectTransform? rect, bool isDown)
    {
        if (rect == null || !rect.SceneObject.ActiveSelf || scrollRect.OrNull()?.Content is not { } content)
        {
            return;
        }

        var bottom = MathF.Abs(rect.AnchoredPosition.Y) + (rect.Rect.Height / 2) + buttomSpacing;
        var height = content.Rect.Height;
        if (isDown ? bottom > height : bottom < height)
        {
            content.SetSizeWithCurrentAnchors(RectAxis.Vertical, bottom);
        }
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnRefresh()
    {
    }
}
