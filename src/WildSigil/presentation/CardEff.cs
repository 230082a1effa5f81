using System.Numerics;

/// <summary>
/// The outline glow of a card view, on its background's object: the card the tutorial asks to tap glows gold. The glow
/// draws the background's silhouette behind it, so the background drops its own material while it glows.
/// </summary>
public sealed class CardEff : Component
{
    private static readonly Color GlowColor = new(1f, 0.8901961f, 0.4117647f, 0.41960785f);
    private static readonly Vector2 GlowDistance = new(6, -6);

    public CardEffType mCardEffType;

    /// <summary>The eight-direction outline; made on the first glow and switched off, not destroyed, when it goes.</summary>
    public SoftOutline? mShadow;

    public BaseCardItem baseCardItem = null!;

    /// <summary>Whether the glow shows now.</summary>
    public bool IsGlowing => mShadow is { Enabled: true };

    public void Add(CardEffType type)
    {
        mCardEffType = type;
        if (type != CardEffType.OutLight)
        {
            return;
        }

        baseCardItem.SetCardMaterial(null);
        mShadow = mShadow.OrNull() ?? SceneObject.GetOrAddComponent<SoftOutline>();
        mShadow.EffectDistance = GlowDistance;
        mShadow.EffectColor = GlowColor;
        mShadow.UseGraphicAlpha = false;
        mShadow.BlurFactor = 1;
        mShadow.Enabled = true;
    }

    public void Remove(CardEffType type)
    {
        if (type == CardEffType.OutLight)
        {
            Clear();
        }

        mCardEffType = CardEffType.None;
        baseCardItem.SetCardMaterial(baseCardItem.originDissolveMat);
    }

    /// <summary>Takes the glow away; the type and the images' materials stay as they are.</summary>
    public void Clear()
    {
        if (mShadow != null)
        {
            mShadow.Enabled = false;
        }
    }
}
