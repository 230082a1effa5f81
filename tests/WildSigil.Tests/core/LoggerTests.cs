/*
 * Checks what the TemraDebug wrappers and TemraStopwatch hand to the engine's log. CoreScope
 * captures each line as a level and a message, in order, and the tests compare those pairs. Log
 * wraps its message in colour markup, while the LogFormat overloads, warnings and errors go out
 * plain, and the assertion methods write nothing.
 */
using Engine;

namespace WildSigil.Tests.Core;

public sealed class LoggerTests
{
    /// <summary>
    /// Channels are clamped to 0..1 before scaling to 255, so 1.7 gives FF and -0.3 gives 00. 0.5
    /// gives 127.5, which rounds up to 80 hex; 0.2 gives 51, which is 33 hex.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, "FFFFFF")]
    [InlineData(0f, 0f, 0f, "000000")]
    [InlineData(1f, 0f, 0f, "FF0000")]
    [InlineData(1.7f, -0.3f, 0.5f, "FF0080")]
    [InlineData(0.2f, 0.4f, 0.6f, "336699")]
    public void Info_lines_carry_the_colour_digits(float r, float g, float b, string digits)
    {
        using var scope = new CoreScope();
        // The alpha of 0.1 leaves no trace in the digits, and "{0}" stays literal because Log does
        // not format its message.
        TemraDebug.Log("score {0}", new Color(r, g, b, 0.1f));

        Assert.Equal([(LogLevel.Info, "<color=#" + digits + ">score {0}</color>")], scope.Logs.Lines);
    }

    [Fact]
    public void Other_levels_carry_no_markup_and_assertions_nothing()
    {
        using var scope = new CoreScope();
        TemraDebug.Log(42);
        TemraDebug.LogWarning("careful");
        TemraDebug.LogWarningFormat("{0}-{1}", 1, "b");
        TemraDebug.LogError(new InvalidOperationException("bad"));
        TemraDebug.LogAssertion("ignored");
        TemraDebug.LogAssertionFormat("ignored {0}", 1);

        var lines = scope.Logs.Lines;
        // Six calls, four lines: the two assertions add none.
        Assert.Equal(4, lines.Count);
        Assert.Equal((LogLevel.Info, "<color=#FFFFFF>42</color>"), lines[0]);
        Assert.Equal((LogLevel.Warning, "careful"), lines[1]);
        Assert.Equal((LogLevel.Warning, "1-b"), lines[2]);
        Assert.StartsWith("System.InvalidOperationException: bad", lines[3].Message);
        Assert.Throws<ArgumentNullException>(() => TemraDebug.Log(null!));
    }

    /// <summary>
    /// Each entry leaves the context open as a parameter, so the test can make the same call once
    /// with a scene object and once with null.
    /// </summary>
    public static TheoryData<Action<SceneObject?>, LogLevel, string> ContextLines => new()
    {
        { c => TemraDebug.Log("msg {0}", c, new Color(0, 1, 0, 1)), LogLevel.Info, "<color=#00FF00>msg {0}</color>" },
        { c => TemraDebug.LogWarning("careful", c), LogLevel.Warning, "careful" },
        { c => TemraDebug.LogWarningFormat(c, "{0}-{1}", 1, "b"), LogLevel.Warning, "1-b" },
        { c => TemraDebug.LogError("bad", c), LogLevel.Error, "bad" },
        { c => TemraDebug.LogErrorFormat(c, "{0}!", 2.5), LogLevel.Error, "2.5!" },
        { c => TemraDebug.LogFormat(c, "{0}", 3), LogLevel.Info, "3" },
        { c => TemraDebug.LogFormat(LogLevel.Warning, LogOption.NoStacktrace, c, "{0}/{1}", 1, 2), LogLevel.Warning, "1/2" },
        { c => TemraDebug.LogException(new InvalidOperationException("boom"), c), LogLevel.Error, "System.InvalidOperationException: boom" },
    };

    [Theory]
    [MemberData(nameof(ContextLines))]
    public void A_context_names_its_scene_object_before_the_line(Action<SceneObject?> log, LogLevel level, string line)
    {
        using var scope = new CoreScope();
        log(new SceneObject("Panel_Battle"));
        log(null);
        TemraDebug.LogAssertion("ignored", new SceneObject("x"));
        TemraDebug.LogAssertionFormat(new SceneObject("x"), "ignored {0}", 1);

        Assert.Equal(2, scope.Logs.Lines.Count);
        Assert.All(scope.Logs.Lines, l => Assert.Equal(level, l.Level));
        // The object's name goes in front of the finished line, outside the colour markup:
        // "Panel_Battle: <color=#00FF00>...". With a null context there is no prefix at all.
        Assert.StartsWith("Panel_Battle: " + line, scope.Logs.Lines[0].Message, StringComparison.Ordinal);
        Assert.StartsWith(line, scope.Logs.Lines[1].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Switched_off_engine_logging_keeps_only_errors()
    {
        using var scope = new CoreScope();
        Log.OutputEnabled = false;
        TemraDebug.Log("quiet");
        TemraDebug.LogWarning("quiet");
        TemraDebug.LogError("loud");
        // This switch is static, so it is turned on again before the assertion; a failing
        // comparison then cannot leave later tests without output.
        Log.OutputEnabled = true;

        Assert.Equal([(LogLevel.Error, "loud")], scope.Logs.Lines);
    }

    [Fact]
    public void Stopwatch_ends_once_per_start()
    {
        using var scope = new CoreScope();
        TemraStopwatch.Start();
        TemraStopwatch.End("Load");
        // The first End used up the Start, so this one reports the missing pair as an error and
        // gives no time.
        TemraStopwatch.End("Load");

        var lines = scope.Logs.Lines;
        Assert.Matches(@"^<color=#FFFFFF>Stopwatch total:\d+ ms ----------Load</color>$", lines[0].Message);
        Assert.Equal((LogLevel.Error, "TemraStopwatch Start and End Method应该配对使用"), lines[1]);
    }
}
