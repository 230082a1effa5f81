/*
 * Checks consumables that grant other consumables or jokers, or that change the jokers already
 * held. Each test opens a level, puts items in place with Hold and HoldConsumable, and calls Use,
 * which runs frames until the effect is over. What was granted is read from ExpendManager and
 * JokerManager, which keep the data, and from the battle lists, which keep the views; several
 * tests require the two to agree. Where the effect picks by chance, the checks accept every
 * allowed result.
 */
namespace WildSigil.Tests.Battle;

/// <summary>The consumables that grant items or change the held jokers, used from the consumable row of a level that shows it.</summary>
public sealed class ConsumableGrantTests
{
    private const int Planet = 101;
    private const int Fool = 201;
    private const int Priestess = 205;
    private const int King = 206;
    private const int Trial = 207;
    private const int Soul = 302;
    private const int Spirituality = 303;
    private const int Witchcraft = 304;
    private const int CrossOfLife = 305;
    private const int Blackhole = 301;
    private const int PlainJoker = 1001;
    /// <summary>
    /// Holding this joker raises the number of discards by one, which shows whether a joker's
    /// effect leaves together with it.
    /// </summary>
    private const int ExtraDiscardJoker = 1021;

    [Theory]
    [InlineData(Priestess, 1001)]
    [InlineData(King, 1002)]
    public void A_reward_row_consumable_fills_the_free_slots_from_its_reward_row(int consumableId, int rewardRow)
    {
        using var game = new BattleFixture();
        game.Open(BattleFixture.ConsumableRowLevel);

        game.Use(game.HoldConsumable(consumableId));

        var granted = ExpendManager.Instance.expendDatas;
        // The consumable that was used has left the row, so both entries are grants.
        Assert.Equal(2, granted.Count);
        Assert.All(granted, consumable => Assert.Contains(consumable.GetId(), RewardManager.GetRewardConfig(rewardRow).Rewards));
    }

    [Fact]
    public void A_reward_consumable_used_with_every_slot_full_puts_one_grant_into_its_own_slot_and_drops_the_second()
    {
        using var game = new BattleFixture();
        game.Open(BattleFixture.ConsumableRowLevel);
        var slots = BattleFixture.Run.GetHandExpendCount();
        // ToList makes the holds happen here, once. Left lazy, the query would place the planets
        // after the priestess and add more whenever it was read.
        var held = Enumerable.Range(1, slots - 1).Select(_ => game.HoldConsumable(Planet).mexpendData).ToList();
        var priestess = game.HoldConsumable(Priestess);

        game.Use(priestess);

        // Two grants are made but just one slot opens, the one the priestess left, so the count
        // stays at slots and the planets before it are untouched.
        Assert.Equal(slots, ExpendManager.Instance.expendDatas.Count);
        Assert.Equal(held, ExpendManager.Instance.expendDatas.Take(slots - 1));
        Assert.Equal(slots, BattleFixture.Battle.expendItems.Count);
    }

    [Theory]
    [InlineData(Trial, 1005)]
    [InlineData(317, 1011)]
    [InlineData(Soul, 1003)]
    public void A_joker_granting_consumable_deals_one_joker_of_its_reward_row(int consumableId, int rewardRow)
    {
        using var game = new BattleFixture();
        game.Open(BattleFixture.ConsumableRowLevel);

        game.Use(game.HoldConsumable(consumableId));

        var joker = Assert.Single(BattleFixture.Battle.handJoker).mjokerData;
        Assert.Contains(joker.GetId(), RewardManager.GetRewardConfig(rewardRow).Rewards);
        // The view on the table and the manager's list must refer to the same joker data, not to
        // two equal copies.
        Assert.Same(joker, Assert.Single(JokerManager.Instance.jokerDatas));
    }

    [Fact]
    public void The_fool_copies_the_last_planet_or_tarot_and_two_fools_copy_the_same_one()
    {
        using var game = new BattleFixture();
        game.Open(BattleFixture.ConsumableRowLevel);
        game.Use(game.HoldConsumable(Planet));
        // Used after the planet so that it is the latest consumable, yet it must not replace the
        // planet as the one the fool copies.
        game.Use(game.HoldConsumable(Blackhole));

        game.Use(game.HoldConsumable(Fool));
        var first = ExpendManager.Instance.expendDatas.Single();
        // The first fool's copy is still held. Getting a second planet shows that using a fool
        // does not make the fool the item to copy.
        game.Use(game.HoldConsumable(Fool));

        Assert.Equal([Planet, Planet], ExpendManager.Instance.expendDatas.Select(consumable => consumable.GetId()));
        // The copy is an object of its own, separate from the remembered consumable.
        Assert.NotSame(BattleManager.RecentUseExpendData, first);
        Assert.Null(first.VersionsBuff);
    }

    [Fact]
    public void The_fool_has_nothing_to_copy_after_only_phantoms_and_fools()
    {
        using var game = new BattleFixture();
        game.Open(BattleFixture.ConsumableRowLevel);
        game.Use(game.HoldConsumable(Blackhole));

        Assert.False(game.HoldConsumable(Fool).mexpendData.IsUse());
        Assert.Null(BattleManager.RecentUseExpendData);
    }

    [Fact]
    public void A_held_fool_with_every_slot_full_gives_its_copy_into_the_slot_it_left()
    {
        using var game = new BattleFixture();
        game.Open(BattleFixture.ConsumableRowLevel);
        // Set directly instead of using a planet, so the fool has something to copy before the row
        // is filled.
        BattleManager.RecentUseExpendData = ExpendManager.GetExpendData(Planet);
        var kings = Enumerable.Repeat(King, BattleFixture.Run.GetHandExpendCount() - 1).ToList();
        kings.ForEach(king => game.HoldConsumable(king));
        var fool = game.HoldConsumable(Fool);

        game.Use(fool);

        // The copy stands last, in the place the fool had, and the kings keep their order.
        Assert.Equal([.. kings, Planet], ExpendManager.Instance.expendDatas.Select(consumable => consumable.GetId()));
    }

    [Theory]
    [InlineData(Spirituality, 3001)]
    [InlineData(Witchcraft, 3004)]
    public void An_edition_consumable_replaces_the_edition_of_a_held_joker(int consumableId, int edition)
    {
        using var game = new BattleFixture();
        game.Open(BattleFixture.ConsumableRowLevel);
        // The joker starts with edition 3002, so the test covers replacing an edition and not just
        // adding one.
        var joker = game.Hold(new JokerData(ConfigController.Instance.GetWildsigilId(PlainJoker), BuffManager.GetBuffData(3002)));

        game.Use(game.HoldConsumable(consumableId));

        Assert.Equal(edition, joker.mjokerData.VersionsBuff?.buff?.Id);
    }

    [Fact]
    public void Spirituality_lowers_the_hand_size_for_the_rest_of_the_run()
    {
        using var game = new BattleFixture();
        // Starts one level earlier so that the run can move on with LevelOpenType.Next; the
        // lowered hand size has to survive that change and shorten the new deal from 8 to 7.
        game.Open(BattleFixture.ConsumableRowLevel - 1);
        game.Hold(PlainJoker);

        game.Use(game.HoldConsumable(Spirituality));
        game.Open(BattleFixture.ConsumableRowLevel, LevelOpenType.Next);

        Assert.Equal(7, BattleFixture.Run.GetHandMaxCount());
        Assert.Equal(7, BattleFixture.Battle.handCard.Count);
    }

    [Fact]
    public void Witchcraft_keeps_one_joker_with_its_edition_and_lets_the_others_go_with_their_effects()
    {
        using var game = new BattleFixture();
        game.Open(BattleFixture.ConsumableRowLevel);
        // Read before any joker is held, since the extra discard joker changes this number on
        // arrival.
        var discards = BattleFixture.Run.GetDiscardHandNum();
        var jokers = new[] { game.Hold(PlainJoker), game.Hold(ExtraDiscardJoker), game.Hold(1002) };

        game.Use(game.HoldConsumable(Witchcraft));

        var kept = Assert.Single(BattleFixture.Battle.handJoker);
        Assert.Contains(kept, jokers);
        Assert.Equal(3004, kept.mjokerData.VersionsBuff?.buff?.Id);
        Assert.Same(kept.mjokerData, Assert.Single(JokerManager.Instance.jokerDatas));
        // The number depends on who stays: one above the start if the extra discard joker was
        // kept, otherwise back to the start.
        Assert.Equal(discards + (kept.mjokerData.GetId() == ExtraDiscardJoker ? 1 : 0), BattleFixture.Run.GetDiscardHandNum());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Cross_of_life_keeps_one_joker_and_deals_a_fresh_copy_of_it(int held)
    {
        using var game = new BattleFixture();
        game.Open(BattleFixture.ConsumableRowLevel);
        var jokers = new[] { PlainJoker, 1002, 1003 }.Take(held).Select(id => game.Hold(id)).ToList();
        // A counter other than zero on the first joker. With one joker held it is certainly the
        // one copied, so the zero expected below shows that the copy does not inherit progress.
        jokers[0].mjokerData.j_every_nthData = 4;

        game.Use(game.HoldConsumable(CrossOfLife));

        var now = BattleFixture.Battle.handJoker;
        Assert.Equal(2, now.Count);
        Assert.Contains(now[0], jokers);
        Assert.Equal(now[0].mjokerData.GetId(), now[1].mjokerData.GetId());
        // The edition is shared as the same object, or null on both, while the counter belongs to
        // each joker.
        Assert.Same(now[0].mjokerData.VersionsBuff, now[1].mjokerData.VersionsBuff);
        Assert.Equal(0, now[1].mjokerData.j_every_nthData);
        Assert.Equal(2, JokerManager.Instance.jokerDatas.Count);
    }
}
