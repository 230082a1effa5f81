/*
 * Loads the shared drawing sources once, in the constructor, and hands them out by name until
 * disposed. Each symbol is a JsonElement backed by the document it came from, so Parse records its
 * documents and Dispose releases them together with the fonts, each held as a typeface and its
 * shaper. Callers borrow what Symbol and Font return and must not use it after Dispose. Malformed
 * JSON, unreadable fonts, repeated symbols and unknown names are reported as ArtException.
 */
using System.Text.Json;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace ArtKit;

/// <summary>
/// What every description draws with: the palette, the shared symbols and the fonts, read from the art folder
/// (data/art): palette.json, symbols/*.json (an object of symbol name to { "vars", "draw" }) and the fonts.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    private readonly Dictionary<string, JsonElement> symbols = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (SKTypeface Face, SKShaper Shaper)> fonts = new(StringComparer.Ordinal);
    private readonly List<JsonDocument> documents = [];

    public ArtLibrary(string artFolder, string repoRoot)
    {
        ArtFolder = artFolder;
        Palette = Palette.Load(Path.Combine(artFolder, "palette.json"));
        // Sorted so that a symbol defined in two files is reported against the same one, the later
        // by name, on every machine.
        foreach (var file in Directory.GetFiles(Path.Combine(artFolder, "symbols"), "*.json").Order(StringComparer.Ordinal))
        {
            var document = Parse(file);
            foreach (var symbol in document.RootElement.EnumerateObject())
            {
                if (!symbols.TryAdd(symbol.Name, symbol.Value))
                {
                    throw new ArtException($"symbol '{symbol.Name}' is defined twice ({Path.GetFileName(file)})");
                }
            }
        }

        AddFont("serif", Path.Combine(artFolder, "fonts", "NotoSerif-Bold.subset.ttf"));
        AddFont("sans", Path.Combine(repoRoot, "assets", "Fonts", "NotoSans.subset.ttf"));
    }

    public string ArtFolder { get; }

    public Palette Palette { get; }

    public JsonElement Symbol(string name) =>
        symbols.TryGetValue(name, out var symbol) ? symbol : throw new ArtException($"unknown symbol '{name}'");

    public (SKTypeface Face, SKShaper Shaper) Font(string name) =>
        fonts.TryGetValue(name, out var font) ? font : throw new ArtException($"unknown font '{name}'");

    /// <summary>Parses a JSON source and keeps it alive as long as the library, since symbols point into it.</summary>
    public JsonDocument Parse(string file)
    {
        try
        {
            var document = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            documents.Add(document);
            return document;
        }
        catch (JsonException e)
        {
            // Only malformed JSON is turned into an ArtException naming the file; a missing file
            // keeps its own exception.
            throw new ArtException($"{file}: {e.Message}", e);
        }
    }

    public void Dispose()
    {
        foreach (var (face, shaper) in fonts.Values)
        {
            // The shaper was built from the face, so it goes first.
            shaper.Dispose();
            face.Dispose();
        }

        foreach (var document in documents)
        {
            document.Dispose();
        }
    }

    private void AddFont(string name, string file)
    {
        // FromFile gives null, not an exception, for a file it cannot read.
        var face = SKTypeface.FromFile(file) ?? throw new ArtException($"font '{file}' could not be read");
        fonts[name] = (face, new SKShaper(face));
    }
}
