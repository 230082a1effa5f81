using cfg;
using Game;

/// <summary>
/// The single access point to the configuration tables: loads all sixteen once, then hands out tables and rows.
/// Every row getter fetches with the table's <c>Get</c>, so an id that names no row is a <see cref="KeyNotFoundException"/>.
/// </summary>
public sealed class ConfigController : SceneSingleton<ConfigController>
{
    /// <summary>The folder of the sixteen text resources; a file's path is this followed by its name.</summary>
    public const string ResourceFolder = "Config/output_json/";

    public Tables table = null!;
    public TbCard tbCard = null!;
    public TbCardSharpe tbCardSharpe = null!;
    public TbWildsigil tbWildsigil = null!;
    public TbLevelConfig tbLevelConfig = null!;
    public TbExpendCard tbExpendCard = null!;
    public TbBuff tbBuff = null!;
    public TbRewardConfig tbRewardConfig = null!;
    public TbItemConfig tbItemConfig = null!;
    public TbLevelRewardRange tbLevelRewardRange = null!;
    public TbDeBuff tbDeBuff = null!;
    public TbDiscreteConfig tbDiscreteConfig = null!;
    public TbRewardPoolConfig tbRewardPoolConfig = null!;
    public TbGuideConfig tbGuideConfig = null!;
    public TbGuideStepConfig tbGuideStepConfig = null!;
    public TbTokenConfig tbTokenConfig = null!;

    /// <summary>
    /// Loads the sixteen tables from the text resources under <see cref="ResourceFolder"/>, checks the rows the
    /// start-up reads and the ids rows name in other tables, then caches them. Runs once; a faulty file, a missing
    /// start-up row or a dangling id raises a
    /// <see cref="ConfigLoadException"/> and the load is not tried again.
    /// </summary>
    protected override void OnInit()
    {
        table = ParsedTables.Load(file => CoreResources.LoadText(ResourceFolder + file));
        StartupRows.Check(table);
        ContentReferences.Check(table);
        tbCard = table.TbCard;
        tbCardSharpe = table.TbCardSharpe;
        tbWildsigil = table.TbWildsigil;
        tbLevelConfig = table.TbLevelConfig;
        tbExpendCard = table.TbExpendCard;
        tbBuff = table.TbBuff;
        tbRewardConfig = table.TbRewardConfig;
        tbItemConfig = table.TbItemConfig;
        tbLevelRewardRange = table.TbLevelRewardRange;
        tbDeBuff = table.TbDeBuff;
        tbDiscreteConfig = table.TbDiscreteConfig;
        tbRewardPoolConfig = table.TbRewardPoolConfig;
        tbGuideConfig = table.TbGuideConfig;
        tbGuideStepConfig = table.TbGuideStepConfig;
        tbTokenConfig = table.TbTokenConfig;
    }

    public Tables GetTables() => table;

    public TbCard GetTbCard() => tbCard;

    public TbCardSharpe GetTbCardSharpe() => tbCardSharpe;

    public TbWildsigil GetTbWildsigil() => tbWildsigil;

    public TbLevelConfig GetTbLevelConfig() => tbLevelConfig;

    public TbExpendCard GetTbExpendCard() => tbExpendCard;

    public TbBuff GetTbBuff() => tbBuff;

    public TbRewardConfig GetTbRewardConfig() => tbRewardConfig;

    public TbItemConfig GetTbItemConfig() => tbItemConfig;

    public TbDeBuff GetTbDeBuff() => tbDeBuff;

    public TbDiscreteConfig GetTbDiscreteConfig() => tbDiscreteConfig;

    public TbTokenConfig GetTbTokenConfig() => tbTokenConfig;

    public Card GetTbCardId(int id) => tbCard.Get(id);

    public CardShape GetCardShape(cardShapeType cardShapeType) => GetCardShape((int)cardShapeType);

    /// <summary>The level-1 row of hand type <paramref name="id"/>: row id × 10000 + 1.</summary>
    public CardShape GetCardShape(int id) => tbCardSharpe.Get(unchecked((id * 10000) + 1));

    public Wildsigil GetWildsigilId(int id) => tbWildsigil.Get(id);

    public LevelConfig GetTbLevelConfigId(int id) => tbLevelConfig.Get(id);

    public ExpendCard GetExpendCardId(int id) => tbExpendCard.Get(id);

    public Buff GetBuffId(int id) => tbBuff.Get(id);

    public RewardConfig GetTbRewardConfig(int id) => tbRewardConfig.Get(id);

    public ItemConfig GetTbItemConfigId(int id) => tbItemConfig.Get(id);

    public LevelRewardRange GetRewardRange(int id) => tbLevelRewardRange.Get(id);

    public DeBuff GetDeBuff(int id) => tbDeBuff.Get(id);

    public DiscreteConfig GetTbDiscreteConfigId(int id) => tbDiscreteConfig.Get(id);

    public RewardPoolConfig GetRewardPool(int id) => tbRewardPoolConfig.Get(id);

    public GuideConfig GetGuideConfig(int id) => tbGuideConfig.Get(id);

    public GuideStepConfig GetGuideStepConfig(int id) => tbGuideStepConfig.Get(id);

    public TokenConfig GeTokenConfigId(int id) => tbTokenConfig.Get(id);
}
