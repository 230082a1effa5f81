/*
 * Checks the shipped card table and hand-type table against the shape the rules count on: a full
 * 52-card deck, and for each cardShapeType a level-one row tied to a planet card. Row ids are
 * computed from the enumeration number, so a renumbered member or row breaks the lookups here.
 */
using cfg;

namespace WildSigil.Tests.Config;

public class CardAndHandTypeContentTests
{
    private static Tables Tables => ShippedContent.Tables;

    [Fact]
    public void The_card_table_is_one_standard_deck()
    {
        var cards = Tables.TbCard.DataList;
        Assert.Equal(52, cards.Count);
        // With 52 rows and 4 suits times 13 ranks all required, no pair can occur twice and no
        // other pair can slip in.
        var faces = cards.Select(card => (card.Suit, card.Size)).ToHashSet();
        foreach (var suit in new[] { suitType.SPADES, suitType.HEARTS, suitType.CLUBS, suitType.DIAMONDS })
        {
            for (var rank = 2; rank <= 14; rank++)
            {
                Assert.Contains((suit, rank), faces);
            }
        }

        Assert.All(cards, card => Assert.InRange(card.Chip, 2, 11));
        // Empty paths are dropped before counting, so 52 distinct paths mean that no card lacks a
        // picture or shares one.
        Assert.Equal(52, cards.Select(card => card.SpritePath).Where(path => path.Length > 0).Distinct().Count());
    }

    [Fact]
    public void Every_hand_type_has_its_level_one_row_and_a_planet_that_levels_it()
    {
        var faults = new ShippedContent.Faults();
        var shapes = Tables.TbCardSharpe;
        Assert.Equal(13, shapes.DataList.Count);
        foreach (var type in Enum.GetValues<cardShapeType>())
        {
            // The id is the type's number times 10000 plus the level, so type 3 at level 1 is row
            // 30001.
            var row = shapes.GetOrDefault(((int)type * 10000) + 1);
            faults.Check(row is not null && row.Shape == type, $"no level-1 row for {type}");
            if (row is null)
            {
                continue;
            }

            faults.Check(row.Level == 1 && row.Chip > 0 && row.Mult > 0, $"{type}: level 1 with positive chips and mult");
            faults.Check(row.ChipReward > 0 && row.MultReward > 0, $"{type}: a level-up must add chips and mult");
            var planet = row.PlanetId_Ref;
            // The link must hold both ways: the row names the planet, and that planet names this
            // same row.
            faults.Check(planet is not null && planet.ExpendType == ExpendCardType.Planet && planet.PlanetId_Ref == row,
                $"{type}: planet {row.PlanetId} must be a planet card naming this row");
            faults.Check(row.DemoDataFull.Count == 5 && row.DemoDataFull_Ref.All(card => card is not null),
                $"{type}: five example cards that exist");
            faults.Check(row.ChipRewardNum >= 1 && row.ChipRewardNum <= row.DemoDataFull.Count, $"{type}: scoring example count");
        }

        faults.AssertNone();
    }

    [Fact]
    public void Higher_hand_types_are_worth_more_at_level_one()
    {
        var values = Enum.GetValues<cardShapeType>()
            .Select(type => Tables.TbCardSharpe.Get(((int)type * 10000) + 1))
            .Select(row => row.Chip * row.Mult)
            .ToList();
        // GetValues returns members in ascending numeric order, so chips times mult must never
        // fall from one type to the next; equal neighbours pass.
        Assert.Equal(values.Order(), values);
    }

    [Fact]
    public void The_hand_type_no_selection_reaches_is_the_last_row()
    {
        // The all-hand-types upgrade skips the table's last row; keeping the undetectable type there wastes nothing.
        Assert.Equal(cardShapeType.RoyalFlush, Tables.TbCardSharpe.DataList[^1].Shape);
    }
}
