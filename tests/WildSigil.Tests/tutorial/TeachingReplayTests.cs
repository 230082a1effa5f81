/*
 * Checks that a teaching guide started after a battle was left deals from its own deck and leaves
 * the saved run alone. Both tests store guide progress first, open level 1004 or 1003, wait until
 * eight cards are dealt and clicks are enabled, quit, and only then start guide 3. The second also
 * records the hand and the save file's bytes before quitting, to compare them after the lesson and
 * once the level is resumed.
 */
namespace WildSigil.Tests.Tutorial;

/// <summary>The teaching guide started again from the main menu after a level was played and left.</summary>
public sealed class TeachingReplayTests : IDisposable
{
    private readonly TutorialGame game = new();

    public void Dispose() => game.Dispose();

    private static BattleManager Battle => BattleManager.Instance;

    [Fact]
    public void The_teaching_hand_is_dealt_from_the_teaching_deck_after_a_level_was_left_midway()
    {
        // Teach id 4 with guides 3, 4 and 5 finished; it has to be stored before anything uses the
        // tutorial manager.
        TutorialGame.SaveProgress(4, 3, 4, 5);
        Battle.StartBattleId(LevelOpenType.New, 1004);
        game.RunUntil(() => Battle.DisableClickCount == 0 && Battle.handCard.Count == 8, "the level is dealt");
        Battle.QuitBattle();
        game.RunFrames(2);

        TutorialGame.Guides.StartGuide(3);
        game.UntilPresented();
        game.TapAt(new System.Numerics.Vector2(540, 300));
        game.RunUntil(() => TutorialGame.StepId == 303, "the teaching hand is dealt");

        // Order and length are compared too, so the guide's table must hold exactly the cards of
        // the hand.
        Assert.Equal(ConfigController.Instance.GetGuideConfig(3).DiscreteTable, Battle.handCard.Select(static c => c.cardData.card.Id));
    }

    [Fact]
    public void The_menus_replay_teaches_on_a_clear_table_and_ends_on_the_menu_with_the_left_run_as_it_was()
    {
        TutorialGame.SaveProgress(4, 2, 3, 4, 5, 6, 7, 8, 9, 10);
        Battle.StartBattleId(LevelOpenType.New, 1003);
        game.RunUntil(() => Battle.DisableClickCount == 0 && Battle.handCard.Count == 8, "the boss level is dealt");
        game.PlayFirstCard();
        game.RunUntil(() => Battle.DisableClickCount == 0 && Battle.handCard.Count == 8, "the hand is dealt up after the play");
        var hand = HandIds();
        // Read before quitting, so the later comparison covers both the quit and the whole lesson.
        var saved = File.ReadAllBytes(Path.Combine(game.Game.Folders.SaveFolder, "Section1.json"));
        Battle.QuitBattle();
        game.RunFrames(2);
        var screen = BattleHelper.GetWindow()!;
        var walker = new GuideWalker(game);

        game.Tap(MainHelper.GetWindow()!.guideBtn.SceneObject);
        walker.Walk(3, _ => Assert.False(DrawnOnScreen.Shows(screen.debuffObj) || screen.playRountText.Text.Length > 0 || screen.discardRountText.Text.Length > 0,
            $"step {TutorialGame.StepId} shows the left level's boss rule or counters"));

        game.RunUntil(() => !game.Game.UI.IsWindowShown<Panel_Battle>(), "the teaching table is put away");
        Assert.Empty(walker.Faults);
        Assert.False(TutorialGame.Guides.IsGuide());
        Assert.True(game.Game.UI.IsWindowShown<Panel_Main>());
        Assert.Equal(saved, File.ReadAllBytes(Path.Combine(game.Game.Folders.SaveFolder, "Section1.json")));
        // Guide 3 was in the list beforehand, so finishing it again must not add a second 3.
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10], TutorialGame.StoredProgress().finishId);

        game.Tap(Engine.SceneObject.Find("StartBtn")!);
        game.RunUntil(() => Battle.DisableClickCount == 0 && Battle.handCard.Count == 8, "the left level continues");
        Assert.Equal(1003, GamePropertyDataManager.Instance.GetCurLevelId);
        Assert.Equal(hand, HandIds());
        Assert.True(DrawnOnScreen.Shows(screen.debuffObj));
    }

    private static List<int> HandIds() => [.. Battle.handCard.Select(static c => c.cardData.card.Id)];
}
