using System.Text.Json;

namespace Engine;

/// <summary>
/// One face of a game font: its name, and the languages it is made for (empty: every language). Faces made for
/// languages hold the characters that look different from one language to the next, such as Han characters.
/// </summary>
public sealed record BakedFaceEntry(string Name, IReadOnlyList<string> Languages);

/// <summary>A game font's manifest ("Fonts/Main.json"): its baked faces in the manifest's folder; the first one gives the font's metrics.</summary>
public sealed record BakedFontManifest(string Folder, IReadOnlyList<BakedFaceEntry> Faces)
{
    public string FacePath(int index) => Path.Combine(Folder, Faces[index].Name + ".json");

    /// <summary>
    /// The faces in the order a character is looked up when texts are in a language: those for every language, then
    /// the faces made for it, then the others (a text of another language still shows), each in manifest order. A
    /// text that the shared faces draw thus loads no face made for a language.
    /// </summary>
    public int[] LookupOrder(string language)
    {
        var indices = Enumerable.Range(0, Faces.Count).ToArray();
        var shared = indices.Where(i => Faces[i].Languages.Count == 0);
        var own = indices.Where(i => Faces[i].Languages.Contains(language, StringComparer.Ordinal));
        return [.. shared.Concat(own).Concat(indices.Except(shared).Except(own))];
    }

    public static BakedFontManifest Read(string manifestPath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(manifestPath))!;
        BakedFaceEntry[] faces;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(manifestPath));
            faces = [.. document.RootElement.GetProperty("faces").EnumerateArray().Select(ReadFace)];
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new InvalidDataException("Font manifest " + manifestPath + " is malformed: " + e.Message, e);
        }

        if (faces.Length == 0)
        {
            throw new InvalidDataException("Font manifest " + manifestPath + " names no face.");
        }

        return new BakedFontManifest(folder, faces);
    }

    private static BakedFaceEntry ReadFace(JsonElement face)
    {
        var languages = face.TryGetProperty("languages", out var list) ? list.EnumerateArray().Select(l => l.GetString()!).ToArray() : [];
        return new BakedFaceEntry(face.GetProperty("name").GetString()!, languages);
    }
}
