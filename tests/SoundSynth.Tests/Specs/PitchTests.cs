/*
 * Checks which texts count as a pitch, either a note name with its octave or a plain number of
 * hertz, and that anything else gives null.
 */
using SoundSynth.Specs;

namespace SoundSynth.Tests.Specs;

public class PitchTests
{
    /// <summary>
    /// A4 is 440 Hz and each semitone a factor of 2^(1/12). The octave belongs to the letter before
    /// the accidental applies, so B#3 is the same pitch as C4.
    /// </summary>
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("a4", 440)]
    [InlineData("A5", 880)]
    [InlineData("C4", 261.6256)]
    [InlineData("C#4", 277.1826)]
    [InlineData("Db4", 277.1826)]
    [InlineData("Bb3", 233.0819)]
    [InlineData("B#3", 261.6256)]
    [InlineData("C-1", 8.1758)]
    [InlineData("1900", 1900)]
    [InlineData("27.5", 27.5)]
    public void Note_names_and_hertz_give_equal_tempered_frequencies(string text, double hertz) =>
        Assert.Equal(hertz, Pitch.TryParse(text)!.Value, 3);

    /// <summary>
    /// Spaces are not trimmed, octaves 10 and -2 are out of range, and a number must be above 0,
    /// which also rules out NaN.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("A10")]
    [InlineData("A-2")]
    [InlineData("A#")]
    [InlineData(" A4")]
    [InlineData("0")]
    [InlineData("-440")]
    [InlineData("NaN")]
    public void Anything_else_is_no_pitch(string text) => Assert.Null(Pitch.TryParse(text));
}
