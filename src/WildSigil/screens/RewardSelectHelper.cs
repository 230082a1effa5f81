using Game;

/// <summary>The reward screen's facade.</summary>
public static class RewardSelectHelper
{
    public static Panel_RewardSelect? m_window;

    static RewardSelectHelper() => StaticState.Join(ResetStatics);

    public static Panel_RewardSelect? GetWindow() => WindowFacade.Get(ref m_window);

    /// <summary>The tutorial's opening of the first pack, on the screen shown first when it is hidden.</summary>
    public static void HandGetReward(Action? action) => GetWindow().OrNull()?.HandGetReward(action);

    private static void ResetStatics()
    {
        m_window = null;
    }
}
