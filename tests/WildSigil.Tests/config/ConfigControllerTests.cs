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
        Assert.Equal(rowId, controller.GetCardShape(handType).Id);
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
        CoreResources.LoadText = path =>
        {
            requested.Add(path);
            return ContentFiles.Load(path[ConfigController.ResourceFolder.Length..]);
        };

        var controller = ConfigController.Instance;
        var tables = controller.GetTables();
        controller.Init();

        Assert.Equal(Tables.FileNames.Select(name => "Config/output_json/" + name), requested);
        Assert.Equal("[ConfigController]", controller.Name);
        Assert.Same(controller, ConfigController.Instance);
        Assert.Same(tables.TbCard, controller.tbCard);
        Assert.Same(tables.TbTokenConfig, controller.GetTbTokenConfig());
        Assert.Same(tables.TbGuideStepConfig, controller.tbGuideStepConfig);
        Assert.Same(tables.TbWildsigil.Get(1001), controller.GetWildsigilId(1001));
    }
}
