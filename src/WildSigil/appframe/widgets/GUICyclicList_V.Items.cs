/*
 * Keeps a fixed pool of item objects in itemDic, keyed by the data index each one stands for, and
 * reuses them row by row. InstantiateItem measures the grid, fills the pool and sets isLoad,
 * without which Refresh and scrolling move nothing. A scroll event then moves at most one row,
 * through MoveDown or MoveUp. headIndex and endIndex hold the first index of the first and last
 * live rows and have to change together with the keys, since both moves look their rows up by
 * them.
 */
using System.Numerics;

namespace General;

/// <summary>Making the live items, rebinding them from the top, and moving rows as the list scrolls.</summary>
public partial class GUICyclicList_V
{
    /// <summary>Creates the live items once and binds the first indices; each item goes through onInit as it is made.</summary>
    public void InstantiateItem(Action<ICyclicItem, int>? onInit, Action<ICyclicItem, int>? onExchange, int maxIndex = -1)
    {
        if (isLoad)
        {
            return;
        }

        OnInit();
        this.onExchange = onExchange;
        // -1 keeps the count already in maxIndex; 0 is a real count and hides the whole pool.
        if (maxIndex != -1)
        {
            this.maxIndex = maxIndex;
        }

        prefab_Item_ICyclicItem ??= prefab_Item.OrNull()?.GetComponent<ICyclicItem>();
        if (prefab_Item_ICyclicItem is null || prefab_Item == null)
        {
            TemraDebug.LogError("错误，prefab未继承ICyclicItem");
            return;
        }

        rectTransform = Transform;
        scrollRect = GetComponent<ScrollView>();
        if (scrollRect == null)
        {
            TemraDebug.LogError("需要放置于包含scrollRect的物体下");
        }
        else
        {
            scrollRect.OnValueChanged.AddListener(OnScroll);
        }

        // Has to come before the loop: the pool size, the item size and the positions depend on
        // what is set here.
        FitCounts();
        if (num_H <= 0)
        {
            TemraDebug.LogError("无法容纳任何item，会导致除数为0！");
            return;
        }

        itemDic = [];
        var parent = scrollRect.OrNull()?.Content.OrNull() ?? Transform;
        for (var row = 0; row < num_V + catchNum; row++)
        {
            for (var column = 0; column < num_H; column++)
            {
                var index = (row * num_H) + column;
                var item = SceneObject.Instantiate(prefab_Item, parent).GetComponent<ICyclicItem>()!;
                onInit?.Invoke(item, index);
                item.InitSet(itemSize.X, itemSize.Y);
                var rect = item.GetRectTransform();
                rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
                rect.SizeDelta = itemSize;
                rect.AnchoredPosition = new Vector2(GetIndexPosX(column + 1), RowY(row));
                // Places past the data count still get an item, hidden but keyed, so that whole
                // rows can move later.
                Bind(item, index, notify: false);
                RefreshSize(rect, true);
                itemDic[index] = item;
            }
        }

        headIndex = 0;
        endIndex = LastRowStart();
        isLoad = true;
        TemraDebug.Log("初始化GUICyclicList");
    }

    /// <summary>Rebinds every live item from index 0 and puts the content back at the top.</summary>
    public void Refresh(int maxIndex = -1)
    {
        if (!isLoad || itemDic is null)
        {
            return;
        }

        OnRefresh();
        if (maxIndex != -1)
        {
            this.maxIndex = maxIndex;
        }

        var rekeyed = new Dictionary<int, ICyclicItem>();
        var i = 0;
        // Items come in the dictionary's own order, not by index, so one may land in another
        // column; place and key are both set anew from i. With num_H 2, i = 3 gives column 2 (from
        // 1) and row 1 (from 0).
        foreach (var item in itemDic.Values)
        {
            item.Refresh();
            var rect = item.GetRectTransform();
            rect.AnchoredPosition = new Vector2(GetIndexPosX((i % num_H) + 1), RowY(i / num_H));
            RefreshSize(rect, true);
            Bind(item, i, notify: true);
            rekeyed[i] = item;
            i++;
        }

        itemDic = rekeyed;
        headIndex = 0;
        endIndex = LastRowStart();
        if (scrollRect.OrNull()?.Content is { } content)
        {
            content.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>
    /// Centre of a row counted from 0, negative downward. With TB.X 10, yincrement 100 and spacing
    /// 5, row 1 lies at -10 - 105 - 50 = -165.
    /// </summary>
    private float RowY(int row) => -TB.X - (row * (yincrement + spacing)) - (yincrement / 2);

    private int LastRowStart() => (num_H * (num_V + catchNum)) - num_H;

    /// <summary>Columns from the width when asked, visible rows always from the height (at least one of each).</summary>
    private void FitCounts()
    {
        if (autoCalculateNum_H)
        {
            Canvas.ForceUpdateCanvases();
            if (isControlChildWidth2Max)
            {
                num_H = 1;
                itemSize.X = Width - LR.X - LR.Y;
            }
            else
            {
                // One spacing is added because n columns have only n - 1 gaps: 320 usable, items
                // of 100 and spacing 10 give 330 / 110 = 3 columns.
                num_H = Math.Max(1, (int)MathF.Floor((Width - LR.X - LR.Y + spacing) / (itemSize.X + spacing)));
            }
        }
        else if (isControlChildWidth2Max)
        {
            itemSize.X = xincrement;
        }

        num_V = Math.Max(1, (int)MathF.Floor((Height - TB.X - TB.Y + spacing) / (itemSize.Y + spacing)));
    }

    /// <summary>Shows an item at an index below the data count (bound, and announced when asked); hides it beyond.</summary>
    private void Bind(ICyclicItem item, int index, bool notify)
    {
        var target = item.GetRectTransform().SceneObject;
        if (index < maxIndex)
        {
            item.SetIndex(index);
            if (notify)
            {
                onExchange?.Invoke(item, index);
            }

            target.SetActive(true);
        }
        else
        {
            target.SetActive(false);
        }
    }

    private void OnScroll(Vector2 position)
    {
        if (isLoad)
        {
            // A rising y is taken as scrolling back toward the first index; an unchanged y goes to
            // MoveDown, whose threshold test decides whether a row moves.
            if (position.Y > lastScrollPosition.Y)
            {
                MoveUp();
            }
            else
            {
                MoveDown();
            }
        }

        lastScrollPosition = position;
    }

    /// <summary>The first live row left the top of the view: it moves below the last row with the next indices.</summary>
    private void MoveDown()
    {
        if (itemDic is null || !itemDic.TryGetValue(headIndex, out var head))
        {
            return;
        }

        // Lies half an item height and the top padding beyond the upper edge, so a row is taken
        // only once it is out of view.
        var threshold = Threshold(Transform.LocalPosition.Y + (Height / 2) + (itemSize.Y / 2) + TB.X);
        if (head.GetRectTransform().Position.Y <= threshold)
        {
            return;
        }

        // One pool length past the head: with 2 columns and 3 live rows, head 0 gives 6, so keys 0
        // and 1 become 6 and 7, headIndex 2 and endIndex 6.
        var start = headIndex + ((num_V + catchNum) * num_H);
        if (start < 0 || start >= maxIndex)
        {
            return;
        }

        var lastRowY = itemDic[start - num_H].GetRectTransform().AnchoredPosition.Y;
        for (var c = 0; c < num_H; c++)
        {
            var item = itemDic[headIndex + c];
            itemDic.Remove(headIndex + c);
            itemDic[start + c] = item;
            var rect = item.GetRectTransform();
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, lastRowY - yincrement - spacing);
            // In a partly filled last row Bind hides the items at or past maxIndex, yet they stay
            // keyed so that MoveUp can fetch the whole row.
            Bind(item, start + c, notify: true);
        }

        headIndex += num_H;
        endIndex = start;
        RefreshSize(itemDic[start].GetRectTransform(), true);
    }

    /// <summary>The last live row left the bottom of the view: it moves above the first row with the indices before it.</summary>
    private void MoveUp()
    {
        if (itemDic is null || !itemDic.TryGetValue(endIndex, out var end))
        {
            return;
        }

        var threshold = Threshold(Transform.LocalPosition.Y - (Height / 2) - (itemSize.Y / 2) - TB.Y);
        if (end.GetRectTransform().Position.Y >= threshold)
        {
            return;
        }

        // The reverse step: endIndex 6 with 6 live items gives 0, so keys 6 and 7 return to 0 and
        // 1; a negative result means the first data row is already live.
        var start = endIndex - ((num_V + catchNum) * num_H);
        if (start < 0 || start >= maxIndex)
        {
            return;
        }

        var firstRowY = itemDic[start + num_H].GetRectTransform().AnchoredPosition.Y;
        for (var c = 0; c < num_H; c++)
        {
            var item = itemDic[endIndex + c];
            itemDic.Remove(endIndex + c);
            itemDic[start + c] = item;
            var rect = item.GetRectTransform();
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, firstRowY + yincrement + spacing);
            // The row may come from a partly filled end, where some of its items were hidden.
            rect.SceneObject.SetActive(true);
            item.SetIndex(start + c);
            onExchange?.Invoke(item, start + c);
        }

        headIndex = start;
        endIndex -= num_H;
        RefreshSize(itemDic[endIndex].GetRectTransform(), true);
    }

    /// <summary>A height in the list's parent, as a whole world y cut toward zero.</summary>
    private float Threshold(float localY)
    {
        // Items are compared by world position, so the edge is converted too; without a parent,
        // local y serves as world y.
        var parent = Transform.Parent;
        var world = parent == null ? new Vector3(0, localY, 0) : parent.TransformPoint(new Vector3(0, localY, 0));
        return MathF.Truncate(world.Y);
    }
}
