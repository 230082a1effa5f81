/*
 * Times text work in three languages, with Setup run anew for each value of Language. Setup finds
 * the repository, reads two translated texts from the language table, fills 40 labels with them
 * and refuses to go on if a settled frame allocates. ChangeText then alters only the last label,
 * while SteadyFrame steps the host with no text changed in between. Font.Language is static state,
 * so it is set before the font and labels are made, and Cleanup puts it back to English.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

/// <summary>
/// Text with the committed game font, headless: the cost of a change of text (read, shaped, measured, laid out), and a
/// steady frame of 40 unchanged wrapped labels, which must shape nothing and allocate nothing. English is drawn glyph
/// by glyph and is the floor; Thai is shaped; Japanese takes its own CJK face.
/// </summary>
[MemoryDiagnoser]
public class TextShapingBenchmark
{
    private const int Labels = 40;
    /// <summary>
    /// Maps each language code to its column heading in the table; a new value in Params needs an
    /// entry here.
    /// </summary>
    private static readonly Dictionary<string, string> Columns = new() { ["en"] = "c_english", ["ja"] = "c_japanese", ["th"] = "c_thai" };

    private HeadlessHost host = null!;
    private TextLabel changing = null!;
    private string[] texts = [];
    /// <summary>
    /// Index of the text last given to the changing label; it flips between 0 and 1, so exactly two
    /// texts are expected.
    /// </summary>
    private int next;

    [Params("en", "ja", "th")]
    public string Language { get; set; } = "en";

    [GlobalSetup]
    public void Setup()
    {
        var root = RepositoryRoot();
        Font.Language = Language;
        var font = BakedFont.Load(Path.Combine(root, "assets", "Fonts", "Main.json"), "Main");
        texts = SheetTexts(root, Columns[Language], "Chips captured during scoring, cannot trigger any abilities or effects", "Exceeding the limit, please remove a discard card first");
        host = new HeadlessHost();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        for (var i = 0; i < Labels; i++)
        {
            var label = new SceneObject("Label" + i, canvas.Transform).AddComponent<TextLabel>();
            label.RectTransform.SizeDelta = new Vector2(500, 120);
            // Labels start 45 apart from 900 down to -855; at 120 high, their boxes overlap.
            label.RectTransform.AnchoredPosition = new Vector2(0, 900 - (i * 45));
            label.Font = font;
            label.FontSize = 32;
            label.HorizontalOverflow = HorizontalWrapMode.Wrap;
            label.Text = texts[i % texts.Length];
            changing = label;
        }

        host.StepFrames(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(300);
        if (GC.GetAllocatedBytesForCurrentThread() != before)
        {
            throw new InvalidOperationException("A steady frame of unchanged labels allocated.");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Font.Language = "en";
    }

    [Benchmark(Description = "change of text")]
    public float ChangeText()
    {
        changing.Text = texts[next = 1 - next];
        // Reading the height asks for the new text's measurements within the timed call, and
        // returning it keeps the result in use.
        return changing.PreferredHeight;
    }

    [Benchmark(Description = "steady frame, 40 labels")]
    public void SteadyFrame() => host.Step();

    private static string[] SheetTexts(string root, string column, params string[] keys)
    {
        var lines = File.ReadAllLines(Path.Combine(root, "data", "language", "core.tsv"));
        var index = Array.IndexOf(lines[0].Split('\t'), column);
        // The first cell of a row is its key, here the English wording itself. A key missing from
        // the table makes First throw, and an unknown column gives index -1, which fails on the
        // cell access.
        return [.. keys.Select(key => lines.Select(l => l.Split('\t')).First(cells => cells[0] == key)[index])];
    }

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the running program, so it works at any build output depth
        // below the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "WildSigil.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("repository root not found above " + AppContext.BaseDirectory);
    }
}
