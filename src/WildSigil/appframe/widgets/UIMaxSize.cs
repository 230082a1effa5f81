namespace General;

/// <summary>Caps the element's width at its first frame: wider than <see cref="max"/>, it stops fitting its content and takes the cap.</summary>
public sealed class UIMaxSize : Component
{
    public int max;

    public RectTransform rectTransform => Transform;

    protected override void Start()
    {
        UILayout.Rebuild(Transform);
        if (Transform.Rect.Width > max)
        {
            SceneObject.Destroy(GetComponent<ContentSizeFitter>());
            Transform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, max);
        }
    }
}
