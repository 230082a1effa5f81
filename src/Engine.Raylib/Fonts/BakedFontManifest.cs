/*
 * Reads a JSON list of face names and turns an index into that face's file path, so fonts can load
 * faces one by one or all together.
 */
using System.Text.Json;

namespace Engine.Raylib;

/// <summary>A game font's manifest ("Fonts/Main.json"): the names of its baked faces in fallback order, in the manifest's folder.</summary>
public sealed record BakedFontManifest(string Folder, IReadOnlyList<string> FaceNames)
{
    public string FacePath(int index) => Path.Combine(Folder, FaceNames[index] + ".json");

    public static BakedFontManifest Read(string manifestPath)
    {
        // Made absolute, so face paths still resolve if the current directory changes later.
        var folder = Path.GetDirectoryName(Path.GetFullPath(manifestPath))!;
        string[] names;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(manifestPath));
            // A missing "faces" or a wrongly typed value is rethrown below as
            // InvalidDataException; file errors pass through unchanged.
            names = [.. document.RootElement.GetProperty("faces").EnumerateArray().Select(f => f.GetString()!)];
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new InvalidDataException("Font manifest " + manifestPath + " is malformed: " + e.Message, e);
        }

        // BakedFont loads face 0 unconditionally, so an empty list must fail here.
        if (names.Length == 0)
        {
            throw new InvalidDataException("Font manifest " + manifestPath + " names no face.");
        }

        return new BakedFontManifest(folder, names);
    }
}
