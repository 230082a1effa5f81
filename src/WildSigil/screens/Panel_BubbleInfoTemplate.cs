using System.Numerics;
using Game;

/// <summary>
/// The bubble: a dark felt box with a gold title, a cream description and up to two tag pills a line, and a column
/// of side entries in the same style. The prototypes of a tag and an entry wait under a hidden holder.
/// </summary>
internal sealed class Panel_BubbleInfoTemplate() : WindowTemplate<Panel_BubbleInfo>(Path)
{
    public const string Path = "UIPrefabs/Panel_BubbleInfo/Panel_BubbleInfo";

    private const float BoxWidth = 500;
    private const float ColumnWidth = 420;

    protected override void Fill(SceneObject root, Panel_BubbleInfo window)
    {
        var space = ScreenParts.Group(root, "parentRect");
        window.parentRect = space.Transform;
        window.CardSelfInfo = Box(space, "CardSelfInfo", BoxWidth, new LayoutPadding(34, 34, -25, 28), 8).Transform;
        var nameBar = TemplateParts.Child(window.CardSelfInfo.SceneObject, "NameBar");
        var bar = nameBar.AddComponent<VerticalLayoutGroup>();
        bar.ChildControlWidth = true;
        bar.ChildControlHeight = true;
        bar.ChildForceExpandWidth = true;
        bar.Padding = new LayoutPadding(0, 0, 60, 0);
        window.NameText = ScreenParts.Text(nameBar, "NameText", 40, ScreenParts.Gold);
        window.InfoText = Wrapped(ScreenParts.Text(window.CardSelfInfo.SceneObject, "InfoText", 32, ScreenParts.Cream));
        var tags = TemplateParts.Child(window.CardSelfInfo.SceneObject, "InfoTipsParent");
        var grid = tags.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(200, 52);
        grid.Spacing = new Vector2(12, 10);
        grid.ColumnCount = 2;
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
        prototypes.SetActive(false);
        var tag = ScreenParts.Sprite(prototypes, "InfoTips", "Common", "ui_ty_kpxqk1");
        tag.Transform.SizeDelta = new Vector2(200, 52);
        ScreenParts.Text(tag.SceneObject, "InfoName", 26, ScreenParts.Cream).Transform.StretchOverParent();
        window.InfoTips = tag.Transform;
        var entry = Box(prototypes, "SecondaryInfo", ColumnWidth, new LayoutPadding(26, 26, 22, 24), 6);
        ScreenParts.Text(entry, "Name", 32, ScreenParts.Gold);
        Wrapped(ScreenParts.Text(entry, "InfoText", 28, ScreenParts.Cream));
        window.SecondaryInfo = entry.Transform;
    }

    /// <summary>A felt box that stacks its children and grows downward with them.</summary>
    private static SceneObject Box(SceneObject parent, string name, float width, LayoutPadding padding, float spacing)
    {
        var box = ScreenParts.Sprite(parent, name, "Common", "ui_ty_kpxqkup").SceneObject;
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

    private static TextLabel Wrapped(TextLabel label)
    {
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return label;
    }
}
