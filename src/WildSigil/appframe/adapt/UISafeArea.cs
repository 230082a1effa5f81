using System.Numerics;
using Game.UI;

/// <summary>
/// Brings a panel's top and right edges in to the screen's safe area (the bottom and left are left as the template
/// set them); at creation, and every frame with <see cref="IsUpdate"/>. On the desktop the safe area is the whole window.
/// </summary>
public sealed class UISafeArea : Component
{
    public CanvasScaler? Scaler;
    public RectTransform? SafeArea;
    public bool IsUpdate;

    public void ApplyVerticalSafeArea()
    {
        if (Scaler == null || SafeArea == null || Screen.Width == 0 || Screen.Height == 0)
        {
            return;
        }

        float w = Screen.Width;
        float h = Screen.Height;
        var reference = Scaler.ReferenceResolution;
        var m = Scaler.MatchWidthOrHeight;
        var canvasWidth = (reference.X * (1 - m)) + (reference.Y * (w / h) * m);
        var canvasHeight = (m * reference.Y) + ((1 - m) * reference.X * (h / w));
        var unitsPerPixel = (m * reference.Y / h) + ((1 - m) * reference.X / w);
        var area = Screen.SafeArea;
        SafeArea.AnchorMin = Vector2.Zero;
        SafeArea.AnchorMax = Vector2.One;
        SafeArea.OffsetMax = new Vector2(
            (unitsPerPixel * area.XMax) - MathF.Truncate(canvasWidth),
            (unitsPerPixel * area.YMax) - MathF.Truncate(canvasHeight));
    }

    protected override void Awake()
    {
        Scaler = UIManager.InstanceNotAutoCreate.OrNull()?.canvasScaler;
        SafeArea = Transform;
        ApplyVerticalSafeArea();
    }

    protected override void Update()
    {
        if (IsUpdate)
        {
            ApplyVerticalSafeArea();
        }
    }
}
