/// <summary>
/// Runs a sequence that holds the input lock: a failure inside it is logged, the way back (when there is one) is
/// taken, and the release always runs, so the table never stays blocked behind the input blocker.
/// </summary>
internal static class LockedSequence
{
    public static async Task Run(string name, Func<Task> steps, Action? release, Action? recover = null)
    {
        try
        {
            await steps();
        }
        catch (Exception exception)
        {
            TemraDebug.LogError(name + " failed; the input lock is released.");
            TemraDebug.LogException(exception);
            Recover(name, recover);
        }
        finally
        {
            release?.Invoke();
        }
    }

    private static void Recover(string name, Action? recover)
    {
        try
        {
            recover?.Invoke();
        }
        catch (Exception exception)
        {
            TemraDebug.LogError(name + ": the way back after the failure failed as well.");
            TemraDebug.LogException(exception);
        }
    }
}
