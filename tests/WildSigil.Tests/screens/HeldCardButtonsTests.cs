using Engine;
using WildSigil.Tests.Model;

namespace WildSigil.Tests.Screens;

/// <summary>
/// The buttons of the held jokers and consumables on a full table of a level that offers selling (past 3000) and
/// shows its boss rule: a chosen card's buttons lie on the screen, on top, and clear of the cards beside it.
/// </summary>
public sealed class HeldCardButtonsTests
{
    private const int BossLevelWithSelling = 3003;
    private const int Constellation = 101;
    private const int TarotOnTwoCards = 208;

    [Fact]
    public void Every_button_of_each_chosen_joker_and_consumable_of_a_full_table_lies_on_screen_and_on_top()
    {
        using var game = new ContinueFixture();
        game.Open(BossLevelWithSelling);
        var rules = ContinueFixture.Battle;
        var jokers = ConfigController.Instance.tbWildsigil.DataList;
        for (var i = 0; i < ContinueFixture.Run.GetJokerMaxCount(); i++)
        {
            Assert.True(game.Session.Await(rules.GetJokerToHand(jokers[i].Id)));
        }

        Assert.True(game.Session.Await(rules.GetExpendItemToHand(Constellation)));
        Assert.True(game.Session.Await(rules.GetExpendItemToHand(TarotOnTwoCards)));
        Assert.True(game.Session.Settle());
        var faults = new List<string>();
        var shownButtons = 0;
        List<BaseCardItem>[] rows = [[.. rules.handJoker], [.. rules.expendItems]];
        foreach (var row in rows)
        {
            foreach (var card in row)
            {
                card.ClickSelectEvent();
                game.Session.Host.StepFrames(30);
                shownButtons += card.baseCardBtns.SceneObject.GetComponentsInChildren<Button>().Count;
                faults.AddRange(ButtonReach.FaultsOfShownButtons(game.Session.Host, card.SceneObject.Name, card, row));
                card.ClickCancelSelectEvent();
                game.Session.Host.StepFrames(30);
            }
        }

        Assert.Equal(rules.handJoker.Count + (2 * rules.expendItems.Count), shownButtons);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
