/*
 * Checks what the reward screen deals for different won levels, reading the result from the
 * window, CardOperationManager and PropManager. These are reached through static accessors, so
 * each test builds its own ContinueFixture before it touches them. Three tests use
 * OpenRewardsOfWonLevel to get to the screen; the last two win the level and show the window by
 * hand, because they also check the state before Settle has run.
 */
using Game.UI;
using WildSigil.Tests.Model;

namespace WildSigil.Tests.Screens.Rewards;

/// <summary>What the screen deals and shows for the kind of pack and the level: the hand, the skip button, the pack opening.</summary>
public sealed class RewardPackKindTests
{
    /// <summary>Level 3001 grants one fixed tarot pack; level 3002 a pack from mixed pools.</summary>
    private const int TarotLevel = 3001;
    private const int EnhancingTarot = 208;

    /// <summary>
    /// Looked up on every read, so it follows the window of the running fixture. The reward screen
    /// must already be open, since a null result is not handled here.
    /// </summary>
    private static Panel_RewardSelect Window => UIManager.Instance.GetWindow<Panel_RewardSelect>(false, false)!;

    [Theory]
    [InlineData(3001, false)]
    [InlineData(3002, true)]
    public void The_skip_button_shows_only_after_level_3001(int levelId, bool skipShown)
    {
        using var game = new ContinueFixture();
        game.OpenRewardsOfWonLevel(levelId);

        Assert.Equal(skipShown, Window.skipBtn.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tarot_pack_deals_the_hand_after_its_cards_and_a_tarot_used_from_it_acts_on_the_hand_cards_tapped()
    {
        using var game = new ContinueFixture();
        game.OpenRewardsOfWonLevel(TarotLevel);
        Assert.Equal(cfg.ItemType.Tarot, PropManager.Instance.currentCardPackInfo!.packType);
        var hand = ContinueFixture.Battle.handCard;
        Assert.Equal(ContinueFixture.Run.GetHandMaxCount(), hand.Count);
        Assert.Equal(hand, Window.HandCards);
        // Adds a tarot of a known id, so the outcome does not depend on what the pack dealt. It
        // lands at the end of RewardCards, which is why it is read back with ^1.
        PropManager.Instance.AddRewardCardByEditor(ExpendManager.GetExpendData(EnhancingTarot));
        Assert.True(game.Session.Settle());
        var tarot = (ExpendItem)CardOperationManager.RewardCards[^1];
        var target = hand[0];

        // The hand card is tapped before the tarot is used, because the use acts on the hand cards
        // already selected.
        target.sectorCard.OnClickSelfEvent!(target, true);
        Window.OnClickRewardCard(tarot, true);
        Assert.True(CardOperationManager.ButtonsOf(tarot)!.Value.HasFlag(CardBtnShowType.Use));
        tarot.baseCardBtns.OnClickTotal!(tarot, CardBtnShowType.Use);
        Assert.True(game.Session.Settle());

        Assert.NotNull(target.cardData.boosterBuff);
        Assert.DoesNotContain(tarot, CardOperationManager.RewardCards);
        Assert.DoesNotContain(tarot, ContinueFixture.Battle.expendItems);
        Assert.Equal(1, Window.currentRewardCardNum);
    }

    [Fact]
    public void A_joker_pack_deals_no_hand()
    {
        using var game = new ContinueFixture();
        game.OpenRewardsOfWonLevel(1003);

        Assert.Equal(cfg.ItemType.Joker, PropManager.Instance.currentCardPackInfo!.packType);
        Assert.Empty(ContinueFixture.Battle.handCard);
        Assert.Empty(Window.HandCards);
    }

    [Fact]
    public void A_level_listed_as_opening_no_pack_deals_its_cards_straight_onto_the_reward_row()
    {
        using var game = new ContinueFixture();
        game.Open(1001);
        game.WinLevel();
        UIManager.Instance.HideWindow<Panel_BattleWinUI>(false);
        UIManager.Instance.ShowWindow<Panel_RewardSelect>();

        // Checked before Settle: the cards must be on the row as soon as the window is shown, with
        // no pack opening first.
        Assert.NotEmpty(CardOperationManager.RewardCards);
        Assert.True(game.Session.Settle());

        Assert.Empty(Window.cardPakageTargetPos._mCardList);
        Assert.All(Window.CardPackages, pack => Assert.False(pack.SceneObject.ActiveSelf));
        Assert.Equal(CardOperationManager.RewardCards.Select(view => view.sectorCard), Window.rewardFloatCardCom._mCardList);
    }

    [Fact]
    public void Every_other_level_deals_its_packs_in_and_opens_the_first_before_its_cards()
    {
        using var game = new ContinueFixture();
        game.Open(1003);
        game.WinLevel();
        UIManager.Instance.HideWindow<Panel_BattleWinUI>(false);
        UIManager.Instance.ShowWindow<Panel_RewardSelect>();

        // Straight after showing there are no cards yet, only packs; RunUntil then waits for the
        // first pack to be opened.
        Assert.Empty(CardOperationManager.RewardCards);
        Assert.True(game.Session.RunUntil(() => CardOperationManager.RewardCards.Count > 0));
        Assert.True(game.Session.Settle());

        // Pack 0 has been opened and is inactive, while pack 1 alone still waits on the row.
        Assert.Equal([Window.CardPackages[1]], Window.cardPakageTargetPos._mCardList);
        Assert.False(Window.CardPackages[0].SceneObject.ActiveSelf);
        Assert.False(Window.OpenCardPanel.SceneObject.ActiveSelf);
    }
}
