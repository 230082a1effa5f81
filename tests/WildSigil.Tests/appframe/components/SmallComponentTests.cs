/*
 * Covers four small helpers that share only the harness: draws without repetition, the frame rate
 * overlay, the loading spinner and the change and save listener. The draw tests set a range on the
 * static RandomPickUtility and compare whole cycles after sorting, so they don't depend on the
 * random order. The overlay and spinner tests run the host for a set time and compare the state
 * reached.
 */
using Engine;
using PanelLoading;

namespace WildSigil.Tests.Appframe.Components;

public sealed class SmallComponentTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 3)]
    [InlineData(5, 5)]
    [InlineData(-2, 2)]
    public void Draws_without_repetition_give_every_value_once_per_cycle_then_start_again(int min, int max)
    {
        RandomPickUtility.InitRandomList(min, max);
        // Both ends belong to the range: -2 to 2 gives five values, and 5 to 5 gives one that is
        // drawn in every cycle.
        var size = max - min + 1;

        // ToList makes the draws happen here, so that the first cycle is finished before the
        // second begins.
        var first = Enumerable.Range(0, size).Select(static _ => RandomPickUtility.RandomNoRepeat()).ToList();
        var second = Enumerable.Range(0, size).Select(static _ => RandomPickUtility.RandomNoRepeat()).ToList();

        Assert.Equal(Enumerable.Range(min, size), first.Order());
        Assert.Equal(Enumerable.Range(min, size), second.Order());
    }

    [Fact]
    public void A_range_given_the_wrong_way_round_draws_from_the_same_values()
    {
        RandomPickUtility.InitRandomList(4, 1);

        // Eight draws are two full cycles of the four values, so the first four must hold each
        // value once.
        var draws = Enumerable.Range(0, 8).Select(static _ => RandomPickUtility.RandomNoRepeat()).ToList();

        Assert.All(draws, static d => Assert.InRange(d, 1, 4));
        Assert.Equal([1, 2, 3, 4], draws.Take(4).Order());
    }

    [Fact]
    public void Before_any_range_the_draw_is_zero() => Assert.Equal(0, RandomPickUtility.RandomNoRepeat());

    [Fact]
    public void The_frame_rate_overlay_shows_its_low_value_from_the_tenth_sample_and_fills_it_from_the_eleventh()
    {
        var fps = new SceneObject("FPS").AddComponent<FPS>();
        game.RunFrames(1);

        // A sample is taken about every half second: 4.6 seconds give nine, and each further 0.5
        // adds one.
        game.Host.RunFor(4.6);
        var low = fps.SceneObject.Transform.Find("FPSOverlay/OnePercentLow")!.SceneObject;
        Assert.Equal(9, fps.SampleCount);
        Assert.False(low.ActiveSelf);

        game.Host.RunFor(0.5);
        Assert.Equal(10, fps.SampleCount);
        Assert.True(low.ActiveSelf);
        // The tenth sample only makes the label visible; its value stays 0 until the next sample.
        Assert.Equal(0, fps.OnePercentLowFps);

        game.Host.RunFor(0.5);
        Assert.Equal(60, fps.OnePercentLowFps, 0);
        Assert.Equal(60, fps.CurrentFps, 0);
    }

    [Fact]
    public void The_spinner_swings_in_real_time_whatever_the_game_speed()
    {
        game.TimeScale = 4;
        var spinner = new SceneObject("Spinner").AddComponent<Loading_RotateAnimation>();

        // The angle is 20 x sin(2t) degrees, so π/4 seconds from zero reach the peak of 20, while
        // time scaled by 4 would bring it back to 0. The expected value reads the clock, because
        // whole frames need not end exactly at π/4.
        game.Host.RunFor(MathF.PI / 4);

        Assert.Equal(20 * MathF.Sin((float)game.Host.Clock.RealtimeSinceStartup * 2), Signed(spinner.Transform.LocalEulerAngles.Z), 1);
    }

    [Fact]
    public void Listeners_run_in_the_order_added_once_per_change_or_save_and_none_is_needed()
    {
        // Has no listeners, to show that both calls work without one.
        var bare = new ValueChangeListener();
        bare.ValueChange();
        bare.SaveChange();
        var listener = new ValueChangeListener();
        var calls = new List<string>();
        listener.AddChangeListener(() => calls.Add("change 1"));
        listener.AddSaveListener(() => calls.Add("save"));
        listener.AddChangeListener(() => calls.Add("change 2"));

        listener.ValueChange();
        Assert.True(listener.isChange);
        listener.SaveChange();
        // Saving again without a new change still calls the save listener, hence the two "save"
        // entries.
        listener.SaveChange();

        Assert.False(listener.isChange);
        Assert.Equal(["change 1", "change 2", "save", "save"], calls);
        Assert.False(bare.isChange);
    }

    /// <summary>
    /// Maps an angle from the 0 to 360 range to a signed one: 350 becomes -10, while 180 stays 180.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}
