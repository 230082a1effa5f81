/// <summary>
/// The consumable effects on playing cards: enhancements, suit and rank changes, copies and destruction. Cards that
/// change are turned over while they change and redraw afterwards; every draw is on the global random stream.
/// </summary>
public sealed partial class ExpendManager
{
    private const int HighestRank = 14;

    /// <summary>Gives every selected card one enhancement drawn from the row's list; seals and some editions pop up instead of turning.</summary>
    public async Task UseAddBuff(ExpendData expendData)
    {
        ArgumentNullException.ThrowIfNull(expendData);
        var choices = expendData.expendCard.BuffId_Ref;
        if (choices.Count == 0 || choices[GameRandom.Range(0, choices.Count)] is not { } row)
        {
            return;
        }

        var selected = Selection();
        if (IsAppliedWithoutTurning(row.Id))
        {
            foreach (var card in selected)
            {
                PopUp(card.sectorCard, card.ScoreText);
                card.cardData.SetBuff(new BuffData(row));
                card.RefreshData();
            }

            return;
        }

        await TurnOver(selected, card => card.cardData.SetBuff(new BuffData(row)));
    }

    /// <summary>Every selected card takes the row's suit.</summary>
    public Task UseChooseSuit(ExpendData expendData)
    {
        ArgumentNullException.ThrowIfNull(expendData);
        var suit = expendData.expendCard.Suit;
        return TurnOver(Selection(), card => card.cardData.AmendSuit(suit));
    }

    /// <summary>Every selected card goes up one rank; an ace becomes a 2.</summary>
    public Task UseStrength() => TurnOver(Selection(), card =>
    {
        var rank = card.cardData.GetSize() + 1;
        card.cardData.AmendSize(rank > HighestRank ? (rank % HighestRank) + 1 : rank);
    });

    /// <summary>The leftmost selected card becomes a copy of the second leftmost, whatever order they were selected in.</summary>
    public Task UseGrimReaper()
    {
        var selection = BattleManager.Instance.checkeCard;
        selection.Sort(static (a, b) => a.sectorCard.CompareTo(b.sectorCard));
        var selected = Selection();
        return Turn(selected, () =>
        {
            if (selected.Count >= 2)
            {
                selected[0].cardData.CopyCardData(selected[1].cardData);
                selected[0].RefreshData();
                selected[1].RefreshData();
            }
        });
    }

    /// <summary>
    /// The selected cards burn away and are destroyed; the emptied selection is detected again. A hand left empty is
    /// refilled, or with an empty draw pile too the level is lost.
    /// </summary>
    public async Task UseTheHangedMan()
    {
        var battle = BattleManager.Instance;
        var selected = Selection();
        await AnimManager.Instance.PlayCardDissolveAnim([.. selected], null);
        foreach (var card in selected)
        {
            battle.DestoryHandCard(card);
        }

        battle.checkeCard.Clear();
        battle.ReFreshHandShape();
        if (!battle.IsOpen || battle.handCard.Count > 0)
        {
            return;
        }

        if (CardManager.Instance.queueCardDatas.Count > 0)
        {
            battle.GetCardToHand(true).Forget();
        }
        else
        {
            battle.ExecuteLose();
        }
    }

    /// <summary>Every hand card takes one suit, drawn while the cards are turned away.</summary>
    public Task UseSigil() => TurnOverHand(cards =>
    {
        var suit = MethodManager.RangecardSuitType();
        cards.ForEach(card => card.cardData.AmendSuit(suit));
    });

    /// <summary>Every hand card takes one rank, drawn while the cards are turned away; then the hand size drops by one for the run.</summary>
    public async Task UseDivination()
    {
        await TurnOverHand(cards =>
        {
            var rank = MethodManager.RangeCardCount();
            cards.ForEach(card => card.cardData.AmendSize(rank));
        });
        GamePropertyDataManager.Instance.SetHandMaxCount(-1, true);
    }

    /// <summary>Copies of the first selected card join the owned deck and are dealt into the hand, whatever the hand size.</summary>
    public async Task UseMysterious(ExpendData expendData)
    {
        ArgumentNullException.ThrowIfNull(expendData);
        var battle = BattleManager.Instance;
        if (battle.checkeCard.Count == 0)
        {
            return;
        }

        var original = battle.checkeCard[0].cardData;
        for (var i = 0; i < expendData.expendCard.RewardNum; i++)
        {
            var copy = new CardData(original);
            CardManager.Instance.AddCardDatas(copy);
            await battle.GetCardToHand(copy, true);
        }
    }

    /// <summary>The selected cards in selection order, copied so that deselecting them does not change the list walked.</summary>
    private static List<CardItem> Selection() => [.. BattleManager.Instance.checkeCard];

    private static bool IsAppliedWithoutTurning(int buffId) => buffId is (>= 2001 and <= 2004) or (>= 3002 and <= 3004);

    /// <summary>A pop-up without text on the card, started and not awaited.</summary>
    private static void PopUp(SectorCard target, TextLabel scoreText)
    {
        CardEffectAnim.info = string.Empty;
        CardEffectAnim.audioType = AudioType.AddChipNormalAudio;
        CardEffectAnim.sectorTarget = target;
        CardEffectAnim.ScoreText = scoreText;
        AnimManager.Instance.PlayAnimInfo(null).Forget();
    }

    /// <summary>Turns the cards over, changes each while turned away and redraws it, then deselects them.</summary>
    private static Task TurnOver(List<CardItem> cards, Action<CardItem> change) =>
        Turn(cards, () =>
        {
            foreach (var card in cards)
            {
                change(card);
                card.RefreshData();
            }
        });

    /// <summary>Turns the cards to their backs, runs the change, turns them back and deselects them.</summary>
    private static Task Turn(List<CardItem> cards, Action change) =>
        AnimManager.Instance.PlayUseToCardAnim(cards.ConvertAll(static card => card.Transform), change, true);

    private static Task TurnOverHand(Action<List<CardItem>> change)
    {
        var hand = BattleManager.Instance.handCard.ToList();
        return Turn(hand, () =>
        {
            change(hand);
            hand.ForEach(card => card.RefreshData());
        });
    }
}
