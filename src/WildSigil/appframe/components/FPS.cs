/*
 * Measures the frame rate on the real-time clock and shows it through two labels that Awake builds
 * on a canvas of their own. Update adds up frames and elapsed time until an interval is full, then
 * TakeSample turns them into one sample and starts the next interval. The samples form a sliding
 * window, oldest first, from which the low value is picked.
 */
using System.Globalization;
using System.Numerics;

/// <summary>
/// A frame-rate overlay in real time: the frames counted over each interval, and once enough samples are kept the low
/// value among them ("1% Low"), drawn in black at the screen's top-right corner.
/// </summary>
public sealed class FPS : Component
{
    private const int FontSize = 40;
    private static readonly Vector2 LabelSize = new(200, 50);

    public float timeInterval = 0.5f;
    public int maxSamples = 10;

    private readonly List<float> m_FpsSamples = [];
    private float m_FpsTimer;
    private int m_FramesCount;
    private float m_Fps;
    private float m_RealDeltaTime;
    private float m_LastRealTimeSinceStartup;
    private float m_OnePercentLowFps;

    [NonCloned]
    private TextLabel? fpsLabel;

    [NonCloned]
    private TextLabel? lowLabel;

    public float CurrentFps => m_Fps;

    public float OnePercentLowFps => m_OnePercentLowFps;

    public int SampleCount => m_FpsSamples.Count;

    protected override void Awake()
    {
        var overlay = new SceneObject("FPSOverlay", Transform);
        overlay.Transform.StretchOverParent();
        var canvas = overlay.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = short.MaxValue;
        fpsLabel = Label(overlay, "FPS", 0);
        lowLabel = Label(overlay, "OnePercentLow", 60);
    }

    /// <summary>
    /// Sets the baseline for the first Update; without it the first delta would span the whole time
    /// since startup.
    /// </summary>
    protected override void Start() => m_LastRealTimeSinceStartup = (float)Time.RealtimeSinceStartup;

    protected override void Update()
    {
        var now = (float)Time.RealtimeSinceStartup;
        m_RealDeltaTime = now - m_LastRealTimeSinceStartup;
        m_LastRealTimeSinceStartup = now;
        m_FpsTimer += m_RealDeltaTime;
        m_FramesCount++;
        if (m_FpsTimer >= timeInterval)
        {
            TakeSample();
        }

        fpsLabel!.Text = "FPS: " + m_Fps.ToString("F1", CultureInfo.InvariantCulture);
        lowLabel!.SceneObject.SetActive(m_FpsSamples.Count >= maxSamples);
        lowLabel.Text = "1% Low: " + m_OnePercentLowFps.ToString("F1", CultureInfo.InvariantCulture);
    }

    private static TextLabel Label(SceneObject overlay, string name, float fromTop)
    {
        var label = new SceneObject(name, overlay.Transform).AddComponent<TextLabel>();
        var rect = label.RectTransform;
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        rect.Pivot = Vector2.One;
        rect.SizeDelta = LabelSize;
        // Anchor and pivot are both the top-right corner, so a negative y moves the label down; 60
        // puts the second one clear of the first, which is 50 high.
        rect.AnchoredPosition = new Vector2(0, -fromTop);
        label.FontSize = FontSize;
        label.Color = Color.Black;
        label.RaycastTarget = false;
        return label;
    }

    private void TakeSample()
    {
        // 30 frames in a 0.5 interval give 60. The floor keeps an interval of zero from dividing
        // by zero.
        m_Fps = m_FramesCount / Math.Max(timeInterval, 0.001f);
        m_FpsSamples.Add(m_Fps);
        if (m_FpsSamples.Count > maxSamples)
        {
            m_FpsSamples.RemoveAt(0);
            var sorted = m_FpsSamples.Order().ToList();
            // Ascending order puts the slowest sample first. Integer division makes the index 0
            // for 10 samples, the minimum, and 2 for 200, the third lowest.
            m_OnePercentLowFps = sorted[Math.Min(maxSamples / 100, sorted.Count - 1)];
        }

        m_FpsTimer = 0;
        m_FramesCount = 0;
    }
}
