/// <summary>How a line of <see cref="TemraDebug.LogFormat(LogLevel, LogOption, SceneObject?, string, object?[])"/> is written.</summary>
public enum LogOption
{
    None = 0,
    NoStacktrace = 1,
}
