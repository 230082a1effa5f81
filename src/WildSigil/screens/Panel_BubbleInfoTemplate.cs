/*
 * Builds the box and side column that Panel_BubbleInfo fills and moves, and the two prototypes it
 * clones in OnInitProperty. Box makes both the main box and the entry prototype, so a change there
 * shows in both. Widths are fixed here, while heights follow the content through the size fitters.
 * The window fetches components by type and the clones' labels by name, so neither can change here
 * alone.
 */
using System.Numerics;
using Game;

/// <summary>
/// The bubble: a dark felt box with a gold title, a cream description and its tag pills one below the other, each wide
/// enough for the longest tag name of every language, and a column of side entries in the same style. The prototypes of a tag and an entry wait under a hidden holder.
/// </summary>
internal sealed class Panel_BubbleInfoTemplate() : WindowTemplate<Panel_BubbleInfo>(Path)
{
    public const string Path = "UIPrefabs/Panel_BubbleInfo/Panel_BubbleInfo";

    private const float BoxWidth = 500;
    private const float ColumnWidth = 420;

    private static readonly Vector2 TagSize = new(320, 52);
    private const float TagTextInset = 16;

    protected override void Fill(SceneObject root, Panel_BubbleInfo window)
    {
        var space = ScreenKit.Group(root, "parentRect");
        window.parentRect = space.Transform;
        // The top padding of -25 is offset by the name bar's own 60, leaving 35 above the name.
        // SetPos rewrites the top and bottom values at each placement, so they must be changed
        // there too.
        window.CardSelfInfo = Box(space, "CardSelfInfo", BoxWidth, new LayoutPadding(34, 34, -25, 28), 8).Transform;
        var nameBar = TemplateParts.Child(window.CardSelfInfo.SceneObject, "NameBar");
        var bar = nameBar.AddComponent<VerticalLayoutGroup>();
        bar.ChildControlWidth = true;
        bar.ChildControlHeight = true;
        bar.ChildForceExpandWidth = true;
        bar.Padding = new LayoutPadding(0, 0, 60, 0);
        window.NameText = ScreenKit.Text(nameBar, "NameText", string.Empty, 40, Palette.Gold);
        window.InfoText = Wrapped(ScreenKit.Text(window.CardSelfInfo.SceneObject, "InfoText", string.Empty, 32, Palette.Cream));
        var tags = TemplateParts.Child(window.CardSelfInfo.SceneObject, "InfoTipsParent");
        var grid = tags.AddComponent<GridLayoutGroup>();
        grid.CellSize = TagSize;
        grid.Spacing = new Vector2(12, 10);
        // The box's inner width is 500 - 68 = 432, room for one 320-wide cell per row.
        grid.ColumnCount = 1;
        grid.ChildAlignment = Alignment.UpperCenter;
        grid.Padding = new LayoutPadding(0, 0, 6, 0);
        window.InfoTipsParent = tags.Transform;

        var column = TemplateParts.Child(space, "SecondaryInfoGrid");
        column.Transform.SizeDelta = new Vector2(ColumnWidth, 100);
        var stack = column.AddComponent<VerticalLayoutGroup>();
        stack.ChildControlWidth = true;
        stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.Spacing = 12;
        column.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        window.SecondaryInfoGrid = column.Transform;

        var prototypes = TemplateParts.Child(root, "Prototypes");
        // Only the holder is switched off, so clones placed under other parents are not hidden by
        // it.
        prototypes.SetActive(false);
        var tag = ScreenKit.Decor(prototypes, "InfoTips", "Common", "ui_ty_kpxqk1");
        tag.Transform.SizeDelta = TagSize;
        // An inset of 16 at both sides leaves 288 of the 320 units for the name.
        ScreenKit.Text(tag.SceneObject, "InfoName", string.Empty, 26, Palette.Cream).Transform.Inset(TagTextInset, 0, TagTextInset, 0);
        window.InfoTips = tag.Transform;
        var entry = Box(prototypes, "SecondaryInfo", ColumnWidth, new LayoutPadding(26, 26, 22, 24), 6);
        ScreenKit.Text(entry, "Name", string.Empty, 32, Palette.Gold);
        Wrapped(ScreenKit.Text(entry, "InfoText", string.Empty, 28, Palette.Cream));
        window.SecondaryInfo = entry.Transform;
    }

    /// <summary>A felt box that stacks its children and grows downward with them.</summary>
    private static SceneObject Box(SceneObject parent, string name, float width, LayoutPadding padding, float spacing)
    {
        var box = ScreenKit.Decor(parent, name, "Common", "ui_ty_kpxqkup").SceneObject;
        // The height of 200 is only a start, as the fitter replaces it. The width stays, and
        // SetPos relies on it: 500 / 2 + 80 puts the side column's near edge 330 from the box's
        // centre.
        box.Transform.SizeDelta = new Vector2(width, 200);
        var stack = box.AddComponent<VerticalLayoutGroup>();
        stack.ChildControlWidth = true;
        stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.Padding = padding;
        stack.Spacing = spacing;
        box.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return box;
    }

    /// <summary>
    /// Lets long text break at the width the layout group gives it, so the box grows taller instead
    /// of the text running out at the side.
    /// </summary>
    private static TextLabel Wrapped(TextLabel label)
    {
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return label;
    }
}
