/*
 * Checks which Save, Remove and Use buttons a view offers and how choosing one item affects the
 * others. Each test opens a level through BattleFixture, gets its views from the View helper and
 * then calls CardOperationManager directly, with no button press involved. The button state is
 * read back from baseCardBtns.currentShowType, a set of flags worked out when the view is checked
 * or its details are shown. Slots therefore have to be filled, and views raised, before that call
 * for the result to reflect them.
 */
using Engine;
using Game.ObjPool;

namespace WildSigil.Tests.Battle;

/// <summary>The Save, Remove and Use buttons of a chosen view by its kind and place, and one chosen item at a time.</summary>
public sealed class CardOperationTests
{
    /// <summary>
    /// The two rows stand for the two Use states: 101 can be used with no hand card chosen, while
    /// 202 needs a selection and so shows UseDisable in tests that choose none.
    /// </summary>
    private const int Planet = 101;
    private const int Strength = 202;

    /// <summary>Kinds: card, joker, planet (usable), strength (not usable without a selection); places: own or offered; "full" fills that kind's slots.</summary>
    [Theory]
    [InlineData("card", "own", false, false, CardBtnShowType.None)]
    [InlineData("card", "offered", false, false, CardBtnShowType.Save)]
    [InlineData("joker", "own", false, false, CardBtnShowType.None)]
    [InlineData("joker", "own", true, false, CardBtnShowType.Remove)]
    [InlineData("joker", "offered", false, false, CardBtnShowType.Save)]
    [InlineData("joker", "offered", false, true, CardBtnShowType.SaveDisable)]
    [InlineData("planet", "own", false, false, CardBtnShowType.Use)]
    [InlineData("planet", "own", true, false, CardBtnShowType.Use | CardBtnShowType.Remove)]
    [InlineData("strength", "own", true, false, CardBtnShowType.UseDisable | CardBtnShowType.Remove)]
    [InlineData("planet", "offered", false, false, CardBtnShowType.Use | CardBtnShowType.Save)]
    [InlineData("planet", "offered", false, true, CardBtnShowType.Use | CardBtnShowType.SaveDisable)]
    [InlineData("strength", "offered", false, false, CardBtnShowType.UseDisable | CardBtnShowType.Save)]
    public void A_view_shows_the_buttons_of_its_kind_and_place(string kind, string place, bool chosen, bool full, CardBtnShowType buttons)
    {
        using var game = new BattleFixture();
        game.Open(3002);
        // Filling comes before the view is made and asked for its buttons, since Save or
        // SaveDisable depends on the slots free at that moment.
        if (full)
        {
            Fill(game, kind);
        }

        var view = View(game, kind, own: place == "own");
        if (chosen)
        {
            // Raising the view is what brings out Remove on an owned item: the joker row goes from
            // None to Remove, and the planet row from Use to Use with Remove.
            view.UpPos(true);
        }

        CardOperationManager.Instance.ShowBtnDetail(view);

        Assert.Equal(buttons, view.baseCardBtns.currentShowType);
        // The flags are a computed value, so the scene object of the button is compared too; it
        // must be active exactly when the expected flags contain Remove.
        Assert.Equal(buttons.HasFlag(CardBtnShowType.Remove), view.baseCardBtns.__removeBtn.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_offered_joker_greyed_by_full_slots_is_live_again_once_a_joker_is_sold()
    {
        using var game = new BattleFixture();
        game.Open(3002);
        Fill(game, "joker");
        var offered = View(game, "joker", own: false);
        CardOperationManager.Instance.CheckedCard(offered);
        // The state is kept in a local here because the second CheckedCard works it out again for
        // the same view.
        var greyed = offered.baseCardBtns.currentShowType;
        CardOperationManager.Instance.UnCheckedCard(offered);

        // The sale is started without awaiting it, so frames have to run until the input lock is
        // released before the joker's slot counts as free.
        BattleFixture.Battle.RemoveWildsigil(BattleFixture.Battle.handJoker[0], true).Forget();
        game.RunUntilUnlocked();
        CardOperationManager.Instance.CheckedCard(offered);

        Assert.Equal(CardBtnShowType.SaveDisable, greyed);
        Assert.Equal(CardBtnShowType.Save, offered.baseCardBtns.currentShowType);
        Assert.True(offered.IsChoose);
    }

    [Fact]
    public void Choosing_one_item_lets_go_of_the_chosen_offered_card_joker_and_consumable_but_not_of_the_hand()
    {
        using var game = new BattleFixture();
        game.Open(3002);
        var joker = View(game, "joker", own: true);
        var consumable = View(game, "planet", own: true);
        var offered = View(game, "card", own: false);
        // View takes an offered card straight from the pool and lists it nowhere, so the test
        // enters it in RewardCards as an offered item.
        CardOperationManager.RewardCards.Add(offered);
        var hand = BattleFixture.Battle.handCard;
        hand[0].SelectByOutside();
        joker.UpPos(true);
        consumable.UpPos(true);
        CardOperationManager.Instance.CheckedCard(offered);

        // The other items are let go before hand[1] is selected. Hand[0] was selected earlier and
        // has to stay, so checkeCard ends with both cards in the order they were chosen.
        CardOperationManager.Instance.MakeHandCardAndRewardCardOnlyOneChecked(hand[1]);
        hand[1].SelectByOutside();

        Assert.Equal((false, false, false), (joker.IsChoose, consumable.IsChoose, offered.IsChoose));
        Assert.Equal(CardBtnShowType.None, offered.baseCardBtns.currentShowType);
        Assert.Equal([hand[0], hand[1]], BattleFixture.Battle.checkeCard);
    }

    [Fact]
    public void Remove_shows_only_where_the_rules_allow_selling()
    {
        using var game = new BattleFixture();
        game.Open(2012);
        var joker = View(game, "joker", own: true);
        joker.UpPos(true);

        CardOperationManager.Instance.ShowBtnDetail(joker);
        var notYet = joker.baseCardBtns.__removeBtn.SceneObject.ActiveSelf;
        // The joker is raised both times, so this flag alone makes the difference: Remove is
        // hidden on this level until it is set and the buttons are shown again.
        BattleFixture.Run.isLevelReward = true;
        CardOperationManager.Instance.ShowBtnDetail(joker);

        Assert.False(notYet);
        Assert.True(joker.baseCardBtns.__removeBtn.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Own items pass through the fixture and land in the hand or a slot; offered ones are pool
    /// views bound with false. A kind other than "card" or "joker" means a consumable, and of those
    /// anything but "planet" becomes Strength.
    /// </summary>
    private static BaseCardItem View(BattleFixture game, string kind, bool own)
    {
        if (own)
        {
            return kind switch
            {
                "card" => BattleFixture.Battle.handCard[0],
                "joker" => game.Hold(1001),
                _ => game.HoldConsumable(kind == "planet" ? Planet : Strength),
            };
        }

        BaseCardItem offered = kind switch
        {
            "card" => Take<CardItem>(BattleManager.CardItemPath, view => view.Init(CardManager.GetCardData(102), false)),
            "joker" => Take<JokerItem>(BattleManager.JokerItemPath, view => view.Init(JokerManager.GetJokerData(1002), false)),
            _ => Take<ExpendItem>(BattleManager.ExpendItemPath, view => view.Init(ExpendManager.GetExpendData(kind == "planet" ? Planet : Strength), false)),
        };
        return offered;
    }

    /// <summary>
    /// The bind action lets each kind call its own Init. A path without a pooled object, or an
    /// object lacking the component, ends in a NullReferenceException.
    /// </summary>
    private static T Take<T>(string path, Action<T> bind)
        where T : BaseCardItem
    {
        var view = ObjPoolManager.Instance.TakeOut(path)!.GetComponent<T>()!;
        bind(view);
        return view;
    }

    /// <summary>
    /// The manager is asked again before each hold, because HoldConsumable itself checks no slots.
    /// Every kind except "joker" is filled with planets, so "strength" also ends up with a full
    /// consumable row.
    /// </summary>
    private static void Fill(BattleFixture game, string kind)
    {
        if (kind == "joker")
        {
            while (JokerManager.Instance.IsJokerAdd())
            {
                game.Hold(1001);
            }

            return;
        }

        while (ExpendManager.Instance.IsAllowAdd())
        {
            game.HoldConsumable(Planet);
        }
    }
}
