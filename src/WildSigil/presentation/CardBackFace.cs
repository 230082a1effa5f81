/// <summary>
/// The back of a playing card: the canvas draws a card turned past its edge mirrored, face and all, so the back image
/// on top shows exactly while the card is seen from behind (dealt face away, turned over by a consumable, the wash).
/// </summary>
public sealed class CardBackFace : Component
{
    public const string ChildName = "CardBack";

    public Image Image => image = image.OrNull() ?? GetComponent<Image>()!;

    [NonCloned]
    private Image? image;

    /// <summary>After every move of the frame, before drawing.</summary>
    protected override void LateUpdate()
    {
        var m = Transform.LocalToWorldMatrix;
        Image.Enabled = (m.M11 * m.M22) - (m.M12 * m.M21) < 0;
    }
}
