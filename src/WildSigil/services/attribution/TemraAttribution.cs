using Game;

/// <summary>
/// Connects the install attribution: the SDK object for the API key, the store type, the connection and the
/// subscription to the ad SDK's impressions. Made once the ad SDK is ready; connects again on every return from the
/// background (the window regaining the focus).
/// </summary>
public sealed class TemraAttribution : SceneSingleton<TemraAttribution>
{
    private readonly string apiKey = InstallationSettings.Current.AttributionApiKey;
    private Host? focusHost;

    /// <summary>The SDK object of the API key; none until the first connect.</summary>
    public AttributionSdkInstance? instance;

    public void Connect()
    {
        instance = AttributionSdk.Instance.GetInstance(apiKey);
        instance.SetAppStoreType(AttributionStoreType.GooglePlay);
        instance.Connect();
        instance.SubscribeAdImpressions(AdMediationSdk.Instance);
    }

    /// <summary>True when the application goes to the background; false when it returns, which connects again.</summary>
    public void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus)
        {
            Connect();
        }
    }

    protected override void OnInit()
    {
        SceneObject.DontDestroyOnLoad = true;
        focusHost = Host.Current;
        focusHost?.FocusChanged += OnFocusChanged;
        Connect();
    }

    protected override void OnDestroy()
    {
        focusHost?.FocusChanged -= OnFocusChanged;
        base.OnDestroy();
    }

    private void OnFocusChanged(bool focused) => OnApplicationPause(!focused);
}
