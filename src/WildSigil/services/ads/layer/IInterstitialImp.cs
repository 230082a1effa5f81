/// <summary>The second ad layer's interstitial wrapper.</summary>
public interface IInterstitialImp
{
    bool IsReady();

    bool ShowInterstitial();

    void RegisterCallBack(ISDKMediatonCallBack callback);
}
