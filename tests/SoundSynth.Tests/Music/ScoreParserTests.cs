/*
 * Checks how one bar of score text becomes timed notes, and that a faulty bar is refused with its
 * place and its fault. A note is written as pitches joined by +, then / and its beats, then
 * optionally : and its velocity.
 */
using SoundSynth.Music;
using SoundSynth.Specs;

namespace SoundSynth.Tests.Music;

public class ScoreParserTests
{
    [Fact]
    public void A_bar_gives_its_notes_at_their_beats_skipping_rests()
    {
        // The bar holds 4 beats and starts at beat 8. The first note and the rest take 2 beats, so
        // the chord starts at 10 and the hit at 11.
        var notes = ScoreParser.ParseBar("A4/1.5 -/0.5  C4+E4+G4/1:0.5 x/1", 4, 8, "bar");

        Assert.Equal(3, notes.Count);
        Assert.Equal((8.0, 1.5, 1.0), (notes[0].StartBeat, notes[0].Beats, notes[0].Velocity));
        Assert.Equal(440, Assert.Single(notes[0].Frequencies), 6);
        Assert.Equal((10.0, 1.0, 0.5), (notes[1].StartBeat, notes[1].Beats, notes[1].Velocity));
        Assert.Equal(3, notes[1].Frequencies.Count);
        Assert.Equal(11.0, notes[2].StartBeat);
        // A hit is a note without frequencies.
        Assert.Empty(notes[2].Frequencies);
    }

    /// <summary>
    /// "A4/0 A4/4" adds up to the right 4 beats, so its fault is the empty note. "A4:1/4" has
    /// velocity and beats in the wrong order, and "A4+/4" leaves an empty pitch after the plus.
    /// </summary>
    [Theory]
    [InlineData("A4/1 A4/1 A4/1", "holds 3 beats, not 4")]
    [InlineData("A4/5", "holds 5 beats, not 4")]
    [InlineData("A4 A4/3", "'A4'")]
    [InlineData("/4", "'/4'")]
    [InlineData("A4:1/4", "'A4:1/4'")]
    [InlineData("A4/0 A4/4", "beats above 0")]
    [InlineData("A4/4:1.5", "velocity")]
    [InlineData("A4/4:0", "velocity")]
    [InlineData("A4+/4", "''")]
    [InlineData("Q4/4", "'Q4'")]
    public void A_faulty_bar_is_refused_naming_the_fault(string bar, string fault)
    {
        var error = Assert.Throws<SoundSpecException>(() => ScoreParser.ParseBar(bar, 4, 0, "loop: track 2: bar 3"));

        Assert.StartsWith("loop: track 2: bar 3: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }
}
