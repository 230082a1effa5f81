/*
 * Switches a raw image's texture together with the objects shown for a filled or an empty slot.
 * SetImg does the work; Recycle calls it with null, and the cancel button, wired in Awake, goes
 * through Recycle. GetImg and IsHaveImg read the raw image itself, so no second reference to the
 * texture has to be kept in step.
 */
using System.Numerics;

namespace General;

/// <summary>
/// An image slot that owns the texture it shows: showing another one lets the old one go, and the slot shows one look
/// with a texture and another without.
/// </summary>
public sealed class GImgLoader : Component
{
    public Action? onDelete;
    public RawImage? rawImage;
    public bool isAutoRecycle = true;
    public bool isBtn_Cancel = true;
    public Button? btn_Cancel;
    public bool isCustomObject = true;
    public SceneObject? gameobject_Textured;
    public SceneObject? gameobject_Textureless;
    public bool isTextureAdaptive;
    public RectTransform? textureParent;

    public void SetImg(Texture? texture)
    {
        // Passing the texture already shown, or null on an empty slot, ends here and leaves the
        // two look objects and the size as they are.
        if (rawImage == null || ReferenceEquals(rawImage.Texture, texture))
        {
            return;
        }

        rawImage.Texture = texture;
        gameobject_Textured.OrNull()?.SetActive(texture is not null);
        gameobject_Textureless.OrNull()?.SetActive(texture is null);
        if (isTextureAdaptive && texture is not null && textureParent != null && texture.Width > 0 && texture.Height > 0)
        {
            var parent = textureParent.Rect.Size;
            // The larger ratio fills the parent and may spill over one side: 100 by 100 in 200 by
            // 100 gives max(2, 1) = 2, so 200 by 200.
            var cover = MathF.Max(parent.X / texture.Width, parent.Y / texture.Height);
            rawImage.RectTransform.SizeDelta = new Vector2(texture.Width, texture.Height) * cover;
        }
    }

    public Texture? GetImg() => rawImage.OrNull()?.Texture;

    public bool IsHaveImg() => rawImage != null && rawImage.Texture is not null;

    public void Recycle() => SetImg(null);

    public void ClickBtn_Cancel()
    {
        Recycle();
        // Raised after the slot is emptied, so a handler that calls IsHaveImg already gets false.
        onDelete?.Invoke();
    }

    protected override void Awake()
    {
        if (isBtn_Cancel && btn_Cancel != null)
        {
            btn_Cancel.OnClick.AddListener(ClickBtn_Cancel);
        }
    }
}
