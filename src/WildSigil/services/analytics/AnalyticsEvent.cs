/// <summary>An event as it was sent, kept until the analytics SDK is ready.</summary>
public sealed class AnalyticsEvent(string eventName, OrderedDictionary<string, object?>? eventDict)
{
    public string m_eventName = eventName;
    public OrderedDictionary<string, object?>? m_eventDict = eventDict;
}
