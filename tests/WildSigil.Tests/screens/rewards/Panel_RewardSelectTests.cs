/*
 * Plays the reward screen from a won level to the next one and checks the offered cards, the
 * layout row, the saved state and the click blocking against each other. Each test builds its own
 * ContinueFixture, wins a level, opens the screen and then acts through the same handlers as taps
 * and buttons. Opening, dealing and taking cards run over many frames, so Settle has to report
 * success before results are read. The managers are static and their lists are live, so values
 * needed for a later comparison are copied first.
 */
using Engine;
using Game.UI;
using RunSimulator;
using WildSigil.Tests.Model;

namespace WildSigil.Tests.Screens.Rewards;

/// <summary>
/// The reward screen headless on the shipped content, opened after a won level of a real run (level 1003 grants two
/// packs) and played through the handlers its taps and buttons reach.
/// </summary>
public sealed class Panel_RewardSelectTests
{
    private const int TwoPackLevel = 1003;
    /// <summary>
    /// A consumable whose use raises one hand type by one level, which PlanetLevel makes visible.
    /// </summary>
    private const int Planet = 101;

    private static Panel_RewardSelect Window => UIManager.Instance.GetWindow<Panel_RewardSelect>(false, false)!;

    /// <summary>
    /// The manager's live list in offer order; it shrinks as cards are taken and is empty once the
    /// screen has closed.
    /// </summary>
    private static List<BaseCardItem> Offered => CardOperationManager.RewardCards;

    [Fact]
    public void The_facade_opens_the_template_with_its_named_parts_and_the_first_pack_dealt_onto_the_reward_row()
    {
        using var game = new ContinueFixture();
        game.Open(TwoPackLevel);
        game.WinLevel();
        // The win window is hidden directly, without its close button, so the helper below is what
        // opens the reward screen.
        UIManager.Instance.HideWindow<Panel_BattleWinUI>(false);

        var window = RewardSelectHelper.GetWindow()!;
        Assert.True(game.Session.Settle());

        Assert.Same(window, Window);
        Assert.Equal(
            ["Reward_idleParent", "Hands_idleParent", "SkipBtn", "TextChoose", "OpenCardPanel", "RewardPanel", "RewardBG", "ParticalReady", "ParticalRelease"],
            [window.rewardCardsParent.SceneObject.Name, window.handsCardParent.SceneObject.Name, window.skipBtn.SceneObject.Name, window.textChoose.SceneObject.Name,
                window.OpenCardPanel.SceneObject.Name, window.RewardPanel.SceneObject.Name, window.RewardBG.SceneObject.Name, window.ParticalReady.SceneObject.Name, window.ParticalRelease.SceneObject.Name]);
        Assert.Equal(["CardPackage1", "CardPackage2", "CardPackage3"], window.CardPackages.Select(pack => pack.SceneObject.Name));
        var pack = PropManager.Instance.currentCardPackInfo!;
        Assert.Equal(pack.maxCount, Offered.Count);
        // Compares order as well as content: the layout row must hold the cards in the order in
        // which they are offered.
        Assert.Equal(Offered.Select(view => view.sectorCard), window.rewardFloatCardCom._mCardList);
        Assert.All(Offered, view => Assert.True(view.sectorCard.DisableDrag));
        Assert.True(PropManager.Instance.IsOpenRewardWindow);
        // The stored run must already say that it stands at its reward, so that a quit from here
        // continues on this screen.
        Assert.True(ContinueFixture.Saved()!.isLevelReward);
        // Only the number of cards to take is coloured, so it sits between the colour tags.
        Assert.Contains("<color=#FFD429>" + pack.getCount + "</color>", window.textChoose.Text, StringComparison.Ordinal);
        Assert.Equal(pack.maxCount > 1, window.textChoose.SceneObject.ActiveSelf);
        Assert.False(window.skipBtn.SceneObject.ActiveSelf);
        Assert.False(window.OpenCardPanel.SceneObject.ActiveSelf);
        // Each block on clicks made during the opening has to be released by now; a count left
        // above zero would keep the battle from taking input.
        Assert.Equal(0, ContinueFixture.Battle.DisableClickCount);
    }

    [Theory]
    [InlineData(1001, 1, "Choose 1 card from the pack as your reward")]
    [InlineData(TwoPackLevel, 2, "Choose 2 cards from the pack as your reward")]
    public void The_pick_count_tip_says_card_for_one_and_cards_for_more(int levelId, int take, string tip)
    {
        using var game = new ContinueFixture();
        game.OpenRewardsOfWonLevel(levelId);

        Assert.Equal(take, PropManager.Instance.currentCardPackInfo!.getCount);
        // Strips the rich text tags, so that the sentence can be compared without the colour
        // around its number.
        Assert.Equal(tip, System.Text.RegularExpressions.Regex.Replace(Window.textChoose.Text, "<[^>]+>", string.Empty));
    }

    [Fact]
    public void A_won_level_is_played_through_its_reward_screen_keeping_one_card_using_one_and_skipping_a_pack_into_the_next_level()
    {
        using var game = new ContinueFixture();
        game.Open(TwoPackLevel);
        game.WinLevel();
        Assert.True(HeadlessSession.IsShown<Panel_BattleWinUI>());
        Assert.True(game.Session.Settle());
        UIManager.Instance.GetWindow<Panel_BattleWinUI>(false, false)!.closeBtn.OnClick.Invoke();
        Assert.True(game.Rewards.Open());
        var kept = Offered.OfType<JokerItem>().First();
        // Adds a known consumable to the pack, since the dealt cards may hold none. It is
        // appended, which is why it is read with [^1] below.
        PropManager.Instance.AddRewardCardByEditor(ExpendManager.GetExpendData(Planet));
        Assert.True(game.Session.Settle());
        var planet = (ExpendItem)Offered[^1];
        // Taken before the card is used, as the reference for the rise by one.
        var planetLevel = PlanetLevel();

        PressSave(kept);
        Assert.True(game.Session.Settle());
        Press(planet, CardBtnShowType.Use);
        Assert.True(game.Session.Settle());
        // Takes the first card left until the screen moves on from pack 0, so the test does not
        // have to know how many picks the pack still allows.
        while (Window.currentRewardPackNum == 0)
        {
            PressSave(Offered[0]);
            Assert.True(game.Session.Settle());
        }

        Assert.Equal(1, Window.currentRewardPackNum);
        Assert.Equal(PlanetLevel(), planetLevel + 1);
        // Used on the spot, so it must not also land among the consumables held.
        Assert.DoesNotContain(planet, ContinueFixture.Battle.expendItems);
        Assert.Contains(kept, ContinueFixture.Battle.handJoker);
        // A full offer again: the second pack was dealt whole, with nothing carried over from the
        // first.
        Assert.Equal(PropManager.Instance.currentCardPackInfo!.maxCount, Offered.Count);

        // The second pack is the last one, so skipping it closes the screen and opens level 1004.
        Window.skipBtn.OnClick.Invoke();
        Assert.True(game.Session.Settle());

        Assert.False(HeadlessSession.IsShown<Panel_RewardSelect>());
        Assert.Equal(TwoPackLevel + 1, ContinueFixture.Run.GetCurLevelId);
        Assert.True(ContinueFixture.Battle.IsOpen);
        Assert.Empty(Offered);
        Assert.False(PropManager.Instance.IsOpenRewardWindow);
        Assert.False(ContinueFixture.Run.isLevelReward);
    }

    [Fact]
    public void The_battle_screen_turns_to_its_shop_look_once_the_first_pack_is_on_the_table_and_back_when_the_screen_closes()
    {
        using var game = new ContinueFixture();
        game.Open(TwoPackLevel);
        game.WinLevel();
        var events = new List<string>();
        // Notes how many cards lie on the row at the moment the event fires. An event sent before
        // the deal would read, for a pack of three, "show with 0 of 3".
        void Shown() => events.Add("show with " + Window.rewardFloatCardCom._mCardList.Count + " of " + Offered.Count);
        void Hidden() => events.Add("hide");
        EventDispatcher.Instance.AddEvent(EventName.ShowBattleShop, Shown);
        EventDispatcher.Instance.AddEvent(EventName.HideBattleShop, Hidden);
        try
        {
            game.OpenRewards();
            // Read before the skips, because they replace and then empty the offer.
            var dealt = Offered.Count;
            // One skip for each of the two packs. The list below has a single "hide", so the first
            // skip must not send one.
            Assert.True(game.Rewards.Skip());
            Assert.True(game.Rewards.Skip());

            Assert.Equal(["show with " + dealt + " of " + dealt, "hide"], events);
        }
        finally
        {
            // The dispatcher is a singleton, so the handlers are taken off even when an assertion
            // fails; otherwise they would still be called by later tests.
            EventDispatcher.Instance.RemoveEvent(EventName.ShowBattleShop, Shown);
            EventDispatcher.Instance.RemoveEvent(EventName.HideBattleShop, Hidden);
        }
    }

    [Fact]
    public void A_quit_on_the_screen_and_a_continue_bring_back_the_same_pack_without_the_card_taken()
    {
        using var game = new ContinueFixture();
        game.OpenRewardsOfWonLevel(TwoPackLevel);
        // Copied to a list at once, because the query would otherwise run later, over an offer
        // that has already changed.
        var offeredBefore = Offered.Select(ItemId).ToList();
        var kept = Offered[0];
        var keptId = ItemId(kept);
        PressSave(kept);
        Assert.True(game.Session.Settle());

        game.QuitAndContinue();

        Assert.True(HeadlessSession.IsShown<Panel_RewardSelect>());
        // Still the first pack, counted from 0, with one card taken from it.
        Assert.Equal((0, 1), (Window.currentRewardPackNum, Window.currentRewardCardNum));
        // Removes only the first match, so a second card with the same id is still expected. The
        // kept card was first, so the order of the rest is not disturbed.
        offeredBefore.Remove(keptId);
        Assert.Equal(offeredBefore, Offered.Select(ItemId));
        Assert.Equal(Offered.Select(view => view.sectorCard), Window.rewardFloatCardCom._mCardList);
        Assert.Equal(0, ContinueFixture.Battle.DisableClickCount);
    }

    /// <summary>
    /// The guide may ask for the pack at three moments: during the normal opening, after it, or
    /// with no opening begun. In each one the pack must be dealt once and the callback run once.
    /// </summary>
    [Theory]
    [InlineData("while the screen's own opening runs")]
    [InlineData("after the pack is on the table")]
    [InlineData("while the screen is hidden")]
    public void A_guide_driven_opening_never_builds_or_deals_the_pack_a_second_time(string when)
    {
        using var game = new ContinueFixture();
        game.Open(TwoPackLevel);
        game.WinLevel();
        UIManager.Instance.HideWindow<Panel_BattleWinUI>(false);
        var done = 0;
        if (when != "while the screen is hidden")
        {
            // Not awaited here, so in the first case the guide's call arrives while this opening
            // is still going on.
            UIManager.Instance.ShowWindow<Panel_RewardSelect>();
            if (when == "after the pack is on the table")
            {
                Assert.True(game.Session.Settle());
            }
        }

        RewardSelectHelper.HandGetReward(() => done++);
        Assert.True(game.Session.Settle());

        Assert.Equal(1, done);
        var pack = PropManager.Instance.currentCardPackInfo!;
        Assert.Equal(pack.maxCount, Offered.Count);
        Assert.Equal(Offered.Select(view => view.sectorCard), Window.rewardFloatCardCom._mCardList);
        // Counts the card views that are really on the row, which would reveal a second deal even
        // if both lists looked right.
        Assert.Equal(Offered.Count, ActiveViewsUnder(Window.rewardCardsParent));
        Assert.Equal(0, Window.currentRewardPackNum);
        Assert.Equal(0, ContinueFixture.Battle.DisableClickCount);
    }

    /// <summary>
    /// The two durations lie on either side of the fade-out. After 0.1 seconds the background is
    /// still fading and active; after 0.5 it has been switched off. Both must end fully visible and
    /// taking presses.
    /// </summary>
    [Theory]
    [InlineData(0.1, true)]
    [InlineData(0.5, false)]
    public void The_end_of_a_held_consumable_use_brings_the_background_back_taking_presses(double useSeconds, bool endedDuringFadeOut)
    {
        using var game = new ContinueFixture();
        game.OpenRewardsOfWonLevel(TwoPackLevel);
        var held = Offered[0];
        // The waits below are measured on the game clock, so it is set to its normal rate first.
        game.Session.Host.Clock.TimeScale = 1;

        // Raises only the signals around a use, with no card actually used, so the test itself
        // decides how long the use lasts.
        GameResponse.OnBeginUseExpend?.Invoke(held);
        Assert.False(Window.RewardBG_CanvasGroup.Interactable);
        AdvanceGameTime(game, useSeconds);
        Assert.Equal(endedDuringFadeOut, Window.RewardBG.SceneObject.ActiveSelf);
        GameResponse.OnEndUseExpend?.Invoke(held);
        AdvanceGameTime(game, 0.5);

        Assert.True(Window.RewardBG.SceneObject.ActiveSelf);
        Assert.True(Window.RewardBG_CanvasGroup.Interactable);
        Assert.Equal(1, Window.RewardBG_CanvasGroup.Alpha);
    }

    [Fact]
    public void A_joker_with_every_joker_slot_full_stays_on_offer_and_the_limit_notice_shows()
    {
        using var game = new ContinueFixture();
        game.OpenRewardsOfWonLevel(TwoPackLevel);
        var joker = Offered.OfType<JokerItem>().First();
        // Fills the slots one by one until no further joker is accepted, whatever the number of
        // slots is.
        while (JokerManager.Instance.IsJokerAdd())
        {
            game.Session.Await(ContinueFixture.Battle.GetJokerItem(JokerManager.GetJokerData(1001), true));
        }

        Window.OnClickRewardCard(joker, true);
        // Button kinds are bit flags. The mask keeps just the two save kinds, so equality shows
        // that the disabled one is present and the normal one is not.
        Assert.Equal(CardBtnShowType.SaveDisable, CardOperationManager.ButtonsOf(joker)!.Value & (CardBtnShowType.Save | CardBtnShowType.SaveDisable));
        // The disabled button still reports its press; the answer is the limit notice instead of a
        // card taken.
        Press(joker, CardBtnShowType.SaveDisable);
        Assert.True(game.Session.Settle());

        Assert.Contains(joker, Offered);
        Assert.Equal(0, Window.currentRewardCardNum);
        Assert.Equal(LocalizationMgr.GetString(Panel_RewardSelect.JokerLimitKey), NoticeHelper.m_window!.lb_notice.Text);
    }

    private static void PressSave(BaseCardItem view) => Press(view, CardBtnShowType.Save);

    /// <summary>A tap chooses the card; then the button of that kind is pressed, as its press reports it.</summary>
    private static void Press(BaseCardItem view, CardBtnShowType button)
    {
        Window.OnClickRewardCard(view, true);
        view.baseCardBtns.OnClickTotal!(view, button);
    }

    private static void AdvanceGameTime(ContinueFixture game, double seconds)
    {
        // The end is fixed before any frame runs. The wait stops on the first frame that reaches
        // it, so it may run over by part of a frame.
        var end = game.Session.Host.Clock.Time + seconds;
        Assert.True(game.Session.RunUntil(() => game.Session.Host.Clock.Time >= end));
    }

    /// <summary>
    /// Sums the levels of all hand types, so a rise by one shows without knowing which type the
    /// card raises.
    /// </summary>
    private static int PlanetLevel() => ContinueFixture.Run.gameMainData.shapeLevel.Sum();

    /// <summary>
    /// Looks at direct children only and leaves out inactive ones, which are not on the table.
    /// </summary>
    private static int ActiveViewsUnder(RectTransform parent) =>
        parent.Children.Count(child => child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<BaseCardItem>() is not null);

    /// <summary>
    /// The id is kept in a different place for each kind of card. Any other view gives 0, so two
    /// such views would compare as equal.
    /// </summary>
    private static int ItemId(BaseCardItem view) => view switch
    {
        CardItem card => card.cardData.card.Id,
        JokerItem joker => joker.mjokerData.GetId(),
        ExpendItem consumable => consumable.mexpendData.GetId(),
        _ => 0,
    };
}
