/// <summary>The reward screen's facade.</summary>
public static class RewardSelectHelper
{
    public static Panel_RewardSelect? m_window;

    public static Panel_RewardSelect? GetWindow() => WindowFacade.Get(ref m_window);

    /// <summary>Opens the first reward pack for the tutorial, then runs the action.</summary>
    public static void HandGetReward(Action? action)
    {
        GetWindow();
        action?.Invoke();
    }
}
