/*
 * Presses the buttons of two shown windows, one Normal and one Popup, at chosen times and checks
 * which presses reach OnClickCollider. A press invokes the button's OnClick directly, and it
 * counts as taken when the window's recorded calls grow. The debounce flag is static on
 * BaseWindow, so a press on one window can silence the other.
 */
using Engine;
using Game.UI;

namespace WildSigil.Tests.Appframe.Windows;

/// <summary>Every hooked button of every window shares one 0.1 s debounce in game time.</summary>
public sealed class ClickDebounceTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly RecordingWindow first;
    private readonly PopupWindow second;

    public ClickDebounceTests()
    {
        TestWindows.RegisterAll();
        first = game.UI.ShowWindow<RecordingWindow>()!;
        second = game.UI.ShowWindow<PopupWindow>()!;
        game.RunFrames(1);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Offsets are real seconds, so the scale decides: at scale 2, 0.06 s is 0.12 s of game time
    /// and is taken, while 0.04 s is 0.08 s and is not. In the first row the ignored tap at 0.05
    /// does not restart the wait, or 0.12 would be refused.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0.0, 0.05, 0.12 }, new[] { true, false, true })]
    [InlineData(1, new[] { 0.0, 0.09 }, new[] { true, false })]
    [InlineData(1, new[] { 0.0, 0.11 }, new[] { true, true })]
    [InlineData(2, new[] { 0.0, 0.06 }, new[] { true, true })]
    [InlineData(2, new[] { 0.0, 0.04 }, new[] { true, false })]
    public void Taps_within_the_debounce_of_the_first_are_ignored_whichever_window_they_are_on(double timeScale, double[] realTimes, bool[] taken)
    {
        game.TimeScale = timeScale;
        var start = game.RealTime;
        var windows = new RecordingWindowBase[] { first, second };
        var results = new List<bool>();
        for (var i = 0; i < realTimes.Length; i++)
        {
            // Runs up to an absolute offset from start, so the frame overshoot of one tap is not
            // added to the next.
            game.Host.RunFor(start + realTimes[i] - game.RealTime);
            var window = windows[i % 2];
            var before = Clicks(window);
            Click(window);
            results.Add(Clicks(window) > before);
        }

        Assert.Equal(taken, results);
    }

    [Fact]
    public void A_click_on_a_locked_window_is_ignored_and_still_holds_off_the_next()
    {
        first.Lock();
        Click(first);
        first.UnLock();
        Click(second);

        Assert.Equal(0, Clicks(first));
        Assert.Equal(0, Clicks(second));
        Assert.True(BaseWindow.touchQuick);
    }

    private static int Clicks(RecordingWindowBase window) => window.Calls.Count(static c => c.StartsWith("OnClickCollider", StringComparison.Ordinal));

    private static void Click(RecordingWindowBase window) => window.GetComponentInChildren<Button>()!.OnClick.Invoke();
}
