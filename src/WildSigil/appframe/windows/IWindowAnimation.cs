namespace Game.UI;

/// <summary>A window that animates its own entry and exit; each call runs its completion when done.</summary>
public interface IWindowAnimation
{
    void EnterAnimation(UIWindowContextData? showData, Action onComplete);

    void ExitAnimation(UIWindowContextData? hideData, Action onComplete);
}
