/*
 * Checks where Thai vowels and tone marks end up, by comparing glyph boxes rather than exact
 * positions. Shape parses a word, has the font shape it and walks a pen along the result, giving
 * Ink boxes whose y grows downward from the baseline. The last test instead sends a word through a
 * TextLabel and a frame of the headless host, and Quads recovers the boxes from the drawn
 * vertices. The constructor sets the static Font.Language before loading the font, and Dispose
 * puts it back.
 */
using System.Numerics;

namespace Engine.Tests.Fonts;

/// <summary>Thai words shaped with the committed font: vowels and tone marks land on their consonants.</summary>
public sealed class ThaiShapingTests : IDisposable
{
    private readonly BakedFont font;

    public ThaiShapingTests()
    {
        Font.Language = "th";
        font = BakedFont.Load(CommittedFont.ManifestPath, "Main");
    }

    public void Dispose() => Font.Language = "en";

    [Fact]
    public void A_tone_mark_stacks_on_an_upper_vowel_and_sits_lower_on_a_bare_consonant()
    {
        var stacked = Shape("ที่");
        var bare = Shape("ท่");

        // The marks carry the index of the consonant they belong to, not their own place in the
        // text.
        Assert.Equal([0, 0, 0], stacked.Select(g => g.CharacterIndex));
        var (consonant, vowel, tone) = (stacked[0], stacked[1], stacked[2]);
        // Without an advance the marks leave the pen where the consonant put it, so the next
        // letter is not pushed away.
        Assert.Equal((0f, 0f), (vowel.Advance, tone.Advance));
        Assert.InRange(vowel.Center.X, consonant.Left, consonant.Right);
        Assert.InRange(tone.Center.X, consonant.Left, consonant.Right);
        // Smaller y is higher. The boxes include the distance field's padding, so the vowel's
        // bottom is held against the consonant's middle, not its top.
        Assert.True(vowel.Bottom < consonant.Center.Y, "the vowel stands above the consonant");
        Assert.True(tone.Center.Y < vowel.Center.Y - 5, "the tone mark stands above the vowel");
        Assert.True(bare[1].Center.Y > tone.Center.Y + 5, "without a vowel the tone mark comes down onto the consonant");
    }

    [Fact]
    public void Marks_over_a_consonant_with_a_tall_stem_move_left_of_the_stem()
    {
        var tall = Shape("ป่");
        var plain = Shape("บ่");

        Assert.True(tall[1].Right < tall[0].Right - 4, "the tone mark clears the stem of ป");
        // The same tone mark on a consonant without the tall stem gives the position to compare
        // with.
        Assert.True(tall[1].Center.X < plain[1].Center.X - 4);
        Assert.InRange(plain[1].Center.X, plain[0].Left, plain[0].Right);
    }

    [Fact]
    public void Yo_ying_drops_its_tail_for_a_vowel_below_it()
    {
        var alone = Shape("ญ");
        var withVowel = Shape("ญุ");

        // A different page rectangle shows that another baked glyph was chosen for the same
        // consonant, not the same one moved.
        Assert.NotEqual(alone[0].Glyph.PageRect, withVowel[0].Glyph.PageRect);
        Assert.True(withVowel[0].Bottom < alone[0].Bottom - 3, "the tailless form ends higher");
        // The baseline is y 0, so a positive centre lies below it.
        Assert.True(withVowel[1].Center.Y > 3, "the vowel hangs below the baseline");
        Assert.InRange(withVowel[1].Center.X, withVowel[0].Left, withVowel[0].Right);
    }

    [Fact]
    public void Sara_am_puts_its_ring_over_the_consonant_and_its_vowel_after_it()
    {
        var word = Shape("โพดำ");

        // Four characters give five glyphs: sara am splits into a ring and a sara aa, and both
        // count to the consonant at index 2.
        Assert.Equal([0, 1, 2, 2, 2], word.Select(g => g.CharacterIndex));
        var (consonant, ring, vowel) = (word[2], word[3], word[4]);
        Assert.Equal(0, ring.Advance);
        Assert.InRange(ring.Center.X, consonant.Left, consonant.Right);
        Assert.True(ring.Bottom < consonant.Center.Y);
        Assert.True(vowel.Left > consonant.Center.X, "sara aa follows the consonant");
        Assert.True(word[0].Right < word[1].Right, "the leading vowel is drawn before its consonant");
    }

    [Fact]
    public void A_label_draws_the_shaped_marks_over_their_consonant()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var obj = new SceneObject("Label");
        obj.Transform.SetParent(canvas.Transform, false);
        obj.Transform.SizeDelta = new Vector2(400, 100);
        var label = obj.AddComponent<TextLabel>();
        label.Font = font;
        label.FontSize = 80;
        label.Text = "ที่";

        host.Step();

        var quads = Quads(host.DrawList.Vertices);
        Assert.Equal(3, quads.Count);
        var (consonant, vowel, tone) = (quads[0], quads[1], quads[2]);
        Assert.InRange(tone.Center.X, consonant.Min.X, consonant.Max.X);
        Assert.InRange(vowel.Center.X, consonant.Min.X, consonant.Max.X);
        // Whether y grows up or down on the canvas is left open: the direction from consonant to
        // tone mark is taken as up, and the steps to and from the vowel must go the same way.
        var up = MathF.Sign(tone.Center.Y - consonant.Center.Y);
        Assert.Equal(up, MathF.Sign(tone.Center.Y - vowel.Center.Y));
        Assert.Equal(up, MathF.Sign(vowel.Center.Y - consonant.Center.Y));
    }

    private List<Ink> Shape(string word)
    {
        var characters = new List<RichTextCharacter>();
        RichText.Parse(word, markup: false, characters);
        var glyphs = new List<ShapedGlyph>();
        font.Shape(characters.ToArray(), glyphs);
        var pen = 0f;
        var inks = new List<Ink>();
        foreach (var g in glyphs)
        {
            // A default glyph means that shaping asked for one that was not baked; its empty box
            // would make the position checks meaningless.
            Assert.NotEqual(default, g.Glyph);
            // The shaper's offset and the glyph's own offset both add to the pen: pen 30, offsets
            // -12 and 2 give a left edge of 20. The pen moves on only after the box is taken.
            var min = new Vector2(pen, 0) + g.Offset + g.Glyph.Offset;
            inks.Add(new Ink(g.CharacterIndex, g.Glyph, g.Advance, min, min + g.Glyph.Size));
            pen += g.Advance;
        }

        return inks;
    }

    private static List<(Vector2 Min, Vector2 Max, Vector2 Center)> Quads(ReadOnlySpan<UIVertex> vertices)
    {
        var quads = new List<(Vector2, Vector2, Vector2)>();
        // Four vertices make one quad, and taking the minimum and maximum over them makes the
        // order of the corners irrelevant.
        for (var i = 0; i + 3 < vertices.Length; i += 4)
        {
            var min = Vector2.Min(Vector2.Min(vertices[i].Position, vertices[i + 1].Position), Vector2.Min(vertices[i + 2].Position, vertices[i + 3].Position));
            var max = Vector2.Max(Vector2.Max(vertices[i].Position, vertices[i + 1].Position), Vector2.Max(vertices[i + 2].Position, vertices[i + 3].Position));
            quads.Add((min, max, (min + max) / 2));
        }

        return quads;
    }

    /// <summary>A glyph's box in font pixels, x right and y down from the pen on the baseline (padding of the distance field included).</summary>
    private readonly record struct Ink(int CharacterIndex, Glyph Glyph, float Advance, Vector2 Min, Vector2 Max)
    {
        public float Left => Min.X;

        public float Right => Max.X;

        public float Bottom => Max.Y;

        public Vector2 Center => (Min + Max) / 2;
    }
}
