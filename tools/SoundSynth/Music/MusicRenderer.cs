/*
 * Renders a music spec to a finished stereo clip. Each track's score is parsed into notes, each
 * pitch of a note is rendered as its own voice, and the result is panned and mixed into the loop
 * buffers. Reverb follows on the full mix, and normalising comes last so that the measured
 * loudness includes the reverb. Both later steps change the buffers in place.
 */
using System.Globalization;
using SoundSynth.Mastering;
using SoundSynth.Specs;
using SoundSynth.Synthesis;

namespace SoundSynth.Music;

/// <summary>
/// Plays every track of a loop into a stereo buffer of exactly its bars. What rings past the end wraps round to the
/// start, as it does when the loop repeats, so the loop point is seamless without any fade.
/// </summary>
public static class MusicRenderer
{
    /// <summary>Loudness-weighted RMS of the whole loop in dB of full scale: background music sits below the effects.</summary>
    public const double LoudnessDecibels = -22;

    public static RenderedClip Render(MusicSpec music, string clipName, int sampleRate = RenderedClip.StandardRate)
    {
        ArgumentNullException.ThrowIfNull(music);
        var secondsPerBeat = 60 / music.Tempo;
        var samplesPerBeat = secondsPerBeat * sampleRate;
        // At tempo 60 and 48000 Hz, two bars of four beats give 8 * 48000 = 384000 samples.
        var length = (int)Math.Round(music.Bars * music.BeatsPerBar * samplesPerBeat);
        var left = new double[length];
        var right = new double[length];
        for (var t = 0; t < music.Tracks.Count; t++)
        {
            var track = music.Tracks[t];
            var voice = music.Instruments[track.Instrument];
            // Pan -1 to 1 becomes an angle from 0 to a quarter turn. The centre gives both sides
            // about 0.707, so the squared gains keep the same sum at any pan.
            var angle = (track.Pan + 1) * Math.PI / 4;
            var (leftGain, rightGain) = (Math.Cos(angle) * track.Level, Math.Sin(angle) * track.Level);
            var notes = Notes(music, track, voice, string.Create(CultureInfo.InvariantCulture, $"{clipName}: track {t + 1}"));
            for (var n = 0; n < notes.Count; n++)
            {
                var note = notes[n];
                // An unpitched hit has no frequencies; the single 0 makes the loop below render it
                // once.
                var frequencies = note.Frequencies.Count == 0 ? [0.0] : note.Frequencies;
                for (var k = 0; k < frequencies.Count; k++)
                {
                    // The seed depends on the clip name and the track, note and pitch indices, so
                    // a repeated render gets the same seeds. Renaming a clip or reordering its
                    // tracks changes them.
                    var seed = NoiseSource.SeedOf(string.Create(CultureInfo.InvariantCulture, $"{clipName}/{t}/{n}/{k}"));
                    var samples = VoiceRenderer.Render(voice, frequencies[k], note.Beats * secondsPerBeat, seed, sampleRate);
                    // Rounded from the absolute beat, so rounding errors do not add up along the
                    // loop.
                    var start = (int)Math.Round(note.StartBeat * samplesPerBeat);
                    MixWrapped(left, samples, start, leftGain * note.Velocity);
                    MixWrapped(right, samples, start, rightGain * note.Velocity);
                }
            }
        }

        if (music.Reverb is { } reverb)
        {
            LoopReverb.Apply(left, right, reverb);
        }

        double[][] channels = [left, right];
        Normaliser.Apply(channels, Levels.Loudness(channels, sampleRate), LoudnessDecibels);
        return new RenderedClip(sampleRate, channels);
    }

    private static List<ScoreNote> Notes(MusicSpec music, TrackSpec track, VoiceSpec voice, string where)
    {
        var notes = new List<ScoreNote>();
        for (var bar = 0; bar < music.Bars; bar++)
        {
            // A score shorter than the music repeats: with four score bars, the fifth bar of music
            // plays the first again, and errors name that score bar. The score needs at least one
            // bar.
            var scoreBar = bar % track.Score.Count;
            var at = string.Create(CultureInfo.InvariantCulture, $"{where}: bar {scoreBar + 1}");
            var barNotes = ScoreParser.ParseBar(track.Score[scoreBar], music.BeatsPerBar, bar * music.BeatsPerBar, at);
            // Fails when exactly one of the two holds: the note is unpitched, or the instrument is
            // noise. A bar of rests has no notes and passes.
            if (barNotes.Any(note => (note.Frequencies.Count == 0) != (voice.Wave == Waveform.Noise)))
            {
                throw new SoundSpecException($"{at}: a noise instrument plays unpitched hits \"x\", any other plays pitches");
            }

            notes.AddRange(barNotes);
        }

        return notes;
    }

    /// <summary>
    /// The modulo also covers a start equal to the buffer's length and a note longer than the loop,
    /// which wraps more than once.
    /// </summary>
    private static void MixWrapped(double[] mix, double[] note, int start, double gain)
    {
        for (var i = 0; i < note.Length; i++)
        {
            mix[(start + i) % mix.Length] += note[i] * gain;
        }
    }
}
