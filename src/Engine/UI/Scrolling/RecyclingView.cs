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
    private readonly Dictionary<string, Stack<RecyclingViewItem>> waiting = [];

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

    /// <summary>How quickly <see cref="ScrollToIndex"/> glides: the part of the way left that is covered grows by this rate per second.</summary>
    public float GlideSpeed { get; set; } = 10;

    public int ItemCount { get; private set; }

    /// <summary>The items in sight, in no particular order.</summary>
    public IReadOnlyList<RecyclingViewItem> ShownItems => shown;

    public ScrollView? ScrollView => GetComponent<ScrollView>();

    private protected abstract RectAxis ScrollAxis { get; }

    private protected abstract int CellsPerLine { get; }

    /// <summary>
    /// An item for the index: reused when one made from that template is waiting, else cloned from the template under
    /// the content. It comes back active; null (with an error logged) when there is no such template or no content.
    /// </summary>
    public RecyclingViewItem? NewItem(string templateName)
    {
        if (ScrollView?.Content is not { } content)
        {
            Log.Error($"Recycling view '{Name}' needs a scroll view with a content on its object.");
            return null;
        }

        RecyclingViewItem? item = null;
        if (waiting.TryGetValue(templateName, out var stack))
        {
            while (stack.Count > 0 && item == null)
            {
                item = stack.Pop();
            }
        }

        if (item == null)
        {
            var template = FindTemplate(templateName);
            if (template is null)
            {
                Log.Error($"Recycling view '{Name}' has no item template '{templateName}'.");
                return null;
            }

            item = SceneObject.Instantiate(template, content).GetOrAddComponent<RecyclingViewItem>();
            item.View = this;
            item.TemplateName = templateName;
        }

        item.SceneObject.SetActive(true);
        return item;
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
        if (!initialized || ScrollView is not { Content: not null } scroll)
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
        if (initialized && ScrollView?.Content is { } content)
        {
            content.SetSizeWithCurrentAnchors(ScrollAxis, ContentLength());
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
        VisibleLines(scroll, content, out var firstLine, out var lastLine);
        var first = firstLine * CellsPerLine;
        var end = Math.Min((lastLine + 1) * CellsPerLine, ItemCount);
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i] == null)
            {
                shown.RemoveAt(i);
            }
            else if (shown[i].Index < first || shown[i].Index >= end)
            {
                TakeBack(i);
            }
        }

        for (var index = first; index < end; index++)
        {
            if (GetShownItem(index) is null)
            {
                Show(index, content);
            }
        }
    }

    protected override void LateUpdate()
    {
        if (glideTarget is not { } target || ScrollView is not { Content: not null } scroll)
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
        var line = index / CellsPerLine;
        var cell = index % CellsPerLine;
        RecyclingViewItem? item;
        try
        {
            item = Provide(index, line, cell);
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
        Place(item.Transform, line, cell);
        shown.Add(item);
        UILayout.Rebuild(item.Transform);
    }

    private void TakeBack(int shownIndex)
    {
        var item = shown[shownIndex];
        shown.RemoveAt(shownIndex);
        if (item == null)
        {
            return;
        }

        item.Index = -1;
        item.SceneObject.SetActive(false);
        if (!waiting.TryGetValue(item.TemplateName, out var stack))
        {
            stack = new Stack<RecyclingViewItem>();
            waiting[item.TemplateName] = stack;
        }

        stack.Push(item);
    }

    private void Place(RectTransform item, int line, int cell)
    {
        var along = ScrollAxis;
        var across = along == RectAxis.Horizontal ? RectAxis.Vertical : RectAxis.Horizontal;
        EdgePlacement.Place(item, along, Padding.Start(along) + (line * Stride(along)), AxisOf(ItemSize, along));
        EdgePlacement.Place(item, across, Padding.Start(across) + (cell * Stride(across)), AxisOf(ItemSize, across));
    }

    /// <summary>The lines that overlap the viewport (gaps between lines do not count), clamped to the lines that exist; last is below first when none does.</summary>
    private void VisibleLines(ScrollView scroll, RectTransform content, out int first, out int last)
    {
        var lines = LineCount();
        var stride = Stride(ScrollAxis);
        if (stride <= 0)
        {
            first = 0;
            last = lines - 1;
            return;
        }

        var viewport = scroll.Viewport ?? scroll.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        viewport.GetWorldCorners(corners);
        var toContent = content.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = Vector3.Transform(corner, toContent);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }

        var rect = content.Rect;
        var (start, end) = ScrollAxis == RectAxis.Horizontal ? (min.X - rect.XMin, max.X - rect.XMin) : (rect.YMax - max.Y, rect.YMax - min.Y);
        var padding = Padding.Start(ScrollAxis);
        var firstLine = (int)MathF.Floor((start - padding) / stride);
        if (start - padding - (firstLine * stride) >= AxisOf(ItemSize, ScrollAxis))
        {
            firstLine++;
        }

        first = Math.Max(0, firstLine);
        last = Math.Min(lines - 1, (int)MathF.Ceiling((end - padding) / stride) - 1);
    }

    private float NormalizedPositionOf(int index, ScrollView scroll)
    {
        var range = ScrollRange(scroll);
        if (range <= 0 || ItemCount == 0)
        {
            return ScrollAxis == RectAxis.Horizontal ? 0 : 1;
        }

        var line = Math.Clamp(index, 0, ItemCount - 1) / CellsPerLine;
        var centre = Padding.Start(ScrollAxis) + (line * Stride(ScrollAxis)) + (AxisOf(ItemSize, ScrollAxis) / 2);
        var offset = Math.Clamp(centre - (ViewLength(scroll) / 2), 0, range);
        return ScrollAxis == RectAxis.Horizontal ? offset / range : 1 - (offset / range);
    }

    private void ScrollToStart()
    {
        glideTarget = null;
        if (ScrollView is { Content: not null } scroll)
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

    private float ScrollRange(ScrollView scroll) => ContentLength() - ViewLength(scroll);

    private float ViewLength(ScrollView scroll) => AxisOf((scroll.Viewport ?? scroll.Transform).Size, ScrollAxis);

    private float ContentLength()
    {
        var lines = LineCount();
        var length = lines > 0 ? (lines * AxisOf(ItemSize, ScrollAxis)) + ((lines - 1) * AxisOf(Spacing, ScrollAxis)) : 0;
        return length + Padding.Total(ScrollAxis);
    }

    private int LineCount() => (ItemCount + CellsPerLine - 1) / CellsPerLine;

    private float Stride(RectAxis axis) => AxisOf(ItemSize, axis) + AxisOf(Spacing, axis);

    private SceneObject? FindTemplate(string templateName)
    {
        foreach (var template in itemTemplates)
        {
            if (template != null && template.Name == templateName)
            {
                return template;
            }
        }

        return null;
    }

    private static float AxisOf(Vector2 v, RectAxis axis) => axis == RectAxis.Horizontal ? v.X : v.Y;
}
