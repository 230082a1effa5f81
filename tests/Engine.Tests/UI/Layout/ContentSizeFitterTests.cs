using System.Numerics;
using static Engine.Tests.UI.Layout.LayoutBoxes;

namespace Engine.Tests.UI.Layout;

public sealed class ContentSizeFitterTests
{
    /// <summary>
    /// Four words take 4 × 40 + 3 × 5 = 175 and a fifth would need 220, so a 200-wide label breaks
    /// this into lines of four and two words.
    /// </summary>
    private const string TwoLines = "AAAA AAAA AAAA AAAA AAAA AAAA";

    /// <summary>
    /// A 200-wide box, pivot at its top, stacking a title, a wrapping description and a column of two 20-high tags
    /// (spacing 2); it fits its height to them. Padding top −25 and bottom 28 as an info box uses them.
    /// </summary>
    private static (RectTransform Box, TextLabel Description, RectTransform Tags) InfoBox()
    {
        var canvas = UITestScene.RootCanvas("canvas");
        var box = Panel("box", canvas.Transform, new Vector2(200, 10));
        // With the pivot at the top, a change of height moves the bottom edge and leaves the top
        // where it is.
        box.Pivot = new Vector2(0.5f, 1);
        var stack = box.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Padding = new LayoutPadding(0, 0, -25, 28);
        stack.ChildControlWidth = stack.ChildControlHeight = stack.ChildForceExpandWidth = true;
        box.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Label("title", box, "Name", new Vector2(10, 10));
        var description = Label("description", box, TwoLines, new Vector2(10, 10));
        var tags = Panel("tags", box, new Vector2(10, 10));
        var column = tags.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 2;
        Panel("tag1", tags, new Vector2(30, 20));
        Panel("tag2", tags, new Vector2(30, 20));
        return (box, description, tags);
    }

    [Fact]
    public void A_box_grows_with_its_content_in_the_frame_the_content_changed()
    {
        using var host = new HeadlessHost();
        var (box, description, tags) = InfoBox();
        host.Step();
        // 12 for the title, 24 for the description, 20 + 2 + 20 for the tags and −25 + 28 of
        // padding make 81. The negative padding puts the title 25 above the box.
        Assert.Equal(new Vector2(200, 81), box.Size);
        Assert.Equal("0,-25,200,12 0,-13,200,24 0,11,200,42", Boxes(box));
        var top = box.Position.Y + box.Rect.YMax;

        description.Text = "AAAA";
        tags.GetChild(1).SceneObject.SetActive(false);
        host.Step();

        // One line of description and one active tag remain: 12 + 12 + 20 + 3 = 47. The hidden tag
        // takes its spacing with it.
        Assert.Equal(new Vector2(200, 47), box.Size);
        Assert.Equal(top, box.Position.Y + box.Rect.YMax);
    }

    [Fact]
    public void A_rebuild_gives_the_final_sizes_at_once()
    {
        using var host = new HeadlessHost();
        var (box, description, _) = InfoBox();
        host.Step();

        description.Text = TwoLines + " AAAA AAAA AAAA";
        UILayout.Rebuild(box);

        // Nine words need three lines, 36 high, so the box is 12 + 36 + 42 + 3 = 93 without
        // another Step.
        Assert.Equal(93, box.Size.Y);
        Assert.Equal(36, description.Transform.Size.Y);
    }

    [Fact]
    public void A_fitter_sizes_a_label_to_its_text_and_stops_once_it_is_destroyed()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.RootCanvas("canvas");
        var label = Label("label", canvas.Transform, "ABCDEFGHIJ", new Vector2(40, 40));
        var fitter = label.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        host.Step();
        Assert.Equal(new Vector2(100, 12), label.Transform.Size);

        SceneObject.Destroy(fitter);
        label.Transform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 60);
        host.Step();

        // At width 60 the ten letters break into six and four, two lines of 12. The width stays
        // 60, as no fitter sets it back to 100.
        Assert.Equal(new Vector2(60, 24), new Vector2(label.Transform.Size.X, label.PreferredHeight));
    }
}
