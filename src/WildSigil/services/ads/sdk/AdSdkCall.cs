/// <summary>A load or show the stand-in ad SDK was asked for, with the game time of the request.</summary>
public sealed record AdSdkCall(string Name, string UnitId, double GameTime);
