/*
 * Checks the shipped enhancement rows and boss rules against the behaviour keys and fields the
 * rules read. Enhancements fall into three slots, each compared with its own key list from
 * BehaviourKeys, and a per-key switch then tests the values that behaviour needs. Bosses must
 * either have a known key or change something through their fields. Id ranges matter too, since
 * they decide which enhancements are applied in place.
 */
using cfg;

namespace WildSigil.Tests.Config;

public class EnhancementAndBossContentTests
{
    private static Tables Tables => ShippedContent.Tables;

    private static IReadOnlyList<Buff> Buffs => Tables.TbBuff.DataList;

    public static TheoryData<BuffCardType> Slots => [BuffCardType.Booster, BuffCardType.Waxseal, BuffCardType.Versions];

    /// <summary>
    /// The last arm takes any slot other than Booster and Waxseal as Versions, so a slot added to
    /// Slots needs an arm of its own here.
    /// </summary>
    private static IReadOnlyList<string> KeysOf(BuffCardType slot) => slot switch
    {
        BuffCardType.Booster => BehaviourKeys.Boosters,
        BuffCardType.Waxseal => BehaviourKeys.WaxSeals,
        _ => BehaviourKeys.Versions,
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Every_enhancement_key_of_a_slot_has_a_row_in_that_slot(BuffCardType slot)
    {
        var rows = Buffs.Where(buff => buff.BuffType == slot).Select(buff => buff.EventString).Order(StringComparer.Ordinal);
        // Both sides are sorted the same way and compared whole, so each key needs exactly one row
        // in its slot; a duplicate, a missing key or an unknown one fails.
        Assert.Equal(KeysOf(slot).Order(StringComparer.Ordinal), rows);
    }

    [Theory]
    [InlineData(1005, "Steel card")]
    [InlineData(1006, "Stone card")]
    public void The_rows_the_joker_tooltips_show_exist(int id, string key)
    {
        Assert.Equal(key, Tables.TbBuff.Get(id).EventString);
    }

    [Fact]
    public void Enhancements_carry_what_their_behaviour_reads()
    {
        var faults = new ShippedContent.Faults();
        foreach (var buff in Buffs)
        {
            var key = buff.EventString;
            switch (key)
            {
                case "Magnification card" or "Reward card" or "Glass sign" or "Steel card" or "Stone card"
                    or "Flash foil Versions" or "laser Versions" or "colorful Versions":
                    faults.Check(buff.Execute.Number > 0 && buff.Execute.Score is ScoreType.Chip or ScoreType.Mult, $"{key}: an effect on chips or mult");
                    break;
                case "Gold card" or "Gold wax seal" or "Blue wax seal" or "Purple wax seal":
                    // A row without a reward fails the pattern before IsGrantable is called.
                    faults.Check(buff.RewardId_Ref is { } reward && ShippedContent.IsGrantable(reward.RewardType), $"{key}: a reward that grants");
                    break;
                case "Lucky card":
                    // Zero is refused here, although the general range check below accepts it,
                    // because this card would then never pay out. The scale is ten-thousandths:
                    // 2500 means 25 percent.
                    faults.Check(buff.RewardProbability is > 0 and <= 10000, $"{key}: a chance");
                    break;
                case "Red wax seal":
                    faults.Check(buff.Layer == LayerOrder.RollBack, $"{key}: retriggers only in RollBack");
                    break;
                case "Negative film Versions":
                    faults.Check(buff.CapacityAdd > 0, $"{key}: adds joker slots");
                    break;
                default:
                    break;
            }

            // These three keys already matched a case above, and a switch runs only one section,
            // so their layer is tested separately.
            if (key is "Flash foil Versions" or "laser Versions" or "colorful Versions")
            {
                // A joker's edition adds its effect only in the Scoring layer.
                faults.Check(buff.Layer == LayerOrder.Scoring, $"{key}: layer Scoring for joker editions");
            }

            // Runs for every row whatever its key; zero is valid for enhancements that have no
            // chance to roll.
            faults.Check(buff.DestroyProbability is >= 0 and <= 10000 && buff.RewardProbability is >= 0 and <= 10000, $"{key}: chances in ten-thousandths");
        }

        faults.AssertNone();
    }

    [Fact]
    public void Enhancements_given_without_turning_cards_are_the_seals_and_the_card_editions()
    {
        // Ids 2001 to 2004 and 3002 to 3004 are applied in place; every other id turns the cards over.
        static bool InPlace(int id) => id is (>= 2001 and <= 2004) or (>= 3002 and <= 3004);
        // Every seal id must fall in the in-place ranges: 2002 passes, while a seal numbered 2005
        // would fail and have its cards turned over.
        Assert.All(Buffs.Where(buff => buff.BuffType == BuffCardType.Waxseal), seal => Assert.True(InPlace(seal.Id), seal.EventString));
        // Other rows are tested from the id side: whatever lies in the ranges without being a seal
        // must be one of the three card editions.
        Assert.All(Buffs.Where(buff => buff.BuffType != BuffCardType.Waxseal && InPlace(buff.Id)),
            buff => Assert.Contains(buff.EventString, new[] { "Flash foil Versions", "laser Versions", "colorful Versions" }));
    }

    [Fact]
    public void Every_boss_is_keyed_by_the_rules_or_acts_through_its_fields()
    {
        var bosses = Tables.TbDeBuff.DataList;
        Assert.True(bosses.Count >= 2, "endless boss rounds draw a boss other than the previous one");
        Assert.All(BehaviourKeys.Bosses, key => Assert.Contains(bosses, boss => boss.EventString == key));
        Assert.All(bosses, boss =>
        {
            // A boss counts as acting when its key is known or at least one field departs from its
            // neutral value. Neutral is null for the two start counts, but for ClearanceScore
            // anything up to 1.
            var acts = BehaviourKeys.Bosses.Contains(boss.EventString) || boss.Suit != suitType.NONE || boss.StartDiscardNum is not null
                || boss.StartPlayNum is not null || boss.HandCardLimit != 0 || boss.ClearingScore != 0 || boss.ClearanceScore > 1
                || boss.OutCardNum > 0 || boss.NotScoreCard != BaseCardType.None || boss.ChipMultReduce > 0;
            // Acting through fields does not excuse a wrong key: a key that is filled in must be
            // one the rules know.
            Assert.True(acts && (boss.EventString.Length == 0 || BehaviourKeys.Bosses.Contains(boss.EventString)), $"boss {boss.Id}");
            // Null passes as a boss that sets no count, whereas a count of 0 would leave no hand
            // to play.
            Assert.True(boss.StartPlayNum is null or >= 1, $"boss {boss.Id}: a level needs a hand");
        });
        // Single also demands that exactly one boss carries this key, as none or two would throw.
        Assert.True(bosses.Single(boss => boss.EventString == "Psychic medium Debuff").OutCardNum > 0);
    }
}
