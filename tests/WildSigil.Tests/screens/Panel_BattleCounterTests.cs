/*
 * Drives the battle screen's counters by changing the run data or raising events on the
 * dispatcher, then steps game time and reads the labels, the bar and the sounds. The constructor
 * opens a new level, lets its opening animations finish and forgets their sounds, so a test sees
 * only what it caused itself. Setters such as SetStartScore start the animation on their own,
 * while a value written straight into the data shows only after its event or InitUIData. Waits of
 * 1.1 s let a score count-up end, and shorter ones catch an animation midway.
 */
using System.Globalization;
using Engine;
using WildSigil.Tests.Presentation;

namespace WildSigil.Tests.Screens;

/// <summary>The battle screen's counters following the rules' events, the score count-up with its bar, the pops and the shop mode.</summary>
public sealed class Panel_BattleCounterTests : IDisposable
{
    private readonly BattleTable table = new();
    private readonly List<string> clips = [];

    public Panel_BattleCounterTests()
    {
        ((SilentAudioBackend)table.Game.Host.Audio).ClipStarted += clip => clips.Add(clip.Name);
        Battle.InitUIData(LevelOpenType.New);
        table.Game.AdvanceGameTime(1.1);
        // Clips started while the level opened are dropped, so the sound checks can compare the
        // whole list.
        clips.Clear();
    }

    private Panel_Battle Battle => table.Battle;

    private GamePropertyDataManager Run => GamePropertyDataManager.Instance;

    /// <summary>
    /// The invariant culture keeps the expected texts the same on machines with other regional
    /// settings.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void Dispose() => table.Dispose();

    /// <summary>
    /// Dividing by a target of 0 has no usable result, so 0/0 and 40/0 count as a full bar.
    /// Otherwise the share is held in range: 150/100 gives 1 and -20/100 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(50, 100, 0.5)]
    [InlineData(150, 100, 1)]
    [InlineData(-20, 100, 0)]
    [InlineData(0, 0, 1)]
    [InlineData(40, 0, 1)]
    public void The_bars_fraction_stays_within_zero_and_one_and_a_zero_target_is_full(int score, int target, float fraction)
    {
        Assert.Equal(fraction, Panel_Battle.ProgressFraction(score, target));
    }

    [Fact]
    public void The_count_up_lands_on_the_score_and_fills_the_bar_in_its_duration()
    {
        var target = Run.GetWinScore();
        // Stands for a hand score left in the hand-type label, which the count-up has to empty by
        // its end.
        Battle.cardTypeText.Text = "300";
        Run.SetStartScore(target / 2);
        table.Game.AdvanceGameTime(0.25);
        // Read a quarter of a second in, when the number must have left 0 but not yet reached the
        // score.
        var halfway = int.Parse(Battle.ColorCurScoreTxt.Text, CultureInfo.InvariantCulture);

        table.Game.AdvanceGameTime(0.85);

        Assert.InRange(halfway, 1, (target / 2) - 1);
        Assert.Equal(Number(target / 2), Battle.ColorCurScoreTxt.Text);
        Assert.Equal(Number(target / 2), Battle.MaskCurScoreTxt.Text);
        // The halved target is an integer, as is the score that was set, so both sides use the
        // same rounded value. Half a unit of width is allowed for float error.
        Assert.Equal(Battle.proPessorWith * (target / 2) / (float)target, Battle.propressImg.SizeDelta.X, 0.5f);
        Assert.Equal(Panel_Battle.ProgressBarHeight, Battle.propressImg.SizeDelta.Y);
        Assert.Equal(string.Empty, Battle.cardTypeText.Text);
        // One clip for the whole count-up, not one for each step of the number.
        Assert.Equal(["addScore"], clips);
    }

    [Fact]
    public void A_score_above_the_target_fills_the_bar_once_and_shows_the_true_score()
    {
        var score = Run.GetWinScore() * 3;
        Run.SetStartScore(score);
        table.Game.AdvanceGameTime(1.1);

        Assert.Equal(Number(score), Battle.ColorCurScoreTxt.Text);
        // The share would be 3 but is held at 1, so the bar stops at its full width while the
        // label shows the real score.
        Assert.Equal(Battle.proPessorWith, Battle.propressImg.SizeDelta.X);
    }

    /// <summary>
    /// The dark copies of the bar's texts show inside the fill's rectangle: the gold must fill all of it, so its rounded
    /// end stays at the track's end and a partly filled bar ends in a straight cut where the copies end.
    /// </summary>
    [Theory]
    [InlineData(0.06f)]
    [InlineData(0.12f)]
    [InlineData(0.6f)]
    public void A_partly_filled_bars_gold_ends_where_its_dark_texts_end(float fraction)
    {
        Run.SetStartScore((int)(Run.GetWinScore() * fraction));
        table.Game.AdvanceGameTime(1.1);

        var track = DrawOrder.ScreenRect(Battle.propressImg.Parent!);
        // The gold is a child image of the fill, found by its sprite's name; Single fails the test
        // if there is none or more than one.
        var gold = Battle.propressImg.SceneObject.GetComponentsInChildren<Image>().Single(static i => i.Sprite?.Name == "ui_progress_fill");
        var goldRect = DrawOrder.ScreenRect(gold.RectTransform);
        // The gold keeps the full size of the track whatever the score is. Only the fill's own
        // rectangle, checked next, shrinks with the share, and that is where the gold is to be
        // cut.
        Assert.Equal((track.XMin, track.XMax, track.YMin, track.YMax), (goldRect.XMin, goldRect.XMax, goldRect.YMin, goldRect.YMax));
        Assert.InRange(DrawOrder.ScreenRect(Battle.propressImg).Width, 1, track.Width * 0.7f);
    }

    [Fact]
    public void A_count_up_to_zero_plays_no_sound_and_empties_the_bar()
    {
        // The bar is filled first, so that emptying it is a visible change, and the sound of that
        // count-up is cleared away.
        Run.SetStartScore(Run.GetWinScore());
        table.Game.AdvanceGameTime(1.1);
        clips.Clear();
        // Writing the field shows nothing by itself; the event raised below makes the screen read
        // the new score.
        Run.gameMainData.score = 0;

        EventDispatcher.Instance.TriggerEvent(EventName.BattleRoundScore);
        table.Game.AdvanceGameTime(1.1);

        Assert.Empty(clips);
        Assert.Equal("0", Battle.ColorCurScoreTxt.Text);
        Assert.Equal(0, Battle.propressImg.SizeDelta.X);
        Assert.Equal(string.Empty, Battle.cardTypeText.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    public void A_level_start_shows_its_own_score_at_once_without_counting_from_the_last_levels(int startScore)
    {
        // The screen is left showing a full score, the state from which a wrong count-up would
        // start.
        Run.SetStartScore(Run.GetWinScore());
        table.Game.AdvanceGameTime(1.1);
        Run.gameMainData.score = startScore;
        var bar = Battle.proPessorWith * Panel_Battle.ProgressFraction(startScore, Run.GetWinScore());
        // A set of the texts seen in all frames: a single in-between number would add a second
        // entry and fail the comparison.
        var shown = new HashSet<string>();
        var widest = 0f;

        Battle.InitUIData(LevelOpenType.Next);
        for (var frame = 0; frame < 80; frame++)
        {
            table.Game.RunFrames(1);
            shown.Add(Battle.ColorCurScoreTxt.Text);
            // Keeps the largest distance from the expected width over all frames, so a brief jump
            // of the bar is caught too.
            widest = MathF.Max(widest, MathF.Abs(Battle.propressImg.SizeDelta.X - bar));
        }

        Assert.Equal([Number(startScore)], shown);
        Assert.True(widest < 0.5f, $"the bar strayed {widest} from its width");
    }

    [Fact]
    public void A_hand_score_shown_in_the_name_drains_while_the_level_score_climbs()
    {
        // The hand score is chips times mult, 30 × 4 = 120, and the event shows it in the label
        // that otherwise names the hand type.
        BattleManager.Instance.Chip = 30;
        BattleManager.Instance.Mult = 4;
        EventDispatcher.Instance.TriggerEvent(EventName.BattleUIRefreshRoundScore);
        table.Game.AdvanceGameTime(0.6);
        Assert.Equal("120", Battle.cardTypeText.Text);
        // The level badge belongs to a named hand type, so it is hidden while the label holds a
        // number.
        Assert.False(Battle.levelTypeImg.SceneObject.ActiveSelf);

        Run.SetStartScore(120);
        table.Game.AdvanceGameTime(0.3);
        var draining = int.Parse(Battle.cardTypeText.Text, CultureInfo.InvariantCulture);
        table.Game.AdvanceGameTime(0.8);

        // Partway through, the hand score must be falling but not yet gone. At the end the label
        // is empty and the level score shows all 120.
        Assert.InRange(draining, 1, 119);
        Assert.Equal(string.Empty, Battle.cardTypeText.Text);
        Assert.Equal("120", Battle.ColorCurScoreTxt.Text);
    }

    [Theory]
    [InlineData(new[] { 110, 111, 112, 113, 114 }, false, "Royal Flush")]
    [InlineData(new[] { 109, 110, 111, 112, 113 }, false, "Straight Flush")]
    [InlineData(new[] { 210, 211, 212, 213, 114 }, true, "Straight Flush")]
    public void The_hand_type_is_named_as_the_rules_detect_it(int[] cards, bool fourCardSets, string name)
    {
        var rules = BattleManager.Instance;
        rules.IsOpen = true;
        if (fourCardSets)
        {
            // The third row has four cards numbered in the 200s and one in the 100s, so it depends
            // on this joker to be named a straight flush. The joker has to be in the list before
            // the cards are selected, as selecting them names the hand.
            JokerManager.Instance.jokerDatas.Add(JokerManager.GetJokerData(
                ConfigController.Instance.tbWildsigil.DataList.First(row => row.EventString == "j_four_card_sets").Id));
        }

        foreach (var id in cards)
        {
            table.DealCard(id).SelectByOutside();
        }

        Assert.Equal(name, Battle.cardTypeText.Text);
        Assert.Equal("Lv.1", Battle.levelTypeText.Text);
        Assert.True(Battle.levelTypeImg.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_selection_the_hand_type_is_cleared()
    {
        // Old values are put in first, so the test shows that they are cleared and were not just
        // empty from the start.
        Battle.cardTypeText.Text = "Pair";
        Battle.chipScoreText.Text = "10";
        BattleManager.Instance.IsOpen = true;

        EventDispatcher.Instance.TriggerEvent(EventName.UIHandShape);

        // The two name labels become empty, while the chips and the mult go back to "0".
        Assert.Equal([string.Empty, string.Empty, "0", "0"], [Battle.cardTypeText.Text, Battle.levelTypeText.Text, Battle.chipScoreText.Text, Battle.rateScoreText.Text]);
        Assert.False(Battle.levelTypeImg.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_chips_bump_to_the_selections_value()
    {
        var rules = BattleManager.Instance;
        rules.IsOpen = true;
        table.DealCard(102).SelectByOutside();
        // Written after the card is selected, because selecting evaluates the hand; the event then
        // has to show exactly 17 and 3.
        rules.handType = cfg.cardShapeType.HighCard;
        rules.cardShape = ConfigController.Instance.GetCardShape(cfg.cardShapeType.HighCard);
        rules.Chip = 17;
        rules.Mult = 3;

        EventDispatcher.Instance.TriggerEvent(EventName.UIHandShape);
        table.Game.RunFrames(1);
        // The bump is seen one frame after the event and is over within the next 0.1 s, so the
        // order of these steps matters.
        Assert.True(Battle.chipScoreText.Transform.LocalScale.X > 1);
        table.Game.AdvanceGameTime(0.1);

        Assert.Equal(["17", "3"], [Battle.chipScoreText.Text, Battle.rateScoreText.Text]);
        Assert.Equal(1, Battle.chipScoreText.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_hands_counter_pops_its_change_and_stays_still_without_one()
    {
        // The event alone changes nothing, so no pop may appear: the pop shows the difference
        // between the old and the new number.
        EventDispatcher.Instance.TriggerEvent(EventName.UIPlayRount);
        Assert.False(Battle.playRountAnimImg.SceneObject.ActiveSelf);

        Run.SetPlayHandNum(-1, false);
        table.Game.AdvanceGameTime(0.35);

        Assert.True(Battle.playRountAnimImg.SceneObject.ActiveSelf);
        Assert.Equal("-1", Battle.playRountAnimTxt.Text);
        // During the pop the counter is hidden behind the change but already holds the new number,
        // ready to be shown again when the pop ends.
        Assert.False(Battle.playRountText.SceneObject.ActiveSelf);
        Assert.Equal(Number(Run.GetPlayHandNum()), Battle.playRountText.Text);
        Assert.Equal(["addScore"], clips);
        table.Game.AdvanceGameTime(1.2);
        Assert.True(Battle.playRountText.SceneObject.ActiveSelf);
        Assert.False(Battle.playRountAnimImg.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_default_counters_write_without_a_pop()
    {
        // The data is written directly and the event for default values is raised, which sets the
        // label without showing the difference.
        Run.gameMainData.gameDataBase.discardRount = 9;

        EventDispatcher.Instance.TriggerEvent(EventName.UIDefaultDiscardRount);

        Assert.Equal("9", Battle.discardRountText.Text);
        Assert.False(Battle.discardRountAnimImg.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_label_reading_plus_counts_as_zero_so_the_next_pop_shows_the_whole_value()
    {
        // PlayChipAnim takes the hand type from this static field, so it has to be set before the
        // call.
        AnimManager.cardShape = ConfigController.Instance.GetCardShape(cfg.cardShapeType.Pair);
        Battle.PlayChipAnim(true);
        table.Game.AdvanceGameTime(0.35);
        Assert.Equal("+", Battle.chipScoreText.Text);
        Assert.Equal("+", Battle.chipScoreAnimTxt.Text);
        // Lets the first pop end, so that the second starts from a label reading "+".
        table.Game.AdvanceGameTime(1.2);

        Battle.PlayChipAnim(false);
        table.Game.AdvanceGameTime(0.35);

        var chips = BattleManager.Instance.GetCurrentCardShapeChip(cfg.cardShapeType.Pair);
        // The change is the new value less the old one. "+" is not a number and counts as 0, so
        // the pop shows the full chips of a pair.
        Assert.Equal("+" + Number(chips), Battle.chipScoreAnimTxt.Text);
        Assert.Equal(Number(chips), Battle.chipScoreText.Text);
    }

    [Fact]
    public void The_slot_and_deck_counters_show_held_over_their_limits()
    {
        table.DealJoker(ConfigController.Instance.tbWildsigil.DataList[0].Id);
        table.DealExpend(ConfigController.Instance.tbExpendCard.DataList[0].Id);
        table.DealCard(102);

        // The limit is wrapped in a colour tag, so the label's text contains the markup as well as
        // the numbers.
        Assert.Equal($"1<color=#a4a4a4>/{Run.GetJokerMaxCount()}</color>", Battle.jokerNumText.Text);
        Assert.Equal($"1<color=#a4a4a4>/{Run.GetHandExpendCount()}</color>", Battle.tarotNumText.Text);
        Assert.Equal($"1/{Run.GetHandMaxCount()}", Battle.handCardCountText.Text);
        var cards = CardManager.Instance;
        // Both counts are read after the deals, so the expected text follows the deck as it is
        // now.
        Assert.Equal($"{cards.queueCardDatas.Count}/{cards.cardDatas.Count}", Battle.cardAmountText.Text);
    }

    [Fact]
    public void A_hidden_screen_does_not_hear_the_events_and_the_level_start_brings_it_up_to_date()
    {
        BattleHelper.HideWindow();
        Run.gameMainData.gameDataBase.playRount = 7;
        EventDispatcher.Instance.TriggerEvent(EventName.UIDefaultPlayRount);
        // The window object can still be read while hidden, and its label has kept the old number.
        Assert.NotEqual("7", Battle.playRountText.Text);

        // InitUIData reads the run data itself, which makes up for events missed while the screen
        // was hidden.
        BattleHelper.GetWindow()!.InitUIData(LevelOpenType.Next);

        Assert.Equal("7", Battle.playRountText.Text);
    }

    [Fact]
    public void Shop_mode_twice_stays_grey_and_one_end_restores_the_screen()
    {
        EventDispatcher.Instance.TriggerEvent(EventName.ShowBattleShop);
        // Raised a second time on purpose: the mode is not counted, so the single end event below
        // must undo both.
        EventDispatcher.Instance.TriggerEvent(EventName.ShowBattleShop);
        Assert.All(Battle.grayImgs, static image => Assert.True(image.SceneObject.GetComponent<KVGray>()!.useGray));
        Assert.All(Battle.grayImgs, static image => Assert.False(image.RaycastTarget));
        Assert.False(Battle.hideGroup.Interactable);
        Assert.False(Battle.handCardCountText.SceneObject.ActiveSelf);

        EventDispatcher.Instance.TriggerEvent(EventName.HideBattleShop);

        // Assert.All passes on an empty list, so this makes sure that the grey checks had images
        // to look at.
        Assert.NotEmpty(Battle.grayImgs);
        Assert.All(Battle.grayImgs, static image => Assert.False(image.SceneObject.GetComponent<KVGray>()!.useGray));
        Assert.All(Battle.grayImgs, static image => Assert.True(image.RaycastTarget));
        Assert.True(Battle.hideGroup.Interactable);
        Assert.True(Battle.handCardCountText.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_level_up_texts_show_the_hand_type_on_show_and_its_badge_wobbles()
    {
        AnimManager.cardShape = ConfigController.Instance.GetCardShape(cfg.cardShapeType.Flush);
        Battle.SetCurUpCardText();
        Assert.Equal(LocalizationMgr.GetString(AnimManager.cardShape.Name), Battle.cardTypeText.Text);

        // The label already reads "Lv.+1" when the call returns; the returned task covers only the
        // wobble.
        var wobble = Battle.PlayLevelAnim(isAllLevelUp: true);
        Assert.Equal("Lv.+1", Battle.levelTypeText.Text);
        table.Game.RunUntilComplete(wobble);

        Assert.True(Battle.levelTypeImg.SceneObject.ActiveSelf);
        // The wobble has to end with no rotation left, or the badge would stay tilted.
        Assert.Equal(System.Numerics.Quaternion.Identity, Battle.levelTypeText.Transform.LocalRotation);
        Battle.ClearText();
        Assert.False(Battle.levelTypeImg.SceneObject.ActiveSelf);
    }
}
