/// <summary>
/// One ad the stand-in SDK asks its placeholder to present. The placeholder reports back through the four calls:
/// shown, clicked, watched to its end (a rewarded video's reward) and closed.
/// </summary>
public sealed class AdPlaceholderRequest(bool isRewarded, Action displayed, Action clicked, Action watched, Action closed)
{
    public bool IsRewarded { get; } = isRewarded;

    public void Displayed() => displayed();

    public void Clicked() => clicked();

    public void Watched() => watched();

    public void Closed() => closed();
}
