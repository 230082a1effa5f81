using System.Globalization;

namespace cfg;

/// <summary>
/// The rows and list lengths that the start-up and the first run read with failing lookups. Tables without them would
/// load and then stop the game later with a lookup or index error, so the load refuses them and names what is missing.
/// </summary>
internal static class StartupRows
{
    private const string ParameterFile = "tbdiscreteconfig";
    private const string LevelFile = "tblevelconfig";
    private const string CardFile = "tbcard";

    /// <summary>Parameter rows with the entries of <c>data1</c> their readers index, and what they hold.</summary>
    private static readonly (int Id, int Entries, string Holds)[] ParameterRows =
    [
        (1001, 5, "the run's default limits"),
        (1007, 3, "the stamina cap and regeneration time"),
        (1009, 0, "the reward pools of endless levels"),
    ];

    /// <exception cref="ConfigLoadException">A row or list length named above is missing.</exception>
    public static void Check(Tables tables)
    {
        CheckParameterRows(tables.TbDiscreteConfig);
        CheckSectionFirstLevels(tables.TbLevelConfig);
        if (tables.TbCard.DataList.Count == 0)
        {
            throw new ConfigLoadException(CardFile, null, null, "the card table has no row to build a deck from");
        }
    }

    private static void CheckParameterRows(TbDiscreteConfig parameters)
    {
        foreach (var (id, entries, holds) in ParameterRows)
        {
            var row = parameters.GetOrDefault(id)
                ?? throw new ConfigLoadException(ParameterFile, null, null, "parameter row " + Text(id) + " (" + holds + ") is missing");
            if (row.Data1.Count < entries)
            {
                var position = IndexOf(parameters.DataList, row) + 1;
                throw new ConfigLoadException(ParameterFile, position, "data1",
                    "parameter row " + Text(id) + " (" + holds + ") needs at least " + Text(entries) + " entries, found " + Text(row.Data1.Count));
            }
        }
    }

    /// <summary>Every section up to that of the last level row opens at its first level, and its endless levels borrow it.</summary>
    private static void CheckSectionFirstLevels(TbLevelConfig levels)
    {
        var sections = levels.DataList.Count == 0 ? 0 : levels.DataList[^1].Section;
        for (var section = 1; section <= sections; section++)
        {
            var firstLevel = (section * 1000) + 1;
            if (levels.GetOrDefault(firstLevel) is null)
            {
                throw new ConfigLoadException(LevelFile, null, null, "level " + Text(firstLevel) + ", the first level of section "
                    + Text(section) + ", is missing; the last level row makes " + Text(sections) + " sections");
            }
        }
    }

    private static int IndexOf<T>(IReadOnlyList<T> rows, T row)
        where T : class
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if (ReferenceEquals(rows[i], row))
            {
                return i;
            }
        }

        return -1;
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
