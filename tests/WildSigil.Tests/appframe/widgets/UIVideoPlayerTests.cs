/*
 * Checks the video widget up to the point where the player is asked to prepare, since no video is
 * ever decoded here. The constructor puts the widget beside a raw image and a player, gives it a
 * hidden cover and runs one frame. Tests then set a URL, play or stop, and read both the widget's
 * state and the player's. Messages that the widget logs are part of what is checked, because a
 * refused call shows itself in no other way.
 */
using Engine;
using General;

namespace WildSigil.Tests.Appframe.Widgets;

/// <summary>
/// The video widget without a decoder: a play asks the player to prepare (once a URL is there), a stop brings the
/// cover back, and every question about the video answers "not prepared".
/// </summary>
public sealed class UIVideoPlayerTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly UIVideoPlayer video;
    private readonly VideoPlayer player;
    private readonly CanvasGroup cover;

    /// <summary>
    /// The raw image and the player are added before the widget, and the cover is assigned before
    /// Init and the first frame, at which a missing cover is reported. The cover starts hidden so
    /// that a stop visibly brings it back.
    /// </summary>
    public UIVideoPlayerTests()
    {
        var root = new SceneObject("Video");
        root.AddComponent<RawImage>();
        player = root.AddComponent<VideoPlayer>();
        video = root.AddComponent<UIVideoPlayer>();
        cover = new SceneObject("Cover", root.Transform).AddComponent<CanvasGroup>();
        cover.SceneObject.SetActive(false);
        video.coverParent = cover;
        video.Init();
        game.RunFrames(1);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_play_with_a_url_asks_for_one_audio_track_and_a_prepare_and_a_second_play_while_playing_changes_nothing()
    {
        // Kept in a variable so that the check below can tell by identity which callback the
        // widget holds: the second Play must not replace the first one's.
        Action first = () => { };
        video.SetData("intro.mp4", null);

        video.Play(first);
        video.Play(() => { });

        Assert.True(video.isPlaying);
        Assert.True(player.IsPreparing);
        Assert.Equal(1, player.ControlledAudioTrackCount);
        Assert.Same(first, video.onPlay);
        Assert.False(video.isPrepared);
        Assert.False(cover.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_play_before_the_url_is_set_waits_for_it_and_then_asks_for_the_prepare()
    {
        video.Play(null);
        // Five frames without a URL must not start a prepare. Play is not called again later: the
        // waiting request notices the URL by itself within two frames.
        game.RunFrames(5);
        Assert.False(player.IsPreparing);

        video.SetData("later.mp4", null);
        game.RunFrames(2);

        Assert.True(player.IsPreparing);
        Assert.Equal("later.mp4", video.GetUrl());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stop_shows_the_cover_again_fading_in_over_a_second_or_at_once_and_a_second_stop_does_nothing(bool fade)
    {
        video.isFadeAnimation = fade;
        video.SetData("intro.mp4", null);
        video.Play(null);

        video.Stop();

        Assert.False(video.isPlaying);
        Assert.True(cover.SceneObject.ActiveSelf);
        Assert.Null(video.rawImage!.Texture);
        // Read before any frame runs: a fading cover is already active but starts at alpha 0,
        // while the other is at 1 at once. The fade is still under way at 0.5 seconds and complete
        // by 1.1.
        Assert.Equal(fade ? 0 : 1, cover.Alpha);
        game.AdvanceGameTime(0.5);
        Assert.InRange(cover.Alpha, fade ? 0.1f : 1, fade ? 0.95f : 1);
        game.AdvanceGameTime(0.6);
        Assert.Equal(1, cover.Alpha);

        // Hidden by hand so that a second Stop would betray itself by showing the cover again.
        cover.SceneObject.SetActive(false);
        video.Stop();
        Assert.False(cover.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(CoverType.Image, false, "传输过来的值时texture，但您选择封面的gameobject是Image")]
    [InlineData(CoverType.RawImage, true, "传输过来的值时sprite，但您选择封面的gameobject是RawImage")]
    public void Setting_a_cover_of_the_other_kind_is_refused_with_its_error_and_keeps_the_url(CoverType coverType, bool withSprite, string error)
    {
        video.coverType = coverType;
        // Both cover targets exist, so the refusal can come only from the mismatch between the
        // chosen kind and the value passed, not from a missing target.
        video.coverImg = new SceneObject("CoverImage").AddComponent<Image>();
        video.coverRawImage = new SceneObject("CoverRaw").AddComponent<RawImage>();
        var texture = Texture.Blank("cover", 4, 4);
        video.SetData("kept.mp4", null);

        if (withSprite)
        {
            video.SetData("other.mp4", new Sprite("cover", texture, new Rect(0, 0, 4, 4)), null);
        }
        else
        {
            video.SetData("other.mp4", texture, null);
        }

        Assert.True(game.Logs.Contains(error));
        // The refusal covers the whole call: neither the new URL nor the picture is taken over,
        // and the URL set before stays in force.
        Assert.Equal("kept.mp4", video.GetUrl());
        Assert.Null(video.coverImg.Sprite);
        Assert.Null(video.coverRawImage.Texture);
    }

    [Fact]
    public void A_cover_of_the_chosen_kind_is_shown_with_the_url()
    {
        video.coverType = CoverType.RawImage;
        // Only the raw image target is assigned; the chosen kind means that the other one is not
        // needed.
        video.coverRawImage = new SceneObject("CoverRaw").AddComponent<RawImage>();
        var texture = Texture.Blank("cover", 4, 4);

        video.SetData("intro.mp4", texture, null);

        Assert.Same(texture, video.coverRawImage.Texture);
        Assert.Equal("intro.mp4", video.GetUrl());
    }

    [Fact]
    public void Unprepared_the_video_has_no_frame_length_or_size_and_seeking_only_warns()
    {
        video.SetData("intro.mp4", null);
        video.Play(null);

        // A seek before the video is prepared must leave the player's frame at 0 and only log. The
        // getters answer -1, which cannot be confused with a real position at the start, and the
        // size is zero.
        video.SetFrame(0.5f);

        Assert.Equal((-1f, -1f, -1f), (video.GetNowFrame(), video.GetMaxFrame(), video.GetTime()));
        Assert.Equal(System.Numerics.Vector2.Zero, video.GetSize());
        Assert.Equal(0, player.Frame);
        Assert.True(game.Logs.Contains("视频未准备好"));
    }

    [Fact]
    public void A_widget_without_a_cover_says_so_on_its_first_frame()
    {
        var bare = new SceneObject("Bare").AddComponent<UIVideoPlayer>();
        // Init passes without the cover; the message is expected after the first frame.
        bare.Init();

        game.RunFrames(1);

        Assert.True(game.Logs.Contains("coverParent没有赋值"));
    }
}
