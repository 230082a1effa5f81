using System.Globalization;

namespace cfg;

/// <summary>
/// A configuration file that stops the load: missing, not valid JSON, a row that breaks the reading rules, or a
/// duplicate id. Names the file, and the row (counted from 1) and field where one is at fault.
/// </summary>
public sealed class ConfigLoadException : Exception
{
    public ConfigLoadException(string file, int? row, string? field, string problem, Exception? inner = null)
        : base(Describe(file, row, field, problem), inner)
    {
        File = file;
        Row = row;
        Field = field;
        Problem = problem;
    }

    public string File { get; }

    public int? Row { get; }

    public string? Field { get; }

    public string Problem { get; }

    private static string Describe(string file, int? row, string? field, string problem)
    {
        var text = "Configuration file \"" + file + "\"";
        if (row is not null)
        {
            text += ", row " + row.Value.ToString(CultureInfo.InvariantCulture);
        }

        if (!string.IsNullOrEmpty(field))
        {
            text += ", field \"" + field + "\"";
        }

        return text + ": " + problem;
    }
}
