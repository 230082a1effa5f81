/// <summary>The attribution SDK object of one API key: store type, connection and the ad-impression subscription.</summary>
public sealed class AttributionSdkInstance
{
    private readonly AttributionSdk sdk;
    private readonly bool hasKey;
    private bool subscribed;

    internal AttributionSdkInstance(AttributionSdk sdk, bool hasKey)
    {
        this.sdk = sdk;
        this.hasKey = hasKey;
    }

    public bool IsConnected { get; private set; }

    public AttributionStoreType? StoreType { get; private set; }

    public void SetAppStoreType(AttributionStoreType storeType)
    {
        StoreType = storeType;
        sdk.Record("SetAppStoreType:" + storeType);
    }

    /// <summary>Without an API key there is nothing to connect to; the call is still recorded.</summary>
    public void Connect()
    {
        sdk.Record("Connect");
        if (!hasKey)
        {
            TemraDebug.LogError("Attribution has no API key; it does not connect");
            return;
        }

        IsConnected = true;
    }

    /// <summary>Counts every paid impression of the ad SDK's full-screen ads; subscribing again adds nothing.</summary>
    public void SubscribeAdImpressions(AdMediationSdk adSdk)
    {
        ArgumentNullException.ThrowIfNull(adSdk);
        sdk.Record("SubscribeAdImpressions");
        if (subscribed)
        {
            return;
        }

        subscribed = true;
        adSdk.Interstitial.OnAdRevenuePaidEvent += OnImpression;
        adSdk.Rewarded.OnAdRevenuePaidEvent += OnImpression;
        adSdk.Banner.OnAdRevenuePaidEvent += OnImpression;
    }

    private void OnImpression(string unitId, AdInfo adInfo)
    {
        if (IsConnected)
        {
            sdk.CountImpression();
        }
    }
}
