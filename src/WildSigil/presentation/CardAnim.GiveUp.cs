using System.Numerics;
using Game.Sound;
using Game;

/// <summary>A card given up for good (flying off or burning away) and a played card lifted for scoring.</summary>
public sealed partial class CardAnim
{
    /// <summary>A burnt playing card stops short of fully gone, as the card art fades out there anyway.</summary>
    private const float CardBurnEnd = 0.91f;
    private const float ScoreLift = 83;
    private static readonly Vector3 DiscardPoint = new(900, 340, 0);

    /// <summary>
    /// A playing card leaves for good: burnt away (then back to its pool), or turned face away and sent to the
    /// discard point, reporting done halfway through its flight; it returns to its pool when it arrives.
    /// </summary>
    public static async Task PlayCardGiveUpAnim(BaseCardItem cardItem, float duration, bool isPlayDissolve)
    {
        ArgumentNullException.ThrowIfNull(cardItem);
        if (isPlayDissolve)
        {
            await Burn(cardItem, CardBurnEnd, Timings.cardDissolveSpeed);
            return;
        }

        SoundManager.Instance.PlaySound2D(SoundDefine.giveUpCard, 0.9f);
        var card = cardItem.Transform;
        if (cardItem.sectorCard.cardRotateType == CardRotateType.Front)
        {
            _ = card.AnimateLocalRotation(new Vector3(0, 180, 0), duration);
        }

        _ = card.AnimatePosition(RowPoint(cardItem.sectorCard, DiscardPoint), duration).WhenCompleted(cardItem.PutBack);
        await AnimManager.Wait(duration / 2);
    }

    /// <summary>A joker or consumable burns away fully over the duration and returns to its pool.</summary>
    public static async Task PlayNoCardGiveUpAnim(SectorCard sectorCard, float duration)
    {
        ArgumentNullException.ThrowIfNull(sectorCard);
        SoundManager.Instance.PlaySound2D(SoundDefine.giveUpCard, 0.9f);
        var mask = (sectorCard.baseCardItem as JokerItem).OrNull()?.versionsMask;
        if (mask != null)
        {
            mask.Enabled = false;
        }

        try
        {
            await Burn(sectorCard.baseCardItem, 1, duration);
        }
        finally
        {
            if (mask != null)
            {
                mask.Enabled = true;
            }
        }
    }

    /// <summary>Lifts a scored card 83 above where it is, its shadow falling further; ends after the duration.</summary>
    public static Task PlayStartCardScoreAnim(CardItem cardItem, float duration) =>
        MoveForScore(cardItem, ScoreLift, SoundDefine.cardPickUp, duration, static c => c.SetShadowPosOnScore());

    /// <summary>Lowers a scored card 83 from where it is.</summary>
    public static Task PlayEndCardScoreAnim(CardItem cardItem, float duration) =>
        MoveForScore(cardItem, -ScoreLift, SoundDefine.cardPickDown, duration, static c => c.SetShadowPosOnIdle());

    /// <summary>Burns the view with a pooled dissolve material, gives its images their own material back and returns it to its pool.</summary>
    private static async Task Burn(BaseCardItem view, float burnEnd, float duration)
    {
        view.ResetEff();
        var own = view.BackGround.Material;
        var director = AnimManager.Instance;
        var burning = director.PopDissolveMat(own);
        burning.SetFloat(AnimManager.BurnAmount, 0);
        view.SetCardMaterial(burning);
        await burning.AnimateFloat(AnimManager.BurnAmount, burnEnd, duration);
        director.PushDissolveMat(burning);
        view.SetCardMaterial(own);
        view.PutBack();
    }

    private static async Task MoveForScore(CardItem cardItem, float rise, string clip, float duration, Action<SectorCard> shadow)
    {
        ArgumentNullException.ThrowIfNull(cardItem);
        var card = cardItem.Transform;
        shadow(cardItem.sectorCard);
        _ = card.AnimateLocalY(card.LocalPosition.Y + rise, duration)
            .WhenCompleted(() => SoundManager.Instance.PlaySound2D(clip, 1));
        await AnimManager.Wait(duration);
    }
}
