/*
 * Checks the shipped parameter rows, guides and guide steps against one another and against the
 * key sets in GuideKeys. All tests read the one set of tables that ShippedContent loads on first
 * use and change nothing in it, so their order does not matter. Parameter rows are fetched through
 * Row, and the steps of a guide are walked through Chain. The two tests that cover whole guides
 * and steps gather broken rules in a Faults list, which fails only at AssertNone, so one run
 * reports them together.
 */
using cfg;

namespace WildSigil.Tests.Config;

public class ParameterAndGuideContentTests
{
    private static Tables Tables => ShippedContent.Tables;

    /// <summary>
    /// Get throws KeyNotFoundException for an absent id, so a missing row stops the calling test
    /// here instead of passing on a null.
    /// </summary>
    private static DiscreteConfig Row(int id) => Tables.TbDiscreteConfig.Get(id);

    [Fact]
    public void Parameter_rows_1001_to_1009_hold_the_entries_their_readers_take()
    {
        // Range takes a start and a count, so this covers 1001 to 1009.
        Assert.All(Enumerable.Range(1001, 9), id => Assert.NotNull(Tables.TbDiscreteConfig.GetOrDefault(id)));

        var limits = Row(1001).Data1;
        // Meaning goes by position: the message gives the order of the five entries, and entry 0
        // is read again as the hand size when the steps are checked. Further entries are allowed.
        Assert.True(limits.Count >= 5 && limits.Take(5).All(limit => limit > 0), "hand size, joker slots, consumable slots, hands, discards");
        Assert.Equal(2, Row(1002).Data1.Count);
        Assert.True(Row(1002).Data1[1] > 0, "an interstitial cool-down");
        // The entries are level ids. An unknown id makes Get throw, and an empty list passes.
        Assert.All(Row(1003).Data1, level => Assert.True(Tables.TbLevelConfig.Get(level).CardNum <= 1, $"level {level} skips its pack openings"));
        var stamina = Row(1007).Data1;
        // The count is tested first so that a short row fails with this message instead of an
        // index error.
        Assert.True(stamina.Count >= 3 && stamina[0] > 0 && stamina[2] > 0, "stamina cap and seconds per point");
        Assert.True(Row(1008).Data1.Count >= 1 && Row(1008).Data1[0] >= 1, "first section with the endless button");
        Assert.NotEmpty(Row(1009).Data1);
        Assert.All(Row(1009).Data1, pool => Assert.NotEmpty(Tables.TbRewardPoolConfig.Get(pool).Rewards));
    }

    [Theory]
    [InlineData(1004)]
    [InlineData(1005)]
    [InlineData(1006)]
    public void Level_to_guide_maps_name_levels_and_guides(int id)
    {
        // Data3 maps a level id to a guide id. Both must name existing rows, and an empty map
        // passes.
        Assert.All(Row(id).Data3, entry =>
        {
            Assert.NotNull(Tables.TbLevelConfig.GetOrDefault(entry.Key));
            Assert.NotNull(Tables.TbGuideConfig.GetOrDefault(entry.Value));
        });
    }

    [Fact]
    public void Guides_2_to_5_exist_and_every_guide_reaches_an_end()
    {
        Assert.All(Enumerable.Range(2, 4), id => Assert.NotNull(Tables.TbGuideConfig.GetOrDefault(id)));
        Assert.True(Tables.TbGuideConfig.Get(3).Repetition, "the teaching button starts guide 3 again");
        var faults = new ShippedContent.Faults();
        // Maps each step id to the guide whose chain claimed it first. It must be filled for every
        // guide before the search for unreachable steps below.
        var owner = new Dictionary<int, int>();
        foreach (var guide in Tables.TbGuideConfig.DataList)
        {
            faults.Check(guide.Nextguide == 0 || Tables.TbGuideConfig.GetOrDefault(guide.Nextguide) is not null, $"guide {guide.Id}: next guide");
            faults.Check(guide.EventStart.Concat(guide.EventEnd).All(GuideKeys.Events.Contains), $"guide {guide.Id}: an event the tutorial does not know");
            faults.Check(guide.DiscreteTable.All(card => Tables.TbCard.GetOrDefault(card) is not null), $"guide {guide.Id}: a card of its deck");
            // Comparing the two conditions catches both mistakes: dealing a hand without a deck,
            // and giving a deck that is never dealt.
            faults.Check(guide.EventStart.Contains(GuideKeys.GenreateHandCard) == (guide.DiscreteTable.Count > 0), $"guide {guide.Id}: a deck exactly when it deals one");
            var chain = Chain(guide);
            faults.Check(chain.Count > 0, $"guide {guide.Id}: start step {guide.StartStep}");
            // Chain stops before a repeated or missing step, so the last step's NextStep tells how
            // it stopped. With steps 1 to 2 and back to 1, the chain is 1, 2 and its last NextStep
            // is 1, not 0, which is a fault. The empty chain is let through because the check
            // above already reports it.
            faults.Check(chain.Count == 0 || chain[^1].NextStep == 0, $"guide {guide.Id}: its steps come round again or lead to a missing step");
            foreach (var step in chain)
            {
                // A failed TryAdd leaves the first owner in place, so the message can name both
                // guides.
                faults.Check(owner.TryAdd(step.Id, guide.Id), $"step {step.Id} is in the chains of guides {owner.GetValueOrDefault(step.Id)} and {guide.Id}");
                faults.Check(step.GuideId == guide.Id, $"step {step.Id} names guide {step.GuideId} but is in the chain of guide {guide.Id}");
            }

            faults.Check(guide.AutoOver || chain.Any(step => step.ClickString == GuideKeys.OpenHandCard1), $"guide {guide.Id} can never end");
        }

        faults.Check(Tables.TbGuideStepConfig.DataList.All(step => owner.ContainsKey(step.Id)),
            $"steps in no guide's chain: {string.Join(", ", Tables.TbGuideStepConfig.DataList.Where(step => !owner.ContainsKey(step.Id)).Select(step => step.Id))}");
        faults.AssertNone();
    }

    [Fact]
    public void The_follow_up_guides_form_no_circle()
    {
        foreach (var guide in Tables.TbGuideConfig.DataList)
        {
            // The guide's own id goes in first so that a guide following itself is caught. For 2
            // to 3 to 2, adding 3 succeeds and adding 2 fails. Because a repeat fails at once, the
            // walk cannot run for ever.
            var seen = new HashSet<int> { guide.Id };
            for (var next = guide; next.AutoNext && next.Nextguide != 0; next = Tables.TbGuideConfig.Get(next.Nextguide))
            {
                Assert.True(seen.Add(next.Nextguide), $"guide {guide.Id}: its follow-ups come back to guide {next.Nextguide}");
            }
        }
    }

    [Fact]
    public void Every_step_is_one_the_tutorial_can_show()
    {
        var faults = new ShippedContent.Faults();
        var handSize = Row(1001).Data1[0];
        foreach (var step in Tables.TbGuideStepConfig.DataList)
        {
            var points = new[] { step.JokerPos, step.JokerMins, step.JokerMaxs, step.TipsPos, step.TipsMins, step.TipsMaxs };
            faults.Check(step.TipsInfo.Length == 0 || points.All(point => point is not null), $"step {step.Id}: a tip needs its six points");
            faults.Check(step.ClickString.Length == 0 || GuideKeys.ClickActions.Contains(step.ClickString), $"step {step.Id}: click action");
            faults.Check(step.StartString.Length == 0 || GuideKeys.StepStarts.Contains(step.StartString), $"step {step.Id}: start action");
            faults.Check(step.AutoNext.Length == 0 || GuideKeys.AdvanceRules.Contains(step.AutoNext), $"step {step.Id}: advance rule");
            faults.Check(step.JokerAnim.Length == 0 || GuideKeys.MascotAnimations.Contains(step.JokerAnim), $"step {step.Id}: mascot animation");
            // Every click type other than None and Name has its ClickTarget read as a whole number
            // counted from 1.
            var byPosition = step.ClickType is not (GuideClickCondition.None or GuideClickCondition.Name);
            faults.Check(!byPosition || (int.TryParse(step.ClickTarget, out var position) && position >= 1), $"step {step.Id}: a position from 1");
            // Only the upper bound is tested here; the check above covers the lower one. With a
            // hand size of 8, target 9 would fail.
            faults.Check(step.ClickType != GuideClickCondition.CardPos || (int.TryParse(step.ClickTarget, out var card) && card <= handSize), $"step {step.Id}: a card the hand can hold");
            faults.Check(step.ClickType != GuideClickCondition.Name || step.ClickTarget.Length > 0, $"step {step.Id}: a name to tap");
            faults.Check(!GuideKeys.CardChoiceRules.Contains(step.AutoNext) || byPosition, $"step {step.Id}: a card-choice rule needs a card to choose");
            faults.Check(step.ClickString != GuideKeys.HandCardUp || step.ClickType == GuideClickCondition.CardPos, $"step {step.Id}: only a hand card is raised");
            faults.Check(step.HandPos == GuideHandType.None || step.ClickType != GuideClickCondition.None, $"step {step.Id}: the pointer needs a target");
            faults.Check(Tables.TbGuideConfig.GetOrDefault(step.GuideId) is not null, $"step {step.Id}: guide {step.GuideId}");
            if (step.StartString == GuideKeys.CreateCard)
            {
                faults.Check(step.TipsInfo.Length == 0 && step.JokerAnim.Length == 0 && step.HandPos == GuideHandType.None, $"step {step.Id}: a dealing step shows nothing of its own");
                // The test for 0 comes first so that Get is not asked for a step when none
                // follows.
                faults.Check(step.NextStep != 0 && Tables.TbGuideStepConfig.Get(step.NextStep).JokerAnim != GuideKeys.MascotEnd, $"step {step.Id}: the step after dealing is presented and needs no exit");
            }
        }

        faults.AssertNone();
    }

    private static List<GuideStepConfig> Chain(GuideConfig guide)
    {
        var chain = new List<GuideStepConfig>();
        // Starts from the resolved start step, so an unresolved one gives an empty list. Testing
        // for a repeat before adding keeps each step in the list once and ends the walk on
        // circular steps.
        for (var step = guide.StartStep_Ref; step is not null && chain.All(s => s.Id != step.Id); step = Tables.TbGuideStepConfig.GetOrDefault(step.NextStep))
        {
            chain.Add(step);
        }

        return chain;
    }
}
