/// <summary>What the start-up waits after a step: nothing (the next part of the same step), one frame, or the shared 0.2 s.</summary>
internal enum StartupWait
{
    None,
    OneFrame,
    SharedDelay,
}

/// <summary>One part of a numbered start-up step, named for the failure message, and the wait after it.</summary>
internal sealed record StartupStep(int Number, string Name, Action Run, StartupWait Wait);
