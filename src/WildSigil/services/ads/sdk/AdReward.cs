/// <summary>The reward a watched video grants, as the ad SDK reports it.</summary>
public sealed record AdReward(string Label, int Amount);
