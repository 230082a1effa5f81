namespace Engine.Tests.Input;

public sealed class InputStateTests
{
    /// <summary>
    /// Reports between frames ('1' down, '0' up, '-' none; frames apart by spaces) and what each frame reads as
    /// "held down-edge up-edge", alike for a key and a mouse button.
    /// </summary>
    [Theory]
    [InlineData("1", "110")]
    [InlineData("1 1 1", "110 100 100")] // held for frames, or its repeats: one press
    [InlineData("1 - 0", "110 100 001")]
    [InlineData("10", "011")] // pressed and released between two frames: both seen in the next
    [InlineData("10 -", "011 000")]
    [InlineData("1 01", "110 111")] // released and pressed again between two frames
    [InlineData("1010", "011")]
    public void Every_press_and_release_between_two_frames_reaches_the_next(string reports, string expected)
    {
        using var host = new HeadlessHost();
        var keys = new List<string>();
        var buttons = new List<string>();
        foreach (var frame in reports.Split(' '))
        {
            foreach (var report in frame.Where(static c => c != '-'))
            {
                host.Input.ReportKey(KeyCode.Space, report == '1');
                host.Input.ReportMouseButton(MouseButton.Left, report == '1');
            }

            host.Step();
            keys.Add(Bits(Engine.Input.GetKey(KeyCode.Space), Engine.Input.GetKeyDown(KeyCode.Space), Engine.Input.GetKeyUp(KeyCode.Space)));
            buttons.Add(Bits(Engine.Input.GetMouseButton(MouseButton.Left), Engine.Input.GetMouseButtonDown(MouseButton.Left), Engine.Input.GetMouseButtonUp(MouseButton.Left)));
        }

        Assert.Equal(expected, string.Join(' ', keys));
        Assert.Equal(expected, string.Join(' ', buttons));
    }

    [Fact]
    public void Button_events_keep_their_order_and_where_the_pointer_was_for_one_frame()
    {
        using var host = new HeadlessHost();
        host.Input.ReportMousePosition(new(10, 20));
        host.Input.ReportMouseButton(MouseButton.Left, true);
        host.Input.ReportMouseButton(MouseButton.Right, true);
        host.Input.ReportMousePosition(new(30, 40));
        host.Input.ReportMouseButton(MouseButton.Left, false);
        host.Input.ReportMousePosition(new(50, 60));

        host.Step();
        var seen = host.Input.ButtonEvents.ToArray();
        host.Step();

        Assert.Equal(
            [new(MouseButton.Left, true, new(10, 20)), new(MouseButton.Right, true, new(10, 20)), new PointerButtonEvent(MouseButton.Left, false, new(30, 40))],
            seen);
        Assert.Equal(new(50, 60), host.Input.MousePosition);
        Assert.True(host.Input.ButtonEvents.IsEmpty);
    }

    private static string Bits(params bool[] values) => string.Concat(values.Select(static v => v ? '1' : '0'));
}
