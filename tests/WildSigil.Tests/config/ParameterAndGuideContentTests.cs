using cfg;

namespace WildSigil.Tests.Config;

public class ParameterAndGuideContentTests
{
    private static Tables Tables => ShippedContent.Tables;

    private static DiscreteConfig Row(int id) => Tables.TbDiscreteConfig.Get(id);

    [Fact]
    public void Parameter_rows_1001_to_1009_hold_the_entries_their_readers_take()
    {
        Assert.All(Enumerable.Range(1001, 9), id => Assert.NotNull(Tables.TbDiscreteConfig.GetOrDefault(id)));

        var limits = Row(1001).Data1;
        Assert.True(limits.Count >= 5 && limits.Take(5).All(limit => limit > 0), "hand size, joker slots, consumable slots, hands, discards");
        Assert.Equal(2, Row(1002).Data1.Count);
        Assert.True(Row(1002).Data1[1] > 0, "an interstitial cool-down");
        Assert.All(Row(1003).Data1, level => Assert.True(Tables.TbLevelConfig.Get(level).CardNum <= 1, $"level {level} skips its pack openings"));
        var stamina = Row(1007).Data1;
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
        foreach (var guide in Tables.TbGuideConfig.DataList)
        {
            Assert.True(guide.Nextguide == 0 || Tables.TbGuideConfig.GetOrDefault(guide.Nextguide) is not null, $"guide {guide.Id}: next guide");
            Assert.All(guide.EventStart.Concat(guide.EventEnd), name => Assert.Contains(name, BehaviourKeys.GuideEvents));
            Assert.All(guide.DiscreteTable, card => Assert.NotNull(Tables.TbCard.GetOrDefault(card)));
            var seen = new HashSet<int>();
            for (var step = guide.StartStep_Ref; step is not null; step = Tables.TbGuideStepConfig.GetOrDefault(step.NextStep))
            {
                Assert.True(seen.Add(step.Id), $"guide {guide.Id}: step {step.Id} comes round again");
                Assert.True(step.NextStep == 0 || Tables.TbGuideStepConfig.GetOrDefault(step.NextStep) is not null, $"step {step.Id}: next step");
            }

            Assert.True(seen.Count > 0, $"guide {guide.Id}: start step {guide.StartStep}");
        }
    }

    [Fact]
    public void Every_step_is_one_the_tutorial_can_show()
    {
        var faults = new ShippedContent.Faults();
        foreach (var step in Tables.TbGuideStepConfig.DataList)
        {
            var points = new[] { step.JokerPos, step.JokerMins, step.JokerMaxs, step.TipsPos, step.TipsMins, step.TipsMaxs };
            faults.Check(step.TipsInfo.Length == 0 || points.All(point => point is not null), $"step {step.Id}: a tip needs its six points");
            faults.Check(step.ClickString.Length == 0 || BehaviourKeys.GuideClickActions.Contains(step.ClickString), $"step {step.Id}: click action");
            faults.Check(step.StartString.Length == 0 || BehaviourKeys.GuideStepStarts.Contains(step.StartString), $"step {step.Id}: start action");
            faults.Check(step.AutoNext.Length == 0 || BehaviourKeys.GuideAdvanceRules.Contains(step.AutoNext), $"step {step.Id}: advance rule");
            faults.Check(step.JokerAnim.Length == 0 || BehaviourKeys.GuideFigureAnimations.Contains(step.JokerAnim), $"step {step.Id}: figure animation");
            var byPosition = step.ClickType is not (GuideClickCondition.None or GuideClickCondition.Name);
            faults.Check(!byPosition || (int.TryParse(step.ClickTarget, out var position) && position >= 1), $"step {step.Id}: a position from 1");
            faults.Check(Tables.TbGuideConfig.GetOrDefault(step.GuideId) is not null, $"step {step.Id}: guide {step.GuideId}");
        }

        faults.AssertNone();
    }
}
