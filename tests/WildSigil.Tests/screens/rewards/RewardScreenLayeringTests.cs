using Engine;
using Game.UI;
using WildSigil.Tests.Model;

namespace WildSigil.Tests.Screens.Rewards;

/// <summary>
/// What the player sees of the reward screen over a boss level (1003): the buttons of a chosen reward card lie on
/// the screen, free of the other cards and of anything that would catch their taps; a tarot's hint reads over the
/// reward band; the boss rule box stays behind the band and clear of it.
/// </summary>
public sealed class RewardScreenLayeringTests : IDisposable
{
    private const int BossLevel = 1003;
    private const int TarotOnTwoCards = 208;
    /// <summary>A strip of felt that still shows, three pixels high, in the smallest window.</summary>
    private const float VisibleGap = 12;

    private readonly ContinueFixture game = new();

    public RewardScreenLayeringTests() => game.OpenRewardsOfWonLevel(BossLevel);

    private static Panel_RewardSelect Window => UIManager.Instance.GetWindow<Panel_RewardSelect>(false, false)!;

    private static Panel_Battle Battle => UIManager.Instance.GetWindow<Panel_Battle>(false, false)!;

    private static List<BaseCardItem> Offered => CardOperationManager.RewardCards;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_button_of_each_card_of_a_five_card_pack_lies_on_screen_and_on_top()
    {
        // The first pack gives jokers; the second, five constellation cards, each with Use beside Take.
        Assert.True(game.Rewards.Skip());
        Assert.Equal(5, Offered.Count);
        var faults = new List<string>();
        var shownButtons = 0;
        foreach (var card in Offered.ToList())
        {
            Choose(card);
            shownButtons += card.baseCardBtns.SceneObject.GetComponentsInChildren<Button>().Count;
            faults.AddRange(ButtonReach.FaultsOfShownButtons(game.Session.Host, $"card {Offered.IndexOf(card) + 1}", card, Offered));
            Window.OnClickRewardCard(card, false);
        }

        Assert.Equal(2 * Offered.Count, shownButtons);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void A_chosen_tarots_hint_is_drawn_over_the_reward_band_clear_of_skip_and_the_boss_rule_box_behind_and_clear_of_it()
    {
        Assert.True(game.Session.Await(Window.SpwanHandsCards()));
        PropManager.Instance.AddRewardCardByEditor(ExpendManager.GetExpendData(TarotOnTwoCards));
        Assert.True(game.Session.Settle());
        Choose(Offered[^1]);

        // Skip shows from section 3 on; shown here, it must stay clear of the hint.
        Window.skipBtn.SceneObject.SetActive(true);
        game.Session.Host.Step();

        var hint = Battle.CardTip.Transform;
        Assert.True(hint.SceneObject.ActiveInHierarchy);
        Assert.Equal([], DrawOrder.DrawnOver(game.Session.Host, hint, static _ => true));
        Assert.Equal([], DrawOrder.DrawnOver(game.Session.Host, Window.skipBtn.Transform, static _ => true));

        var band = Window.RewardBG;
        var boss = Battle.debuffObj.Transform;
        Assert.True(boss.SceneObject.ActiveInHierarchy);
        Assert.True(DrawOrder.IndexOf(game.Session.Host, boss) < DrawOrder.IndexOf(game.Session.Host, band), "the boss rule box is drawn after the reward band");
        var gap = DrawOrder.ScreenRect(boss).YMin - DrawOrder.ScreenRect(band.Find("Frame")!).YMax;
        Assert.True(gap >= VisibleGap, $"{gap} canvas units between the boss rule box and the reward band's frame");
    }

    /// <summary>The tap a player makes: the card lifts and shows its buttons; frames pass until the lift has ended.</summary>
    private void Choose(BaseCardItem card)
    {
        Window.OnClickRewardCard(card, true);
        game.Session.Host.StepFrames(30);
    }
}
