/*
 * Tests how ConfigController loads the tables and looks up rows. Each test opens a CoreScope first
 * and then reads ConfigController.Instance, which triggers the load. Tests that need other content
 * replace CoreResources.LoadText before that first read, serving one edited JSON file and the rest
 * as shipped. A broken table must surface as a ConfigLoadException naming file, row, field and
 * problem, while a lookup of an absent id must throw KeyNotFoundException.
 */
using System.Text.Json.Nodes;
using cfg;
using WildSigil.Tests.Core;

namespace WildSigil.Tests.Config;

public class ConfigControllerTests
{
    [Theory]
    [InlineData(3, 30001)]
    [InlineData(13, 130001)]
    public void GetCardShape_takes_the_level_one_row_of_a_hand_type(int handType, int rowId)
    {
        using var scope = new CoreScope();
        var controller = ConfigController.Instance;
        // The getter turns a hand type into a row id: type 3 gives 3 * 10000 + 1 = 30001.
        Assert.Equal(rowId, controller.GetCardShape(handType).Id);
        // The int and enum overloads must hand back the same row object, not merely equal ones.
        Assert.Same(controller.GetCardShape(handType), controller.GetCardShape((cardShapeType)handType));
    }

    /// <summary>Each row getter with the message its failure carries: the table asked and the id it was asked for.</summary>
    public static TheoryData<string, Func<ConfigController, object>> Getters => new()
    {
        { "TbCard has no row with id -1", c => c.GetTbCardId(-1) },
        { "TbCardSharpe has no row with id 1", c => c.GetCardShape(0) },
        { "TbWildsigil has no row with id -1", c => c.GetWildsigilId(-1) },
        { "TbLevelConfig has no row with id -1", c => c.GetTbLevelConfigId(-1) },
        { "TbExpendCard has no row with id -1", c => c.GetExpendCardId(-1) },
        { "TbBuff has no row with id -1", c => c.GetBuffId(-1) },
        { "TbRewardConfig has no row with id -1", c => c.GetTbRewardConfig(-1) },
        { "TbItemConfig has no row with id -1", c => c.GetTbItemConfigId(-1) },
        { "TbLevelRewardRange has no row with id -1", c => c.GetRewardRange(-1) },
        { "TbDeBuff has no row with id -1", c => c.GetDeBuff(-1) },
        { "TbDiscreteConfig has no row with id 0", c => c.GetTbDiscreteConfigId(0) },
        { "TbRewardPoolConfig has no row with id -1", c => c.GetRewardPool(-1) },
        { "TbGuideConfig has no row with id -1", c => c.GetGuideConfig(-1) },
        { "TbGuideStepConfig has no row with id -1", c => c.GetGuideStepConfig(-1) },
        { "TbTokenConfig has no row with id -1", c => c.GeTokenConfigId(-1) },
    };

    /// <summary>
    /// The ids asked for are ones no row has. GetCardShape(0) is the odd case: it computes 0 *
    /// 10000 + 1, so its message names id 1 and not 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Getters))]
    public void Every_row_getter_fails_on_an_id_without_a_row(string message, Func<ConfigController, object> fetch)
    {
        using var scope = new CoreScope();
        var controller = ConfigController.Instance;
        Assert.Equal(message, Assert.Throws<KeyNotFoundException>(() => fetch(controller)).Message);
    }

    [Fact]
    public void The_controller_loads_the_packaged_tables_once_and_caches_them()
    {
        using var scope = new CoreScope();
        var requested = new List<string>();
        // The recorder must be in place before Instance is first read, since that read loads the
        // tables and later requests would be too few to compare.
        CoreResources.LoadText = path =>
        {
            requested.Add(path);
            // The requested path starts with the resource folder, which is cut off because
            // ContentFiles.Load expects the bare table name.
            return ContentFiles.Load(path[ConfigController.ResourceFolder.Length..]);
        };

        var controller = ConfigController.Instance;
        var tables = controller.GetTables();
        // A further Init after loading must request nothing; any extra read would lengthen the
        // recorded list and fail the comparison below.
        controller.Init();

        // Comparing whole sequences fixes the order of the reads as well as their number: each
        // name in Tables.FileNames once, in that order.
        Assert.Equal(Tables.FileNames.Select(name => "Config/output_json/" + name), requested);
        Assert.Equal("[ConfigController]", controller.Name);
        Assert.Same(controller, ConfigController.Instance);
        Assert.Same(tables.TbCard, controller.tbCard);
        Assert.Same(tables.TbTokenConfig, controller.GetTbTokenConfig());
        Assert.Same(tables.TbGuideStepConfig, controller.tbGuideStepConfig);
        Assert.Same(tables.TbWildsigil.Get(1001), controller.GetWildsigilId(1001));
    }

    /// <summary>Shipped tables with one start-up row taken out or cut short, and what the refusal names.</summary>
    public static TheoryData<string, Action<JsonArray>, int, string?, string> StartupFaults => new()
    {
        { "tbdiscreteconfig", rows => rows.Remove(Row(rows, 1001)), 1001, null, "parameter row 1001 (the run's default limits) is missing" },
        { "tbdiscreteconfig", rows => Row(rows, 1001)["data1"] = new JsonArray(8, 5, 2, 4), 1001, "data1", "parameter row 1001 (the run's default limits) needs at least 5 entries, found 4" },
        { "tbdiscreteconfig", rows => rows.Remove(Row(rows, 1007)), 1007, null, "parameter row 1007 (the stamina cap and regeneration time) is missing" },
        { "tbdiscreteconfig", rows => Row(rows, 1007)["data1"] = new JsonArray(30, 1), 1007, "data1", "parameter row 1007 (the stamina cap and regeneration time) needs at least 3 entries, found 2" },
        { "tbdiscreteconfig", rows => rows.Remove(Row(rows, 1009)), 1009, null, "parameter row 1009 (the reward pools of endless levels) is missing" },
        { "tblevelconfig", rows => rows.Remove(Row(rows, 3001)), 3001, null, "level 3001, the first level of section 3, is missing; the last level row makes 4 sections" },
        { "tbcard", rows => rows.Clear(), 0, null, "the card table has no row to build a deck from" },
    };

    [Theory]
    [MemberData(nameof(StartupFaults))]
    public void Tables_without_a_row_the_start_up_reads_are_refused_at_load(string file, Action<JsonArray> edit, int id, string? field, string problem)
    {
        using var scope = new CoreScope();
        // The file is parsed afresh for each case, so an edit stays within its own test and the
        // shipped file on disk is untouched.
        var edited = JsonNode.Parse(ContentFiles.Load(file)!)!.AsArray();
        edit(edited);
        // Only the file under test is served from the edited copy; every other path falls through
        // to the shipped text, so the fault can come from the edit alone.
        CoreResources.LoadText = path => path == ConfigController.ResourceFolder + file
            ? edited.ToJsonString()
            : ContentFiles.Load(path[ConfigController.ResourceFolder.Length..]);

        // Reading Instance is the action under test: the refusal must come out of loading, before
        // any row is asked for.
        var fault = Assert.Throws<ConfigLoadException>(() => ConfigController.Instance);

        // Row numbers count from 1 in file order. Cases without a field expect no row number
        // either, because the row they concern has been removed and Row would throw on looking for
        // it.
        int? row = field is null ? null : edited.IndexOf(Row(edited, id)) + 1;
        Assert.Equal((file, row, field, problem), (fault.File, fault.Row, fault.Field, fault.Problem));
    }

    /// <summary>Shipped tables with one row made to name an id its target table lacks, and what the refusal names.</summary>
    public static TheoryData<string, int, string, JsonNode, string> DanglingIds => new()
    {
        { "tblevelconfig", 1003, "defaultCard", new JsonArray(102, 9999), "names card 9999, which no row holds" },
        { "tblevelconfig", 1003, "debuff", 77, "names boss rule 77, which no row holds" },
        { "tbrewardpoolconfig", 1003, "rewards", new JsonArray(1001, 4444), "names joker 4444, which no row holds" },
        { "tbrewardconfig", 1009, "rewards", new JsonArray(9999), "names card 9999, which no row holds" },
        { "tbguidestepconfig", 301, "guideId", 99, "names guide 99, which no row holds" },
        { "tbguidestepconfig", 301, "nextStep", 9999, "names guide step 9999, which no row holds" },
        { "tbguideconfig", 3, "startStep", 9999, "names guide step 9999, which no row holds" },
        { "tbguideconfig", 3, "nextguide", 99, "names guide 99, which no row holds" },
    };

    /// <summary>
    /// Each case changes one field of one existing row, so the fault must point at that row's
    /// position in the file and not at its id.
    /// </summary>
    [Theory]
    [MemberData(nameof(DanglingIds))]
    public void A_row_naming_an_id_its_target_table_lacks_is_refused_at_load_with_file_row_and_field(string file, int id, string field, JsonNode value, string problem)
    {
        using var scope = new CoreScope();
        var edited = JsonNode.Parse(ContentFiles.Load(file)!)!.AsArray();
        // A JsonNode can have only one parent, so the value cannot be placed in a second document.
        // DanglingIds builds new nodes each time it is read, which a cached static list would not
        // do.
        Row(edited, id)[field] = value;
        CoreResources.LoadText = path => path == ConfigController.ResourceFolder + file
            ? edited.ToJsonString()
            : ContentFiles.Load(path[ConfigController.ResourceFolder.Length..]);

        var fault = Assert.Throws<ConfigLoadException>(() => ConfigController.Instance);

        // The position is looked up after the edit, which replaces a field but moves no row. The
        // first row of the array is reported as row 1.
        Assert.Equal((file, edited.IndexOf(Row(edited, id)) + 1, field, problem), (fault.File, fault.Row, fault.Field, fault.Problem));
    }

    /// <summary>
    /// Single throws when the id is absent or occurs twice, so a test stops here if the shipped row
    /// it means to edit is gone.
    /// </summary>
    private static JsonNode Row(JsonArray rows, int id) => rows.Single(row => (int)row!["id"]! == id)!;
}
