/// <summary>The current hand type with its base chips and multiplier, re-detected whenever the selection changes.</summary>
public sealed partial class BattleManager
{
    private const int NoticeSeconds = 2;
    private const string FourCardSetsJoker = "j_four_card_sets";
    private const string PsychicMediumBoss = "Psychic medium Debuff";
    private const string EyeBoss = "Eye Debuff";

    /// <summary>Setting the type loads its row and resets chips and multiplier to its base values at its level, cut by the boss.</summary>
    public cfg.cardShapeType handType
    {
        get => _handType;
        set
        {
            _handType = value;
            var row = ConfigController.Instance.GetCardShape(value);
            cardShape = row;
            var steps = GamePropertyDataManager.Instance.GetShapeLevel((int)value) - 1;
            chip = unchecked(row.Chip + (row.ChipReward * steps));
            mult = unchecked(row.Mult + (row.MultReward * steps));
            if (GamePropertyDataManager.Instance.debuffData?.DeBuff is { ChipMultReduce: >= 1 } boss)
            {
                chip = DivideRoundingUp(chip, boss.ChipMultReduce);
                mult = DivideRoundingUp(mult, boss.ChipMultReduce);
            }
        }
    }

    /// <summary>Re-evaluates the selection while the level is open, warns about a selection the boss voids, and tells the screen.</summary>
    public void ReFreshHandShape()
    {
        if (!IsOpen)
        {
            return;
        }

        Array.Clear(handShape);
        foreach (var cards in ScoreboardDic.Values)
        {
            cards.Clear();
        }

        CardManager.Instance.ReFreshHandShape(handShape, checkeCard, ScoreboardDic);
        WarnAboutBoss();
        EventDispatcher.Instance.TriggerEvent(EventName.UIHandShape);
    }

    /// <summary>Cards needed for a flush or a straight: 4 while the four-card joker is held, else 5.</summary>
    public int GetFlushStraight() => JokerManager.Instance.IsActive(FourCardSetsJoker) ? 4 : 5;

    /// <summary>Adds to the run's level of the hand type; with the flag the selection is re-evaluated at once.</summary>
    public void UpShapeLevel(int level, cfg.cardShapeType cardShapeType, bool IsRefresh)
    {
        var levels = GamePropertyDataManager.Instance.gameMainData.shapeLevel;
        levels[(int)cardShapeType] = unchecked(levels[(int)cardShapeType] + level);
        if (IsRefresh)
        {
            ReFreshHandShape();
        }
    }

    /// <summary>
    /// Plays of the hand type as the eye counts them: a royal flush and a straight flush are one type, whichever came
    /// first. The straight flush's count already holds every royal flush played.
    /// </summary>
    private int GetEyeOutNum(cfg.cardShapeType type) =>
        GetShapeOutNum(type == cfg.cardShapeType.RoyalFlush ? cfg.cardShapeType.StraightFlush : type);

    private static int DivideRoundingUp(int value, int divisor) => FloatConversion.ToInt32(MathF.Ceiling((float)value / divisor));

    private void WarnAboutBoss()
    {
        if (checkeCard.Count == 0 || GamePropertyDataManager.Instance.debuffData is not { } boss)
        {
            return;
        }

        if (boss.EventStringIsEquals(PsychicMediumBoss) && checkeCard.Count < boss.DeBuff!.OutCardNum)
        {
            NoticeHelper.ShowNotcie(boss.GetInfo(), NoticeSeconds);
        }

        if (boss.EventStringIsEquals(EyeBoss) && GetEyeOutNum(handType) >= 1)
        {
            NoticeHelper.ShowNotcie(boss.GetInfo(), NoticeSeconds);
        }
    }
}
