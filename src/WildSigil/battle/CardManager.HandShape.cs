/// <summary>
/// Hand-type detection: classifies a selection into every poker hand type it contains with the cards that form
/// each. All working lists are kept and reused, so an evaluation allocates nothing.
/// </summary>
public sealed partial class CardManager
{
    private const int Ace = 14;
    private const int FullHouseCards = 5;

    private readonly List<CardItem>[] rankCards = NewCardLists(Ace + 1);
    private readonly CardItem?[] firstOfRank = new CardItem?[Ace + 1];
    private readonly List<List<CardItem>>[] groupsByCount = NewGroupLists(FullHouseCards + 1);
    private readonly List<CardItem> flushCards = [];
    private readonly List<CardItem> straightCards = [];
    private readonly List<CardItem> mergedCards = [];
    private readonly List<CardItem> straightFlushCards = [];

    /// <summary>The evaluated selection: the selected cards without Stone cards, highest rank first.</summary>
    public List<CardItem> outHandCard = [];

    /// <summary>
    /// Flags every hand type the selection holds, records the cards forming each, and sets the battle's hand type to
    /// the highest. Stone cards alone form no type and are played as a high card from its base values, so a play never
    /// starts from the totals an earlier hand left; an empty selection changes nothing.
    /// </summary>
    public void ReFreshHandShape(int[] handShape, List<CardItem> checkeCard, Dictionary<cfg.cardShapeType, List<CardItem>> scoreboardDic)
    {
        outHandCard.Clear();
        foreach (var card in checkeCard)
        {
            if (!card.cardData.IsStone())
            {
                outHandCard.Add(card);
            }
        }

        if (outHandCard.Count == 0)
        {
            if (checkeCard.Count > 0)
            {
                BattleManager.Instance.handType = cfg.cardShapeType.HighCard;
            }

            return;
        }

        SortByRankDescending(outHandCard);
        FulshCount = StraightCount = BattleManager.Instance.GetFlushStraight();
        SortIntoRanks(outHandCard);
        var fives = GroupsOfAtLeast(5, outHandCard);
        var fours = GroupsOfAtLeast(4, outHandCard);
        var threes = GroupsOfAtLeast(3, outHandCard);
        var pairs = GroupsOfAtLeast(2, outHandCard);
        var flush = Get_Flush(outHandCard);
        var straight = Get_Straight(outHandCard);
        var hasFlush = flush.Count >= FulshCount;
        var hasStraight = straight.Count >= StraightCount;
        var hasHouse = threes.Count > 0 && pairs.Count > 0;
        var merged = hasHouse ? Merge(threes[0], pairs) : mergedCards;

        var shapes = new HandShapeRecorder(handShape, scoreboardDic);
        shapes.RecordIf(fives.Count > 0 && hasFlush, cfg.cardShapeType.FlushFive, fives);
        shapes.RecordIf(hasHouse && hasFlush && merged.Count >= FulshCount, cfg.cardShapeType.FlushHouse, merged);
        shapes.RecordIf(fives.Count > 0, cfg.cardShapeType.FiveofaKind, fives);
        if (hasFlush && hasStraight)
        {
            var straightFlush = FlushThenStraight(flush, straight);
            shapes.Record(cfg.cardShapeType.StraightFlush, straightFlush);
            shapes.RecordIf(IsAceHighRun(flush), cfg.cardShapeType.RoyalFlush, straightFlush);
        }

        shapes.RecordIf(fours.Count > 0, cfg.cardShapeType.FourofaKind, fours);
        shapes.RecordIf(hasHouse && merged.Count >= FullHouseCards, cfg.cardShapeType.FullHouse, merged);
        shapes.RecordIf(hasFlush, cfg.cardShapeType.Flush, flush);
        shapes.RecordIf(hasStraight, cfg.cardShapeType.Straight, straight);
        shapes.RecordIf(threes.Count > 0, cfg.cardShapeType.ThreeofaKind, threes);
        if (pairs.Count == 2)
        {
            shapes.Record(cfg.cardShapeType.TwoPair, pairs[0], pairs[1]);
        }

        shapes.RecordIf(pairs.Count > 0, cfg.cardShapeType.Pair, pairs);
        shapes.RecordHighest(GetHighest(outHandCard));
        BattleManager.Instance.handType = shapes.Best;
    }

    /// <summary>
    /// Groups of at least <paramref name="count"/> cards of one rank, in the order their ranks are first met from the
    /// end of the list (lowest rank first for a list sorted highest first); each group keeps the list's order. The
    /// groups are working lists, valid until the next call.
    /// </summary>
    public List<List<CardItem>> Get_X_Game(int count, List<CardItem> cards)
    {
        SortIntoRanks(cards);
        return GroupsOfAtLeast(count, cards);
    }

    /// <summary>Each rank's cards in list order, Stone cards left out.</summary>
    private void SortIntoRanks(List<CardItem> cards)
    {
        foreach (var bucket in rankCards)
        {
            bucket.Clear();
        }

        foreach (var card in cards)
        {
            if (!card.cardData.IsStone())
            {
                rankCards[card.cardData.GetSize()].Add(card);
            }
        }
    }

    private List<List<CardItem>> GroupsOfAtLeast(int count, List<CardItem> cards)
    {
        var groups = groupsByCount[Math.Clamp(count, 0, FullHouseCards)];
        groups.Clear();
        for (var position = cards.Count - 1; position >= 0; position--)
        {
            var card = cards[position].cardData;
            var bucket = card.IsStone() ? null : rankCards[card.GetSize()];
            if (bucket is not null && bucket.Count >= count && !groups.Contains(bucket))
            {
                groups.Add(bucket);
            }
        }

        return groups;
    }

    /// <summary>The cards of the first suit, spades to diamonds, that reaches the flush count; empty when none does.</summary>
    public List<CardItem> Get_Flush(List<CardItem> cards)
    {
        flushCards.Clear();
        if (cards.Count < FulshCount)
        {
            return flushCards;
        }

        for (var suit = cfg.suitType.SPADES; suit <= cfg.suitType.DIAMONDS; suit++)
        {
            flushCards.Clear();
            foreach (var card in cards)
            {
                if (card.cardData.EqualitySuit(suit))
                {
                    flushCards.Add(card);
                }
            }

            if (flushCards.Count >= FulshCount)
            {
                return flushCards;
            }
        }

        flushCards.Clear();
        return flushCards;
    }

    /// <summary>
    /// The first run of consecutive ranks, from the low end, that reaches the straight count, one card per rank; the
    /// ace counts below the 2 and above the king, and a run never wraps. Empty when there is none.
    /// </summary>
    public List<CardItem> Get_Straight(List<CardItem> cards)
    {
        straightCards.Clear();
        if (cards.Count < StraightCount)
        {
            return straightCards;
        }

        Array.Clear(firstOfRank);
        foreach (var card in cards)
        {
            var rank = card.cardData.GetSize();
            if (!card.cardData.IsStone() && rank is >= 2 and <= Ace)
            {
                firstOfRank[rank] = firstOfRank[rank].OrNull() ?? card;
            }
        }

        var reached = false;
        for (var position = 1; position <= Ace; position++)
        {
            if (firstOfRank[position == 1 ? Ace : position] is { } card)
            {
                straightCards.Add(card);
            }
            else if (reached)
            {
                return straightCards;
            }
            else
            {
                straightCards.Clear();
            }

            reached |= straightCards.Count >= StraightCount;
        }

        if (!reached)
        {
            straightCards.Clear();
        }

        return straightCards;
    }

    /// <summary>The first card of the highest rank.</summary>
    public static CardItem GetHighest(List<CardItem> cards)
    {
        var highest = cards[0];
        for (var i = 1; i < cards.Count; i++)
        {
            if (cards[i].cardData.GetSize() > highest.cardData.GetSize())
            {
                highest = cards[i];
            }
        }

        return highest;
    }

    /// <summary>
    /// The flush's own cards hold a full straight ending in the ace, which makes a straight flush royal; a straight
    /// that borrows its ace or king from outside the flush does not.
    /// </summary>
    private bool IsAceHighRun(List<CardItem> flush)
    {
        for (var rank = Ace - StraightCount + 1; rank <= Ace; rank++)
        {
            if (!HasRank(flush, rank))
            {
                return false;
            }
        }

        return true;
    }

    private static bool HasRank(List<CardItem> cards, int rank)
    {
        foreach (var card in cards)
        {
            if (card.cardData.GetSize() == rank)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Stable, so that cards of equal rank keep their selection order.</summary>
    private static void SortByRankDescending(List<CardItem> cards)
    {
        for (var i = 1; i < cards.Count; i++)
        {
            var card = cards[i];
            var rank = card.cardData.GetSize();
            var j = i - 1;
            while (j >= 0 && cards[j].cardData.GetSize() < rank)
            {
                cards[j + 1] = cards[j];
                j--;
            }

            cards[j + 1] = card;
        }
    }

    private static List<CardItem>[] NewCardLists(int count)
    {
        var lists = new List<CardItem>[count];
        for (var i = 0; i < count; i++)
        {
            lists[i] = [];
        }

        return lists;
    }

    private static List<List<CardItem>>[] NewGroupLists(int count)
    {
        var lists = new List<List<CardItem>>[count];
        for (var i = 0; i < count; i++)
        {
            lists[i] = [];
        }

        return lists;
    }

    /// <summary>The three of a kind, then every card of the pairs' groups not yet in it.</summary>
    private List<CardItem> Merge(List<CardItem> three, List<List<CardItem>> pairs)
    {
        mergedCards.Clear();
        mergedCards.AddRange(three);
        foreach (var group in pairs)
        {
            foreach (var card in group)
            {
                if (!mergedCards.Contains(card))
                {
                    mergedCards.Add(card);
                }
            }
        }

        return mergedCards;
    }

    private List<CardItem> FlushThenStraight(List<CardItem> flush, List<CardItem> straight)
    {
        straightFlushCards.Clear();
        straightFlushCards.AddRange(flush);
        foreach (var card in straight)
        {
            if (!straightFlushCards.Contains(card))
            {
                straightFlushCards.Add(card);
            }
        }

        return straightFlushCards;
    }
}
