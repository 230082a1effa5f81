/*
 * Enforces the ranges and the rules between fields that the types of a description cannot express.
 * SpecReader calls Validate after parsing; effects and music are then walked separately, and both
 * pass their voices through ValidateVoice. A failed check throws at once, through Require or
 * Pitch.Parse, so a later check can rely on the earlier ones. The place text grows on the way
 * down, from file to layer, track or instrument, to make the message point at the fault.
 */
using System.Globalization;

namespace SoundSynth.Specs;

/// <summary>Checks the numbers of a description before anything is rendered, naming the place of the first fault.</summary>
internal static class SpecValidator
{
    /// <summary>
    /// Bounds the mix buffer that EffectRenderer sizes from the length. The fault message spells
    /// out the 10, so the two must change together.
    /// </summary>
    public const double MaxEffectSeconds = 10;

    public static void Validate(ClipSpec spec, string where)
    {
        // A kind without a case here passes unchecked, so a new ClipSpec type needs its own.
        switch (spec)
        {
            case EffectSpec effect:
                ValidateEffect(effect, where);
                break;
            case MusicSpec music:
                ValidateMusic(music, where);
                break;
        }
    }

    private static void ValidateEffect(EffectSpec effect, string where)
    {
        Require(effect.Length is > 0 and <= MaxEffectSeconds, where, "length must be above 0 and at most 10 seconds");
        Require(effect.Layers.Count > 0, where, "an effect needs at least one layer");
        for (var i = 0; i < effect.Layers.Count; i++)
        {
            var layer = effect.Layers[i];
            var at = Place(where, "layer", i);
            ValidateVoice(layer, at);
            // Only the layer's start is bounded. Strummed notes may begin past the end: start 0.9
            // with strum 0.2 in a 1-second effect puts the second note at 1.1, where
            // EffectRenderer's Mix adds nothing.
            Require(layer.Start >= 0 && layer.Start < effect.Length, at, "start must lie within the effect");
            Require(layer.Duration > 0, at, "duration must be above 0");
            Require(layer.Strum >= 0, at, "strum must not be below 0");
            var pitched = layer.Wave != Waveform.Noise;
            // The two null tests differ only when exactly one of pitch and chord is given, so both
            // together and neither are refused alike.
            Require(!pitched || (layer.Pitch is null) != (layer.Chord is null), at, "a pitched layer needs either a pitch or a chord");
            Require(pitched || (layer.Pitch is null && layer.Chord is null), at, "a noise layer takes no pitch");
            // An empty chord is not null and so passes the pitched check above.
            Require(layer.Chord is not { Count: 0 }, at, "a chord needs at least one pitch");
            // The parsed hertz are dropped; the call is made for its exception, so that a bad
            // pitch is reported with its layer before rendering. A noise layer has neither field
            // and loops over nothing.
            foreach (var pitch in layer.Chord ?? (layer.Pitch is null ? [] : [layer.Pitch]))
            {
                Pitch.Parse(pitch, at);
            }
        }
    }

    private static void ValidateMusic(MusicSpec music, string where)
    {
        Require(music.Tempo is > 0 and <= 400, where, "tempo must be above 0 and at most 400 beats a minute");
        Require(music.BeatsPerBar >= 1, where, "a bar needs at least one beat");
        Require(music.Bars >= 1, where, "the loop needs at least one bar");
        Require(music.Tracks.Count > 0, where, "music needs at least one track");
        // Instruments are checked whether or not a track plays them.
        foreach (var (name, voice) in music.Instruments)
        {
            ValidateVoice(voice, $"{where}: instrument '{name}'");
        }

        for (var i = 0; i < music.Tracks.Count; i++)
        {
            var track = music.Tracks[i];
            var at = Place(where, "track", i);
            Require(music.Instruments.ContainsKey(track.Instrument), at, $"no instrument '{track.Instrument}'");
            Require(track.Repeat >= 1, at, "repeat must be at least 1");
            // A score of 4 bars repeated 8 times fits a loop of 32 bars. Only the bars are counted
            // here; the notes inside them are not parsed.
            Require(track.Score.Count * track.Repeat == music.Bars, at, $"score bars × repeat must make the loop's {music.Bars} bars");
            Require(track.Level >= 0, at, "level must not be below 0");
            Require(track.Pan is >= -1 and <= 1, at, "pan must lie from -1 to 1");
        }

        if (music.Reverb is { } reverb)
        {
            var at = where + ": reverb";
            Require(Unit(reverb.Room) && Unit(reverb.Damping) && Unit(reverb.Wet) && Unit(reverb.Width), at, "room, damping, wet and width lie from 0 to 1");
        }
    }

    private static void ValidateVoice(VoiceSpec voice, string where)
    {
        Require(voice.Level >= 0, where, "level must not be below 0");
        Require(voice.Partials is null || voice.Fm is null, where, "a voice takes partials or fm, not both");
        // Sine is the default wave, so a voice with partials or fm may leave the wave out.
        Require(voice.Wave == Waveform.Sine || (voice.Partials is null && voice.Fm is null), where, "partials and fm are sine voices");
        var envelope = voice.Envelope;
        // Envelope.Level divides by the release, so zero is refused; it tests the attack before
        // dividing, so an attack of zero is allowed and starts at full level.
        Require(envelope.Attack >= 0 && envelope.Release > 0 && Unit(envelope.Sustain), where, "envelope: attack not below 0, release above 0, sustain from 0 to 1");
        Require(envelope.Decay is null or > 0, where, "envelope: decay must be above 0");
        if (voice.Filter is { } filter)
        {
            // The optional fields pass when null, since each "is null or > 0" is one pattern that
            // binds tighter than the && around it.
            Require(filter.Cutoff > 0 && filter.CutoffEnd is null or > 0 && filter.SweepTime is null or > 0 && filter.Q > 0, where, "filter: cutoff, cutoffEnd, sweepTime and q must be above 0");
        }

        if (voice.Partials is { } partials)
        {
            Require(partials.Count > 0, where, "partials: at least one");
            Require(partials.All(p => p.Ratio > 0 && p.Level >= 0 && p.Decay is null or > 0), where, "partials: ratio and decay above 0, level not below 0");
        }

        if (voice.Fm is { } fm)
        {
            Require(fm.Ratio > 0 && fm.Index >= 0 && fm.IndexDecay is null or > 0, where, "fm: ratio and indexDecay above 0, index not below 0");
        }

        if (voice.Unison is { } unison)
        {
            Require(unison.Count is >= 1 and <= 16 && unison.Cents >= 0, where, "unison: 1 to 16 copies, cents not below 0");
        }

        // Semitones has no bound here, so the pitch may sweep up or down.
        Require(voice.PitchSweep is null or { Time: > 0 }, where, "pitchSweep: time must be above 0");
        Require(voice.Vibrato is null or { Rate: > 0, Depth: >= 0 }, where, "vibrato: rate above 0, depth not below 0");
        Require(voice.Tremolo is null or { Rate: > 0, Depth: >= 0 and <= 1 }, where, "tremolo: rate above 0, depth from 0 to 1");
    }

    private static bool Unit(double value) => value is >= 0 and <= 1;

    /// <summary>
    /// Places count from 1, so index 0 reads "layer 1" in the message.
    /// </summary>
    private static string Place(string where, string what, int index) =>
        string.Create(CultureInfo.InvariantCulture, $"{where}: {what} {index + 1}");

    /// <summary>
    /// The fault text is built before the call even when the check holds, so its expressions must
    /// be valid in both cases.
    /// </summary>
    private static void Require(bool holds, string where, string fault)
    {
        if (!holds)
        {
            throw new SoundSpecException($"{where}: {fault}");
        }
    }
}
