/*
 * Pins the type ids and text forms of the generated-style records in cfg, using reflection for the
 * ids and hand-built records for the text. Both are compared with literal values, so a change to
 * either shows up here.
 */
using cfg;

namespace WildSigil.Tests.Config;

public class RecordIdentityTests
{
    [Theory]
    [InlineData(typeof(Buff), 2081907)]
    [InlineData(typeof(Vec2), 2662206)]
    [InlineData(typeof(DiscreteConfig), -1927547973)]
    public void Type_ids_are_fixed(Type record, int expected)
    {
        Assert.Equal(expected, (int)record.GetField("__ID__")!.GetValue(null)!);
    }

    [Fact]
    public void Every_record_answers_the_hash_of_its_class_name()
    {
        var records = typeof(RecordBase).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(RecordBase))).ToList();
        // RecordBase itself is not counted. Adding or removing a subclass means changing this
        // number.
        Assert.Equal(18, records.Count);
        foreach (var record in records)
        {
            var hash = 0;
            foreach (var c in record.Name)
            {
                // For Buff the steps are 66, 2163, 67155 and 2081907, the id pinned above. Longer
                // names overflow, and unchecked lets them wrap, which is how DiscreteConfig gets a
                // negative id.
                hash = unchecked((hash * 31) + c);
            }

            Assert.True(hash == (int)record.GetField("__ID__")!.GetValue(null)!, record.Name);
        }
    }

    [Fact]
    public void The_text_form_lists_every_field_and_leaves_references_out()
    {
        var buff = new Buff(7, "buff_name", "buff_info", BuffCardType.Waxseal, LayerOrder.RollBack, "Red wax seal",
            new RewardScoreType(ScoreType.Mult, ScoringType.Ride, 2), 0, 1.5f, 0, 1);
        // Each field ends with a comma, the last one too, and a nested record prints its own text
        // form inside.
        Assert.Equal(
            "{ Id:7,Name:buff_name,Info:buff_info,BuffType:Waxseal,Layer:RollBack,EventString:Red wax seal," +
            "Execute:{ Score:Mult,Scoring:Ride,Number:2,},RewardId:0,RewardProbability:1.5,DestroyProbability:0,CapacityAdd:1,}",
            buff.ToString());
        Assert.Equal(Buff.__ID__, buff.GetTypeId());
    }

    [Fact]
    public void Absent_optional_values_print_as_nothing()
    {
        var boss = new DeBuff(1, "n", "i", "Eye Debuff", suitType.NONE, null, 2, 0, 0, 1, 0, BaseCardType.None, 0);
        // The null StartDiscardNum keeps its label with nothing after it, while zeros still print
        // as 0.
        Assert.Equal(
            "{ Id:1,Name:n,Info:i,EventString:Eye Debuff,Suit:NONE,StartDiscardNum:,StartPlayNum:2,HandCardLimit:0," +
            "ClearingScore:0,ClearanceScore:1,OutCardNum:0,NotScoreCard:None,ChipMultReduce:0,}",
            boss.ToString());
    }
}
