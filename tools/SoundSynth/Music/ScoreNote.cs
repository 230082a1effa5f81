namespace SoundSynth.Music;

/// <summary>One note of a score: when it starts and how long it is held, in beats from the loop's start.</summary>
/// <param name="Frequencies">The pitches sounded together; empty for an unpitched hit ("x").</param>
public sealed record ScoreNote(double StartBeat, double Beats, IReadOnlyList<double> Frequencies, double Velocity);
