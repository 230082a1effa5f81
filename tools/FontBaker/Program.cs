using System.Globalization;
using FontBaker;

// Bakes signed-distance glyphs of one font face into PNG pages plus a JSON index (see tools/fonts/build_fonts.py).
// Usage: FontBaker <font file> <codepoints file> <face name> <output folder> <em pixels> <units per em> <ascent> <descent> <line gap> [<shaping font>]
// Each line of the codepoints file is a hexadecimal code point to render, optionally followed by the hexadecimal key
// the index lists it under. A face that is shaped names the font file it is shaped with; its keys are glyph ids.
if (args.Length is not (9 or 10))
{
    Console.Error.WriteLine("usage: FontBaker <font> <codepoints> <name> <out> <em px> <units per em> <ascent> <descent> <line gap> [<shaping font>]");
    return 2;
}

var metrics = new FaceMetrics(
    int.Parse(args[5], CultureInfo.InvariantCulture),
    int.Parse(args[6], CultureInfo.InvariantCulture),
    int.Parse(args[7], CultureInfo.InvariantCulture),
    int.Parse(args[8], CultureInfo.InvariantCulture));
var keys = File.ReadAllLines(args[1])
    .Where(l => l.Length > 0)
    .Select(l => l.Split(' ').Select(n => int.Parse(n, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToArray())
    .ToDictionary(f => f[0], f => f[^1]);
var emPixels = float.Parse(args[4], CultureInfo.InvariantCulture);
var glyphs = SdfGlyphs.Render(File.ReadAllBytes(args[0]), [.. keys.Keys], metrics.PixelSizeFor(emPixels))
    .Select(g => g with { Codepoint = keys[g.Codepoint] })
    .ToList();
var atlas = AtlasPacker.Pack(glyphs, AtlasPacker.PageSize);
FaceWriter.Write(args[3], args[2], metrics, emPixels, glyphs, atlas, args.Length == 10 ? args[9] : null);
Console.WriteLine($"{args[2]}: {glyphs.Count} glyphs on {atlas.Pages.Count} page(s)");
return 0;
