/*
 * Tests the card bubble through BubbleInfoHelper, a static facade whose fields describe the card
 * and its rows. Show fills those fields the way a card view does and then calls ShowBubbleInfo,
 * which copies them to the widgets and places the box by the card. The helper also remembers the
 * owning card in baseCardItem, which decides whose release may hide the bubble. Since this state
 * is static, each Show has to replace what the last one left.
 */
using System.Numerics;
using Game.UI;
using WildSigil.Tests.Presentation;

namespace WildSigil.Tests.Screens;

/// <summary>The card info bubble: filled from the facade's fields, placed above its card, handed from card to card.</summary>
public sealed class Panel_BubbleInfoTests : IDisposable
{
    private readonly BattleTable table = new();

    public void Dispose() => table.Dispose();

    /// <summary>
    /// Usable only after a Show; until then there is no window behind the reference.
    /// </summary>
    private static Panel_BubbleInfo Bubble => BubbleInfoHelper.m_window!;

    [Fact]
    public void Rows_beyond_the_widgets_are_cut_and_the_rest_show_in_order()
    {
        var card = table.DealCard(102);

        // Asks for more rows than there are widgets: 12 tags and 11 entries.
        Show(card, "2 of Spades", tags: 12, entries: 11);

        var tags = Bubble.infoTipsClasses;
        Assert.Equal(Panel_BubbleInfo.WidgetCount, tags.Count(static t => t.infoImg.SceneObject.ActiveSelf));
        // Compares the names of the whole widget list, so this also fixes its length at ten: tag0
        // to tag9 stay, tag10 and tag11 are cut.
        Assert.Equal(Enumerable.Range(0, 10).Select(static i => "tag" + i), tags.Select(static t => t.infoName.Text));
        Assert.Equal(Panel_BubbleInfo.WidgetCount, Bubble.secondaryInfoUIs.Count(static e => e.SecondaryInfo.ActiveSelf));
        Assert.Equal("entry9", Bubble.secondaryInfoUIs[9].Name.Text);
    }

    [Fact]
    public void A_card_without_rows_hides_the_tag_area_and_shows_no_entry()
    {
        var card = table.DealCard(102);
        // Fills two rows of each kind first, so the empty call after it has something to clear.
        Show(card, "2 of Spades", tags: 2, entries: 2);

        Show(card, "2 of Spades", tags: 0, entries: 0);

        Assert.False(Bubble.InfoTipsParent.SceneObject.ActiveSelf);
        Assert.All(Bubble.infoTipsClasses, static t => Assert.False(t.infoImg.SceneObject.ActiveSelf));
        Assert.All(Bubble.secondaryInfoUIs, static e => Assert.False(e.SecondaryInfo.ActiveSelf));
        Assert.Equal("text of 2 of Spades", Bubble.InfoText.Text);
    }

    [Theory]
    [InlineData("Jester", -25)]
    [InlineData("", -75)]
    public void The_top_padding_follows_whether_the_card_has_a_title(string title, int top)
    {
        // An empty title moves the top padding from -25 to -75, while the bottom padding stays at
        // 28 in both cases.
        Show(table.DealCard(102), title, tags: 1, entries: 0);

        Assert.Equal(top, Bubble.CardSelfInfoverticalLayoutGroup.Padding.Top);
        Assert.Equal(28, Bubble.CardSelfInfoverticalLayoutGroup.Padding.Bottom);
    }

    [Fact]
    public void The_box_sits_on_top_of_its_card()
    {
        var card = table.DealCard(102);

        Show(card, "2 of Spades", tags: 1, entries: 1);

        var box = Bubble.CardSelfInfo;
        // Converts the card's centre to the bubble parent's space and adds half the card's scaled
        // height. The X scale is used for the height, so the sum holds for cards scaled evenly on
        // both axes.
        var cardTop = UIManager.Instance.TranslateLocalPosition(Bubble.parentRect, card.root).Y + (card.root.Size.Y * card.root.LocalScale.X / 2);
        // The box position is its centre, so half its height is taken off to get the lower edge,
        // which must meet the top of the card.
        Assert.Equal(cardTop, box.LocalPosition.Y - (box.Size.Y / 2), 1);
        Assert.True(box.Size.Y > 100);
    }

    /// <summary>
    /// A card left of the middle (-300) gets the column to the right of the box, one at 300 gets it
    /// to the left, so that the column stays away from the nearer screen edge.
    /// </summary>
    [Theory]
    [InlineData(-300, true)]
    [InlineData(300, false)]
    public void The_side_column_goes_to_the_side_away_from_the_cards_screen_edge(float x, bool columnRight)
    {
        var card = table.DealCard(102);
        card.Transform.LocalPosition = new Vector3(x, 0, 0);

        Show(card, "2 of Spades", tags: 1, entries: 1);

        var box = Bubble.CardSelfInfo.LocalPosition.X;
        var column = Bubble.SecondaryInfoGrid.LocalPosition.X;
        Assert.Equal(columnRight, column > box);
        // The distance is the same on both sides: half the box width plus 80, so a box 400 wide
        // would put the column 280 away.
        Assert.Equal((Bubble.CardSelfInfo.SizeDelta.X / 2) + 80, Math.Abs(column - box), 1);
    }

    [Fact]
    public void The_bubble_follows_a_moving_card()
    {
        var card = table.DealCard(102);
        Show(card, "2 of Spades", tags: 1, entries: 0);
        var before = Bubble.CardSelfInfo.LocalPosition.Y;

        card.Transform.LocalPosition += new Vector3(0, 40, 0);
        // The move alone does not touch the bubble; it catches up in the next frame by the same
        // 40.
        table.Game.RunFrames(1);

        Assert.Equal(before + 40, Bubble.CardSelfInfo.LocalPosition.Y, 1);
    }

    [Fact]
    public void Another_card_takes_the_bubble_over_and_the_first_cards_release_leaves_it()
    {
        var first = table.DealCard(102);
        var second = table.DealCard(203);
        Show(first, "first", tags: 0, entries: 0);
        // The log already holds earlier hide messages, so the checks below work with the
        // difference from this count.
        var hiddenBefore = Hides();

        Show(second, "second", tags: 0, entries: 0);
        // Changing owner hides the bubble once before it is shown for the second card; showing it
        // again for the same owner must not add another hide.
        Assert.Equal(hiddenBefore + 1, Hides());
        Show(second, "second again", tags: 0, entries: 0);
        Assert.Equal(hiddenBefore + 1, Hides());

        // The first card no longer owns the bubble, so its late release has to be ignored.
        // Otherwise letting go of one card would close the info of another.
        BubbleInfoHelper.HideBubbleInfo(first);

        Assert.True(Bubble.m_IsShown);
        Assert.Same(second, BubbleInfoHelper.baseCardItem);
        Assert.Equal("second again", Bubble.NameText.Text);
        BubbleInfoHelper.HideBubbleInfo(second);
        Assert.False(Bubble.m_IsShown);
        Assert.False(Bubble.CardSelfInfo.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Hiding_before_the_bubble_exists_does_nothing()
    {
        // Covers the call with and without a card; neither may fail on the missing window or
        // create it.
        BubbleInfoHelper.HideBubbleInfo();
        BubbleInfoHelper.HideBubbleInfo(table.DealCard(102));

        Assert.Null(UIManager.Instance.GetWindow<Panel_BubbleInfo>(false, false));
    }

    [Fact]
    public void Hide_and_down_lowers_the_chosen_consumable_and_joker()
    {
        table.Battle.InitUIData(LevelOpenType.New);
        var item = table.DealExpend(ConfigController.Instance.tbExpendCard.DataList[0].Id);
        var joker = table.DealJoker(ConfigController.Instance.tbWildsigil.DataList[0].Id);
        item.UpPos(false);
        joker.UpPos(false);
        // HideAndDown finds the raised cards through these two static fields, so they are set by
        // hand after UpPos.
        BattleManager.CurrentChooseExpendItem = item;
        BattleManager.CurrentChooseJokerItem = joker;

        BubbleInfoHelper.HideAndDown();

        Assert.False(item.IsChoose);
        Assert.False(joker.IsChoose);
    }

    /// <summary>
    /// Counts hide messages in the log by text alone, whatever window they belong to, so only
    /// differences between two calls say something about the bubble.
    /// </summary>
    private int Hides() => table.Game.Logs.Lines.Count(static l => l.Message.Contains("隐藏了", StringComparison.Ordinal));

    /// <summary>What a card view does on a long press: anchors, cleared rows, title and text with their rows, then the bubble.</summary>
    private static void Show(BaseCardItem card, string title, int tags, int entries)
    {
        BubbleInfoHelper.rectRootTrans = card.root;
        BubbleInfoHelper.Trans = card.Transform;
        // The lists are static and keep the rows of the card shown before, so they are emptied
        // before new rows are added.
        BubbleInfoHelper.infoTipsClasses.Clear();
        BubbleInfoHelper.secondaryInfos.Clear();
        BubbleInfoHelper.Name = title;
        BubbleInfoHelper.Info = "text of " + title;
        for (var i = 0; i < tags; i++)
        {
            BubbleInfoHelper.infoTipsClasses.Add(new InfoTipsClass(UIHelper.GetSprite("Common", "ui_ty_kpxqk1"), "tag" + i));
        }

        for (var i = 0; i < entries; i++)
        {
            BubbleInfoHelper.secondaryInfos.Add(new SecondaryInfo("entry" + i, "about entry " + i));
        }

        // Must come last, because the bubble is built from the fields set above.
        BubbleInfoHelper.ShowBubbleInfo(card);
    }
}
