using SoundSynth.Music;
using SoundSynth.Output;
using SoundSynth.Specs;
using SoundSynth.Synthesis;

namespace SoundSynth;

/// <summary>One clip's description file and what it makes: effects as mono WAV, music as stereo Ogg Vorbis.</summary>
public sealed record SoundClipSource(string Name, ClipSpec Spec)
{
    public string OutputFileName => Name + (Spec is MusicSpec ? ".ogg" : ".wav");

    public static SoundClipSource Load(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        return new SoundClipSource(name, SpecReader.Read(File.ReadAllText(file), Path.GetFileName(file)));
    }

    public RenderedClip Render() => Spec switch
    {
        EffectSpec effect => EffectRenderer.Render(effect, Name),
        MusicSpec music => MusicRenderer.Render(music, Name),
        _ => throw new InvalidOperationException($"{Name}: no renderer for {Spec.GetType().Name}"),
    };

    /// <summary>The bytes of the output file; music needs the Vorbis encoder on the path.</summary>
    public byte[] Encode(RenderedClip clip) => Spec is MusicSpec ? OggVorbis.Encode(clip) : WavFile.Write(clip);
}
