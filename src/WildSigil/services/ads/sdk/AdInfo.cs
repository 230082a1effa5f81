using System.Globalization;

/// <summary>What the ad SDK tells about one ad: its unit, format, the network that filled it and the revenue it paid.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string NetworkPlacement, double Revenue)
{
    /// <summary>The text handlers log; it leaves out the unit id, which is an installation setting.</summary>
    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "[AdInfo adFormat: {0}, networkName: {1}, networkPlacement: {2}, revenue: {3}]",
        AdFormat,
        NetworkName,
        NetworkPlacement,
        Revenue);
}
