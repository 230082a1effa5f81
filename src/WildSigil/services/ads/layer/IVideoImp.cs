/// <summary>The second ad layer's rewarded-video wrapper.</summary>
public interface IVideoImp
{
    bool IsReady();

    bool ShowVideo();

    void RegisterCallBack(ISDKMediatonCallBack callback);
}
