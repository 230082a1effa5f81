/*
 * Checks a vertical recycling list that shows thirty or fewer entries through six items in rows of
 * two. The constructor builds the canvas, the scroll view and the list, and a test then calls
 * InstantiateItem to create and bind the items. Scrolling is done by moving the content and
 * running frames, after which the list moves whole rows from one end to the other and reports each
 * rebind through the callback. Tests record those callbacks in the exchanges list and compare them
 * with the cells' own indices.
 */
using System.Numerics;
using Engine;
using General;

namespace WildSigil.Tests.Appframe.Widgets;

/// <summary>The recycling list keeps a few rows of items alive for many more data entries and rebinds them as it scrolls.</summary>
public sealed class CyclicListTests : IDisposable
{
    private const float ItemHeight = 100;
    private readonly GameHarness game = new();
    private readonly GUICyclicList_V list;
    private readonly ScrollView scroll;
    /// <summary>
    /// Pairs of item id and new index in the order in which the list reports them, filled only by
    /// tests that pass a callback.
    /// </summary>
    private readonly List<(int Item, int Index)> exchanges = [];

    public CyclicListTests()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var holder = new SceneObject("List", canvas.Transform);
        // The view is 210 high: two rows of 100 and the gap of 10. Six items make three rows, so
        // one row waits outside the view.
        holder.Transform.SizeDelta = new Vector2(400, (2 * ItemHeight) + 10);
        scroll = holder.AddComponent<ScrollView>();
        var content = new SceneObject("Content", holder.Transform).Transform;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        scroll.Content = content;
        scroll.Viewport = holder.Transform;
        scroll.Horizontal = false;
        list = holder.AddComponent<GUICyclicList_V>();
        var template = SceneObject.CreateDetached("Item");
        template.AddComponent<Cell>();
        list.SetData(template.GetComponent<Cell>()!, 30, 2, 2, 1, Vector2.Zero, Vector2.Zero, 10, new Vector2(150, ItemHeight));
        list.cyclicListCalculateMode = CyclicListCalculateMode.Sequential;
        game.RunFrames(1);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Six_items_serve_thirty_entries_and_those_beyond_the_data_are_hidden()
    {
        // Called twice with the same data so that the counts below also prove that a repeated call
        // reuses the six items instead of adding six more.
        list.InstantiateItem(null, null, 3);
        list.InstantiateItem(null, null, 3);

        Assert.Equal(6, list.count);
        Assert.Equal(6, list.Items!.Count);
        Assert.Equal(6, scroll.Content!.ChildCount);
        Assert.Equal([0, 1, 2], Cells().Where(static c => c.SceneObject.ActiveSelf).Select(static c => c.Index).Order());
        Assert.All(list.Items.Where(static p => p.Key >= 3), static p => Assert.False(((Cell)p.Value).SceneObject.ActiveSelf));
    }

    [Fact]
    public void Scrolling_down_moves_the_top_row_below_the_last_one_with_the_next_indices()
    {
        list.InstantiateItem(null, (item, index) => exchanges.Add((((Cell)item).Id, index)));
        // ToList fixes the two cells of the top row now. A lazy query would run again after the
        // scroll and find other cells, or none.
        var top = Cells().Where(static c => c.Index is 0 or 1).ToList();

        // A row takes 110 with its gap. Two steps of 80 make 160, enough to move one row but not
        // two, so the head index goes from 0 to 2 and the index of the last row from 4 to 6.
        ScrollDown(80);
        ScrollDown(80);

        Assert.Equal(2, list.headIndex);
        Assert.Equal(6, list.endIndex);
        Assert.Equal([6, 7], top.Select(static c => c.Index));
        // The callback saw only the moved pair. The first binding of the six items is therefore
        // not reported as an exchange.
        Assert.Equal(top.Select(static c => (c.Id, c.Index)), exchanges);
        Assert.Equal(6, scroll.Content!.ChildCount);
        Assert.True(top[0].Transform.AnchoredPosition.Y < Cells().Where(static c => c.Index == 4).Single().Transform.AnchoredPosition.Y);
    }

    [Fact]
    public void Far_more_entries_than_items_are_reached_by_scrolling_with_one_rebind_per_item_of_a_moved_row()
    {
        list.InstantiateItem(null, (item, index) => exchanges.Add((((Cell)item).Id, index)));

        // Twenty steps of one row ask for more than the fifteen rows that thirty entries fill, so
        // the scroll is also pushed past the end of the data.
        for (var i = 0; i < 20; i++)
        {
            ScrollDown(ItemHeight + 10);
        }

        Assert.Equal(6, scroll.Content!.ChildCount);
        Assert.Equal(list.headIndex + 5, Cells().Max(static c => c.Index));
        Assert.True(list.headIndex >= 20);
        // No pair of item and index may occur twice, which would mean that a row was rebound to
        // what it already showed.
        Assert.Equal(exchanges.Count, exchanges.Distinct().Count());
    }

    [Fact]
    public void Scrolling_back_up_brings_the_earlier_indices_back_onto_the_same_items()
    {
        list.InstantiateItem(null, null);
        for (var i = 0; i < 6; i++)
        {
            ScrollDown(ItemHeight + 10);
        }

        var head = list.headIndex;
        for (var i = 0; i < 6; i++)
        {
            ScrollDown(-(ItemHeight + 10));
        }

        // The head index noted at the bottom proves that the list really moved; without it, a list
        // that never scrolled would pass the checks that follow.
        Assert.True(head >= 4);
        Assert.Equal(0, list.headIndex);
        Assert.Equal([0, 1, 2, 3, 4, 5], Cells().Select(static c => c.Index).Order());
        Assert.Equal(6, scroll.Content!.ChildCount);
    }

    [Fact]
    public void The_last_rows_never_bind_an_index_beyond_the_data()
    {
        // Seven entries leave the last row half full: index 6 has data, its neighbour would be 7.
        // The maximum below covers hidden cells too, so even a hidden one must not take index 7.
        list.InstantiateItem(null, null, 7);

        for (var i = 0; i < 10; i++)
        {
            ScrollDown(ItemHeight + 10);
        }

        Assert.All(Cells().Where(static c => c.SceneObject.ActiveSelf), static c => Assert.InRange(c.Index, 0, 6));
        Assert.Equal(6, Cells().Select(static c => c.Index).Max());
    }

    [Fact]
    public void A_refresh_rebinds_from_the_top_and_puts_the_content_back()
    {
        list.InstantiateItem(null, (item, index) => exchanges.Add((((Cell)item).Id, index)));
        ScrollDown(80);
        ScrollDown(80);
        // Drops the scroll's own exchanges so that only those of the refresh are compared. A
        // refresh does report its bindings, from index 0 upwards.
        exchanges.Clear();

        list.Refresh(10);

        Assert.Equal([0, 1, 2, 3, 4, 5], exchanges.Select(static e => e.Index));
        Assert.Equal(Vector2.Zero, scroll.Content!.AnchoredPosition);
        Assert.Equal((0, 4), (list.headIndex, list.endIndex));
    }

    private IEnumerable<Cell> Cells() => list.Items!.Values.Cast<Cell>();

    /// <summary>Moves the content up by the distance, as a drag would; the scroll view reports it and the list reacts.</summary>
    private void ScrollDown(float distance)
    {
        // The frame before lets earlier changes take effect, and the frame after gives the list
        // its chance to react before the caller looks. A negative distance scrolls back up.
        game.RunFrames(1);
        scroll.Content!.AnchoredPosition += new Vector2(0, distance);
        game.RunFrames(1);
    }

    /// <summary>
    /// A minimal item that remembers its last index, -1 until it is bound. The id counter is static
    /// and never reset, so ids keep rising from test to test and can only be compared with one
    /// another.
    /// </summary>
    private sealed class Cell : Component, ICyclicItem
    {
        private static int made;

        public int Id { get; } = ++made;

        public int Index { get; private set; } = -1;

        public void InitSet(float width, float height)
        {
        }

        public void SetIndex(int index) => Index = index;

        public void Refresh()
        {
        }

        public RectTransform GetRectTransform() => Transform;
    }
}
