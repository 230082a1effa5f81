using System.Numerics;

namespace General;

/// <summary>Something that names the element a <see cref="GFollow"/> should follow.</summary>
public interface IGFollow
{
    RectTransform GetFollow();
}

/// <summary>Keeps the offset it had at its first frame to another element, every late frame.</summary>
public sealed class GFollow : Component
{
    public RectTransform? followTrans;
    public RectTransform? rectTransform;
    public Vector2 temp;

    public void ReSetFollowTrans(RectTransform? target) => followTrans = target;

    public void ReSetFollowTrans(IGFollow? target) => followTrans = target?.GetFollow();

    protected override void Start()
    {
        rectTransform = Transform;
        if (followTrans != null)
        {
            temp = rectTransform.AnchoredPosition - followTrans.Pivot;
        }
    }

    protected override void LateUpdate()
    {
        if (followTrans != null && rectTransform != null)
        {
            rectTransform.AnchoredPosition = followTrans.AnchoredPosition + temp;
        }
    }
}
