/*
 * Plays a video into a blank texture shown by a RawImage, with a cover object shown until playback
 * starts. Init must run first, since it finds the player and subscribes OnPrepared; SetData then
 * stores the URL and cover, and Play requests preparation. The rest happens in OnPrepared, which
 * builds the texture, hides the cover, starts the player and runs the callbacks. isPlaying links
 * these steps: Play sets it before preparation, OnPrepared ignores a completion without it, and
 * Stop clears it.
 */
using System.Collections;
using System.Numerics;

namespace General;

/// <summary>How the video's cover picture is drawn.</summary>
public enum CoverType
{
    Image = 0,
    RawImage = 1,
    none = 2,
}

/// <summary>
/// A video drawn on the UI with a cover picture, an optional progress slider and a cover that fades back in on stop.
/// The desktop game has no video decoder: a video never becomes prepared, so the cover stays on show.
/// </summary>
public sealed class UIVideoPlayer : Component
{
    public RectTransform? rectTransform;
    public RawImage? rawImage;
    public VideoPlayer? videoPlayer;
    public bool isAutoStop;
    public bool isInit;
    public bool isPlaying;
    public bool isUseVideoSize;
    public bool isFadeAnimation = true;
    public bool isSlider;
    public Slider? slider;
    public Texture? renderTexture;
    public CoverType coverType;
    public Image? coverImg;
    public RawImage? coverRawImage;
    public CanvasGroup? coverParent;
    public Rect oriRect;
    public Action? onPlay;
    public Action? afterPreload;

    public bool isPrepared => videoPlayer != null && videoPlayer.IsPrepared;

    /// <summary>
    /// Call it once per component: each call subscribes OnPrepared again, and isInit is only set
    /// here, not tested.
    /// </summary>
    public void Init()
    {
        rectTransform = Transform;
        rawImage = GetComponent<RawImage>();
        videoPlayer = GetComponent<VideoPlayer>();
        if (videoPlayer != null)
        {
            videoPlayer.PrepareCompleted += OnPrepared;
        }

        isInit = true;
    }

    /// <summary>
    /// A coverType mismatch returns before anything is stored, so the earlier URL and callback stay
    /// in force. A null sprite still sets the URL but keeps the current cover picture.
    /// </summary>
    public void SetData(string url, Sprite? sprite, Action? afterPreload)
    {
        if (coverType != CoverType.Image)
        {
            TemraDebug.LogError("传输过来的值时sprite，但您选择封面的gameobject是" + coverType);
            return;
        }

        SetData(url, afterPreload);
        if (sprite is not null && coverImg != null)
        {
            coverImg.Sprite = sprite;
        }
    }

    public void SetData(string url, Texture? texture, Action? afterPreload)
    {
        if (coverType != CoverType.RawImage)
        {
            TemraDebug.LogError("传输过来的值时texture，但您选择封面的gameobject是" + coverType);
            return;
        }

        SetData(url, afterPreload);
        if (texture is not null && coverRawImage != null)
        {
            coverRawImage.Texture = texture;
        }
    }

    public void SetData(string url, Action? afterPreload)
    {
        if (videoPlayer != null)
        {
            videoPlayer.Url = url;
        }

        // Replaced even when null, so a callback from an earlier SetData does not carry over to
        // the new URL.
        this.afterPreload = afterPreload;
    }

    /// <summary>Asks the player to prepare (once a URL is set) and plays when it is prepared.</summary>
    public void Play(Action? afterPlay)
    {
        if (videoPlayer == null || isPlaying)
        {
            return;
        }

        // Stop does not end a routine that is still waiting for a URL, so a later Play clears it
        // here before it may start another.
        StopAllRoutines();
        isPlaying = true;
        onPlay = afterPlay;
        if (string.IsNullOrEmpty(videoPlayer.Url))
        {
            StartRoutine(PrepareOnceUrlIsSet());
            return;
        }

        videoPlayer.ControlledAudioTrackCount = 1;
        videoPlayer.Prepare();
    }

    /// <summary>Stops the video; the cover comes back, fading in over a second when asked.</summary>
    public void Stop()
    {
        if (!isPlaying)
        {
            return;
        }

        isPlaying = false;
        videoPlayer.OrNull()?.Stop();
        if (rawImage != null)
        {
            rawImage.Texture = null;
        }

        if (coverParent == null)
        {
            return;
        }

        coverParent.SceneObject.SetActive(true);
        // A fade has to start from transparent; without one the cover must be opaque at once.
        coverParent.Alpha = isFadeAnimation ? 0 : 1;
        if (isFadeAnimation)
        {
            coverParent.AnimateAlpha(1, 1);
        }
    }

    public string GetUrl() => videoPlayer.OrNull()?.Url ?? string.Empty;

    /// <summary>
    /// Returns the position as a fraction, not a frame number: frame 30 of 120 gives 0.25. The
    /// result is −1 when the video is not prepared or has no frames, which also avoids dividing by
    /// zero.
    /// </summary>
    public float GetNowFrame() => isPrepared && videoPlayer!.FrameCount > 0 ? (float)videoPlayer.Frame / videoPlayer.FrameCount : -1;

    public float GetMaxFrame() => isPrepared ? videoPlayer!.FrameCount : -1;

    public float GetTime() => isPrepared ? (float)videoPlayer!.Length : -1;

    public Vector2 GetSize() => isPrepared ? new Vector2(videoPlayer!.Width, videoPlayer.Height) : Vector2.Zero;

    /// <summary>
    /// Takes a fraction like the one GetNowFrame returns: 0.5 of 120 frames seeks to frame 60, with
    /// any remainder cut off. The value is not clamped, so callers must keep it in range.
    /// </summary>
    public void SetFrame(float t)
    {
        if (!isPrepared)
        {
            TemraDebug.LogWarning("视频未准备好");
            return;
        }

        videoPlayer!.Frame = (long)(videoPlayer.FrameCount * t);
    }

    public void ReleaseTemporary()
    {
        renderTexture = null;
        if (videoPlayer != null)
        {
            videoPlayer.TargetTexture = null;
        }
    }

    protected override void Start()
    {
        if (coverParent == null)
        {
            TemraDebug.LogError("coverParent没有赋值");
        }
    }

    protected override void Update()
    {
        // Copies one way, from player to slider; moving the slider does not seek, which is done
        // through SetFrame.
        if (slider != null && isPrepared && videoPlayer!.FrameCount > 0)
        {
            slider.Value = (float)videoPlayer.Frame / videoPlayer.FrameCount;
        }
    }

    private IEnumerator PrepareOnceUrlIsSet()
    {
        // Checks once per frame and also ends when the player is gone.
        while (videoPlayer != null && string.IsNullOrEmpty(videoPlayer.Url))
        {
            yield return null;
        }

        videoPlayer.OrNull()?.Prepare();
    }

    /// <summary>The video gets a texture of its size, the cover goes, and playback starts.</summary>
    private void OnPrepared(VideoPlayer player)
    {
        // Preparation may finish after Stop; returning here keeps the cover up and the video
        // still.
        if (!isPlaying)
        {
            return;
        }

        ReleaseTemporary();
        renderTexture = Texture.Blank("video", (int)player.Width, (int)player.Height);
        player.TargetTexture = renderTexture;
        if (rawImage != null)
        {
            rawImage.Texture = renderTexture;
        }

        if (isUseVideoSize && rectTransform != null && player.Width > 0 && player.Height > 0)
        {
            // Measured once, before the size is first changed, so later videos are fitted to the
            // original box and not to the previous video's size. The forced update brings the
            // layout up to date for the reading.
            if (oriRect == default)
            {
                Canvas.ForceUpdateCanvases();
                oriRect = rectTransform.Rect;
            }

            rectTransform.SizeDelta = new Vector2(player.Width, player.Height);
            // The larger ratio makes the video fill the box and overflow on the other axis: a 1920
            // × 1080 video in a 400 × 300 box gets max(0.208, 0.278), so about 533 × 300.
            var fit = MathF.Max(oriRect.Width / player.Width, oriRect.Height / player.Height);
            rectTransform.SizeDelta *= fit;
        }

        if (coverParent != null)
        {
            // A fade begun by Stop may still be running on the cover.
            Tweens.Kill(coverParent);
            coverParent.SceneObject.SetActive(false);
        }

        player.Play();
        // Neither callback is cleared afterwards: onPlay lasts until the next accepted Play and
        // afterPreload until the next SetData that stores one.
        onPlay?.Invoke();
        afterPreload?.Invoke();
    }
}
