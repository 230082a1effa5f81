/*
 * Checks how single records are read from JSON: which values are accepted, how numbers are
 * converted, and which field path a failure reports. Small builder methods produce a record's text
 * with one part left open, so each case varies only that part. Read parses the text and runs a
 * record's Deserialize method on the root element, and Fails runs the same path but returns the
 * RecordReadException for inspection. The tests share only constant text, so they do not depend on
 * one another.
 */
using System.Text.Json;
using cfg;

namespace WildSigil.Tests.Config;

public class RecordReadingTests
{
    /// <summary>
    /// Holds the required card fields except id, which each case puts in front.
    /// </summary>
    private const string CardFields = "\"name\": \"n\", \"size\": 2, \"suit\": 1, \"chip\": 2, \"spritePath\": \"s\"";

    private static T Read<T>(Func<JsonElement, T> read, string json)
    {
        // The document is disposed as soon as Read returns, so a reader must have taken its values
        // out of the element by then.
        using var document = JsonDocument.Parse(json);
        return read(document.RootElement);
    }

    /// <summary>
    /// Assert.Throws accepts this exact exception type only, so a raw JSON exception escaping from
    /// a reader fails the test.
    /// </summary>
    private static RecordReadException Fails<T>(Func<JsonElement, T> read, string json) =>
        Assert.Throws<RecordReadException>(() => Read(read, json));

    /// <summary>
    /// Fractions are dropped, so 3.7 gives 3 and -3.7 gives -3, and 2.9e1 is the whole number 29.
    /// 1e12 is past the int range and takes the nearest limit; 1e400 is past the range of a double
    /// as well and must still end at the limit with its sign.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData("3.7", 3)]
    [InlineData("-3.7", -3)]
    [InlineData("2.9e1", 29)]
    [InlineData("1e12", int.MaxValue)]
    [InlineData("-1e12", int.MinValue)]
    [InlineData("1e400", int.MaxValue)]
    [InlineData("-1e400", int.MinValue)]
    public void Integers_are_truncated_toward_zero_and_clamped(string number, int expected)
    {
        var card = Read(Card.DeserializeCard, "{\"id\": " + number + ", " + CardFields + "}");
        Assert.Equal(expected, card.Id);
    }

    /// <summary>
    /// The cases are an absent key, a key differing only in case, a number given as text, a null, a
    /// number where text belongs, and a root that is not an object. That last one has no field to
    /// name, so its path is empty.
    /// </summary>
    [Theory]
    [InlineData("{\"name\": \"n\", \"size\": 2, \"suit\": 1, \"chip\": 2, \"spritePath\": \"s\"}", "id", "is missing")]
    [InlineData("{\"Id\": 1, \"name\": \"n\", \"size\": 2, \"suit\": 1, \"chip\": 2, \"spritePath\": \"s\"}", "id", "is missing")]
    [InlineData("{\"id\": \"3\", " + CardFields + "}", "id", "a number")]
    [InlineData("{\"id\": 1, \"name\": null, \"size\": 2, \"suit\": 1, \"chip\": 2, \"spritePath\": \"s\"}", "name", "found null")]
    [InlineData("{\"id\": 1, \"name\": 5, \"size\": 2, \"suit\": 1, \"chip\": 2, \"spritePath\": \"s\"}", "name", "a string")]
    [InlineData("[1, 2]", "", "must be an object")]
    public void A_required_field_must_be_present_and_of_its_kind(string json, string field, string problem)
    {
        var fault = Fails(Card.DeserializeCard, json);
        Assert.Equal(field, fault.Field);
        Assert.Contains(problem, fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Unknown_keys_are_ignored_and_key_order_does_not_matter()
    {
        // The unknown key holds nested values to show that they are skipped whole. An empty name
        // also counts as present.
        var card = Read(Card.DeserializeCard,
            "{\"comment\": [1, {}], \"spritePath\": \"s\", \"chip\": 2, \"suit\": 1, \"size\": 2, \"name\": \"\", \"id\": 8}");
        Assert.Equal(8, card.Id);
        Assert.Equal("", card.Name);
    }

    [Fact]
    public void An_enumeration_number_without_a_member_is_kept()
    {
        var card = Read(Card.DeserializeCard, "{\"id\": 1, \"name\": \"n\", \"size\": 2, \"suit\": 9, \"chip\": 2, \"spritePath\": \"s\"}");
        Assert.Equal((suitType)9, card.Suit);
        // A value without a member name prints as its number.
        Assert.Contains("Suit:9,", card.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Leaves out autoNext so that each case can supply it in the form under test.
    /// </summary>
    private const string GuideFields =
        "\"id\": 2, \"startStep\": 1, \"nextguide\": 0, \"autoOver\": true, \"repetition\": false, " +
        "\"eventStart\": [], \"eventEnd\": [\"ExitBattle\"], \"discreteTable\": []";

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void Bools_read_true_and_false(string value, bool expected)
    {
        var guide = Read(GuideConfig.DeserializeGuideConfig, "{" + GuideFields + ", \"autoNext\": " + value + "}");
        Assert.Equal(expected, guide.AutoNext);
        Assert.Equal(["ExitBattle"], guide.EventEnd);
    }

    /// <summary>
    /// A number, quoted text and null are all refused; nothing is converted to a bool.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("\"true\"")]
    [InlineData("null")]
    public void Bools_accept_nothing_else(string value)
    {
        var fault = Fails(GuideConfig.DeserializeGuideConfig, "{" + GuideFields + ", \"autoNext\": " + value + "}");
        Assert.Equal("autoNext", fault.Field);
    }

    /// <summary>
    /// The argument is raw JSON placed as the value of demoDataFull, so a case can pass something
    /// that is not a list.
    /// </summary>
    private static string Shape(string demo) =>
        "{\"id\": 10001, \"name\": \"n\", \"level\": 1, \"shape\": 1, \"chip\": 5, \"mult\": 1, \"ChipReward\": 1, " +
        "\"MultReward\": 1, \"planetId\": 101, \"ChipRewardNum\": 1, \"info\": \"i\", \"demoDataFull\": " + demo + "}";

    /// <summary>
    /// Elements follow the same rule as single integers, so 12.5 becomes 12. An empty list is
    /// valid.
    /// </summary>
    [Theory]
    [InlineData("[]", new int[0])]
    [InlineData("[11, 12.5, -3]", new[] { 11, 12, -3 })]
    public void Lists_read_in_file_order(string demo, int[] expected)
    {
        Assert.Equal(expected, Read(CardShape.DeserializeCardShape, Shape(demo)).DemoDataFull);
    }

    /// <summary>
    /// When the value is no array, the path is the field alone. Otherwise it adds the index,
    /// counted from 0, of the element at fault: in [1, "2", 3] that is 1.
    /// </summary>
    [Theory]
    [InlineData("7", "demoDataFull")]
    [InlineData("[1, \"2\", 3]", "demoDataFull[1]")]
    [InlineData("[1, null]", "demoDataFull[1]")]
    public void A_list_needs_an_array_of_acceptable_elements(string demo, string field)
    {
        Assert.Equal(field, Fails(CardShape.DeserializeCardShape, Shape(demo)).Field);
    }

    [Fact]
    public void Capitalised_keys_are_matched_exactly()
    {
        // Only the first letter changes, so a reader that ignored case would accept the row and
        // the test would fail.
        var lowered = Shape("[]").Replace("\"ChipReward\"", "\"chipReward\"", StringComparison.Ordinal);
        Assert.Equal("ChipReward", Fails(CardShape.DeserializeCardShape, lowered).Field);
    }

    private static string Discrete(string data3) => "{\"id\": 1004, \"data1\": [], \"data2\": [0.5], \"data3\": " + data3 + "}";

    /// <summary>
    /// Elements after the second are ignored, so [1, 2, 9] reads as 1:2. Placing 3001 before 2001
    /// shows that file order is kept and keys are not sorted.
    /// </summary>
    [Theory]
    [InlineData("[]", "")]
    [InlineData("[[1, 2], [3, 4]]", "1:2,3:4,")]
    [InlineData("[[1, 2, 9]]", "1:2,")]
    [InlineData("[[3001, 7], [2001, 5]]", "3001:7,2001:5,")]
    public void The_pair_map_reads_key_value_pairs_in_order(string data3, string entries)
    {
        var row = Read(DiscreteConfig.DeserializeDiscreteConfig, Discrete(data3));
        Assert.Equal("{ Id:1004,Data1:[],Data2:[0.5],Data3:{" + entries + "},}", row.ToString());
    }

    /// <summary>
    /// A malformed pair is reported by its index in the list, without a deeper path to the bad
    /// element. For a repeated key the later pair is blamed, hence data3[1].
    /// </summary>
    [Theory]
    [InlineData("[[1]]", "data3[0]", "pair")]
    [InlineData("[[1, \"2\"]]", "data3[0]", "pair")]
    [InlineData("[3]", "data3[0]", "pair")]
    [InlineData("[[1, 2], [1, 3]]", "data3[1]", "repeats the key 1")]
    public void The_pair_map_rejects_bad_pairs_and_repeated_keys(string data3, string field, string problem)
    {
        var fault = Fails(DiscreteConfig.DeserializeDiscreteConfig, Discrete(data3));
        Assert.Equal(field, fault.Field);
        Assert.Contains(problem, fault.Problem, StringComparison.Ordinal);
    }

    private static string Section(string execute) =>
        "{\"id\": 1, \"name\": \"n\", \"info\": \"i\", \"eventString\": \"\", \"execute\": " + execute + "}";

    /// <summary>
    /// The path grows from the outside in: list name, index from 0, then the field after a dot. An
    /// element that is not an object stops at execute[1], while one lacking a field goes on to
    /// execute[1].number.
    /// </summary>
    [Theory]
    [InlineData("[{\"score\": 1, \"scoring\": 1, \"number\": 5}, 3]", "execute[1]")]
    [InlineData("[{\"score\": 1, \"scoring\": 1, \"number\": 5}, {\"score\": 1, \"scoring\": 1}]", "execute[1].number")]
    [InlineData("[{\"score\": 1, \"scoring\": true, \"number\": 5}]", "execute[0].scoring")]
    public void A_fault_inside_a_nested_record_names_its_path(string execute, string field)
    {
        Assert.Equal(field, Fails(SectionConfig.DeserializeSectionConfig, Section(execute)).Field);
    }

    [Fact]
    public void Nested_effects_read_their_three_fields()
    {
        var section = Read(SectionConfig.DeserializeSectionConfig, Section("[{\"score\": 1, \"scoring\": 1, \"number\": 5}]"));
        var effect = Assert.Single(section.Execute);
        Assert.Equal((ScoreType.Chip, ScoringType.Add, 5), (effect.Score, effect.Scoring, effect.Number));
        Assert.Equal("{ Score:Chip,Scoring:Add,Number:5,}", effect.ToString());
    }

    /// <summary>
    /// The argument is appended straight after the last required field, so unless empty it must
    /// begin with its own comma.
    /// </summary>
    private static string Boss(string optional) =>
        "{\"id\": 1, \"name\": \"n\", \"info\": \"i\", \"eventString\": \"\", \"suit\": 0, \"handCardLimit\": 0, " +
        "\"clearingScore\": 0, \"clearanceScore\": 0, \"outCardNum\": 0, \"notScoreCard\": 0, \"chipMultReduce\": 0" + optional + "}";

    /// <summary>
    /// An absent key and an explicit null both read as null. 0.9 is truncated to 0, which stays
    /// distinct from null.
    /// </summary>
    [Theory]
    [InlineData("", null, null)]
    [InlineData(", \"startDiscardNum\": null, \"startPlayNum\": 1", null, 1)]
    [InlineData(", \"startDiscardNum\": 0.9, \"startPlayNum\": null", 0, null)]
    public void Optional_integers_read_absent_or_null_as_none(string optional, int? discards, int? hands)
    {
        var boss = Read(DeBuff.DeserializeDeBuff, Boss(optional));
        Assert.Equal(discards, boss.StartDiscardNum);
        Assert.Equal(hands, boss.StartPlayNum);
    }

    [Fact]
    public void An_optional_integer_given_as_text_fails()
    {
        Assert.Equal("startPlayNum", Fails(DeBuff.DeserializeDeBuff, Boss(", \"startPlayNum\": \"1\"")).Field);
    }

    /// <summary>
    /// Several optional points are left out on purpose, and tipsPos is always present. The argument
    /// must bring its own leading comma.
    /// </summary>
    private static string Step(string tipsMaxs) =>
        "{\"id\": 1, \"guideId\": 2, \"nextStep\": 0, \"jokerAnim\": \"\", \"showBg\": false, \"autoNext\": \"\", " +
        "\"startString\": \"\", \"showUIAnim\": [], \"hideUIAnim\": [], \"maskUI\": [], \"clickString\": \"\", " +
        "\"clickTrigger\": false, \"clickTarget\": \"2\", \"clickType\": 1, \"handPos\": 0, \"discreteTable\": [], " +
        "\"tipsDirection\": -1, \"tipsInfo\": \"\", \"tipsPos\": {\"x\": 1.5, \"y\": 2}" + tipsMaxs + "}";

    [Fact]
    public void Optional_points_read_absent_or_null_as_none()
    {
        var step = Read(GuideStepConfig.DeserializeGuideStepConfig, Step(", \"tipsMaxs\": null"));
        // HandPosOffest has no key in the text, while TipsMaxs is given as null, so both ways of
        // leaving a point out are covered.
        Assert.Null(step.HandPosOffest);
        Assert.Null(step.TipsMaxs);
        Assert.Equal("{ X:1.5,Y:2,}", step.TipsPos!.ToString());
    }

    /// <summary>
    /// An array of two numbers is not taken as a point and fails at the field itself. An object
    /// lacking y fails one level deeper, at tipsMaxs.y.
    /// </summary>
    [Theory]
    [InlineData(", \"tipsMaxs\": [1, 1]", "tipsMaxs")]
    [InlineData(", \"tipsMaxs\": {\"x\": 1}", "tipsMaxs.y")]
    public void An_optional_point_must_be_an_object_with_both_values(string tipsMaxs, string field)
    {
        Assert.Equal(field, Fails(GuideStepConfig.DeserializeGuideStepConfig, Step(tipsMaxs)).Field);
    }
}
