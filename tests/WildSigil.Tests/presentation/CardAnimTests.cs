/*
 * Checks the animations that belong to a single card, reading the transforms and tweeners of
 * CardAnim directly. Cards are dealt through BattleTable, which places them in a row, and many
 * tests then run about 30 frames so that the deal has settled before positions are taken. Some
 * animations follow the game clock and others the real clock, so the tests choose between
 * advancing game time and running the host for real seconds. Those that end a card's life also
 * check that the view is back in its pool in a reusable state.
 */
using System.Numerics;
using Engine;

namespace WildSigil.Tests.Presentation;

/// <summary>The per-card animations: the idle float, re-lays, giving up, burning and the scoring lift.</summary>
public sealed class CardAnimTests : IDisposable
{
    private readonly BattleTable table = new();

    public void Dispose() => table.Dispose();

    [Fact]
    public void In_a_row_of_five_neighbours_swing_opposite_ways_and_the_middle_card_swings_evenly()
    {
        var cards = table.DealCards(114, 113, 112, 111, 110);
        table.Game.RunFrames(30);

        // Read in row order from _mCardList, since the row's order decides each card's direction.
        var swings = table.HandRow._mCardList.Select(static c => Swing(c.cardAnim)).ToArray();

        // Each swing spans 2.5 degrees. The signs run minus, plus, plus, minus, plus, so the
        // middle card turns the same way as the one to its left and is told apart by its ends,
        // -1.25 and 1.25, lying evenly about zero.
        Assert.Equal([-2.5f, 2.5f, 2.5f, -2.5f, 2.5f], swings.Select(static s => MathF.Round(s.To - s.From, 2)));
        Assert.Equal(-1.25f, swings[2].From, 0.01f);
        Assert.Equal(1.25f, swings[2].To, 0.01f);
        Assert.All(cards, static c => Assert.True(c.sectorCard.cardAnim.rotateTweener is { IsActive: true, UsesRealTime: true }));
    }

    [Fact]
    public void A_card_that_may_not_float_stays_still_while_the_others_float()
    {
        var cards = table.DealCards(114, 113);
        cards[0].sectorCard.DisableFloat = true;
        // Stops a float that may already be running, because the flag is tested here for keeping a
        // new one from starting.
        cards[0].sectorCard.cardAnim.PauseFloatAnim(false);

        table.HandRow.PlayFloatCardAnim();
        table.Game.RunFrames(40);

        Assert.Equal(Vector3.Zero, cards[0].sectorCard.cardAnim.Transform.LocalPosition);
        Assert.NotEqual(Vector3.Zero, cards[1].sectorCard.cardAnim.Transform.LocalPosition);
    }

    [Fact]
    public void The_float_keeps_its_real_time_pace_at_any_game_speed()
    {
        var card = table.DealCard(114);
        table.Game.RunFrames(10);
        // The float moves this inner transform and not the card view itself, so the card's slot in
        // the row is left alone.
        var inner = card.sectorCard.cardAnim.Transform;
        table.Game.TimeScale = 4;
        card.sectorCard.cardAnim.PlayFloatAnimHandCard();

        // RunFor counts real seconds. Half the duration must bring the card to half of floatY; on
        // the game clock at speed 4 two whole durations would have passed.
        table.Game.Host.RunFor(table.Timings.rotateDuration / 2);

        Assert.Equal(table.Timings.floatY / 2, inner.LocalPosition.Y, 0.02f);
    }

    [Fact]
    public void A_re_lay_toward_the_slot_the_card_sits_in_does_nothing_but_during_a_settle_it_runs_and_frees_the_card()
    {
        var card = table.DealCard(114);
        table.Game.RunFrames(30);
        var anim = card.sectorCard.cardAnim;
        var slot = table.HandRow._mTargetPositions[0];
        var calls = 0;

        // The target equals the card's present place, so the call is dropped together with its
        // callback. A caller that waits for the callback would wait in vain.
        anim.PlaySortAnim(card.sectorCard, slot, Quaternion.Identity, 0.05f, 0, () => calls++, true);
        table.Game.RunFrames(10);
        Assert.Equal(0, calls);

        card.sectorCard.isHome = true;
        // With this flag set the same target no longer stops the call: the re-lay runs, calls back
        // once and clears both flags, which makes the card usable again.
        anim.isEndDragAnim = true;
        anim.PlaySortAnim(card.sectorCard, slot, Quaternion.Identity, 0.05f, 0, () => calls++, true);
        table.Game.RunFrames(10);

        Assert.Equal(1, calls);
        Assert.False(card.sectorCard.isHome);
        Assert.False(anim.isEndDragAnim);
    }

    [Fact]
    public void A_given_up_card_reports_done_halfway_and_returns_to_its_pool_at_the_discard_point()
    {
        var card = table.DealCard(114);
        table.Game.RunFrames(30);
        // Worked out from the row's own space, so it is the same world point that the flight aims
        // at wherever the row stands.
        var discard = table.HandRow.Transform.TransformPoint(new Vector3(900, 340, 0));
        var timeline = new Timeline(table);

        // The task completes at 0.2 s of the 0.4 s flight, letting the next step overlap. The card
        // is still flying then and must not be treated as pooled.
        var halfway = timeline.Run(CardAnim.PlayCardGiveUpAnim(card, 0.4f, false));
        Assert.Equal(0.2, halfway, 0.002);
        Assert.False(BattleTable.IsInPool(card));
        var atHalf = card.Transform.Position;
        timeline.Advance(0.21);

        Assert.True(BattleTable.IsInPool(card));
        Assert.Equal(["sound giveUpCard"], timeline.Names);
        Assert.True(Vector3.Distance(atHalf, discard) < Vector3.Distance(table.HandRow.Transform.Position, discard));
    }

    [Fact]
    public void A_burnt_playing_card_stops_at_ninety_one_hundredths_and_its_images_get_their_material_back()
    {
        var card = table.DealCard(114);

        table.Game.RunUntilComplete(CardAnim.PlayCardGiveUpAnim(card, 0.4f, true));

        // The burn of a playing card stops at 0.91, while an opened pack's goes to 1. The value is
        // read from the material after it has returned to the pool.
        Assert.Equal(0.91f, table.Director.dissolveMatPool.Peek().GetFloat(AnimManager.BurnAmount), 0.0001f);
        Assert.True(BattleTable.IsInPool(card));
        // Without its own material back, the pooled view would still carry the burn material when
        // next taken out.
        Assert.Same(card.originDissolveMat, card.Icon.Material);
    }

    [Fact]
    public void A_jokers_edition_mask_stops_drawing_during_its_burn_and_draws_again_before_it_is_pooled()
    {
        var joker = table.NewJoker(1001, true, BattleTable.BuffOf("Flash foil Versions"));
        table.Game.RunUntilComplete(table.Director.PlayGetCardAnim(CardType.Joker, joker.sectorCard, false));
        var burn = CardAnim.PlayNoCardGiveUpAnim(joker.sectorCard, 1);
        table.Game.AdvanceGameTime(0.5);
        // Sampled halfway through the one-second burn, because the mask is switched on again
        // before the task ends.
        var maskDuringBurn = joker.versionsMask.Enabled;
        table.Game.RunUntilComplete(burn);

        Assert.False(maskDuringBurn);
        Assert.True(joker.versionsMask.Enabled);
        Assert.True(BattleTable.IsInPool(joker));
    }

    [Fact]
    public void The_scoring_lift_is_relative_so_two_lifts_raise_the_card_twice()
    {
        var card = table.DealCard(114);
        table.Game.RunFrames(30);
        var start = card.Transform.LocalPosition.Y;

        table.Game.RunUntilComplete(CardAnim.PlayStartCardScoreAnim(card, 0.1f));
        table.Game.RunUntilComplete(CardAnim.PlayStartCardScoreAnim(card, 0.1f));
        table.Game.RunFrames(2);

        // Each lift adds 83, so two give 166. A lift to a fixed height would leave the card at 83.
        Assert.Equal(start + 166, card.Transform.LocalPosition.Y, 0.01f);
    }

    /// <summary>The z of the swing's two ends, signed, in degrees.</summary>
    private static (float From, float To) Swing(CardAnim anim) => (Signed(anim.startRotate), Signed(anim.endRotate));

    /// <summary>
    /// Maps angles above 180 to negative ones: 358.75 becomes -1.25. Without this, a swing from
    /// -1.25 to 1.25 would subtract to -357.5 instead of 2.5.
    /// </summary>
    private static float Signed(Quaternion rotation)
    {
        var z = Rotations.ToEuler(rotation).Z;
        return z > 180 ? z - 360 : z;
    }
}
