using Game;
using Game.Loop;

/// <summary>
/// The front of the second ad layer over the same ad SDK: answers readiness and shows through the mediation object,
/// sends its own analytics, and hands the wrappers' result reports to the caller's actions. Nothing in the game calls it.
/// </summary>
public sealed class ADMediation_SDK : SceneSingleton<ADMediation_SDK>, ISDKMediatonCallBack
{
    public bool isInit;
    public ISDKMediation? m_adMediation;
    public Action<bool>? OnVideoFinished;
    public Action<bool>? OnInterstitialFinished;
    public Action? OnBanerClosed;

    /// <summary>Creates the main-loop dispatcher here, on the main thread, then starts the mediation object; true at once.</summary>
    public bool InitSDKManager(Action? onComplete)
    {
        _ = MainLoop.instance;
        m_adMediation = AdTMgr.Instance;
        m_adMediation.Initialize(_ =>
        {
            isInit = true;
            onComplete?.Invoke();
            m_adMediation.RegisterCallBack(this);
        });
        return true;
    }

    public bool IsCanShowInterstitialAD()
    {
        if (!isInit || m_adMediation is null)
        {
            return false;
        }

        var ready = m_adMediation.IsCanShowInterstitialAD(string.Empty);
        EventMgr.SendCanWatchInsert(ready);
        return ready;
    }

    public bool ShowInterstitialAD()
    {
        if (!isInit || m_adMediation is null)
        {
            return false;
        }

        EventMgr.SendWatchInsert();
        return m_adMediation.ShowInterstitialAD(string.Empty);
    }

    public bool ShowOrHideBannerAD(bool flag) => isInit && m_adMediation is not null && m_adMediation.ShowOrHideBanner(flag);

    public bool IsCanPlayVideo()
    {
        if (!isInit || m_adMediation is null)
        {
            return false;
        }

        var ready = m_adMediation.IsCanPlayVideo(string.Empty);
        EventMgr.SendCanWatchVideo(ready);
        return ready;
    }

    public bool ShowRewardVideo()
    {
        if (!isInit || m_adMediation is null)
        {
            return false;
        }

        EventMgr.SendWatchVideo();
        return m_adMediation.ShowVideo(string.Empty);
    }

    public void RegisterVideoCallBack(Action<bool>? action) => OnVideoFinished = action;

    public void RegisterInterstitialCallBack(Action<bool>? action) => OnInterstitialFinished = action;

    void ISDKMediatonCallBack.OnVideoFinished(bool success) => OnVideoFinished?.Invoke(success);

    void ISDKMediatonCallBack.OnInterstitialFinished(bool success) => OnInterstitialFinished?.Invoke(success);

    void ISDKMediatonCallBack.OnBannerClosed() => OnBanerClosed?.Invoke();

    protected override void OnInit()
    {
    }
}
