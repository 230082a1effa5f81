namespace Game.UI.Core;

/// <summary>Between the window component and the window: the place of the window's routine tweens.</summary>
public abstract class BaseUITween : BaseWindowComponent
{
}
