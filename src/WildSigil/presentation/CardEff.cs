using System.Numerics;

/// <summary>
/// The outline glow of a card view, on its background's object: the card the tutorial asks to tap glows gold. The glow
/// is two effects made on demand, a colour-and-blur effect (at zero strength: the colour comes from the outline) and
/// the eight-direction outline, which draws the background's silhouette behind it, so the background drops its own
/// material while it glows.
/// </summary>
public sealed class CardEff : Component
{
    private static readonly Color GlowColor = new(1f, 0.8901961f, 0.4117647f, 0.41960785f);
    private static readonly Vector2 GlowDistance = new(6, -6);

    public CardEffType mCardEffType;

    public SoftOutline? mShadow;

    /// <summary>A dissolve slot nothing uses: the burns put their material on the images themselves.</summary>
    public Material? mDissolve;

    public ColorBlurEffect? mUIEffect;

    public BaseCardItem baseCardItem = null!;

    /// <summary>Whether the glow shows now.</summary>
    public bool IsGlowing => mShadow != null;

    public void Init(BaseCardItem baseCardItem) => this.baseCardItem = baseCardItem;

    public void Add(CardEffType type)
    {
        mCardEffType = type;
        if (type != CardEffType.OutLight)
        {
            return;
        }

        baseCardItem.SetCardMaterial(null);
        mUIEffect = mUIEffect.OrNull() ?? SceneObject.GetOrAddComponent<ColorBlurEffect>();
        mUIEffect.ColorFactor = 0;
        mUIEffect.BlurFactor = 0;
        mShadow = mShadow.OrNull() ?? SceneObject.GetOrAddComponent<SoftOutline>();
        mShadow.EffectDistance = GlowDistance;
        mShadow.EffectColor = GlowColor;
        mShadow.UseGraphicAlpha = false;
        mShadow.BlurFactor = 1;
    }

    public void Remove(CardEffType type)
    {
        if (type == CardEffType.OutLight)
        {
            _RemoveOutLight();
        }

        mCardEffType = CardEffType.None;
        baseCardItem.SetCardMaterial(baseCardItem.originDissolveMat);
    }

    /// <summary>Takes the glow away; the type and the images' materials stay as they are.</summary>
    public void Clear() => _RemoveOutLight();

    /// <summary>Both effects go at once, so a glow added again in the same frame is made anew.</summary>
    private void _RemoveOutLight()
    {
        if (mUIEffect != null)
        {
            SceneObject.DestroyImmediate(mUIEffect);
        }

        if (mShadow != null)
        {
            SceneObject.DestroyImmediate(mShadow);
        }

        mUIEffect = null;
        mShadow = null;
    }
}
