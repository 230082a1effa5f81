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

    public static TheoryData<string, Func<ConfigController, object>> Getters => new()
    {
        { "GetTbCardId", c => c.GetTbCardId(-1) },
        { "GetCardShape", c => c.GetCardShape(0) },
        { "GetWildsigilId", c => c.GetWildsigilId(-1) },
        { "GetTbLevelConfigId", c => c.GetTbLevelConfigId(-1) },
        { "GetExpendCardId", c => c.GetExpendCardId(-1) },
        { "GetBuffId", c => c.GetBuffId(-1) },
        { "GetTbRewardConfig", c => c.GetTbRewardConfig(-1) },
        { "GetTbItemConfigId", c => c.GetTbItemConfigId(-1) },
        { "GetRewardRange", c => c.GetRewardRange(-1) },
        { "GetDeBuff", c => c.GetDeBuff(-1) },
        { "GetTbDiscreteConfigId", c => c.GetTbDiscreteConfigId(0) },
        { "GetRewardPool", c => c.GetRewardPool(-1) },
        { "GetGuideConfig", c => c.GetGuideConfig(-1) },
        { "GetGuideStepConfig", c => c.GetGuideStepConfig(-1) },
        { "GeTokenConfigId", c => c.GeTokenConfigId(-1) },
    };

    [Theory]
    [MemberData(nameof(Getters))]
    public void Every_row_getter_fails_on_an_id_without_a_row(string getter, Func<ConfigController, object> fetch)
    {
        using var scope = new CoreScope();
        var controller = ConfigController.Instance;
        Assert.True(getter.Length > 0);
        Assert.Throws<KeyNotFoundException>(() => fetch(controller));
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
