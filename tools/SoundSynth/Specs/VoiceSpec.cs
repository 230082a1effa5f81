namespace SoundSynth.Specs;

/// <summary>How one note sounds: its source, envelope, filter and modulations. Effects place it; music plays it.</summary>
public record VoiceSpec
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Sine partials at ratios of the pitch, in place of the plain wave (bells, chimes, organ-like tones).</summary>
    public IReadOnlyList<PartialSpec>? Partials { get; init; }

    /// <summary>A sine modulator on the phase of a sine carrier, in place of the plain wave.</summary>
    public FmSpec? Fm { get; init; }

    public UnisonSpec? Unison { get; init; }

    public EnvelopeSpec Envelope { get; init; } = new();

    public FilterSpec? Filter { get; init; }

    public SweepSpec? PitchSweep { get; init; }

    /// <summary>Pitch wobble; depth in semitones.</summary>
    public LfoSpec? Vibrato { get; init; }

    /// <summary>Level wobble; depth 0 to 1.</summary>
    public LfoSpec? Tremolo { get; init; }

    public double Level { get; init; } = 1;
}

/// <summary>A voice placed in an effect: when it starts, how long it is held, and at which pitch or chord.</summary>
public sealed record LayerSpec : VoiceSpec
{
    public double Start { get; init; }

    /// <summary>Seconds held before the release.</summary>
    public required double Duration { get; init; }

    /// <summary>A note name ("A4", "C#5", "Bb3") or a frequency in hertz ("440").</summary>
    public string? Pitch { get; init; }

    /// <summary>Several pitches sounded together, or one after another when <see cref="Strum"/> is above 0.</summary>
    public IReadOnlyList<string>? Chord { get; init; }

    /// <summary>Seconds between the starts of successive chord notes.</summary>
    public double Strum { get; init; }
}

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

public enum FilterType
{
    Lowpass,
    Highpass,
    Bandpass,
}

/// <summary>Attack rises smoothly, then the level falls exponentially toward sustain, and the release fades it to silence.</summary>
public sealed record EnvelopeSpec
{
    public double Attack { get; init; } = 0.002;

    /// <summary>Time constant of the fall toward <see cref="Sustain"/>, seconds; none holds the full level.</summary>
    public double? Decay { get; init; }

    public double Sustain { get; init; }

    /// <summary>Seconds from the end of the hold to silence.</summary>
    public double Release { get; init; } = 0.01;
}

/// <summary>A resonant filter whose cutoff may glide exponentially to <see cref="CutoffEnd"/> over <see cref="SweepTime"/>.</summary>
public sealed record FilterSpec
{
    public FilterType Type { get; init; } = FilterType.Lowpass;

    public required double Cutoff { get; init; }

    public double? CutoffEnd { get; init; }

    /// <summary>Seconds of the glide; none spans the whole note with its release.</summary>
    public double? SweepTime { get; init; }

    public double Q { get; init; } = 0.707;
}

public sealed record PartialSpec
{
    public required double Ratio { get; init; }

    public double Level { get; init; } = 1;

    /// <summary>Time constant of this partial's own fade, seconds, on top of the envelope; none keeps it.</summary>
    public double? Decay { get; init; }
}

public sealed record FmSpec
{
    public double Ratio { get; init; } = 1;

    /// <summary>Peak phase deviation in radians.</summary>
    public required double Index { get; init; }

    /// <summary>Time constant of the index's fall, seconds; none keeps it.</summary>
    public double? IndexDecay { get; init; }
}

/// <summary>Copies of the voice spread evenly over ±<see cref="Cents"/>.</summary>
public sealed record UnisonSpec
{
    public required int Count { get; init; }

    public required double Cents { get; init; }
}

/// <summary>The pitch moves linearly in semitones over <see cref="Time"/> seconds, then stays.</summary>
public sealed record SweepSpec
{
    public required double Semitones { get; init; }

    public required double Time { get; init; }
}

public sealed record LfoSpec
{
    public required double Rate { get; init; }

    public required double Depth { get; init; }
}
