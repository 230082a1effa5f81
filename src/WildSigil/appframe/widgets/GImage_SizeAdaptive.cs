/*
 * Sizes an image to the largest proportional fit inside its parent, multiplied by a scale factor.
 * SetSprite looks up the image and parent when unset, assigns the sprite and calls Adapt. Refresh
 * repeats the fit for the current sprite, which is needed after the parent changes size.
 */
namespace General;

/// <summary>Fits an image into its parent keeping the sprite's proportions, at <see cref="scale"/> of the fit.</summary>
public sealed class GImage_SizeAdaptive : Component
{
    public float scale = 0.95f;
    public Image? image;
    public RectTransform? parent;

    public void SetSprite(Sprite? sprite)
    {
        image = image.OrNull() ?? GetComponent<Image>();
        parent = parent.OrNull() ?? Transform.Parent;
        if (image == null)
        {
            return;
        }

        image.Sprite = sprite;
        Adapt();
    }

    public void Refresh()
    {
        if (image != null && image.Sprite is not null)
        {
            Adapt();
        }
    }

    public void SetNativeSize() => image.OrNull()?.SetNativeSize();

    private void Adapt()
    {
        if (image == null || image.Sprite is null || parent == null)
        {
            return;
        }

        // Puts the sprite's own size into SizeDelta, replacing the last fit, whose proportions may
        // be another sprite's.
        image.SetNativeSize();
        var native = image.RectTransform.SizeDelta;
        var room = parent.Rect.Size;
        if (native.X <= 0 || native.Y <= 0)
        {
            return;
        }

        // The smaller ratio keeps both sides inside: 400 by 100 in a 200 by 100 parent gives
        // min(0.5, 1) = 0.5, so 190 by 47.5 at scale 0.95.
        var fit = MathF.Min(room.X / native.X, room.Y / native.Y);
        image.RectTransform.SizeDelta = native * fit * scale;
    }

    protected override void Awake()
    {
        if (image == null && GetComponent<Image>() == null)
        {
            TemraDebug.LogError("添加Image组件！");
        }
    }
}
