/*
 * Exercises VarScope on JSON snippets, then runs one foreach description through ArtLibrary,
 * SpriteSources and SpriteRenderer. Scope and Value turn literal JSON into the variables and
 * expressions under test. The last test needs real files, so it builds a small art folder in a
 * temporary directory.
 */
using System.Text.Json;
using ArtKit;

namespace Art.Tests;

/// <summary>Variables, sums and repeated sprites of the description language, on small fixtures.</summary>
public sealed class DescriptionTests
{
    /// <summary>
    /// The element is cloned because the document behind it is disposed on return, while the scope
    /// goes on reading it.
    /// </summary>
    private static VarScope Scope(string json)
    {
        using var document = JsonDocument.Parse(json);
        return VarScope.Empty.With(document.RootElement.Clone());
    }

    /// <summary>
    /// The input must be valid JSON, so a text value carries its own quotes inside the C# string.
    /// The clone outlives the disposed document.
    /// </summary>
    private static JsonElement Value(string json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.Clone();
    }

    /// <summary>
    /// With w 480 and h 120, the third case is 240 + 240, so products bind tighter than sums. The
    /// last case follows size to half, a variable that refers to another.
    /// </summary>
    [Theory]
    [InlineData("\"{w}-8\"", 472)]
    [InlineData("\"({h}-4)/2\"", 58)]
    [InlineData("\"{w}/2+{h}*2\"", 480)]
    [InlineData("\"-{h}\"", -120)]
    [InlineData("\"{size}\"", 40)]
    public void Numbers_may_be_sums_of_variables(string json, float expected) =>
        Assert.Equal(expected, Scope("""{ "w": 480, "h": 120, "size": "{half}", "half": 40 }""").Number(Value(json)));

    [Fact]
    public void Text_interpolates_variables_and_a_whole_reference_keeps_the_value_kind()
    {
        var vars = Scope("""{ "suit": "hearts", "rank": 12, "stops": ["gold", "red"] }""");
        Assert.Equal("card_hearts_12", vars.Text(Value("\"card_{suit}_{rank}\"")));
        // A string that is nothing but one reference yields the referenced array itself, not its
        // text.
        Assert.Equal(JsonValueKind.Array, vars.Resolve(Value("\"{stops}\"")).ValueKind);
    }

    [Fact]
    public void Inner_scopes_win_over_outer_ones_and_symbol_defaults_come_last()
    {
        var outer = Scope("""{ "ink": "outer", "size": 1 }""");
        // The second argument holds the defaults: "size" stays 1 from the outer scope, and only
        // "only", set nowhere else, takes its default.
        var inner = outer.With(Value("""{ "ink": "call" }"""), Value("""{ "ink": "default", "size": 2, "only": "default" }"""));
        Assert.Equal("call", inner.Text(Value("\"{ink}\"")));
        Assert.Equal(1, inner.Number(Value("\"{size}\"")));
        Assert.Equal("default", inner.Text(Value("\"{only}\"")));
    }

    /// <summary>
    /// The cases are a plain loop, a loop that would lengthen the text on each round, and a name
    /// that is not set.
    /// </summary>
    [Theory]
    [InlineData("""{ "a": "{b}", "b": "{a}" }""", "\"{a}\"")]
    [InlineData("""{ "a": "x{b}", "b": "y{a}" }""", "\"{a}\"")]
    [InlineData("""{ }""", "\"{missing}\"")]
    public void Unset_or_looping_variables_are_faults_not_hangs(string vars, string json) =>
        Assert.Throws<ArtException>(() => Scope(vars).Text(Value(json)));

    [Fact]
    public void A_foreach_entry_makes_one_sprite_per_combination_with_its_variables_and_size()
    {
        // The folder is deleted in the finally block even when an assertion fails; the library and
        // bitmap are declared inside the try, so they are disposed first.
        var folder = Directory.CreateTempSubdirectory("art-");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "symbols"));
            Directory.CreateDirectory(Path.Combine(folder.FullName, "atlases"));
            Directory.CreateDirectory(Path.Combine(folder.FullName, "fonts"));
            File.Copy(Path.Combine(RepoFiles.Root, "data", "art", "fonts", "NotoSerif-Bold.subset.ttf"), Path.Combine(folder.FullName, "fonts", "NotoSerif-Bold.subset.ttf"));
            File.WriteAllText(Path.Combine(folder.FullName, "palette.json"), """{ "ink": "#102030" }""");
            // Two suits times three ranks give six sprites. Suit entries are objects that bring
            // their own variables, while the bare rank values are bound to the key's name. Rank 3
            // makes the width 3 * 10 = 30.
            File.WriteAllText(Path.Combine(folder.FullName, "atlases", "Test.json"), """
                { "sprites": [ { "name": "s_{suit}_{rank}", "size": ["{rank}*10", 20],
                  "foreach": { "suit": [ { "suit": "a" }, { "suit": "b" } ], "rank": [ 2, 3, 4 ] },
                  "draw": [ { "rect": [0, 0, "{w}", "{h}"], "fill": "ink" } ] } ] }
                """);
            using var library = new ArtLibrary(folder.FullName, RepoFiles.Root);
            var specs = SpriteSources.Read(library, "Test");
            // The last foreach key varies fastest: all ranks of suit a come before suit b.
            Assert.Equal(["s_a_2", "s_a_3", "s_a_4", "s_b_2", "s_b_3", "s_b_4"], specs.Select(s => s.Name));
            Assert.Equal([20, 30, 40, 20, 30, 40], specs.Select(s => s.Width));
            // specs[1] is s_a_3. Its rectangle covers the full {w} by {h}, so the first pixel must
            // be the palette's ink, fully opaque.
            using var bitmap = new SpriteRenderer(library).Render(specs[1]);
            Assert.Equal(new byte[] { 0x10, 0x20, 0x30, 255 }, RgbaImage.From(bitmap).Pixels[..4]);
        }
        finally
        {
            folder.Delete(true);
        }
    }
}
