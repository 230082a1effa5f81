/// <summary>
/// Hand cards chosen as taps choose them (any other chosen item let go first), and the random selections of the
/// players that play by themselves: the run simulator and the desktop executable's test autoplay.
/// </summary>
public static class HandSelection
{
    private const int MostCards = 5;

    private static BattleManager Battle => BattleManager.Instance;

    public static void Select(CardItem card)
    {
        ArgumentNullException.ThrowIfNull(card);
        CardOperationManager.Instance.MakeHandCardAndRewardCardOnlyOneChecked(card);
        card.SelectByOutside();
    }

    public static void DeselectAll()
    {
        foreach (var card in Battle.checkeCard.ToArray())
        {
            card.CancelByOutsize();
        }
    }

    /// <summary>That many different hand cards at random (fewer when the hand holds fewer), in place of the selection.</summary>
    public static void SelectRandomly(RandomGenerator choices, int count)
    {
        ArgumentNullException.ThrowIfNull(choices);
        DeselectAll();
        var hand = Battle.handCard.ToList();
        for (var i = 0; i < count && hand.Count > 0; i++)
        {
            var card = hand[choices.Range(0, hand.Count)];
            hand.Remove(card);
            Select(card);
        }
    }

    /// <summary>The selection with the best base score (chips × multiplier) among that many random ones of one to five cards.</summary>
    public static void SelectBestOf(RandomGenerator choices, int tries)
    {
        List<CardItem> best = [];
        var bestScore = long.MinValue;
        for (var i = 0; i < tries; i++)
        {
            SelectRandomly(choices, choices.Range(1, MostCards + 1));
            var score = (long)Battle.Chip * Battle.Mult;
            if (score > bestScore)
            {
                bestScore = score;
                best = [.. Battle.checkeCard];
            }
        }

        DeselectAll();
        best.ForEach(Select);
    }
}
