/*
 * Checks where rows, columns and grids put their children and what size they give them. Each test
 * sets up one padded group, adds children, steps the host so that layout runs, and compares the
 * boxes as text. Sizes are fixed so that each expected number can be worked out from padding,
 * spacing and spare room.
 */
using System.Numerics;
using static Engine.Tests.UI.Layout.LayoutBoxes;

namespace Engine.Tests.UI.Layout;

public sealed class LayoutGroupTests
{
    /// <summary>A 300 × 200 group with padding left 10, right 20, top 5, bottom 15 (inner 270 × 180) and spacing 4.</summary>
    private static T Group<T>()
        where T : LayoutGroup, new()
    {
        var canvas = UITestScene.RootCanvas("canvas");
        var group = Panel("group", canvas.Transform, new Vector2(300, 200)).SceneObject.AddComponent<T>();
        group.Padding = new LayoutPadding(10, 20, 5, 15);
        return group;
    }

    /// <summary>
    /// Children: the text "AB" in a 50 × 20 rectangle (it asks for 20 × 12) and a plain 80 × 30 panel (it asks for its size).
    /// Boxes are left, top, width, height inside the group.
    /// </summary>
    [Theory]
    [InlineData("row", "", "", Alignment.UpperLeft, false, "10,5,50,20 64,5,80,30")]
    [InlineData("row", "wh", "", Alignment.UpperLeft, false, "10,5,20,12 34,5,80,30")]
    [InlineData("row", "wh", "wh", Alignment.UpperLeft, false, "10,5,103,180 117,5,163,180")]
    [InlineData("row", "", "w", Alignment.UpperLeft, false, "10,5,50,20 132,5,80,30")]
    [InlineData("row", "", "", Alignment.MiddleCenter, false, "78,85,50,20 132,80,80,30")]
    [InlineData("row", "", "", Alignment.LowerRight, true, "230,165,50,20 146,155,80,30")]
    [InlineData("column", "", "", Alignment.UpperLeft, false, "10,5,50,20 10,29,80,30")]
    [InlineData("column", "wh", "w", Alignment.UpperLeft, false, "10,5,270,12 10,21,270,30")]
    [InlineData("column", "", "", Alignment.MiddleCenter, false, "120,68,50,20 105,92,80,30")]
    [InlineData("column", "", "h", Alignment.LowerLeft, false, "10,68,50,20 10,155,80,30")]
    public void A_linear_group_places_and_sizes_its_children(string kind, string control, string expand, Alignment alignment, bool reverse, string boxes)
    {
        using var host = new HeadlessHost();
        LinearLayoutGroup group = kind == "row" ? Group<HorizontalLayoutGroup>() : Group<VerticalLayoutGroup>();
        group.Spacing = 4;
        // The letters w and h in the test data switch each axis separately. With control, a child
        // gets its preferred size; without it, the child keeps its own rectangle.
        group.ChildControlWidth = control.Contains('w');
        group.ChildControlHeight = control.Contains('h');
        // Expanding shares out the spare room equally. In the third row of data, 270 − (20 + 4 +
        // 80) = 166 gives each child 83 more: 103 and 163. Without control the children keep their
        // size and only their slots grow, so the panel starts at 10 + 50 + 68 + 4 = 132.
        group.ChildForceExpandWidth = expand.Contains('w');
        group.ChildForceExpandHeight = expand.Contains('h');
        // Alignment places the children in the room left over: a centred row has 270 − 134 = 136
        // spare and starts at 10 + 68 = 78. Where slots expand, it works inside each slot, as in
        // the last row of data.
        group.ChildAlignment = alignment;
        group.ReverseArrangement = reverse;
        Label("text", group.Transform, "AB", new Vector2(50, 20));
        Panel("panel", group.Transform, new Vector2(80, 30));
        // An inactive child must take neither room nor spacing; if it did, the centred and
        // lower-right boxes would shift.
        Panel("hidden", group.Transform, new Vector2(10, 10)).SceneObject.SetActive(false);

        host.Step();

        Assert.Equal(boxes, Boxes(group.Transform));
    }

    /// <summary>Five 60 × 40 cells, spacing 5 × 6, in the same 300 × 200 group.</summary>
    [Theory]
    [InlineData(0, Alignment.UpperLeft, "10,5 75,5 140,5 205,5 10,51")]
    [InlineData(0, Alignment.MiddleCenter, "17.5,52 82.5,52 147.5,52 212.5,52 17.5,98")]
    [InlineData(2, Alignment.UpperLeft, "10,5 75,5 10,51 75,51 10,97")]
    public void A_grid_fills_rows_of_cells_from_the_upper_left(int columns, Alignment alignment, string corners)
    {
        using var host = new HeadlessHost();
        var grid = Group<GridLayoutGroup>();
        grid.CellSize = new Vector2(60, 40);
        grid.Spacing = new Vector2(5, 6);
        // With 0 the grid takes as many columns as fit: four need 4 × 60 + 3 × 5 = 255 of the
        // inner 270, and five would need 320.
        grid.ColumnCount = columns;
        grid.ChildAlignment = alignment;
        for (var i = 0; i < 5; i++)
        {
            Panel("cell" + i, grid.Transform, new Vector2(10, 10));
        }

        host.Step();

        // Only left and top are compared here. When centred, the lone fifth cell still starts at
        // 17.5, under the first column: the block is centred as a whole, not row by row.
        Assert.Equal(corners, string.Join(" ", grid.Transform.Children.Select(c => string.Join(",", Box(c).Split(',')[..2]))));
        Assert.All(grid.Transform.Children, c => Assert.Equal(new Vector2(60, 40), c.Size));
        // Two columns ask for 2 × 60 + 5 + 30 = 155 by 3 × 40 + 2 × 6 + 20 = 152. With no fixed
        // count the width asked for is the group's own 300, and two rows make 106.
        Assert.Equal(new Vector2(columns == 2 ? 155 : 300, columns == 2 ? 152 : 106), grid.PreferredSize);
    }
}
