/*
 * Covers the pieces around the window that work without opening one: fitting the canvas, detecting
 * a display, translating keys and forwarding raylib's log. The first three are plain calls
 * compared with expected values. The log test swaps the process-wide Log.Sink and has to put it
 * back.
 */
using Raylib_cs;

namespace Engine.Raylib.Tests;

public class WindowTests
{
    /// <summary>
    /// The canvas takes the largest 1080:1920 area in whole pixels, and the rest is split: 720 high
    /// gives 720 * 1080 / 1920 = 405 wide, and (1280 - 405) / 2 is cut to 437.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)] // exactly the canvas aspect
    [InlineData(1280, 720, 437, 0, 405, 720)] // landscape: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)] // taller than the canvas: bars above and below
    [InlineData(1081, 1920, 0, 0, 1080, 1920)] // one spare column stays a bar, the canvas is not stretched
    [InlineData(0, 600, 0, 0, 0, 0)] // minimised
    public void Canvas_is_fitted_and_centred(int windowWidth, int windowHeight, int x, int y, int width, int height) =>
        Assert.Equal(new PixelRect(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight, 1080, 1920));

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "  ", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_display_is_needed_to_open_the_window(string? display, string? wayland, bool available)
    {
        // Blank text must count as unset, hence the case with an empty and a spaces-only value.
        var variables = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(available, DisplayEnvironment.IsAvailable(name => variables.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData(KeyCode.Escape, KeyboardKey.Escape)]
    [InlineData(KeyCode.Return, KeyboardKey.Enter)]
    [InlineData(KeyCode.Q, KeyboardKey.Q)]
    [InlineData(KeyCode.Alpha7, KeyboardKey.Seven)]
    [InlineData(KeyCode.F12, KeyboardKey.F12)]
    [InlineData(KeyCode.BackQuote, KeyboardKey.Grave)]
    public void Engine_keys_read_the_matching_raylib_key(KeyCode key, KeyboardKey expected) =>
        Assert.Equal(expected, KeyMap.ToRaylib(key));

    /// <summary>
    /// Guards against adding a KeyCode without extending KeyMap.
    /// </summary>
    [Fact]
    public void Every_engine_key_but_none_has_a_raylib_key()
    {
        var mapped = KeyMap.All.ToArray().Select(p => p.Engine).ToHashSet();
        Assert.All(Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None), k => Assert.Contains(k, mapped));
    }

    [Theory]
    [InlineData(TraceLogLevel.Info, LogLevel.Info, false)]
    [InlineData(TraceLogLevel.Warning, LogLevel.Warning, false)]
    [InlineData(TraceLogLevel.Error, LogLevel.Error, false)]
    [InlineData(TraceLogLevel.Fatal, LogLevel.Error, true)]
    public void Raylib_messages_reach_the_engine_log(TraceLogLevel level, LogLevel expected, bool fatal)
    {
        var sink = new RecordingLogSink();
        var previous = Log.Sink;
        Log.Sink = sink;
        try
        {
            RaylibLog.Report(level, "message " + level);
            Assert.Equal(expected, Assert.Single(sink.Lines).Level);
            Assert.Contains("message " + level, sink.Lines[0].Message, StringComparison.Ordinal);
            // The level is part of the text, so a fatal message left by another case cannot match
            // here.
            Assert.Equal(fatal, RaylibLog.FatalMessage == "message " + level);
        }
        finally
        {
            Log.Sink = previous;
        }
    }
}
