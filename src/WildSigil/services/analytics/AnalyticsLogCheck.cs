using System.Text;
using System.Text.Json;
using System.Text.Unicode;

/// <summary>
/// The events file is only ever appended to, so a process killed in the middle of an append leaves a cut line that the
/// next event would be glued to. At start the file is read once: when a line is not a whole event (cut, garbage, not
/// UTF-8), the file is set aside as ".corrupt" and the whole events are written back in its place.
/// </summary>
public static class AnalyticsLogCheck
{
    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Sets a damaged events file aside and keeps its whole events; true when it did.</summary>
    public static bool RepairIfDamaged(string path)
    {
        try
        {
            if (!File.Exists(path) || ReadWholeEvents(File.ReadAllBytes(path)) is not { } kept)
            {
                return false;
            }

            // The mended file replaces the damaged one in one rename, so that a kill in between leaves one of the two.
            var aside = path + ".corrupt";
            var temp = path + ".tmp";
            File.WriteAllText(temp, string.Concat(kept.Select(static line => line + "\n")), Utf8WithoutMark);
            File.Copy(path, aside, overwrite: true);
            File.Move(temp, path, overwrite: true);
            Log.Error($"analytics log {path} was damaged: set aside as {aside}, {kept.Count} whole events kept");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"analytics log {path} could not be checked: {e.Message}");
            return false;
        }
    }

    /// <summary>The whole events of a damaged file; null when every line is whole and the last one ends.</summary>
    private static List<string>? ReadWholeEvents(byte[] content)
    {
        var kept = new List<string>();
        var damaged = false;
        var start = 0;
        while (start < content.Length)
        {
            var end = Array.IndexOf(content, (byte)'\n', start);
            var cut = end < 0;
            var line = content.AsSpan(start, (cut ? content.Length : end) - start);
            if (!cut && IsWholeEvent(line))
            {
                kept.Add(Encoding.UTF8.GetString(line));
            }
            else
            {
                damaged = true;
            }

            start = cut ? content.Length : end + 1;
        }

        return damaged ? kept : null;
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
