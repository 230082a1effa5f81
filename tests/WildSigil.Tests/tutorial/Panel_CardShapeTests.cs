/*
 * Drives the teaching page through its helper and its two arrow buttons, and checks the texts,
 * cards, hint and arrow states after each move. CardShapeHelper holds the window in a static
 * field, so a test must open it with GetWindow before it touches Page. Expected texts come from
 * the configuration row and not from literals, so they follow changes to the shipped data.
 */
using Engine;

namespace WildSigil.Tests.Tutorial;

/// <summary>The hand-type teaching page: what a page shows and how far the arrows page.</summary>
public sealed class Panel_CardShapeTests : IDisposable
{
    private readonly TutorialGame game = new();

    public void Dispose() => game.Dispose();

    private static Panel_CardShape Page => CardShapeHelper.m_window!;

    [Fact]
    public void Opening_shows_the_first_taught_hand_type_at_level_one_with_its_counting_cards_drawn_larger()
    {
        CardShapeHelper.GetWindow();
        var row = ConfigController.Instance.tbCardSharpe.Get(20001);

        Assert.Equal(0, Page.index);
        Assert.Equal(LocalizationMgr.GetString(row.Name), Page.cardTypeText.Text);
        Assert.Equal(row.Chip.ToString(System.Globalization.CultureInfo.InvariantCulture), Page.chipScoreText.Text);
        Assert.Equal("Lv.1", Page.levelTypeText.Text);
        Assert.Equal(LocalizationMgr.GetString(row.Info), Page.Info_Txt.Text);
        Assert.Equal(5, Page.cardItems.Count);
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(row.DemoDataFull_Ref[i]!.SpritePath, Page.cardItems[i].Icon.Sprite?.Name);
            // The first ChipRewardNum cards are enlarged: with a value of 2, cards 0 and 1 have
            // scale 1.3 and the other three keep 1.
            Assert.Equal(i < row.ChipRewardNum ? 1.3f : 1f, Page.cardItems[i].Obj.Transform.LocalScale.X);
        }

        Assert.False(Page.Txt1.ActiveSelf);
    }

    [Fact]
    public void Five_taps_on_the_right_arrow_reach_the_last_page_with_its_hint_and_further_taps_stay_there()
    {
        CardShapeHelper.GetWindow();
        // Frames run before the first screen tap; the tests that invoke OnClick directly do
        // without them.
        game.RunFrames(2);

        for (var i = 0; i < 5; i++)
        {
            game.Tap(Page.RightBtn.SceneObject);
        }

        Assert.Equal(5, CardShapeHelper.GetIndex());
        Assert.True(Page.Txt1.ActiveSelf);
        Assert.True(Faded(Page.RightBtn));
        Assert.False(Faded(Page.LeftBtn));
        var last = Page.cardTypeText.Text;

        // Tries the last page both ways: a tap on the faded arrow, then the click handlers called
        // directly, so the page itself must also hold the index at 5.
        game.Tap(Page.RightBtn.SceneObject);
        Page.RightBtn.OnClick.Invoke();

        Assert.Equal(5, Page.index);
        Assert.Equal(last, Page.cardTypeText.Text);
        Assert.Equal(Panel_CardShape.TaughtShapeIds.Length, Page.cardShapes.Count);
    }

    [Fact]
    public void The_left_arrow_pages_back_and_stops_at_the_first_page()
    {
        CardShapeHelper.GetWindow();
        Page.RightBtn.OnClick.Invoke();
        Page.RightBtn.OnClick.Invoke();

        // Two pages forward and one back leave index 1. Of the two further clicks the first
        // reaches 0 and the second has nowhere to go.
        Page.LeftBtn.OnClick.Invoke();
        Assert.Equal(1, Page.index);
        Page.LeftBtn.OnClick.Invoke();
        Page.LeftBtn.OnClick.Invoke();

        Assert.Equal(0, Page.index);
        Assert.True(Faded(Page.LeftBtn));
        Assert.False(Faded(Page.RightBtn));
    }

    [Fact]
    public void Showing_the_page_again_starts_at_the_first_page_with_the_hint_hidden()
    {
        CardShapeHelper.GetWindow();
        for (var i = 0; i < 5; i++)
        {
            Page.RightBtn.OnClick.Invoke();
        }

        game.Game.UI.HideWindow<Panel_CardShape>(true);
        // Called for its effect of showing the hidden page again; the returned index is not used.
        CardShapeHelper.GetIndex();

        Assert.Equal(0, Page.index);
        Assert.False(Page.Txt1.ActiveSelf);
    }

    /// <summary>An arrow that cannot page further: it takes no tap and is drawn faded.</summary>
    private static bool Faded(Button arrow) =>
        !arrow.Interactable && arrow.GetComponent<Image>()!.Color.A < 1f;
}
