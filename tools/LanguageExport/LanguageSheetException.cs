namespace LanguageExport;

/// <summary>A fault in a language sheet file, named by file and line.</summary>
public sealed class LanguageSheetException(string file, int line, string problem)
    : Exception($"{file}:{line}: {problem}")
{
    public string File { get; } = file;

    public int Line { get; } = line;
}
