/*
 * Guards against garbage made per frame by a user interface in which nothing changes. One scene
 * holds a fitted stack of rich text labels, a grid, a recycling list, a slider, a toggle and a
 * focused text field. It is stepped until it has settled, then stepped again while the thread's
 * allocated bytes are compared.
 */
using System.Numerics;
using Engine.Tests.UI.Scrolling;
using static Engine.Tests.UI.Layout.LayoutBoxes;

namespace Engine.Tests.UI;

public sealed class WidgetSteadyFrameTests
{
    [Fact]
    public void A_steady_frame_of_layouts_and_widgets_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var scroll = ScrollScene.Create(Vector2.Zero);
        var canvas = scroll.Transform.Parent!;
        var box = Panel("box", canvas, new Vector2(200, 10));
        var stack = box.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.ChildControlHeight = stack.ChildControlWidth = stack.ChildForceExpandWidth = true;
        box.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 3; i++)
        {
            Label("line" + i, box, "AAAA <color=#ff0000>AAAA</color> AAAA AAAA AAAA", new Vector2(10, 10));
        }

        var grid = Panel("grid", canvas, new Vector2(300, 300)).SceneObject.AddComponent<GridLayoutGroup>();
        for (var i = 0; i < 7; i++)
        {
            Panel("cell" + i, grid.Transform, Vector2.One);
        }

        var list = scroll.SceneObject.AddComponent<RecyclingListView>();
        var template = new SceneObject("Row", scroll.Transform);
        template.AddComponent<HorizontalLayoutGroup>();
        Label("name", template.Transform, "Row", new Vector2(50, 20));
        // The template stays inactive, as it serves as the pattern for rows and not as a row
        // itself.
        template.SetActive(false);
        list.ItemTemplates.Add(template);
        list.Initialize(40, (view, _) => view.NewItem("Row"));
        new SceneObject("slider", canvas).AddComponent<Slider>().Value = 0.3f;
        new SceneObject("toggle", canvas).AddComponent<Toggle>().IsOn = true;
        var field = new SceneObject("field", canvas).AddComponent<TextInputField>();
        field.TextComponent = Label("input", field.Transform, "typed", new Vector2(100, 20));
        field.Focus();

        // The first 120 frames take the allocations of start-up and first layout, so the baseline
        // is read after them.
        host.StepFrames(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(120);

        // The difference is taken before Assert runs, so what the assertion allocates does not
        // count.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // These checks show that the list was really laid out: 3 of its 40 rows are shown, each as
        // wide as its label of 50.
        Assert.Equal(3, list.ShownItems.Count);
        Assert.All(list.ShownItems, item => Assert.Equal(50, item.GetComponent<HorizontalLayoutGroup>()!.PreferredSize.X));
    }
}
