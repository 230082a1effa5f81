/*
 * Checks the shipped levels, reward pools and reward rows, both against each other and against ids
 * and numbers that are fixed here. Levels are numbered as section times 1000 plus round, and
 * several tests take the round or the section back out of the id, so the test that proves this
 * numbering supports the others. A level points to pools, and a pool or reward row points to
 * entries of its kind; the tests follow these links and also work backwards, to show that jokers
 * and consumables are on offer somewhere.
 */
using cfg;

namespace WildSigil.Tests.Config;

public class LevelAndRewardContentTests
{
    /// <summary>
    /// The last authored target must stay at or below this number, so that the endless targets do
    /// not begin with a drop.
    /// </summary>
    private const int FirstEndlessTarget = 34000;

    /// <summary>
    /// Keys are level ids, so 2005 is round 5 of section 2. The value is the kind that every pool
    /// of that level must hold.
    /// </summary>
    private static readonly Dictionary<int, ItemType> FixedPackLevels = new()
    {
        [2001] = ItemType.Joker, [2002] = ItemType.Joker, [2005] = ItemType.Joker, [2008] = ItemType.Joker,
        [2011] = ItemType.Joker, [2012] = ItemType.Joker, [3001] = ItemType.Tarot,
    };

    private static Tables Tables => ShippedContent.Tables;

    private static IReadOnlyList<LevelConfig> Levels => Tables.TbLevelConfig.DataList;

    /// <summary>
    /// GroupBy keeps the order in which sections first appear and gathers scattered rows, so the
    /// listing order needs its own check.
    /// </summary>
    private static IEnumerable<IGrouping<int, LevelConfig>> Sections => Levels.GroupBy(level => level.Section);

    [Fact]
    public void Levels_form_at_least_three_sections_listed_in_order()
    {
        var sections = Sections.Select(section => section.Key).ToList();
        Assert.True(sections.Count >= 3);
        // Section numbers must run 1, 2, 3 without a gap, in the order of the table.
        Assert.Equal(Enumerable.Range(1, sections.Count), sections);
        Assert.Equal(sections.Count, Levels[^1].Section);
    }

    [Fact]
    public void Each_section_runs_from_its_first_round_to_one_last_level()
    {
        foreach (var section in Sections)
        {
            var rounds = section.ToList();
            // Ids must match in table order: section 2 reads 2001, 2002 and so on. A gap, a repeat
            // or a swapped pair fails.
            Assert.Equal(Enumerable.Range(1, rounds.Count).Select(round => (section.Key * 1000) + round), rounds.Select(level => level.Id));
            // Comparing whole lists demands that the last round is marked EndLv and that no other
            // round is.
            Assert.Equal([rounds[^1]], rounds.Where(level => level.EndLv));
            Assert.True(rounds.Count >= 17, "endless targets take over from round 18 on");
        }
    }

    [Fact]
    public void Every_third_round_is_a_boss_level()
    {
        Assert.All(Levels, level =>
        {
            // Level 2006 gives 2006 % 1000 = 6 and 6 % 3 = 0, so it is a boss; 2007 gives 1 and is
            // not.
            var boss = level.Id % 1000 % 3 == 0;
            // Tested in both directions: a boss round needs a debuff, and any other round must
            // have 0.
            Assert.True(boss == (level.Debuff != 0), $"level {level.Id}");
            Assert.True(level.Debuff == 0 || Tables.TbDeBuff.GetOrDefault(level.Debuff) is not null, $"level {level.Id}: boss {level.Debuff}");
        });
    }

    [Fact]
    public void Targets_rise_smoothly_up_to_the_endless_levels()
    {
        foreach (var section in Sections)
        {
            var targets = section.Select(level => level.Score).ToList();
            // A positive first target keeps the first division below from having a zero divisor;
            // the growth rule then keeps later ones positive.
            Assert.True(targets[0] > 0);
            for (var i = 1; i < targets.Count; i++)
            {
                // The cast avoids integer division, which would turn 120 / 100 into 1. The ratio
                // of 1.2 lies within the limits, while equal or falling targets fail.
                var step = (double)targets[i] / targets[i - 1];
                Assert.True(step is > 1.05 and < 1.5, $"section {section.Key} round {i + 1}: {targets[i - 1]} -> {targets[i]}");
            }

            // The bounds are inclusive, so the last target must lie from about 23800 to 34000.
            Assert.InRange(targets[^1], FirstEndlessTarget * 0.7, FirstEndlessTarget);
        }
    }

    [Fact]
    public void Every_level_names_its_section_and_pools_that_fill_its_packs()
    {
        var faults = new ShippedContent.Faults();
        foreach (var level in Levels)
        {
            faults.Check(level.SectionConfig_Ref is not null, $"level {level.Id}: section row {level.SectionConfig}");
            faults.Check(level.DefaultCard.All(id => Tables.TbCard.GetOrDefault(id) is not null), $"level {level.Id}: opening cards");
            faults.Check(level.RewardPool.All(id => Tables.TbRewardPoolConfig.GetOrDefault(id) is not null), $"level {level.Id}: pools");
            // The last level of a section leads nowhere and must offer no packs. Every other level
            // needs at least one pack and one pool to fill it.
            faults.Check(level.EndLv ? level.CardNum == 0 : level.CardNum >= 1 && level.RewardPool.Count >= 1,
                $"level {level.Id}: packs after a win that leads on");
            // Integer division drops the round, so 3001 / 1000 gives 3.
            faults.Check(level.Section == level.Id / 1000, $"level {level.Id}: section {level.Section}");
        }

        Assert.Contains(Levels, level => level.SectionConfig == 11);
        faults.AssertNone();
    }

    [Fact]
    public void Fixed_pack_levels_draw_from_pools_of_their_pack_kind()
    {
        foreach (var (id, kind) in FixedPackLevels)
        {
            var level = Tables.TbLevelConfig.Get(id);
            Assert.Equal(1, level.CardNum);
            Assert.All(level.RewardPool, pool => Assert.Equal(kind, Tables.TbRewardPoolConfig.Get(pool).RewardType));
            // Adds up the entries of all the level's pools. The total must be exactly 1 for levels
            // 2001 and 3001 and 3 for the rest, which leaves the offer no room to vary.
            var offered = level.RewardPool.Sum(pool => Tables.TbRewardPoolConfig.Get(pool).Rewards.Count);
            Assert.Equal(id is 2001 or 3001 ? 1 : 3, offered);
        }
    }

    [Fact]
    public void Every_pool_and_reward_holds_existing_entries_of_its_kind()
    {
        var faults = new ShippedContent.Faults();
        foreach (var pool in Tables.TbRewardPoolConfig.DataList)
        {
            faults.Check(pool.RewardType is ItemType.Card or ItemType.Joker or ItemType.Planet or ItemType.Tarot or ItemType.Phantom,
                $"pool {pool.Id}: packs build cards, jokers, planets, tarots or phantoms");
            // The count is tested first because All is true for an empty list, so an empty pool
            // would otherwise pass.
            faults.Check(pool.Rewards.Count > 0 && pool.Rewards.All(id => ShippedContent.Exists(pool.RewardType, id)), $"pool {pool.Id}: entries");
        }

        // Reward rows may hold more kinds than pools, such as buffs, so only their entries are
        // checked and not their type.
        foreach (var reward in Tables.TbRewardConfig.DataList)
        {
            faults.Check(reward.Rewards.Count > 0 && reward.Rewards.All(id => ShippedContent.Exists(reward.RewardType, id)), $"reward {reward.Id}: entries");
        }

        faults.AssertNone();
    }

    [Fact]
    public void Every_joker_and_consumable_can_be_won()
    {
        // Pools and reward rows are merged into one set of kind and id, so being listed in either
        // is enough. The kind has to be part of the pair because a joker and a card may share an
        // id.
        var offered = Tables.TbRewardPoolConfig.DataList.Select(pool => (pool.RewardType, pool.Rewards))
            .Concat(Tables.TbRewardConfig.DataList.Select(reward => (reward.RewardType, reward.Rewards)))
            .SelectMany(row => row.Rewards.Select(id => (Kind: Kind(row.RewardType), id)))
            .ToHashSet();
        Assert.All(Tables.TbWildsigil.DataList, joker => Assert.Contains((ItemType.Joker, joker.Id), offered));

        // The shipped pools offer no Royal Flush planet.
        var consumables = Tables.TbExpendCard.DataList.Where(card => card.PlanetId_Ref?.Shape != cardShapeType.RoyalFlush);
        // A consumable without a planet stays in the check, because its missing shape also differs
        // from RoyalFlush.
        Assert.All(consumables, card => Assert.Contains((ItemType.ExpendCard, card.Id), offered));

        // Planets, tarots and phantoms share one table of consumables, so they are folded into a
        // single kind before the lookup.
        static ItemType Kind(ItemType kind) => kind is ItemType.Planet or ItemType.Tarot or ItemType.Phantom ? ItemType.ExpendCard : kind;
    }

    [Theory]
    [InlineData(1003, ItemType.Joker)]
    [InlineData(1006, ItemType.Buff)]
    [InlineData(1007, ItemType.Card)]
    [InlineData(1008, ItemType.Card)]
    [InlineData(1009, ItemType.Card)]
    public void The_fixed_reward_rows_exist(int id, ItemType kind)
    {
        var reward = Tables.TbRewardConfig.Get(id);
        Assert.Equal(kind, reward.RewardType);
        // The three card rules split the sizes into 10 and below, 11 to 13, and 14. The last arm
        // only fills the switch for other kinds, which do not use the rule.
        Func<Card, bool> belongs = id switch
        {
            1007 => card => card.Size is >= 11 and <= 13,
            1008 => card => card.Size == 14,
            1009 => card => card.Size <= 10,
            _ => _ => true,
        };
        if (kind == ItemType.Card)
        {
            // Both id lists are sorted and compared in full, so the row must hold every matching
            // card and nothing else. A card added to the table must be added to its reward row
            // too.
            Assert.Equal(Tables.TbCard.DataList.Where(belongs).Select(card => card.Id).Order(), reward.Rewards.Order());
        }

        if (kind == ItemType.Buff)
        {
            // Only the type of the listed buffs is checked; a Booster missing from the row is not
            // reported.
            Assert.All(reward.Rewards, buff => Assert.Equal(BuffCardType.Booster, Tables.TbBuff.Get(buff).BuffType));
        }
    }

    /// <summary>
    /// These rows are needed by id, and only their presence is checked, not their contents. Row 11
    /// of the sections is also the one that at least one level must refer to.
    /// </summary>
    [Fact]
    public void The_other_fixed_rows_exist()
    {
        Assert.NotNull(Tables.TbLevelRewardRange.Get(1));
        Assert.NotNull(Tables.TbLevelRewardRange.Get(2));
        Assert.NotNull(Tables.TbTokenConfig.Get(102));
        Assert.NotNull(Tables.TbSectionConfig.Get(11));
        Assert.NotEmpty(Tables.TbItemConfig.DataList);
    }
}
