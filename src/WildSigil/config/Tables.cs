/*
 * Holds the configuration tables and connects them in two passes. The constructor first loads each
 * table through TableLoader, storing it both in a property and in a dictionary keyed by the
 * property's name, then calls Resolve on each with that dictionary so that records can look up
 * rows of other tables. A load that throws ends the constructor, so a caller gets either an object
 * that went through both passes or none. TranslateText is a separate step that passes a translator
 * to the same tables.
 */
namespace cfg;

/// <summary>
/// The sixteen configuration tables. The constructor loads them in a fixed order, then resolves the references between
/// them; any faulty file stops the whole load with a <see cref="ConfigLoadException"/>.
/// </summary>
public sealed class Tables
{
    /// <summary>The file names in load order.</summary>
    public static readonly IReadOnlyList<string> FileNames =
    [
        "tbcard",
        "tbcardsharpe",
        "tbwildsigil",
        "tblevelconfig",
        "tbexpendcard",
        "tbbuff",
        "tbrewardconfig",
        "tbitemconfig",
        "tblevelrewardrange",
        "tbdebuff",
        "tbtokenconfig",
        "tbdiscreteconfig",
        "tbsectionconfig",
        "tbrewardpoolconfig",
        "tbguideconfig",
        "tbguidestepconfig",
    ];

    /// <param name="loader">Text of a file by name (such as "tbcard"); null when the file does not exist.</param>
    public Tables(Func<string, string?> loader)
    {
        // Rejects a null delegate here, before the first file is requested.
        ArgumentNullException.ThrowIfNull(loader);
        // Lives only for this constructor and serves the second pass. FileNames gives just the
        // starting capacity; the loads below spell out their own names, so a new table has to be
        // added to that list, to the load and Add pair, to the resolve calls, to the properties
        // and to TranslateText.
        var tables = new Dictionary<string, object>(FileNames.Count);
        // Files load one at a time, and the first that fails ends the sequence, so a set with
        // several bad files reports only the earliest in this order.
        TbCard = TableLoader.Load(loader, "tbcard", root => new TbCard(root));
        // The key must match exactly, case included, what the records ask for: Buff.Resolve, for
        // instance, indexes "TbRewardConfig" and casts the result to that type. A misspelt key
        // would fail there with a KeyNotFoundException, not here.
        tables.Add("TbCard", TbCard);
        TbCardSharpe = TableLoader.Load(loader, "tbcardsharpe", root => new TbCardSharpe(root));
        tables.Add("TbCardSharpe", TbCardSharpe);
        TbWildsigil = TableLoader.Load(loader, "tbwildsigil", root => new TbWildsigil(root));
        tables.Add("TbWildsigil", TbWildsigil);
        TbLevelConfig = TableLoader.Load(loader, "tblevelconfig", root => new TbLevelConfig(root));
        tables.Add("TbLevelConfig", TbLevelConfig);
        TbExpendCard = TableLoader.Load(loader, "tbexpendcard", root => new TbExpendCard(root));
        tables.Add("TbExpendCard", TbExpendCard);
        TbBuff = TableLoader.Load(loader, "tbbuff", root => new TbBuff(root));
        tables.Add("TbBuff", TbBuff);
        TbRewardConfig = TableLoader.Load(loader, "tbrewardconfig", root => new TbRewardConfig(root));
        tables.Add("TbRewardConfig", TbRewardConfig);
        TbItemConfig = TableLoader.Load(loader, "tbitemconfig", root => new TbItemConfig(root));
        tables.Add("TbItemConfig", TbItemConfig);
        TbLevelRewardRange = TableLoader.Load(loader, "tblevelrewardrange", root => new TbLevelRewardRange(root));
        tables.Add("TbLevelRewardRange", TbLevelRewardRange);
        TbDeBuff = TableLoader.Load(loader, "tbdebuff", root => new TbDeBuff(root));
        tables.Add("TbDeBuff", TbDeBuff);
        TbTokenConfig = TableLoader.Load(loader, "tbtokenconfig", root => new TbTokenConfig(root));
        tables.Add("TbTokenConfig", TbTokenConfig);
        TbDiscreteConfig = TableLoader.Load(loader, "tbdiscreteconfig", root => new TbDiscreteConfig(root));
        tables.Add("TbDiscreteConfig", TbDiscreteConfig);
        TbSectionConfig = TableLoader.Load(loader, "tbsectionconfig", root => new TbSectionConfig(root));
        tables.Add("TbSectionConfig", TbSectionConfig);
        TbRewardPoolConfig = TableLoader.Load(loader, "tbrewardpoolconfig", root => new TbRewardPoolConfig(root));
        tables.Add("TbRewardPoolConfig", TbRewardPoolConfig);
        TbGuideConfig = TableLoader.Load(loader, "tbguideconfig", root => new TbGuideConfig(root));
        tables.Add("TbGuideConfig", TbGuideConfig);
        TbGuideStepConfig = TableLoader.Load(loader, "tbguidestepconfig", root => new TbGuideStepConfig(root));
        tables.Add("TbGuideStepConfig", TbGuideStepConfig);

        // Starts only after the last Add, because references point forward as well as back: Buff
        // looks up TbRewardConfig, which loads after TbBuff, and CardShape looks up TbExpendCard,
        // which loads after TbCardSharpe. Resolving each table right after its own load would hit
        // keys that are not in the dictionary yet.
        TbCard.Resolve(tables);
        TbCardSharpe.Resolve(tables);
        TbWildsigil.Resolve(tables);
        TbLevelConfig.Resolve(tables);
        TbExpendCard.Resolve(tables);
        TbBuff.Resolve(tables);
        TbRewardConfig.Resolve(tables);
        TbItemConfig.Resolve(tables);
        TbLevelRewardRange.Resolve(tables);
        TbDeBuff.Resolve(tables);
        TbTokenConfig.Resolve(tables);
        TbDiscreteConfig.Resolve(tables);
        TbSectionConfig.Resolve(tables);
        TbRewardPoolConfig.Resolve(tables);
        TbGuideConfig.Resolve(tables);
        TbGuideStepConfig.Resolve(tables);
    }

    /// <summary>
    /// This property and those below have no setter, so a table cannot be swapped after
    /// construction; new data needs a new Tables object.
    /// </summary>
    public TbCard TbCard { get; }

    public TbCardSharpe TbCardSharpe { get; }

    public TbWildsigil TbWildsigil { get; }

    public TbLevelConfig TbLevelConfig { get; }

    public TbExpendCard TbExpendCard { get; }

    public TbBuff TbBuff { get; }

    public TbRewardConfig TbRewardConfig { get; }

    public TbItemConfig TbItemConfig { get; }

    public TbLevelRewardRange TbLevelRewardRange { get; }

    public TbDeBuff TbDeBuff { get; }

    public TbTokenConfig TbTokenConfig { get; }

    public TbDiscreteConfig TbDiscreteConfig { get; }

    public TbSectionConfig TbSectionConfig { get; }

    public TbRewardPoolConfig TbRewardPoolConfig { get; }

    public TbGuideConfig TbGuideConfig { get; }

    public TbGuideStepConfig TbGuideStepConfig { get; }

    /// <summary>
    /// Passes the same translator to each table in load order. The constructor does not call it, so
    /// text stays as loaded until a caller does.
    /// </summary>
    public void TranslateText(Func<string, string, string> translator)
    {
        TbCard.TranslateText(translator);
        TbCardSharpe.TranslateText(translator);
        TbWildsigil.TranslateText(translator);
        TbLevelConfig.TranslateText(translator);
        TbExpendCard.TranslateText(translator);
        TbBuff.TranslateText(translator);
        TbRewardConfig.TranslateText(translator);
        TbItemConfig.TranslateText(translator);
        TbLevelRewardRange.TranslateText(translator);
        TbDeBuff.TranslateText(translator);
        TbTokenConfig.TranslateText(translator);
        TbDiscreteConfig.TranslateText(translator);
        TbSectionConfig.TranslateText(translator);
        TbRewardPoolConfig.TranslateText(translator);
        TbGuideConfig.TranslateText(translator);
        TbGuideStepConfig.TranslateText(translator);
    }
}
