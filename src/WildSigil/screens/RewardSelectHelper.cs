/// <summary>The reward screen's facade.</summary>
public static class RewardSelectHelper
{
    public static Panel_RewardSelect? m_window;

    public static Panel_RewardSelect? GetWindow() => WindowFacade.Get(ref m_window);
}
