/*
 * Turns an event name and a loose parameter map into typed parameters for the analytics SDK, and
 * holds events back until that SDK is usable. Initialisation starts an asynchronous dependency
 * check; when it succeeds, the ready flag is set, an initialisation event is logged and the cached
 * events go through SendEvent again. If the check fails, the flag stays false and later events
 * keep collecting in the cache. A separate list holds listeners for remote configuration, which
 * run only when triggered or when registered after the configuration has arrived.
 */
using System.Globalization;
using Game;

/// <summary>
/// The one place where analytics events leave the game. Events sent before the SDK is ready are cached in sending
/// order and replayed once it is.
/// </summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    private const string InitParameterName = "AnalyticsInit";

    /// <summary>Parameters whose values are installation settings (ad unit ids): sent, but never written to the log.</summary>
    private static readonly IReadOnlySet<string> UnloggedParameters = new HashSet<string>(StringComparer.Ordinal) { "ad_unit_name" };

    /// <summary>Events sent before readiness; the list is also the lock that guards it.</summary>
    private readonly List<AnalyticsEvent> eventCache = [];
    private readonly List<Action?> remoteEventCache = [];
    private bool _isAnalyticsInited;

    /// <summary>Remote configuration received; nothing sets it in this game.</summary>
    public bool isRemoteConfigGet;

    public void SendEvent(string eventName, OrderedDictionary<string, object?>? dict, bool is_facebook_standard)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            TemraDebug.LogError("SendEvent error");
            return;
        }

        TemraDebug.LogWarning("SendEvent succeeful! ID: " + eventName);
        // The copy is needed because AnalyticsMap.Send clears and refills one map for every event;
        // a cached reference would end up showing a later event's parameters.
        var copy = dict is null ? null : new OrderedDictionary<string, object?>(dict);
        // Null for a missing or an empty map, which selects the name-only LogEvent below.
        // Conversion runs even for an event that is then cached, so an unsupported value is
        // reported at once and again on replay.
        var parameters = copy is { Count: > 0 } ? ToParameters(copy) : null;
        // A flagged event ends here: it is neither handed to the SDK nor cached.
        if (is_facebook_standard)
        {
            return;
        }

        if (_isAnalyticsInited)
        {
            if (parameters is null)
            {
                AnalyticsSdk.LogEvent(eventName);
                return;
            }

            foreach (var entry in copy!)
            {
                TemraDebug.LogWarning(string.Format(CultureInfo.InvariantCulture, "事件名: {0}, 参数: {1}, {2}", eventName, entry.Key, UnloggedParameters.Contains(entry.Key) ? "(not logged)" : entry.Value));
            }

            AnalyticsSdk.LogEvent(eventName, parameters);
            return;
        }

        lock (eventCache)
        {
            eventCache.Add(new AnalyticsEvent(eventName, copy));
        }
    }

    public void RegisterRemoteListener(Action? _Listener)
    {
        // Before the configuration arrives the listener is stored for TriggerRemoteListener;
        // afterwards it runs at once and is not stored.
        if (!isRemoteConfigGet)
        {
            remoteEventCache.Add(_Listener);
            return;
        }

        _Listener?.Invoke();
    }

    public void RemoveRemoteListener(Action? _listener) => remoteEventCache.Remove(_listener);

    public void TriggerRemoteListener()
    {
        // The array is a snapshot, so a listener may register or remove listeners while this loop
        // runs. The list is not emptied, so another trigger calls them again.
        foreach (var listener in remoteEventCache.ToArray())
        {
            listener?.Invoke();
        }
    }

    protected override void OnInit() => WaitForSdkAsync().Forget();

    private static List<AnalyticsParameter> ToParameters(OrderedDictionary<string, object?> dict)
    {
        var parameters = new List<AnalyticsParameter>(dict.Count);
        foreach (var (key, value) in dict)
        {
            // Integers widen to long and floats to double, so 5 is sent as 5L and 0.5f as 0.5. A
            // bool becomes the text "true" or "false"; a type not listed, such as decimal, goes to
            // Unsupported.
            parameters.Add(value switch
            {
                int number => AnalyticsParameter.Integer(key, number),
                long number => AnalyticsParameter.Integer(key, number),
                float real => AnalyticsParameter.Real(key, real),
                double real => AnalyticsParameter.Real(key, real),
                string text => AnalyticsParameter.Text(key, text),
                bool flag => AnalyticsParameter.Text(key, flag ? "true" : "false"),
                null => AnalyticsParameter.Text(key, string.Empty),
                _ => Unsupported(key, value),
            });
        }

        return parameters;
    }

    private static AnalyticsParameter Unsupported(string key, object value)
    {
        TemraDebug.LogError(string.Format(CultureInfo.InvariantCulture, "{0}不支持的参数类型{1}", key, value));
        // The key is kept with a marker text, so one bad value does not lose the whole event.
        return AnalyticsParameter.Text(key, "error");
    }

    private async Task WaitForSdkAsync()
    {
        var status = await AnalyticsSdk.CheckDependenciesAsync();
        if (status != AnalyticsSdkStatus.Available)
        {
            TemraDebug.LogError("Could not resolve all analytics dependencies: " + status);
            return;
        }

        // Must precede the replay: with the flag still false, SendEvent would add to eventCache
        // while CallInitializedMethods enumerates it, and the loop would throw.
        _isAnalyticsInited = true;
        AnalyticsSdk.LogEvent("SDK", InitParameterName, "Success");
        CallInitializedMethods();
        TemraDebug.Log("Analytics ready", new Color(0f, 1f, 0f));
    }

    private void CallInitializedMethods()
    {
        lock (eventCache)
        {
            foreach (var cached in eventCache)
            {
                // Passing false is right for every cached event, since flagged ones return before
                // reaching the cache.
                SendEvent(cached.m_eventName, cached.m_eventDict, false);
            }

            eventCache.Clear();
        }
    }
}
