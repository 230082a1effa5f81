/*
 * Drives the developer console Panel_GM through its own fields and buttons and checks the effect
 * on the game's managers. The constructor turns the developer switch on, registers the templates
 * and shows the console, but starts no battle; tests that need a run or a level open it
 * themselves. Adding an item works on chooseGMItemData, which Choose sets directly and a clicked
 * grid cell sets through the interface. Most inputs are plain text, so many cases check that
 * unusable text changes nothing.
 */
using Engine;
using Game;

namespace WildSigil.Tests.Screens.Developer;

public sealed class ConsoleTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly Panel_GM console;

    /// <summary>
    /// The order matters: the switch is read before the templates are registered, and ShowWindow
    /// gives null for this panel while the switch is off.
    /// </summary>
    public ConsoleTests()
    {
        DeveloperPanels.ReadSwitch([DeveloperPanels.Flag]);
        GameTemplates.RegisterAll();
        console = game.UI.ShowWindow<Panel_GM>(false)!;
        game.RunFrames(1);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Single throws unless exactly one entry has this kind and id, so a missing or doubled entry
    /// fails the test at once.
    /// </summary>
    private void Choose(cfg.ItemType type, int id) => console.chooseGMItemData = console.defaultgM_ItemDatas.Single(e => e.itemType == type && e.id == id);

    [Fact]
    public void The_entries_are_every_card_joker_consumable_card_and_item_in_that_order()
    {
        var config = ConfigController.Instance;
        var entries = console.defaultgM_ItemDatas;

        var cards = config.tbCard.DataList.Count;
        var jokers = config.tbWildsigil.DataList.Count;
        // Only these three kinds of consumable card become entries; any other kind in the table is
        // left out of the expected total.
        var consumables = config.tbExpendCard.DataList.Count(static c => c.ExpendType is cfg.ExpendCardType.Planet or cfg.ExpendCardType.Tarot or cfg.ExpendCardType.Phantom);
        Assert.Equal(cards + jokers + consumables + config.tbItemConfig.DataList.Count, entries.Count);
        // Entries are laid end to end, so the first block has as many entries as the card table
        // and the jokers follow directly.
        Assert.All(entries.Take(cards), static e => Assert.StartsWith("扑克牌", e.name, StringComparison.Ordinal));
        Assert.All(entries.Skip(cards).Take(jokers), static e => Assert.Equal(cfg.ItemType.Joker, e.itemType));
        // An entry's name is its kind's prefix followed by the Chinese name, so searches match
        // Chinese text.
        Assert.Equal("扑克牌" + LocalizationMgr.GetString(config.tbCard.DataList[0].Name, LanguageName.c_chs), entries[0].name);
        Assert.Equal(entries.Count, console.grid.ItemCount);
    }

    [Fact]
    public void Searching_tarot_lists_exactly_the_tarot_cards_and_an_empty_search_lists_all_again()
    {
        // Taken in table order, because the comparison below checks the order of the results as
        // well as their ids.
        var tarots = ConfigController.Instance.tbExpendCard.DataList.Where(static c => c.ExpendType == cfg.ExpendCardType.Tarot).Select(static c => c.Id);

        console.SearchInputField.Text = "塔罗";

        // Setting the text is enough to filter; no search button is pressed.
        Assert.Equal(tarots, console.gM_ItemDatas.Select(static e => e.id));
        Assert.Equal(console.gM_ItemDatas.Count, console.grid.ItemCount);

        console.SearchInputField.Text = string.Empty;

        Assert.Equal(console.defaultgM_ItemDatas.Count, console.gM_ItemDatas.Count);
    }

    [Theory]
    [InlineData("扑克牌", cfg.ItemType.Card)]
    [InlineData("小丑牌", cfg.ItemType.Joker)]
    [InlineData("消耗牌", cfg.ItemType.ExpendCard)]
    [InlineData("消耗道具", cfg.ItemType.ExpendItem)]
    public void Searching_a_kinds_name_lists_exactly_the_entries_of_that_kind(string kindName, cfg.ItemType kind)
    {
        console.SearchInputField.Text = kindName;

        Assert.NotEmpty(console.gM_ItemDatas);
        // The filtered list must keep the order of the full list, not just its members.
        Assert.Equal(console.defaultgM_ItemDatas.Where(entry => entry.itemType == kind), console.gM_ItemDatas);
    }

    [Fact]
    public void A_clicked_cell_becomes_the_chosen_entry()
    {
        // Index 2 in the grid stands for entry 2 of the unfiltered list, as no search has been
        // typed.
        var cell = console.grid.GetShownItem(2)!.SceneObject.GetComponent<GM_Item>()!;

        cell.onClick(cell.SceneObject);

        Assert.Same(console.defaultgM_ItemDatas[2], console.chooseGMItemData);
        Assert.Equal(console.defaultgM_ItemDatas[2].name, console.chooseText.Text);
    }

    /// <summary>
    /// Either text being empty, zero or not a whole number cancels the change: 1O1 holds a letter
    /// O, and 99999999999 is above the largest int, 2147483647. A negative amount is valid and
    /// takes tokens away. The balance checked is always that of token 101.
    /// </summary>
    [Theory]
    [InlineData("101", "5", 5)]
    [InlineData("101", "-3", -3)]
    [InlineData("101", "", 0)]
    [InlineData("", "5", 0)]
    [InlineData("0", "5", 0)]
    [InlineData("101", "0", 0)]
    [InlineData("1O1", "5", 0)]
    [InlineData("101", "5x", 0)]
    [InlineData("101", "99999999999", 0)]
    public void Tokens_change_only_for_two_non_zero_whole_numbers(string id, string amount, int change)
    {
        var before = TokenManager.Instance.GetTokenNum(101);
        console.tokenIdInputField.Text = id;
        console.tokenNumInputField.Text = amount;

        console.AddTokenBtn.OnClick.Invoke();

        Assert.Equal(before + change, TokenManager.Instance.GetTokenNum(101));
    }

    /// <summary>
    /// This limits what the player can type; text set from code can still be anything, which is why
    /// the handlers are tested with bad text too.
    /// </summary>
    [Fact]
    public void The_number_fields_take_digits_only()
    {
        Assert.All(
            new[] { console.tokenIdInputField, console.tokenNumInputField, console.roundInputField, console.discardInputField, console.sectionInputField },
            static field => Assert.Equal(InputContentType.IntegerNumber, field.ContentType));
    }

    /// <summary>
    /// With 2 typed both counts rise by two, and with -1 they fall by one. Text that does not parse
    /// counts as no change.
    /// </summary>
    [Theory]
    [InlineData("2", 2)]
    [InlineData("-1", -1)]
    [InlineData("two", 0)]
    [InlineData("", 0)]
    public void Hands_and_discards_change_by_the_whole_number_typed(string typed, int change)
    {
        var run = game.OpenRun(1001);
        // Both counts are read before the clicks, so the test does not depend on the run's
        // starting numbers.
        var hands = run.GetPlayHandNum();
        var discards = run.GetDiscardHandNum();
        console.roundInputField.Text = typed;
        console.discardInputField.Text = typed;

        console.AddRoundBtn.OnClick.Invoke();
        console.AddDiscard.OnClick.Invoke();

        Assert.Equal(hands + change, run.GetPlayHandNum());
        Assert.Equal(discards + change, run.GetDiscardHandNum());
    }

    /// <summary>
    /// Covers zero, a number past the last section and a negative one.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("99")]
    [InlineData("-2")]
    public void A_section_that_does_not_exist_is_only_announced(string typed)
    {
        console.sectionInputField.Text = typed;

        console.SetSectionBtn.OnClick.Invoke();
        game.RunFrames(1);

        Assert.Equal("This section does not exist", NoticeHelper.m_window!.lb_notice.Text);
        // Section 2 is still locked, which shows the refusal unlocked nothing on the way.
        Assert.False(LevelManager.Instance.GetSectionData(2)!.levelSaveData.unLock);
    }

    [Fact]
    public void Unlocking_a_section_unlocks_every_section_up_to_it()
    {
        console.sectionInputField.Text = "3";

        console.SetSectionBtn.OnClick.Invoke();

        // Typing 3 unlocks 2 and 3, while 4 stays locked.
        Assert.True(LevelManager.Instance.GetSectionData(3)!.levelSaveData.unLock);
        Assert.True(LevelManager.Instance.GetSectionData(2)!.levelSaveData.unLock);
        Assert.False(LevelManager.Instance.GetSectionData(4)!.levelSaveData.unLock);
    }

    [Fact]
    public void A_card_added_to_the_hand_joins_the_owned_deck_once()
    {
        BattleManager.Instance.StartBattleId(LevelOpenType.New, 1001);
        // Lets the opening deal play out before the counts are taken, so that only the added card
        // changes them.
        game.RunFrames(120);
        var deck = CardManager.Instance.cardDatas.Count;
        var hand = BattleManager.Instance.handCard.Count;
        Choose(cfg.ItemType.Card, 114);

        console.AddSearch.OnClick.Invoke();
        game.RunFrames(120);

        Assert.Equal(deck + 1, CardManager.Instance.cardDatas.Count);
        Assert.Equal(hand + 1, BattleManager.Instance.handCard.Count);
        // The view in hand must hold the very object at the end of the deck; two separate objects
        // would let their states drift apart.
        Assert.Contains(BattleManager.Instance.handCard, static view => ReferenceEquals(view.cardData, CardManager.Instance.cardDatas[^1]));
    }

    /// <summary>
    /// No battle is started here, so the button must leave the owned deck alone.
    /// </summary>
    [Fact]
    public void Nothing_is_added_to_the_hand_while_the_battle_screen_is_hidden()
    {
        var deck = CardManager.Instance.cardDatas.Count;
        Choose(cfg.ItemType.Card, 114);

        console.AddSearch.OnClick.Invoke();
        game.RunFrames(10);

        Assert.Equal(deck, CardManager.Instance.cardDatas.Count);
    }

    [Fact]
    public void A_card_added_to_the_open_pack_is_not_owned_before_the_player_keeps_it()
    {
        game.OpenRun(1004);
        var deck = CardManager.Instance.cardDatas.Count;
        // The pack is built directly on a bare object, so the flag that a reward window is open is
        // set by hand.
        PropManager.Instance.IsOpenRewardWindow = true;
        var pack = PropManager.Instance.SpwanRewardCard(new SceneObject("Rewards").Transform, [], 7)!;
        var offered = pack.rewardCardDatas.Count;
        Choose(cfg.ItemType.Card, 213);

        console.AddReward.OnClick.Invoke();

        Assert.Equal(offered + 1, pack.rewardCardDatas.Count);
        // The new card goes to the end of the offer, while the deck count below stays as it was.
        Assert.Equal(213, Assert.IsType<CardData>(pack.rewardCardDatas[^1]).card.Id);
        Assert.Equal(deck, CardManager.Instance.cardDatas.Count);
    }

    [Fact]
    public void The_win_button_does_nothing_without_an_open_level_and_wins_an_open_one()
    {
        // The first click must neither throw nor open a level.
        console.winBtn.OnClick.Invoke();
        Assert.False(BattleManager.Instance.IsOpen);

        BattleManager.Instance.StartBattleId(LevelOpenType.New, 1001);
        game.RunFrames(120);
        console.winBtn.OnClick.Invoke();

        var run = GamePropertyDataManager.Instance;
        // No frames run after the click, so the level has to be closed and the score raised within
        // the click itself.
        Assert.False(BattleManager.Instance.IsOpen);
        Assert.True(run.gameMainData.score >= run.GetWinScore());
    }

    /// <summary>
    /// The switch shown in the console and the effect's own IsOpen must agree. The console is
    /// opened first, then two taps turn the effect off and on again.
    /// </summary>
    [Fact]
    public void The_anti_aliasing_switch_starts_on_with_the_fast_filter_and_each_tap_turns_it_off_or_on()
    {
        var post = TemraPostMgr.Instance;
        console.uIEventListener!.OnPointerClick(new PointerEventData());
        game.RunFrames(1);
        Assert.True(console.antiSwitch.IsOn);
        Assert.True(post.IsOpen);

        console.antiSwitch.OnPointerClick(new PointerEventData());
        Assert.False(post.IsOpen);
        console.antiSwitch.OnPointerClick(new PointerEventData());

        Assert.True(post.IsOpen);
        Assert.True(post.GetComponent<PostProcessLayer>()!.FastApproximate.FastMode);
    }

    /// <summary>
    /// The panel body and its floating button are never shown together: opening swaps them one way,
    /// closing the other.
    /// </summary>
    [Fact]
    public void The_floating_button_opens_the_console_and_close_brings_the_button_back()
    {
        console.uIEventListener!.OnPointerClick(new PointerEventData());

        Assert.True(console.GmObj.ActiveSelf);
        Assert.False(console.GmBtn.SceneObject.ActiveSelf);

        console.CloseBtn.OnClick.Invoke();

        Assert.False(console.GmObj.ActiveSelf);
        Assert.True(console.GmBtn.SceneObject.ActiveSelf);
    }
}
