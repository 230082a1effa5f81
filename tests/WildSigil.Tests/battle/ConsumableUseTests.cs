/*
 * Runs consumables through the use sequence in an open battle and checks what each use leaves
 * behind. A test opens a BattleFixture, holds a consumable or takes one from the pool, and uses it
 * through UseExpend, the fixture's Use or the buttons on its view. The outcome is then read from
 * shared state: the slots in ExpendManager, the views in expendItems, the counters per kind,
 * RecentUseExpendData and DisableClickCount. Uses run across frames, so the game has to be stepped
 * until the input lock is free before those values mean anything.
 */
using Engine;
using Game.ObjPool;

namespace WildSigil.Tests.Battle;

/// <summary>The use sequence around every consumable effect: slots, the last used consumable, the use counters and the input lock.</summary>
public sealed class ConsumableUseTests
{
    /// <summary>
    /// Row ids; by the counter checks below, 101 counts at index 1 of outExpendNums, 202 as Tarot
    /// and 301 as Phantom.
    /// </summary>
    private const int Planet = 101;
    private const int Strength = 202;
    private const int Blackhole = 301;

    [Fact]
    public void A_held_consumable_leaves_its_slot_counts_for_its_kind_once_and_runs_the_callback_before_the_lock_is_released()
    {
        using var game = new BattleFixture();
        game.Open();
        var planet = game.HoldConsumable(Planet);
        var lockedAtCallback = 0;

        // The use is started without being awaited, and the callback samples the lock count at the
        // moment it runs. A 1 means the lock was still held once; a 0 would mean that the callback
        // ran too late or not at all.
        BattleFixture.Battle.UseExpend(planet, true, null, () => lockedAtCallback = BattleFixture.Battle.DisableClickCount).Forget();
        game.RunUntilUnlocked();

        Assert.Equal(1, lockedAtCallback);
        Assert.Empty(ExpendManager.Instance.expendDatas);
        // The whole array is compared, so a second count (2 at index 1) or a count under another
        // kind fails too.
        Assert.Equal([0, 1, 0, 0], BattleFixture.Run.gameMainData.outExpendNums);
        Assert.Same(planet.mexpendData, BattleManager.RecentUseExpendData);
    }

    [Fact]
    public void A_consumable_used_from_a_reward_pack_never_takes_a_slot_but_counts_and_is_remembered()
    {
        using var game = new BattleFixture();
        game.Open();
        var offered = OfferedView(Strength);
        var slotEvents = 0;
        // The slots are empty before the use as well, so an empty list alone proves little.
        // Counting the event also catches a slot that is taken and freed again.
        EventDispatcher.Instance.AddEvent(EventName.UIExpendNum, () => slotEvents++);
        // Strength is usable with one hand card selected and not with none, so a card is chosen
        // before the use.
        game.Select(BattleFixture.NameOf(BattleFixture.Battle.handCard[0].cardData));

        game.Game.RunUntilComplete(BattleFixture.Battle.UseExpend(offered, false, null, null));

        Assert.Equal(0, slotEvents);
        Assert.Empty(ExpendManager.Instance.expendDatas);
        Assert.Equal(1, BattleFixture.Run.GetOutExpendNums(cfg.ExpendCardType.Tarot));
        Assert.Same(offered.mexpendData, BattleManager.RecentUseExpendData);
        Assert.Equal(0, BattleFixture.Battle.DisableClickCount);
    }

    [Fact]
    public void A_phantom_leaves_the_last_used_consumable_as_it_was()
    {
        using var game = new BattleFixture();
        game.Open();
        // A Planet goes first so that there is a record which the phantom could overwrite.
        game.Use(game.HoldConsumable(Planet));
        var planet = BattleManager.RecentUseExpendData;

        game.Use(game.HoldConsumable(Blackhole));

        Assert.Same(planet, BattleManager.RecentUseExpendData);
        Assert.Equal(1, BattleFixture.Run.GetOutExpendNums(cfg.ExpendCardType.Phantom));
    }

    [Fact]
    public void A_row_whose_use_selects_nothing_is_still_consumed_and_counted()
    {
        using var game = new BattleFixture();
        game.Open();
        var row = ConfigController.Instance.GetExpendCardId(Strength);
        // Copies the Strength row but gives it an effect key that matches nothing. The id and kind
        // stay, which is why the use still counts as Tarot and is remembered under 202.
        var inert = new cfg.ExpendCard(row.Id, row.Name, row.Info, row.ExpendType, "no such key", 0, 0, true, cfg.ExpendUseType.Special, 0, [], 0, 0,
            cfg.suitType.NONE, 0, cfg.BaseCardType.None);
        BattleFixture.Battle.GetExpendItem(new ExpendData(inert)).Forget();
        // GetExpendItem is not awaited, so a few frames pass before its view is read from
        // expendItems.
        game.RunFrames(5);

        game.Use(BattleFixture.Battle.expendItems[0]);

        Assert.Empty(BattleFixture.Battle.expendItems);
        Assert.Equal(1, BattleFixture.Run.GetOutExpendNums(cfg.ExpendCardType.Tarot));
        Assert.Equal(Strength, BattleManager.RecentUseExpendData?.GetId());
    }

    [Fact]
    public void The_slot_register_answers_for_itself_and_for_a_held_consumable()
    {
        using var game = new BattleFixture();
        game.Open();
        var first = game.HoldConsumable(Planet).mexpendData;
        // The second Planet fills the last free slot, so the checks below run on a full register.
        game.HoldConsumable(Planet);
        var events = 0;
        EventDispatcher.Instance.AddEvent(EventName.UIExpendNum, () => events++);

        // This is a new object with the id of a held one. Entries are matched by reference, so
        // both stay, yet the event is still raised: the count is 2 and events is 1.
        ExpendManager.Instance.RemoveExpendData(ExpendManager.GetExpendData(Planet));

        Assert.False(ExpendManager.Instance.IsAllowAdd());
        // A full register still accepts data it already holds, but refuses another object with the
        // same id.
        Assert.True(ExpendManager.Instance.IsAllowAdd(first));
        Assert.False(ExpendManager.Instance.IsAllowAdd(ExpendManager.GetExpendData(Planet)));
        Assert.Equal((2, 1), (ExpendManager.Instance.expendDatas.Count, events));
    }

    [Fact]
    public void A_use_that_fails_is_logged_consumes_the_card_and_releases_the_input_lock()
    {
        using var game = new BattleFixture();
        game.Open();
        var copier = game.HoldConsumable(308);
        game.Select(BattleFixture.NameOf(BattleFixture.Battle.handCard[0].cardData));
        // The template goes only after the hand is dealt and the card selected, so that the
        // failure falls inside the use and not in the setup.
        TemplateRegistry.Unregister(CardItemTemplate.Path);

        game.Use(copier);

        Assert.Equal(0, BattleFixture.Battle.DisableClickCount);
        Assert.False(game.IsShown<Panel_Mask>());
        Assert.Empty(ExpendManager.Instance.expendDatas);
        Assert.True(game.Game.Logs.Contains("UseExpend failed; the input lock is released."));
    }

    [Fact]
    public void A_consumable_chosen_for_use_follows_the_selection_with_its_use_button()
    {
        using var game = new BattleFixture();
        game.Open();
        var strength = game.HoldConsumable(Strength);
        // These three calls put the view into the chosen state by hand. They come before any hand
        // card is selected, because the test is about buttons that change while the consumable is
        // already chosen.
        strength.UpPos(true);
        BattleManager.CurrentChooseExpendItem = strength;
        CardOperationManager.Instance.ShowBtnDetail(strength);
        var none = strength.baseCardBtns.currentShowType;
        var hand = BattleFixture.Battle.handCard;

        hand[0].SelectByOutside();
        var one = strength.baseCardBtns.currentShowType;
        // Three cards are now selected, too many for Strength, so the button goes back from Use to
        // UseDisable.
        hand[1].SelectByOutside();
        hand[2].SelectByOutside();

        Assert.Equal(CardBtnShowType.UseDisable | CardBtnShowType.Remove, none);
        Assert.Equal(CardBtnShowType.Use | CardBtnShowType.Remove, one);
        Assert.Equal(CardBtnShowType.UseDisable | CardBtnShowType.Remove, strength.baseCardBtns.currentShowType);
    }

    [Fact]
    public void The_use_button_tests_the_consumable_again_and_a_greyed_one_explains_itself()
    {
        using var game = new BattleFixture();
        game.Open();
        var strength = game.HoldConsumable(Strength);
        var notified = new List<string>();
        GameResponse.OnBeginUseExpend = _ => notified.Add("begin");
        GameResponse.OnEndUseExpend = _ => notified.Add("end");

        // Nothing is selected, so the press is refused even though it arrives as Use: the button
        // type is not taken as proof that the use is allowed.
        strength.OnBtnClickTotal(strength, CardBtnShowType.Use);
        game.RunUntilUnlocked();
        // Taken now because the later, accepted use empties the row.
        var refused = (BattleFixture.Battle.expendItems.Count, game.Game.Logs.Contains("mexpendData use error!"));
        strength.OnBtnClickTotal(strength, CardBtnShowType.UseDisable);
        var notice = BattleFixture.LastNotice();
        game.Select(BattleFixture.NameOf(BattleFixture.Battle.handCard[0].cardData));
        strength.OnBtnClickTotal(strength, CardBtnShowType.Use);
        game.RunUntilUnlocked();

        Assert.Equal((1, true), refused);
        Assert.Equal(strength.mexpendData.GetInfo(), notice);
        Assert.Empty(BattleFixture.Battle.expendItems);
        // Exactly one pair of notices shows that the refused press raised neither of them.
        Assert.Equal(["begin", "end"], notified);
    }

    /// <summary>A consumable view as the reward screen shows it: pooled, not in the player's rows.</summary>
    private static ExpendItem OfferedView(int id)
    {
        var view = ObjPoolManager.Instance.TakeOut(BattleManager.ExpendItemPath)!.GetComponent<ExpendItem>()!;
        view.Init(ExpendManager.GetExpendData(id), false);
        return view;
    }
}
