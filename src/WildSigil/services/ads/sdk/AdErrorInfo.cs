/// <summary>Why the ad SDK could not load or display an ad.</summary>
public sealed record AdErrorInfo(int Code, string Message)
{
    public static readonly AdErrorInfo NoFill = new(204, "No fill");

    public static readonly AdErrorInfo NotReady = new(-23, "No ad is loaded for this unit");

    public static readonly AdErrorInfo CannotPresent = new(-24, "The ad could not be presented");
}
