/*
 * Gathers (atlas, sprite, source) triples from two places: the content tables under assets/Config
 * and the tab-separated list. All joins both, and callers may take either half alone. The source
 * text is there for failure messages, so it carries the row's id or line number.
 */
using System.Globalization;
using cfg;

namespace Art.Tests;

/// <summary>
/// Every sprite the game asks for by name: those the content tables name (card faces, jokers, enhancements,
/// consumables, section icons) and those the code names, listed in data/art/used-sprites.tsv.
/// </summary>
internal static class UsedSprites
{
    public static string ListFile => Path.Combine(RepoFiles.Root, "data", "art", "used-sprites.tsv");

    public static IEnumerable<(string Atlas, string Name, string Source)> All() => FromTables().Concat(FromList());

    /// <summary>
    /// Runs lazily: the tables are read when the result is enumerated, and read again on each new
    /// enumeration.
    /// </summary>
    public static IEnumerable<(string Atlas, string Name, string Source)> FromTables()
    {
        var tables = new Tables(file => File.ReadAllText(Path.Combine(RepoFiles.Root, "assets", "Config", "output_json", file + ".json")));
        foreach (var card in tables.TbCard.DataList)
        {
            yield return ("Card", card.SpritePath, "tbcard " + card.Id.ToString(CultureInfo.InvariantCulture));
        }

        foreach (var joker in tables.TbWildsigil.DataList)
        {
            // Jokers and buffs carry their sprite name in EventString, unlike cards, which have a
            // SpritePath.
            yield return ("Wildsigil", joker.EventString, "tbwildsigil " + joker.Id.ToString(CultureInfo.InvariantCulture));
        }

        foreach (var buff in tables.TbBuff.DataList)
        {
            yield return ("Buff", buff.EventString, "tbbuff " + buff.Id.ToString(CultureInfo.InvariantCulture));
        }

        foreach (var consumable in tables.TbExpendCard.DataList)
        {
            // The sprite name is built from the id, so id 7 asks for expendcard_7.
            var id = consumable.Id.ToString(CultureInfo.InvariantCulture);
            yield return ("ExpendCard", "expendcard_" + id, "tbexpendcard " + id);
        }

        foreach (var section in tables.TbSectionConfig.DataList)
        {
            var id = section.Id.ToString(CultureInfo.InvariantCulture);
            yield return ("GameUI", "sectionicon_" + id, "tbsectionconfig " + id);
        }
    }

    /// <summary>
    /// Lines are numbered before comments and blanks are dropped, so the number matches the file. A
    /// row without a second cell yields an empty name instead of throwing here.
    /// </summary>
    public static IEnumerable<(string Atlas, string Name, string Source)> FromList() =>
        File.ReadAllLines(ListFile)
            .Select((line, index) => (Cells: line.Split('\t'), Line: index + 1))
            .Where(row => row.Cells[0].Length > 0 && !row.Cells[0].StartsWith('#'))
            .Select(row => (row.Cells[0], row.Cells.Length > 1 ? row.Cells[1] : "", $"used-sprites.tsv line {row.Line}"));
}
