/*
 * Checks how a ChildPanelBase opens and closes together with a UIFollowMouse on the same object
 * and a separate background button. The constructor wires these up, runs a frame and calls Init;
 * the tests then call Show or click the background and let game time pass until the follower has
 * settled. RecordingPanel notes each hook as it runs, so the lists show which hooks come at the
 * call and which only after settling. The last test covers the list of sub-panels and needs no
 * motion.
 */
using System.Numerics;
using Engine;
using General;

namespace WildSigil.Tests.Appframe.Widgets;

/// <summary>
/// A child panel opened and closed through its drag follower: the hooks run around the follower's settling, the
/// background button closes it, and its sub-panels are listed once and found by kind.
/// </summary>
public sealed class ChildPanelTests : IDisposable
{
    /// <summary>
    /// Game seconds that outlast the follower's move; checks made before this wait see the panel
    /// still on its way.
    /// </summary>
    private const double Settle = 0.45;
    private readonly GameHarness game = new();
    private readonly RecordingPanel panel;
    private readonly GRadioButton background;
    private readonly RectTransform element;

    public ChildPanelTests()
    {
        element = new SceneObject("Panel").Transform;
        var follower = element.SceneObject.AddComponent<UIFollowMouse>();
        // The two positions are the ends of the vertical travel: the panel stands at y = 300 when
        // open and y = 0 when closed, as the tests below check.
        follower.SetData(element, DirEnum.UPDOWN, new Vector2(0, 300), Vector2.Zero, new Vector2(540, 960), isAutoOffset: true);
        background = new SceneObject("Background").AddComponent<GRadioButton>();
        panel = element.SceneObject.AddComponent<RecordingPanel>();
        panel.uIFollowMouse = follower;
        panel.deChooseBG_Button = background;
        game.RunFrames(1);
        // Called after the follower and the background are assigned, and the reason every full
        // list of calls below begins with "init".
        panel.Init();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Showing_runs_its_hook_rises_to_max_with_the_background_and_runs_the_after_show_hook_once_settled()
    {
        panel.Show(true);

        // No time has passed yet, so "show" runs within the call itself, while "after show" has to
        // wait for the follower.
        Assert.Equal(["init", "show"], panel.Calls);
        Assert.True(panel.isShow);
        Assert.True(background.SceneObject.ActiveSelf);
        game.AdvanceGameTime(Settle);

        Assert.Equal(300, element.AnchoredPosition.Y, 3);
        Assert.Equal(["init", "show", "after show"], panel.Calls);
    }

    [Fact]
    public void The_background_button_closes_the_panel_through_the_follower_and_the_hide_hooks_frame_it()
    {
        panel.Show(true);
        game.AdvanceGameTime(Settle);

        background.Click();
        // The click only starts the closing: the object stays active while the follower moves and
        // is switched off once it has settled.
        Assert.True(panel.SceneObject.ActiveSelf);
        game.AdvanceGameTime(Settle);

        Assert.Equal(0, element.AnchoredPosition.Y, 3);
        Assert.False(panel.isShow);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.False(background.SceneObject.ActiveSelf);
        // Closing by the background records "after hide" but no "hide"; that hook is recorded when
        // Show(false) is called, as the next test does.
        Assert.Equal(["init", "show", "after show", "after hide"], panel.Calls);
    }

    [Fact]
    public void A_hide_runs_its_own_hook_before_the_follower_settles()
    {
        panel.Show(true);
        game.AdvanceGameTime(Settle);

        panel.Show(false);

        // Read straight after the call, so the hook has run before the follower moved; "after
        // hide" then follows as the last entry.
        Assert.Equal("hide", panel.Calls[^1]);
        game.AdvanceGameTime(Settle);
        Assert.Equal(["hide", "after hide"], panel.Calls[^2..]);
    }

    [Fact]
    public void Sub_panels_are_listed_once_found_by_kind_and_removed()
    {
        var first = new SceneObject("First").AddComponent<RecordingPanel>();
        var second = new SceneObject("Second").AddComponent<RecordingPanel>();

        panel.AddChildPanel(first);
        // The same panel a second time is ignored, so one removal below is enough to drop it.
        panel.AddChildPanel(first);
        panel.AddChildPanel(second);

        Assert.Equal([first, second], panel.childPanels);
        // Both sub-panels are of this kind, and the one added first is returned; after its removal
        // the same request gives the second.
        Assert.Same(first, panel.GetChildPanel<RecordingPanel>());
        panel.RemoveChildPanel(first);
        Assert.Same(second, panel.GetChildPanel<RecordingPanel>());
    }

    /// <summary>
    /// Stands in for a real panel and only notes its hooks. Since most lists are compared whole, an
    /// unexpected "refresh" or a hook run twice would fail the test.
    /// </summary>
    private sealed class RecordingPanel : ChildPanelBase
    {
        public List<string> Calls { get; } = [];

        protected override void OnInit() => Calls.Add("init");

        protected override void OnRefresh() => Calls.Add("refresh");

        protected override void OnShow() => Calls.Add("show");

        protected override void OnHide() => Calls.Add("hide");

        protected override void AfterShowAni() => Calls.Add("after show");

        protected override void AfterHideAni() => Calls.Add("after hide");
    }
}
