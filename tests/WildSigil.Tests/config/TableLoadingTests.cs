/*
 * Checks loading of the whole set of tables: the order of files, where a fault is reported, lookup
 * of rows and linking between tables. Each test builds its tables through a TableFixture, which
 * serves an empty list for every file not replaced by With and records the requested names.
 * Because the constructor of Tables does the loading, a fault surfaces as an exception from Build.
 * Each test has its own fixture, so nothing carries over.
 */
using cfg;

namespace WildSigil.Tests.Config;

public class TableLoadingTests
{
    /// <summary>
    /// A valid row that the fault cases copy and break with Replace. The search texts there depend
    /// on this exact spacing, so change them together.
    /// </summary>
    private const string Item = "{\"id\": 7, \"name\": \"n\", \"info\": \"i\", \"discreteTable\": []}";

    /// <summary>
    /// Its startStep and nextguide have no matching rows in the fixture, but the case using it
    /// fails while reading eventStart, before that could matter.
    /// </summary>
    private const string Guide = "{\"id\": 3, \"startStep\": 301, \"nextguide\": 4, \"autoNext\": true, \"autoOver\": true, " +
        "\"repetition\": false, \"eventStart\": [], \"eventEnd\": [], \"discreteTable\": []}";

    [Fact]
    public void The_sixteen_files_load_in_their_fixed_order()
    {
        var fixture = new TableFixture();
        fixture.Build();
        Assert.Equal(
            ["tbcard", "tbcardsharpe", "tbwildsigil", "tblevelconfig", "tbexpendcard", "tbbuff", "tbrewardconfig",
             "tbitemconfig", "tblevelrewardrange", "tbdebuff", "tbtokenconfig", "tbdiscreteconfig", "tbsectionconfig",
             "tbrewardpoolconfig", "tbguideconfig", "tbguidestepconfig"],
            fixture.Requested);
    }

    /// <summary>
    /// Each entry gives the file, its text, the expected row and field, and a part of the message.
    /// A null text stands for a file that does not exist, and faults of a whole file have neither
    /// row nor field. Rows count from 1, while indexes inside a field count from 0. Two cases
    /// repeat id 7 in a second row that also has a bad or missing field; the field is expected, so
    /// a row's fields are read before its id is compared with earlier rows.
    /// </summary>
    public static TheoryData<string, string?, int?, string?, string> Faults => new()
    {
        { "tbguidestepconfig", null, null, null, "does not exist" },
        { "tbtokenconfig", "[{\"id\": 1, \"name\": \"a\", \"info\": \"b\"},", null, null, "not valid JSON" },
        { "tbitemconfig", "[" + Item + ", " + Item.Replace("\"n\"", "3", StringComparison.Ordinal) + "]", 2, "name", "must be a string" },
        { "tbitemconfig", "[" + Item + ", " + Item.Replace(", \"info\": \"i\"", "", StringComparison.Ordinal) + "]", 2, "info", "is missing" },
        { "tbitemconfig", "[" + Item + ", {\"id\": 8, \"name\": \"x\", \"info\": \"y\", \"discreteTable\": []}, " + Item + "]", 3, "id", "already used by row 1" },
        { "tbdiscreteconfig", "[{\"id\": 1004, \"data1\": [], \"data2\": [], \"data3\": [[3001, 7], [3001, 8]]}]", 1, "data3[1]", "repeats the key 3001" },
        { "tbwildsigil", "[{\"id\": 1, \"name\": \"n\", \"info\": \"i\", \"quality\": 1, \"layer\": 5, \"type\": 0, \"eventString\": \"j_plain\", \"execute\": [{\"score\": 2, \"scoring\": 1}], \"discreteTable\": []}]", 1, "execute[0].number", "is missing" },
        { "tbitemconfig", "[" + Item + ", " + Item.Replace("\"n\"", "\"a\\uD800b\"", StringComparison.Ordinal) + "]", 2, "name", "invalid surrogate escape" },
        { "tbguideconfig", "[" + Guide.Replace("\"eventStart\": []", "\"eventStart\": [\"OpenMainUI\", \"\\uDC00\"]", StringComparison.Ordinal) + "]", 1, "eventStart[1]", "invalid surrogate escape" },
        { "tbitemconfig", "[" + Item.Replace("{", "{\"\\uD800k\": 1, ", StringComparison.Ordinal) + "]", 1, "\\uD800k", "invalid surrogate escape" },
        { "tbitemconfig", "[" + Item + ", " + Item.Replace("\"name\": \"n\"", "\"name\": \"n\", \"name\": \"m\"", StringComparison.Ordinal) + "]", 2, "name", "appears more than once" },
        { "tbwildsigil", "[{\"id\": 1, \"name\": \"n\", \"info\": \"i\", \"quality\": 1, \"layer\": 5, \"type\": 0, \"eventString\": \"j_plain\", \"execute\": [{\"score\": 2, \"scoring\": 1, \"number\": 1, \"score\": 3}], \"discreteTable\": []}]", 1, "execute[0].score", "appears more than once" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_file_stops_the_load_naming_file_row_and_field(string file, string? json, int? row, string? field, string problem)
    {
        var fixture = new TableFixture().With(file, json);
        var fault = Assert.Throws<ConfigLoadException>(fixture.Build);

        // An empty field is turned into null first, so a fault without a field matches whether it
        // carries null or empty text.
        Assert.Equal((file, row, field), (fault.File, fault.Row, string.IsNullOrEmpty(fault.Field) ? null : fault.Field));
        Assert.Contains(problem, fault.Message, StringComparison.Ordinal);
        Assert.Contains("\"" + file + "\"", fault.Message, StringComparison.Ordinal);
        if (row is not null)
        {
            Assert.Contains("row " + row, fault.Message, StringComparison.Ordinal);
            Assert.Contains("field \"" + field + "\"", fault.Message, StringComparison.Ordinal);
        }

        // The faulty file must be the last one requested, so each file is checked before the next
        // is asked for. A fault in tbtokenconfig, the eleventh, leaves the remaining five unread.
        Assert.Equal(file, fixture.Requested[^1]);
    }

    [Fact]
    public void An_empty_file_gives_an_empty_table()
    {
        var tables = new TableFixture().Build();
        Assert.Empty(tables.TbDiscreteConfig.DataList);
        // GetOrDefault gives null for an absent id, whereas Get and the indexer throw. The message
        // of Get must name the table.
        Assert.Null(tables.TbDiscreteConfig.GetOrDefault(0));
        var missing = Assert.Throws<KeyNotFoundException>(() => tables.TbDiscreteConfig.Get(0));
        Assert.Contains("TbDiscreteConfig", missing.Message, StringComparison.Ordinal);
        Assert.Throws<KeyNotFoundException>(() => tables.TbDiscreteConfig[1001]);
    }

    [Fact]
    public void Rows_keep_file_order_and_are_found_by_id()
    {
        // The ids are neither rising nor falling, so any sorting would break the order asserted
        // below.
        var tables = new TableFixture().With("tbtokenconfig",
            "[{\"id\": 102, \"name\": \"s\", \"info\": \"\"}, {\"id\": 7, \"name\": \"g\", \"info\": \"\"}, {\"id\": 50, \"name\": \"x\", \"info\": \"\"}]").Build();

        Assert.Equal([102, 7, 50], tables.TbTokenConfig.DataList.Select(token => token.Id));
        Assert.Equal("g", tables.TbTokenConfig.Get(7).Name);
        // The list and the map must hold the same object, not two equal copies.
        Assert.Same(tables.TbTokenConfig.DataList[0], tables.TbTokenConfig.DataMap[102]);
    }

    [Fact]
    public void References_resolve_to_rows_or_to_null()
    {
        const string cards = "[{\"id\": 5, \"name\": \"n\", \"size\": 5, \"suit\": 1, \"chip\": 5, \"spritePath\": \"s\"}]";
        const string shapes = "[{\"id\": 10001, \"name\": \"n\", \"level\": 1, \"shape\": 1, \"chip\": 5, \"mult\": 1, " +
            "\"ChipReward\": 1, \"MultReward\": 1, \"planetId\": 999, \"ChipRewardNum\": 1, \"demoDataFull\": [5, 999], \"info\": \"i\"}]";
        const string levels = "[{\"id\": 1001, \"section\": 1, \"score\": 300, \"endLv\": false, \"debuff\": 0, " +
            "\"sectionConfig\": 4, \"rewardPool\": [], \"cardNum\": 1, \"defaultCard\": []}]";
        const string sections = "[{\"id\": 4, \"name\": \"n\", \"info\": \"i\", \"execute\": [], \"eventString\": \"\"}]";
        const string guides = "[{\"id\": 2, \"startStep\": 0, \"nextguide\": 0, \"autoNext\": false, \"autoOver\": true, " +
            "\"repetition\": false, \"eventStart\": [], \"eventEnd\": [], \"discreteTable\": []}]";

        // tblevelconfig and tbcardsharpe load before some of the tables they point to, so their
        // references can be resolved only once the later files are in. Level 1001 naming section 4
        // shows this.
        var tables = new TableFixture().With("tbcard", cards).With("tbcardsharpe", shapes).With("tblevelconfig", levels)
            .With("tbsectionconfig", sections).With("tbguideconfig", guides).Build();

        var shape = tables.TbCardSharpe.Get(10001);
        Assert.Null(shape.PlanetId_Ref);
        // Unresolved ids keep their place: [5, 999] gives card 5 and then null, so positions still
        // match DemoDataFull.
        Assert.Equal(2, shape.DemoDataFull_Ref.Count);
        Assert.Same(tables.TbCard.Get(5), shape.DemoDataFull_Ref[0]);
        Assert.Null(shape.DemoDataFull_Ref[1]);
        Assert.Same(tables.TbSectionConfig.Get(4), tables.TbLevelConfig.Get(1001).SectionConfig_Ref);
        // The steps table is empty here, so startStep 0 finds no row and the reference is null
        // without a failure.
        Assert.Null(tables.TbGuideConfig.Get(2).StartStep_Ref);
    }
}
