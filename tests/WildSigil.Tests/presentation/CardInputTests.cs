/*
 * Checks how cards answer presses, long presses and drags by calling their pointer handlers with
 * made-up events and stepping the host by exact real times. Hand deals the cards and lets them
 * settle; Screen, Event, Press and Release turn a view into a screen point and send it to the
 * view's sector card. The drags follow one order: pointer down, begin drag, drag, pointer up, end
 * drag. Between drag events the host must step, because the card moves toward the finger over
 * several frames. One test goes through the mouse instead, to cover hit testing as well.
 */
using System.Numerics;
using Engine;

namespace WildSigil.Tests.Presentation;

/// <summary>Taps, long presses and drags on card views, timed in real time, with the live re-sort of the row.</summary>
public sealed class CardInputTests : IDisposable
{
    private readonly BattleTable table = new();

    public void Dispose() => table.Dispose();

    /// <summary>
    /// The two times lie 10 ms on either side of the 0.3 s limit.
    /// </summary>
    [Theory]
    [InlineData(0.29, true)]
    [InlineData(0.31, false)]
    public void A_release_within_three_tenths_of_a_second_is_a_tap(double held, bool tapped)
    {
        var card = Hand(114)[0];
        table.Rules.IsOpen = true;

        Press(card);
        table.Game.Host.Step(held);
        Release(card);

        Assert.Equal(tapped, card.IsChoose);
        // A press enlarges the card to 1.1, and the release must undo this whether or not it
        // counted as a tap.
        Assert.Equal(Vector3.One, card.Transform.LocalScale);
    }

    [Fact]
    public void A_held_press_fires_the_long_press_once_after_half_a_second_at_any_game_speed()
    {
        var card = Hand(114)[0];
        table.Game.TimeScale = 4;

        Press(card);
        // At speed 4 this is 1.8 s of game time, so the still empty bubble shows that the half
        // second is real time. The next step brings the hold to 0.55 s.
        table.Game.Host.Step(0.45);
        Assert.Null(BubbleInfoHelper.baseCardItem);
        table.Game.Host.Step(0.1);
        Assert.Same(card, BubbleInfoHelper.baseCardItem);
        // Cleared so that a second firing during the same hold would be seen.
        BubbleInfoHelper.baseCardItem = null;
        table.Game.Host.Step(0.5);

        Assert.Null(BubbleInfoHelper.baseCardItem);
        Release(card);
        Assert.False(card.IsChoose);
    }

    [Fact]
    public void A_press_draws_the_card_above_its_row_until_the_release()
    {
        var cards = Hand(114, 113, 112);

        Press(cards[0]);
        Assert.Same(table.HandRow.dragTransParent, cards[0].Transform.Parent);
        Assert.Equal(new Vector3(1.1f), cards[0].Transform.LocalScale);
        Release(cards[0]);

        Assert.Same(table.HandRow.Transform, cards[0].Transform.Parent);
        // Going back to the row is not enough: the card must also regain its sibling index, or the
        // drawing order of the row would change.
        Assert.Equal(0, cards[0].Transform.GetSiblingIndex());
    }

    [Fact]
    public void Dragging_a_card_one_slot_right_swaps_it_with_its_neighbour_who_slides_in_a_fiftieth_of_a_second_of_real_time()
    {
        var cards = Hand(114, 113, 112);
        // World positions are copied before the drag, as the cards themselves will have moved when
        // they are compared.
        var slots = cards.Select(static c => c.Transform.Position).ToArray();
        table.Game.TimeScale = 4;
        var dragged = cards[0];
        var from = Screen(dragged);

        Press(dragged, from);
        dragged.sectorCard.OnBeginDrag(Event(from));
        // One slot width plus 4, so the finger ends just past the neighbour's place.
        var finger = from + new Vector2(table.HandRow.posXInterval + 4, 0);
        // The card trails behind the finger, so the swap comes some frames later. The same drag is
        // sent each frame until the list changes, and the limit of 40 makes a missing swap fail
        // instead of looping for ever.
        for (var i = 0; i < 40 && table.HandRow._mCardList[0] == dragged.sectorCard; i++)
        {
            dragged.sectorCard.OnDrag(Event(finger));
            table.Game.Host.Step(1 / 60.0);
        }

        Assert.Equal([cards[1].sectorCard, dragged.sectorCard, cards[2].sectorCard], table.HandRow._mCardList);
        // The neighbour is still on its way after 0.02 s and has arrived after 0.055 s. On the
        // game clock at speed 4, a slide of 0.05 s would already be over after 0.0125 s.
        table.Game.Host.Step(0.02);
        Assert.True(Vector3.Distance(cards[1].Transform.Position, slots[0]) > 1);
        table.Game.Host.Step(0.035);
        Assert.True(Vector3.Distance(cards[1].Transform.Position, slots[0]) < 0.01f);
        Assert.Equal(slots[2], cards[2].Transform.Position);

        Release(dragged, finger);
        dragged.sectorCard.OnEndDrag(Event(finger));
        // isHome marks the card as settling into its new slot after the drop; 0.3 s later the flag
        // is cleared and the card lies in the slot its neighbour left.
        Assert.True(dragged.sectorCard.isHome);
        table.Game.Host.Step(0.3);
        Assert.False(dragged.sectorCard.isHome);
        Assert.True(Vector3.Distance(dragged.Transform.Position, slots[1]) < 0.01f);
    }

    [Fact]
    public void A_fast_flick_tilts_the_card_at_most_forty_degrees_and_it_straightens_once_it_catches_up()
    {
        var card = Hand(114, 113)[1];
        var from = Screen(card);
        Press(card, from);
        card.sectorCard.OnBeginDrag(Event(from));

        card.sectorCard.OnDrag(Event(from - new Vector2(300, 0)));
        // The jump of 300 to the left is held to 40, which bounds the tilt however fast the finger
        // moves.
        Assert.Equal(40, card.sectorCard.offsetXLastDrag);
        table.Game.Host.Step(1 / 60.0);
        Assert.True(Rotations.Angle(card.Transform.Rotation, Quaternion.Identity) > 1);
        // Two seconds with the finger at rest let the card reach it. The remaining distance
        // shrinks, and the tilt with it, back to the rotation held when the drag began.
        for (var i = 0; i < 120; i++)
        {
            card.sectorCard.OnDrag(Event(from - new Vector2(300, 0)));
            table.Game.Host.Step(1 / 60.0);
        }

        Assert.True(Rotations.Angle(card.Transform.Rotation, card.sectorCard.beginDragRotate) < 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chosen_joker_dropped_stays_above_its_row_with_its_buttons_and_an_unchosen_one_goes_back(bool chosen)
    {
        // The new run's counters pop on the battle screen: a routine that must start inside the frame loop.
        table.InFrameLoop();
        table.Game.OpenRun(3001);
        var jokers = new[] { table.DealJoker(1001), table.DealJoker(1002) };
        table.Game.RunFrames(20);
        var joker = jokers[0];
        if (chosen)
        {
            joker.UpPos(true);
            table.Game.RunFrames(20);
        }

        // Taken after the joker may have been raised, so the press starts from where the card now
        // is.
        var from = Screen(joker);
        Press(joker, from);
        joker.sectorCard.OnBeginDrag(Event(from));
        joker.sectorCard.OnDrag(Event(from + new Vector2(20, 0)));
        Release(joker, from + new Vector2(20, 0));
        joker.sectorCard.OnEndDrag(Event(from + new Vector2(20, 0)));
        table.Game.Host.Step(0.3);

        Assert.Same(chosen ? table.JokerRow.dragTransParent : table.JokerRow.Transform, joker.Transform.Parent);
        Assert.Equal(chosen, joker.baseCardBtns.__removeBtn.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_press_on_a_card_still_settling_after_a_drop_does_nothing()
    {
        var card = Hand(114, 113)[0];
        var from = Screen(card);
        Press(card, from);
        card.sectorCard.OnBeginDrag(Event(from));
        Release(card, from);
        card.sectorCard.OnEndDrag(Event(from));

        // No time passes between the drop and this press, so the card is certainly still settling.
        // The press must leave isNoClick unset and the settle untouched.
        Press(card, from);

        Assert.False(card.sectorCard.isNoClick);
        Assert.True(card.sectorCard.isHome);
    }

    [Fact]
    public void While_one_card_of_a_row_is_dragged_another_cannot_be()
    {
        var cards = Hand(114, 113);
        Press(cards[0]);
        cards[0].sectorCard.OnBeginDrag(Event(Screen(cards[0])));

        Press(cards[1]);
        cards[1].sectorCard.OnBeginDrag(Event(Screen(cards[1])));

        Assert.True(cards[0].sectorCard.isDrag);
        Assert.False(cards[1].sectorCard.isDrag);
        // The row remembers its one dragged card here, and the second card's begin must not
        // replace it.
        Assert.Same(cards[0].sectorCard, table.HandRow.currentDragCard);
    }

    [Fact]
    public void A_click_of_the_mouse_on_a_card_reaches_it_through_its_hit_area()
    {
        var card = Hand(114, 113, 112)[1];
        table.Rules.IsOpen = true;
        var input = table.Game.Host.Input;

        input.ReportMousePosition(Screen(card));
        // A frame must pass with the pointer over the card before the button goes down, so that
        // the press finds the hit area under it.
        table.Game.RunFrames(1);
        input.ReportMouseButton(MouseButton.Left, true);
        table.Game.RunFrames(2);
        input.ReportMouseButton(MouseButton.Left, false);
        table.Game.RunFrames(1);

        Assert.True(card.IsChoose);
        Assert.Equal([card], table.Rules.checkeCard);
    }

    /// <summary>
    /// The extra frames matter because a press on a card that is still settling is ignored.
    /// </summary>
    private CardItem[] Hand(params int[] ids)
    {
        var cards = table.DealCards(ids);
        table.Game.RunFrames(30);
        return cards;
    }

    /// <summary>
    /// Projects with the same camera that Event puts into the pointer data, so the handlers turn
    /// the point back to the same place.
    /// </summary>
    private static Vector2 Screen(BaseCardItem view)
    {
        var p = view.sectorCard.transRoot.ToScreenPoint(Game.UI.UIManager.Instance.uiCamera);
        return new Vector2(p.X, p.Y);
    }

    private static PointerEventData Event(Vector2 at) => new() { PointerId = 0, Position = at, PressEventCamera = Game.UI.UIManager.Instance.uiCamera };

    private static void Press(BaseCardItem view) => Press(view, Screen(view));

    /// <summary>
    /// Calls the handler directly, without hit testing, so the press reaches this card even when
    /// another lies over it.
    /// </summary>
    private static void Press(BaseCardItem view, Vector2 at) => view.sectorCard.OnPointerDown(Event(at));

    private static void Release(BaseCardItem view) => Release(view, Screen(view));

    private static void Release(BaseCardItem view, Vector2 at) => view.sectorCard.OnPointerUp(Event(at));
}
