/*
 * Compares the followed element's size in Update with the size last copied, and sets this
 * element's width and height only when they differ.
 */
namespace General;

/// <summary>Takes the size of another element whenever that size changes.</summary>
public sealed class UISizeFollow : Component
{
    /// <summary>
    /// Compared with a squared length, so it stands for a difference of 0.00001 units.
    /// </summary>
    private const float Epsilon = 1e-10f;

    public RectTransform? follow;
    public Rect followerRect;

    public RectTransform rectTransform => Transform;

    protected override void Update()
    {
        if (follow == null)
        {
            return;
        }

        var rect = follow.Rect;
        if ((rect.Size - followerRect.Size).LengthSquared() >= Epsilon)
        {
            followerRect = rect;
            Transform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, rect.Width);
            Transform.SetSizeWithCurrentAnchors(RectAxis.Vertical, rect.Height);
        }
    }
}
