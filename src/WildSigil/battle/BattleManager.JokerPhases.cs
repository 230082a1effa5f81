/// <summary>
/// The passes over the held jokers: each walks the joker views by index in screen order and asks every joker of its
/// layers whether it fires.
/// </summary>
public sealed partial class BattleManager
{
    private const int StreakResetWaitMs = 1000;
    private const string StraightGrowthJoker = "j_straight_growth";
    private const string NoFaceStreakJoker = "j_no_face_streak";
    private const string EveryNthJoker = "j_every_nth";
    private const string GoldCard = "Gold card";
    private const string BlueWaxSeal = "Blue wax seal";

    /// <summary>Where a pass shows its jokers' effect text.</summary>
    private enum PassText
    {
        OnJoker,
        OnCurrentCard,
    }

    /// <summary>The jokers that act before the cards; two streak counters are kept here for their own jokers.</summary>
    public async Task LayerOrderOutCardFront()
    {
        for (var i = 0; i < handJoker.Count; i++)
        {
            var joker = handJoker[i];
            var data = joker.mjokerData;
            if (data.wildsigil.Layer == cfg.LayerOrder.OutCardFront)
            {
                await FireIfTriggered(joker, PassText.OnJoker);
                continue;
            }

            switch (data.GetEventString())
            {
                case StraightGrowthJoker when handType is cfg.cardShapeType.Straight or cfg.cardShapeType.StraightFlush or cfg.cardShapeType.RoyalFlush:
                    data.j_straight_growthData = unchecked(data.j_straight_growthData + data.Discrete(0));
                    break;
                case NoFaceStreakJoker when ScoresCardOfKind((cfg.BaseCardType)data.Discrete(0)):
                    CardEffectAnim.sectorTarget = joker.sectorCard;
                    CardEffectAnim.ScoreText = joker.ScoreText;
                    CardEffectAnim.info = LocalizationMgr.GetString("Reset");
                    CardEffectAnim.audioType = AudioType.AddChipNormalAudio;
                    AnimManager.Instance.PlayAnimInfo(null).Forget();
                    data.j_no_face_streakData = 0;
                    await GameTask.Delay(StreakResetWaitMs);
                    break;
                case NoFaceStreakJoker:
                    data.j_no_face_streakData = unchecked(data.j_no_face_streakData + 1);
                    break;
            }
        }
    }

    /// <summary>The jokers that react to the card just scored; their text shows on that card.</summary>
    public Task LayerOrderScoring() => JokerPass(cfg.LayerOrder.Scoring, cfg.LayerOrder.Scoring, PassText.OnCurrentCard, skipCachedOnCurrentCard: false);

    /// <summary>The retrigger jokers, each at most once per card.</summary>
    public Task LayerOrderRollBack() => JokerPass(cfg.LayerOrder.RollBack, cfg.LayerOrder.RollBack, PassText.OnJoker, skipCachedOnCurrentCard: true);

    /// <summary>The jokers acting on the whole hand, the level-entry jokers again, then every joker edition of the Scoring layer.</summary>
    public async Task LayerOrderAllJoker()
    {
        await JokerPass(cfg.LayerOrder.AllJoker, cfg.LayerOrder.JoinLevel, PassText.OnJoker, skipCachedOnCurrentCard: false);
        for (var i = 0; i < handJoker.Count; i++)
        {
            var joker = handJoker[i];
            if (joker.mjokerData.VersionsBuff?.buff is not { Layer: cfg.LayerOrder.Scoring } edition)
            {
                continue;
            }

            var effect = edition.Execute;
            CardEffectAnim.sectorTarget = joker.sectorCard;
            CardEffectAnim.ScoreText = joker.ScoreText;
            CardEffectAnim.info = EffectTexts.Of(effect);
            CardEffectAnim.audioType = MethodManager.SetCardAnimAudio(cfg.ItemType.Joker, effect.Score, effect.Scoring);
            AnimManager.Instance.PlayAnimInfo(() => SetReward(effect)).Forget();
            await GameTask.Delay(EffectWaitMs);
        }
    }

    /// <summary>A won level: rewards of held Gold cards and Blue wax seals, then the round-over jokers.</summary>
    public async Task LayerOrderRoundOver()
    {
        for (var i = 0; i < handCard.Count; i++)
        {
            nowCardItem = handCard[i];
            var data = nowCardItem.cardData;
            await EnhancementRewards.GrantIfRolled(data.boosterBuff, GoldCard);
            await EnhancementRewards.GrantIfRolled(data.waxsealBuff, BlueWaxSeal);
        }

        await JokerPass(cfg.LayerOrder.RoundOver, cfg.LayerOrder.RoundOver, PassText.OnJoker, skipCachedOnCurrentCard: false);
    }

    /// <summary>The level-entry actions of the jokers, run at every opening except a continued one.</summary>
    public async Task LayerOrderJoinLevel()
    {
        for (var i = 0; i < handJoker.Count; i++)
        {
            var joker = handJoker[i];
            if (joker.mjokerData.wildsigil.Layer == cfg.LayerOrder.JoinLevel && JokerManager.Instance.IsTrigger(joker.mjokerData))
            {
                SetJokerTarget(joker, PassText.OnJoker);
                await JokerManager.Instance.ExecuteJoinLevel(joker.mjokerData);
            }
        }
    }

    /// <summary>Every held "every nth hand" joker counts one more play, voided hands included.</summary>
    public void Recordj_every_nth()
    {
        foreach (var joker in JokerManager.Instance.jokerDatas)
        {
            if (joker.GetEventString() == EveryNthJoker)
            {
                joker.j_every_nthData = unchecked(joker.j_every_nthData + 1);
            }
        }
    }

    private async Task JokerPass(cfg.LayerOrder layer, cfg.LayerOrder alsoLayer, PassText text, bool skipCachedOnCurrentCard)
    {
        for (var i = 0; i < handJoker.Count; i++)
        {
            var joker = handJoker[i];
            var jokerLayer = joker.mjokerData.wildsigil.Layer;
            if (jokerLayer != layer && jokerLayer != alsoLayer)
            {
                continue;
            }

            if (skipCachedOnCurrentCard && nowCardItem is { } current && current.cardData.IsCacheNoRepeat(joker.SceneObject))
            {
                continue;
            }

            await FireIfTriggered(joker, text);
        }
    }

    private async Task FireIfTriggered(JokerItem joker, PassText text)
    {
        if (!JokerManager.Instance.IsTrigger(joker.mjokerData))
        {
            return;
        }

        SetJokerTarget(joker, text);
        await JokerManager.Instance.Executive(joker);
    }

    private void SetJokerTarget(JokerItem joker, PassText text)
    {
        CardEffectAnim.sectorTarget = joker.sectorCard;
        CardEffectAnim.ScoreText = text == PassText.OnCurrentCard && nowCardItem is { } current ? current.ScoreText : joker.ScoreText;
    }

    /// <summary>A scoring played card of that rank kind (face, number or ace).</summary>
    private bool ScoresCardOfKind(cfg.BaseCardType kind)
    {
        foreach (var card in outHandCard)
        {
            if (card.cardData.isScore && card.cardData.IsBaseCardType(kind))
            {
                return true;
            }
        }

        return false;
    }
}
