using System.Globalization;
using FontBaker;

// Bakes signed-distance glyphs of one font face into PNG pages plus a JSON index (see tools/fonts/build_fonts.py).
// Usage: FontBaker <font file> <codepoints file> <face name> <output folder> <em pixels> <units per em> <ascent> <descent> <line gap>
if (args.Length != 9)
{
    Console.Error.WriteLine("usage: FontBaker <font> <codepoints> <name> <out> <em px> <units per em> <ascent> <descent> <line gap>");
    return 2;
}

var metrics = new FaceMetrics(
    int.Parse(args[5], CultureInfo.InvariantCulture),
    int.Parse(args[6], CultureInfo.InvariantCulture),
    int.Parse(args[7], CultureInfo.InvariantCulture),
    int.Parse(args[8], CultureInfo.InvariantCulture));
var codepoints = File.ReadAllLines(args[1])
    .Where(l => l.Length > 0)
    .Select(l => int.Parse(l, NumberStyles.HexNumber, CultureInfo.InvariantCulture))
    .ToArray();
var emPixels = float.Parse(args[4], CultureInfo.InvariantCulture);
var glyphs = SdfGlyphs.Render(File.ReadAllBytes(args[0]), codepoints, metrics.PixelSizeFor(emPixels));
var atlas = AtlasPacker.Pack(glyphs, AtlasPacker.PageSize);
FaceWriter.Write(args[3], args[2], metrics, emPixels, glyphs, atlas);
Console.WriteLine($"{args[2]}: {glyphs.Count} glyphs on {atlas.Pages.Count} page(s)");
return 0;
