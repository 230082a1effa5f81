using cfg;
using Engine;

namespace WildSigil.Tests.Config;

public class ConfigControllerTests
{
    private static ConfigController Loaded(Func<string, string?> loader)
    {
        var controller = new SceneObject("[ConfigController]").AddComponent<ConfigController>();
        controller.LoadTables(loader);
        return controller;
    }

    [Theory]
    [InlineData(3, 30001)]
    [InlineData(13, 130001)]
    public void GetCardShape_takes_the_level_one_row_of_a_hand_type(int handType, int rowId)
    {
        using var host = new HeadlessHost();
        var controller = Loaded(ContentFiles.Load);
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
        using var host = new HeadlessHost();
        var controller = Loaded(ContentFiles.Load);
        Assert.True(getter.Length > 0);
        Assert.Throws<KeyNotFoundException>(() => fetch(controller));
    }

    [Fact]
    public void The_cached_tables_are_the_holders_and_a_second_load_does_nothing()
    {
        using var host = new HeadlessHost();
        var controller = Loaded(ContentFiles.Load);
        var tables = controller.GetTables();
        controller.LoadTables(_ => throw new InvalidOperationException("loaded twice"));

        Assert.Same(tables, controller.table);
        Assert.Same(tables.TbCard, controller.tbCard);
        Assert.Same(tables.TbTokenConfig, controller.GetTbTokenConfig());
        Assert.Same(tables.TbGuideStepConfig, controller.tbGuideStepConfig);
        Assert.Same(tables.TbWildsigil.Get(1001), controller.GetWildsigilId(1001));
    }

    [Fact]
    public void A_failed_load_is_not_retried()
    {
        using var host = new HeadlessHost();
        var controller = new SceneObject("[ConfigController]").AddComponent<ConfigController>();
        Assert.Throws<ConfigLoadException>(() => controller.LoadTables(NoFiles));
        controller.LoadTables(ContentFiles.Load);
        Assert.Null(controller.table);
    }

    private static string? NoFiles(string file) => null;
}
