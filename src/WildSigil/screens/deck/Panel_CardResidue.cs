/*
 * Shows the state of the deck each time the window is enabled and takes it all down when it is
 * disabled. OnEnable tallies the owned cards first, then turns the tallies into pooled labels
 * (suit rows, summary, rank totals), and last fills the hand type list and selects its first row.
 * The steps share the rank maps, the count arrays and the suit lists, and they add to them rather
 * than overwrite, so ClerPool must have zeroed them before the next opening. Clicks only switch
 * tabs or move the selection; they count nothing again.
 */
using System.Globalization;
using System.Numerics;
using Game.ObjPool;
using Game.UI;
using Game.UI.Util;

/// <summary>
/// The deck view: how many of the owned cards are still in the draw pile, by suit, by rank and in a summary row; every
/// owned card laid out by suit; and the hand types with their levels, chips, multipliers and play counts. Every
/// opening counts from scratch and every closing returns the pooled labels and rows.
/// </summary>
[UIResPath(Panel_CardResidueTemplate.Path)]
public sealed partial class Panel_CardResidue : BaseWindow
{
    public const string TextPath = "UIPrefabs/Panel_CardResidue/Txt";

    /// <summary>
    /// Ranks run from 2 to 14, with 11 to 13 as face cards and 14 as the ace. The rank maps,
    /// cardValues and both label loops rely on these bounds.
    /// </summary>
    private const int HighestRank = 14;
    private const int LowestRank = 2;

    public List<CardData> cardDataList = [];
    public readonly List<CardData> SpadesList = [];
    public readonly List<CardData> HeartsList = [];
    public readonly List<CardData> ClubsList = [];
    public readonly List<CardData> DiamondsList = [];
    public readonly Dictionary<string, int> SpadesDic = NewRankMap();
    public readonly Dictionary<string, int> HeartsDic = NewRankMap();
    public readonly Dictionary<string, int> ClubsDic = NewRankMap();
    public readonly Dictionary<string, int> DiamondsDic = NewRankMap();
    /// <summary>
    /// The four rank maps in suit order, filled once in OnAwake. The index is also the row number
    /// given to SetCardParent and SuitColours, so the order must stay spades, hearts, clubs,
    /// diamonds.
    /// </summary>
    public readonly List<Dictionary<string, int>> CardDics = [];

    /// <summary>Index = rank: cards of that rank still in the pile, over all suits.</summary>
    public readonly int[] cardValues = new int[HighestRank + 1];

    /// <summary>Cards still in the pile per suit (spades, hearts, clubs, diamonds), then the owned stone cards.</summary>
    public readonly int[] flowerNums = new int[5];

    /// <summary>The summary row: the four suits, face cards, aces, number cards.</summary>
    public readonly int[] cardTypeNum = new int[7];

    /// <summary>
    /// Each label object taken from the pool since the window was enabled, in all rows; ClerPool
    /// walks it to give them back.
    /// </summary>
    public readonly List<SceneObject> CardsTextList = [];
    public readonly List<ChekeCardTypePrefab> checkCardTypePrefabs = [];

    public Color blackCol;
    public Color grayCol;

    public SpwanParent spwanParent = new();
    public TextLabel[] leftFlowerNum = [];
    public Button mBtn_Deck = null!;
    public Button mBtn_Hand = null!;
    public KVBtnTargetEnableCtr mBtn_DeckCtr = null!;
    public KVBtnTargetEnableCtr mBtn_HandCtr = null!;
    public SceneObject mBtn_DeckRoot = null!;
    public SceneObject mBtn_HandRoot = null!;
    public RectTransform prefabsSpwanParent = null!;
    public List<SimpleCard> simpleCards = [];
    public TextLabel currentShapeTxt = null!;

    /// <summary>The deck tab's title; the template gives it and the window's code leaves it as it is.</summary>
    public TextLabel CardsText = null!;

    /// <summary>None: the dark background closes the view.</summary>
    public Button[] CloseBtns = [];

    /// <summary>Nothing sets or reads it.</summary>
    public int poolID;

    public void OnClickSwitchBtn(bool isDeck)
    {
        mBtn_DeckCtr.IsTargetEnable = isDeck;
        mBtn_HandCtr.IsTargetEnable = !isDeck;
        mBtn_DeckRoot.SetActive(isDeck);
        mBtn_HandRoot.SetActive(!isDeck);
    }

    /// <summary>Chooses a hand type: its row lights up and the demonstration shows it; the other rows grey out.</summary>
    public void OnClickSingleShape(cfg.CardShape cardShape)
    {
        // Rows are matched by reference, so the argument must be the very object a row was
        // registered with. With no match every row turns grey and the demonstration keeps its
        // former content.
        foreach (var row in checkCardTypePrefabs)
        {
            var chosen = ReferenceEquals(row.currentCardShape, cardShape);
            row.ShowChosen(chosen, chosen ? blackCol : grayCol);
            if (chosen)
            {
                UpdateTopShapeShow(cardShape);
            }
        }
    }

    protected override void OnInitProperty(UIWindowProperty property) => property.bgMaskMode = UIWindowBgMaskMode.Black;

    protected override void OnAwake()
    {
        // Must run before the first count, because CountCards and BuildSuitRows reach the maps
        // only through this list.
        CardDics.AddRange([SpadesDic, HeartsDic, ClubsDic, DiamondsDic]);
        mBtn_Deck.OnClick.AddListener(() => OnClickSwitchBtn(true));
        mBtn_Hand.OnClick.AddListener(() => OnClickSwitchBtn(false));
        blackCol = new Color(25 / 255f, 25 / 255f, 25 / 255f, 1);
        grayCol = new Color(177 / 255f, 177 / 255f, 177 / 255f, 1);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        // Each showing starts on the hand type tab, whichever tab was open at the last closing.
        OnClickSwitchBtn(false);
    }

    protected override void OnClickBgMask()
    {
        base.OnClickBgMask();
        UIManager.Instance.HideWindow<Panel_CardResidue>(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        cardDataList = CardManager.Instance.cardDatas;
        // The order matters: the suit rows read the counts made here, and the rank totals read
        // cardValues, which BuildSuitRows adds up.
        CountCards();
        BuildSuitRows();
        BuildRankTotals();
        for (var i = 0; i < flowerNums.Length && i < leftFlowerNum.Length; i++)
        {
            leftFlowerNum[i].Text = flowerNums[i].ToString(CultureInfo.InvariantCulture);
        }

        SetShapeCardTxt();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClerPool();
    }

    /// <summary>
    /// Enters each rank with 0 at the start, so that BuildSuitRows can index any rank directly and
    /// CountCards can tell a rank outside 2 to 14 by its missing key.
    /// </summary>
    private static Dictionary<string, int> NewRankMap()
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var rank = LowestRank; rank <= HighestRank; rank++)
        {
            map.Add(RankKey(rank), 0);
        }

        return map;
    }

    private static string RankKey(int rank) => rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Goes through the owned cards once. A king of hearts still in the pile (suit value 2, size
    /// 13) gives index 1, raises HeartsDic["13"] and flowerNums[1] by one, and joins HeartsList. A
    /// card that is out joins its list but is not counted.
    /// </summary>
    private void CountCards()
    {
        foreach (var card in cardDataList)
        {
            var suit = (int)card.card.Suit - 1;
            if (suit is >= 0 and < 4)
            {
                // The suit total rises only together with a rank entry, so it equals the sum of
                // the numbers in that suit's row.
                if (!card.IsOut && CardDics[suit].TryGetValue(RankKey(card.card.Size), out var count))
                {
                    CardDics[suit][RankKey(card.card.Size)] = count + 1;
                    flowerNums[suit]++;
                }

                SuitList(suit).Add(card);
            }

            // Tested apart from the suit and without regard to IsOut, so a stone card counts here
            // even when it is out or has no suit in the range.
            if (card.IsStone())
            {
                flowerNums[4]++;
            }
        }
    }

    private List<CardData> SuitList(int suit) => suit switch
    {
        0 => SpadesList,
        1 => HeartsList,
        2 => ClubsList,
        _ => DiamondsList,
    };

    /// <summary>
    /// Adds one label for each suit and rank, ace first and 2 last, zeros included, so that the
    /// columns line up across the rows. The same pass sums cardValues over the suits and feeds the
    /// last three summary cells.
    /// </summary>
    private void BuildSuitRows()
    {
        for (var row = 0; row < CardDics.Count; row++)
        {
            for (var rank = HighestRank; rank >= LowestRank; rank--)
            {
                var count = CardDics[row][RankKey(rank)];
                cardValues[rank] += count;
                AddCount(count, row);
                if (count != 0)
                {
                    GetCardTyoeValue(rank, count);
                }
            }
        }

        RefreshCardTypeNum();
    }

    private void BuildRankTotals()
    {
        for (var rank = HighestRank; rank >= LowestRank; rank--)
        {
            if (TakeLabel() is { } label)
            {
                PlaceUnder(label.SceneObject, spwanParent.cardValueSpwan);
                label.Text = cardValues[rank].ToString(CultureInfo.InvariantCulture);
                label.FontSize = 27;
                label.Color = Hex(rank is >= 11 and <= 13 ? "#743997" : "#666565");
            }
        }
    }

    /// <summary>Adds the remaining count of one suit and rank to the summary: aces, face cards or number cards.</summary>
    private void GetCardTyoeValue(int id, int cardValue)
    {
        // Cells 0 to 3 belong to the suits, so the ranks go to 4, 5 and 6. With 52 ordinary cards
        // all in the pile, the cells end at 12 face cards, 4 aces and 36 number cards.
        var cell = id switch
        {
            14 => 5,
            >= 11 and <= 13 => 4,
            _ => 6,
        };
        cardTypeNum[cell] += cardValue;
    }

    private void RefreshCardTypeNum()
    {
        // Copies just the four suit totals; the fifth entry of flowerNums, the stone cards, would
        // otherwise land on the face card cell.
        Array.Copy(flowerNums, cardTypeNum, 4);
        for (var i = 0; i < cardTypeNum.Length; i++)
        {
            AddCount(cardTypeNum[i], 4);
        }
    }

    /// <summary>Puts a number label into its row: 0 to 3 the suit rows, any other the summary row.</summary>
    public void SetCardParent(SceneObject go, int listId)
    {
        ArgumentNullException.ThrowIfNull(go);
        var parent = listId switch
        {
            0 => spwanParent.SpadesSpwan,
            1 => spwanParent.HeartsSpwan,
            2 => spwanParent.ClubsSpwan,
            3 => spwanParent.DiamondsSpwan,
            _ => spwanParent.cardTopTypeSpwan,
        };
        PlaceUnder(go, parent);
    }

    private void AddCount(int count, int listId)
    {
        if (TakeLabel() is { } label)
        {
            // The text has to be set before SetTextProperties, which reads it to choose between
            // the light and the dark colour.
            label.Text = count.ToString(CultureInfo.InvariantCulture);
            SetCardParent(label.SceneObject, listId);
            SetTextProperties(label, listId);
        }
    }

    /// <summary>The row's layout arranges its labels in the order they were added.</summary>
    private static void PlaceUnder(SceneObject label, RectTransform parent)
    {
        label.Transform.SetParent(parent, worldPositionStays: false);
        label.Transform.LocalPosition = Vector3.Zero;
        label.Transform.LocalScale = Vector3.One;
    }

    private static void SetTextProperties(TextLabel label, int listId)
    {
        if (listId >= 4)
        {
            label.FontSize = 23;
            label.Color = Hex("#dddddd");
            return;
        }

        label.FontSize = 27;
        var (light, dark) = SuitColours[listId];
        label.Color = Hex(label.Text == "0" ? dark : light);
    }

    /// <summary>A pooled number label, kept for the closing; none when the pool gives nothing.</summary>
    private TextLabel? TakeLabel()
    {
        var label = ObjPoolManager.Instance.TakeOut(TextPath);
        if (label == null)
        {
            return null;
        }

        // Recorded before the component is looked up, so the object goes back to the pool even if
        // it carries no TextLabel.
        CardsTextList.Add(label);
        return label.GetComponent<TextLabel>();
    }

    private void SetShapeCardTxt()
    {
        // Hand types are numbered from 1. A type for which no row can be taken is left out, so the
        // row selected below is the first one obtained, not necessarily type 1.
        for (var type = 1; type <= Panel_CheckCardType.ListedShapes; type++)
        {
            var shape = (cfg.cardShapeType)type;
            if (Panel_CheckCardType.TakeRow(prefabsSpwanParent, shape) is { } row)
            {
                row.Register(ConfigController.Instance.GetCardShape(shape), OnClickSingleShape);
                checkCardTypePrefabs.Add(row);
            }
        }

        if (checkCardTypePrefabs.Count > 0 && checkCardTypePrefabs[0].currentCardShape is { } first)
        {
            OnClickSingleShape(first);
        }
    }

    private void UpdateTopShapeShow(cfg.CardShape cardShape)
    {
        currentShapeTxt.Text = LocalizationMgr.GetString(cardShape.Info);
        var demo = cardShape.DemoDataFull_Ref;
        // Stops at the shorter of the two lists. The first ChipRewardNum cards are shown at full
        // size and the rest at 0.8: with a value of 2 and five cards, two are large and three
        // small. An empty demo entry clears the picture.
        for (var i = 0; i < simpleCards.Count && i < demo.Count; i++)
        {
            simpleCards[i].Icon.Sprite = demo[i] is { } card ? UIHelper.GetSprite("Card", card.SpritePath) : null;
            var scale = i < cardShape.ChipRewardNum ? 1f : 0.8f;
            simpleCards[i].Transform.LocalScale = new Vector3(scale, scale, scale);
        }
    }

    private void ClerPool()
    {
        foreach (var label in CardsTextList)
        {
            ObjPoolManager.Instance.PutBack(label, label.Name);
        }

        CardsTextList.Clear();
        Array.Clear(cardValues);
        Array.Clear(flowerNums);
        Array.Clear(cardTypeNum);
        foreach (var map in CardDics)
        {
            // Walks a copy of the keys while the map is written to. The entries are set to 0 and
            // not removed, since the next count needs each rank present.
            foreach (var rank in map.Keys.ToArray())
            {
                map[rank] = 0;
            }
        }

        SpadesList.Clear();
        HeartsList.Clear();
        ClubsList.Clear();
        DiamondsList.Clear();
        foreach (var row in checkCardTypePrefabs)
        {
            ObjPoolManager.Instance.PutBack(row.SceneObject, row.Name);
        }

        checkCardTypePrefabs.Clear();
    }
}
