/*
 * Checks that PlayerManager's one-second tick outlives a scene unload and that a long frame raises
 * a tick for each second completed, with the host advancing time by hand.
 */
namespace WildSigil.Tests.Model;

public sealed class ClockTests
{
    [Fact]
    public void The_tick_goes_on_after_the_scene_is_unloaded()
    {
        using var game = new GameTestContext();
        var ticks = 0;
        PlayerManager.Instance.TimerAction += () => ticks++;

        game.Host.Scene.Unload();
        game.Host.RunFor(2.05);

        Assert.Equal(2, ticks);
        Assert.Same(PlayerManager.Instance, PlayerManager.InstanceNotAutoCreate);
    }

    [Theory]
    [InlineData(new[] { 3.5 }, 3)]
    [InlineData(new[] { 3.5, 0.6 }, 4)]
    [InlineData(new[] { 0.4, 0.4, 0.4 }, 1)]
    [InlineData(new[] { 10.0 }, 10)]
    public void A_long_frame_gives_every_tick_it_covers(double[] frames, int expectedTicks)
    {
        using var game = new GameTestContext();
        var ticks = 0;
        PlayerManager.Instance.TimerAction += () => ticks++;
        game.Host.Step();
        // Drops any tick from the first step. Fractions carry over between frames: 3.5 + 0.6 = 4.1
        // gives 4.
        ticks = 0;

        foreach (var seconds in frames)
        {
            game.Host.Step(seconds);
        }

        Assert.Equal(expectedTicks, ticks);
    }
}
