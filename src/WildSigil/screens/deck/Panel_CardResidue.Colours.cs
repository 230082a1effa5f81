/// <summary>The deck view's colours: each suit's light colour for remaining cards and dark colour for none.</summary>
public sealed partial class Panel_CardResidue
{
    private static readonly (string Light, string Dark)[] SuitColours =
    [
        ("#a9afff", "#555ca0"),
        ("#e89090", "#984949"),
        ("#6c9b5b", "#3b612d"),
        ("#c6895c", "#96613a"),
    ];

    private static Color Hex(string html) => Color.TryParseHex(html, out var colour) ? colour : Color.White;
}
