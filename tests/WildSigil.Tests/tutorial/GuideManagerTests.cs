/*
 * Checks how guides start, advance, end and chain, and what progress survives a restart.
 * TeachingGuides builds a small set of guides that TutorialGame installs, and the tests drive them
 * through StartGuide, NextGuide, EndGuide, FristGuide and Trigger. The outcome is read from
 * guideData, which is null when no guide runs, from the current step, and from the stored
 * progress: teachId plus the list of finished guides.
 */
namespace WildSigil.Tests.Tutorial;

/// <summary>Which guide starts when, the saved progress at a guide's end, follow-up guides and refused starts.</summary>
public sealed class GuideManagerTests : IDisposable
{
    private readonly TutorialGame game = new(TeachingGuides());

    public void Dispose() => game.Dispose();

    /// <summary>Guides 2 to 5 as start-up chains them, guide 6 on level 1001 that never ends by itself, guide 7 that names a follow-up it does not start.</summary>
    private static GuideRows TeachingGuides() => new GuideRows()
        .Guide(2, 201).Step(201, 2, 0)
        .Guide(3, 301, nextGuide: 4, autoNext: true, repetition: true).Step(301, 3, 302).Step(302, 3, 0)
        .Guide(4, 401, nextGuide: 5, autoNext: true).Step(401, 4, 0)
        .Guide(5, 501).Step(501, 5, 0)
        .Guide(6, 601, autoOver: false).Step(601, 6, 0)
        .Guide(7, 701, nextGuide: 5).Step(701, 7, 0)
        .OnLevel(1001, 6);

    /// <summary>
    /// A startedGuide of 0 means none. Progress at guide 2 with nothing finished starts guide 3.
    /// Guide 3 starts again although it is finished, and its row allows repetition, while a
    /// finished guide 4 gives way to guide 5, which starts together with the main menu.
    /// </summary>
    [Theory]
    [InlineData(2, new int[0], 3, false)]
    [InlineData(4, new[] { 3 }, 4, false)]
    [InlineData(3, new[] { 2, 3 }, 3, false)]
    [InlineData(4, new[] { 3, 4 }, 5, true)]
    [InlineData(4, new[] { 3, 4, 5 }, 0, true)]
    [InlineData(2, new[] { 2, 3 }, 0, true)]
    public void Start_up_starts_the_guide_the_progress_names_and_otherwise_opens_the_main_menu(int teachId, int[] finished, int startedGuide, bool mainMenu)
    {
        // FristGuide chooses by the stored progress, so it must be saved first.
        TutorialGame.SaveProgress(teachId, finished);

        TutorialGame.Guides.FristGuide();

        Assert.Equal(startedGuide, TutorialGame.Guides.guideData?.guideConfig.Id ?? 0);
        Assert.Equal(mainMenu, game.Game.UI.IsWindowShown<Panel_Main>());
    }

    /// <summary>
    /// Ending guide 2 or 3 for the first time moves teachId to 3 or 4. Ending guide 3 again, with
    /// teachId already 4, changes nothing. Guide 7 is recorded as finished but leaves teachId at 2,
    /// although it names a follow-up.
    /// </summary>
    [Theory]
    [InlineData(2, 2, new int[0], 3, new[] { 2 })]
    [InlineData(3, 2, new int[0], 4, new[] { 3 })]
    [InlineData(3, 4, new[] { 3, 4 }, 4, new[] { 3, 4 })]
    [InlineData(7, 2, new int[0], 2, new[] { 7 })]
    public void Ending_a_guide_records_it_once_and_moves_the_teaching_guide_only_on_its_first_finish(int guide, int teachId, int[] finished, int teachAfter, int[] finishedAfter)
    {
        TutorialGame.SaveProgress(teachId, finished);
        var guides = TutorialGame.Guides;
        guides.StartGuide(guide);

        guides.EndGuide(guide);

        var stored = TutorialGame.StoredProgress();
        Assert.Equal(teachAfter, stored.teachId);
        // Only the leading entries are compared here. The Distinct check below catches a guide
        // recorded twice, such as 3, 4, 3.
        Assert.Equal(finishedAfter, stored.finishId.Take(finishedAfter.Length));
        Assert.Equal(stored.finishId.Distinct().Count(), stored.finishId.Count);
    }

    /// <summary>
    /// Guide 4 names guide 5 with autoNext and starts it, guide 5 names none, and guide 7 names
    /// guide 5 without autoNext, so nothing follows.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(5, 0)]
    [InlineData(7, 0)]
    public void A_guide_starts_its_follow_up_only_when_it_names_one_to_start_automatically(int guide, int followUp)
    {
        var guides = TutorialGame.Guides;
        guides.StartGuide(guide);

        // These guides have a single step, so one NextGuide call ends them.
        guides.NextGuide();

        Assert.Equal(followUp, guides.guideData?.guideConfig.Id ?? 0);
        Assert.True(guides.IsGudieFinish(guide));
    }

    [Fact]
    public void A_start_while_a_guide_runs_is_refused_with_a_log_line_and_a_finished_guide_silently()
    {
        var guides = TutorialGame.Guides;
        guides.StartGuide(5);
        // Ends guide 5, so that the next attempt to start it meets a finished guide. The log lines
        // are counted from after this point.
        guides.NextGuide();
        var before = game.Game.Logs.Lines.Count;

        // Three attempts with three outcomes: guide 5 is finished and ignored, guide 6 starts, and
        // guide 3 is refused because 6 is running.
        guides.StartGuide(5);
        guides.StartGuide(6);
        guides.StartGuide(3);

        game.RunFrames(2);
        Assert.Equal(6, guides.guideData!.guideConfig.Id);
        var refusals = game.Game.Logs.Lines.Skip(before).Where(static l => l.Message.Contains("引导正在进行中", StringComparison.Ordinal)).ToList();
        Assert.Single(refusals);
        // The refusal has to mention guide 6, the running one.
        Assert.Contains("6", refusals[0].Message, StringComparison.Ordinal);
        // Only the starts of guides 5 and 6 may be recorded; the ignored and the refused attempt
        // must not count.
        Assert.Equal(2, AnalyticsSdk.Recorded.Count(static e => e.Name == "s_guide_start"));
    }

    [Fact]
    public void A_guide_whose_last_step_may_not_end_itself_stays_on_that_step()
    {
        var guides = TutorialGame.Guides;
        guides.StartGuide(6);

        // Step 601 has no next step and the guide has autoOver off, so neither the first call nor
        // a repeated one may end it.
        guides.NextGuide();
        guides.NextGuide();

        Assert.True(guides.IsGuide());
        Assert.Equal(601, TutorialGame.StepId);
        Assert.False(guides.IsGudieFinish(6));
    }

    /// <summary>
    /// Only level 1001 has a guide in its row. The last case uses the same level with a score of
    /// 1,000,000, which reaches the target and so prevents the start.
    /// </summary>
    [Theory]
    [InlineData(1001, 0, true)]
    [InlineData(1002, 0, false)]
    [InlineData(1001, 1_000_000, false)]
    public void Entering_a_level_starts_the_guide_its_parameter_row_names_while_the_target_is_not_reached(int levelId, int score, bool starts)
    {
        game.Game.OpenRun(levelId).gameMainData.score = score;

        TutorialGame.Guides.Trigger(GuideTrigger.JoinBattle);

        Assert.Equal(starts, TutorialGame.Guides.IsGuide());
    }

    [Fact]
    public void Quitting_mid_guide_leaves_the_progress_as_it_was_and_the_guide_starts_again_from_its_first_step()
    {
        TutorialGame.Guides.FristGuide();
        TutorialGame.Guides.NextGuide();
        Assert.Equal(302, TutorialGame.StepId);

        game.Restart();
        TutorialGame.Guides.FristGuide();

        // Progress is stored at a guide's end, not at each step, so leaving at step 302 records
        // nothing and the guide begins again at 301.
        Assert.Empty(TutorialGame.StoredProgress().finishId);
        Assert.Equal(301, TutorialGame.StepId);
    }

    [Fact]
    public void Quitting_in_the_second_teaching_guide_resumes_that_guide_and_a_finished_tutorial_never_comes_back()
    {
        // Guide 3 has two steps: the first NextGuide goes from 301 to 302, the second ends the
        // guide and starts guide 4 at step 401.
        TutorialGame.Guides.FristGuide();
        TutorialGame.Guides.NextGuide();
        TutorialGame.Guides.NextGuide();
        Assert.Equal(401, TutorialGame.StepId);

        game.Restart();
        TutorialGame.Guides.FristGuide();
        Assert.Equal(401, TutorialGame.StepId);
        // The first call ends guide 4 and starts guide 5, the second ends guide 5, which has no
        // follow-up.
        TutorialGame.Guides.NextGuide();
        TutorialGame.Guides.NextGuide();
        Assert.False(TutorialGame.Guides.IsGuide());

        game.Restart();
        TutorialGame.Guides.FristGuide();

        Assert.False(TutorialGame.Guides.IsGuide());
        Assert.True(game.Game.UI.IsWindowShown<Panel_Main>());
    }
}
