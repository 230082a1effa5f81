/*
 * Checks that the token counters on the main menu agree with the token manager when first drawn,
 * when enabled again and when a count changes. Token 102 is the stamina, which starts at 30 and
 * shows a countdown while it is below that; token 101 starts at 0.
 */
namespace WildSigil.Tests.Screens.Main;

public sealed class TokenCounterTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Inactive counters are searched too, so one that is switched off is still found. Single
    /// throws if no counter, or more than one, has the id.
    /// </summary>
    private static TokenItemUI Counter(Panel_Main window, int id) =>
        window.GetComponentsInChildren<TokenItemUI>(includeInactive: true).Single(counter => counter.Id == id);

    [Fact]
    public void Counters_show_their_counts_on_their_first_frame_without_waiting_for_an_event()
    {
        var window = MainHelper.GetWindow()!;
        game.RunFrames(1);

        Assert.Equal("30", Counter(window, 102).numTxt!.Text);
        Assert.Equal("0", Counter(window, 101).numTxt!.Text);
        Assert.Equal(string.Empty, Counter(window, 102).TestTxt!.Text);
    }

    [Fact]
    public void A_counter_enabled_again_shows_a_change_made_while_it_was_hidden()
    {
        var window = MainHelper.GetWindow()!;
        game.RunFrames(1);
        game.UI.HideWindow<Panel_Main>(false);

        // Changed while the menu is hidden, so the new count can only appear if the counter reads
        // it again on being enabled.
        TokenManager.Instance.AmendToken(101, 12, false);
        game.UI.ShowWindow<Panel_Main>(false);

        Assert.Equal("12", Counter(window, 101).numTxt!.Text);
    }

    [Fact]
    public void The_stamina_counter_follows_changes_and_counts_down_while_stamina_regenerates()
    {
        var window = MainHelper.GetWindow()!;
        game.RunFrames(1);
        var interval = ConfigController.Instance.GetTbDiscreteConfigId(1007).Data1[2];

        TokenManager.Instance.AmendToken(102, -3, false);

        var stamina = Counter(window, 102);
        Assert.Equal("27", stamina.numTxt!.Text);
        var countdown = int.Parse(stamina.TestTxt!.Text, System.Globalization.CultureInfo.InvariantCulture);
        // The countdown starts from the configured interval, and the margin of 2 allows for time
        // that has passed since the change.
        Assert.InRange(countdown, interval - 2, interval);
    }
}
