/// <summary>One suit row of the deck view's deck tab: every owned card of the suit, laid out each time the tab opens.</summary>
public sealed class CardListMove : FloatCardComponent
{
    /// <summary>The deck view whose suit lists the row shows.</summary>
    public Panel_CardResidue residue = null!;

    /// <summary>0 spades, 1 hearts, 2 clubs, 3 diamonds.</summary>
    public int id;

    public const float CardScale = 0.85f;

    public void CardMove()
    {
        var cards = id switch
        {
            0 => residue.SpadesList,
            1 => residue.HeartsList,
            2 => residue.ClubsList,
            3 => residue.DiamondsList,
            _ => null,
        };
        if (cards is null)
        {
            return;
        }

        cards.Sort(static (a, b) => a.CompareTo(b));
        InitFloatCardGroups(Transform, cards, true, CardScale);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CardMove();
    }
}
