using System.Text;
using System.Text.Json;

/// <summary>
/// The events file is only ever appended to, so a process killed in the middle of an append leaves a cut line that the
/// next event would be glued to. At start the file is read once: when a line is not a whole event (cut, garbage, not
/// UTF-8), the file is set aside as ".corrupt" and the whole events are written back in its place.
/// </summary>
public static class AnalyticsLogCheck
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Sets a damaged events file aside and keeps its whole events; true when it did.</summary>
    public static bool RepairIfDamaged(string path)
    {
        try
        {
            if (!File.Exists(path) || ReadWholeEvents(File.ReadAllBytes(path)) is not { } kept)
            {
                return false;
            }

            var aside = path + ".corrupt";
            File.Move(path, aside, overwrite: true);
            var temp = path + ".tmp";
            File.WriteAllText(temp, string.Concat(kept.Select(static line => line + "\n")), StrictUtf8);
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

    private static bool IsWholeEvent(ReadOnlySpan<byte> line)
    {
        try
        {
            _ = StrictUtf8.GetCharCount(line);
            using var document = JsonDocument.Parse(line.ToArray());
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("event", out var name) && name.ValueKind == JsonValueKind.String;
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException)
        {
            return false;
        }
    }
}
