/// <summary>Why the last fetch of remote configuration failed.</summary>
public enum RemoteFetchFailureReason
{
    Invalid = 0,
    Throttled = 1,
    Error = 2,
}
