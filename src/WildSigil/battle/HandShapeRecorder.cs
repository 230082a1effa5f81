/// <summary>Writes one evaluation's type flags and card lists in place and keeps the highest type recorded.</summary>
internal struct HandShapeRecorder(int[] handShape, Dictionary<cfg.cardShapeType, List<CardItem>> scoreboardDic)
{
    /// <summary>
    /// Held in the struct itself, while the flags and lists are shared by reference: recording
    /// through a copy of the struct would leave this value behind in the original.
    /// </summary>
    public cfg.cardShapeType Best { get; private set; } = cfg.cardShapeType.HighCard;

    public void RecordIf(bool holds, cfg.cardShapeType type, List<CardItem> cards)
    {
        if (holds)
        {
            Record(type, cards);
        }
    }

    /// <summary>Records the first group, which is the group of the lowest rank.</summary>
    public void RecordIf(bool holds, cfg.cardShapeType type, List<List<CardItem>> groups)
    {
        // The first group is read only when the type holds, so an empty group list is fine
        // otherwise.
        if (holds)
        {
            Record(type, groups[0]);
        }
    }

    public void Record(cfg.cardShapeType type, List<CardItem> cards, List<CardItem>? more = null)
    {
        var index = (int)type;
        // A type beyond the end of the array gets no flag, but its cards and Best are still
        // recorded.
        if (index < handShape.Length)
        {
            handShape[index] = 1;
        }

        var list = CardsOf(type);
        // The stored list is refilled, not replaced, so the cards passed in must not be that same
        // list, or they would be emptied before the copy.
        list.Clear();
        list.AddRange(cards);
        if (more is not null)
        {
            list.AddRange(more);
        }

        // Compares enum values, so the order of the calls does not matter.
        if (type > Best)
        {
            Best = type;
        }
    }

    public readonly void RecordHighest(CardItem highest)
    {
        handShape[(int)cfg.cardShapeType.HighCard] = 1;
        var list = CardsOf(cfg.cardShapeType.HighCard);
        list.Clear();
        list.Add(highest);
    }

    private readonly List<CardItem> CardsOf(cfg.cardShapeType type)
    {
        if (!scoreboardDic.TryGetValue(type, out var list))
        {
            list = [];
            scoreboardDic[type] = list;
        }

        return list;
    }
}
