namespace Game.UI;

/// <summary>A sub-view of a window: Init runs its OnInit.</summary>
public class BaseView : Component
{
    public void Init() => OnInit();

    protected virtual void OnInit()
    {
    }
}
