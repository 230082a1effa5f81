/*
 * Drives the UI manager of a fresh GameHarness through showing, hiding, preloading, fetching and
 * destroying windows. The tests check that a window class maps to one instance, that flags decide
 * on creation and visibility, and that depths and hooks follow a fixed order. Time passes only
 * when a test runs frames or advances the game clock, so what is asserted before such a call
 * happened at once. RecordingWindow logs its hook calls, which lets the order be compared as a
 * list.
 */
using Engine;
using Game.UI;

namespace WildSigil.Tests.Appframe;

public sealed class UIManagerTests : IDisposable
{
    private readonly GameHarness game = new();

    /// <summary>
    /// The harness field is initialised before this body runs, so the registration happens with the
    /// game already set up.
    /// </summary>
    public UIManagerTests() => RecordingWindow.Register();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryShowHideAndGetOfAClassReachesTheSameOneWindow()
    {
        var first = game.UI.ShowWindow<Panel_Main>();
        game.UI.HideWindow<Panel_Main>(false);
        var again = game.UI.ShowWindow<Panel_Main>();

        Assert.NotNull(first);
        Assert.Same(first, again);
        Assert.Same(first, game.UI.ShowWindow<Panel_Main>());
        Assert.Same(first, game.UI.GetWindow<Panel_Main>(true, true));
        Assert.Single(game.UI.AllWindowsDic);
        // Searches the scene tree, inactive objects included, because a second copy outside the
        // dictionary would pass the check above.
        Assert.Single(game.UI.CanvasParent.SceneObject.GetComponentsInChildren<Panel_Main>(includeInactive: true));
    }

    [Fact]
    public void GetWithoutCreationNeverCreatesAndCreationAlsoShows()
    {
        Assert.Null(game.UI.GetWindow<Panel_Main>(false, false));
        // The first argument permits creation and the second shows a window that exists; with
        // nothing created there is nothing to show, so the result is null.
        Assert.Null(game.UI.GetWindow<Panel_Main>(false, true));
        Assert.Empty(game.UI.AllWindowsDic);

        // The new window comes out shown although the show argument is false.
        var created = game.UI.GetWindow<Panel_Main>(true, false);

        Assert.NotNull(created);
        Assert.True(created.m_IsShown);
        Assert.True(game.UI.IsWindowShown<Panel_Main>());
    }

    [Fact]
    public void GetOfAHiddenWindowShowsItOnlyWhenAsked()
    {
        // Preloading supplies a window that exists but is hidden, the one state in which the show
        // argument makes a difference.
        var window = game.UI.PreLoadWindow<Panel_Main>()!;

        Assert.Same(window, game.UI.GetWindow<Panel_Main>(false, false));
        Assert.False(window.m_IsShown);
        Assert.Same(window, game.UI.GetWindow<Panel_Main>(false, true));
        Assert.True(window.m_IsShown);
        Assert.True(window.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void PreloadMakesAHiddenWindowAndLeavesAShownOneShown()
    {
        game.OpenRun(1001);
        var preloaded = game.UI.PreLoadWindow<Panel_Main>()!;

        Assert.False(preloaded.SceneObject.ActiveSelf);
        Assert.False(game.UI.IsWindowShown<Panel_Main>());

        var shown = game.UI.ShowWindow<Panel_Over>()!;
        // Preloading a window that is already shown returns that instance and must not hide it.
        Assert.Same(shown, game.UI.PreLoadWindow<Panel_Over>());
        Assert.True(shown.SceneObject.ActiveSelf);
        Assert.True(game.UI.IsWindowShown<Panel_Over>());
    }

    [Fact]
    public void WindowsSitInTheirLayerRootsAndEachShowGoesAboveItsLayer()
    {
        game.OpenRun(1001);
        var main = game.UI.ShowWindow<Panel_Main>()!;
        var over = game.UI.ShowWindow<Panel_BattleWinUI>()!;
        var mask = game.UI.ShowWindow<Panel_Mask>()!;

        Assert.Equal("UI Root", game.UI.uiRootTrans.SceneObject.Name);
        Assert.Equal("NormalRoot", main.Transform.Parent!.SceneObject.Name);
        Assert.Equal("Top2Root", mask.Transform.Parent!.SceneObject.Name);
        // Each layer counts depths from its own base: the two normal windows get 100 and 101 in
        // the order shown, while the mask starts its layer at 800.
        Assert.Equal(100, main.MinPanelDepth);
        Assert.Equal(101, over.MinPanelDepth);
        Assert.Equal(800, mask.MinPanelDepth);

        game.UI.HideWindow<Panel_Main>(false);
        game.UI.ShowWindow<Panel_Main>();
        // Showing again takes the layer's next depth, 102, instead of returning to 100, which puts
        // the window above its neighbour at 101. The canvas sorting order has to follow.
        Assert.Equal(102, main.MinPanelDepth);
        Assert.Equal(102, main.GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void HooksRunInTheirOrderAroundCreationShowAndHide()
    {
        var window = game.UI.ShowWindow<RecordingWindow>()!;
        // Gives OnStart a frame to run in; it is expected after OnAfterShow and before the hide
        // hooks.
        game.RunFrames(1);
        game.UI.HideWindow<RecordingWindow>(false);

        Assert.Equal(
            [
                "OnInitProperty", "OnInit", "OnRefreshLanguage", "OnInitEnd", "OnBeforeShow", "OnAwake", "OnShow",
                "OnAfterShow", "OnStart", "OnBeforeHide", "OnHide", "OnAfterHide",
            ],
            window.Calls);
    }

    [Fact]
    public void AButtonClickReachesOnClickColliderOncePerDebounceTime()
    {
        var window = game.UI.ShowWindow<RecordingWindow>()!;
        game.RunFrames(1);
        var button = window.GetComponentInChildren<Button>()!;

        button.OnClick.Invoke();
        button.OnClick.Invoke();
        // The second click falls inside the debounce time and is dropped. Moving 0.05 past
        // touchDelay lets the third through, so three clicks make two calls.
        game.AdvanceGameTime(BaseWindow.touchDelay + 0.05);
        button.OnClick.Invoke();

        Assert.Equal(2, window.Calls.Count(static c => c == "OnClickCollider:Btn"));
    }

    [Fact]
    public void HideThenDestroyWaitsOneFrameAndLeavesAHiddenWindowAlive()
    {
        var hidden = game.UI.PreLoadWindow<Panel_Over>()!;
        // The call has no effect on a window that is already hidden: after two frames the same
        // instance is still registered.
        game.UI.HideWindowAndDestroy<Panel_Over>();
        game.RunFrames(2);
        Assert.Same(hidden, game.UI.GetWindow<Panel_Over>(false, false));

        var shown = game.UI.ShowWindow<Panel_Main>()!;
        game.UI.HideWindowAndDestroy<Panel_Main>();
        // The hide takes effect at once, but the window stays registered until frames have run.
        Assert.False(shown.m_IsShown);
        Assert.Same(shown, game.UI.GetWindow<Panel_Main>(false, false));

        game.RunFrames(2);
        Assert.Null(game.UI.GetWindow<Panel_Main>(false, false));
        // The variable still holds a reference, so Assert.Null would fail; the engine's ==
        // operator is what reports a destroyed object as null.
        Assert.True(shown == null);
    }

    [Fact]
    public void HidingAWindowThatWasNeverCreatedDoesNothing()
    {
        // Hiding must not create the window as a side effect, hence the check for an empty
        // dictionary.
        game.UI.HideWindow<Panel_Battle>(true);

        Assert.Empty(game.UI.AllWindowsDic);
        Assert.False(game.UI.IsWindowShown<Panel_Battle>());
    }
}
