/// <summary>Sends an event through a caller's one reused parameter map: cleared, filled in order, handed to the sink.</summary>
internal static class AnalyticsMap
{
    public static void Send(OrderedDictionary<string, object?> map, string eventName, ReadOnlySpan<(string Key, object Value)> parameters)
    {
        map.Clear();
        foreach (var (key, value) in parameters)
        {
            map.Add(key, value);
        }

        AnalyticsManager.Instance.SendEvent(eventName, map, false);
    }
}
