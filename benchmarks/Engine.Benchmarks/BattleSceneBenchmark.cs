/*
 * Measures one host step over a synthetic card table built from blank textures, so no game assets
 * are needed. Setup builds the scene through the small Canvas, Image and MonoFont helpers, steps
 * it until it is steady, then checks tweens, graphics and allocation before any timing starts.
 * Frame then steps that same host again and again, and Cleanup disposes it. The tweens loop
 * without end, so later frames carry the same load as the first.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

/// <summary>
/// One headless frame of a battle-like scene: 3 canvases (background, table, an overriding overlay), 60 card views
/// with a face and a score label (sprites from one atlas), 30 running tweens (idle bobbing and swinging in real time,
/// pulsing scales). A steady frame lays out, draws and hit-tests the UI and must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BattleSceneBenchmark
{
    /// <summary>
    /// Cards 0 to 11 get two tweens each and cards 12 to 17 one, so 12 x 2 + 6 = 30. Setup compares
    /// the sum with a literal 30, which must change along with these counts.
    /// </summary>
    private const int Cards = 60;
    private const int FloatingCards = 12;
    private const int PulsingCards = 6;

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var atlas = Texture.Blank("Card", 1024, 1024);
        var background = new Sprite("Bg", Texture.Blank("Bg", 1080, 1920), new Rect(0, 0, 1080, 1920));
        var frame = new Sprite("frame", atlas, new Rect(0, 0, 120, 170), new Vector4(12, 12, 12, 12));
        var face = new Sprite("face", atlas, new Rect(128, 0, 100, 140));
        var font = MonoFont();

        var bgCanvas = Canvas("Background", 0);
        Image("Bg", bgCanvas.Transform, Vector2.Zero, new Vector2(1080, 1920), background);

        var table = Canvas("Table", 100);
        var tweens = 0;
        for (var i = 0; i < Cards; i++)
        {
            // Six columns and ten rows, 180 apart, filled from the top left: card 7 is column 1,
            // row 1, at (-270, 620), and card 59 lands at (450, -820).
            var position = new Vector2(-450 + (i % 6 * 180), 800 - (i / 6 * 180));
            var card = Image("CardItem" + i, table.Transform, position, new Vector2(120, 170), frame);
            card.Type = ImageType.Sliced;
            var root = card.Transform;
            Image("Num", root, new Vector2(0, 10), new Vector2(100, 140), face);
            var label = new SceneObject("ScoreText", root).AddComponent<TextLabel>();
            label.RectTransform.SizeDelta = new Vector2(120, 24);
            label.RectTransform.AnchoredPosition = new Vector2(0, -70);
            label.Font = font;
            label.FontSize = 20;
            label.Alignment = Alignment.MiddleCenter;
            // The number runs from 0 to 10 and starts over, so card 10 shows +10 and card 11 shows
            // +0.
            label.Text = "<color=#009cff>+" + (i % 11) + "</color>";
            if (i < FloatingCards)
            {
                root.AnimateLocalY(position.Y + 1, 1.8).WithEasing(Easing.Linear).Loop(-1, LoopStyle.BackAndForth).InRealTime();
                root.AnimateLocalRotation(new Vector3(0, 0, 2.5f), 1.8).WithEasing(Easing.Linear).Loop(-1, LoopStyle.BackAndForth).InRealTime();
                tweens += 2;
            }
            else if (i < FloatingCards + PulsingCards)
            {
                root.AnimateScale(1.05f, 0.5).Loop(-1, LoopStyle.BackAndForth);
                tweens++;
            }
        }

        var overlay = new SceneObject("Overlay", table.Transform).AddComponent<Canvas>();
        // The overlay is nested under the table's canvas, so it needs the override for its own
        // order of 300 to count against the table's 100.
        overlay.OverrideSorting = true;
        overlay.SortingOrder = 300;
        var banner = Image("Banner", overlay.Transform, new Vector2(0, -800), new Vector2(600, 120), frame);
        var bannerText = new SceneObject("Text", banner.Transform).AddComponent<TextLabel>();
        bannerText.Font = font;
        bannerText.Text = "Round 3";

        host.Input.ReportMousePosition(new Vector2(540, 960));
        // These frames let one-off allocations happen first, because the check further down
        // accepts no allocated byte at all.
        host.StepFrames(120);
        Check(tweens == 30, "30 running tweens");
        // One background, then a frame, a face and a label for each card, then the banner and its
        // text: 1 + 180 + 2 = 183.
        Check(host.DrawList.Graphics.Count == 1 + (Cards * 3) + 2, "graphics drawn");
        // The counter covers the current thread only, which is the one that steps the host.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(600);
        Check(GC.GetAllocatedBytesForCurrentThread() == before, "no allocation in a steady frame");
        Console.WriteLine($"// draw list: {host.DrawList.QuadCount} quads in {host.DrawList.Batches.Length} batches");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "battle scene frame")]
    public void Frame() => host.Step();

    private static Canvas Canvas(string name, int order)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = order;
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        return canvas;
    }

    private static Image Image(string name, RectTransform parent, Vector2 position, Vector2 size, Sprite sprite)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>();
        image.RectTransform.AnchoredPosition = position;
        image.RectTransform.SizeDelta = size;
        image.Sprite = sprite;
        return image;
    }

    private static Font MonoFont()
    {
        var font = new Font("mono", baseSize: 32, lineHeight: 38, ascent: 30);
        font.AddPage(Texture.Blank("mono", 512, 512));
        // Texts in this scene must keep to these characters and the space added below; the signs
        // of the colour tag are not among them.
        const string chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+-/";
        for (var i = 0; i < chars.Length; i++)
        {
            // Glyphs sit in 32-pixel cells, 16 to a row: 'a' has index 26, so column 10, row 1, at
            // (320, 32). The 65 characters take five rows, well inside the 512-pixel page.
            font.AddGlyph(new Glyph(chars[i], 0, new Rect(i % 16 * 32, i / 16 * 32, 28, 32), new Vector2(1, -30), new Vector2(28, 32), 30));
        }

        font.AddGlyph(new Glyph(' ', 0, default, Vector2.Zero, Vector2.Zero, 12));
        return font;
    }

    private static void Check(bool condition, string what)
    {
        // Throwing from the setup stops the benchmark before it reports figures for a scene that
        // differs from its description.
        if (!condition)
        {
            throw new InvalidOperationException("The benchmark scene is not as described: " + what);
        }
    }
}
