/*
 * Checks how single card views behave, using real views created or dealt by a BattleTable that is
 * disposed after each test. New views are only initialised, while dealt ones also join the rules'
 * lists, which matters wherever choosing, limits or selling is tested. Choosing runs as a timed
 * animation, so tests advance game time before reading positions or tapping again. Tips, bubbles
 * and the current consumable live in shared managers and are read from there after the view has
 * been driven.
 */
using System.Numerics;
using Engine;

namespace WildSigil.Tests.Presentation;

/// <summary>The card views: drawing their data, choosing and unchoosing, their order, their buttons and tips, and coming back fresh from their pools.</summary>
public sealed class CardViewTests : IDisposable
{
    private readonly BattleTable table = new();

    public void Dispose() => table.Dispose();

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 25)]
    public void A_chosen_view_lifts_by_ten_in_battle_and_by_twenty_five_on_the_reward_screen(bool internalClick, float lift)
    {
        var joker = table.NewJoker(1001, internalClick);

        joker.UpPos(true);
        // The lift must be over by 0.2 seconds, because isCanClick is expected to be true again
        // only once the view can take another tap.
        table.Game.AdvanceGameTime(0.2);

        Assert.True(joker.IsChoose);
        Assert.Equal(lift, joker.root.LocalPosition.Y, 0.001f);
        Assert.True(joker.isCanClick);
    }

    /// <summary>
    /// Choosing starts the lift and turns isCanClick off at once. A tap in that window must neither
    /// lower the card nor add a sound, which is why exactly two sounds are expected at the end.
    /// </summary>
    [Fact]
    public void A_tap_during_the_lift_is_ignored_and_lowering_always_plays_its_sound()
    {
        var card = table.DealCard(102);
        table.Rules.IsOpen = true;
        table.Sounds.Clear();

        card.ClickSelectEvent();
        Assert.False(card.isCanClick);
        // Goes through the pointer handlers rather than ClickSelectEvent, so the check for
        // isCanClick on the input path is what gets tested.
        Tap(card);
        Assert.True(card.IsChoose);
        table.Game.AdvanceGameTime(0.15);
        card.DownPos(false);

        Assert.Equal(["cardSelect", "cardNoSelect"], table.Sounds);
        // Gives the lowering time to finish, so that position and rotation are read at rest.
        table.Game.AdvanceGameTime(0.15);
        Assert.Equal(0, card.root.LocalPosition.Y, 0.001f);
        Assert.Equal(Quaternion.Identity, card.root.LocalRotation);
    }

    [Fact]
    public void With_five_cards_chosen_a_sixth_does_not_lift_but_a_chosen_one_still_lowers()
    {
        var cards = table.DealCards(102, 103, 104, 105, 106, 107);
        table.Rules.IsOpen = true;
        foreach (var card in cards.Take(5))
        {
            card.ClickSelectEvent();
        }

        cards[5].ClickSelectEvent();
        Assert.False(cards[5].IsChoose);
        // The comparison is by sequence, so the chosen cards must also be kept in the order they
        // were chosen.
        Assert.Equal(cards.Take(5), table.Rules.checkeCard);

        // The limit of five may block only new choices; if it also blocked cancelling, a full
        // selection could not be changed.
        cards[2].ClickCancelSelectEvent();
        Assert.False(cards[2].IsChoose);
        Assert.DoesNotContain(cards[2], table.Rules.checkeCard);
    }

    /// <summary>
    /// A stone swaps the face itself for a Buff sprite and keeps the plain back, while gold keeps
    /// the face and swaps the base under it. The two image slots are therefore checked separately,
    /// each with its own atlas.
    /// </summary>
    [Theory]
    [InlineData(null, "Card", "card_spades_2", "Card", "Back")]
    [InlineData("Stone card", "Buff", "Stone card", "Card", "Back")]
    [InlineData("Gold card", "Card", "card_spades_2", "Buff", "Gold card")]
    public void A_stone_shows_over_the_plain_base_and_another_enhancement_lies_under_the_face(string? booster, string iconAtlas, string icon, string baseAtlas, string baseSprite)
    {
        var card = booster is null ? table.NewCard(102) : table.NewCard(102, BattleTable.BuffOf(booster));

        Assert.Same(Game.UI.UIHelper.GetSprite(iconAtlas, icon), card.Icon.Sprite);
        Assert.Same(Game.UI.UIHelper.GetSprite(baseAtlas, baseSprite), card.SubfaceGroundImg.Sprite);
        // The enhancement changes only what is drawn; the card's data still names its own face
        // even under a stone.
        Assert.Equal("card_spades_2", card.cardData.card.SpritePath);
    }

    [Fact]
    public void The_wax_seal_and_the_edition_show_as_badges_only_while_the_card_has_them()
    {
        var card = table.NewCard(102, BattleTable.BuffOf("Red wax seal"), BattleTable.BuffOf("laser Versions"));

        Assert.True(card.waxsealImg.SceneObject.ActiveSelf);
        Assert.Same(Game.UI.UIHelper.GetSprite("Buff", "Red wax seal"), card.waxsealImg.Sprite);
        Assert.True(card.versionsImg.SceneObject.ActiveSelf);
        Assert.False(card.noValidImg.SceneObject.ActiveSelf);

        // The badges are drawn from the data, so clearing the fields takes effect on screen
        // through the RefreshData call that follows.
        card.cardData.waxsealBuff = null;
        card.cardData.versionsBuff = null;
        card.RefreshData();
        Assert.False(card.waxsealImg.SceneObject.ActiveSelf);
        Assert.False(card.versionsImg.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_missing_sprite_is_logged_and_drawn_empty()
    {
        var joker = table.NewJoker(1001, true);
        var row = ConfigController.Instance.GetWildsigilId(1001);
        // Copies row 1001 with only the picture name changed, so the failed lookup is the one
        // difference from a joker that draws properly.
        var data = new JokerData(new cfg.Wildsigil(row.Id, row.Name, row.Info, row.Quality, row.Layer, row.Type, "j_no_such_picture", row.Execute, row.DiscreteTable), null);

        joker.Init(data, true);

        // The view was showing a valid picture before this Init, so the old sprite has to be
        // removed and the image switched off, or the previous joker would stay visible.
        Assert.False(joker.BackGround.Enabled);
        Assert.Null(joker.BackGround.Sprite);
        Assert.Contains(table.Game.Logs.Lines, static l => l.Message.Contains("j_no_such_picture", StringComparison.Ordinal));
    }

    /// <summary>
    /// An id is suit times 100 plus rank, so 213 is rank 13 of suit 2. Count sorts by rank from
    /// high to low and breaks ties by lower suit: 113 comes before 213, then 212. FlowerColor sorts
    /// by suit first and then by falling rank, which moves 102 ahead of 213. The None case expects
    /// an order that both rules would give: ranks 14, 3, 2 and suits 1, 2, 3.
    /// </summary>
    [Theory]
    [InlineData(HandCardSort.Count, new[] { 213, 113, 212, 102, 114 }, new[] { 114, 113, 213, 212, 102 })]
    [InlineData(HandCardSort.FlowerColor, new[] { 213, 113, 212, 102, 114 }, new[] { 114, 113, 102, 213, 212 })]
    [InlineData(HandCardSort.None, new[] { 302, 114, 203 }, new[] { 114, 203, 302 })]
    public void Hand_cards_sort_by_rank_or_by_suit(HandCardSort mode, int[] dealt, int[] sorted)
    {
        table.Rules.handCardSortEnum = mode;
        var cards = dealt.Select(id => table.NewCard(id)).ToList();

        cards.Sort(static (a, b) => a.CompareTo(b));

        Assert.Equal(sorted, cards.Select(static c => c.cardData.card.Id));
    }

    [Theory]
    [InlineData(HandCardSort.Count)]
    [InlineData(HandCardSort.FlowerColor)]
    public void Stone_cards_come_last_and_sort_among_themselves_by_rank_then_suit(HandCardSort mode)
    {
        table.Rules.handCardSortEnum = mode;
        var stone = BattleTable.BuffOf("Stone card");
        List<CardItem> cards = [table.NewCard(203, stone), table.NewCard(102), table.NewCard(114, stone), table.NewCard(214, stone), table.NewCard(303)];

        cards.Sort(static (a, b) => a.CompareTo(b));

        // The two plain cards swap places with the mode, 303 first by rank and 102 first by suit,
        // so they are put in id order before comparing. The three stones are compared exactly as
        // sorted: rank 14 before 3, and 114 before 214 on suit.
        Assert.Equal([102, 303, 114, 214, 203], cards.Select(static c => c.cardData.card.Id).Take(2).Order().Concat(cards.Skip(2).Select(static c => c.cardData.card.Id)));
    }

    /// <summary>
    /// Dirties as much of the view as it can, puts it back, and takes it out again for another
    /// card. A new piece of per-use state on the view needs a reset on the way back to the pool,
    /// and a line in both halves of this test.
    /// </summary>
    [Fact]
    public void A_put_back_view_comes_out_fresh_without_the_last_uses_look_handlers_or_text()
    {
        var card = table.DealCard(102, BattleTable.BuffOf("Gold wax seal"));
        card.cardData.isScore = true;
        card.BlackMask.SceneObject.SetActive(true);
        card.sectorCard.OnClickSelfEvent = (_, _) => { };
        card.sectorCard.DisableDrag = true;
        card.AddCardEff();
        card.SelectByOutside();
        table.Game.RunUntilComplete(table.Director.PlayAnimInfo("+7", card.sectorCard, card.ScoreText, null));
        // The shake is started but not awaited, so it is still running when the view is put back.
        table.Director.PlayCardShakeAnim(card.root);
        // Keeps the old data, because the view will hold data for card 203 afterwards and isScore
        // has to be cleared on this object.
        var data = card.cardData;

        table.Director.ClearSectorComData();
        // Thirty frames give a leftover animation the chance to move or scale the pooled root,
        // which the position and scale checks below would then show.
        table.Game.RunFrames(30);
        var again = table.NewCard(203);

        // The remaining checks prove something only if the pool hands back the very same view.
        Assert.Same(card, again);
        Assert.False(data.isScore);
        Assert.False(again.IsChoose);
        Assert.False(again.waxsealImg.SceneObject.ActiveSelf);
        Assert.False(again.BlackMask.SceneObject.ActiveSelf);
        Assert.Null(again.sectorCard.OnClickSelfEvent);
        Assert.Null(again.baseCardBtns.OnClickTotal);
        Assert.False(again.sectorCard.DisableDrag);
        Assert.False(again.cardEff.IsGlowing);
        Assert.Empty(again.ScoreText.Text);
        Assert.Equal(Vector3.Zero, again.ScoreText.Transform.LocalScale);
        Assert.Equal(new Vector3(BaseCardItem.BigScale, BaseCardItem.BigScale, 1), again.root.LocalScale);
        Assert.Equal(Vector3.Zero, again.root.LocalPosition);
        Assert.Equal(CardLayerType.Auto, again.sectorCard.cardLayerType);
    }

    [Fact]
    public void A_put_back_joker_keeps_its_manual_layer_and_no_burn()
    {
        var joker = table.DealJoker(1001);
        // Sets the opposite of the expected value, so the later Manual must come from the reset. A
        // playing card, by contrast, comes back as Auto.
        joker.sectorCard.cardLayerType = CardLayerType.Auto;
        var burning = table.Director.PopDissolveMat(null);
        burning.SetFloat(AnimManager.BurnAmount, 0.6f);
        joker.SetCardMaterial(burning);

        joker.PutBack();
        var again = table.NewJoker(1002, true);

        Assert.Same(joker, again);
        Assert.Equal(CardLayerType.Manual, again.sectorCard.cardLayerType);
        // The burn is cleared on the material that was borrowed, not just hidden by the view
        // returning to its own one; otherwise the next user of that material would start part
        // burnt.
        Assert.Equal(0, burning.GetFloat(AnimManager.BurnAmount));
        Assert.Same(again.originDissolveMat, again.BackGround.Material);
    }

    /// <summary>
    /// Glowing sets the image materials to null, and Clear only stops the glow, leaving them null.
    /// ResetEff is the step that puts originDissolveMat back on the background, so code that ends a
    /// glow and needs the material must call it too.
    /// </summary>
    [Fact]
    public void The_glow_drops_the_images_materials_and_clearing_it_keeps_them_while_reset_restores_the_background()
    {
        var card = table.NewCard(102);
        var own = table.Director.PopDissolveMat(null);
        card.SetCardMaterial(own);
        card.originDissolveMat = own;

        card.AddCardEff();
        Assert.True(card.cardEff.IsGlowing);
        Assert.Null(card.Icon.Material);

        card.cardEff.Clear();
        Assert.False(card.cardEff.IsGlowing);
        Assert.Null(card.BackGround.Material);

        card.ResetEff();
        Assert.Same(own, card.BackGround.Material);
    }

    [Fact]
    public void The_glow_is_an_outline_beside_a_colour_and_blur_effect_at_zero_strength_and_both_go_at_once()
    {
        var card = table.NewCard(102);
        var background = card.BackGround.SceneObject;

        card.AddCardEff();
        var effect = background.GetComponent<ColorBlurEffect>()!;
        Assert.Equal((0f, 0f), (effect.ColorFactor, effect.BlurFactor));
        Assert.NotNull(background.GetComponent<SoftOutline>());

        card.RemoveCardEff();
        Assert.Null(background.GetComponent<SoftOutline>());
        Assert.Null(background.GetComponent<ColorBlurEffect>());

        // Glowing again straight after removal, then running a frame, catches a removal that is
        // put off to the end of the frame and would take the new outline with it.
        card.AddCardEff();
        table.Game.RunFrames(1);
        Assert.True(card.cardEff.IsGlowing);
        Assert.NotNull(background.GetComponent<SoftOutline>());
    }

    [Fact]
    public void A_reward_joker_chosen_with_every_joker_slot_taken_shows_the_limit_tip_and_a_battle_joker_never()
    {
        var limit = GamePropertyDataManager.Instance.GetJokerMaxCount();
        // Fills every joker slot, reading the limit from the property manager so that the test
        // follows a changed limit.
        for (var i = 0; i < limit; i++)
        {
            table.DealJoker(1001 + i);
        }

        // A joker already held needs no free slot, so lifting it shows no tip even with the slots
        // full.
        table.Rules.handJoker[0].UpPos(true);
        Assert.False(table.Battle.JokerTip.ActiveSelf);

        var offered = table.NewJoker(1010, false);
        offered.UpPos(true);

        Assert.True(table.Battle.JokerTip.ActiveSelf);
        Assert.Equal("Slots full, please remove a Wild Sigil first", table.Battle.JokerTipText.Text);
        // Choosing the offered joker also lowers the held one that was lifted before it.
        Assert.False(table.Rules.handJoker[0].IsChoose);
        // With no slot free the save button is offered in its disabled form instead of being left
        // out.
        Assert.Equal(CardBtnShowType.SaveDisable, offered.baseCardBtns.currentShowType);
        offered.DownPos(true);
        Assert.False(table.Battle.JokerTip.ActiveSelf);
    }

    [Fact]
    public void A_consumable_that_needs_chosen_cards_asks_for_them_only_while_the_hand_holds_any()
    {
        var tarot = table.DealExpend(202);
        // The hand is still empty, so there is nothing to choose and no tip. The tip is decided
        // when the view is lifted, which is why the consumable is lowered and lifted again once a
        // card has been dealt.
        tarot.UpPos(true);
        Assert.False(table.Battle.CardTip.ActiveSelf);
        tarot.DownPos(true);

        table.DealCard(102);
        tarot.UpPos(true);
        Assert.True(table.Battle.CardTip.ActiveSelf);
        Assert.Same(tarot, BattleManager.CurrentChooseExpendItem);
        tarot.DownPos(true);
        Assert.False(table.Battle.CardTip.ActiveSelf);
        Assert.Null(BattleManager.CurrentChooseExpendItem);
    }

    [Fact]
    public void A_held_consumable_shows_its_use_on_the_left_and_the_first_reward_card_on_the_right()
    {
        var held = table.DealExpend(101);
        held.UpPos(true);
        Assert.True(held.baseCardBtns.__leftUseBtn.SceneObject.ActiveSelf);
        Assert.False(held.baseCardBtns.__rightUseBtn.SceneObject.ActiveSelf);
        held.DownPos(true);

        var (row, _, _) = table.RewardRow(0);
        var offered = new[] { table.NewExpend(102, false), table.NewExpend(103, false) };
        foreach (var item in offered)
        {
            table.Game.RunUntilComplete(table.Director.PlayGetOpenCardAnim(row, item.sectorCard, -1));
        }

        // Takes the views from the row's own list, since the place in the row, not the order of
        // creation, decides the side of the use button.
        var first = row._mCardList[0].baseCardItem;
        var second = row._mCardList[1].baseCardItem;
        CardOperationManager.Instance.ShowBtnDetail(first);
        CardOperationManager.Instance.ShowBtnDetail(second);
        Assert.True(first.baseCardBtns.__rightUseBtn.SceneObject.ActiveSelf);
        Assert.False(first.baseCardBtns.__leftUseBtn.SceneObject.ActiveSelf);
        Assert.True(second.baseCardBtns.__leftUseBtn.SceneObject.ActiveSelf);
        Assert.True(second.baseCardBtns.__saveBtn.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Save wins when both flags are set, so the button is live. With None the button is hidden,
    /// yet its handler still reports Save when invoked.
    /// </summary>
    [Theory]
    [InlineData(CardBtnShowType.Save, true, false)]
    [InlineData(CardBtnShowType.SaveDisable, true, true)]
    [InlineData(CardBtnShowType.Save | CardBtnShowType.SaveDisable, true, false)]
    [InlineData(CardBtnShowType.None, false, false)]
    public void A_button_shows_live_or_greyed_and_reports_its_tap_as_its_flag(CardBtnShowType flags, bool shown, bool greyed)
    {
        var joker = table.NewJoker(1001, false);
        var taps = new List<CardBtnShowType>();
        joker.baseCardBtns.OnClickTotal = (_, flag) => taps.Add(flag);

        joker.baseCardBtns.Show(flags);
        // Invokes the click event directly, which works on a hidden button too and lets all four
        // cases check the reported flag.
        joker.baseCardBtns.__saveBtn.OnClick.Invoke();

        Assert.Equal(shown, joker.baseCardBtns.__saveBtn.SceneObject.ActiveSelf);
        Assert.Equal(greyed, joker.baseCardBtns.__saveBtnGray.useGray);
        Assert.Equal([greyed ? CardBtnShowType.SaveDisable : CardBtnShowType.Save], taps);
    }

    /// <summary>
    /// Before the run is opened, a plain Remove request leaves the button hidden while
    /// RemoveDisable shows it greyed. After OpenRun the same Remove request shows it live, so the
    /// result depends on the state of the game as well as on the flag.
    /// </summary>
    [Fact]
    public void Remove_shows_only_where_the_rules_allow_it_and_its_greyed_form_always()
    {
        var joker = table.DealJoker(1001);

        joker.baseCardBtns.Show(CardBtnShowType.Remove);
        Assert.False(joker.baseCardBtns.__removeBtn.SceneObject.ActiveSelf);
        joker.baseCardBtns.Show(CardBtnShowType.RemoveDisable);
        Assert.True(joker.baseCardBtns.__removeBtn.SceneObject.ActiveSelf);

        table.Game.OpenRun(3001);
        joker.baseCardBtns.Show(CardBtnShowType.Remove);
        Assert.True(joker.baseCardBtns.__removeBtn.SceneObject.ActiveSelf);
        Assert.False(joker.baseCardBtns.__removeBtnGray.useGray);
    }

    /// <summary>
    /// Selling has two stages. The rules' list, the manager's data and the current choice are
    /// updated before the click handler returns, while the view stays out of its pool until the
    /// burn has played for giveupNoCardSpeed.
    /// </summary>
    [Fact]
    public void Selling_a_held_consumable_takes_it_out_of_the_rules_at_once_while_it_burns_on_its_own()
    {
        var item = table.DealExpend(101);
        item.UpPos(true);

        item.OnBtnClickTotal(item, CardBtnShowType.Remove);

        Assert.DoesNotContain(item, table.Rules.expendItems);
        Assert.DoesNotContain(item.mexpendData, ExpendManager.Instance.expendDatas);
        Assert.Null(BattleManager.CurrentChooseExpendItem);
        Assert.False(BattleTable.IsInPool(item));
        table.Game.AdvanceGameTime(table.Timings.giveupNoCardSpeed + 0.1);
        Assert.True(BattleTable.IsInPool(item));
    }

    [Fact]
    public void A_long_press_on_a_playing_card_shows_its_bubble_until_the_finger_lifts()
    {
        var card = table.DealCard(102);

        card.LongPress();
        Assert.Same(card, BubbleInfoHelper.baseCardItem);
        Assert.Equal("2 of Spades", BubbleInfoHelper.Name);
        Assert.True(UIManagerShown<Panel_BubbleInfo>());

        card.OnPointerUp(new PointerEventData());
        Assert.False(UIManagerShown<Panel_BubbleInfo>());
    }

    /// <summary>
    /// The pattern is false both for a window that is missing and for one that exists but is
    /// hidden, so callers need no null check.
    /// </summary>
    private static bool UIManagerShown<T>()
        where T : Game.UI.BaseWindow => Game.UI.UIManager.Instance.GetWindow<T>(false, false) is { m_IsShown: true };

    /// <summary>
    /// Sends press and release with the same event data and no time between them, so it counts as a
    /// tap and not as a long press.
    /// </summary>
    private static void Tap(BaseCardItem view)
    {
        var e = new PointerEventData();
        view.sectorCard.OnPointerDown(e);
        view.sectorCard.OnPointerUp(e);
    }
}
