/*
 * Checks GuideStepData on rows built in memory, against card views placed in the battle manager's
 * own hand list. Step makes a row with only the click kind, target and advance rule filled in, and
 * Deal supplies the cards that a position target is looked up among. Cards must be dealt before a
 * step is asked for its target or tested with Pass. The battle and window state is reached through
 * static instances, so each test creates its own TutorialGame and disposes it afterwards.
 */
using Game.ObjPool;

namespace WildSigil.Tests.Tutorial;

/// <summary>What a step points at, which tapped object it accepts and when a passed tap advances it.</summary>
public sealed class GuideStepDataTests : IDisposable
{
    private readonly TutorialGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(2, null)]
    [InlineData(3, 2)]
    public void A_hand_position_points_at_that_cards_picture_only_when_the_hand_holds_it(int cardsInHand, int? expected)
    {
        // Positions count from one, so "3" means hand[2]: a hand of two has no such card and gives
        // null, a hand of three gives the BackGround child of its last card.
        var hand = Deal(cardsInHand);

        var target = Step(cfg.GuideClickCondition.CardPos, "3").GetTarget();

        Assert.Equal(expected is { } i ? hand[i].Transform.FindDescendant("BackGround")!.SceneObject : null, target);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("x")]
    [InlineData("-1")]
    public void A_position_that_is_not_a_count_from_one_has_no_target(string position)
    {
        // With three cards in the hand, the missing target can only come from the position text
        // and not from an empty hand.
        Deal(3);

        Assert.Null(Step(cfg.GuideClickCondition.CardPos, position).GetTarget());
    }

    [Fact]
    public void A_position_step_accepts_only_its_target_while_a_name_step_accepts_any_object_of_the_name()
    {
        var hand = Deal(2);
        var picture = hand[0].Transform.FindDescendant("BackGround")!.SceneObject;
        var other = hand[1].Transform.FindDescendant("BackGround")!.SceneObject;

        Assert.True(Step(cfg.GuideClickCondition.CardPos, "1").Pass(picture));
        Assert.False(Step(cfg.GuideClickCondition.CardPos, "1").Pass(other));
        // Only the part after the last slash is compared: the path ends in BackGround and so
        // accepts the second card's picture, though no Somewhere/Up exists here. The next path
        // ends in Up and refuses it.
        Assert.True(Step(cfg.GuideClickCondition.Name, "Somewhere/Up/BackGround").Pass(other));
        Assert.False(Step(cfg.GuideClickCondition.Name, "Somewhere/Up").Pass(other));
    }

    [Fact]
    public void A_card_choice_rule_holds_once_the_targets_card_is_chosen()
    {
        var hand = Deal(2);
        var step = Step(cfg.GuideClickCondition.CardPos, "2", autoNext: "CardChoose");
        Assert.False(step.GetAutoNext());

        // Only the second card is chosen, so the rule turns true for position 2 and stays false
        // for position 1: it looks at the target's own card, not at whether some card is chosen.
        hand[1].IsChoose = true;

        Assert.True(step.GetAutoNext());
        Assert.False(Step(cfg.GuideClickCondition.CardPos, "1", autoNext: "CardChoose").GetAutoNext());
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("true", false)]
    [InlineData("", false)]
    [InlineData("Always", false)]
    public void Only_the_exact_advance_rule_true_always_holds(string rule, bool holds) =>
        Assert.Equal(holds, Step(cfg.GuideClickCondition.None, string.Empty, autoNext: rule).GetAutoNext());

    [Fact]
    public void The_last_page_rule_shows_the_teaching_page_and_holds_from_its_sixth_page()
    {
        var step = Step(cfg.GuideClickCondition.None, string.Empty, autoNext: "FinallyCardSharp");

        // Asking for the rule is what opens the teaching page, so this call has to come before
        // m_window is used below. The index counts from zero, which makes 5 the sixth page.
        Assert.False(step.GetAutoNext());
        Assert.True(game.Game.UI.IsWindowShown<Panel_CardShape>());
        CardShapeHelper.m_window!.index = 5;
        Assert.True(step.GetAutoNext());
    }

    [Theory]
    [InlineData(-1, TipsArrow.Down)]
    [InlineData(0, TipsArrow.Left)]
    [InlineData(1, TipsArrow.Left)]
    [InlineData(-2, TipsArrow.Left)]
    public void Only_direction_minus_one_points_the_tip_down(int direction, TipsArrow arrow)
    {
        // The direction is the one value that varies between the cases; the rest of the row is
        // left empty.
        var row = new cfg.GuideStepConfig(1, 1, 0, string.Empty, false, string.Empty, string.Empty, [], [], [], string.Empty, false,
            string.Empty, cfg.GuideClickCondition.None, cfg.GuideHandType.None, null, [], null, null, null, direction, string.Empty, null, null, null);

        Assert.Equal(arrow, new GuideStepData(row).GetTipsArrow());
    }

    /// <summary>
    /// The advance rule defaults to an empty string, which does not hold, so a test of advancing
    /// must pass its own.
    /// </summary>
    private static GuideStepData Step(cfg.GuideClickCondition kind, string target, string autoNext = "") =>
        new(new cfg.GuideStepConfig(1, 1, 0, string.Empty, false, autoNext, string.Empty, [], [], [], string.Empty, false,
            target, kind, cfg.GuideHandType.None, null, [], null, null, null, 0, string.Empty, null, null, null));

    /// <summary>That many playing-card views in the hand list, as dealing leaves them.</summary>
    private static List<CardItem> Deal(int count)
    {
        var hand = BattleManager.Instance.handCard;
        // Adds to whatever the hand already holds and returns the live list, so the indexes the
        // tests use are right only when the hand starts empty. Card data ids run up from 102, so
        // three cards are 102, 103 and 104.
        for (var i = 0; i < count; i++)
        {
            var view = ObjPoolManager.Instance.TakeOut(BattleManager.CardItemPath)!.GetComponent<CardItem>()!;
            view.Init(CardManager.GetCardData(102 + i, null, null, null), true);
            hand.Add(view);
        }

        return hand;
    }
}
