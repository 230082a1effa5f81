using Game;

/// <summary>
/// The anti-aliasing switch of the post-processing layer on its own object (added when missing), on from creation.
/// The desktop window smooths with multisampling, so the switch is stored but changes no pixel.
/// </summary>
public sealed class TemraPostMgr : SceneSingleton<TemraPostMgr>
{
    private PostProcessLayer? __PostProcessLayer;

    public bool IsOpen => __PostProcessLayer.OrNull()?.Antialiasing == AntialiasingMode.FastApproximateAntialiasing;

    public void Open()
    {
        if (__PostProcessLayer == null)
        {
            return;
        }

        __PostProcessLayer.Antialiasing = AntialiasingMode.FastApproximateAntialiasing;
        __PostProcessLayer.FastApproximate = new FastApproximateAntialiasing { FastMode = true, KeepAlpha = false };
    }

    public void Close()
    {
        if (__PostProcessLayer != null)
        {
            __PostProcessLayer.Antialiasing = AntialiasingMode.None;
        }
    }

    protected override void OnInit()
    {
        __PostProcessLayer = SceneObject.GetOrAddComponent<PostProcessLayer>();
        Open();
    }
}
