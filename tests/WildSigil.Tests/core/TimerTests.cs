/*
 * Fixes the exact step on which countdowns end, driving Timer_Stopwatch and GUpdater by hand. Each
 * frame is a host step that advances the clock, followed by an Update that reads it. The tests
 * cover the step after zero, switching off early, an updater that was not restarted, and the
 * effect of the time scale.
 */
namespace WildSigil.Tests.Core;

public sealed class TimerTests
{
    [Fact]
    public void Stopwatch_ends_one_step_after_crossing_zero()
    {
        using var scope = new CoreScope();
        var finished = 0;
        var restarts = 0;
        var timer = new Timer_Stopwatch(1f) { onFinish = () => finished++, onRestart = () => restarts++ };
        // A new stopwatch does not run until Restart, so this step leaves it at 0.
        scope.Host.Step(0.25);
        timer.Update();
        Assert.False(timer.isRun);
        Assert.Equal(0f, timer.timer);

        timer.Restart();
        var left = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            scope.Host.Step(0.25);
            timer.Update();
            left.Add(timer.timer);
        }

        // Reaching 0 on the fourth step does not stop the countdown: the fifth still subtracts
        // 0.25 and the sixth leaves -0.25. Steps of 0.25 are exact in binary, so the floats
        // compare exactly.
        Assert.Equal([0.75f, 0.5f, 0.25f, 0f, -0.25f, -0.25f], left);
        Assert.Equal((1, 1, false), (finished, restarts, timer.isRun));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Updater_turns_off_with_or_without_its_end(bool runEnd, int expectedEnds)
    {
        using var scope = new CoreScope();
        var ends = 0;
        var updater = new GUpdater(1f, null, () => ends++);
        updater.Restart();

        updater.TurnOff(runEnd);
        // The extra step and update show that an updater switched off does not call its end later,
        // or a second time.
        scope.Host.Step();
        updater.Update();

        Assert.Equal(expectedEnds, ends);
        Assert.False(updater.isRun);
    }

    [Fact]
    public void Fresh_updater_ends_on_its_second_step()
    {
        using var scope = new CoreScope();
        var calls = new List<string>();
        var updater = new GUpdater(1f, () => calls.Add("start"), () => calls.Add("end"));
        // An updater runs from construction. Without Restart the first update calls nothing, the
        // second calls the end, and the start callback stays unused.
        Assert.True(updater.isRun);

        scope.Host.Step();
        updater.Update();
        Assert.Empty(calls);
        scope.Host.Step();
        updater.Update();

        Assert.Equal(["end"], calls);
    }

    [Theory]
    [InlineData(1.0, 1.0)]
    [InlineData(2.0, 0.5)]
    [InlineData(4.0, 0.25)]
    public void Game_speed_shortens_a_countdown(double timeScale, double expectedRealSeconds)
    {
        using var scope = new CoreScope();
        scope.Host.Clock.TimeScale = timeScale;
        var done = false;
        var updater = new GUpdater(1f, null, () => done = true);
        updater.Restart();
        var frames = 0;
        while (!done)
        {
            scope.Host.Step(1.0 / 64);
            updater.Update();
            frames++;
        }

        // At scale 2 the one-second countdown should take 32 to 35 frames of 1/64 second. The
        // three spare frames allow for an end that comes after zero is crossed.
        Assert.InRange(frames / 64.0, expectedRealSeconds, expectedRealSeconds + (3 / 64.0));
    }
}
