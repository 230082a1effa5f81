/*
 * Fetches a file's text through the caller's delegate, parses it as JSON and hands the root
 * element to a build delegate that makes the table. A missing file, malformed JSON and a
 * RecordReadException from the build each surface as a ConfigLoadException that names the file.
 */
using System.Globalization;
using System.Text.Json;

namespace cfg;

/// <summary>Reads one file into one table and turns every fault on the way into a <see cref="ConfigLoadException"/>.</summary>
internal static class TableLoader
{
    public static TTable Load<TTable>(Func<string, string?> loader, string file, Func<JsonElement, TTable> build)
    {
        var text = loader(file) ?? throw new ConfigLoadException(file, null, null, "the file does not exist");
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException malformed)
        {
            var line = (malformed.LineNumber ?? 0) + 1;
            throw new ConfigLoadException(file, null, null,
                "not valid JSON near line " + line.ToString(CultureInfo.InvariantCulture) + ": " + malformed.Message, malformed);
        }

        // The document is disposed once build returns, so the table must have copied its values by
        // then; a JsonElement kept for later would throw when read.
        using (document)
        {
            try
            {
                return build(document.RootElement);
            }
            catch (RecordReadException fault)
            {
                // Row and field come from the reader; only here is the file name known and added.
                throw new ConfigLoadException(file, fault.Row, fault.Field, fault.Problem, fault);
            }
        }
    }
}
