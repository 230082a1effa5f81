/*
 * Tests Panel_CardResidue, the window that counts the cards left in the pile and also lists hand
 * types and owned cards. The constructor opens a run; each test then arranges CardManager's deck
 * where it needs to, calls Open, and reads the window's counters and the label texts together. The
 * deck has to be arranged before Open, because the counts are taken as the window opens. A card
 * with IsOut set is out of the pile but still owned.
 */
using Engine;

namespace WildSigil.Tests.Screens.Deck;

public sealed class DeckViewTests : IDisposable
{
    private readonly GameHarness game = new();

    /// <summary>
    /// Sets the open flag by hand instead of calling StartBattleId, so the tests themselves decide
    /// which cards are out.
    /// </summary>
    public DeckViewTests()
    {
        game.OpenRun(1001);
        BattleManager.Instance.IsOpen = true;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reads and replaces the manager's own list, so a test's deck is the one the window counts.
    /// </summary>
    private static List<CardData> Deck
    {
        get => CardManager.Instance.cardDatas;
        set => CardManager.Instance.cardDatas = value;
    }

    /// <summary>
    /// Runs one frame after showing, so that the window is up to date before a test reads it.
    /// </summary>
    private Panel_CardResidue Open()
    {
        var window = game.UI.ShowWindow<Panel_CardResidue>(false)!;
        game.RunFrames(1);
        return window;
    }

    private void Close() => game.UI.HideWindow<Panel_CardResidue>(false);

    /// <summary>
    /// Returns the label texts in child order; a child without a TextLabel makes it throw.
    /// </summary>
    private static string[] Texts(RectTransform parent) => [.. parent.Children.Select(static c => c.SceneObject.GetComponent<TextLabel>()!.Text)];

    [Fact]
    public void At_a_level_start_the_counts_leave_out_the_eight_cards_in_hand()
    {
        CardManager.Instance.InitDefaultCardDatas();
        foreach (var card in Deck.Take(8))
        {
            card.IsOut = true;
        }

        var window = Open();

        // Of 52 cards 8 are out, which leaves 44. Only the first four entries are suits; index 4
        // is the stone counter.
        Assert.Equal(44, window.flowerNums.Take(4).Sum());
        Assert.Equal(44, window.leftFlowerNum.Take(4).Sum(static label => int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(52, window.SpadesList.Count + window.HeartsList.Count + window.ClubsList.Count + window.DiamondsList.Count);
        // The cells run from the highest rank down to 2, so the reversed texts start at 2: the
        // first eight cards of the default deck are the low spades, whose cells read 0, and the
        // five above them read 1.
        Assert.Equal(["0", "0", "0", "0", "0", "0", "0", "0", "1", "1", "1", "1", "1"], Texts(window.spwanParent.SpadesSpwan).Reverse());
    }

    /// <summary>
    /// The summary cell depends on the rank: 114 counts in cell 5, 112 in cell 4 and 107 in cell 6.
    /// The suit dictionary is keyed by the rank as text, cardValues by the rank as a number.
    /// </summary>
    [Theory]
    [InlineData(114, 5, 2)]
    [InlineData(112, 4, 2)]
    [InlineData(107, 6, 2)]
    public void A_card_held_twice_counts_twice_in_its_cell_and_its_summary_cell(int id, int summaryCell, int expected)
    {
        Deck = [CardManager.GetCardData(id), CardManager.GetCardData(id)];

        var window = Open();

        var rank = CardManager.GetCardData(id).GetSize();
        Assert.Equal(expected, window.SpadesDic[rank.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        Assert.Equal(expected, window.cardValues[rank]);
        Assert.Equal(expected, window.cardTypeNum[summaryCell]);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), Texts(window.spwanParent.cardTopTypeSpwan)[summaryCell]);
    }

    [Fact]
    public void The_number_cell_counts_every_remaining_number_card()
    {
        Deck = [.. new[] { 102, 102, 103, 210, 314 }.Select(static id => CardManager.GetCardData(id))];

        var window = Open();

        // The three 1xx cards give the first 3, and 210 and 314 give a 1 each in their suits. 314
        // also fills cell 5, while 102, 102, 103 and 210 make the 4 in the last cell.
        Assert.Equal(["3", "1", "1", "0", "0", "1", "4"], Texts(window.spwanParent.cardTopTypeSpwan));
    }

    [Fact]
    public void An_empty_cell_shows_0_in_its_suit_s_dark_colour_and_a_filled_one_in_the_light_colour()
    {
        Deck = [CardManager.GetCardData(214)];

        var window = Open();

        var hearts = window.spwanParent.HeartsSpwan.Children.Select(static c => c.SceneObject.GetComponent<TextLabel>()!).ToList();
        // Cell 0 is the highest rank, which 214 fills; its neighbour has no card and shows the
        // empty look.
        Assert.Equal("1", hearts[0].Text);
        Assert.True(Color.TryParseHex("#e89090", out var light) && hearts[0].Color == light);
        Assert.Equal("0", hearts[1].Text);
        Assert.True(Color.TryParseHex("#984949", out var dark) && hearts[1].Color == dark);
    }

    [Fact]
    public void The_rank_totals_show_the_face_ranks_in_purple_and_the_others_in_grey()
    {
        CardManager.Instance.InitDefaultCardDatas();

        var window = Open();

        var totals = window.spwanParent.cardValueSpwan.Children.Select(static c => c.SceneObject.GetComponent<TextLabel>()!).ToList();
        Assert.Equal(13, totals.Count);
        // No card is out, so each rank still has one card in each of the four suits.
        Assert.All(totals, static label => Assert.Equal("4", label.Text));
        Color.TryParseHex("#743997", out var purple);
        Color.TryParseHex("#666565", out var grey);
        // Totals run from the highest rank down, so the first is grey and the next three are the
        // face ranks.
        Assert.Equal([grey, purple, purple, purple], totals.Take(4).Select(static l => l.Color));
    }

    [Fact]
    public void Stone_cards_raise_the_stone_counter_in_or_out_and_count_in_their_suit_only_while_in_the_pile()
    {
        // Both cards carry buff 1006 and belong to the same suit; only IsOut sets them apart. The
        // stone counter therefore reaches 2 while the suit count stops at 1.
        var stoneIn = CardManager.GetCardData(105, BuffManager.GetBuffData(1006));
        var stoneOut = CardManager.GetCardData(106, BuffManager.GetBuffData(1006));
        stoneOut.IsOut = true;
        Deck = [stoneIn, stoneOut];

        var window = Open();

        Assert.Equal(2, window.flowerNums[4]);
        Assert.Equal("2", window.leftFlowerNum[4].Text);
        Assert.Equal(1, window.flowerNums[0]);
    }

    [Fact]
    public void Opening_again_counts_afresh_without_extra_labels_or_rows()
    {
        CardManager.Instance.InitDefaultCardDatas();
        var first = Open();
        var labels = first.CardsTextList.Count;
        // ToArray takes a copy; otherwise a collection refilled by the second opening would be
        // compared with itself.
        var counts = first.flowerNums.ToArray();
        Close();

        var again = Open();

        Assert.Equal(labels, again.CardsTextList.Count);
        // Four suits of 13 cells, 7 summary cells and 13 rank totals make 72 labels.
        Assert.Equal((4 * 13) + 7 + 13, labels);
        Assert.Equal(counts, again.flowerNums);
        Assert.Equal(13, again.spwanParent.SpadesSpwan.Children.Count);
        Assert.Equal(Panel_CheckCardType.ListedShapes, again.prefabsSpwanParent.Children.Count);
    }

    [Fact]
    public void It_opens_on_the_hand_tab_with_the_first_hand_type_chosen_and_shown()
    {
        var window = Open();

        Assert.True(window.mBtn_HandRoot.ActiveSelf);
        Assert.False(window.mBtn_DeckRoot.ActiveSelf);
        // Each tab button has one target for the chosen state and one for the other, so exactly
        // one of the two shows.
        Assert.True(window.mBtn_HandCtr.IsTargetEnable);
        Assert.True(window.mBtn_HandCtr.enableTarget!.SceneObject.ActiveSelf);
        Assert.False(window.mBtn_DeckCtr.enableTarget!.SceneObject.ActiveSelf);
        Assert.True(window.mBtn_DeckCtr.disableTarget!.SceneObject.ActiveSelf);
        var rows = window.checkCardTypePrefabs;
        Assert.Equal(12, rows.Count);
        Assert.True(rows[0].CardChooseImg.ActiveSelf);
        Assert.Equal(window.blackCol, rows[0].CardTypeTxt.Color);
        Assert.All(rows.Skip(1), row => Assert.Equal(window.grayCol, row.CardTypeTxt.Color));
        var highCard = ConfigController.Instance.GetCardShape(cfg.cardShapeType.HighCard);
        Assert.Equal(LocalizationMgr.GetString(highCard.Info), window.currentShapeTxt.Text);
        // The sample cards show the chosen hand type's demo data, so the first icon must match its
        // first entry.
        Assert.Equal(highCard.DemoDataFull_Ref[0]!.SpritePath, window.simpleCards[0].Icon.Sprite?.Name);
    }

    [Fact]
    public void Tapping_another_hand_type_chooses_it_and_greys_the_previous_one()
    {
        var window = Open();
        var rows = window.checkCardTypePrefabs;

        // Row 6 is the full house, and the click goes through the row's own button handler.
        rows[6].CardBtn.OnClick.Invoke();

        Assert.False(rows[0].CardChooseImg.ActiveSelf);
        Assert.Equal(window.grayCol, rows[0].CardJTxt.Color);
        Assert.True(rows[6].CardChooseImg.ActiveSelf);
        var fullHouse = ConfigController.Instance.GetCardShape(cfg.cardShapeType.FullHouse);
        Assert.Equal(LocalizationMgr.GetString(fullHouse.Info), window.currentShapeTxt.Text);
        for (var i = 0; i < window.simpleCards.Count; i++)
        {
            // The first ChipRewardNum sample cards stand at full size and the rest shrink to 0.8.
            Assert.Equal(i < fullHouse.ChipRewardNum ? 1f : 0.8f, window.simpleCards[i].Transform.LocalScale.X);
        }
    }

    [Fact]
    public void The_deck_tab_lays_out_every_owned_card_by_suit_with_the_cards_out_of_the_pile_masked()
    {
        CardManager.Instance.InitDefaultCardDatas();
        foreach (var card in Deck.Take(8))
        {
            card.IsOut = true;
        }

        var window = Open();

        window.mBtn_Deck.OnClick.Invoke();
        // The deck tab is read only after a further frame has followed the tap.
        game.RunFrames(1);

        Assert.True(window.mBtn_DeckRoot.ActiveSelf);
        Assert.True(window.mBtn_DeckCtr.IsTargetEnable);
        var rows = window.GetComponentsInChildren<CardListMove>();
        Assert.Equal(4, rows.Count);
        // Cards out of the pile keep their place, so each suit row still holds 13.
        Assert.All(rows, static row => Assert.Equal(13, row._mCardList.Count));
        var spades = rows.Single(static row => row.id == 0)._mCardList.Select(static c => ((CardItem)c.baseCardItem).cardData.GetSize());
        // Ranks 2 to 14, reversed, so the row starts with 14.
        Assert.Equal(Enumerable.Range(2, 13).Reverse(), spades);
        var masked = rows.SelectMany(static row => row._mCardList).Where(static c => ((CardItem)c.baseCardItem).BlackMask.SceneObject.ActiveSelf);
        // The rows group cards by suit, so both id lists are sorted before they are compared.
        Assert.Equal(Deck.Take(8).Select(static c => c.card.Id).Order(), masked.Select(static c => ((CardItem)c.baseCardItem).cardData.card.Id).Order());
    }
}
