namespace Game;

/// <summary>Lets tests start from fresh singletons: forgets every instance made so far, so the next read creates anew.</summary>
internal static class SingletonTestReset
{
    private static readonly Lock Gate = new();
    private static readonly HashSet<Action> Forgetters = [];

    public static void ResetAll()
    {
        Action[] forgetters;
        lock (Gate)
        {
            forgetters = [.. Forgetters];
        }

        foreach (var forget in forgetters)
        {
            forget();
        }
    }

    internal static void Track(Action forget)
    {
        lock (Gate)
        {
            Forgetters.Add(forget);
        }
    }
}
