/*
 * Checks audio playback timing without a sound device, and clip lengths read from files.
 * HeadlessHost supplies a SilentAudioBackend whose voices end as simulated time advances, so a
 * test plays something, runs the host and asks IsPlaying. The file test writes tiny WAV and Ogg
 * files by hand, with Wav and Ogg filling in the header fields from which a length follows.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Audio;

public sealed class SilentAudioTests
{
    private static AudioSource Source() => new SceneObject("speaker").AddComponent<AudioSource>();

    /// <summary>
    /// Playing time is length / pitch: at pitch 2 a 1 s clip lasts 0.5 s and is over at 0.55, and
    /// at pitch 0.5 it lasts 2 s and still plays at 1.9.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1f, 0.95, true)]
    [InlineData(1.0, 1f, 1.05, false)]
    [InlineData(1.0, 2f, 0.55, false)]
    [InlineData(1.0, 0.5f, 1.9, true)]
    public void A_clip_plays_for_its_length_over_its_pitch(double length, float pitch, double after, bool playing)
    {
        using var host = new HeadlessHost();
        var source = Source();
        source.Clip = new AudioClip("beep", length);
        source.Pitch = pitch;
        source.Play();
        host.RunFor(after);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void Loops_play_on_one_shots_count_as_playing_and_stop_or_disable_ends_everything()
    {
        using var host = new HeadlessHost();
        var source = Source();
        var backend = (SilentAudioBackend)host.Audio;
        var started = new List<string>();
        backend.ClipStarted += clip => started.Add(clip.Name);
        source.Clip = new AudioClip("music", 0.5);
        source.Loop = true;
        source.Play();
        // Four times the clip's length, so only looping can keep it playing.
        host.RunFor(2);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
        source.PlayOneShot(new AudioClip("hit", 0.3), 0.5f);
        source.PlayOneShot(new AudioClip("hit", 0.6), 0.5f);
        // After 0.4 s the 0.3 s shot is over but the 0.6 s one still sounds; 0.3 s later both have
        // ended. Although Loop is still set, one-shots do not repeat.
        host.RunFor(0.4);
        Assert.True(source.IsPlaying);
        host.RunFor(0.3);
        Assert.False(source.IsPlaying);

        source.Play();
        source.SceneObject.SetActive(false);
        Assert.Equal(0, backend.PlayingVoiceCount);
        // Looping does not raise ClipStarted again: music appears once for each Play call, not
        // once per pass.
        Assert.Equal(["music", "hit", "hit", "music"], started);
        source.SceneObject.SetActive(true);
        // Activating the object starts the source again without a call to Play.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_source_outside_a_running_scene_does_not_play()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.CreateDetached("template").AddComponent<AudioSource>();
        template.Clip = new AudioClip("beep", 1);
        template.Play();
        Assert.False(template.IsPlaying);
    }

    [Fact]
    public void Clip_lengths_come_from_the_file_headers()
    {
        var folder = Directory.CreateTempSubdirectory("clips").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "tick.wav"), Wav(sampleRate: 8000, seconds: 0.25));
            File.WriteAllBytes(Path.Combine(folder, "song.ogg"), Ogg(sampleRate: 44100, samples: 88200));
            File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a sound");

            Directory.CreateDirectory(Path.Combine(folder, "Sounds"));
            // GetFiles returns only files, so the new Sounds folder is not moved into itself.
            foreach (var file in Directory.GetFiles(folder))
            {
                File.Move(file, Path.Combine(folder, "Sounds", Path.GetFileName(file)));
            }

            var store = new ResourceStore(new AssetFolder(folder));
            var clips = store.LoadAll<AudioClip>("Sounds");
            // Clips come sorted by name, and the text file is left out.
            Assert.Equal(["song", "tick"], clips.Select(c => c.Name));
            Assert.Equal([2.0, 0.25], clips.Select(c => c.Length));
            Assert.Equal(0.25, store.Load<AudioClip>("Sounds/tick")!.Length);
            Assert.Null(store.Load<AudioClip>("Sounds/missing"));
            Assert.Null(store.Load<AudioClip>("../tick"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Writes a 44-byte header and silent 16-bit mono PCM. For 8000 Hz and 0.25 s that is 2000
    /// samples, or 4000 data bytes; divided by the 16000 bytes per second at offset 28, they give
    /// 0.25 s back.
    /// </summary>
    private static byte[] Wav(int sampleRate, double seconds)
    {
        var dataSize = (int)(sampleRate * seconds) * 2;
        var bytes = new byte[44 + dataSize];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out the first 8 bytes of the file, hence 36 and not 44.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 36 + dataSize);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), dataSize);
        return bytes;
    }

    /// <summary>
    /// Writes two bare page headers. The first carries the Vorbis identification packet at byte 28,
    /// with the sample rate 12 bytes into it; the second starts at 70 and holds the final sample
    /// position 6 bytes in. Length is samples over rate: 88200 / 44100 = 2 s.
    /// </summary>
    private static byte[] Ogg(int sampleRate, long samples)
    {
        var bytes = new byte[100];
        "OggS"u8.CopyTo(bytes);
        "\u0001vorbis"u8.CopyTo(bytes.AsSpan(28));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28 + 12), sampleRate);
        "OggS"u8.CopyTo(bytes.AsSpan(70));
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(76), samples);
        return bytes;
    }
}
