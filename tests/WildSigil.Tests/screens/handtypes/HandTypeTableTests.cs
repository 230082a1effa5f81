/*
 * Checks the hand type table window against a live run at level 1001: which rows it lists, what
 * values they show, when those values refresh and how rows travel through the object pool. xUnit
 * builds a new instance for each test, so the constructor opens the run and Dispose ends the
 * harness around every case. Tests set run state through the singletons first, then open the
 * window and read its row components. Rows are pooled and shared with the deck view, so state left
 * on a row by one window could surface in the other.
 */
using Engine;
using Game.ObjPool;

namespace WildSigil.Tests.Screens.HandTypes;

public sealed class HandTypeTableTests : IDisposable
{
    private readonly GameHarness game = new();

    public HandTypeTableTests() => game.OpenRun(1001);

    public void Dispose() => game.Dispose();

    private Panel_CheckCardType Open()
    {
        var window = game.UI.ShowWindow<Panel_CheckCardType>(false)!;
        game.RunFrames(1);
        return window;
    }

    private static ChekeCardTypePrefab Row(SceneObject row) => row.GetComponent<ChekeCardTypePrefab>()!;

    [Fact]
    public void The_table_lists_the_twelve_hand_types_in_type_order_with_their_run_values()
    {
        var run = GamePropertyDataManager.Instance.gameMainData;
        // Written before the window opens, because rows take their values at opening and do not
        // follow later changes.
        run.shapeLevel[(int)cfg.cardShapeType.Pair] = 3;
        run.playHandShapeCount[(int)cfg.cardShapeType.Pair] = 4;
        var pair = ConfigController.Instance.GetCardShape(cfg.cardShapeType.Pair);

        var rows = Open().checkCardTypePrefabs.Select(Row).ToList();

        // Rows follow the enum values 1 to 12, so a row's index is its type value minus one. That
        // is why Pair is read from rows[1] below.
        Assert.Equal(
            Enumerable.Range(1, 12).Select(static t => LocalizationMgr.GetString(ConfigController.Instance.GetCardShape((cfg.cardShapeType)t).Name)),
            rows.Select(static r => r.CardTypeTxt.Text));
        var shown = rows[1];
        Assert.Equal("Lv.3", shown.CardLevelTxt.Text);
        // Level 1 carries the base value alone, so level 3 adds two rewards, not three.
        Assert.Equal((pair.Chip + (2 * pair.ChipReward)).ToString(System.Globalization.CultureInfo.InvariantCulture), shown.CardChipsTxt.Text);
        Assert.Equal((pair.Mult + (2 * pair.MultReward)).ToString(System.Globalization.CultureInfo.InvariantCulture), shown.CardTimesTxt.Text);
        Assert.Equal("4", shown.CardPlayNumTxt.Text);
        Assert.Equal(Utils.GetTxtColorRich(3)[0], shown.CardLevelTxt.Color);
        Assert.Equal(Utils.GetTxtColorRich(3)[1], shown.CardLevelImg.Color);
    }

    [Fact]
    public void A_level_up_while_the_table_is_open_shows_at_the_next_opening()
    {
        var window = Open();
        BattleManager.Instance.UpShapeLevel(1, cfg.cardShapeType.Flush, false);
        // Index 5 is the Flush row. It still reads Lv.1 after the level-up because an open table
        // keeps what it drew.
        Assert.Equal("Lv.1", Row(window.checkCardTypePrefabs[5]).CardLevelTxt.Text);

        window.CloseBtns.OnClick.Invoke();
        game.RunFrames(30);
        Assert.False(game.UI.IsWindowShown<Panel_CheckCardType>());
        var again = Open();

        Assert.Equal("Lv.2", Row(again.checkCardTypePrefabs[5]).CardLevelTxt.Text);
        // Still twelve, not twenty-four: the second opening must not stack new rows on those of
        // the first.
        Assert.Equal(12, again.prefabsSpwanParent.Children.Count);
    }

    [Fact]
    public void Registering_a_row_again_replaces_its_tap_listener()
    {
        var row = Panel_CheckCardType.TakeRow(game.UI.CanvasParent, cfg.cardShapeType.Pair)!;
        var first = 0;
        var second = 0;
        var shape = ConfigController.Instance.GetCardShape(cfg.cardShapeType.Pair);

        // Both handlers are registered on the same button, so if Register only added listeners the
        // single tap would give (1, 1).
        row.Register(shape, _ => first++);
        row.Register(shape, _ => second++);
        row.CardBtn.OnClick.Invoke();

        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void A_row_back_from_the_deck_view_neither_calls_its_handler_nor_keeps_its_chosen_look_in_the_table()
    {
        BattleManager.Instance.IsOpen = true;
        var deck = game.UI.ShowWindow<Panel_CardResidue>(false)!;
        game.RunFrames(1);
        var chosen = deck.checkCardTypePrefabs[0];
        var deckTaps = 0;
        // A counting handler is put on the row, so that a tap still reaching the deck's handler
        // after the row has changed windows would be noticed.
        chosen.Register(chosen.currentCardShape!, _ => deckTaps++);
        game.UI.HideWindow<Panel_CardResidue>(false);

        var table = Open();
        foreach (var row in table.checkCardTypePrefabs.Select(Row))
        {
            row.CardBtn.OnClick.Invoke();
            Assert.False(row.CardChooseImg.ActiveSelf);
            Assert.Equal(ChekeCardTypePrefab.IdleTextColor, row.CardTypeTxt.Color);
        }

        // Proves that the table really received the deck's row. Without this the zero tap count
        // could come from twelve unrelated rows.
        Assert.Contains(chosen, table.checkCardTypePrefabs.Select(Row));
        Assert.Equal(0, deckTaps);
    }

    [Fact]
    public void Rows_go_back_to_the_shared_pool_when_the_table_closes()
    {
        Open();
        var pool = ObjPoolManager.Instance.GetPool("CheckCardTypePrefab")!;
        Assert.Equal(12, pool.m_UsingList.Count);

        game.UI.HideWindow<Panel_CheckCardType>(false);

        Assert.Empty(pool.m_UsingList);
        // Exactly twelve idle rows means that each one came back and no spare was built.
        Assert.Equal(12, pool.m_IdleList.Count);
    }
}
