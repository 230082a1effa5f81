namespace General;

/// <summary>Copies another element's size (one axis or both, and its scale when asked); at the first frame, and every late frame with <see cref="isUpdate"/>.</summary>
public sealed class GSetSize : Component
{
    public RectTransform? aim;
    public bool isUpdate;
    public bool isNotAnyDirection = true;
    public RectAxis axis;
    public bool isFollowScale;

    public void Refresh()
    {
        if (aim == null)
        {
            return;
        }

        if (isNotAnyDirection)
        {
            UILayout.Rebuild(aim);
            var size = aim.Rect.Size;
            Transform.SetSizeWithCurrentAnchors(axis, axis == RectAxis.Vertical ? size.Y : size.X);
        }
        else
        {
            var size = aim.Rect.Size;
            Transform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, size.X);
            Transform.SetSizeWithCurrentAnchors(RectAxis.Vertical, size.Y);
        }

        if (isFollowScale)
        {
            Transform.LocalScale = aim.LocalScale;
        }
    }

    protected override void Start() => Refresh();

    protected override void LateUpdate()
    {
        if (isUpdate)
        {
            Refresh();
        }
    }
}
