/// <summary>The second ad layer's banner wrapper.</summary>
public interface IBannerImp
{
    void Show();

    void Hide();

    void RegisterCallBack(ISDKMediatonCallBack callback);
}
