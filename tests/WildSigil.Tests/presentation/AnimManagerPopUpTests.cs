/*
 * Measures the score pop-up against the game clock, samples the card shake step by step, and
 * checks the dissolve-material pool and the conversion of seconds. A pop-up takes its card, label,
 * text and sound from static fields of CardEffectAnim, so Set has to run before each PlayAnimInfo.
 * Timeline notes sounds, events and marks with their times from its creation onwards, and its Run
 * drives the game until the given task ends.
 */
using System.Numerics;
using Engine;

namespace WildSigil.Tests.Presentation;

/// <summary>The score pop-up, the card shake and the dissolve-material pool.</summary>
public sealed class AnimManagerPopUpTests : IDisposable
{
    private readonly BattleTable table = new();

    public void Dispose() => table.Dispose();

    /// <summary>
    /// At normal speed the action falls at 0.25 s and the end at 0.25 + hold + 0.5, so a hold of
    /// 0.2 gives 0.95 and no hold gives 0.75. Double speed halves both: 0.125 and 0.475.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1, 0.25, 0.95)]
    [InlineData(0f, 1, 0.25, 0.75)]
    [InlineData(0.2f, 2, 0.125, 0.475)]
    public void A_pop_up_runs_its_action_at_its_peak_and_ends_when_its_text_has_shrunk_away(float hold, double speed, double action, double end)
    {
        var card = table.DealCard(102);
        table.Timings.cardScoreIdleSpeed = hold;
        Set(card.sectorCard, card.ScoreText, "<color=#009cff>+2</color>", AudioType.CardAddChip);
        table.Game.TimeScale = speed;
        var timeline = new Timeline(table);

        var popUp = table.Director.PlayAnimInfo(timeline.Mark("action"));
        // Read before any frame runs, so the text must be set during the call itself.
        Assert.Equal("<color=#009cff>+2</color>", card.ScoreText.Text);
        timeline.Run(popUp);

        // The timeline counts game seconds; dividing by the speed gives real ones, for example
        // 0.25 / 2 = 0.125.
        Assert.Equal(action, timeline.TimeOf("action") / speed, 0.002);
        Assert.Equal(end, timeline.Now / speed, 0.002);
        Assert.Equal(Vector3.Zero, card.ScoreText.Transform.LocalScale);
    }

    [Theory]
    [InlineData(AudioType.CardAddChip, "cardAddChip")]
    [InlineData(AudioType.AddChipNormalAudio, "addChipNormalAudio")]
    [InlineData(AudioType.AddMultAudio, "addMultAudio")]
    [InlineData(AudioType.CrossMultAudio, "crossMultAudio")]
    [InlineData(AudioType.None, null)]
    public void A_pop_up_without_action_still_shows_shakes_and_plays_the_sound_of_its_slot(AudioType audio, string? clip)
    {
        var joker = table.DealJoker(1001);
        Set(joker.sectorCard, joker.ScoreText, "x2", audio);
        var timeline = new Timeline(table);

        var popUp = table.Director.PlayAnimInfo(null);
        // A tenth of a second lies before the peak at 0.25 s, so both the growing text and the
        // shaking root are caught in motion.
        timeline.Advance(0.1);
        Assert.Equal("x2", joker.ScoreText.Text);
        Assert.NotEqual(Vector3.Zero, joker.ScoreText.Transform.LocalScale);
        Assert.NotEqual(new Vector3(BaseCardItem.SmallScale, BaseCardItem.SmallScale, 1), joker.root.LocalScale);
        timeline.Run(popUp);

        // The comparison covers the whole record, so the pop-up may raise no event besides its
        // sound, and None must leave it empty.
        Assert.Equal(clip is null ? [] : ["sound " + clip], timeline.Names);
        Assert.Equal(new Vector3(BaseCardItem.SmallScale, BaseCardItem.SmallScale, 1), joker.root.LocalScale);
    }

    /// <summary>
    /// The second Set overwrites the static fields before a frame has passed. Each pop-up must
    /// therefore have taken its own values during its call, or both would show "+5" on the second
    /// card.
    /// </summary>
    [Fact]
    public void Pop_ups_started_back_to_back_on_two_cards_each_show_their_own_text()
    {
        var first = table.DealCard(102);
        var second = table.DealCard(203);

        Set(first.sectorCard, first.ScoreText, "+3", AudioType.CardAddChip);
        var a = table.Director.PlayAnimInfo(null);
        Set(second.sectorCard, second.ScoreText, "+5", AudioType.CardAddChip);
        var b = table.Director.PlayAnimInfo(null);
        table.Game.RunFrames(3);

        Assert.Equal("+3", first.ScoreText.Text);
        Assert.Equal("+5", second.ScoreText.Text);
        table.Game.RunUntilComplete(Task.WhenAll(a, b));
    }

    [Fact]
    public void The_shake_jumps_then_swings_back_to_the_size_it_started_from()
    {
        var joker = table.DealJoker(1001);
        var root = joker.root;
        var origin = root.LocalScale;
        var sizes = new List<float>();

        table.Director.PlayCardShakeAnim(root);
        // A step this small starts the tween with almost no progress, so the first sample shows
        // the initial jump to 1.14 times the size. The loop then covers 20 x 0.02 = 0.4 s, enough
        // for the dip to about 0.8 and the return to 1.
        table.Game.Host.Step(1e-5);
        sizes.Add(root.LocalScale.X / origin.X);
        for (var i = 0; i < 20; i++)
        {
            table.Game.Host.Step(0.02);
            sizes.Add(root.LocalScale.X / origin.X);
        }

        Assert.Equal(1.14f, sizes[0], 0.001f);
        Assert.InRange(sizes.Min(), 0.79f, 0.82f);
        Assert.Equal(1, sizes[^1], 0.0001f);
        Assert.Equal(Quaternion.Identity, root.LocalRotation);
    }

    [Fact]
    public void A_shake_started_during_a_shake_takes_the_partly_scaled_size_as_its_origin()
    {
        var root = table.DealJoker(1001).root;
        table.Director.PlayCardShakeAnim(root);
        table.Game.Host.Step(0.02);
        table.Game.Host.Step(0.02);
        var partly = root.LocalScale;

        table.Director.PlayCardShakeAnim(root);
        table.Game.Host.Step(1e-5);

        // The jump multiplies the size found at the start of the second shake: from 1.1 times the
        // normal size it would go to 1.254, not to 1.14.
        Assert.Equal(partly.X * 1.14f, root.LocalScale.X, 0.002f);
    }

    [Fact]
    public void Dissolve_materials_are_new_copies_only_while_the_pool_is_empty()
    {
        var director = table.Director;
        var template = new Material(Engine.Shader.Find(Engine.Shader.DissolveName)!);

        var first = director.PopDissolveMat(template);
        // The pool is still empty and no template is given, yet the result must use the dissolve
        // shader. A popped material stays with its caller until it is pushed back.
        var second = director.PopDissolveMat(null);
        director.PushDissolveMat(first);

        Assert.NotSame(first, second);
        Assert.NotSame(template, first);
        Assert.Equal(Engine.Shader.DissolveName, second.Shader.Name);
        Assert.Same(first, director.PopDissolveMat(null));
    }

    /// <summary>
    /// The product must be rounded to single precision before truncation: 0.03f is slightly below
    /// 0.03, so a double product would be 29.999... and give 29. Truncation goes towards zero, so
    /// -1.9 becomes -1, and infinity has to give int.MinValue instead of saturating at the maximum.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 50)]
    [InlineData(1.5f, 1500)]
    [InlineData(0.03f, 30)]
    [InlineData(0f, 0)]
    [InlineData(-0.0019f, -1)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    public void Seconds_become_milliseconds_in_single_precision_truncated(float seconds, int expected) =>
        Assert.Equal(expected, AnimManager.SecondToMillSecond(seconds));

    /// <summary>
    /// Fills the one static slot that the next PlayAnimInfo reads. All four fields are written each
    /// time, so nothing from an earlier pop-up carries over.
    /// </summary>
    private static void Set(SectorCard card, TextLabel label, string info, AudioType audio)
    {
        CardEffectAnim.sectorTarget = card;
        CardEffectAnim.ScoreText = label;
        CardEffectAnim.info = info;
        CardEffectAnim.audioType = audio;
    }
}
