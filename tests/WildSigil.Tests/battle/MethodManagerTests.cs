/*
 * Checks MethodManager's helpers for score arithmetic, rounding, chance rolls, seeded runs, pop-up
 * sounds, effect texts, quality names and percentages. Many of the tests are tables whose rows go
 * straight into one call and compare its result, so a row states the exact contract at an edge
 * such as overflow or division by zero. Chance tests go through WithDraw, which swaps the state of
 * the global GameRandom stream for one with a known next draw and puts the old state back. The
 * seeded-run tests instead compare that stream with a copy, to show that RandomActionBack gives it
 * back.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace WildSigil.Tests.Battle;

public sealed class MethodManagerTests
{
    // The generator's next output is rotl(s1 × 5, 7) × 9: s1 = 0 gives 0, and s1 solving it for 0xFFFFFFFF gives 1.
    private static readonly RandomState DrawZeroState = new(1, 0, 0, 0);

    /// <summary>
    /// The output formula is undone from the outside in: 0x38E38E39 is the inverse of 9 modulo 2^32
    /// (their product is 2 × 2^32 + 1), the right rotation cancels rotl 7, and 0xCCCCCCCD is the
    /// inverse of 5. The products are meant to wrap, and the first is a constant expression that
    /// would not compile without unchecked.
    /// </summary>
    private static readonly RandomState DrawOneState = new(1, unchecked(BitOperations.RotateRight(0xFFFFFFFFu * 0x38E38E39u, 7) * 0xCCCCCCCDu), 0, 0);

    /// <summary>
    /// The result is the difference between new and old value, not the new value: 7 divided by 2
    /// truncates to 3, so the change is 3 - 7 = -4. Division by zero counts as a quotient of 0, and
    /// None or an undefined operation changes nothing. Overflow wraps instead of throwing:
    /// int.MinValue / -1 stays int.MinValue, a change of 0, and 65536 × 65536 wraps to 0, a change
    /// of -65536.
    /// </summary>
    [Theory]
    [InlineData(7, cfg.ScoringType.Add, 5, 5)]
    [InlineData(7, cfg.ScoringType.Reduce, 5, -5)]
    [InlineData(-7, cfg.ScoringType.Reduce, -5, 5)]
    [InlineData(7, cfg.ScoringType.Divide, 2, -4)]
    [InlineData(-7, cfg.ScoringType.Divide, 2, 4)]
    [InlineData(7, cfg.ScoringType.Divide, -2, -10)]
    [InlineData(7, cfg.ScoringType.Divide, 0, -7)]
    [InlineData(0, cfg.ScoringType.Divide, 0, 0)]
    [InlineData(3, cfg.ScoringType.Ride, 4, 9)]
    [InlineData(3, cfg.ScoringType.Ride, -4, -15)]
    [InlineData(3, cfg.ScoringType.Ride, 0, -3)]
    [InlineData(5, cfg.ScoringType.None, 9, 0)]
    [InlineData(5, (cfg.ScoringType)9, 9, 0)]
    [InlineData(int.MaxValue, cfg.ScoringType.Add, 1, 1)]
    [InlineData(int.MinValue, cfg.ScoringType.Reduce, 1, -1)]
    [InlineData(int.MinValue, cfg.ScoringType.Divide, -1, 0)]
    [InlineData(int.MaxValue, cfg.ScoringType.Divide, -1, 2)]
    [InlineData(int.MaxValue, cfg.ScoringType.Ride, 2, int.MaxValue)]
    [InlineData(65536, cfg.ScoringType.Ride, 65536, -65536)]
    public void SetReward_returns_the_wrapped_change(int num, cfg.ScoringType scoring, int count, int change) =>
        Assert.Equal(change, MethodManager.SetReward(num, scoring, count));

    /// <summary>
    /// Starting from 0 the number itself is the change whatever the operation, since multiplying 0
    /// by 5 would otherwise give nothing. From any other value in the table the change follows the
    /// SetReward rules: 10 times 2 is a change of 10, and 10 divided by 0 is a change of -10.
    /// </summary>
    [Theory]
    [InlineData(0, cfg.ScoringType.Ride, 5, 5)]
    [InlineData(0, cfg.ScoringType.Divide, 0, 0)]
    [InlineData(0, cfg.ScoringType.None, 7, 7)]
    [InlineData(10, cfg.ScoringType.Divide, 0, -10)]
    [InlineData(10, cfg.ScoringType.Add, 30, 30)]
    [InlineData(10, cfg.ScoringType.Ride, 2, 10)]
    public void RewardCompute_takes_the_number_from_zero(int itSelf, cfg.ScoringType scoring, int number, int change) =>
        Assert.Equal(change, MethodManager.RewardCompute(itSelf, new cfg.RewardScoreType(cfg.ScoreType.Chip, scoring, number)));

    /// <summary>
    /// At 2500 the share is a quarter: 10 gives 2.5 and goes to the even 2, 14 gives 3.5 and goes
    /// to the even 4, while 11 gives 2.75 and simply rounds up. Two results beyond int are pinned
    /// as well: twice int.MaxValue is held at int.MaxValue, but a ratio of float.MaxValue gives
    /// int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(10, 2500f, 2)]
    [InlineData(11, 2500f, 3)]
    [InlineData(14, 2500f, 4)]
    [InlineData(-10, 2500f, -2)]
    [InlineData(0, 2500f, 0)]
    [InlineData(int.MaxValue, float.MaxValue, int.MinValue)]
    [InlineData(int.MaxValue, 20000f, int.MaxValue)]
    public void Ten_thousandth_share_rounds_half_to_even(int number, float ratio, int share) =>
        Assert.Equal(share, MethodManager.GetNumberTenThousandRatio(number, ratio));

    /// <summary>
    /// Probabilities are in ten-thousandths, and equality counts as success at both ends. A draw of
    /// exactly 0 therefore makes even probability 0 come up, and a draw of exactly 1 still succeeds
    /// at 10000 but not at 9999.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1f, false)]
    [InlineData(1f, 0f, true)]
    [InlineData(1f, 1f, false)]
    [InlineData(9999f, 1f, false)]
    [InlineData(10000f, 1f, true)]
    [InlineData(10000f, 0f, true)]
    public void Chances_compare_a_closed_unit_draw(float probability, float draw, bool comesUp) =>
        Assert.Equal(comesUp, WithDraw(draw, () => MethodManager.RangeIsTrue(probability)));

    [Fact]
    public void A_seeded_run_repeats_and_leaves_the_global_stream_as_it_was()
    {
        var start = GameRandom.State;
        // A second generator started from the same state serves as the reference for what the
        // global stream should yield if the seeded runs take nothing from it.
        var untouched = new RandomGenerator(start);
        List<int> first = [];
        List<int> second = [];

        MethodManager.RandomActionBack(42, () => first.AddRange(Enumerable.Range(0, 5).Select(_ => GameRandom.Range(0, 1000))));
        // Drawing here moves the global stream between the two runs, so equal lists can only come
        // from the seed and not from a shared starting state.
        var afterFirst = GameRandom.Range(0, 1000);
        MethodManager.RandomActionBack(42, () => second.AddRange(Enumerable.Range(0, 5).Select(_ => GameRandom.Range(0, 1000))));
        MethodManager.RandomActionBack(7, null);

        Assert.Equal(first, second);
        Assert.Equal(untouched.Range(0, 1000), afterFirst);
        // One reference draw stands against one global draw, so the states match only if none of
        // the three seeded runs, the one with a null action included, left a trace.
        Assert.Equal(untouched.State, GameRandom.State);
    }

    [Fact]
    public void A_seeded_run_that_throws_still_gives_the_global_stream_back()
    {
        var before = GameRandom.State;

        var thrown = Assert.Throws<InvalidOperationException>(() => MethodManager.RandomActionBack(42, () =>
        {
            // The draw moves the stream before the exception leaves the action. Without it the
            // state would be unchanged even if nothing restored it.
            GameRandom.Range(0, 1000);
            throw new InvalidOperationException("mid-shuffle");
        }));

        Assert.Equal("mid-shuffle", thrown.Message);
        Assert.Equal(before, GameRandom.State);
    }

    [Fact]
    public void Random_suits_and_ranks_stay_in_range()
    {
        // Repeated draws make a wrong bound likely to show; both bounds are inclusive, with 14 as
        // the highest rank. The loop does not check that every value turns up.
        for (var i = 0; i < 500; i++)
        {
            Assert.InRange((int)MethodManager.RangecardSuitType(), 1, 4);
            Assert.InRange(MethodManager.RangeCardCount(), 2, 14);
        }
    }

    /// <summary>
    /// Ride decides the sound before the score type is looked at, so a chip reward that multiplies
    /// still sounds like a multiplier. After that Mult has its own sound, chips added by a joker
    /// have another, and the remaining rows, None included, share CardAddChip.
    /// </summary>
    [Theory]
    [InlineData(cfg.ItemType.Card, cfg.ScoreType.Chip, cfg.ScoringType.Ride, AudioType.CrossMultAudio)]
    [InlineData(cfg.ItemType.Card, cfg.ScoreType.Chip, cfg.ScoringType.Reduce, AudioType.CardAddChip)]
    [InlineData(cfg.ItemType.Buff, cfg.ScoreType.Mult, cfg.ScoringType.Add, AudioType.AddMultAudio)]
    [InlineData(cfg.ItemType.Buff, cfg.ScoreType.Round, cfg.ScoringType.Add, AudioType.CardAddChip)]
    [InlineData(cfg.ItemType.Card, cfg.ScoreType.Chip, cfg.ScoringType.Add, AudioType.CardAddChip)]
    [InlineData(cfg.ItemType.Joker, cfg.ScoreType.Chip, cfg.ScoringType.Add, AudioType.AddChipNormalAudio)]
    [InlineData(cfg.ItemType.None, cfg.ScoreType.None, cfg.ScoringType.None, AudioType.CardAddChip)]
    public void Pop_up_sounds_follow_the_operation_first(cfg.ItemType item, cfg.ScoreType score, cfg.ScoringType scoring, AudioType audio) =>
        Assert.Equal(audio, MethodManager.SetCardAnimAudio(item, score, scoring));

    /// <summary>
    /// The sign comes from the operation and the colour from the score type, independently of each
    /// other. None falls back to the same * as Ride, and both Round and Score are white.
    /// </summary>
    [Theory]
    [InlineData(cfg.ScoreType.Chip, cfg.ScoringType.Add, "<color=#009cff>+</color>")]
    [InlineData(cfg.ScoreType.Mult, cfg.ScoringType.Ride, "<color=#ee5555>*</color>")]
    [InlineData(cfg.ScoreType.Round, cfg.ScoringType.Divide, "<color=#FFFFFF>/</color>")]
    [InlineData(cfg.ScoreType.Score, cfg.ScoringType.Reduce, "<color=#FFFFFF>-</color>")]
    [InlineData(cfg.ScoreType.Chip, cfg.ScoringType.None, "<color=#009cff>*</color>")]
    public void Effect_texts_carry_sign_and_colour(cfg.ScoreType score, cfg.ScoringType scoring, string text) =>
        Assert.Equal(text, MethodManager.GetTextColorType(score, MethodManager.ScoringTypeString(scoring)));

    [Fact]
    public void Each_joker_quality_heads_the_info_bubble_with_its_own_frame_of_the_atlas_and_its_own_name_in_every_language()
    {
        using var game = new GameHarness();
        cfg.Quality[] qualities = [cfg.Quality.Common, cfg.Quality.UnCommon, cfg.Quality.Rare, cfg.Quality.Legend];
        var jokers = qualities.Select(quality => new JokerData(ConfigController.Instance.tbWildsigil.DataList.First(row => row.Quality == quality), null)).ToList();

        var frames = jokers.Select(joker => joker.GetCardInfoTipsClass().infoImg).ToList();
        Assert.All(frames, Assert.NotNull);
        Assert.Equal(qualities.Length, frames.Distinct().Count());
        // Read before any language change, these names are the baseline for the translation check
        // below.
        var english = jokers.Select(joker => joker.GetCardInfoTipsClass().infoName).ToList();
        foreach (var language in Enum.GetValues<LanguageName>())
        {
            LocalizationMgr.ChangeLanguage(language);
            // The same joker objects are asked again after the switch, so a name stored when the
            // joker was made would fail here.
            var names = jokers.Select(joker => joker.GetCardInfoTipsClass().infoName).ToList();
            Assert.All(names, name => Assert.False(string.IsNullOrWhiteSpace(name)));
            Assert.Equal(qualities.Length, names.Distinct().Count());
            // These three languages must differ from English in each name; for the others it is
            // enough that the names are filled in and distinct.
            if (language is LanguageName.c_chs or LanguageName.c_japanese or LanguageName.c_russian)
            {
                Assert.All(names.Zip(english), pair => Assert.NotEqual(pair.Second, pair.First));
            }
        }

        Assert.Equal((string.Empty, string.Empty), (MethodManager.GetQualityName(cfg.Quality.None), MethodManager.GetQualitySpritePath(cfg.Quality.None)));
    }

    [Fact]
    public void Percentages_follow_the_current_culture()
    {
        // The percent pattern depends on the culture, so the test pins one and restores the old
        // one even when the assertion fails.
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            Assert.Equal("25%", MethodManager.ProbabilityToString(2500));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>Runs the test with the global stream's next unit draw forced to exactly 0 or exactly 1.</summary>
    internal static T WithDraw<T>(float draw, Func<T> test)
    {
        var saved = GameRandom.State;
        try
        {
            // Any draw other than 0 selects the state for 1, so values in between cannot be
            // forced. Just the next draw is fixed; later ones follow from the chosen state.
            GameRandom.State = draw == 0 ? DrawZeroState : DrawOneState;
            return test();
        }
        finally
        {
            GameRandom.State = saved;
        }
    }
}
