/// <summary>The deck view's six parents of number labels: the four suit rows, the rank totals and the summary row.</summary>
public sealed class SpwanParent : IClonedWithOwner
{
    public RectTransform SpadesSpwan = null!;
    public RectTransform HeartsSpwan = null!;
    public RectTransform ClubsSpwan = null!;
    public RectTransform DiamondsSpwan = null!;
    public RectTransform cardValueSpwan = null!;
    public RectTransform cardTopTypeSpwan = null!;
}
