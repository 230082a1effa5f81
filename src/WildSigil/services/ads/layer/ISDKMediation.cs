/// <summary>The second ad layer's mediation object; every place id is ignored.</summary>
public interface ISDKMediation
{
    void Initialize(Action<bool>? onComplete);

    bool IsCanShowInterstitialAD(string placeID);

    bool ShowInterstitialAD(string placeID);

    bool ShowOrHideBanner(bool show);

    bool IsCanPlayVideo(string placeID);

    bool ShowVideo(string placeID);

    void RegisterCallBack(ISDKMediatonCallBack callback);
}
