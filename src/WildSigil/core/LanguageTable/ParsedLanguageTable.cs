namespace table;

/// <summary>
/// The rows of the last language table file read whole. Nothing changes the rows once read, so a read of the very
/// same bytes (a test's new game, a simulated restart) takes them instead of parsing again.
/// </summary>
internal static class ParsedLanguageTable
{
    private static byte[]? lastBytes;
    private static Table? lastTable;

    public static Table? Of(ReadOnlySpan<byte> bytes) => lastTable is not null && bytes.SequenceEqual(lastBytes) ? lastTable : null;

    public static void Keep(ReadOnlySpan<byte> bytes, Table table)
    {
        lastBytes = bytes.ToArray();
        lastTable = table;
    }
}
