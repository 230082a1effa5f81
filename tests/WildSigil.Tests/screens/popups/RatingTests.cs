/*
 * Checks the rating window: filling stars, the text that goes with them, where the answer button
 * leads and what closing remembers. The constructor swaps the process starter of UrlOpener for a
 * fake, so opening a link is recorded and starts no program. Buttons are found by their names in
 * the window's tree and pressed through Click, which also waits out the touch delay.
 */
using Engine;
using Game.UI;
using WildSigil.Tests.Services.Device;

namespace WildSigil.Tests.Screens.Popups;

public sealed class RatingTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly FakeProcessStarter starter = new();
    /// <summary>
    /// Read by the field initialiser, which runs before the constructor body puts the fake in
    /// place.
    /// </summary>
    private readonly IProcessStarter previousStarter = UrlOpener.ProcessStarter;

    public RatingTests() => UrlOpener.ProcessStarter = starter;

    public void Dispose()
    {
        // The starter is static and would otherwise leak the fake into later tests.
        UrlOpener.ProcessStarter = previousStarter;
        game.Dispose();
    }

    private Panel_Rating Open()
    {
        var window = game.UI.ShowWindow<Panel_Rating>(false)!;
        game.RunFrames(1);
        return window;
    }

    private void Click(Panel_Rating window, string name)
    {
        window.Transform.FindDescendant(name)!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        // Waits slightly longer than the window's touch delay, so that the press has taken effect
        // and the next one is not swallowed.
        game.AdvanceGameTime(BaseWindow.touchDelay + 0.05);
    }

    /// <summary>
    /// A star counts as filled when its first child is active.
    /// </summary>
    private static int FilledStars(Panel_Rating window) => window.startlist.Children.Count(static star => star.Children[0].SceneObject.ActiveSelf);

    [Fact]
    public void It_opens_with_one_star_asking_for_thoughts_and_scales_its_panel_in()
    {
        var window = Open();

        Assert.Equal(1, window.currentStar);
        Assert.Equal(1, FilledStars(window));
        Assert.Equal("Please share your thoughts with us.", window.text.keyString);
        game.AdvanceGameTime(0.6);
        Assert.Equal(1, window.bg.LocalScale.X);
    }

    /// <summary>
    /// Stars are named from 0, so tapping "2" gives three stars. The text changes from four stars
    /// on.
    /// </summary>
    [Theory]
    [InlineData("0", 1, "Please share your thoughts with us.")]
    [InlineData("2", 3, "Please share your thoughts with us.")]
    [InlineData("3", 4, "Like our game？")]
    [InlineData("4", 5, "Like our game？")]
    public void A_tapped_star_fills_the_stars_up_to_it_and_picks_the_text(string star, int stars, string key)
    {
        var window = Open();

        Click(window, star);

        Assert.Equal(stars, window.currentStar);
        Assert.Equal(stars, FilledStars(window));
        Assert.Equal(key, window.text.keyString);
    }

    /// <summary>
    /// Four stars already get the friendly text but still lead to the mail; only five lead to the
    /// store.
    /// </summary>
    [Theory]
    [InlineData("3", "mailto:")]
    [InlineData("4", "market://")]
    public void The_answer_button_opens_the_store_page_only_at_five_stars_and_the_mail_below(string star, string opened)
    {
        var window = Open();
        Click(window, star);

        Click(window, "reward_btn");

        // The inner Single demands exactly one started process and the outer one exactly one
        // argument, which is the link.
        Assert.StartsWith(opened, Assert.Single(Assert.Single(starter.Started).Arguments), StringComparison.Ordinal);
        Assert.True(window.m_IsShown);
    }

    [Theory]
    [InlineData("cancle_btn", 1)]
    [InlineData("btn_close", 0)]
    public void Cancel_remembers_the_answer_and_both_close_the_window_for_good(string button, int rating)
    {
        Click(Open(), button);
        game.RunFrames(2);

        // Null means that the window is gone, not merely hidden.
        Assert.Null(game.UI.GetWindow<Panel_Rating>(false, false));
        Assert.Equal(rating, GlobalDataManager.Instance.isNeedRating);
    }
}
