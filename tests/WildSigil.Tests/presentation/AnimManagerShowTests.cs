/*
 * Plays the director's longer animation shows on a real battle screen and checks their end state
 * as well as the moments at which sounds, events and callbacks occur. Each test first builds its
 * views through BattleTable, then starts a routine. Where the result alone matters, the harness
 * runs the task to its end; where order or time matters, a Timeline made after the views records
 * named moments and advances the clock in small steps. Expected times are sums of the routine's
 * stages in seconds, compared with a tolerance of a few milliseconds.
 */
using System.Numerics;
using Engine;

namespace WildSigil.Tests.Presentation;

/// <summary>The director's reward-pack, consumable-use, wobble, counter and level-up shows.</summary>
public sealed class AnimManagerShowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own game
    /// and battle screen, and Dispose ends that game afterwards.
    /// </summary>
    private readonly BattleTable table = new();

    public void Dispose() => table.Dispose();

    /// <summary>
    /// Counts of 3 and 6 open index 1, while 1, 2, 4 and 5 open index 0. Five packs therefore do
    /// not open their middle one: among these rows the choice follows divisibility by three, not an
    /// odd count.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    public void Opening_a_pack_bursts_the_middle_of_three_else_the_first(int packs, int opened)
    {
        var (row, ready, release) = table.RewardRow(packs);
        // Taken before the run, because the routine removes the view from the list and the same
        // index would then name another pack or none.
        var chosen = row._mCardList[opened];

        table.Game.RunUntilComplete(table.Director.PlayOpenCardPackageAnim(row, false, ready, release, null, 14, 16, 90));

        Assert.DoesNotContain(chosen, row._mCardList);
        Assert.Equal(packs - 1, row._mCardList.Count);
        Assert.False(chosen.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(0.14f), chosen.Transform.LocalScale);
        // The opened view is hidden and out of the row, yet it is not idle in its pool, so opening
        // a pack does not hand the view back.
        Assert.False(BattleTable.IsInPool(chosen.baseCardItem));
        Assert.Equal(Vector3.Zero, chosen.cardAnim.InitPos);
    }

    [Fact]
    public void A_pack_charges_and_bursts_with_its_sounds_and_its_call_comes_a_second_after_the_routine()
    {
        var (row, ready, release) = table.RewardRow(2);
        var view = row._mCardList[0].baseCardItem;
        // Kept so the end of the test can check that the view has this very material again after
        // the burn.
        var material = view.BackGround.Material;
        var timeline = new Timeline(table);
        var open = table.Director.PlayOpenCardPackageAnim(row, false, ready, release, timeline.Mark("call"), 14, 16, 90);

        // Stops 10 ms after the 0.45 s lead-in, when the charge effect must be visible and its
        // sound is the one thing recorded.
        timeline.Advance(0.2 + 0.25 + 0.01);
        Assert.True(ready.SceneObject.ActiveSelf);
        Assert.Equal(["sound openCardReady"], timeline.Names);
        // The routine ends one second after the burst, so a second is taken off. Run's result
        // counts from the start of the timeline, including the 0.46 s already advanced.
        var burst = timeline.Run(open) - 1;
        Assert.True(release.SceneObject.ActiveSelf);
        // The callback is not awaited by the routine: it comes one second after the end, so the
        // clock must go on for a little more than that.
        timeline.Advance(1.1);

        Assert.Equal(0.2 + 0.25 + table.Timings.openCardDissolveSpeed, burst, 0.003);
        Assert.Equal(burst, timeline.TimeOf("sound openCardRelease"), 0.003);
        Assert.Equal(burst + 2, timeline.TimeOf("call"), 0.003);
        Assert.False(ready.SceneObject.ActiveSelf);
        Assert.False(release.SceneObject.ActiveSelf);
        Assert.Same(material, view.BackGround.Material);
        // The burn material is back in the director's pool with its amount at 1, the full burn.
        Assert.Equal(1, table.Director.dissolveMatPool.Peek().GetFloat(AnimManager.BurnAmount));
    }

    [Fact]
    public void A_pack_opened_with_pop_in_scales_the_packs_in_first()
    {
        var (row, ready, release) = table.RewardRow(2);
        var timeline = new Timeline(table);

        var withPopIn = timeline.Run(table.Director.PlayOpenCardPackageAnim(row, true, ready, release, null, 14, 16, 90));

        // Popping the packs in puts 0.13 + 0.3 = 0.43 s in front of the usual 0.45 s lead-in, the
        // burn and the closing second.
        Assert.Equal(0.13 + 0.3 + 0.2 + 0.25 + table.Timings.openCardDissolveSpeed + 1, withPopIn, 0.004);
    }

    [Fact]
    public void An_empty_pack_row_ends_at_once_without_effects_or_call()
    {
        var (row, ready, release) = table.RewardRow(0);
        var timeline = new Timeline(table);

        var took = timeline.Run(table.Director.PlayOpenCardPackageAnim(row, true, ready, release, timeline.Mark("call"), 14, 16, 90));
        // A callback can come a second after its routine has ended, so three more seconds would
        // reveal a late one.
        timeline.Advance(3);

        Assert.Equal(0, took);
        Assert.Empty(timeline.Names);
        Assert.False(ready.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Taking_a_card_out_of_a_reward_row_closes_the_row_and_calls(bool dissolve)
    {
        var (row, _, _) = table.RewardRow(3);
        var taken = row._mCardList[0];
        var called = false;

        table.Game.RunUntilComplete(table.Director.PlayRemoveFromCompnentAnim(row, taken, () => called = true, dissolve));
        table.Game.RunFrames(5);

        Assert.True(called);
        Assert.Equal(2, row._mCardList.Count);
        // The row keeps one slot position per card, so both lists must shrink together.
        Assert.Equal(2, row._mTargetPositions.Count);
        // The dissolving removal ends with the view idle in its pool; the plain one leaves the
        // view in use.
        Assert.Equal(dissolve, BattleTable.IsInPool(taken.baseCardItem));
    }

    [Fact]
    public void Dealing_a_pack_view_twice_leaves_the_row_alone()
    {
        var (row, _, _) = table.RewardRow(2);
        var timeline = new Timeline(table);

        // This view was already put in the row by RewardRow through the same call, so a second
        // deal must add no duplicate and make no sound.
        timeline.Run(table.Director.PlayGetOpenCardAnim(row, row._mCardList[0], -1));

        Assert.Equal(2, row._mCardList.Count);
        Assert.Empty(timeline.Names);
    }

    [Fact]
    public void A_wobble_ends_straight_at_the_size_the_card_had()
    {
        var joker = table.DealJoker(1001);
        var t = joker.Transform;
        // A size other than one and a tilt of 30 degrees tell the two outcomes apart: the size is
        // restored to its earlier value, while the rotation goes to zero rather than back to the
        // tilt.
        t.LocalScale = new Vector3(0.8f);
        t.LocalEulerAngles = new Vector3(0, 0, 30);
        var timeline = new Timeline(table);

        var took = timeline.Run(table.Director.PlayCardSwimAnim(t, true, 0.1f, 0.05f));
        timeline.Advance(0.02);

        Assert.Equal(0.25, took, 0.002);
        Assert.Equal(Quaternion.Identity, t.LocalRotation);
        Assert.Equal(new Vector3(0.8f), t.LocalScale);
    }

    [Fact]
    public void A_used_consumable_leaves_its_row_for_the_played_anchor_and_burns_away_after_its_use()
    {
        var item = table.DealExpend(101);
        table.DealExpend(102);

        table.Game.RunUntilComplete(table.Director.PlayUseStartAnim(item, null, true));

        Assert.DoesNotContain(item.sectorCard, table.ExpendRow._mCardList);
        Assert.Same(table.Director.cardPosRoot, item.Transform.Parent);
        Assert.True(item.Transform.LocalPosition.Length() < 0.01f);
        // Between the two routines the view belongs to no row but is still in use, which lets
        // PlayUseOverAnim burn the same transform before pooling it.
        Assert.False(BattleTable.IsInPool(item));

        table.Game.RunUntilComplete(table.Director.PlayUseOverAnim(item.Transform, true));
        Assert.True(BattleTable.IsInPool(item));
    }

    [Fact]
    public void Using_on_cards_turns_their_backs_one_by_one_changes_them_then_turns_them_back_and_unchooses_them()
    {
        var cards = table.DealCards(102, 203, 304);
        table.Rules.IsOpen = true;
        // The cards are selected first so that the closing checks on IsChoose and checkeCard have
        // a selection to see cleared.
        Assert.All(cards, static c => c.SelectByOutside());
        table.Game.RunFrames(10);
        var backsAtChange = new List<bool>();
        var timeline = new Timeline(table);

        var took = timeline.Run(table.Director.PlayUseToCardAnim(
            [.. cards.Select(static c => c.Transform)],
            () =>
            {
                timeline.Mark("change")();
                table.Game.RunFrames(0);
                // Read inside the callback, since the cards face front again by the end. A turn of
                // more than 90 degrees about y means the back is showing.
                backsAtChange.AddRange(cards.Select(static c => c.Transform.LocalEulerAngles.Y > 90));
            },
            true));
        timeline.Advance(0.1);

        // Three cards change at 0.9 s, which is 0.3 s for each turned back. The 2.3 s listed for
        // two cards in the timing tests fits this too: a third card adds 0.3 s each way, giving
        // 2.9 s.
        Assert.Equal(2.9, took, 0.004);
        Assert.Equal(0.9, timeline.TimeOf("change"), 0.004);
        Assert.All(backsAtChange, Assert.True);
        Assert.All(cards, static c => Assert.Equal(0, c.Transform.LocalEulerAngles.Y, 0.01));
        Assert.All(cards, static c => Assert.False(c.IsChoose));
        Assert.Empty(table.Rules.checkeCard);
        Assert.Equal(EventName.DisableClick, timeline.Names.First());
        // The timeline mixes sounds with event keys, so sounds are skipped when looking for the
        // last event. The first entry has no such filter: clicks must be disabled before any sound
        // plays.
        Assert.Equal(EventName.EnableClick, timeline.Names.Last(static n => !n.StartsWith("sound", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_planets_level_up_show_raises_the_level_between_the_hand_texts_and_the_sequence()
    {
        var planet = table.DealExpend(101);
        var pair = ConfigController.Instance.GetCardShape(cfg.cardShapeType.Pair);
        var before = table.Rules.GetShapeLevel(cfg.cardShapeType.Pair);
        var timeline = new Timeline(table);

        var show = table.Director.PlayCardUpShow(pair, planet.Transform, 2, cfg.cardShapeType.Pair);
        // The texts are checked before any time passes, so the routine must set them in the part
        // that runs before its first wait.
        Assert.Equal("Hand Level Up", planet.TipText.Text);
        Assert.Same(pair, AnimManager.cardShape);
        Assert.Equal("Lv." + before, table.Battle.levelTypeText.Text);
        // The steps add up to 0.61, 0.99 and 1.01 s: the tip text is gone by the first, and the
        // last two close in on the level change at one second.
        timeline.Advance(0.61);
        Assert.Empty(planet.TipText.Text);
        timeline.Advance(0.38);
        Assert.Equal(before, table.Rules.GetShapeLevel(cfg.cardShapeType.Pair));
        timeline.Advance(0.02);
        Assert.Equal(before + 2, table.Rules.GetShapeLevel(cfg.cardShapeType.Pair));
        // The one second of hand texts comes before a sequence of about 4.2 s, and Run carries the
        // clock through the rest of both.
        timeline.Run(show);

        // The level badge's wobble adds its 199 ms (0.2 s in whole milliseconds of a single-precision product).
        Assert.Equal(5.199, timeline.Now, 0.005);
        Assert.Empty(table.Battle.levelTypeText.Text);
        Assert.Equal("0", table.Battle.chipScoreText.Text);
    }

    [Fact]
    public void With_the_battle_screen_hidden_the_show_skips_its_texts_but_still_raises_the_level()
    {
        var joker = table.DealJoker(1001);
        // Hidden after the joker is dealt, because its row is on the battle screen. The first
        // second of texts then drops out, leaving the sequence alone.
        BattleHelper.HideWindow();
        var before = table.Rules.GetShapeLevel(cfg.cardShapeType.Flush);
        var timeline = new Timeline(table);

        var took = timeline.Run(table.Director.PlayCardUpShow(ConfigController.Instance.GetCardShape(cfg.cardShapeType.Flush), joker.Transform, 1, cfg.cardShapeType.Flush));

        // The sequence's 4 s and the wobble of the level badge the screen's level animation ends with: 0.2 s, whole
        // milliseconds of a single-precision product, 199 ms.
        Assert.Equal(4.199, took, 0.005);
        Assert.Equal(before + 1, table.Rules.GetShapeLevel(cfg.cardShapeType.Flush));
        Assert.Empty(joker.ScoreText.Text);
    }

    /// <summary>
    /// A negative number brings its own minus sign and the loss colour. Zero counts as a gain and
    /// shows a bare plus sign without a digit.
    /// </summary>
    [Theory]
    [InlineData(-2, "-2", false)]
    [InlineData(3, "+3", true)]
    [InlineData(0, "+", true)]
    public void A_counter_pop_shows_its_delta_on_a_badge_of_its_sign(int delta, string shown, bool gain)
    {
        var (main, badge, text) = table.CounterWidgets();
        main.Text = "5";
        // CounterWidgets takes no view from a pool and so steps no frame, unlike the card helpers.
        // InFrameLoop must do it before the routine starts.
        var timeline = new Timeline(table.InFrameLoop());

        var pop = table.Director.PlayRoundTextAnim(main, badge, text, delta, "7");
        Assert.False(main.SceneObject.ActiveSelf);
        Assert.Equal(gain ? new Color(0.2f, 0.68f, 0.51f, 1) : new Color(0.97f, 0.28f, 0.23f, 1), badge.Color);
        timeline.Run(pop);

        Assert.Equal(shown, text.Text);
        Assert.Equal(-1, text.MaxVisibleCharacters);
        Assert.Equal(["sound addScore"], timeline.Names);
        // The number's return and the badge's hiding are checked 0.26 s after the task ends, so a
        // caller should not count on them at its completion.
        timeline.Advance(0.26);
        Assert.True(main.SceneObject.ActiveSelf);
        Assert.Equal("7", main.Text);
        Assert.False(badge.SceneObject.ActiveSelf);
    }
}
