/*
 * Paints the picture from back to front on one CPU image, then exports it as a PNG. Later shapes
 * cover earlier ones, so the order of the calls is the layering: background, medallion, cards,
 * title, dots. Shapes does the geometry and CpuFont supplies glyphs that need no window. A missing
 * font file ends the run with code 1 before anything is drawn.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

// Draws the start-up loading picture from plain shapes and the title text: three fanned cards with suit marks on a
// medallion over a felt-green field. Re-run to regenerate: dotnet run --project tools/BootArt -- <repo root>
var root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
var output = Path.Combine(root, "assets", "Boot", "Loading.png");
const string TitleFont = "/usr/share/fonts/truetype/noto/NotoSerifDisplay-Bold.ttf";
if (!File.Exists(TitleFont))
{
    Console.Error.WriteLine($"Missing {TitleFont}: apt-get install fonts-noto-core");
    return 1;
}

const int Width = 1080;
const int Height = 1920;
var felt = new Color(14, 70, 52, 255);
var feltDark = new Color(6, 34, 26, 255);
var gold = new Color(232, 193, 90, 255);
var cream = new Color(246, 240, 224, 255);
var ink = new Color(30, 30, 36, 255);
var red = new Color(200, 40, 48, 255);
var shadow = new Color(4, 24, 18, 255);

var image = RL.GenImageGradientLinear(Width, Height, 0, felt, feltDark);
var centre = new Vector2(Width / 2f, 820);
// Rings come from a smaller disc laid over a larger one: 430 over 418 leaves a gold ring 12 pixels
// wide, and 380 over 376 one of 4.
Shapes.Disc(ref image, centre, 430, gold);
Shapes.Disc(ref image, centre, 418, new Color(10, 52, 40, 255));
Shapes.Disc(ref image, centre, 380, gold);
Shapes.Disc(ref image, centre, 376, new Color(12, 60, 46, 255));

// Side cards show their suit on the half that the middle card leaves free.
(float Angle, float Dx, float SuitDx, int Suit)[] cards = [(-0.32f, -170, -62, 0), (0.32f, 170, 62, 2), (0f, 0, 0, 1)];
// The middle card comes last in the list so that it covers the inner edges of the side cards.
foreach (var (angle, dx, suitDx, suit) in cards)
{
    // Side cards sit lower, which makes the fan: 40 + 170 * 0.25 = 82.5 below the medallion's
    // centre, against 40 for the middle card.
    var cardCentre = centre + new Vector2(dx, 40 + (Math.Abs(dx) * 0.25f));
    Shapes.Quad(ref image, cardCentre + new Vector2(10, 14), new Vector2(300, 430), angle, shadow);
    Shapes.Quad(ref image, cardCentre, new Vector2(300, 430), angle, gold);
    // The cream face is 16 pixels smaller each way than the gold one, leaving an 8 pixel border.
    Shapes.Quad(ref image, cardCentre, new Vector2(284, 414), angle, cream);
    // The offset is turned by the card's angle, so the suit keeps its place on the tilted card.
    var suitCentre = cardCentre + Shapes.Rotate(new Vector2(suitDx, -40), angle);
    Shapes.Suit(ref image, suit, suitCentre, suit == 1 ? 78 : 52, angle, suit is 1 or 2 ? red : ink);
}

var font = CpuFont.Load(TitleFont, 168, "Wild Sigil");
DrawCentred(ref image, font, "Wild Sigil", 1390, 168, gold);
for (var i = 0; i < 3; i++)
{
    // The dots stand at x = 480, 540 and 600 and move towards gold with shares of 0.45, 0.70 and
    // 0.95.
    Shapes.Disc(ref image, new Vector2((Width / 2f) + ((i - 1) * 60), 1640), 14, Shapes.Mix(feltDark, gold, 0.45f + (i * 0.25f)));
}

Directory.CreateDirectory(Path.GetDirectoryName(output)!);
RL.ExportImage(image, output);
RL.UnloadImage(image);
CpuFont.Unload(font);
Console.WriteLine($"Wrote {output}");
return 0;

static void DrawCentred(ref Image image, Font font, string text, float y, float size, Color colour)
{
    // Size and spacing must match those of the drawing call below, or the text is off centre. A
    // measured width of 800 starts at (1080 - 800) / 2 = 140.
    var measured = RL.MeasureTextEx(font, text, size, 2);
    RL.ImageDrawTextEx(ref image, font, text, new Vector2((image.Width - measured.X) / 2, y), (int)size, 2, colour);
}
