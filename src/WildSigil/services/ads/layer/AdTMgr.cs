using Game;
using Game.Loop;

/// <summary>
/// The second ad layer's mediation object: starts the ad SDK (or joins it when the ad manager started it already),
/// then makes one wrapper per format. Every place id is ignored.
/// </summary>
public sealed class AdTMgr : SceneSingleton<AdTMgr>, ISDKMediation
{
    public readonly string appKey = InstallationSettings.Current.AdSdkKey;

    public IVideoImp? m_VideoImp;
    public IInterstitialImp? m_InterstitialImp;
    public IBannerImp? m_BannerImp;
    public Action<bool>? onInitComplete;

    private static AdMediationSdk Sdk => AdMediationSdk.Instance;

    public void Initialize(Action<bool>? onComplete)
    {
        onInitComplete = onComplete;
        Sdk.OnSdkInitializedEvent += OnSdkInitialized;
        Sdk.SetSdkKey(appKey);
        if (Sdk.IsInitialized)
        {
            MainLoop.DispatchMainQueue(OnSdkInitialized);
            return;
        }

        Sdk.InitializeSdk();
    }

    public bool IsCanPlayVideo(string placeID) => m_VideoImp?.IsReady() ?? false;

    public bool IsCanShowInterstitialAD(string placeID) => m_InterstitialImp?.IsReady() ?? false;

    public bool ShowVideo(string placeID)
    {
        m_VideoImp?.ShowVideo();
        return true;
    }

    public bool ShowInterstitialAD(string placeID)
    {
        m_InterstitialImp?.ShowInterstitial();
        return true;
    }

    public bool ShowOrHideBanner(bool show)
    {
        if (show)
        {
            m_BannerImp?.Show();
        }
        else
        {
            m_BannerImp?.Hide();
        }

        return true;
    }

    public void RegisterCallBack(ISDKMediatonCallBack callback)
    {
        m_VideoImp?.RegisterCallBack(callback);
        m_InterstitialImp?.RegisterCallBack(callback);
        m_BannerImp?.RegisterCallBack(callback);
    }

    protected override void OnInit() => SceneObject.DontDestroyOnLoad = true;

    protected override void OnDestroy()
    {
        AdMediationSdk.InstanceNotAutoCreate?.OnSdkInitializedEvent -= OnSdkInitialized;
        base.OnDestroy();
    }

    /// <summary>Runs once: the wrappers are made (each starts loading) on the main thread, then the caller is told.</summary>
    private void OnSdkInitialized()
    {
        Sdk.OnSdkInitializedEvent -= OnSdkInitialized;
        MainLoop.DispatchMainQueue(() =>
        {
            m_VideoImp = AdtVideo.Instance;
            m_InterstitialImp = AdtInterstitial.Instance;
            m_BannerImp = AdtBanner.Instance;
            onInitComplete?.Invoke(true);
            Log.Info("MyLog AdtInitListener.onSuccess()");
        });
    }
}
