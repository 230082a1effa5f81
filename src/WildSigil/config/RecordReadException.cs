namespace cfg;

/// <summary>A row that breaks the reading rules: which field (a path such as "execute[1].score") and why.</summary>
public sealed class RecordReadException : Exception
{
    public RecordReadException(string field, string problem, int? row = null)
        : base(Describe(field, problem, row))
    {
        Field = field;
        Problem = problem;
        Row = row;
    }

    /// <summary>The JSON key of the field, with the path into nested records and lists; empty for the row itself.</summary>
    public string Field { get; }

    public string Problem { get; }

    /// <summary>The row's position in its file, counted from 1; null while the reader does not know it.</summary>
    public int? Row { get; }

    internal RecordReadException Within(string outerField) =>
        new(Field.Length == 0 ? outerField : outerField + "." + Field, Problem, Row);

    internal RecordReadException AtRow(int row) => new(Field, Problem, row);

    private static string Describe(string field, string problem, int? row)
    {
        var where = row is null ? "" : "row " + row.Value.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", ";
        return field.Length == 0 ? where + problem : where + "field \"" + field + "\": " + problem;
    }
}
