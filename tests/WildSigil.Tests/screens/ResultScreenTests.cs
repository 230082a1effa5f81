/*
 * Tests Panel_Over, shown after a won or lost level, and Panel_LastOver, shown at the end of a
 * section. The helpers at the bottom open a run, fill the battle screen and show one of the two
 * screens; battleState decides whether Panel_Over takes the win or the loss branch. Run statistics
 * are written to gameMainData before the screen opens, since the screen fills its labels on
 * showing. The revive tests also swap the behaviour of the ad SDK before pressing the button.
 */
using WildSigil.Tests.Services.Ads;

namespace WildSigil.Tests.Screens;

/// <summary>The section-end and loss screens: the run's statistics, their buttons, the revive and the win branch's star flight.</summary>
public sealed class ResultScreenTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private static GamePropertyDataManager Run => GamePropertyDataManager.Instance;

    /// <summary>
    /// The round is the level's number within its section, so 1005 gives 5 and 1250 gives 250;
    /// levels beyond the section end keep counting.
    /// </summary>
    [Theory]
    [InlineData(1005, "5")]
    [InlineData(1100, "100")]
    [InlineData(1250, "250")]
    public void The_round_shown_is_the_levels_round_also_in_endless_play(int levelId, string round)
    {
        var over = Lose(levelId);

        Assert.Equal(round, over.RoundTxt.Text);
    }

    [Fact]
    public void A_run_without_plays_names_hand_type_one_with_no_plays()
    {
        var screen = Lose(1005);

        // With no hand type counted, the first type is still named, with "(0)" beside it, so the
        // label is never blank.
        Assert.Equal(["High Card", "(0)", "0", "0", "0"], [screen.MostOftenTypeTxt.Text, screen.MostOftenNumTxt.Text, screen.MostPlayTxt.Text, screen.UsedCardTxt.Text, screen.DestoryCardTxt.Text]);
    }

    [Fact]
    public void The_statistics_name_the_lower_of_two_equally_played_hand_types()
    {
        game.OpenRun(1017);
        var data = Run.gameMainData;
        // Straight is written before Pair with the same count, so the order of writing cannot
        // explain why Pair wins the tie.
        data.playHandShapeCount[(int)cfg.cardShapeType.Straight] = 3;
        data.playHandShapeCount[(int)cfg.cardShapeType.Pair] = 3;
        data.maxScore = 480;
        data.maxUseCardCount = 14;
        data.maxDiscardCardCount = 6;

        var screen = game.UI.ShowWindow<Panel_LastOver>()!;

        // Each statistic has its own value, so two labels filled from the wrong fields would show
        // up. The last one, 17, is the round of level 1017.
        Assert.Equal(["Pair", "(3)", "480", "14", "6", "17"], [screen.MostOftenTypeTxt.Text, screen.MostOftenNumTxt.Text, screen.MostPlayTxt.Text, screen.UsedCardTxt.Text, screen.DestoryCardTxt.Text, screen.RoundTxt.Text]);
    }

    [Fact]
    public void The_section_end_covers_the_battle_and_sends_its_one_time_event_once()
    {
        var screen = SectionEnd();
        var battle = BattleHelper.GetWindow()!;
        Assert.True(screen.endlessBtn.SceneObject.ActiveSelf);
        Assert.All(battle.overHideImgs, static t => Assert.False(t.SceneObject.ActiveSelf));

        // Hiding the screen gives the covered battle parts back, which the check on the next line
        // relies on.
        screen.Hide(false);
        Assert.All(battle.overHideImgs, static t => Assert.True(t.SceneObject.ActiveSelf));
        // Opens the screen a second time; the event from the first opening must remain the only
        // one.
        game.UI.ShowWindow<Panel_LastOver>();
        game.RunFrames(3);

        Assert.Single(AnalyticsSdk.Recorded, static e => e.Name == "s_levelonly_finish");
    }

    /// <summary>
    /// Both start from 1017: endless play continues with 1018, while playing again returns to 1001.
    /// </summary>
    [Theory]
    [InlineData("endless", 1018)]
    [InlineData("again", 1001)]
    public void The_section_end_goes_on_into_endless_play_or_back_to_the_sections_start(string button, int levelId)
    {
        var screen = SectionEnd();

        (button == "endless" ? screen.endlessBtn : screen.againPlayBtn).OnClick.Invoke();

        Assert.False(screen.m_IsShown);
        Assert.Equal(levelId, Run.GetCurLevelId);
        Assert.True(game.UI.IsWindowShown<Panel_Battle>());
    }

    [Fact]
    public void Home_from_the_section_end_offers_the_next_section()
    {
        var screen = SectionEnd();

        screen.backHomeBtn.OnClick.Invoke();

        var main = game.UI.GetWindow<Panel_Main>(false, false)!;
        Assert.True(main.m_IsShown);
        // The finished run was in section 1, so the main menu must move on to 2.
        Assert.Equal(2, main.CurrentSection);
        Assert.False(game.UI.IsWindowShown<Panel_Battle>());
        Assert.False(screen.m_IsShown);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_revive_is_offered_once_a_run_and_home_always(int revives, bool revive)
    {
        game.OpenRun(1005);
        // Set before the screen is shown, because the revive button is switched on or off from
        // this count at that point.
        Run.gameMainData.reviveCount = revives;

        var screen = ShowOver(won: false);

        Assert.Equal(revive, screen.reviveBtn.SceneObject.ActiveInHierarchy);
        // Despite its name, advertiseBtn is the way home: pressing it leads to the main menu.
        Assert.True(screen.advertiseBtn.SceneObject.ActiveInHierarchy);
        Assert.True(screen.resetBtn.SceneObject.ActiveInHierarchy);
        Assert.True(screen.loseImageBk.SceneObject.ActiveSelf);
        Assert.All(screen.WinInfos, static o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void Restart_opens_the_sections_first_level()
    {
        var screen = Lose(2005);

        // Restarting goes back to the start of the current section, so 2005 leads to 2001 and not
        // to 1001.
        screen.resetBtn.OnClick.Invoke();

        Assert.Equal(2001, Run.GetCurLevelId);
        Assert.False(screen.m_IsShown);
    }

    [Fact]
    public void Home_after_a_loss_leaves_for_the_main_menu()
    {
        var screen = Lose(1005);

        screen.advertiseBtn.OnClick.Invoke();

        Assert.True(game.UI.IsWindowShown<Panel_Main>());
        Assert.False(game.UI.IsWindowShown<Panel_Battle>());
    }

    [Fact]
    public void A_revive_without_a_ready_video_only_says_so()
    {
        // With no ads to fill, the press must leave the screen open and answer with a notice and
        // an analytics event.
        AdMediationSdk.Instance.FillsAds = false;
        var screen = Lose(1005);

        screen.reviveBtn.OnClick.Invoke();
        game.RunFrames(3);

        Assert.True(screen.m_IsShown);
        Assert.Equal("Video not ready!", NoticeHelper.m_window!.lb_notice.Text);
        Assert.Contains(AnalyticsSdk.Recorded, static e => e.Name == "s_video_notready");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_video_revives_the_same_level_and_a_closed_one_leaves_the_screen(bool watched)
    {
        var placeholder = new FakeAdPlaceholder();
        // The fake is in place before GLSDKManager is first touched here, so the ads it loads in
        // the following frames go through the placeholder.
        AdMediationSdk.Instance.Placeholder = placeholder;
        _ = GLSDKManager.Instance;
        game.RunFrames(3);
        var screen = Lose(1005);
        Run.SetStartScore(20);

        screen.reviveBtn.OnClick.Invoke();
        // The reward is reported before the close, with a frame in between. In the other case only
        // the close arrives, so the screen must stay.
        if (watched)
        {
            placeholder.Last.Watched();
            game.RunFrames(1);
        }

        placeholder.Last.Closed();
        game.RunFrames(3);

        Assert.Equal(!watched, screen.m_IsShown);
        // The level is the same either way: a revive continues it and does not restart the
        // section.
        Assert.Equal(1005, Run.GetCurLevelId);
    }

    /// <summary>
    /// The offsets are centred on zero at a spacing of 1: star i of n sits at i - (n - 1) / 2, so
    /// the first of four is at -1.5 and the last at 1.5.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -0.5f, 0.5f })]
    [InlineData(3, new[] { -1f, 0f, 1f })]
    [InlineData(4, new[] { -1.5f, -0.5f, 0.5f, 1.5f })]
    public void The_stars_fan_out_symmetrically(int stars, float[] steps)
    {
        Assert.Equal(steps, Enumerable.Range(0, stars).Select(i => Panel_Over.StarOffset(i, stars, 1)));
    }

    [Fact]
    public void With_no_hand_left_the_win_branch_flies_no_star_and_unlocks_at_once()
    {
        game.OpenRun(1005);
        // Brings the hands left to zero by passing the negated count as a change, so there is
        // nothing to fly and one frame is enough to unlock.
        Run.SetPlayHandNum(-Run.GetPlayHandNum(), false);

        var screen = ShowOver(won: true);
        game.RunFrames(1);

        Assert.True(screen.canvasGroup.Interactable);
        Assert.False(screen.loseImageBk.SceneObject.ActiveSelf);
        Assert.All(screen.WinInfos, static o => Assert.True(o.ActiveSelf));
    }

    [Fact]
    public void The_win_branch_flies_a_star_per_hand_left_then_unlocks()
    {
        game.OpenRun(1005);
        // Read before the screen opens, so the later flight cannot change the expected number.
        var hands = Run.GetPlayHandNum();
        var container = AnimManager.Instance.particleContainer!;

        var screen = ShowOver(won: true);
        Assert.False(screen.canvasGroup.Interactable);
        Assert.Equal(hands.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.WinStepTxt.Text);
        var launched = 0;
        // Runs frame by frame until the screen unlocks; the limit of 600 makes a flight that never
        // ends fail instead of hanging.
        for (var frame = 0; frame < 600 && !screen.canvasGroup.Interactable; frame++)
        {
            game.RunFrames(1);
            // Stars leave the list again when they return to the pool, so the highest count seen
            // is kept. It equals the hands left only if all stars are out at the same time at some
            // point.
            launched = Math.Max(launched, container.scoreParticlePool!.GetOutlist().Count);
        }

        Assert.True(screen.canvasGroup.Interactable);
        Assert.Equal(hands, launched);
        Assert.Equal("0", screen.WinStepInfoTxt.Text);
    }

    private Panel_Over Lose(int levelId)
    {
        game.OpenRun(levelId);
        return ShowOver(won: false);
    }

    /// <summary>
    /// The win or loss flag has to be set after the fill and before the screen is shown, because
    /// the screen picks its branch from battleState: 1 for a win, 0 for a loss.
    /// </summary>
    private Panel_Over ShowOver(bool won)
    {
        BattleHelper.GetWindow()!.InitUIData(LevelOpenType.New);
        BattleManager.Instance.battleState = won ? 1 : 0;
        return game.UI.ShowWindow<Panel_Over>()!;
    }

    /// <summary>
    /// Level 1017 is the last of its section, which is where this screen belongs.
    /// </summary>
    private Panel_LastOver SectionEnd()
    {
        game.OpenRun(1017);
        BattleHelper.GetWindow()!.InitUIData(LevelOpenType.New);
        return game.UI.ShowWindow<Panel_LastOver>()!;
    }
}
