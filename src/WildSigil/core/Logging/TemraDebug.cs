using System.Diagnostics.CodeAnalysis;
using System.Globalization;

/// <summary>
/// The game's logger: forwards every line to the engine log at the matching level. Informational lines are
/// wrapped in colour markup; warnings and errors carry none. The engine log's own switch decides what is shown.
/// A context is the scene object a line is about; the line is prefixed with its name.
/// </summary>
public static class TemraDebug
{
    public static void Log(object message) => Log(message, Color.White);

    public static void Log(object message, Color color)
    {
        ArgumentNullException.ThrowIfNull(message);
        Engine.Log.Info(ColorMarkup(color) + message + "</color>");
    }

    public static void Log(string message, SceneObject? context, Color color)
    {
        ArgumentNullException.ThrowIfNull(message);
        Engine.Log.Info(About(context, ColorMarkup(color) + message + "</color>"));
    }

    public static void LogWarning(object message) => LogWarning(message, null);

    public static void LogWarning(object message, SceneObject? context) => WriteText(LogLevel.Warning, message, context);

    public static void LogWarningFormat(string format, params object?[] args) => LogWarningFormat(null, format, args);

    public static void LogWarningFormat(SceneObject? context, string format, params object?[] args) =>
        WriteFormat(LogLevel.Warning, context, format, args);

    /// <summary>An exception is written in its full text form, stack trace included.</summary>
    public static void LogError(object message) => LogError(message, null);

    public static void LogError(object message, SceneObject? context) => WriteText(LogLevel.Error, message, context);

    public static void LogErrorFormat(string format, params object?[] args) => LogErrorFormat(null, format, args);

    public static void LogErrorFormat(SceneObject? context, string format, params object?[] args) =>
        WriteFormat(LogLevel.Error, context, format, args);

    public static void LogException(Exception exception) => Engine.Log.Exception(exception);

    public static void LogException(Exception exception, SceneObject? context) => Engine.Log.Exception(exception, context.OrNull()?.Name);

    public static void LogFormat(string format, params object?[] args) => LogFormat(null, format, args);

    public static void LogFormat(SceneObject? context, string format, params object?[] args) =>
        WriteFormat(LogLevel.Info, context, format, args);

    /// <summary>Our lines never carry a stack trace, so every option writes the same line.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "The options only matter to logs that add stack traces.")]
    public static void LogFormat(LogLevel logType, LogOption logOptions, SceneObject? context, string format, params object?[] args) =>
        WriteFormat(logType, context, format, args);

    /// <summary>Assertions are ignored.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "Assertion lines are dropped on purpose.")]
    public static void LogAssertion(object message, SceneObject? context = null)
    {
    }

    /// <summary>Assertions are ignored.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "Assertion lines are dropped on purpose.")]
    public static void LogAssertionFormat(string format, params object?[] args)
    {
    }

    /// <summary>Assertions are ignored.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "Assertion lines are dropped on purpose.")]
    public static void LogAssertionFormat(SceneObject? context, string format, params object?[] args)
    {
    }

    /// <summary>"&lt;color=#RRGGBB&gt;": each channel times 255, rounded half to even, clamped to 0-255; alpha is not written.</summary>
    internal static string ColorMarkup(Color color) =>
        "<color=#" + Channel(color.R) + Channel(color.G) + Channel(color.B) + ">";

    private static void WriteText(LogLevel level, object message, SceneObject? context)
    {
        ArgumentNullException.ThrowIfNull(message);
        Engine.Log.Write(level, About(context, message.ToString() ?? string.Empty));
    }

    private static void WriteFormat(LogLevel level, SceneObject? context, string format, object?[] args) =>
        Engine.Log.Write(level, About(context, string.Format(CultureInfo.InvariantCulture, format, args)));

    private static string About(SceneObject? context, string line) => context == null ? line : context.Name + ": " + line;

    private static string Channel(float value) =>
        ((int)Math.Clamp(MathF.Round(value * 255f, MidpointRounding.ToEven), 0f, 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
