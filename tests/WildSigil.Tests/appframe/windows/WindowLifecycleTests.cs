/*
 * Checks how shows, hides and destroys behave when something stands in their way: a lock, a hook
 * or animation that throws, or an animation still running. RecordingWindow supplies the failing
 * hooks, AnimatedWindow holds its completion until Finish is called, and PopupWindow has a timed
 * opening and closing animation. Each test has a fresh harness with the templates registered, acts
 * through the manager or the window, then compares the window's state with the manager's registry,
 * events and log.
 */
using System.Numerics;
using Game.UI;

namespace WildSigil.Tests.Appframe.Windows;

/// <summary>The lock rules of shows and hides, failing hooks, window animations, and the destroys.</summary>
public sealed class WindowLifecycleTests : IDisposable
{
    private readonly GameHarness game = new();

    public WindowLifecycleTests() => TestWindows.RegisterAll();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("OnBeforeShow")]
    [InlineData("OnShow")]
    [InlineData("OnAfterShow")]
    public void A_throwing_show_hook_is_logged_and_the_window_ends_shown_and_unlocked(string hook)
    {
        // Preloading runs the creation hooks and leaves the window hidden, so the listed hook
        // fails during the show under test.
        var window = game.UI.PreLoadWindow<RecordingWindow>()!;
        window.Throwing.Add(hook);

        Assert.Same(window, game.UI.ShowWindow<RecordingWindow>());

        Assert.True(window.IsShown);
        Assert.False(window.IsLock);
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.True(game.UI.IsWindowShown<RecordingWindow>());
        // The exception does not reach the caller; it ends up in the log under class and hook
        // name, and the show carries on.
        Assert.True(game.Logs.Contains("RecordingWindow." + hook + " failed"));
    }

    [Theory]
    [InlineData("OnBeforeHide")]
    [InlineData("OnHide")]
    [InlineData("OnAfterHide")]
    public void A_throwing_hide_hook_is_logged_and_the_window_ends_hidden_and_unlocked(string hook)
    {
        var window = game.UI.ShowWindow<RecordingWindow>()!;
        window.Throwing.Add(hook);
        var completed = false;

        game.UI.HideWindow<RecordingWindow>(() => completed = true);

        // Callers waiting for the hide are still told, even though one of its hooks threw.
        Assert.True(completed);
        Assert.False(window.IsShown);
        Assert.False(window.IsLock);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.False(game.UI.IsWindowShown<RecordingWindow>());
        Assert.True(game.Logs.Contains("RecordingWindow." + hook + " failed"));
    }

    [Fact]
    public void A_window_stays_locked_through_its_entry_animation_and_refuses_hides_until_it_ends()
    {
        var shownWith = new List<BaseWindow>();
        // This form takes a completion callback; shownWith.Add collects the window when the show
        // has finished.
        var window = (AnimatedWindow)game.UI.Base_ShowWindow(typeof(AnimatedWindow), true, shownWith.Add, null)!;

        Assert.True(window.IsLock);
        // The window counts as shown from the start of its entry, while it is still locked and the
        // callback has not run.
        Assert.True(game.UI.IsWindowShown<AnimatedWindow>());
        var hidden = false;
        game.UI.HideWindow<AnimatedWindow>(() => hidden = true);
        Assert.False(hidden);
        Assert.Empty(shownWith);

        // Ends the entry by running the stored completion; the unlock and the show callback both
        // depend on it.
        window.Finish();

        Assert.False(window.IsLock);
        Assert.Equal([window], shownWith);
        Assert.Equal(["OnShow", "OnAfterShow"], window.Calls.SkipWhile(static c => c != "OnShow").Take(2));
    }

    [Fact]
    public void An_entry_animation_that_throws_still_unlocks_the_window()
    {
        var window = game.UI.PreLoadWindow<AnimatedWindow>()!;
        window.ThrowOnEnter = true;

        // The entry throws before storing its completion, so the show has to finish without it.
        // Otherwise the window would stay locked and refuse later hides.
        game.UI.ShowWindow<AnimatedWindow>();

        Assert.False(window.IsLock);
        Assert.Contains("OnAfterShow", window.Calls);
        Assert.True(game.Logs.Contains("AnimatedWindow.EnterAnimation failed"));
    }

    [Fact]
    public void A_locked_hidden_window_is_not_shown_and_a_locked_shown_window_is_not_hidden()
    {
        var hidden = game.UI.PreLoadWindow<RecordingWindow>()!;
        hidden.Lock();
        // Preloading has already recorded the creation hooks, so the test compares counts instead
        // of expecting an empty list.
        var before = hidden.Calls.Count;

        // A refused show still returns the window, so the return value does not tell whether it
        // was shown.
        Assert.Same(hidden, game.UI.ShowWindow<RecordingWindow>());
        Assert.Equal(before, hidden.Calls.Count);
        Assert.False(hidden.IsShown);

        var shown = game.UI.ShowWindow<PopupWindow>()!;
        shown.Lock();
        var completed = false;
        game.UI.HideWindow<PopupWindow>(() => completed = true);

        Assert.False(completed);
        Assert.True(shown.IsShown);
        Assert.DoesNotContain("OnBeforeHide", shown.Calls);
    }

    [Fact]
    public void The_opening_animation_scales_the_part_in_while_the_window_is_already_interactive()
    {
        var window = game.UI.ShowWindow<PopupWindow>()!;
        var part = window._showAnimation!;

        // The part starts with width 0 and height 0.01. At 0.2 s it is still growing, and by 0.2 +
        // 0.25 = 0.45 s its scale is exactly one.
        Assert.Equal(new Vector3(0, 0.01f, 1), part.LocalScale);
        Assert.False(window.IsLock);
        game.AdvanceGameTime(0.2);
        Assert.NotEqual(Vector3.One, part.LocalScale);
        game.AdvanceGameTime(0.25);
        Assert.Equal(Vector3.One, part.LocalScale);
    }

    [Fact]
    public void Destroying_a_window_with_an_opening_animation_waits_for_its_closing_animation()
    {
        var window = game.UI.ShowWindow<PopupWindow>()!;
        // Lets the opening animation end first, so a scale below 1 further down can come from the
        // closing animation alone.
        game.AdvanceGameTime(0.5);
        var destroyed = new List<BaseWindow>();
        game.UI.onWindowDestroyImmediate += destroyed.Add;

        game.UI.DestroyWindow<PopupWindow>();
        // Arrives while the window is already closing and must not start a second destroy; the
        // event list below holds the window once.
        game.UI.DestroyWindow<PopupWindow>();
        game.AdvanceGameTime(0.3);

        // After 0.3 s the window is still registered and active while its part shrinks; after 0.3
        // + 0.15 = 0.45 s it is gone from the registry.
        Assert.Same(window, game.UI.GetWindow<PopupWindow>(false, false));
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.True(window._showAnimation!.LocalScale.X < 1);

        game.AdvanceGameTime(0.15);

        Assert.Null(game.UI.GetWindow<PopupWindow>(false, false));
        Assert.False(game.UI.IsWindowShown<PopupWindow>());
        Assert.Equal([window], destroyed);
        // The list is fetched before the next frame, after which the window compares equal to
        // null.
        var calls = window.Calls;
        game.RunFrames(1);
        Assert.True(window == null);
        Assert.DoesNotContain("OnHide", calls);
    }

    [Fact]
    public void Hide_all_leaves_the_fixed_layer_unless_asked_and_destroy_all_keeps_the_windows_marked_to_stay()
    {
        var normal = game.UI.ShowWindow<RecordingWindow>()!;
        var kept = game.UI.ShowWindow<FixedWindow>()!;

        game.UI.HideAllWindow(false);
        Assert.Equal([kept], game.UI.GetAllShownWindows());
        Assert.False(normal.IsShown);

        game.UI.HideAllWindow(true);
        // With no window shown the result is null, not an empty list, so callers have to check for
        // it.
        Assert.Null(game.UI.GetAllShownWindows());
        Assert.False(kept.IsShown);

        // Shown again so that DestroyAllWindow meets it in the shown state; dontDestroy preserves
        // both the window and that state.
        game.UI.ShowWindow<FixedWindow>();
        game.UI.DestroyAllWindow();
        game.RunFrames(1);
        Assert.True(normal == null);
        Assert.Same(kept, game.UI.GetWindow<FixedWindow>(false, false));
        Assert.True(game.UI.IsWindowShown<FixedWindow>());
    }

    [Fact]
    public void Close_with_animation_leaves_a_hidden_window_and_close_without_destroys_it_at_once()
    {
        var window = game.UI.PreLoadWindow<RecordingWindow>()!;

        // Close(true) leaves an already hidden window registered. Close(false) removes it from the
        // registry within the call, as no frame is run before the check.
        window.Close(true);
        Assert.Same(window, game.UI.GetWindow<RecordingWindow>(false, false));

        window.Close(false);
        Assert.Null(game.UI.GetWindow<RecordingWindow>(false, false));
    }

    [Fact]
    public void Shows_and_hides_raise_their_events_and_every_registered_window_refreshes_its_texts()
    {
        var shown = new List<BaseWindow>();
        var hidden = new List<BaseWindow>();
        game.UI.onWindowShowImmediate += shown.Add;
        game.UI.onWindowHideImmediate += hidden.Add;

        var window = game.UI.ShowWindow<RecordingWindow>()!;
        game.UI.HideWindow<RecordingWindow>(false);
        // Creation has already recorded OnRefreshLanguage, so the list is cleared to leave what
        // the refresh adds. The window is hidden by now, which shows that hidden windows are
        // refreshed too.
        window.Calls.Clear();
        game.UI.RefreshAllWindowsLanguage();

        Assert.Equal([window], shown);
        Assert.Equal([window], hidden);
        Assert.Equal(["OnRefreshLanguage"], window.Calls);
    }

    [Fact]
    public void Destroy_and_reset_of_a_class_without_window_are_logged_and_do_nothing()
    {
        game.UI.DestroyWindow<RecordingWindow>();
        game.UI.ResetWindow<RecordingWindow>();

        // A missing window is reported in the log instead of by an exception, and neither call
        // creates one.
        Assert.True(game.Logs.Contains("the window is not exist, can't destroy it! window = RecordingWindow"));
        Assert.True(game.Logs.Contains("the window is not exist, can't reset it! window = RecordingWindow"));
        Assert.Empty(game.UI.AllWindowsDic);
    }
}
