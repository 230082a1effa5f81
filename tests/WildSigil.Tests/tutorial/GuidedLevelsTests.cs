using System.Numerics;
using Engine;
using WildSigil.Tests.Config;
using WildSigil.Tests.Screens;

namespace WildSigil.Tests.Tutorial;

/// <summary>
/// The shipped guides played where the game plays them, with a tap on what each step points at: the first launch's
/// guides, the first level with its won popup and reward screen, the next level, and every level that starts a guide.
/// Each step must raise, pop in and point at things the screen shows at that moment.
/// </summary>
public sealed class GuidedLevelsTests : IDisposable
{
    private readonly TutorialGame game = new();
    private readonly GuideWalker walker;

    public GuidedLevelsTests() => walker = new GuideWalker(game);

    public void Dispose() => game.Dispose();

    private static BattleManager Battle => BattleManager.Instance;

    /// <summary>A few random states: the first level's pack is drawn, and each kind it may hold must show where the guide points next.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_launch_and_the_first_two_levels_show_what_their_guides_teach(int seed)
    {
        GameRandom.InitState(seed);
        TutorialGame.Guides.FristGuide();
        foreach (var guide in new[] { 3, 4, 5, 6 })
        {
            walker.Walk(guide);
        }

        WinTheLevel();
        walker.Walk(7);
        CloseTheWonPopup();
        BaseCardItem? kept = null;
        walker.Walk(8, step => kept ??= CardOperationManager.RewardCards.FirstOrDefault());
        walker.Walk(9);

        Assert.Equal(1002, GamePropertyDataManager.Instance.GetCurLevelId);
        Assert.True(DrawnOnScreen.Shows(kept?.SceneObject), $"the card the reward guide had the player keep ({kept?.GetType().Name}) is nowhere to be seen on the next level");
        Assert.Empty(walker.Faults);
    }

    public static TheoryData<int, int> LevelGuides()
    {
        var rows = new TheoryData<int, int>();
        foreach (var (level, guide) in ShippedContent.Tables.TbDiscreteConfig.Get(1004).Data3)
        {
            rows.Add(level, guide);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(LevelGuides))]
    public void Every_guide_a_level_starts_shows_what_it_teaches(int levelId, int guideId)
    {
        TutorialGame.SaveProgress(4, 2, 3, 4, 5);

        Battle.StartBattleId(LevelOpenType.New, levelId);
        walker.Walk(guideId);

        Assert.Empty(walker.Faults);
    }

    [Fact]
    public void The_main_menus_guide_points_at_start_with_one_hand()
    {
        TutorialGame.SaveProgress(4, 3, 4);
        TutorialGame.Guides.FristGuide();
        List<Rect> hands = [];
        var start = default(Rect);

        walker.Walk(5, step =>
        {
            if (step.GetId() == 502)
            {
                start = DrawOrder.ScreenRect(SceneObject.Find("StartBtn")!.Transform);
                hands = [.. Host.Current!.DrawList.Graphics.OfType<Image>()
                    .Where(static image => image.Sprite?.Name.StartsWith("ui_guide_hand", StringComparison.Ordinal) == true && DrawnOnScreen.Shows(image.SceneObject))
                    .Select(static image => DrawOrder.ScreenRect(image.Transform))];
            }
        });

        var hand = Assert.Single(hands);
        Assert.True(DrawnOnScreen.Overlaps(hand, start), $"the hand at {hand} is off the start button at {start}");
    }

    /// <summary>The score one short of the target, a card chosen and the play button tapped.</summary>
    private void WinTheLevel()
    {
        game.RunUntil(() => !TutorialGame.Guides.IsGuide() && Battle.DisableClickCount == 0, "the level is free to play");
        GamePropertyDataManager.Instance.gameMainData.score = GamePropertyDataManager.Instance.GetWinScore() - 1;
        game.PlayFirstCard();
    }

    /// <summary>Taps the popup until it gives way to the reward screen, as it does once its reveal has played.</summary>
    private void CloseTheWonPopup()
    {
        game.RunUntil(() => !TutorialGame.Guides.IsGuide(), "the won popup's guide ends");
        for (var tries = 0; tries < 20 && !game.Game.UI.IsWindowShown<Panel_RewardSelect>(); tries++)
        {
            game.TapAt(new Vector2(540, 1400));
            game.Game.AdvanceGameTime(0.5);
        }
    }
}
