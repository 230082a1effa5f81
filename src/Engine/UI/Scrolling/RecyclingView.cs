using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Engine;

/// <summary>
/// A scroll view's content made of many same-sized cells of which only those in sight exist. The view sits on the
/// object of its <see cref="Engine.ScrollView"/>; it sizes the content for <see cref="ItemCount"/> cells and, in the
/// layout step of every frame, asks its item provider for each cell that came into sight and takes back those that
/// left it. The provider takes an object with <see cref="NewItem"/> (reusing one given back earlier, else cloning the
/// named template from <see cref="ItemTemplates"/>), fills it for the index and returns it. Cells follow one another
/// along the scroll axis in lines, from the content's upper-left corner.
/// </summary>
public abstract class RecyclingView : Component
{
    private readonly List<SceneObject> itemTemplates = [];

    [NonCloned]
    private readonly List<RecyclingViewItem> shown = [];

    [NonCloned]
    private readonly RecyclingItemPool pool = new();

    [NonCloned]
    private bool initialized;

    [NonCloned]
    private float? glideTarget;

    /// <summary>The objects items are cloned from, found by their names; keep them inactive.</summary>
    public List<SceneObject> ItemTemplates => itemTemplates;

    /// <summary>The size every item is given.</summary>
    public Vector2 ItemSize { get; set; } = new(100, 100);

    /// <summary>Gaps between items, sideways and downward.</summary>
    public Vector2 Spacing { get; set; }

    public LayoutPadding Padding { get; set; }

    /// <summary>How quickly <see cref="ScrollToIndex"/> glides, in real time: each second leaves e^-speed of the way still to go.</summary>
    public float GlideSpeed { get; set; } = 10;

    public int ItemCount { get; private set; }

    /// <summary>The items in sight, in no particular order.</summary>
    public IReadOnlyList<RecyclingViewItem> ShownItems => shown;

    public ScrollView? ScrollView => GetComponent<ScrollView>();

    /// <summary>The scroll view on the object and its content, when it has both.</summary>
    private bool TryGetScroll([NotNullWhen(true)] out ScrollView? scroll, [NotNullWhen(true)] out RectTransform? content)
    {
        scroll = ScrollView;
        content = scroll == null ? null : scroll.Content;
        return scroll != null && content != null;
    }

    private protected abstract RectAxis ScrollAxis { get; }

    private protected abstract int CellsPerLine { get; }

    /// <summary>
    /// An item for the provider to fill: one made from that template and taken back earlier, else a new clone of the
    /// template under the content. It comes back active; null (with an error logged) when there is no such template or no content.
    /// </summary>
    public RecyclingViewItem? NewItem(string templateName)
    {
        if (!TryGetScroll(out _, out var content))
        {
            Log.Error($"Recycling view '{Name}' needs a scroll view with a content on its object.");
            return null;
        }

        return pool.Take(this, templateName, content);
    }

    /// <summary>The shown item of that index, or null.</summary>
    public RecyclingViewItem? GetShownItem(int index)
    {
        foreach (var item in shown)
        {
            if (item.Index == index && item != null)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>Changes the number of cells; items beyond the new count are taken back, new cells in sight are asked for.</summary>
    public void SetItemCount(int itemCount, bool scrollToStart = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(itemCount);
        ItemCount = itemCount;
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].Index >= itemCount)
            {
                TakeBack(i);
            }
        }

        if (scrollToStart)
        {
            ScrollToStart();
        }

        ShowVisibleItems();
    }

    /// <summary>Takes back every shown item and asks the provider again for each cell in sight, so they show their data anew.</summary>
    public void RefreshShownItems()
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            TakeBack(i);
        }

        ShowVisibleItems();
    }

    /// <summary>Scrolls so that the cell's line is centred in the viewport, as far as the content reaches; glides there unless immediately.</summary>
    public void ScrollToIndex(int index, bool immediately = false)
    {
        if (!initialized || !TryGetScroll(out var scroll, out _))
        {
            return;
        }

        SizeContent();
        scroll.StopMovement();
        var target = NormalizedPositionOf(index, scroll);
        if (!immediately)
        {
            glideTarget = target;
            return;
        }

        glideTarget = null;
        SetScrollPosition(scroll, target);
        ShowVisibleItems();
    }

    private CellLines Lines => new(ScrollAxis, CellsPerLine, ItemSize, Spacing, Padding, ItemCount);

    private protected abstract RecyclingViewItem? Provide(int index, int line, int cell);

    /// <summary>Starts over with that many cells, scrolled to the start, with nothing shown from before.</summary>
    private protected void Begin(int itemCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(itemCount);
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            TakeBack(i);
        }

        initialized = true;
        ItemCount = itemCount;
        ScrollToStart();
        ShowVisibleItems();
    }

    /// <summary>Layout step, before the scroll view settles: the content's length along the scroll axis.</summary>
    internal void SizeContent()
    {
        if (initialized && TryGetScroll(out _, out var content))
        {
            content.SetSizeWithCurrentAnchors(ScrollAxis, Lines.ContentLength);
        }
    }

    /// <summary>Layout step, after the scroll view settled: items for the cells in sight, none for the others.</summary>
    internal void ShowVisibleItems()
    {
        if (!initialized || ScrollView is not { Content: { } content } scroll)
        {
            return;
        }

        SizeContent();
        var (start, end) = ViewSpan(scroll, content);
        Lines.Overlapping(start, end, out var first, out var endIndex);
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i] == null)
            {
                shown.RemoveAt(i);
            }
            else if (shown[i].Index < first || shown[i].Index >= endIndex)
            {
                TakeBack(i);
            }
        }

        for (var index = first; index < endIndex; index++)
        {
            if (GetShownItem(index) == null)
            {
                Show(index, content);
            }
        }
    }

    protected override void LateUpdate()
    {
        if (glideTarget is not { } target || !TryGetScroll(out var scroll, out _))
        {
            return;
        }

        if (scroll.IsDragging)
        {
            glideTarget = null;
            return;
        }

        var current = ScrollPosition(scroll);
        var next = current + ((target - current) * (1 - MathF.Exp(-GlideSpeed * (float)Time.UnscaledDeltaTime)));
        if (MathF.Abs(target - next) * MathF.Max(ScrollRange(scroll), 1) < 0.5f)
        {
            next = target;
            glideTarget = null;
        }

        SetScrollPosition(scroll, next);
    }

    private void Show(int index, RectTransform content)
    {
        RecyclingViewItem? item;
        try
        {
            item = Provide(index, index / CellsPerLine, index % CellsPerLine);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Item provider of '{Name}' for index {index}");
            return;
        }

        if (item == null)
        {
            return;
        }

        if (!ReferenceEquals(item.View, this))
        {
            Log.Error($"The provider of '{Name}' returned '{item.Name}', which was not made by {nameof(NewItem)} of this view.");
            return;
        }

        item.Index = index;
        if (!ReferenceEquals(item.Transform.Parent, content))
        {
            item.Transform.SetParent(content, worldPositionStays: false);
        }

        item.SceneObject.SetActive(true);
        Lines.Place(item.Transform, index);
        shown.Add(item);
        UILayout.Rebuild(item.Transform);
    }

    private void TakeBack(int shownIndex)
    {
        var item = shown[shownIndex];
        shown.RemoveAt(shownIndex);
        if (item != null)
        {
            pool.Give(item);
        }
    }

    /// <summary>The viewport's span along the scroll axis, as distances from the content's leading edge (left, or top).</summary>
    private (float Start, float End) ViewSpan(ScrollView scroll, RectTransform content)
    {
        var view = scroll.ViewRect.RectIn(content);
        var rect = content.Rect;
        return ScrollAxis == RectAxis.Horizontal ? (view.XMin - rect.XMin, view.XMax - rect.XMin) : (rect.YMax - view.YMax, rect.YMax - view.YMin);
    }

    private float NormalizedPositionOf(int index, ScrollView scroll)
    {
        var range = ScrollRange(scroll);
        var offset = Lines.CentringOffset(index, ViewLength(scroll));
        var fraction = range > 0 ? offset / range : 0;
        return ScrollAxis == RectAxis.Horizontal ? fraction : 1 - fraction;
    }

    private void ScrollToStart()
    {
        glideTarget = null;
        if (TryGetScroll(out var scroll, out _))
        {
            SizeContent();
            scroll.StopMovement();
            SetScrollPosition(scroll, ScrollAxis == RectAxis.Horizontal ? 0 : 1);
        }
    }

    private float ScrollPosition(ScrollView scroll) =>
        ScrollAxis == RectAxis.Horizontal ? scroll.HorizontalNormalizedPosition : scroll.VerticalNormalizedPosition;

    private void SetScrollPosition(ScrollView scroll, float value)
    {
        if (ScrollAxis == RectAxis.Horizontal)
        {
            scroll.HorizontalNormalizedPosition = value;
        }
        else
        {
            scroll.VerticalNormalizedPosition = value;
        }
    }

    private float ScrollRange(ScrollView scroll) => Lines.ContentLength - ViewLength(scroll);

    private float ViewLength(ScrollView scroll)
    {
        var size = scroll.ViewRect.Size;
        return ScrollAxis == RectAxis.Horizontal ? size.X : size.Y;
    }
}
