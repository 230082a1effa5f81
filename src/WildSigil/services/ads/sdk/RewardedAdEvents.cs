/// <summary>The callbacks of a rewarded video: those of every full-screen ad, and the reward once it is earned.</summary>
public sealed class RewardedAdEvents : FullscreenAdEvents
{
    public event Action<string, AdReward, AdInfo>? OnAdReceivedRewardEvent;

    internal void RaiseReceivedReward(string unitId, AdReward reward, AdInfo info) => OnAdReceivedRewardEvent?.Invoke(unitId, reward, info);
}
