/// <summary>
/// Gives each saved hand or draw-pile card of a continued run one card of the restored owned deck with the same
/// content (row and enhancements, the same drawn flag preferred), each owned card used once, so that a card
/// changed or destroyed after the continue is changed or gone in the deck too. A card the deck does not hold
/// becomes a card of its own.
/// </summary>
internal sealed class SavedCardLinker(List<CardData> ownedDeck)
{
    private readonly List<(CardData Card, CardSaveData Saved)> unused = ownedDeck.ConvertAll(card => (card, card.ToSaveData()));

    public CardData Link(CardSaveData saved)
    {
        var index = unused.FindIndex(owned => SameContent(owned.Saved, saved) && owned.Saved.isOut == saved.isOut);
        if (index < 0)
        {
            index = unused.FindIndex(owned => SameContent(owned.Saved, saved));
        }

        if (index < 0)
        {
            return new CardData(saved);
        }

        var card = unused[index].Card;
        unused.RemoveAt(index);
        card.IsOut = saved.isOut;
        return card;
    }

    private static bool SameContent(CardSaveData owned, CardSaveData saved) =>
        owned.id == saved.id && owned.boosterId == saved.boosterId && owned.waxsealId == saved.waxsealId && owned.versionsId == saved.versionsId;
}
