/// <summary>The card info bubble's facade; the card data objects fill its rows before it shows.</summary>
public static class BubbleInfoHelper
{
    public static readonly List<InfoTipsClass> infoTipsClasses = [];
    public static readonly List<SecondaryInfo> secondaryInfos = [];
}
