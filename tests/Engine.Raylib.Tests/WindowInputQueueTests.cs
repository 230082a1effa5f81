/*
 * Feeds raw window callbacks (cursor moves, button and key codes with an action number) into a
 * WindowInputQueue and checks what the engine's input shows after a frame. In each test the
 * callbacks come first, ReportTo then hands them to the host's input, and host.Step makes them
 * visible, so assertions before the step would see the old frame.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

public sealed class WindowInputQueueTests
{
    private const int Release = 0;
    private const int Press = 1;
    private const int Repeat = 2;

    // A 1280 × 720 window: the 405 × 720 canvas sits between bars 437 pixels wide.
    private static readonly PixelRect Viewport = new(437, 0, 405, 720);

    [Fact]
    public void Two_quick_clicks_between_frames_reach_the_engine_as_two_presses_and_releases_where_they_happened()
    {
        using var host = new HeadlessHost();
        var queue = new WindowInputQueue();
        queue.CursorMoved(500, 100);
        queue.ButtonChanged(0, Press);
        queue.ButtonChanged(0, Release);
        queue.CursorMoved(600.5, 700);
        queue.ButtonChanged(0, Press);
        queue.ButtonChanged(0, Release);

        queue.ReportTo(host.Input, Viewport);
        host.Step();

        // Positions lose the bar's 437 pixels and y is flipped to count from the bottom: (500,
        // 100) becomes (500 - 437, 720 - 100) = (63, 620). Each event keeps the cursor position of
        // its own moment, not the last one.
        Assert.Equal(
            [
                new(MouseButton.Left, true, new Vector2(63, 620)), new(MouseButton.Left, false, new Vector2(63, 620)),
                new(MouseButton.Left, true, new Vector2(163.5f, 20)), new PointerButtonEvent(MouseButton.Left, false, new Vector2(163.5f, 20)),
            ],
            host.Input.ButtonEvents.ToArray());
    }

    [Fact]
    public void A_key_pressed_and_released_between_frames_is_seen_and_a_held_keys_repeats_are_no_new_press()
    {
        using var host = new HeadlessHost();
        var queue = new WindowInputQueue();
        queue.KeyChanged((int)Raylib_cs.KeyboardKey.Space, Press);
        queue.KeyChanged((int)Raylib_cs.KeyboardKey.Space, Release);
        queue.KeyChanged((int)Raylib_cs.KeyboardKey.Escape, Press);
        queue.ReportTo(host.Input, Viewport);
        host.Step();
        // Down and up are both reported for the same frame, while the key already counts as not
        // held.
        Assert.True(host.Input.GetKeyDown(KeyCode.Space) && host.Input.GetKeyUp(KeyCode.Space) && !host.Input.GetKey(KeyCode.Space));
        Assert.True(host.Input.GetKeyDown(KeyCode.Escape));

        queue.KeyChanged((int)Raylib_cs.KeyboardKey.Escape, Repeat);
        queue.ReportTo(host.Input, Viewport);
        host.Step();

        // The press belonged to the previous frame; the repeat keeps Escape held without a second
        // down.
        Assert.False(host.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(host.Input.GetKey(KeyCode.Escape));
    }

    [Theory]
    [InlineData(3, Press)] // a side button the engine has no name for
    [InlineData(-1, Press)]
    [InlineData(0, Repeat)]
    public void Buttons_and_actions_the_engine_does_not_know_are_dropped(int button, int action)
    {
        using var host = new HeadlessHost();
        var queue = new WindowInputQueue();
        queue.ButtonChanged(button, action);

        queue.ReportTo(host.Input, Viewport);
        host.Step();

        Assert.True(host.Input.ButtonEvents.IsEmpty);
    }
}
