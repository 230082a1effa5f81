/*
 * Opened seeds the random stream and opens the rewards of a won level, after which
 * RewardScreenDriver.Offered lists the items still on offer. Keep and Use on game.Rewards act on
 * one of them and return whether it went through. The tests then read the outcome from the shared
 * managers, the current run and the save, so counts needed for comparison are taken before acting.
 */
using Engine;
using RunSimulator;
using WildSigil.Tests.Model;

namespace WildSigil.Tests.Battle;

/// <summary>
/// Taking from a reward pack the way the reward screen does: a card joins the owned deck, a joker or consumable its
/// row, a used consumable does its effect; a full slot refuses and the offered card stays. The random stream is
/// set so that the first pack is of the kind each test needs.
/// </summary>
public sealed class RewardTakeTests
{
    private static BattleManager Battle => BattleManager.Instance;

    [Fact]
    public void A_kept_card_joins_the_owned_deck_and_with_it_the_next_levels_draw_pile()
    {
        using var game = Opened(seed: 0, level: 1004);
        var offered = (CardItem)RewardScreenDriver.Offered[0];
        // Both counts are taken before Keep, because keeping this card finishes the rewards and
        // moves the run on to level 1005.
        var deck = CardManager.Instance.cardDatas.Count;
        var pile = CardManager.Instance.queueCardDatas.Count;

        Assert.True(game.Rewards.Keep(offered));

        Assert.Equal(deck + 1, CardManager.Instance.cardDatas.Count);
        // The deck must hold the very object that was offered, not an equal copy.
        Assert.Contains(CardManager.Instance.cardDatas, card => ReferenceEquals(card, offered.cardData));
        Assert.Equal(1005, ContinueFixture.Run.GetCurLevelId);
        // The next level has already dealt its hand, so its cards are split between the queue and
        // the hand and have to be added up.
        Assert.Equal(pile + 1, CardManager.Instance.queueCardDatas.Count + Battle.handCard.Count);
    }

    [Fact]
    public void A_kept_joker_joins_the_joker_row_with_its_effects_and_a_full_row_refuses_the_next_one()
    {
        using var game = Opened(seed: 2, level: 1003);
        var first = (JokerItem)RewardScreenDriver.Offered[0];
        // SetJokerMaxCount adds a change to the limit, so 1 minus the current limit brings it to
        // exactly 1: from 5 the change would be -4.
        ContinueFixture.Run.SetJokerMaxCount(1 - ContinueFixture.Run.GetJokerMaxCount(), false);

        Assert.True(game.Rewards.Keep(first));
        var second = (JokerItem)RewardScreenDriver.Offered[0];
        var offered = RewardScreenDriver.Offered.Count;
        var refused = !game.Rewards.Keep(second);

        Assert.True(refused);
        Assert.Equal(CardBtnShowType.SaveDisable, CardOperationManager.ButtonsOf(second));
        Assert.Equal(offered, RewardScreenDriver.Offered.Count);
        Assert.Same(first, Assert.Single(Battle.handJoker));
        Assert.True(first.IsUseInternalClick);
        // The pack stays open with one item taken, so the refused joker did not use up a choice.
        Assert.Equal((0, 1), (game.Rewards.PackIndex, game.Rewards.Taken));
        Assert.Equal(1, ContinueFixture.Saved()!.rewardPack!.TakenCount());
    }

    [Fact]
    public void An_offered_planet_used_at_once_levels_its_hand_type_without_taking_a_slot()
    {
        using var game = Opened(seed: 1, level: 1004);
        var planet = (ExpendItem)RewardScreenDriver.Offered[0];
        var type = planet.mexpendData.expendCard.PlanetId_Ref!.Shape;

        Assert.True(game.Rewards.Use(planet));

        Assert.Equal(2, ContinueFixture.Run.GetShapeLevel((int)type));
        Assert.Empty(Battle.expendItems);
        Assert.Same(planet.mexpendData, BattleManager.RecentUseExpendData);
        Assert.Equal(1, ContinueFixture.Run.GetOutExpendNums(cfg.ExpendCardType.Planet));
    }

    [Fact]
    public void An_offered_consumable_with_every_slot_full_can_only_be_used()
    {
        using var game = Opened(seed: 0, level: BattleFixture.ConsumableRowLevel);
        // This setter also takes a change, so the negated current count leaves zero slots.
        ContinueFixture.Run.SetHandExpendCount(-ContinueFixture.Run.GetHandExpendCount(), false);
        var planet = (ExpendItem)RewardScreenDriver.Offered[0];

        Assert.False(game.Rewards.Keep(planet));
        // Saving is shown as disabled while Use stays available, since using needs no slot.
        Assert.Equal(CardBtnShowType.Use | CardBtnShowType.SaveDisable, CardOperationManager.ButtonsOf(planet));
        Assert.Contains(planet, RewardScreenDriver.Offered);
        Assert.Equal(LocalizationMgr.GetString(Panel_RewardSelect.ConsumableLimitKey), BattleFixture.LastNotice());
    }

    /// <summary>
    /// The seed is set after the fixture is made and before the rewards open, because the pack is
    /// drawn from the global stream. A test's level and seed belong together: changing either may
    /// offer another kind of item and break the casts. The caller disposes the fixture.
    /// </summary>
    private static ContinueFixture Opened(int seed, int level)
    {
        var game = new ContinueFixture();
        GameRandom.InitState(seed);
        game.OpenRewardsOfWonLevel(level);
        return game;
    }
}
