/// <summary>
/// Runs a sequence that holds the input lock: a failure inside it is logged, and the release always runs, so the
/// table never stays blocked behind the input blocker.
/// </summary>
internal static class LockedSequence
{
    public static async Task Run(string name, Func<Task> steps, Action? release)
    {
        try
        {
            await steps();
        }
        catch (Exception exception)
        {
            TemraDebug.LogError(name + " failed; the input lock is released.");
            TemraDebug.LogException(exception);
        }
        finally
        {
            release?.Invoke();
        }
    }
}
