using Game;

/// <summary>The second ad layer's banner: loads once at the bottom centre on white, shown or hidden as asked; a failed load is final.</summary>
public sealed class AdtBanner : SceneSingleton<AdtBanner>, IBannerImp
{
    public readonly string unitID = InstallationSettings.Current.LayerBannerUnitId;
    public bool isLoading;
    public bool isLoaded;

    /// <summary>The banner is wanted on screen.</summary>
    public bool isShow;

    /// <summary>Stored; the banner reports nothing back.</summary>
    public ISDKMediatonCallBack? m_callback;

    private static AdLoadEvents Events => AdMediationSdk.Instance.Banner;

    public void Show()
    {
        isShow = true;
        if (isLoaded)
        {
            AdMediationSdk.Instance.ShowBanner(unitID);
        }
    }

    public void Hide()
    {
        isShow = false;
        AdMediationSdk.Instance.HideBanner(unitID);
    }

    public void RegisterCallBack(ISDKMediatonCallBack callback) => m_callback = callback;

    public void LoadAd()
    {
        if (isLoading || isLoaded)
        {
            return;
        }

        isLoading = true;
        AdMediationSdk.Instance.CreateBanner(unitID, BannerPosition.BottomCenter);
        AdMediationSdk.Instance.SetBannerBackgroundColor(unitID, new Color(1, 1, 1, 1));
    }

    protected override void OnInit()
    {
        Events.OnAdLoadedEvent += OnLoaded;
        Events.OnAdLoadFailedEvent += OnLoadFailed;
        LoadAd();
        Hide();
    }

    protected override void OnDestroy()
    {
        if (AdMediationSdk.InstanceNotAutoCreate is { } sdk)
        {
            sdk.Banner.OnAdLoadedEvent -= OnLoaded;
            sdk.Banner.OnAdLoadFailedEvent -= OnLoadFailed;
        }

        base.OnDestroy();
    }

    private bool IsOurs(string adUnitId) => string.Equals(adUnitId, unitID, StringComparison.Ordinal);

    /// <summary>A banner not wanted on screen is hidden; a wanted one is left as it is, with no show call of its own.</summary>
    private void OnLoaded(string adUnitId, AdInfo adInfo)
    {
        if (!IsOurs(adUnitId))
        {
            return;
        }

        isLoading = false;
        isLoaded = true;
        if (!isShow)
        {
            Hide();
        }
    }

    private void OnLoadFailed(string adUnitId, AdErrorInfo errorInfo)
    {
        if (IsOurs(adUnitId))
        {
            isLoading = false;
            isLoaded = false;
        }
    }
}
