/// <summary>Result of the analytics SDK's dependency check; only the first value means usable.</summary>
public enum AnalyticsSdkStatus
{
    Available = 0,
    Unavailable = 1,
}
