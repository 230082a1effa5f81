namespace WildSigil.Tests.Tutorial;

/// <summary>The teaching guide started again from the main menu after a level was played and left.</summary>
public sealed class TeachingReplayTests : IDisposable
{
    private readonly TutorialGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheTeachingHandIsDealtFromTheTeachingDeckAfterALevelWasLeftMidway()
    {
        TutorialGame.SaveProgress(4, 3, 4, 5);
        var battle = BattleManager.Instance;
        battle.StartBattleId(LevelOpenType.New, 1004);
        game.RunUntil(() => battle.DisableClickCount == 0 && battle.handCard.Count == 8, "the level is dealt");
        battle.QuitBattle();
        game.RunFrames(2);

        TutorialGame.Guides.StartGuide(3);
        game.UntilPresented();
        game.TapAt(new System.Numerics.Vector2(540, 300));
        game.RunUntil(() => TutorialGame.StepId == 303, "the teaching hand is dealt");

        Assert.Equal(ConfigController.Instance.GetGuideConfig(3).DiscreteTable, battle.handCard.Select(static c => c.cardData.card.Id));
    }
}
