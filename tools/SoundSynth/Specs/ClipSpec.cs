using System.Text.Json.Serialization;

namespace SoundSynth.Specs;

/// <summary>One clip's description, read from <c>data/sounds/&lt;clip name&gt;.json</c>; its "kind" tells effect from music.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(EffectSpec), "effect")]
[JsonDerivedType(typeof(MusicSpec), "music")]
public abstract record ClipSpec;

/// <summary>A short mono effect: layers of voices placed in time, cut at <see cref="Length"/> seconds.</summary>
public sealed record EffectSpec : ClipSpec
{
    public required double Length { get; init; }

    public required IReadOnlyList<LayerSpec> Layers { get; init; }
}

/// <summary>A stereo loop: instruments played from per-bar scores, through one shared reverb.</summary>
public sealed record MusicSpec : ClipSpec
{
    /// <summary>Beats per minute.</summary>
    public required double Tempo { get; init; }

    public int BeatsPerBar { get; init; } = 4;

    /// <summary>Length of the loop in bars; every track fills exactly this many.</summary>
    public required int Bars { get; init; }

    public required IReadOnlyDictionary<string, VoiceSpec> Instruments { get; init; }

    public required IReadOnlyList<TrackSpec> Tracks { get; init; }

    public ReverbSpec? Reverb { get; init; }
}

/// <summary>One instrument's part: a score of bars, played <see cref="Repeat"/> times in a row.</summary>
public sealed record TrackSpec
{
    public required string Instrument { get; init; }

    /// <summary>One string a bar of "pitch[+pitch…]/beats[:velocity]" notes and "-/beats" rests.</summary>
    public required IReadOnlyList<string> Score { get; init; }

    public int Repeat { get; init; } = 1;

    public double Level { get; init; } = 1;

    /// <summary>-1 left to 1 right.</summary>
    public double Pan { get; init; }
}

/// <summary>A room around the whole mix.</summary>
public sealed record ReverbSpec
{
    /// <summary>0 small to 1 large.</summary>
    public double Room { get; init; } = 0.5;

    /// <summary>0 bright to 1 dull tails.</summary>
    public double Damping { get; init; } = 0.5;

    /// <summary>Level of the reverberated signal beside the dry one.</summary>
    public double Wet { get; init; } = 0.2;

    /// <summary>0 mono to 1 wide tails.</summary>
    public double Width { get; init; } = 1;
}
