/*
 * Builds the language table from the sheet under the repository root and saves it, returning 1
 * with a one-line message when the sheet or file access fails.
 */
using LanguageExport;

// Exports data/language/*.tsv to assets/Config.bytes. Optional argument: the repository root.
try
{
    var root = args.Length > 0 ? Path.GetFullPath(args[0]) : LanguageExporter.FindRepoRoot(Directory.GetCurrentDirectory());
    // Built wholly in memory first, so a faulty sheet leaves the previous output untouched.
    var bytes = LanguageExporter.ExportSheet(root);
    var output = Path.Combine(root, LanguageExporter.OutputFile);
    Directory.CreateDirectory(Path.GetDirectoryName(output)!);
    File.WriteAllBytes(output, bytes);
    Console.WriteLine($"Wrote {LanguageExporter.OutputFile} ({bytes.Length} bytes).");
    return 0;
}
catch (Exception e) when (e is LanguageSheetException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine("Language export failed: " + e.Message);
    return 1;
}
