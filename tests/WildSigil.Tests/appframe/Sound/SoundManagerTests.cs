/*
 * Checks sound effects, music, fades, pooled sources and named players against a headless game.
 * Time passes only when a test steps the harness, so "the same frame" means no step between two
 * calls. The started list holds the names of clips the backend really began, which separates a
 * request that returned true from one that was heard. Each test gets its own game and manager.
 */
using Engine;
using Game;
using Game.Sound;

namespace WildSigil.Tests.Appframe.Sound;

/// <summary>The sound manager over the silent backend, which still times every voice and reports each start.</summary>
public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, which needs the host's audio backend and must
    /// fetch the manager that belongs to this game.
    /// </summary>
    private readonly GameHarness game = new();
    private readonly List<string> started = [];
    private readonly SoundManager sound;

    public SoundManagerTests()
    {
        ((SilentAudioBackend)game.Host.Audio).ClipStarted += clip => started.Add(clip.Name);
        // Fetched after the subscription, so a clip started from here on is recorded.
        sound = SoundManager.Instance;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_clip_under_the_sound_folder_is_cached_at_start_by_its_name()
    {
        Assert.NotNull(sound.GetAudioClip(SoundDefine.bgm_Game));
        Assert.Same(sound.GetAudioClip(SoundDefine.cardSelect), sound.GetAudioClip(SoundDefine.cardSelect));
        Assert.Null(sound.GetAudioClip("noSuchClip"));
        Assert.Null(sound.GetAudioClip(string.Empty));
        // Three sources exist before any effect has played. The pool test below relies on this
        // number.
        Assert.Equal(3, sound.Effects!.SourceCount);
    }

    [Fact]
    public void An_effect_asked_for_twice_in_one_frame_starts_once_and_again_in_the_next_frame()
    {
        Assert.True(sound.PlaySound2D(SoundDefine.addScore, 1));
        // The repeat returns true although it starts nothing, so the result does not tell a caller
        // that a new voice began.
        Assert.True(sound.PlaySound2D(SoundDefine.addScore, 1));
        Assert.True(sound.PlaySound2D(SoundDefine.cardSelect, 1));
        game.RunFrames(1);
        Assert.True(sound.PlaySound2D(SoundDefine.addScore, 1));

        Assert.Equal([SoundDefine.addScore, SoundDefine.cardSelect, SoundDefine.addScore], started);
    }

    [Fact]
    public void A_clip_of_the_same_name_counts_as_the_same_effect_within_a_frame()
    {
        // A separate object with the same name, which shows that repeats are recognised by name
        // and not by reference.
        var twin = new AudioClip(SoundDefine.addScore, 0.5);

        sound.PlaySound2D(SoundDefine.addScore, 1);
        Assert.True(sound.PlaySound2D(twin, 1));

        Assert.Single(started);
    }

    [Fact]
    public void Muted_effects_return_false_and_switched_off_effects_return_true_and_stay_silent()
    {
        // The two ways to silence effects answer differently: soundOff makes the call return
        // false, while DisableSound lets it return true. An unknown clip returns false even while
        // effects are switched off.
        sound.soundOff = true;
        Assert.False(sound.PlaySound2D(SoundDefine.addScore, 1));
        sound.soundOff = false;
        sound.DisableSound();
        Assert.True(sound.PlaySound2D(SoundDefine.addScore, 1));
        Assert.False(sound.PlaySound2D("noSuchClip", 1));

        Assert.Empty(started);
    }

    [Fact]
    public void Switching_effects_off_stops_those_sounding_and_raises_its_event_once()
    {
        var changes = new List<bool>();
        sound.onSoundEnableChanged += changes.Add;
        sound.PlaySound2D(SoundDefine.giveUpCard, 0.9f);

        sound.DisableSound();
        // The second call changes nothing, so it must not raise the event again.
        sound.DisableSound();
        game.RunFrames(1);

        Assert.False(sound.IsSoundPlaying(SoundDefine.giveUpCard));
        Assert.Equal([false], changes);
        sound.EnableSound();
        Assert.Equal([false, true], changes);
    }

    [Fact]
    public void Switching_vibration_off_leaves_the_sounding_effects_alone()
    {
        var changes = new List<bool>();
        sound.onShakedEnableChanged += changes.Add;
        sound.PlaySound2D(SoundDefine.openCardRelease, 1);

        sound.DisableShake();
        sound.DisableShake();

        // Unlike switching effects off, switching vibration off must not stop voices that are
        // sounding.
        Assert.True(sound.IsSoundPlaying(SoundDefine.openCardRelease));
        Assert.False(sound.IsShake);
        Assert.Equal([false], changes);
    }

    [Fact]
    public void Music_loops_on_its_own_source_and_stopping_without_clearing_keeps_the_clip_for_later()
    {
        Assert.True(sound.PlayBGM(SoundDefine.bgm_Game, 0.8f, 1.2f));
        var music = sound.BgmSource!;
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Equal((0.8f, 1.2f), (music.Volume, music.Pitch));

        // False stops the music but keeps its clip, which is how EnableBGM can start it again
        // without a name. True also clears the clip.
        sound.StopBGM(false);
        Assert.False(sound.IsBGMPlaying());
        sound.EnableBGM();
        Assert.True(sound.IsBGMPlayingWith(SoundDefine.bgm_Game));

        sound.StopBGM(true);
        Assert.Null(music.Clip);
        Assert.False(sound.PlayBGM("noSuchClip", 1, 1));
    }

    [Fact]
    public void With_music_disallowed_by_the_stored_preference_the_clip_is_set_but_stays_silent()
    {
        // Ends the first game so that the next one brings up a fresh manager. The preference is
        // written before that manager is fetched here, and the sound field still refers to the
        // earlier game's manager. The class's own Dispose later disposes the first game again, and
        // the harness checks that its folder exists before deleting it.
        game.Dispose();
        using var again = new GameHarness();
        Prefs.SetInt("UI_BGM", 1);
        var muted = SoundManager.Instance;

        // Returns true although nothing is heard: the clip is set on the source but not played.
        Assert.True(muted.PlayBGM(SoundDefine.bgm_Game, 1, 1));

        Assert.Equal(SoundDefine.bgm_Game, muted.BgmSource!.Clip?.Name);
        Assert.False(muted.IsBGMPlaying());
    }

    [Fact]
    public void A_fade_time_of_zero_reaches_its_end_in_the_first_step_and_ends_in_the_next()
    {
        var finished = 0;
        game.RunFrames(1);
        // With a fade time of zero the volume is already 0.7 when the call returns, but the
        // callback waits for the next frame. Callers must not expect it to have run by the time
        // the call returns.
        Assert.True(sound.PlayBGMFadeIn(SoundDefine.bgm_Game, 0, 0.7f, () => finished++));
        Assert.Equal(0.7f, sound.BgmSource!.Volume, 3);
        Assert.Equal(0, finished);
        game.RunFrames(1);
        Assert.Equal(1, finished);

        // Fading out follows the same pattern: the volume is 0 at once, and the callback comes a
        // frame later.
        sound.StopBGMFadeOut(0, () => finished++);
        Assert.Equal(0, sound.BgmSource.Volume);
        game.RunFrames(1);
        Assert.Equal(2, finished);
        Assert.False(sound.IsBGMPlaying());
    }

    [Fact]
    public void A_cross_fade_to_the_music_already_playing_does_nothing_and_from_silence_fades_in_at_once()
    {
        sound.CrossFadeBGM(SoundDefine.bgm_Game, 1, 1, 1);
        Assert.True(sound.IsBGMPlayingWith(SoundDefine.bgm_Game));
        game.AdvanceGameTime(1.1);
        // Read after 1.1 s, when the fade-in should have reached full volume, to compare with the
        // volume after the second call.
        var volume = sound.BgmSource!.Volume;

        sound.CrossFadeBGM(SoundDefine.bgm_Game, 1, 1, 1);
        // Two frames into a restarted fade the volume would be below 1, so a steady 1 shows that
        // the second call was ignored.
        game.RunFrames(2);

        Assert.Equal(1, volume, 3);
        Assert.Equal(1, sound.BgmSource.Volume, 3);
    }

    [Fact]
    public void A_finished_source_is_idle_again_the_next_frame_and_handed_out_before_a_new_one_is_made()
    {
        var pool = sound.Effects!;
        // Four different names, because a repeated name in one frame would not take a source. The
        // first three use the sources that exist from the start and the fourth makes a new one.
        sound.PlaySound2D(SoundDefine.cardSelect, 1);
        sound.PlaySound2D(SoundDefine.cardNoSelect, 1);
        sound.PlaySound2D(SoundDefine.addScore, 1);
        sound.PlaySound2D(SoundDefine.giveUpCard, 1);
        Assert.Equal(4, pool.SourceCount);

        // Long enough for all four clips to end and their sources to go back to the pool.
        game.AdvanceGameTime(5);
        Assert.Equal(4, pool.IdleCount);
        sound.PlaySound2D(SoundDefine.cardSelect, 1);
        Assert.Equal(4, pool.SourceCount);
    }

    [Fact]
    public void A_named_player_steers_its_own_source()
    {
        var player = sound.CreateSoundPlayer("loop")!;
        player.Is2D = false;
        Assert.False(player.Is2D);
        player.Is2D = true;
        Assert.True(player.Is2D);
        player.Loop = true;
        player.Play(SoundDefine.openCardReady);
        // The clip would have ended by itself within this time if Loop had no effect, so a playing
        // source shows that the loop holds it.
        game.AdvanceGameTime(5);
        Assert.True(player.IsPlaying);

        sound.StopAndReleaseSoundPlayer("loop");

        Assert.False(player.IsPlaying);
        // Equal counts mean that the released player has given its source back.
        Assert.Equal(sound.Effects!.SourceCount, sound.Effects.IdleCount);
    }

    [Fact]
    public void A_player_released_after_its_source_went_back_on_its_own_does_not_list_the_source_twice()
    {
        var pool = sound.Effects!;
        var player = sound.CreateSoundPlayer("short")!;
        player.Play(SoundDefine.cardSelect);
        // Lets the clip end, so the source returns to the pool before Release tries to return it
        // again.
        game.AdvanceGameTime(3);

        player.Release();

        Assert.Equal(pool.SourceCount, pool.IdleCount);
        // Takes out as many sources as the pool owns. A source listed twice would come out twice
        // and make the distinct count smaller.
        var handedOut = Enumerable.Range(0, pool.SourceCount).Select(_ => pool.PopIdleSource()).ToList();
        Assert.Equal(handedOut.Count, handedOut.Distinct().Count());
    }

    [Fact]
    public void The_players_music_and_sound_settings_mute_and_unmute_the_music_and_the_effects()
    {
        var boot = new SceneObject("AppInit").AddComponent<AppInit>();
        var settings = GlobalDataManager.Instance;

        settings.bgMusic = false;
        settings.effectMusic = false;
        // InitSetting applies both stored settings to the sound manager, so it has to be called
        // again after they change.
        boot.InitSetting();
        sound.PlaySound2D(SoundDefine.cardSelect, 1);
        Assert.False(sound.IsBGMPlaying());
        // Turning music off through the settings also clears the clip, so turning it back on has
        // to choose the music again.
        Assert.Null(sound.BgmSource!.Clip);
        Assert.Empty(started);

        settings.bgMusic = true;
        settings.effectMusic = true;
        boot.InitSetting();
        // Steps a frame so that the next cardSelect cannot count as a repeat of the muted request.
        game.RunFrames(1);
        sound.PlaySound2D(SoundDefine.cardSelect, 1);
        Assert.True(sound.IsBGMPlayingWith(SoundDefine.bgm_Game));
        // The music comes first because InitSetting starts it, before the test plays the effect.
        Assert.Equal([SoundDefine.bgm_Game, SoundDefine.cardSelect], started);
    }
}
