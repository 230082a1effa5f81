/*
 * Checks the shared message box through its show helpers: which buttons appear, which callback a
 * press runs, and when the box closes. Callbacks add words to a list, so the tests can see both
 * what ran and how often. Game time is advanced after each press, as the box does not finish
 * closing within the press itself.
 */
using Game.UI;

namespace WildSigil.Tests.Screens.Popups;

public sealed class MessageBoxTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private static Panel_Messagebox Box => UIManager.Instance.GetWindow<Panel_Messagebox>(false, false)!;

    [Fact]
    public void A_one_button_box_that_cannot_be_cancelled_ignores_cancel_and_runs_yes_before_it_closes()
    {
        var answers = new List<string>();
        // The callback records whether the box is still shown at the moment it runs, which turns
        // the order of answering and closing into text that can be compared.
        MessageBoxHealper.Show_OneButtonMSGBos("Really?", () => answers.Add(game.UI.IsWindowShown<Panel_Messagebox>() ? "yes while shown" : "yes after"), false);
        game.AdvanceGameTime(0.5);
        Assert.False(Box.btn_No.SceneObject.ActiveSelf);
        Assert.Equal("Really?", Box.txt_Detial.Text);

        // The last argument of the show call was false, so this press must leave the box open.
        Box.btn_Cancel.OnClick.Invoke();
        game.AdvanceGameTime(0.5);
        Assert.True(game.UI.IsWindowShown<Panel_Messagebox>());

        Box.btn_Yes.OnClick.Invoke();
        game.AdvanceGameTime(0.5);
        Assert.Equal(["yes while shown"], answers);
        Assert.False(game.UI.IsWindowShown<Panel_Messagebox>());
    }

    [Theory]
    [InlineData("yes", "yes")]
    [InlineData("no", "no")]
    [InlineData("cancel", "")]
    public void A_two_button_box_answers_once_and_closes(string pressed, string answered)
    {
        var answers = new List<string>();
        MessageBoxHealper.Show_TwoButtonMSGBos("Sure?", () => answers.Add("yes"), () => answers.Add("no"), true);
        game.RunFrames(1);
        Assert.True(Box.btn_No.SceneObject.ActiveSelf);

        (pressed switch { "yes" => Box.btn_Yes, "no" => Box.btn_No, _ => Box.btn_Cancel }).OnClick.Invoke();
        game.AdvanceGameTime(0.5);

        // Joining the answers exposes a repeat: a callback run twice would give "yesyes". Cancel
        // runs neither callback and leaves an empty string.
        Assert.Equal(answered, string.Concat(answers));
        Assert.False(game.UI.IsWindowShown<Panel_Messagebox>());
    }

    [Fact]
    public void Showing_the_box_again_replaces_the_earlier_answers()
    {
        var answers = new List<string>();
        MessageBoxHealper.Show_OneButtonMSGBos("first", () => answers.Add("first"), true);
        game.AdvanceGameTime(0.5);
        // Shown again without closing the first, so the yes button must have lost the first
        // callback or both words would be listed.
        MessageBoxHealper.Show_OneButtonMSGBos("second", () => answers.Add("second"), true);

        Box.btn_Yes.OnClick.Invoke();
        game.AdvanceGameTime(0.5);

        Assert.Equal(["second"], answers);
    }
}
