/*
 * Covers three small windows: a tip that is destroyed by either of its buttons, a loading overlay
 * and a waiting spinner, the latter two shown and hidden through static helpers. Closing takes
 * some frames, so thirty are run before a window is expected to be gone.
 */
using Engine;
namespace WildSigil.Tests.Screens.Popups;

public sealed class SmallPopupTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("btn_watchAds")]
    [InlineData("btn_close")]
    public void Either_button_of_the_tip_closes_it_for_good(string button)
    {
        var tip = game.UI.ShowWindow<Panel_NoADTip>(false)!;
        game.RunFrames(1);

        tip.Transform.FindDescendant(button)!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        game.RunFrames(30);

        // The lookup gives null only once the window has been removed; a hidden one would still be
        // found.
        Assert.Null(game.UI.GetWindow<Panel_NoADTip>(false, false));
    }

    [Fact]
    public void The_loading_overlay_shows_and_hides_through_its_helper()
    {
        LoadingHelper.Show();
        game.RunFrames(1);
        Assert.True(game.UI.IsWindowShown<Panel_Loading>());

        LoadingHelper.Hide();
        game.RunFrames(30);
        Assert.False(game.UI.IsWindowShown<Panel_Loading>());
    }

    [Fact]
    public void The_spinner_turns_clockwise_by_its_speed_every_frame_while_shown()
    {
        WaitingHelper.Show();
        var spinner = game.UI.GetWindow<Panel_Waiting>(false, false)!;
        game.RunFrames(1);
        var before = spinner.img_Circle!.Transform.LocalEulerAngles.Z;

        game.RunFrames(10);

        // Ten frames turn it by ten degrees, one per frame. Clockwise is negative around Z.
        Assert.Equal(-10, Normalised(spinner.img_Circle!.Transform.LocalEulerAngles.Z - before), 2);
        WaitingHelper.Hide();
        game.RunFrames(30);
        Assert.False(game.UI.IsWindowShown<Panel_Waiting>());
    }

    /// <summary>
    /// Brings the difference of two angles into the range from -180 up to, but not including, 180.
    /// A turn from 5 to 355 gives 350; 350 + 540 is 890, the remainder by 360 is 170, and minus 180
    /// that is -10.
    /// </summary>
    private static float Normalised(float degrees) => ((degrees + 540) % 360) - 180;
}
