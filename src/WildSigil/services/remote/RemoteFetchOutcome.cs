/// <summary>How the stand-in remote-configuration service answers its next fetch.</summary>
public enum RemoteFetchOutcome
{
    /// <summary>The fetch fails with an error, as it does on a machine without the service.</summary>
    Error = 0,
    Throttled = 1,
    Pending = 2,
    Success = 3,
}
