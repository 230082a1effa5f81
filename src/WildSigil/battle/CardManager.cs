using Game;

/// <summary>
/// The playing cards of a run: the owned deck, kept from level to level, and the draw pile of the current level,
/// dealt from the front. Shuffles run under a named seed so that a level's deal can be replayed.
/// </summary>
public sealed partial class CardManager : Singleton<CardManager>
{
    /// <summary>Every row of the card table in file order: the catalogue decks and single cards are made from.</summary>
    public List<cfg.Card> defaultCardDatas = [];

    /// <summary>The owned deck; its order changes at every shuffle.</summary>
    public List<CardData> cardDatas = [];

    /// <summary>The draw pile; the front card is dealt next.</summary>
    public Queue<CardData> queueCardDatas = new();

    /// <summary>Cards needed for a flush; set at each hand-type evaluation.</summary>
    public int FulshCount = 5;

    /// <summary>Cards needed for a straight; set at each hand-type evaluation.</summary>
    public int StraightCount = 5;

    /// <summary>A new card of the row with that id; an id missing from the card table fails.</summary>
    public static CardData GetCardData(int id, BuffData? booster = null, BuffData? waxseal = null, BuffData? versions = null) =>
        new(ConfigController.Instance.GetTbCardId(id), booster, waxseal, versions);

    /// <summary>The standard deck: one plain card per row of the card table.</summary>
    public void InitDefaultCardDatas() => cardDatas = defaultCardDatas.ConvertAll(PlainCard);

    /// <summary>The alternative deck: every spades and hearts card twice, no clubs or diamonds.</summary>
    public void InitReddisHblackCardData()
    {
        cardDatas = [];
        foreach (var row in defaultCardDatas)
        {
            if (row.Suit is cfg.suitType.SPADES or cfg.suitType.HEARTS)
            {
                cardDatas.Add(PlainCard(row));
                cardDatas.Add(PlainCard(row));
            }
        }
    }

    /// <summary>
    /// The draw pile of a level: the fixed cards in the order given, taken out of the owned deck, then the rest of the
    /// deck shuffled; the owned deck gets new plain cards of the fixed ids at its end.
    /// </summary>
    public void InitDefalutCardData(List<int> defaultCards, int seed)
    {
        if (defaultCards.Count == 0)
        {
            InitCardData(seed);
            return;
        }

        queueCardDatas.Clear();
        MethodManager.RandomActionBack(seed, () =>
        {
            foreach (var id in defaultCards)
            {
                var index = cardDatas.FindLastIndex(card => card.card.Id == id);
                if (index >= 0)
                {
                    Enqueue(cardDatas[index]);
                    cardDatas.RemoveAt(index);
                }
            }

            Shuffle(cardDatas);
            cardDatas.ForEach(Enqueue);
            foreach (var id in defaultCards)
            {
                cardDatas.Add(GetCardData(id));
            }
        });
    }

    /// <summary>The owned deck shuffled into the emptied draw pile; under the seed, or unseeded when it is 0.</summary>
    public void InitCardData(int seed)
    {
        queueCardDatas.Clear();
        if (seed == 0)
        {
            CardShuffle(cardDatas);
            return;
        }

        MethodManager.RandomActionBack(seed, () => CardShuffle(cardDatas));
    }

    /// <summary>Shuffles the list in place and enqueues all of it, reset, at the back of the draw pile.</summary>
    public void CardShuffle(List<CardData> cards)
    {
        Shuffle(cards);
        cards.ForEach(Enqueue);
    }

    /// <summary>Owned deck and draw pile become new plain cards of exactly these ids, in this order, unshuffled.</summary>
    public void SetCardPack(List<int> cardIds)
    {
        ClearAllData();
        foreach (var id in cardIds)
        {
            var card = GetCardData(id);
            cardDatas.Add(card);
            queueCardDatas.Enqueue(card);
        }
    }

    public void ClearData() => queueCardDatas.Clear();

    public void ClearAllData()
    {
        cardDatas.Clear();
        queueCardDatas.Clear();
    }

    /// <summary>The next card of the draw pile, marked as dealt and with its no-repeat cache emptied; none when the pile is empty.</summary>
    public CardData? GetCardList()
    {
        if (!queueCardDatas.TryDequeue(out var card))
        {
            return null;
        }

        card.IsOut = true;
        card.Clear();
        return card;
    }

    public Queue<CardData> GetQueueCard() => queueCardDatas;

    public List<CardData> GetCardDatas() => cardDatas;

    /// <summary>Adds the card to the owned deck (not to the draw pile); a card kept from a reward pack is saved at once.</summary>
    public void AddCardDatas(CardData cardData)
    {
        cardDatas.Add(cardData);
        EventDispatcher.Instance.TriggerEvent(EventName.UICardNum);
        PropManager.Instance.RecordRewardTaken(cardData);
    }

    /// <summary>Takes that very card object out of the owned deck; a card the deck does not hold changes nothing.</summary>
    public void RemoveCardDatas(CardData cardData)
    {
        var index = cardDatas.FindIndex(card => ReferenceEquals(card, cardData));
        if (index < 0)
        {
            return;
        }

        cardDatas.RemoveAt(index);
        EventDispatcher.Instance.TriggerEvent(EventName.UICardNum);
    }

    /// <summary>A new plain card of a catalogue row picked on the global random stream.</summary>
    public CardData GetRangeCardData() => PlainCard(defaultCardDatas[GameRandom.Range(0, defaultCardDatas.Count)]);

    /// <summary>The owned cards that carry the enhancement row of that id in any slot, whatever the other slots hold.</summary>
    public int GetboosterBuffNum(int id)
    {
        var count = 0;
        foreach (var card in cardDatas)
        {
            if (HoldsBuff(card.boosterBuff) || HoldsBuff(card.waxsealBuff) || HoldsBuff(card.versionsBuff))
            {
                count++;
            }
        }

        return count;

        bool HoldsBuff(BuffData? slot) => slot?.buff?.Id == id;
    }

    /// <summary>A new plain card of the first row with that suit and rank, or none.</summary>
    public CardData? GetDefaultCardDatas(cfg.suitType suit, int size) =>
        defaultCardDatas.Find(row => row.Size == size && row.Suit == suit) is { } row ? PlainCard(row) : null;

    protected override void OnInit() => defaultCardDatas = [.. ConfigController.Instance.tbCard.DataList];

    private static CardData PlainCard(cfg.Card row) => new(row, null, null, null);

    /// <summary>Sattolo's shuffle: every step swaps with a strictly lower index, so no card keeps its place.</summary>
    private static void Shuffle(List<CardData> cards)
    {
        for (var i = cards.Count - 1; i >= 0; i--)
        {
            var j = i == 0 ? 0 : GameRandom.Range(0, i);
            (cards[i], cards[j]) = (cards[j], cards[i]);
        }
    }

    private void Enqueue(CardData card)
    {
        card.ResetData();
        queueCardDatas.Enqueue(card);
    }
}
