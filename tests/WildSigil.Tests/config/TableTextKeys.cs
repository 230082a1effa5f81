/*
 * Walks the shipped tables one after another and turns the text fields of their rows into a flat
 * stream of keys, each with a label that names its row. When a row gives both a name and a
 * description, the name comes first, and both carry the same label. The argument count is 0 except
 * for joker infos, where JokerRules decides it, and Planet consumable infos, which count 4. Keys
 * are passed on as the tables hold them, so a key shared by two rows comes out twice.
 */
using cfg;

namespace WildSigil.Tests.Config;

/// <summary>A text key a table row holds: where it is, how many format arguments its reader fills, and whether it is a description (an info text or a guide tip) rather than a name.</summary>
internal readonly record struct TableTextKey(string Where, string Key, int Arguments, bool IsDescription);

/// <summary>Every text key of the shipped tables.</summary>
internal static class TableTextKeys
{
    private static Tables Tables => ShippedContent.Tables;

    /// <summary>
    /// An iterator: no table is read until the caller enumerates, and a second enumeration walks
    /// the tables again. A failure to load the content therefore shows up in the caller's loop, not
    /// at this call.
    /// </summary>
    public static IEnumerable<TableTextKey> All()
    {
        foreach (var row in Tables.TbCard.DataList)
        {
            yield return new($"card {row.Id}", row.Name, 0, IsDescription: false);
        }

        foreach (var row in Tables.TbCardSharpe.DataList)
        {
            yield return new($"hand type {row.Id}", row.Name, 0, IsDescription: false);
            yield return new($"hand type {row.Id}", row.Info, 0, IsDescription: true);
        }

        foreach (var row in Tables.TbWildsigil.DataList)
        {
            yield return new($"joker {row.EventString}", row.Name, 0, IsDescription: false);
            // The joker's event string picks the argument count, so it must be one that JokerRules
            // can answer for. It also serves as the label here, where the other tables use the
            // row's id.
            yield return new($"joker {row.EventString}", row.Info, JokerRules.InfoArguments(row.EventString), IsDescription: true);
        }

        foreach (var row in Tables.TbExpendCard.DataList)
        {
            yield return new($"consumable {row.Id}", row.Name, 0, IsDescription: false);
            // The type of the row, not its text, sets the count: a Planet row yields 4 and any
            // other consumable 0. A change to the number of values filled into Planet texts has to
            // be matched here.
            yield return new($"consumable {row.Id}", row.Info, row.ExpendType == ExpendCardType.Planet ? 4 : 0, IsDescription: true);
        }

        foreach (var row in Tables.TbBuff.DataList)
        {
            yield return new($"enhancement {row.Id}", row.Name, 0, IsDescription: false);
            yield return new($"enhancement {row.Id}", row.Info, 0, IsDescription: true);
        }

        foreach (var row in Tables.TbDeBuff.DataList)
        {
            yield return new($"boss {row.Id}", row.Name, 0, IsDescription: false);
            yield return new($"boss {row.Id}", row.Info, 0, IsDescription: true);
        }

        foreach (var row in Tables.TbSectionConfig.DataList)
        {
            yield return new($"section {row.Id}", row.Name, 0, IsDescription: false);
            yield return new($"section {row.Id}", row.Info, 0, IsDescription: true);
        }

        foreach (var row in Tables.TbItemConfig.DataList)
        {
            yield return new($"item {row.Id}", row.Name, 0, IsDescription: false);
            yield return new($"item {row.Id}", row.Info, 0, IsDescription: true);
        }

        foreach (var row in Tables.TbTokenConfig.DataList)
        {
            yield return new($"token {row.Id}", row.Name, 0, IsDescription: false);
            yield return new($"token {row.Id}", row.Info, 0, IsDescription: true);
        }

        foreach (var row in Tables.TbRewardConfig.DataList)
        {
            yield return new($"reward {row.Id}", row.Name, 0, IsDescription: false);
        }

        foreach (var row in Tables.TbRewardPoolConfig.DataList)
        {
            yield return new($"pool {row.Id}", row.Name, 0, IsDescription: false);
        }

        foreach (var row in Tables.TbLevelRewardRange.DataList)
        {
            yield return new($"reward range {row.Id}", row.Name, 0, IsDescription: false);
        }

        // Steps with an empty tip are left out, since they have no text to look up. The other
        // tables are not filtered, so an empty name or info there is still yielded as a key.
        foreach (var row in Tables.TbGuideStepConfig.DataList.Where(step => step.TipsInfo.Length > 0))
        {
            yield return new($"guide step {row.Id}", row.TipsInfo, 0, IsDescription: true);
        }
    }
}
