namespace WildSigil.Tests.Tutorial;

public sealed class GuideManagerTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1001, 0, true)]
    [InlineData(1002, 0, false)]
    [InlineData(1001, 1_000_000, false)]
    public void EnteringALevelStartsTheGuideItsParameterRowNamesWhileTheTargetIsNotReached(int levelId, int score, bool starts)
    {
        game.OpenRun(levelId).gameMainData.score = score;

        GuideManager.Instance.Trigger(GuideTrigger.JoinBattle);

        Assert.Equal(starts, GuideManager.Instance.IsGuide());
    }

    [Fact]
    public void ASecondTriggerWhileAGuideRunsIsRefused()
    {
        game.OpenRun(1001);
        GuideManager.Instance.Trigger(GuideTrigger.JoinBattle);

        GuideManager.Instance.Trigger(GuideTrigger.JoinBattle);
        game.RunFrames(2);

        Assert.Single(AnalyticsSdk.Recorded, static e => e.Name == "s_guide_start");
    }

    [Fact]
    public void TheFirstGuideOpensTheMainMenu()
    {
        GuideManager.Instance.FristGuide();

        Assert.True(game.UI.IsWindowShown<Panel_Main>());
    }
}
