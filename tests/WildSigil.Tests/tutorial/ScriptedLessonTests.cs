/*
 * Drives a made-up eleven-step guide against a fixed deck and checks, tap by tap, that only the
 * current step's target moves the lesson on. Each test instance builds its own TutorialGame from
 * the step rows, starts guide 10, then alternates taps with waits on the step id. TapCard and
 * TapNamed wait for the overlay's filter to open before tapping, so a refused tap is refused for
 * its target and not for coming too early. The expected hands follow from the order of Deck, so
 * the deck, the step rows and the assertions have to change together.
 */
namespace WildSigil.Tests.Tutorial;

/// <summary>
/// A teaching level run headless through its steps with real taps: choosing cards, a scripted play, a scripted
/// discard, the play that opens the hand-type teaching page, the page's arrows and its closing tap.
/// </summary>
public sealed class ScriptedLessonTests : IDisposable
{
    /// <summary>Two kings on top; then three queens and a two, then the ten drawn after the discard.</summary>
    private static readonly int[] Deck = [113, 213, 309, 407, 105, 204, 303, 402, 112, 212, 312, 408, 106, 304, 403, 102, 410];

    /// <summary>
    /// A row's numbers are its step id, its guide and the step that follows; the 0 of step 11 ends
    /// the guide. Steps 4, 7 and 9 have an empty autoNext, and the test lets frames run until the
    /// play or discard has moved the lesson on.
    /// </summary>
    private readonly TutorialGame game = new(new GuideRows()
        .Guide(10, 1, eventStart: ["EnterBattle", "GenreateHandCard"], deck: Deck)
        .Step(1, 10, 2, startString: "CreateCard")
        .Step(2, 10, 3, clickType: cfg.GuideClickCondition.CardPos, clickTarget: "1", clickString: "HandCardUp", autoNext: "CardChoose", handPos: cfg.GuideHandType.Right)
        .Step(3, 10, 4, clickType: cfg.GuideClickCondition.CardPos, clickTarget: "2", clickString: "HandCardUp", autoNext: "CardChoose", handPos: cfg.GuideHandType.Right)
        .Step(4, 10, 5, showUIAnim: ["BtnGroup"], clickType: cfg.GuideClickCondition.Name, clickTarget: "playRountBtn", clickString: "OpenHandCard3", autoNext: string.Empty)
        .Step(5, 10, 6, startString: "CreateCard")
        .Step(6, 10, 7, clickType: cfg.GuideClickCondition.CardPos, clickTarget: "8", clickString: "HandCardUp", autoNext: "CardChoose")
        .Step(7, 10, 8, clickType: cfg.GuideClickCondition.Name, clickTarget: "discardRountBtn", clickString: "OutHandCard1", autoNext: string.Empty)
        .Step(8, 10, 9, clickType: cfg.GuideClickCondition.CardPos, clickTarget: "1", clickString: "HandCardUp", autoNext: "CardChoose")
        .Step(9, 10, 10, clickType: cfg.GuideClickCondition.Name, clickTarget: "playRountBtn", clickString: "OpenHandCard2", autoNext: string.Empty)
        .Step(10, 10, 11, clickType: cfg.GuideClickCondition.Name, clickTarget: "RightBtn", clickTrigger: true, autoNext: "FinallyCardSharp")
        .Step(11, 10, 0, clickString: "CloseCardShape"));

    public void Dispose() => game.Dispose();

    /// <summary>Longer than the pop-in of the objects a step shows.</summary>
    private const double PopSeconds = 0.3;

    private static BattleManager Battle => BattleManager.Instance;

    [Fact]
    public void The_lesson_runs_through_its_steps_taking_only_the_taps_each_step_accepts()
    {
        TutorialGame.Guides.StartGuide(10);
        game.RunUntil(() => TutorialGame.StepId == 2, "the hand is dealt");
        game.UntilPresented();
        Assert.Equal([113, 213, 309, 407, 105, 204, 303, 402], Battle.handCard.Select(static c => c.cardData.card.Id));

        // Step 2 accepts card 1, so this tap on card 2 must neither select a card nor move the
        // step.
        TapCard(2);
        Assert.Equal(2, TutorialGame.StepId);
        Assert.Empty(Battle.checkeCard);

        TapCard(1);
        game.UntilPresented();
        Assert.True(Battle.handCard[1].cardEff.IsGlowing);
        Assert.False(Battle.handCard[0].cardEff.IsGlowing);
        TapCard(2);
        Assert.Equal(cfg.cardShapeType.Pair, Battle.handType);
        Assert.Equal(4, TutorialGame.StepId);

        // The same check for buttons: step 4 wants the play button, so a tap on discard leaves the
        // step where it is.
        TapNamed("discardRountBtn");
        Assert.Equal(4, TutorialGame.StepId);
        TapNamed("playRountBtn");
        game.RunUntil(() => TutorialGame.StepId == 6, "the scripted play ends and the next hand is dealt");
        Assert.Equal(8, Battle.handCard.Count);
        Assert.Equal(0, Battle.DisableClickCount);

        // The second hand is the deck's next eight cards, 112 to 102, so position 8 is the two;
        // discarding it draws 410, which lands fourth, right after the three queens.
        TapCard(8);
        TapNamed("discardRountBtn");
        game.RunUntil(() => TutorialGame.StepId == 8, "the scripted discard refills the hand");
        Assert.Equal([112, 212, 312, 410, 408, 106, 304, 403], Battle.handCard.Select(static c => c.cardData.card.Id));

        TapCard(1);
        TapNamed("playRountBtn");
        game.RunUntil(() => TutorialGame.StepId == 10, "the teaching page opens");
        Assert.False(game.Game.UI.IsWindowShown<Panel_Battle>());
        Assert.Empty(CardManager.Instance.cardDatas);

        // The step stays at 10 through the first four taps and the fifth moves it to 11, so the id
        // is checked before each tap, not after.
        for (var page = 0; page < 5; page++)
        {
            Assert.Equal(10, TutorialGame.StepId);
            TapNamed("RightBtn");
        }

        Assert.Equal(11, TutorialGame.StepId);
        game.UntilPresented();
        game.TapAt(new System.Numerics.Vector2(540, 300));

        Assert.False(TutorialGame.Guides.IsGuide());
        Assert.False(game.Game.UI.IsWindowShown<Panel_CardShape>());
        Assert.Contains(10, TutorialGame.StoredProgress().finishId);
        game.RunFrames(2);
        Assert.DoesNotContain(AnalyticsSdk.Recorded, static e => e.Name == "s_card_shape");
        Assert.True(GamePropertyDataManager.Instance.gameMainDataNull);
    }

    private void TapCard(int position)
    {
        // The wait comes first because the hand is read afresh after it; position counts from one,
        // so 8 means handCard[7].
        game.UntilPresented();
        game.Tap(Battle.handCard[position - 1].Transform.FindDescendant("BackGround")!.SceneObject);
    }

    /// <summary>Taps the object of that name once the step is presented and objects it pops in have grown.</summary>
    private void TapNamed(string name)
    {
        game.UntilPresented();
        game.Game.AdvanceGameTime(PopSeconds);
        game.Tap(Engine.SceneObject.Find(name)!);
    }
}
