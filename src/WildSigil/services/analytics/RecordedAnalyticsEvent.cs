/// <summary>An event as the analytics SDK logged it.</summary>
public sealed record RecordedAnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    /// <summary>The value of the named parameter, or none.</summary>
    public object? this[string parameterName] => Parameters.FirstOrDefault(p => p.Name == parameterName).Value;
}
