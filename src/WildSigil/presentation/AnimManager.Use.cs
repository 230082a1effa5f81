using System.Numerics;

/// <summary>Consumable use: the card leaves its row for the middle of the table, the cards it changes turn over, the cards it destroys burn.</summary>
public sealed partial class AnimManager
{
    private const float UseMoveSeconds = 0.2f;
    private const int AfterUseSwimMilliseconds = 200;
    private const float UseSwimSeconds = 0.2f;
    private const float UseSwimStepSeconds = 0.06f;
    private const float TurnSeconds = 0.3f;
    private const int TurnMilliseconds = 300;
    private const int AfterTurnBackMilliseconds = 800;
    private const float DestroySwimSeconds = 0.08f;
    private const float DestroySwimStepSeconds = 0.04f;

    /// <summary>
    /// The consumable lets go of its row (not awaited), moves to the centre of the parent (none: the played-cards
    /// anchor) and, when asked, wobbles and rests 200 ms.
    /// </summary>
    public async Task PlayUseStartAnim(ExpendItem expendTran, RectTransform? parent, bool isPlaySwim)
    {
        if (IsMissing(expendTran, "the used consumable") || IsMissing(parent.OrNull() ?? cardPosRoot, "the played-cards anchor"))
        {
            return;
        }

        PlayRemoveCardAnim(CardType.Expand, expendTran.sectorCard, false).Forget();
        var card = expendTran.Transform;
        card.SetParent(parent.OrNull() ?? cardPosRoot, worldPositionStays: true);
        _ = card.AnimateLocalPosition(Vector3.Zero, UseMoveSeconds);
        await Wait(UseMoveSeconds);
        if (isPlaySwim)
        {
            await PlayCardSwimAnim(card, false, UseSwimSeconds, UseSwimStepSeconds);
            await WaitMilliseconds(AfterUseSwimMilliseconds);
        }
    }

    /// <summary>After the effect: the consumable wobbles when asked, then burns away and returns to its pool.</summary>
    public async Task PlayUseOverAnim(RectTransform expendTran, bool isPlaySwim)
    {
        var card = expendTran == null ? null : expendTran.SceneObject.GetComponent<SectorCard>();
        if (IsMissing(card, "the used consumable"))
        {
            return;
        }

        if (isPlaySwim)
        {
            await PlayCardSwimAnim(expendTran!, false, UseSwimSeconds, UseSwimStepSeconds);
        }

        await PlayRemoveCardAnim(CardType.Expand, card!, true);
    }

    /// <summary>
    /// Under the input lock, released whatever happens: the cards turn their backs one after another, the change runs
    /// while they show their backs, they turn back one after another, are unchosen when asked, and 800 ms pass.
    /// </summary>
    public async Task PlayUseToCardAnim(List<RectTransform> selectTrans, Action? CardChangeCall, bool isCancelSelect)
    {
        ArgumentNullException.ThrowIfNull(selectTrans);
        Raise(EventName.DisableClick);
        try
        {
            var faces = new Vector3[selectTrans.Count];
            for (var i = 0; i < selectTrans.Count; i++)
            {
                faces[i] = selectTrans[i].LocalEulerAngles;
                _ = selectTrans[i].AnimateLocalRotation(faces[i] with { Y = 180 }, TurnSeconds);
                await WaitMilliseconds(TurnMilliseconds);
            }

            CardChangeCall?.Invoke();
            await WaitMilliseconds(TurnMilliseconds);
            for (var i = 0; i < selectTrans.Count; i++)
            {
                _ = selectTrans[i].AnimateLocalRotation(faces[i], TurnSeconds);
                await WaitMilliseconds(TurnMilliseconds);
            }

            if (isCancelSelect)
            {
                foreach (var card in selectTrans)
                {
                    card.SceneObject.GetComponent<CardItem>().OrNull()?.CancelByOutsize();
                }
            }

            await WaitMilliseconds(AfterTurnBackMilliseconds);
        }
        finally
        {
            Raise(EventName.EnableClick);
        }
    }

    /// <summary>
    /// Every view wobbles and burns away out of its row at once (each burn under its own input lock); after the
    /// dissolve time the completion runs, where the rules deal replacements or finish the effect.
    /// </summary>
    public async Task PlayCardDissolveAnim(List<BaseCardItem> selectTrans, Action? addCardCall)
    {
        ArgumentNullException.ThrowIfNull(selectTrans);
        foreach (var view in selectTrans)
        {
            if (!IsMissing(view, "a card to destroy"))
            {
                PlayCardSwimAnim(view.Transform, true, DestroySwimSeconds, DestroySwimStepSeconds).Forget();
                PlayRemoveCardAnim(view.cardType, view.sectorCard, true).Forget();
            }
        }

        await Wait(animSpeedConfig.cardDissolveSpeed);
        addCardCall?.Invoke();
    }
}
