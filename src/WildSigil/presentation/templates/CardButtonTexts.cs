/// <summary>The text keys of the card action buttons.</summary>
internal static class CardButtonTexts
{
    public const string Save = "Take";
    public const string Remove = "Sell";
    public const string Use = "Use";
}
