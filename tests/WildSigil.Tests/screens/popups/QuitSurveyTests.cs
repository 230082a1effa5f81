/*
 * Checks the survey shown on leaving the game: submitting records one analytics event and quits
 * shortly afterwards, quitting directly records nothing, and the backdrop only closes the window.
 * The harness host notes a quit request instead of ending the process, so the tests can read it.
 */
namespace WildSigil.Tests.Screens.Popups;

public sealed class QuitSurveyTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private Panel_QuitGame Open()
    {
        var window = game.UI.ShowWindow<Panel_QuitGame>(false)!;
        game.RunFrames(1);
        return window;
    }

    [Fact]
    public void Submitting_sends_the_answers_once_then_quits()
    {
        var window = Open();
        window.HardToogle.IsOn = true;
        window.otherInput.Text = "too many jokers";

        window.submitQuitBtn.OnClick.Invoke();
        // The second press falls in the gap before the quit, when the window still takes input,
        // and must not send the answers again.
        window.submitQuitBtn.OnClick.Invoke();
        Assert.False(game.Host.QuitRequested);
        game.AdvanceGameTime(0.05);

        var sent = Assert.Single(AnalyticsSdk.Recorded, static e => e.Name == "s_exit_game");
        // The three toggles come first, as lower-case text, and the typed answer last. HardToogle
        // is the second of them.
        Assert.Equal(["false", "true", "false", "too many jokers"], sent.Parameters.Select(static p => p.Value?.ToString()));
        Assert.True(game.Host.QuitRequested);
    }

    [Fact]
    public void Quit_ends_the_game_at_once_and_sends_nothing()
    {
        Open().directQuitBtn.OnClick.Invoke();

        Assert.True(game.Host.QuitRequested);
        Assert.DoesNotContain(AnalyticsSdk.Recorded, static e => e.Name == "s_exit_game");
    }

    [Fact]
    public void The_backdrop_closes_the_survey_and_the_placeholder_shows_only_without_text()
    {
        var window = Open();

        window.otherInput.Text = "x";
        Assert.False(window.Placeholder.SceneObject.ActiveSelf);
        window.otherInput.Text = string.Empty;
        Assert.True(window.Placeholder.SceneObject.ActiveSelf);

        window.clickMaskBtn.OnClick.Invoke();
        game.RunFrames(30);
        Assert.False(game.UI.IsWindowShown<Panel_QuitGame>());
        // Closing by the backdrop is a way back into the game, so no quit may be requested.
        Assert.False(game.Host.QuitRequested);
    }
}
