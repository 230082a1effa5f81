/*
 * Holds the shipped consumable table against the rules that act on it. Coverage runs in both
 * directions: the use types, kinds and keys known to BehaviourKeys need a card, and a card's key
 * must be one that BehaviourKeys lists. Further tests check that the fields an action reads are
 * filled in, that planets match hand types one to one, and that each kind has a reward pool to
 * come from. Row-by-row checks collect their faults and fail once at the end, so one run shows
 * them all.
 */
using cfg;

namespace WildSigil.Tests.Config;

public class ConsumableContentTests
{
    private static Tables Tables => ShippedContent.Tables;

    private static IReadOnlyList<ExpendCard> Consumables => Tables.TbExpendCard.DataList;

    [Fact]
    public void Every_use_type_and_every_key_the_rules_know_has_a_consumable()
    {
        // GetValues sorts by number, so Skip(1) leaves out the lowest member, and no card has to
        // use it.
        Assert.All(Enum.GetValues<ExpendUseType>().Skip(1), use => Assert.Contains(Consumables, card => card.ExpendUseType == use));
        Assert.All(BehaviourKeys.SpecialConsumables, key =>
            Assert.Contains(Consumables, card => card.ExpendUseType == ExpendUseType.Special && card.EventString == key));
        Assert.All(BehaviourKeys.ConsumableUseTests, key => Assert.Contains(Consumables, card => card.EventString == key));
        Assert.All(Enum.GetValues<ExpendCardType>().Skip(1), kind => Assert.Contains(Consumables, card => card.ExpendType == kind));
    }

    [Fact]
    public void Every_consumable_key_is_one_the_rules_know()
    {
        var faults = new ShippedContent.Faults();
        foreach (var card in Consumables)
        {
            // A Special card must carry a key from the special list, and an empty key fails unless
            // listed there. Other cards may leave the key empty or name a use test.
            var known = card.ExpendUseType == ExpendUseType.Special
                ? BehaviourKeys.SpecialConsumables.Contains(card.EventString)
                : card.EventString.Length == 0 || BehaviourKeys.ConsumableUseTests.Contains(card.EventString);
            faults.Check(known, $"consumable {card.Id}: key \"{card.EventString}\" with use type {card.ExpendUseType}");
        }

        faults.AssertNone();
    }

    [Fact]
    public void There_is_a_planet_for_every_hand_type()
    {
        var planets = Consumables.Where(card => card.ExpendType == ExpendCardType.Planet).ToList();
        Assert.All(planets, planet =>
        {
            Assert.Equal(ExpendUseType.UpCardShape, planet.ExpendUseType);
            Assert.NotNull(planet.PlanetId_Ref);
            Assert.True(planet.IsUse && planet.UpLevel >= 1, $"planet {planet.Id}");
        });
        // Sorting the planets' hand types and comparing them with the full enumeration demands
        // exactly one planet per type: a missing type and a second planet for the same type both
        // fail.
        Assert.Equal(Enum.GetValues<cardShapeType>(), planets.Select(planet => planet.PlanetId_Ref!.Shape).Order());
    }

    [Fact]
    public void Every_consumable_has_the_operands_its_action_reads()
    {
        var faults = new ShippedContent.Faults();
        foreach (var card in Consumables)
        {
            var name = $"consumable {card.Id} ({card.EventString}, {card.ExpendUseType})";
            faults.Check(card.BuffId_Ref.All(buff => buff is not null), $"{name}: every enhancement exists");
            // A card needs one way to be played: usable at any time, by selecting at least one
            // card, or through a use test tied to its key.
            faults.Check(card.IsUse || card.ChooseNum >= 1 || BehaviourKeys.ConsumableUseTests.Contains(card.EventString),
                $"{name}: can never be used");
            switch (card.ExpendUseType)
            {
                case ExpendUseType.ChooseBuff or ExpendUseType.ChooseRangeBuff:
                    faults.Check(card.ChooseNum >= 1 && card.BuffId.Count >= 1
                        && card.BuffId_Ref.All(buff => buff!.BuffType is BuffCardType.Booster or BuffCardType.Waxseal or BuffCardType.Versions),
                        $"{name}: selected cards and card enhancements");
                    break;
                case ExpendUseType.ChooseSuit:
                    // The range pattern rests on the numeric order of suitType, with the four
                    // suits lying between SPADES and DIAMONDS; a suit outside it, such as NONE,
                    // has to fail.
                    faults.Check(card.ChooseNum >= 1 && card.Suit is >= suitType.SPADES and <= suitType.DIAMONDS, $"{name}: a suit");
                    break;
                case ExpendUseType.RangeReward:
                    // The property pattern also rejects a missing reward row, so IsGrantable is
                    // only asked about a reward that exists.
                    faults.Check(card.RewardNum >= 1 && card.RewardId_Ref is { } reward && ShippedContent.IsGrantable(reward.RewardType),
                        $"{name}: a reward that grants");
                    break;
                case ExpendUseType.DestroyAddHeightenCard:
                    faults.Check(card.DestoryNum >= 1 && card.RewardNum >= 1
                        && card.BaseCardType is >= BaseCardType.Head and <= BaseCardType.A, $"{name}: cards to destroy and a class to create");
                    break;
                default:
                    break;
            }

            // This second switch looks at the key and runs besides the first, so a card can have
            // to satisfy both its use type and its key.
            switch (card.EventString)
            {
                case "Spirituality" or "Witchcraft":
                    // Only the first enhancement counts here. With an empty list FirstOrDefault
                    // gives null, the comparison is false and the card is reported.
                    faults.Check(card.BuffId_Ref.FirstOrDefault()?.BuffType == BuffCardType.Versions, $"{name}: a joker edition first");
                    break;
                case "Grim Reaper":
                    faults.Check(card.ChooseNum == 2, $"{name}: copies between exactly two cards");
                    break;
                case "Mysterious creature":
                    faults.Check(card.ChooseNum >= 1 && card.RewardNum >= 1, $"{name}: a card and a number of copies");
                    break;
                case "Black hole":
                    faults.Check(card.IsUse, $"{name}: usable at any time");
                    break;
                default:
                    break;
            }
        }

        faults.AssertNone();
    }

    [Theory]
    [InlineData(ItemType.Planet, ExpendCardType.Planet)]
    [InlineData(ItemType.Tarot, ExpendCardType.Tarot)]
    [InlineData(ItemType.Phantom, ExpendCardType.Phantom)]
    public void Every_consumable_kind_has_a_pack_pool(ItemType pool, ExpendCardType kind)
    {
        // The minimum of five rewards also keeps an empty pool from passing, since All is true for
        // an empty list.
        Assert.Contains(Tables.TbRewardPoolConfig.DataList, row => row.RewardType == pool && row.Rewards.Count >= 5
            && row.Rewards.All(id => Tables.TbExpendCard.Get(id).ExpendType == kind));
    }
}
