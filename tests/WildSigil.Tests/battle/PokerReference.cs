/*
 * Sorts the ranks, counts equal ones and compares suits, then names the hand by the first matching
 * pattern; it expects exactly five cards.
 */
namespace WildSigil.Tests.Battle;

/// <summary>An independent poker classifier for five cards of a standard deck, written from the rules of poker.</summary>
internal static class PokerReference
{
    public static cfg.cardShapeType Classify(IReadOnlyList<CardItem> cards)
    {
        var ranks = cards.Select(c => c.cardData.GetSize()).OrderBy(r => r).ToArray();
        var groups = ranks.GroupBy(r => r).Select(g => g.Count()).OrderByDescending(n => n).ToArray();
        var flush = cards.Select(c => c.cardData.GetCardType()).Distinct().Count() == 1;
        var distinct = groups.Length == 5;
        // The ace has rank 14, so ace-low sorts as 2 3 4 5 14 and its span of 12 would fail the
        // test for 4.
        var wheel = ranks.SequenceEqual([2, 3, 4, 5, 14]);
        var straight = distinct && (ranks[4] - ranks[0] == 4 || wheel);
        // Order matters: the flush arm also fits straight flushes, which the arms above have
        // already taken. A suited wheel starts at 2, not 10, so it is no royal flush.
        return (straight, flush, groups) switch
        {
            (true, true, _) when ranks[0] == 10 => cfg.cardShapeType.RoyalFlush,
            (true, true, _) => cfg.cardShapeType.StraightFlush,
            (_, _, [4, 1]) => cfg.cardShapeType.FourofaKind,
            (_, _, [3, 2]) => cfg.cardShapeType.FullHouse,
            (_, true, _) => cfg.cardShapeType.Flush,
            (true, _, _) => cfg.cardShapeType.Straight,
            (_, _, [3, 1, 1]) => cfg.cardShapeType.ThreeofaKind,
            (_, _, [2, 2, 1]) => cfg.cardShapeType.TwoPair,
            (_, _, [2, 1, 1, 1]) => cfg.cardShapeType.Pair,
            _ => cfg.cardShapeType.HighCard,
        };
    }
}
