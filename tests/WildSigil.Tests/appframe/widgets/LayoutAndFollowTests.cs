/*
 * Checks components that place or move interface elements: wrapping layouts, image fitting, a
 * slide-in animation, a follower that drags an element, and panels shown or hidden through such a
 * follower. Layout tests set sizes, call Calculate and compare exact positions. Movement tests
 * start an action, let time pass and read the anchored position. The Follower helper builds an
 * element with its follower on one scene object, and Drag plays a whole gesture by calling the
 * pointer handlers in order.
 */
using System.Numerics;
using Engine;
using General;

namespace WildSigil.Tests.Appframe.Widgets;

/// <summary>The irregular layout, the size and follow components, the slide-in, the drag follower and the child panels.</summary>
public sealed class LayoutAndFollowTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Rows_wrap_a_child_that_would_pass_the_right_padding_and_the_group_takes_their_height()
    {
        var group = new SceneObject("Group").AddComponent<GIrregularLayoutGroup>();
        group.Transform.SizeDelta = new Vector2(300, 10);
        // With gaps of 10 the children span 0 to 100 and 110 to 210, and the third would end at
        // 320, beyond 300, so it starts a new row. Positions are centres: the second row lies at
        // -(40 + 10 + 20) = -70, and the height is 40 + 10 + 40 = 90.
        var children = new[] { 100, 100, 100 }.Select((w, i) => Child(group.SceneObject, "C" + i, new Vector2(w, 40))).ToArray();

        group.Calculate();

        Assert.Equal([new Vector2(50, -20), new Vector2(160, -20), new Vector2(50, -70)], children.Select(static c => c.AnchoredPosition));
        Assert.Equal(90, group.Transform.Rect.Height);
    }

    [Fact]
    public void Columns_wrap_at_the_bottom_padding_and_the_group_takes_their_width()
    {
        var group = new SceneObject("Group").AddComponent<GIrregularLayoutGroup>();
        // Both axes must be turned together, since a mixed pair is refused. The third child would
        // end at 140, beyond the height of 100, so it opens a column whose centre is 30 + 10 + 15
        // = 55, and the width becomes 30 + 10 + 30 = 70.
        group.createAxis = group.sortAxis = RectAxis.Vertical;
        group.Transform.SizeDelta = new Vector2(10, 100);
        var children = new[] { 40, 40, 40 }.Select((h, i) => Child(group.SceneObject, "C" + i, new Vector2(30, h))).ToArray();

        group.Calculate();

        Assert.Equal([new Vector2(15, -20), new Vector2(15, -70), new Vector2(55, -20)], children.Select(static c => c.AnchoredPosition));
        Assert.Equal(70, group.Transform.Rect.Width);
    }

    [Fact]
    public void Columns_sorted_along_rows_are_not_supported_and_say_so()
    {
        var group = new SceneObject("Group").AddComponent<GIrregularLayoutGroup>();
        // Only one axis changes, which leaves the two different. The call logs its message and
        // returns without touching the group's size.
        group.sortAxis = RectAxis.Vertical;

        group.Calculate();

        Assert.True(game.Logs.Contains("芜湖，暂不支持"));
        Assert.Equal(0, group.Transform.Rect.Height);
    }

    [Fact]
    public void An_image_fits_its_parent_keeping_its_proportions_at_ninety_five_percent()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.SizeDelta = new Vector2(100, 100);
        var image = new SceneObject("Image", parent.Transform).AddComponent<Image>();
        var adaptive = image.SceneObject.AddComponent<GImage_SizeAdaptive>();

        // The width is the tighter side: 200 by 100 shrinks to 100 by 50 in the parent, and 95
        // percent of that is 95 by 47.5.
        adaptive.SetSprite(new Sprite("wide", Texture.Blank("wide", 200, 100), new Rect(0, 0, 200, 100)));

        Assert.Equal(new Vector2(95, 47.5f), image.RectTransform.SizeDelta);
    }

    [Fact]
    public void The_slide_in_starts_one_width_to_the_right_and_reaches_its_place_in_half_a_second()
    {
        var element = new SceneObject("Element").Transform;
        element.SizeDelta = new Vector2(300, 50);
        var arrived = false;

        // Play itself puts the element one width to the right, as no frame runs before the first
        // check. The 0.52 seconds then go slightly past the half second, so the last step is
        // certain to have run.
        new Animation_UITranslate(element, null).Play(null, () => arrived = true);
        Assert.Equal(new Vector2(300, 0), element.AnchoredPosition);
        game.AdvanceGameTime(0.52);

        Assert.Equal(Vector2.Zero, element.AnchoredPosition);
        Assert.True(arrived);
    }

    [Fact]
    public void A_copied_component_gets_its_own_slide_in_settings()
    {
        var template = SceneObject.CreateDetached("Holder");
        var holder = template.AddComponent<TranslateHolder>();
        // The settings object holds a reference to the element it moves. If a copy shared it,
        // playing the copy's animation would move the template, so the copy needs its own object
        // pointing at its own transform, with the duration carried over.
        holder.Translate = new Animation_UITranslate(template.Transform, null) { duration = 2 };

        var copy = SceneObject.Instantiate(template).GetComponent<TranslateHolder>()!;

        Assert.NotSame(holder.Translate, copy.Translate);
        Assert.Same(copy.Transform, copy.Translate!.rectTransform);
        Assert.Equal(2, copy.Translate.duration);
    }

    [Fact]
    public void A_sideways_follower_moves_with_the_finger_by_the_canvas_ratio_and_never_in_height()
    {
        var (follower, element) = Follower(DirEnum.LEFTRIGHT, isAutoOffset: false);
        var start = element.AnchoredPosition;

        // Of the finger's 50 by 30 pixels only the 50 count, scaled by tSize. With the automatic
        // offset off, the element stays where the drag left it.
        Drag(follower, HeadlessInput.ScreenCentre, HeadlessInput.ScreenCentre + new Vector2(50, 30), seconds: 1);

        Assert.Equal(start + new Vector2(50 * follower.tSize.X, 0), element.AnchoredPosition);
    }

    /// <summary>
    /// Both cases rise by the same 40 pixels and differ only in time. Done in 0.3 seconds it is a
    /// flick and goes on to the maximum of 200; in 0.5 seconds the position decides, and being
    /// short of halfway it returns to 0.
    /// </summary>
    [Theory]
    [InlineData(0.3, 40, 200)]
    [InlineData(0.5, 40, 0)]
    public void A_quick_upward_flick_settles_at_max_and_a_slow_move_by_the_midpoint(double seconds, float rise, float settled)
    {
        var (follower, element) = Follower(DirEnum.UPDOWN, isAutoOffset: true);
        var reachedMax = 0;
        follower.AfterOffsetMax += () => reachedMax++;

        Drag(follower, HeadlessInput.ScreenCentre, HeadlessInput.ScreenCentre + new Vector2(0, rise), seconds);
        game.AdvanceGameTime(0.45);

        Assert.Equal(settled, element.AnchoredPosition.Y, 3);
        // The event belongs to the maximum alone: one call when the element settles there, none
        // when it falls back.
        Assert.Equal(settled == 200 ? 1 : 0, reachedMax);
    }

    [Fact]
    public void A_child_panel_hidden_through_its_follower_stays_active_until_it_settles_and_without_one_goes_at_once()
    {
        var (follower, _) = Follower(DirEnum.UPDOWN, isAutoOffset: true);
        var followed = follower.SceneObject.AddComponent<DemoPanel>();
        followed.uIFollowMouse = follower;
        followed.Init();
        followed.Show(true);
        // Lets the opening movement finish first, so that the hide below starts from a settled
        // panel.
        game.AdvanceGameTime(0.45);

        followed.Show(false);
        // The follower still has to move the panel out of view, which would be invisible if the
        // object were switched off now. It goes inactive only once that movement has settled.
        Assert.True(followed.SceneObject.ActiveSelf);
        game.AdvanceGameTime(0.45);
        Assert.False(followed.SceneObject.ActiveSelf);

        var plain = new SceneObject("Plain").AddComponent<DemoPanel>();
        plain.Init();
        plain.Show(false);
        Assert.False(plain.SceneObject.ActiveSelf);
        Assert.Null(plain.GetChildPanel<DemoPanel>());
        Assert.True(game.Logs.Contains("未找到子面板DemoPanel"));
    }

    private static RectTransform Child(SceneObject parent, string name, Vector2 size)
    {
        var child = new SceneObject(name, parent.Transform).Transform;
        child.SizeDelta = size;
        return child;
    }

    /// <summary>
    /// The two corners given are the maximum offset, 400 by 200, and the minimum, zero. The frame
    /// afterwards runs before callers read the start position or tSize.
    /// </summary>
    private (UIFollowMouse Follower, RectTransform Element) Follower(DirEnum direction, bool isAutoOffset)
    {
        var element = new SceneObject("Element").Transform;
        var follower = element.SceneObject.AddComponent<UIFollowMouse>();
        follower.SetData(element, direction, new Vector2(400, 200), Vector2.Zero, new Vector2(540, 960), isAutoOffset);
        game.RunFrames(1);
        return (follower, element);
    }

    /// <summary>
    /// The time passes between the begin and a single OnDrag that carries the whole distance, so
    /// seconds is the length of the gesture that the follower measures.
    /// </summary>
    private void Drag(UIFollowMouse follower, Vector2 from, Vector2 to, double seconds)
    {
        follower.OnBeginDrag(new PointerEventData { Position = from });
        game.Host.RunFor(seconds);
        follower.OnDrag(new PointerEventData { Position = to });
        follower.OnEndDrag(new PointerEventData { Position = to });
    }

    private sealed class TranslateHolder : Component
    {
        public Animation_UITranslate? Translate;
    }

    private sealed class DemoPanel : ChildPanelBase
    {
        protected override void OnInit()
        {
        }

        protected override void OnRefresh()
        {
        }
    }
}
