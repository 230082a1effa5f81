/*
 * Exercises UIManager through the game harness: creating, showing, hiding and looking up windows,
 * layer depths, masks, the back key, delayed shows and the choice of UI root. xUnit builds a new
 * instance of the class for each test, so every test has a fresh harness, and the constructor
 * registers the test templates before a window is shown. Tests act through the manager and compare
 * its answers with the window's recorded calls, depth or active state. Two of them start a second
 * harness with startGame false, so they can lay out the scene before reading UIManager.Instance.
 */
using Engine;
using Game.UI;
using Game.UI.Core;

namespace WildSigil.Tests.Appframe.Windows;

public sealed class UIManagerTests : IDisposable
{
    private readonly GameHarness game = new();

    public UIManagerTests() => TestWindows.RegisterAll();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_show_hide_and_get_of_a_class_reaches_the_same_one_window()
    {
        var first = game.UI.ShowWindow<Panel_Main>();
        game.UI.HideWindow<Panel_Main>(false);
        var again = game.UI.ShowWindow<Panel_Main>();

        Assert.NotNull(first);
        Assert.Same(first, again);
        Assert.Same(first, game.UI.ShowWindow<Panel_Main>());
        Assert.Same(first, game.UI.GetWindow<Panel_Main>(true, true));
        Assert.Single(game.UI.AllWindowsDic);
        // Inactive objects are counted too, so a second copy left hidden would be caught.
        Assert.Single(game.UI.CanvasParent.SceneObject.GetComponentsInChildren<Panel_Main>(includeInactive: true));
    }

    [Fact]
    public void Get_without_creation_never_creates_and_creation_also_shows()
    {
        // The first argument allows creation and the second asks for showing; the second alone
        // creates nothing.
        Assert.Null(game.UI.GetWindow<Panel_Main>(false, false));
        Assert.Null(game.UI.GetWindow<Panel_Main>(false, true));
        Assert.Empty(game.UI.AllWindowsDic);

        var created = game.UI.GetWindow<Panel_Main>(true, false);

        Assert.NotNull(created);
        // Shown although the second argument was false, because creating through GetWindow
        // includes a show.
        Assert.True(created.m_IsShown);
        Assert.True(game.UI.IsWindowShown<Panel_Main>());
    }

    [Fact]
    public void Get_of_a_hidden_window_shows_it_only_when_asked()
    {
        var window = game.UI.PreLoadWindow<Panel_Main>()!;

        Assert.Same(window, game.UI.GetWindow<Panel_Main>(false, false));
        Assert.False(window.m_IsShown);
        Assert.Same(window, game.UI.GetWindow<Panel_Main>(false, true));
        Assert.True(window.m_IsShown);
        Assert.True(window.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Preload_makes_a_hidden_window_and_leaves_a_shown_one_shown()
    {
        game.OpenRun(1001);
        var preloaded = game.UI.PreLoadWindow<Panel_Main>()!;

        Assert.False(preloaded.SceneObject.ActiveSelf);
        Assert.False(game.UI.IsWindowShown<Panel_Main>());

        var shown = game.UI.ShowWindow<Panel_Over>()!;
        // Preloading an existing window returns it as it is, so a shown window is not hidden by
        // it.
        Assert.Same(shown, game.UI.PreLoadWindow<Panel_Over>());
        Assert.True(shown.SceneObject.ActiveSelf);
        Assert.True(game.UI.IsWindowShown<Panel_Over>());
    }

    [Fact]
    public void Windows_sit_in_their_layer_roots_and_each_show_goes_above_its_layer()
    {
        game.OpenRun(1001);
        var main = game.UI.ShowWindow<Panel_Main>()!;
        var over = game.UI.ShowWindow<Panel_BattleWinUI>()!;
        var mask = game.UI.ShowWindow<Panel_Mask>()!;

        Assert.Equal("UI Root", game.UI.uiRootTrans.SceneObject.Name);
        Assert.Equal("NormalRoot", main.Transform.Parent!.SceneObject.Name);
        Assert.Equal("Top2Root", mask.Transform.Parent!.SceneObject.Name);
        // Each layer counts from its own base: the first Normal window gets 100 and the next 101,
        // while Panel_Mask gets 800 in Top2Root with both of them up.
        Assert.Equal(100, main.MinPanelDepth);
        Assert.Equal(101, over.MinPanelDepth);
        Assert.Equal(800, mask.MinPanelDepth);

        game.UI.HideWindow<Panel_Main>(false);
        game.UI.ShowWindow<Panel_Main>();
        // Showing Panel_Main again puts it one above the highest shown window of its layer, 101 +
        // 1 = 102, instead of giving back its earlier 100. Its canvas order follows the depth.
        Assert.Equal(102, main.MinPanelDepth);
        Assert.Equal(102, main.GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void Hooks_run_in_their_order_around_creation_show_and_hide()
    {
        var window = game.UI.ShowWindow<RecordingWindow>()!;
        game.RunFrames(1);
        game.UI.HideWindow<RecordingWindow>(false);

        // OnAwake falls between OnBeforeShow and OnShow, where the object is first activated.
        // OnStart needs the frame run between show and hide, which is why it precedes
        // OnBeforeHide.
        Assert.Equal(
            [
                "OnInitProperty", "OnInit", "OnRefreshLanguage", "OnInitEnd", "OnBeforeShow", "OnAwake", "OnShow",
                "OnAfterShow", "OnStart", "OnBeforeHide", "OnHide", "OnAfterHide",
            ],
            window.Calls);
    }

    [Fact]
    public void A_button_click_reaches_on_click_collider_once_per_debounce_time()
    {
        var window = game.UI.ShowWindow<RecordingWindow>()!;
        game.RunFrames(1);
        var button = window.GetComponentInChildren<Button>()!;

        button.OnClick.Invoke();
        button.OnClick.Invoke();
        // Goes 0.05 s of game time past the delay, so the third press is taken and two of the
        // three are counted.
        game.AdvanceGameTime(BaseWindow.touchDelay + 0.05);
        button.OnClick.Invoke();

        Assert.Equal(2, window.Calls.Count(static c => c == "OnClickCollider:Btn"));
    }

    [Fact]
    public void Hide_then_destroy_waits_one_frame_and_leaves_a_hidden_window_alive()
    {
        var hidden = game.UI.PreLoadWindow<Panel_Over>()!;
        // The window is already hidden, so this call does not schedule its destruction and it is
        // still registered two frames later.
        game.UI.HideWindowAndDestroy<Panel_Over>();
        game.RunFrames(2);
        Assert.Same(hidden, game.UI.GetWindow<Panel_Over>(false, false));

        var shown = game.UI.ShowWindow<Panel_Main>()!;
        game.UI.HideWindowAndDestroy<Panel_Main>();
        Assert.False(shown.m_IsShown);
        // Hidden at once but still registered, because the destruction waits for a later frame.
        Assert.Same(shown, game.UI.GetWindow<Panel_Main>(false, false));

        game.RunFrames(2);
        Assert.Null(game.UI.GetWindow<Panel_Main>(false, false));
        // The variable still holds its reference; the engine's == treats a destroyed object as
        // null. Assert.Null checks the plain reference and would fail here.
        Assert.True(shown == null);
    }

    [Fact]
    public void Hiding_a_window_that_was_never_created_does_nothing()
    {
        game.UI.HideWindow<Panel_Battle>(true);

        Assert.Empty(game.UI.AllWindowsDic);
        Assert.False(game.UI.IsWindowShown<Panel_Battle>());
    }

    [Fact]
    public void The_back_key_reaches_the_top_window_only()
    {
        var below = game.UI.ShowWindow<RecordingWindow>()!;
        var top = game.UI.ShowWindow<PopupWindow>()!;

        // The popup's layer lies above Normal, so the popup alone gets the key. Once it is hidden
        // the same key goes to the window below, and with no window shown the top is null and no
        // hook runs.
        game.Host.TapKey(KeyCode.Escape);
        Assert.Equal(1, top.Calls.Count(static c => c == "OnAndroidBackDown"));
        Assert.DoesNotContain("OnAndroidBackDown", below.Calls);

        game.UI.HideWindow<PopupWindow>(false);
        game.Host.TapKey(KeyCode.Escape);
        Assert.Equal(1, top.Calls.Count(static c => c == "OnAndroidBackDown"));
        Assert.Contains("OnAndroidBackDown", below.Calls);

        game.UI.HideWindow<RecordingWindow>(false);
        Assert.Null(game.UI.GetCurrentTopWindow());
        game.Host.TapKey(KeyCode.Escape);
        Assert.Equal(1, below.Calls.Count(static c => c == "OnAndroidBackDown"));
    }

    [Fact]
    public void The_back_key_reaches_the_top_window_once_a_press_however_long_or_short()
    {
        var top = game.UI.ShowWindow<PopupWindow>()!;

        game.Host.Input.ReportKey(KeyCode.Escape, true);
        // A hook fired on every frame the key is down would give several calls here instead of
        // one.
        game.RunFrames(6);
        game.Host.Input.ReportKey(KeyCode.Escape, false);
        game.RunFrames(2);
        Assert.Equal(1, top.Calls.Count(static c => c == "OnAndroidBackDown"));

        game.Host.QuickTapKey(KeyCode.Escape);
        Assert.Equal(2, top.Calls.Count(static c => c == "OnAndroidBackDown"));
    }

    [Fact]
    public void Of_two_shown_windows_at_the_same_depth_the_one_shown_first_is_the_top()
    {
        var first = game.UI.ShowWindow<RecordingWindow>()!;
        // Lifts the first window by hand to the base depth of the Popup layer, where the second
        // one lands too. The tie goes to the window shown earlier, so a search that lets an equal
        // depth replace the current best would change the result.
        first.MinPanelDepth = (int)UIWindowType.Popup;
        var second = game.UI.ShowWindow<PopupWindow>()!;

        Assert.Equal(first.MinPanelDepth, second.MinPanelDepth);
        Assert.Same(first, game.UI.GetCurrentTopWindow());
    }

    [Fact]
    public void A_shown_windows_canvases_take_consecutive_orders_in_their_own_order()
    {
        game.UI.ShowWindow<RecordingWindow>();
        var layered = game.UI.ShowWindow<LayeredWindow>()!;

        var orders = layered.GetComponentsInChildren<Canvas>(includeInactive: true).ToDictionary(static c => c.Name, static c => c.SortingOrder);
        // RecordingWindow holds 100, so this window starts at 101. Its canvases are numbered by
        // ascending sorting order, so 0, 2 and 5 become 101, 102 and 103; by child order Five
        // would have got 102.
        Assert.Equal(101, layered.MinPanelDepth);
        Assert.Equal(101, orders["LayeredWindow(Clone)"]);
        Assert.Equal(102, orders["Two"]);
        Assert.Equal(103, orders["Five"]);
    }

    [Fact]
    public void A_window_already_at_its_depth_is_not_renumbered()
    {
        var window = game.UI.ShowWindow<LayeredWindow>()!;
        game.UI.HideWindow<LayeredWindow>(false);
        var five = UITools.FindDeepChild<Canvas>(window.Transform, "Five")!;
        // A marker value: if the next show renumbered the canvases, Five would go back to 102.
        five.SortingOrder = 150;

        // No other window is shown, so the target depth is again 100, which the window already
        // has, and the numbering is skipped.
        game.UI.ShowWindow<LayeredWindow>();

        Assert.Equal(100, window.MinPanelDepth);
        Assert.Equal(150, five.SortingOrder);
    }

    /// <summary>
    /// A Normal mask is an OverdrawHelper with alpha 0; a Black one is an Image with the alpha the
    /// window configured, here 0.5. The classes arrive as Type values, hence the non-generic Base_
    /// methods.
    /// </summary>
    [Theory]
    [InlineData(typeof(LayeredWindow), typeof(OverdrawHelper), 0f)]
    [InlineData(typeof(PopupWindow), typeof(Image), 0.5f)]
    public void A_masked_window_gets_its_mask_once_beneath_its_content(Type windowClass, Type graphic, float alpha)
    {
        var window = game.UI.Base_ShowWindow(windowClass, false, null, null)!;
        // Hiding and showing again must reuse the mask made by the first show, or Assert.Single
        // below finds two.
        game.UI.Base_HideWindow(windowClass, false, null, null);
        game.UI.Base_ShowWindow(windowClass, false, null, null);

        var masks = window.GetComponentsInChildren<Graphic>(includeInactive: true).Where(static g => g.Name == UITools.BgMaskName).ToList();
        var mask = Assert.Single(masks);
        Assert.IsType(graphic, mask);
        Assert.Equal(new Color(0, 0, 0, alpha), mask.Color);
        // Sibling index 0 puts the mask behind the window's other children, so it does not cover
        // the button.
        Assert.Equal(0, mask.Transform.GetSiblingIndex());
        Assert.True(window.HasColliderBg);
    }

    [Fact]
    public void A_click_on_the_mask_reaches_the_window_unless_it_is_locked()
    {
        var window = game.UI.ShowWindow<LayeredWindow>()!;
        game.RunFrames(1);

        game.Host.ClickAt(new System.Numerics.Vector2(20, 20));
        // The second click hits the same spot, so the lock is what keeps the total at 1.
        window.Lock();
        game.Host.ClickAt(new System.Numerics.Vector2(20, 20));

        Assert.Equal(1, window.Calls.Count(static c => c == "OnClickBgMask"));
    }

    [Fact]
    public void Windows_placed_under_the_root_before_it_starts_are_registered_and_not_shown()
    {
        using var bare = new GameHarness(startGame: false);
        var root = SceneObject.Instantiate(TemplateRegistry.Load(UIManager.uiRootPrefabPath)!);
        root.Name = "UI Root";
        // Placed straight under CanvasParent, outside the layer roots. The manager moves it to
        // NormalRoot and gives it that layer's first depth, 100, but does not count it as shown
        // although its object is active.
        var placed = SceneObject.Instantiate(TemplateRegistry.Load(RecordingWindow.Path)!, UITools.FindDeepChild(root.Transform, "CanvasParent"));
        placed.SetActive(true);

        var manager = UIManager.Instance;

        var window = placed.GetComponent<RecordingWindow>()!;
        Assert.Same(window, manager.GetWindow<RecordingWindow>(false, false));
        Assert.False(manager.IsWindowShown<RecordingWindow>());
        Assert.Equal("NormalRoot", window.Transform.Parent!.Name);
        Assert.Equal(100, window.MinPanelDepth);
    }

    [Theory]
    [InlineData(false, "Overlay")]
    [InlineData(true, "Screens")]
    public void Without_a_UI_Root_the_first_root_canvas_whose_tag_is_not_excluded_gives_the_root(bool excluded, string expected)
    {
        using var bare = new GameHarness(startGame: false);
        var overlay = SceneObject.Instantiate(TemplateRegistry.Load(UIManager.uiRootPrefabPath)!);
        overlay.Name = "Overlay";
        // The tag goes on the Canvas object, not on the root object whose name is compared below.
        UITools.FindDeepChild(overlay.Transform, "Canvas")!.SceneObject.Tag = "Overlay";
        SceneObject.Instantiate(TemplateRegistry.Load(UIManager.uiRootPrefabPath)!).Name = "Screens";
        if (excluded)
        {
            // The excluded tags are static and outlast this test, so the finally block clears them
            // even when the assert fails; otherwise later tests would skip canvases with this tag.
            UIResourceDefine.excludeTagsForUIRoot.Add("Overlay");
        }

        try
        {
            Assert.Equal(expected, UIManager.Instance.uiRootTrans.SceneObject.Name);
        }
        finally
        {
            UIResourceDefine.excludeTagsForUIRoot.Clear();
        }
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    public void A_delayed_show_without_a_delay_shows_the_window_at_once(float delay)
    {
        // No frame is run before the check, so the window has to be shown within the call itself.
        game.UI.ShowWindowDelay<Panel_Main>(delay);

        Assert.True(game.UI.IsWindowShown<Panel_Main>());
    }

    [Fact]
    public void A_delayed_show_waits_its_delay_in_game_time()
    {
        game.TimeScale = 4;
        var (gameStart, realStart) = (game.GameTime, game.RealTime);

        game.UI.ShowWindowDelay<Panel_Main>(2);
        // Gives up after 5 game seconds, so a delay that never ends fails the assert instead of
        // looping forever.
        while (!game.UI.IsWindowShown<Panel_Main>() && game.GameTime - gameStart < 5)
        {
            game.RunFrames(1);
        }

        Assert.True(game.UI.IsWindowShown<Panel_Main>());
        var frame = game.Host.FrameSeconds;
        // At scale 4 a delay of 2 s is 2 / 4 = 0.5 real seconds. The show happens on a frame and
        // may come up to one frame late, which is 4 * frame in game time; 1e-9 absorbs rounding.
        Assert.InRange(game.RealTime - realStart, 0.5 - 1e-9, 0.5 + frame);
        Assert.InRange(game.GameTime - gameStart, 2 - 1e-9, 2 + (4 * frame));
    }
}
