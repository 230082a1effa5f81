/// <summary>
/// One played hand from the play button to the level-end check: bookkeeping, pick-up, the boss validity test, the
/// scoring phases in their fixed order, the hand score, and the single entry through which effects change chips,
/// multiplier and limits.
/// </summary>
public sealed partial class BattleManager
{
    private const int EffectWaitMs = 1500;
    private const int HandInvalidWaitMs = 1000;
    private const int ClearPlayedRowExtraMs = 1000;
    private const int HandInvalidNoticeSeconds = 2;
    private const string AllScoreJoker = "j_all_score";
    private const string StoneCard = "Stone card";

    /// <summary>
    /// Plays the selected hand and runs the level-end check; a play that fails part-way takes the level back to its
    /// last save point. <paramref name="overAction"/> runs at the end even after a failure.
    /// </summary>
    public Task OutHandRun(Action? overAction) => LockedSequence.Run(nameof(OutHandRun), async () =>
    {
        await OutCard();
        await IsOver();
    }, overAction, WayBackToLastSavePoint());

    /// <summary>The whole play of the selected hand.</summary>
    public async Task OutCard()
    {
        BubbleInfoHelper.HideAndDown();
        EventDispatcher.Instance.TriggerEvent(EventName.UIHandShape);
        CheckeCardSetOutHandCard();
        var run = GamePropertyDataManager.Instance;
        run.AddRevampPlay();
        run.SavePlayHandShapeCount(handType);
        run.SetPlayHandNum(-1, false);
        Recordj_every_nth();
        WildsigilEvent.SendCardShape((int)handType);
        var timings = AnimManager.Instance.animSpeedConfig;
        await GameTask.Delay(AnimManager.SecondToMillSecond(timings.clickOutCardWaitSpeed));
        SetJokerSort();
        await PickUpCard();
        await AnimManager.Instance.PlayStartCardScoreAnim(outHandCard);
        if (IsHandVoid())
        {
            NoticeHelper.ShowNotcie(LocalizationMgr.GetString("Hand Invalid"), HandInvalidNoticeSeconds);
            await GameTask.Delay(HandInvalidWaitMs);
            chip = 0;
            mult = 0;
            EventDispatcher.Instance.TriggerEvent(EventName.UIHandShape);
        }
        else
        {
            await LayerOrderOutCardFront();
            await LayerOrderOutCard();
            await LayerOrderHandCard();
            await LayerOrderAllJoker();
        }

        EventDispatcher.Instance.TriggerEvent(EventName.BattleUIRefreshRoundScore);
        await AnimManager.Instance.PlayEndCardScoreAnim(outHandCard);
        RoundScore();
        await GameTask.Delay(AnimManager.SecondToMillSecond(timings.pickDownWaitGiveUpCardSpeed) + ClearPlayedRowExtraMs);
        var destroyed = DestroyedPlayedCards();
        await AnimManager.Instance.PlayRemoveOutHandCard(outHandCard, false);
        foreach (var card in destroyed)
        {
            CardManager.Instance.RemoveCardDatas(card);
        }
    }

    /// <summary>Lowers a raised consumable, then makes the played list a copy of the selection in selection order.</summary>
    public void CheckeCardSetOutHandCard()
    {
        if (CurrentChooseExpendItem is { IsChoose: true } raised)
        {
            raised.DownPos(true);
        }

        TemraDebug.Log("打印当前选中的牌为" + CardNames(checkeCard));
        outHandCard.Clear();
        outHandCard.AddRange(checkeCard);
        TemraDebug.Log("打印当前打出的牌为" + CardNames(outHandCard));
    }

    /// <summary>Counts the played cards, moves them to the played row in screen order and marks the ones that score.</summary>
    public async Task PickUpCard()
    {
        var run = GamePropertyDataManager.Instance.gameMainData;
        RunCounters.Add(ref run.maxUseCardCount, outHandCard.Count);
        await AnimManager.Instance.PlayPickUpCardAnim(outHandCard, handCard);
        if (JokerManager.Instance.IsActive(AllScoreJoker))
        {
            foreach (var card in outHandCard)
            {
                card.cardData.isScore = true;
            }

            return;
        }

        foreach (var card in outHandCard)
        {
            if (card.cardData.IsBoosterBuffEquals(StoneCard))
            {
                card.cardData.isScore = true;
            }
        }

        if (ScoreboardDic.TryGetValue(handType, out var forming))
        {
            foreach (var card in forming)
            {
                card.cardData.isScore = true;
            }
        }
    }

    /// <summary>Chips × multiplier (× the boss's clearing factor), added to the level score and kept as the best hand.</summary>
    public void RoundScore()
    {
        var run = GamePropertyDataManager.Instance;
        var score = unchecked(chip * mult);
        if (run.debuffData?.DeBuff is { ClearingScore: not 0 } boss)
        {
            score = unchecked(score * boss.ClearingScore);
        }

        run.gameMainData.maxScore = Math.Max(run.gameMainData.maxScore, score);
        run.SetStartScore(score);
    }

    public void SetChip(int chip)
    {
        this.chip = unchecked(this.chip + chip);
        EventDispatcher.Instance.TriggerEvent(EventName.UIHandShape);
    }

    public void SetMult(int mult)
    {
        this.mult = unchecked(this.mult + mult);
        EventDispatcher.Instance.TriggerEvent(EventName.UIHandShape);
    }

    public void SetReward(cfg.RewardScoreType rewardScore) => SetReward(rewardScore, rewardScore.Number);

    /// <summary>Applies one effect with the operand; limits change for the rest of the run, an operand of 0 does nothing.</summary>
    public void SetReward(cfg.RewardScoreType rewardScore, int num)
    {
        if (num == 0)
        {
            return;
        }

        var run = GamePropertyDataManager.Instance;
        int Change(int current) => MethodManager.SetReward(current, rewardScore.Scoring, num);
        switch (rewardScore.Score)
        {
            case cfg.ScoreType.Chip:
                SetChip(Change(chip));
                break;
            case cfg.ScoreType.Mult:
                SetMult(Change(mult));
                break;
            case cfg.ScoreType.Round:
                run.SetPlayHandNum(Change(run.GetPlayHandNum()), true);
                break;
            case cfg.ScoreType.Discard:
                run.SetDiscardHandNum(Change(run.GetDiscardHandNum()), true);
                break;
            case cfg.ScoreType.HandCardCount:
                run.SetHandMaxCount(Change(run.GetHandMaxCount()), true);
                break;
            case cfg.ScoreType.HandJokerCount:
                run.SetJokerMaxCount(Change(run.GetJokerMaxCount()), true);
                break;
            case cfg.ScoreType.HandExpendCount:
                run.SetHandExpendCount(Change(run.GetHandExpendCount()), true);
                break;
        }
    }

    public void SetTypeValue(cfg.ScoreType scoreType, int num)
    {
        switch (scoreType)
        {
            case cfg.ScoreType.Mult:
                SetMult(num);
                break;
            case cfg.ScoreType.Chip:
                SetChip(num);
                break;
        }
    }

    private static string CardNames(List<CardItem> cards) =>
        string.Join(",", cards.Select(card => LocalizationMgr.GetString(card.cardData.card.Name, LanguageName.c_chs)));

    /// <summary>The boss voids a hand played too often (the eye) or with too few cards.</summary>
    private bool IsHandVoid()
    {
        if (GamePropertyDataManager.Instance.debuffData is not { DeBuff: { } boss } debuff)
        {
            return false;
        }

        return (debuff.EventStringIsEquals(EyeBoss) && GetEyeOutNum(handType) >= 2) || outHandCard.Count < boss.OutCardNum;
    }

    private List<CardData> DestroyedPlayedCards()
    {
        var destroyed = new List<CardData>();
        foreach (var card in outHandCard)
        {
            if (card.cardData.isDesotry)
            {
                destroyed.Add(card.cardData);
            }
        }

        return destroyed;
    }
}
