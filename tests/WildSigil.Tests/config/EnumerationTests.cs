/*
 * Pins the integer value behind each listed member of the cfg enums, so that a renumbered member
 * fails a test. Members supplies pairs of member and expected number, and xUnit runs the single
 * theory once for each pair. The numbers matter beyond this class: the joker content tests compare
 * plain table integers with ranges such as 1 to 4 for suits, and compare enum members with >= and
 * <=, which holds only while the order stays as listed here.
 */
using cfg;

namespace WildSigil.Tests.Config;

public class EnumerationTests
{
    /// <summary>
    /// The pairs are typed as Enum because the members come from many different enums. Only listed
    /// members are checked, so a member added to an enum needs a pair of its own here. Numbering
    /// need not start at 0 or run without gaps: cardShapeType is listed from 1, and
    /// GuideTriggerType uses 101, 201, 202 and 301.
    /// </summary>
    public static TheoryData<Enum, int> Members => new()
    {
        { cardShapeType.HighCard, 1 }, { cardShapeType.Pair, 2 }, { cardShapeType.TwoPair, 3 },
        { cardShapeType.ThreeofaKind, 4 }, { cardShapeType.Straight, 5 }, { cardShapeType.Flush, 6 },
        { cardShapeType.FullHouse, 7 }, { cardShapeType.FourofaKind, 8 }, { cardShapeType.StraightFlush, 9 },
        { cardShapeType.FiveofaKind, 10 }, { cardShapeType.FlushHouse, 11 }, { cardShapeType.FlushFive, 12 },
        { cardShapeType.RoyalFlush, 13 },
        { suitType.NONE, 0 }, { suitType.SPADES, 1 }, { suitType.HEARTS, 2 }, { suitType.CLUBS, 3 },
        { suitType.DIAMONDS, 4 }, { suitType.ALL, 5 },
        { LayerOrder.None, 0 }, { LayerOrder.OutCardFront, 1 }, { LayerOrder.OutCard, 2 }, { LayerOrder.Scoring, 3 },
        { LayerOrder.HandCard, 4 }, { LayerOrder.AllJoker, 5 }, { LayerOrder.RollBack, 6 }, { LayerOrder.DiscardCard, 7 },
        { LayerOrder.Rule, 8 }, { LayerOrder.RoundOver, 9 }, { LayerOrder.HandCardJoker, 10 }, { LayerOrder.JoinLevel, 11 },
        { ScoreType.None, 0 }, { ScoreType.Chip, 1 }, { ScoreType.Mult, 2 }, { ScoreType.Round, 3 }, { ScoreType.Discard, 4 },
        { ScoreType.Score, 5 }, { ScoreType.HandCardCount, 6 }, { ScoreType.HandJokerCount, 7 }, { ScoreType.HandExpendCount, 8 },
        { ScoringType.None, 0 }, { ScoringType.Add, 1 }, { ScoringType.Reduce, 2 }, { ScoringType.Divide, 3 }, { ScoringType.Ride, 4 },
        { BuffCardType.None, 0 }, { BuffCardType.Booster, 1 }, { BuffCardType.Waxseal, 2 }, { BuffCardType.Versions, 3 },
        { ExpendCardType.None, 0 }, { ExpendCardType.Planet, 1 }, { ExpendCardType.Tarot, 2 }, { ExpendCardType.Phantom, 3 },
        { ItemType.None, 0 }, { ItemType.Card, 1 }, { ItemType.Joker, 2 }, { ItemType.ExpendItem, 3 }, { ItemType.Token, 4 },
        { ItemType.ExpendCard, 5 }, { ItemType.Planet, 6 }, { ItemType.Tarot, 7 }, { ItemType.Phantom, 8 }, { ItemType.Buff, 9 },
        { Quality.None, 0 }, { Quality.Common, 1 }, { Quality.UnCommon, 2 }, { Quality.Rare, 3 }, { Quality.Legend, 4 },
        { BaseCardType.None, 0 }, { BaseCardType.Head, 1 }, { BaseCardType.Number, 2 }, { BaseCardType.A, 3 },
        { ExpendUseType.None, 0 }, { ExpendUseType.Special, 1 }, { ExpendUseType.RangeReward, 2 },
        { ExpendUseType.ChooseBuff, 3 }, { ExpendUseType.ChooseSuit, 4 }, { ExpendUseType.DestroyAddHeightenCard, 5 },
        { ExpendUseType.UpCardShape, 6 }, { ExpendUseType.ChooseRangeBuff, 7 },
        { jokerTrigger.Rule, 0 }, { jokerTrigger.Condition, 1 }, { jokerTrigger.Reward, 2 }, { jokerTrigger.JoinRule, 3 },
        { GuideClickCondition.None, 0 }, { GuideClickCondition.CardPos, 1 }, { GuideClickCondition.Name, 2 },
        { GuideClickCondition.RewardPos, 3 }, { GuideClickCondition.RewardSave, 4 }, { GuideClickCondition.RewardUse, 5 },
        { GuideClickCondition.JokerPos, 6 }, { GuideClickCondition.JokerUse, 7 }, { GuideClickCondition.ExpendPos, 8 },
        { GuideClickCondition.ExpendUse, 9 },
        { GuideHandType.None, 0 }, { GuideHandType.Left, 1 }, { GuideHandType.Right, 2 },
        { GuideTriggerType.EnterGame, 101 }, { GuideTriggerType.GuideStart, 201 }, { GuideTriggerType.GuideEnd, 202 },
        { GuideTriggerType.EnterMain, 301 },
    };

    /// <summary>
    /// A pair such as suitType.CLUBS and 3 passes only if the member converts to exactly 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Members))]
    public void Members_have_the_numbers_of_the_files(Enum member, int value)
    {
        // The member arrives boxed as Enum, which cannot be cast straight to int, so Convert reads
        // its underlying number.
        Assert.Equal(value, Convert.ToInt32(member, System.Globalization.CultureInfo.InvariantCulture));
    }
}
