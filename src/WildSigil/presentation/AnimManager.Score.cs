using System.Numerics;

/// <summary>Moving the played cards to the played row and the score pop-ups around scoring.</summary>
public sealed partial class AnimManager
{
    /// <summary>Milliseconds into a pop-up at which its action runs.</summary>
    private const int PopUpPeakMilliseconds = 250;

    /// <summary>
    /// Sorts the played list left to right on screen (the scoring order), then moves each card in that order out of
    /// the hand list and the hand row into the played row under the played-cards anchor, raising "UICardNum" each time.
    /// </summary>
    public Task PlayPickUpCardAnim(List<CardItem> outHandCard, List<CardItem> handCard)
    {
        ArgumentNullException.ThrowIfNull(outHandCard);
        ArgumentNullException.ThrowIfNull(handCard);
        var row = RowOf(CardType.Card);
        var anchor = PlayedCardsAnchor;
        outHandCard.Sort(static (a, b) => a.sectorCard.rectRootTrans.Position.X.CompareTo(b.sectorCard.rectRootTrans.Position.X));
        foreach (var card in outHandCard)
        {
            card.ResetRootTrans();
            card.Transform.SetParent(anchor, worldPositionStays: true);
            handCard.Remove(card);
            if (row._mCardList.Remove(card.sectorCard))
            {
                card.sectorCard.transRoot.LocalPosition = Vector3.Zero;
                row._outCardList.Add(card.sectorCard);
                row.PlaceCards();
                row.PlaceOutCards();
            }

            Raise(EventName.UICardNum);
        }

        return Task.CompletedTask;
    }

    /// <summary>Waits the out-card wait, lifts every scoring card in list order, then waits the raised-card wait.</summary>
    public async Task PlayStartCardScoreAnim(List<CardItem> outHandCard)
    {
        ArgumentNullException.ThrowIfNull(outHandCard);
        await Wait(animSpeedConfig.outCardWaitScoreSpeed);
        foreach (var card in outHandCard.Where(static c => c.cardData.isScore))
        {
            card.root.LocalPosition = card.root.LocalPosition with { Y = card.offsetY };
        }

        await Wait(animSpeedConfig.upPosCardWaitScoreSpeed);
    }

    /// <summary>Lowers every scoring card in list order.</summary>
    public Task PlayEndCardScoreAnim(List<CardItem> outHandCard)
    {
        ArgumentNullException.ThrowIfNull(outHandCard);
        foreach (var card in outHandCard.Where(static c => c.cardData.isScore))
        {
            card.root.LocalPosition = card.root.LocalPosition with { Y = 0 };
        }

        return Task.CompletedTask;
    }

    /// <summary>
    /// The score pop-up held in <see cref="CardEffectAnim"/>, read when it starts: the text shows, the target shakes,
    /// the action runs 0.25 s in, and the task completes after (cardScoreIdleSpeed + 0.75) s.
    /// </summary>
    public async Task PlayAnimInfo(Action? action)
    {
        var text = CardEffectAnim.ScoreText;
        var target = CardEffectAnim.sectorTarget;
        if (text != null)
        {
            text.Text = CardEffectAnim.info;
            text.Transform.LocalScale = Vector3.One;
        }

        if (target != null)
        {
            target.baseCardItem.AnimShake();
        }

        var total = SecondToMillSecond(animSpeedConfig.cardScoreIdleSpeed + 0.75f);
        await WaitMilliseconds(PopUpPeakMilliseconds);
        action?.Invoke();
        await WaitMilliseconds(total - PopUpPeakMilliseconds);
        if (text != null)
        {
            text.Transform.LocalScale = Vector3.Zero;
        }
    }
}
