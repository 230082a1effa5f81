/*
 * Checks how JSON descriptions of sounds are read: what is filled in when left out, and which
 * faults are refused. Faulty input must end in a SoundSpecException whose message names the fault,
 * so that whoever wrote the description can find it. Effects are tested as whole documents, music
 * by putting one faulty track into a sound loop.
 */
using SoundSynth.Specs;

namespace SoundSynth.Tests.Specs;

public class SpecReaderTests
{
    /// <summary>
    /// The smallest valid layer, so everything else the test reads from it is a default.
    /// </summary>
    private const string Tone = """{ "pitch": "A4", "duration": 0.1 }""";

    [Fact]
    public void An_effect_reads_with_the_defaults_of_what_it_leaves_out()
    {
        // The kind stands after the length on purpose: it selects the type to read, yet need not
        // come first. With two dollar signs single braces are plain JSON, and only double ones
        // insert a value.
        var spec = Assert.IsType<EffectSpec>(SpecReader.Read($$"""{ "length": 0.2, "kind": "effect", "layers": [ {{Tone}} ] }""", "tone.json"));

        var layer = Assert.Single(spec.Layers);
        Assert.Equal(Waveform.Sine, layer.Wave);
        Assert.Equal(1, layer.Level);
        Assert.Equal(0.01, layer.Envelope.Release);
        // A decay left out stays null, which keeps it apart from a decay that was given.
        Assert.Null(layer.Envelope.Decay);
    }

    /// <summary>
    /// Each row is meant to break one rule. The rows that expect just "tone.json" check the refusal
    /// and no wording, since each message starts with that name anyway. A start of 0.2 in a sound
    /// of length 0.2 is refused, so a start must lie below the length and not on it. Layers are
    /// counted from 1, as "layer 2" shows for the second one.
    /// </summary>
    [Theory]
    [InlineData("""{ "kind": "effect", "length": 0.2, "layers": [ { "pitch": "A4", "duration": 0.1, "levle": 2 } ] }""", "levle")]
    [InlineData("""{ "kind": "chime", "length": 0.2, "layers": [] }""", "chime")]
    [InlineData("""{ "length": 0.2, "layers": [] }""", "tone.json")]
    [InlineData("""{ "kind": "effect", "length": 0.2, "layers": [ { "wave": "sawtooth", "pitch": "A4", "duration": 0.1 } ] }""", "tone.json")]
    [InlineData("""{ "kind": "effect", "length": 0.2 }""", "layers")]
    [InlineData("""{ "kind": "effect", "length": 0, "layers": [ { "pitch": "A4", "duration": 0.1 } ] }""", "length must be above 0")]
    [InlineData("""{ "kind": "effect", "length": 0.2, "layers": [] }""", "at least one layer")]
    [InlineData("""{ "kind": "effect", "length": 0.2, "layers": [ { "duration": 0.1 } ] }""", "layer 1: a pitched layer needs either a pitch or a chord")]
    [InlineData("""{ "kind": "effect", "length": 0.2, "layers": [ { "pitch": "A4", "chord": ["C5"], "duration": 0.1 } ] }""", "needs either a pitch or a chord")]
    [InlineData("""{ "kind": "effect", "length": 0.2, "layers": [ { "wave": "noise", "pitch": "A4", "duration": 0.1 } ] }""", "a noise layer takes no pitch")]
    [InlineData("""{ "kind": "effect", "length": 0.2, "layers": [ { "pitch": "H4", "duration": 0.1 } ] }""", "'H4'")]
    [InlineData("""{ "kind": "effect", "length": 0.2, "layers": [ { "pitch": "A4", "start": 0.2, "duration": 0.1 } ] }""", "start must lie within")]
    [InlineData("""{ "kind": "effect", "length": 0.2, "layers": [ { "pitch": "A4", "duration": 0.1, "envelope": { "release": 0 } } ] }""", "release above 0")]
    [InlineData("""{ "kind": "effect", "length": 0.2, "layers": [ { "pitch": "A4", "duration": 0.1, "filter": { "cutoff": 0 } } ] }""", "filter")]
    [InlineData("""{ "kind": "effect", "length": 0.2, "layers": [ { "pitch": "A4", "duration": 0.1, "fm": { "index": 1 }, "partials": [ { "ratio": 1 } ] } ] }""", "not both")]
    [InlineData("""{ "kind": "effect", "length": 0.2, "layers": [ { "wave": "saw", "pitch": "A4", "duration": 0.1, "fm": { "index": 1 } } ] }""", "sine voices")]
    [InlineData("""{ "kind": "effect", "length": 0.2, "layers": [ { "pitch": "A4", "duration": 0.1, "tremolo": { "rate": 5, "depth": 2 } } ] }""", "tremolo")]
    [InlineData("""{ "kind": "effect", "length": 0.2, "layers": [ { "pitch": "A4", "duration": 0.1 }, { "pitch": "A4", "duration": -1 } ] }""", "layer 2: duration")]
    public void A_faulty_effect_is_refused_naming_the_fault(string json, string fault)
    {
        var error = Assert.Throws<SoundSpecException>(() => SpecReader.Read(json, "tone.json"));

        // The name passed to Read leads the message and tells which description is at fault.
        Assert.StartsWith("tone.json", error.Message, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The bars of a score times its repeat must equal the loop's 2: one bar alone gives 1 and
    /// repeated three times gives 3. The organ row has too few bars as well, but the unknown
    /// instrument must still be reported. The pan row has its two bars, which leaves the pan as its
    /// fault.
    /// </summary>
    [Theory]
    [InlineData("""{ "instrument": "organ", "score": ["A4/4"] }""", "no instrument 'organ'")]
    [InlineData("""{ "instrument": "keys", "score": ["A4/4"] }""", "make the loop's 2 bars")]
    [InlineData("""{ "instrument": "keys", "score": ["A4/4"], "repeat": 3 }""", "make the loop's 2 bars")]
    [InlineData("""{ "instrument": "keys", "score": ["A4/4", "A4/4"], "pan": 2 }""", "track 1: pan")]
    public void A_faulty_track_is_refused_naming_the_fault(string track, string fault)
    {
        // The instrument keys is an empty object, so it is valid through its defaults and the
        // fault lies in the track.
        var json = $$"""{ "kind": "music", "tempo": 90, "bars": 2, "instruments": { "keys": {} }, "tracks": [ {{track}} ] }""";

        var error = Assert.Throws<SoundSpecException>(() => SpecReader.Read(json, "loop.json"));

        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }
}
