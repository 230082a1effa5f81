using System.Text.Json;
using System.Text.Unicode;

/// <summary>
/// The events file is only ever appended to, so a process killed in the middle of an append leaves a cut line that the
/// next event would be glued to. At start the file is read once: when a line is not a whole event (cut, garbage, not
/// UTF-8), the file is set aside as ".corrupt" and the whole events are written back in its place.
/// </summary>
public static class AnalyticsLogCheck
{
    /// <summary>Sets a damaged events file aside and keeps its whole events; true when it did.</summary>
    public static bool RepairIfDamaged(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return false;
            }

            var content = File.ReadAllBytes(path);
            bool IsWhole((int Start, int Length, bool Ended) line) =>
                line.Ended && IsWholeEvent(content.AsSpan(line.Start, line.Length));

            if (Lines(content).All(IsWhole))
            {
                return false;
            }

            // The mended file replaces the damaged one in one rename, so that a kill in between leaves one of the two.
            var aside = path + ".corrupt";
            var temp = path + ".tmp";
            var kept = 0;
            using (var mended = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                foreach (var line in Lines(content).Where(IsWhole))
                {
                    mended.Write(content, line.Start, line.Length + 1);
                    kept++;
                }
            }

            File.Copy(path, aside, overwrite: true);
            File.Move(temp, path, overwrite: true);
            Log.Error($"analytics log {path} was damaged: set aside as {aside}, {kept} whole events kept");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"analytics log {path} could not be checked: {e.Message}");
            return false;
        }
    }

    /// <summary>Each line's place without its newline, and whether a newline ends it (the last one of a cut file lacks it).</summary>
    private static IEnumerable<(int Start, int Length, bool Ended)> Lines(byte[] content)
    {
        var start = 0;
        while (start < content.Length)
        {
            var end = Array.IndexOf(content, (byte)'\n', start);
            if (end < 0)
            {
                yield return (start, content.Length - start, false);
                yield break;
            }

            yield return (start, end - start, true);
            start = end + 1;
        }
    }

    /// <summary>Valid UTF-8 holding one JSON object, and nothing after it, whose first member is the event's name.</summary>
    private static bool IsWholeEvent(ReadOnlySpan<byte> line)
    {
        if (!Utf8.IsValid(line))
        {
            return false;
        }

        try
        {
            var reader = new Utf8JsonReader(line);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return false;
            }

            var checkpoint = reader;
            if (!reader.Read() || reader.TokenType != JsonTokenType.PropertyName || !reader.ValueTextEquals("event")
                || !reader.Read() || reader.TokenType != JsonTokenType.String)
            {
                return false;
            }

            checkpoint.Skip();
            return !checkpoint.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
