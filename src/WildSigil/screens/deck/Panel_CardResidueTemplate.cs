/*
 * Builds the deck window's object tree and stores the parts the window works with in its fields.
 * Fill makes the panel first, because both tab buttons and both tab contents hang below it, and
 * keeps the root that HandTab and DeckTab each return. The window must arrive with its simpleCards
 * list and its spwanParent already made, since the code only adds to them. Label rows and card
 * rows are created empty, as positioned parents for content added later. Each suit loop runs over
 * one shared suit index, which ties signs, colours, rows and totals together.
 */
using Game;
using Game.UI.Util;

/// <summary>
/// The deck view on its panel: two tabs; the hand tab with the demonstration cards, the description and the hand-type
/// rows; the deck tab with the summary row, the count grid by suit and rank, and the owned cards in four suit rows.
/// </summary>
internal sealed class Panel_CardResidueTemplate() : WindowTemplate<Panel_CardResidue>(Path)
{
    public const string Path = "UIPrefabs/Panel_CardResidue/Panel_CardResidue";

    public const float PanelWidth = 1020;

    /// <summary>How much larger than a card view's own size the deck tab draws the cards.</summary>
    private const float SuitRowScale = 1.9f;

    /// <summary>
    /// Index 0 is spades, 1 hearts, 2 clubs and 3 diamonds, here and in the three arrays below. A
    /// reorder has to be made in all four and in the assignment to the spawn parents at the end of
    /// CountGrid, or counts would appear beside the wrong sign.
    /// </summary>
    private static readonly string[] SuitSigns = ["♠", "♥", "♣", "♦"];
    private static readonly Color[] SuitSignColours = [Palette.CreamDark, Palette.Mult, Palette.Chips, Color.FromBytes(0xC9, 0x60, 0x1A)];
    private static readonly string[] SuitRowNames = ["SpadesSpwan", "RedJeartSpwan", "PlumFlowerSpwan", "SquareSpwan"];
    private static readonly string[] SuitCardRowNames = ["SpadesCards", "HeartsCards", "ClubsCards", "DiamondsCards"];

    protected override void Fill(SceneObject root, Panel_CardResidue window)
    {
        var panel = ScreenKit.Sprite(root, "Panel", "ui_panel").SceneObject;
        panel.Transform.Pin(30, 100, PanelWidth, 1720);
        window.mBtn_Deck = Tab(panel, "mBtn_Deck", "Deck", 110, out window.mBtn_DeckCtr);
        window.mBtn_Hand = Tab(panel, "mBtn_Hand", "Hand Types", 520, out window.mBtn_HandCtr);
        window.mBtn_HandRoot = HandTab(panel, window);
        window.mBtn_DeckRoot = DeckTab(panel, window);
    }

    /// <summary>
    /// The two tabs are placed as a centred pair: 110 + 390 = 500, a gap of 20, then 520 + 390 =
    /// 910, which leaves 110 at the right of the 1020 wide panel.
    /// </summary>
    private static Button Tab(SceneObject panel, string name, string key, float x, out KVBtnTargetEnableCtr look)
    {
        var tab = TemplateParts.Button(panel, name);
        tab.SceneObject.GetComponent<Image>()!.Color = Color.Clear;
        tab.Transform.Pin(x, 28, 390, 100);
        var off = ScreenKit.Sprite(tab.SceneObject, "Off", ButtonKind.Secondary);
        var on = ScreenKit.Sprite(tab.SceneObject, "On", ButtonKind.Primary);
        foreach (var image in new[] { off, on })
        {
            // The off and on pictures cover the whole tab, so they must not take the pointer; the
            // tab's own image, invisible through its clear colour, stays the button's target.
            image.RaycastTarget = false;
            image.Transform.StretchOverParent();
        }

        var title = ScreenKit.Caption(tab.SceneObject, "Title", key, 40, Palette.Cream);
        title.Transform.Inset(20, 8, 20, 16);
        look = tab.SceneObject.AddComponent<KVBtnTargetEnableCtr>();
        look.enableTarget = on;
        look.disableTarget = off;
        look.titleInfo = new KVBtnTargetEnableCtr.TitleInfo { titleLabel = title, enableTextColor = Palette.Ink, disableTextColor = Palette.Cream };

        // The template shows the off look it starts in, since setting the state it already has redraws nothing.
        look.CheckState(false);
        return tab;
    }

    private static SceneObject HandTab(SceneObject panel, Panel_CardResidue window)
    {
        var content = ScreenKit.Child(panel, "mBtn_HandRoot");
        content.Transform.StretchOverParent();
        const float cardWidth = 140, cardHeight = 196, gap = 24;
        // Centres the five cards: (1020 - 5 * 140 - 4 * 24) / 2 = 112 is free on each side, so the
        // card centres run from 182 to 838 in steps of 164.
        var left = (PanelWidth - (5 * cardWidth) - (4 * gap)) / 2;
        for (var i = 0; i < 5; i++)
        {
            var card = ScreenKit.Sprite(content, "SimpleCard" + i, "Card", "Back");
            card.RaycastTarget = false;
            card.Transform.PinCentre(left + (cardWidth / 2) + (i * (cardWidth + gap)), 160 + (cardHeight / 2), cardWidth, cardHeight);
            var simple = card.SceneObject.AddComponent<SimpleCard>();
            simple.Icon = ScreenKit.Sprite(card.SceneObject, "Icon", "Card", "card_spades_14");
            simple.Icon.RaycastTarget = false;
            simple.Icon.Transform.StretchOverParent();
            // Added from left to right, so an index in the list is also the card's place in the
            // row.
            window.simpleCards.Add(simple);
        }

        window.currentShapeTxt = ScreenKit.Text(content, "currentShapeTxt", string.Empty, 32, Palette.Cream);
        window.currentShapeTxt.Transform.Pin(70, 364, PanelWidth - 140, 96);
        HandTypeHeaders.Add(content, 40, 462);
        var rows = ScreenKit.Child(content, "prefabsSpwanParent");
        // Starts below the column headers and ends at 514 + 1148 = 1662, inside the panel's height
        // of 1720. The layout group stacks whatever rows are added, so none is positioned by hand.
        rows.Transform.Pin(40, 514, CheckCardTypePrefabTemplate.Width, 1148);
        rows.AddComponent<VerticalLayoutGroup>().Spacing = 4;
        window.prefabsSpwanParent = rows.Transform;
        return content;
    }

    private static SceneObject DeckTab(SceneObject panel, Panel_CardResidue window)
    {
        var content = ScreenKit.Child(panel, "mBtn_DeckRoot");
        content.Transform.StretchOverParent();
        window.spwanParent.cardTopTypeSpwan = Summary(content);
        window.CardsText = ScreenKit.Caption(content, "CardsLeftTitle", "Cards Left", 36, Palette.Gold, Alignment.MiddleLeft);
        window.CardsText.Transform.Pin(60, 250, 480, 56);
        ScreenKit.Caption(content, "StoneCaption", "buff_name_1006", 30, Palette.CreamDark, Alignment.MiddleRight).Transform.Pin(480, 250, 390, 56);
        var stone = Counter(content, "StoneNum", 880, 250);
        var counts = CountGrid(content, window.spwanParent);
        // The order is fixed: the four suit totals at 0 to 3, then the stone counter at 4.
        window.leftFlowerNum = [.. counts, stone];
        for (var suit = 0; suit < 4; suit++)
        {
            // The card views are small; the row draws them larger, thirteen to a row without overlapping the next row.
            var row = ScreenKit.Child(content, SuitCardRowNames[suit]);
            // The size is divided by the scale that the next line applies, so the row still covers
            // 960 by 250 on the panel. With centres 250 apart the rows meet without overlapping:
            // the first spans 635 to 885, the last 1385 to 1635.
            row.Transform.PinCentre(PanelWidth / 2, 760 + (suit * 250), (PanelWidth - 60) / SuitRowScale, 250 / SuitRowScale);
            row.Transform.LocalScale = new System.Numerics.Vector3(SuitRowScale, SuitRowScale, 1);
            var cards = row.AddComponent<CardListMove>();
            cards.residue = window;
            cards.id = suit;
            cards.cardInterval = 35;
        }

        return content;
    }

    /// <summary>The summary row: captions (the four suits, faces, aces, numbers) over the pooled labels of "TopTexts".</summary>
    private static RectTransform Summary(SceneObject content)
    {
        const float cell = 130, x = 55, y = 150;
        for (var i = 0; i < 7; i++)
        {
            // Seven cells of 130 take 910, which leaves 55 on both sides of the panel. The first
            // and last elements have no names because they come from an expression and a literal,
            // hence Item1 and Item4 below.
            var place = (x + (i * cell), y, cell, 46f);
            if (i < 4)
            {
                ScreenKit.Text(content, "TopSign" + i, SuitSigns[i], 40, SuitSignColours[i]).Transform.Pin(place.Item1, place.y, place.cell, place.Item4);
            }
            else
            {
                var key = i switch { 4 => "Faces", 5 => "Aces", _ => "Numbers" };
                ScreenKit.Caption(content, "TopCaption" + i, key, 22, Palette.Gold).Transform.Pin(place.Item1, place.y, place.cell, place.Item4);
            }
        }

        // The spacing fills each label up to a full cell and the start is shifted by half of that
        // spacing, so every label is centred under its caption whatever the label's width.
        var labels = LabelRow(content, "TopTexts", x + ((cell - CardResidueTxtTemplate.Width) / 2), y + 46, cell - CardResidueTxtTemplate.Width);
        // LabelRow sizes its row for thirteen labels; this one has seven columns, so the size is
        // replaced.
        labels.Transform.SizeDelta = new System.Numerics.Vector2(7 * cell, CardResidueTxtTemplate.Height);
        return labels.Transform;
    }

    /// <summary>
    /// Rank headers, the four suit rows with their remaining totals, and the rank totals row, whose label rows go to
    /// the spawn parents; returns the four suit totals.
    /// </summary>
    private static TextLabel[] CountGrid(SceneObject content, SpwanParent rows)
    {
        const float top = 318, rowHeight = 50, cellsX = 112, spacing = 8;
        // Ranks run downwards from the ace, 14, to 2. The headers use the same start and step as
        // the label rows, so labels must be added in this order to stand under their rank.
        var rank = 14;
        for (var i = 0; i < 13; i++, rank--)
        {
            var name = rank switch { 14 => "A", 13 => "K", 12 => "Q", 11 => "J", _ => rank.ToString(System.Globalization.CultureInfo.InvariantCulture) };
            ScreenKit.Text(content, "Rank" + name, name, 28, Palette.Gold).Transform.Pin(cellsX + (i * (CardResidueTxtTemplate.Width + spacing)), top, CardResidueTxtTemplate.Width, rowHeight);
        }

        var totals = new TextLabel[4];
        var suitRows = new RectTransform[4];
        for (var suit = 0; suit < 4; suit++)
        {
            // Row 0 holds the rank headers, so suit 0 starts at 318 + 50 = 368 and suit 3 at 518;
            // the totals follow in row 5, below the line at 570.
            var y = top + ((suit + 1) * rowHeight);
            ScreenKit.Text(content, "Sign" + suit, SuitSigns[suit], 38, SuitSignColours[suit]).Transform.Pin(44, y, 60, rowHeight);
            suitRows[suit] = LabelRow(content, SuitRowNames[suit], cellsX, y + 2, spacing).Transform;
            totals[suit] = Counter(content, "SuitNum" + suit, 880, y);
        }

        ScreenKit.Fill(content, "TotalsLine", Palette.GoldDark).Transform.Pin(cellsX, top + (5 * rowHeight) + 2, (13 * CardResidueTxtTemplate.Width) + (12 * spacing), 2);
        rows.cardValueSpwan = LabelRow(content, "Txts", cellsX, top + (5 * rowHeight) + 6, spacing).Transform;
        (rows.SpadesSpwan, rows.HeartsSpwan, rows.ClubsSpwan, rows.DiamondsSpwan) = (suitRows[0], suitRows[1], suitRows[2], suitRows[3]);
        return totals;
    }

    /// <summary>
    /// Makes only the parent: its width is exactly thirteen labels and the twelve gaps between
    /// them, and the layout group places the labels in the order they are added.
    /// </summary>
    private static SceneObject LabelRow(SceneObject content, string name, float x, float y, float spacing)
    {
        var row = ScreenKit.Child(content, name);
        row.Transform.Pin(x, y, (13 * CardResidueTxtTemplate.Width) + (12 * spacing), CardResidueTxtTemplate.Height);
        row.AddComponent<HorizontalLayoutGroup>().Spacing = spacing;
        return row;
    }

    /// <summary>
    /// The label carries the plain name and its box the name with "Box" added. At 46 high and 2
    /// down, the box sits centred in a grid row of 50.
    /// </summary>
    private static TextLabel Counter(SceneObject content, string name, float x, float y)
    {
        var box = ScreenKit.Sprite(content, name + "Box", "ui_counter");
        box.RaycastTarget = false;
        box.Transform.Pin(x, y + 2, 96, 46);
        var label = ScreenKit.Text(box.SceneObject, name, "0", 30, Palette.GoldLight);
        label.Transform.StretchOverParent();
        return label;
    }
}
