/*
 * Checks views that create items just for the visible part of a long list, grid or carousel. A
 * view asks its callback for an item by index; the callback takes one from the view by template
 * name, or returns null to leave a gap. The view then places it and sizes the scroll content.
 * Tests move the content or jump to an index, then compare the indices shown and those asked for.
 * The viewport is 400 × 300, which decides what is in sight.
 */
using System.Numerics;
using static Engine.Tests.UI.Layout.LayoutBoxes;

namespace Engine.Tests.UI.Scrolling;

public sealed class RecyclingViewTests
{
    private static T View<T>(ScrollView scroll, Vector2 itemSize, Vector2 spacing)
        where T : RecyclingView, new()
    {
        var view = scroll.SceneObject.AddComponent<T>();
        view.ItemSize = itemSize;
        view.Spacing = spacing;
        var template = new SceneObject("Row", scroll.Transform);
        template.AddComponent<Image>();
        // The template is part of the scene, so it is made inactive to keep it from being drawn
        // itself.
        template.SetActive(false);
        view.ItemTemplates.Add(template);
        return view;
    }

    /// <summary>
    /// Sorting makes the result independent of the order in which the view holds its items.
    /// </summary>
    private static string Shown(RecyclingView view) => string.Join(",", view.ShownItems.Select(i => i.Index).Order());

    [Fact]
    public void A_list_makes_only_the_rows_in_sight_and_rebinds_them_as_it_scrolls()
    {
        using var host = new HeadlessHost();
        var scroll = ScrollScene.Create(Vector2.Zero);
        var list = View<RecyclingListView>(scroll, new Vector2(400, 100), new Vector2(0, 10));
        var asked = new List<int>();
        list.Initialize(50, (view, index) =>
        {
            asked.Add(index);
            return view.NewItem("Row");
        });
        host.Step();
        Assert.Equal("0,1,2", Shown(list));
        // 50 rows of 100 and 49 gaps of 10 make 5490. Rows start every 110, so those at 0, 110 and
        // 220 are in sight and the one at 330 is not.
        Assert.Equal(5490, scroll.Content!.Size.Y);

        scroll.Content.AnchoredPosition = new Vector2(0, 560);
        host.Step();

        // The viewport now covers 560 to 860: row 4 ends at 540, row 5 spans 550 to 650 and row 8
        // starts at 880.
        Assert.Equal("5,6,7", Shown(list));
        Assert.Equal([0, 1, 2, 5, 6, 7], asked);
        // Still three children, so the rows that left were reused for the new ones.
        Assert.Equal(3, scroll.Content.ChildCount);
        Assert.Equal("0,550,400,100", Box(list.GetShownItem(5)!.Transform));
        Assert.Equal("Row(Clone)", list.GetShownItem(5)!.Name);
    }

    [Fact]
    public void A_grid_asks_for_each_cell_with_its_row_and_column_and_follows_its_item_count()
    {
        using var host = new HeadlessHost();
        var scroll = ScrollScene.Create(Vector2.Zero);
        var grid = View<RecyclingGridView>(scroll, new Vector2(100, 100), new Vector2(10, 10));
        grid.ColumnCount = 3;
        grid.Padding = new LayoutPadding(5, 0, 20, 0);
        var asked = new List<string>();
        grid.Initialize(20, (view, index, row, column) =>
        {
            asked.Add($"{index}:{row}/{column}");
            return index == 4 ? null : view.NewItem("Row");
        });
        host.Step();
        Assert.Equal("0,1,2,3,5,6,7,8", Shown(grid));
        // Cell 8 is row 2, column 2: 5 + 2 × 110 = 225 from the left and 20 + 2 × 110 = 240 from
        // the top.
        Assert.Equal("225,240,100,100", Box(grid.GetShownItem(8)!.Transform));
        Assert.Contains("7:2/1", asked);

        asked.Clear();
        grid.SetItemCount(4);
        Assert.Equal("0,1,2,3", Shown(grid));
        // A smaller count removes cells without asking again for those that stay;
        // RefreshShownItems is what asks for each of them anew.
        Assert.Empty(asked);
        grid.RefreshShownItems();

        Assert.Equal(["0:0/0", "1:0/1", "2:0/2", "3:1/0"], asked);
        // Four cells in three columns need two rows: 20 + 100 + 10 + 100 = 230.
        Assert.Equal(230, scroll.Content!.Size.Y);
    }

    [Fact]
    public void A_carousel_scrolls_to_an_index_at_once_or_gliding_there()
    {
        using var host = new HeadlessHost();
        var scroll = ScrollScene.Create(Vector2.Zero);
        scroll.Horizontal = false;
        var carousel = View<RecyclingListView>(scroll, new Vector2(400, 300), Vector2.Zero);
        carousel.Axis = RectAxis.Horizontal;
        carousel.Initialize(5, (view, _) => view.NewItem("Row"));
        host.Step();

        carousel.ScrollToIndex(3, immediately: true);
        Assert.Equal("3", Shown(carousel));
        // Items are as wide as the viewport, so index 3 lies at 3 × 400 = 1200 and the content
        // moves left by that much, although the scroll view's own horizontal movement is off.
        Assert.Equal(-1200, scroll.Content!.AnchoredPosition.X);

        carousel.ScrollToIndex(1);
        host.Step();
        Assert.InRange(scroll.Content.AnchoredPosition.X, -1199, -401);
        // One frame into the glide the viewport straddles items 2 and 3.
        Assert.Equal("2,3", Shown(carousel));
        host.RunFor(2);

        Assert.Equal(-400, scroll.Content.AnchoredPosition.X);
        Assert.Equal("1", Shown(carousel));
    }

    [Fact]
    public void An_unknown_template_or_a_foreign_item_shows_nothing_and_is_logged()
    {
        using var host = new HeadlessHost();
        using var log = new Logging.LogCapture();
        var scroll = ScrollScene.Create(Vector2.Zero);
        var list = View<RecyclingListView>(scroll, new Vector2(400, 100), Vector2.Zero);
        var stranger = new SceneObject("stranger").AddComponent<RecyclingViewItem>();

        // Initialize asks for the visible items at once, so the log must already be capturing.
        // Index 0 names a template that was not added, and index 1 returns an item this view did
        // not make.
        list.Initialize(2, (view, index) => index == 0 ? view.NewItem("Missing") : stranger);

        Assert.Empty(list.ShownItems);
        Assert.Contains(log.Errors, l => l.Contains("no item template 'Missing'"));
        Assert.Contains(log.Errors, l => l.Contains("'stranger'"));
    }
}
