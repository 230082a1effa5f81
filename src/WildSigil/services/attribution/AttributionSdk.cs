/// <summary>
/// Our stand-in for the install-attribution SDK: it records each call, in order, for tests and debugging, and hands
/// out one SDK object per API key. The key itself is never recorded.
/// </summary>
public sealed class AttributionSdk : Game.Singleton<AttributionSdk>
{
    private readonly List<string> calls = [];
    private readonly Dictionary<string, AttributionSdkInstance> instances = new(StringComparer.Ordinal);

    /// <summary>Every call made since start, in order ("GetInstance", "SetAppStoreType:GooglePlay", "Connect", ...).</summary>
    public IReadOnlyList<string> Calls => calls;

    /// <summary>Ad impressions reported to attribution by the subscribed ad SDK.</summary>
    public int ImpressionsReported { get; private set; }

    public AttributionSdkInstance GetInstance(string apiKey)
    {
        ArgumentNullException.ThrowIfNull(apiKey);
        calls.Add("GetInstance");
        if (!instances.TryGetValue(apiKey, out var instance))
        {
            instance = new AttributionSdkInstance(this, apiKey.Length > 0);
            instances[apiKey] = instance;
        }

        return instance;
    }

    internal void Record(string call) => calls.Add(call);

    internal void CountImpression() => ImpressionsReported++;
}
