/// <summary>How the second ad layer's wrappers report results back to its front.</summary>
public interface ISDKMediatonCallBack
{
    void OnVideoFinished(bool success);

    void OnInterstitialFinished(bool success);

    void OnBannerClosed();
}
