/*
 * Puts a battle table's director through animations that throw, are killed midway or lack a card,
 * row or template, and checks how each one ends. Most tests clear table.Events just before the
 * call under test, so the list holds that routine's events and can be compared exactly. The
 * returned task is inspected through IsFaulted or IsCanceled instead of being awaited, which would
 * rethrow its exception in the test. LocksHeld then turns the same event list into a balance of
 * the input lock.
 */
using Engine;

namespace WildSigil.Tests.Presentation;

/// <summary>A failed, killed or short-handed animation never leaves input locked, a listener waiting or its caller hanging.</summary>
public sealed class AnimManagerFaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one works on its own table
    /// and disposes it afterwards.
    /// </summary>
    private readonly BattleTable table = new();

    public void Dispose() => table.Dispose();

    [Fact]
    public void A_removal_that_throws_still_releases_the_input_lock()
    {
        table.InFrameLoop();
        // A bare SectorCard on a new object, with no card view built around it, is what makes the
        // removal throw.
        var broken = new SceneObject("Broken", table.HandRow.Transform).AddComponent<SectorCard>();

        var removal = table.Director.PlayRemoveCardAnim(CardType.Card, broken, false);

        // No frame has run since the call, so the fault and both lock events must have happened
        // before the method returned its task.
        Assert.True(removal.IsFaulted);
        Assert.Equal([EventName.DisableClick, EventName.EnableClick], table.Events);
        Assert.Equal(0, LocksHeld());
    }

    [Fact]
    public void A_removal_whose_burn_is_killed_still_releases_the_input_lock()
    {
        var joker = table.DealJoker(1001);
        // Drops whatever the deal raised, as the assertion below compares the whole list.
        table.Events.Clear();
        var removal = table.Director.PlayRemoveCardAnim(CardType.Joker, joker.sectorCard, false);
        table.Game.AdvanceGameTime(0.5);

        // The burn tween is found by its target, the material on the joker's background. Killing
        // it cancels the awaiting task rather than faulting it, and the three frames after it let
        // the routine's clean-up run.
        Tweens.Kill(joker.BackGround.Material!);
        table.Game.RunFrames(3);

        Assert.True(removal.IsCanceled);
        Assert.Equal([EventName.DisableClick, EventName.EnableClick], table.Events);
        Assert.Equal(0, LocksHeld());
    }

    [Fact]
    public void A_change_of_cards_that_throws_still_releases_the_input_lock()
    {
        var card = table.DealCard(102);
        table.Events.Clear();

        var use = table.Director.PlayUseToCardAnim([card.Transform], static () => throw new InvalidOperationException("change failed"), false);
        table.Game.AdvanceGameTime(1);

        Assert.True(use.IsFaulted);
        Assert.Equal([EventName.DisableClick, EventName.EnableClick], table.Events);
        Assert.Equal(0, LocksHeld());
    }

    [Fact]
    public void An_item_use_whose_action_throws_releases_the_input_lock_without_burning_or_finishing()
    {
        var item = table.UsableItem();
        table.InFrameLoop();
        table.Events.Clear();
        var finished = false;

        var use = table.Director.CommonItemUse(item, static () => throw new InvalidOperationException("use failed"), () => finished = true);
        // The action is due about 0.58 s into a use, so three seconds leave ample time for a burn
        // or the finishing callback to show up if the fault did not stop them.
        table.Game.AdvanceGameTime(3);

        Assert.True(use.IsFaulted);
        Assert.False(finished);
        // A burn puts a dissolve material on the item's image, so a null material shows that it
        // never began.
        Assert.Null(item.SceneObject.GetComponent<Image>()!.Material);
        Assert.Equal([EventName.DisableClick, EventName.EnableClick], table.Events);
        Assert.Equal(0, LocksHeld());
    }

    [Fact]
    public void A_consumable_used_from_its_button_raises_the_end_of_use_even_when_its_animation_is_killed()
    {
        var item = table.DealExpend(101);
        var raised = new List<string>();
        GameResponse.OnBeginUseExpend = view => raised.Add("begin");
        GameResponse.OnEndUseExpend = view => raised.Add("end");
        table.Events.Clear();

        // The background may already carry a material, so the start of the burn is recognised by a
        // change from this one and not by a non-null value alone.
        var unburnt = item.BackGround.Material;

        item.OnBtnClickTotal(item, CardBtnShowType.Use);
        Assert.True(table.Game.Host.RunUntil(() => item.BackGround.Material is { } burning && burning != unburnt));
        // Checked before the kill to show that the end had not been raised yet and so must come
        // from the cancelled burn.
        Assert.Equal(["begin"], raised);
        Tweens.Kill(item.BackGround.Material!);
        table.Game.RunFrames(3);

        Assert.Equal(["begin", "end"], raised);
        Assert.Equal(0, LocksHeld());
    }

    [Fact]
    public void A_wash_without_a_card_template_logs_it_and_ends_with_the_deck_lit_again()
    {
        table.InFrameLoop();
        // Three owned cards with none in the draw pile leave three to fly back, so the wash really
        // needs the template that is removed next.
        BattleTable.OwnDeck(3, inDrawPile: 0);
        TemplateRegistry.Unregister(CardItemTemplate.Path);

        var wash = table.Director.PlayWashCardAnim();
        table.Game.RunUntilComplete(wash);

        Assert.Contains(table.Game.Logs.Lines, static l => l.Level == LogLevel.Error && l.Message.Contains("card back", StringComparison.Ordinal));
        // The button is dimmed while a wash runs; white means the routine restored it despite
        // having no card to fly.
        Assert.Equal(Color.White, table.Battle.cardButton.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Routines_given_no_card_log_it_and_end_at_once_keeping_the_lock_balanced()
    {
        table.InFrameLoop();
        table.Events.Clear();

        Task[] routines =
        [
            table.Director.PlayGetCardAnim(CardType.Card, null!, false),
            table.Director.PlayRemoveCardAnim(CardType.Joker, null!, false),
            table.Director.PlayCardSwimAnim(null!, false, 0.1f, 0.05f),
            table.Director.PlayUseOverAnim(null!, true),
            table.Director.PlayCardUpShow(ConfigController.Instance.GetCardShape(1), null!, 1, cfg.cardShapeType.HighCard),
        ];

        // No frame runs between the calls and this check, so a routine that waited even once would
        // fail it.
        Assert.All(routines, static r => Assert.True(r.IsCompletedSuccessfully));
        // One pair for all five calls: a routine that locks must also unlock when it finds no
        // card.
        Assert.Equal([EventName.DisableClick, EventName.EnableClick], table.Events);
        Assert.Equal(5, table.Game.Logs.Lines.Count(static l => l.Level == LogLevel.Error && l.Message.Contains("is missing", StringComparison.Ordinal)));
    }

    [Fact]
    public void Before_the_battle_screen_binds_its_rows_the_routines_log_and_end()
    {
        // NewCard only builds the view; unlike DealCard it leaves it outside any row, which suits
        // a screen whose row is not bound.
        var card = table.NewCard(102);
        var director = table.Director;
        director.sectorCardCom = null;
        List<CardItem> played = [card];

        Task[] routines =
        [
            director.PlayGetCardAnim(CardType.Card, card.sectorCard, false),
            director.PlayPickUpCardAnim(played, table.Rules.handCard),
            director.PlayRemoveOutHandCard(played, false),
            director.PlayWinCardAnim(),
        ];
        // The limit of five game seconds turns a routine that hangs on the missing row into a
        // failure.
        table.Game.RunUntilComplete(Task.WhenAll(routines), maxGameSeconds: 5);

        Assert.Contains(table.Game.Logs.Lines, static l => l.Message.Contains("the Card row is missing", StringComparison.Ordinal));
        // Has no assertion of its own: clearing must simply not throw while sectorCardCom is null.
        director.ClearSectorComData();
    }

    [Fact]
    public void Cards_at_the_same_place_compare_equal_and_a_row_of_them_sorts_without_fault()
    {
        var (row, _, _) = table.RewardRow(0);
        row.cardSortType = CardSortType.XSort;
        var jokers = Enumerable.Range(0, 16).Select(_ => table.NewJoker(1001, false)).ToList();
        foreach (var joker in jokers)
        {
            // Identical positions make each comparison by x a tie. A comparer that answered "less"
            // in both directions would break the contract sorting relies on, so ties must give 0,
            // also for a card against itself.
            joker.Transform.Position = table.Battle.Transform.Position;
        }

        Assert.Equal(0, jokers[0].CompareTo(jokers[1]));
        Assert.Equal(0, jokers[1].sectorCard.CompareTo(jokers[0].sectorCard));
        Assert.Equal(0, jokers[2].sectorCard.CompareTo(jokers[2].sectorCard));
        row._mCardList.AddRange(jokers.Select(static j => j.sectorCard));

        var sort = row.SetCardSortOnInit(0.03f, null, false, false);
        table.Game.RunUntilComplete(sort);

        // Sixteen distinct entries show that the sort neither lost nor doubled a card.
        Assert.Equal(16, row._mCardList.Distinct().Count());
    }

    /// <summary>
    /// Counts over the events since the last Clear: one DisableClick and one EnableClick give 1 - 1
    /// = 0. A positive result means input is still locked, a negative one that it was released too
    /// often.
    /// </summary>
    private int LocksHeld() => table.Events.Count(static e => e == EventName.DisableClick) - table.Events.Count(static e => e == EventName.EnableClick);
}
