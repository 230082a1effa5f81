using System.Diagnostics.CodeAnalysis;
using System.Globalization;

/// <summary>
/// The game's logger: forwards every line to the engine log at the matching level. Informational lines are
/// wrapped in colour markup; warnings and errors carry none. The engine log's own switch decides what is shown.
/// </summary>
public static class TemraDebug
{
    public static void Log(object message) => Log(message, Color.White);

    public static void Log(object message, Color color)
    {
        ArgumentNullException.ThrowIfNull(message);
        Engine.Log.Info(ColorMarkup(color) + message + "</color>");
    }

    public static void LogWarning(object message)
    {
        ArgumentNullException.ThrowIfNull(message);
        Engine.Log.Warning(message.ToString() ?? string.Empty);
    }

    public static void LogWarningFormat(string format, params object?[] args) =>
        Engine.Log.Warning(string.Format(CultureInfo.InvariantCulture, format, args));

    /// <summary>An exception is written in its full text form, stack trace included.</summary>
    public static void LogError(object message)
    {
        ArgumentNullException.ThrowIfNull(message);
        Engine.Log.Error(message.ToString() ?? string.Empty);
    }

    public static void LogErrorFormat(string format, params object?[] args) =>
        Engine.Log.Error(string.Format(CultureInfo.InvariantCulture, format, args));

    public static void LogException(Exception exception) => Engine.Log.Exception(exception);

    public static void LogFormat(string format, params object?[] args) =>
        Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, format, args));

    public static void LogFormat(LogLevel logType, string format, params object?[] args) =>
        Engine.Log.Write(logType, string.Format(CultureInfo.InvariantCulture, format, args));

    /// <summary>Assertions are ignored.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "Assertion lines are dropped on purpose.")]
    public static void LogAssertion(object message)
    {
    }

    /// <summary>Assertions are ignored.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "Assertion lines are dropped on purpose.")]
    public static void LogAssertionFormat(string format, params object?[] args)
    {
    }

    /// <summary>"&lt;color=#RRGGBB&gt;": each channel times 255, rounded half to even, clamped to 0-255; alpha is not written.</summary>
    internal static string ColorMarkup(Color color) =>
        "<color=#" + Channel(color.R) + Channel(color.G) + Channel(color.B) + ">";

    private static string Channel(float value) =>
        ((int)Math.Clamp(MathF.Round(value * 255f, MidpointRounding.ToEven), 0f, 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
