using System.Globalization;
using Game.UI;

/// <summary>
/// One joker: its row, its optional edition and the counters some jokers keep between firings. It writes the
/// joker's description with live numbers and turns each configured effect number into the number applied.
/// </summary>
public sealed class JokerData : BaseCardData
{
    private const int StoneBuffId = 1006;
    private const int SteelBuffId = 1005;

    private cfg.Wildsigil mwildsigil;
    private BuffData? versionsBuff;

    /// <summary>The keys whose description shows the first effect's number.</summary>
    public readonly List<string> defaultInfoExecuteDic =
    [
        "j_plain", "j_shape_a", "j_shape_b", "j_shape_c", "j_shape_d", "j_shape_e", "j_few_cards", "j_extra_hand_size",
        "j_extra_discard", "j_suit_a", "j_suit_b", "j_suit_c", "j_suit_d", "j_no_discards", "j_rank_series",
        "j_face_card", "j_per_discard", "j_rank_even", "j_rank_odd", "j_hands_for_discards",
    ];

    public JokerData(cfg.Wildsigil wildsigil, BuffData? versionsBuff)
    {
        mwildsigil = wildsigil;
        this.versionsBuff = versionsBuff;
    }

    /// <summary>A new joker of the same row and the same edition object; the counters start at 0.</summary>
    public JokerData(JokerData other)
        : this(other.mwildsigil, other.versionsBuff)
    {
    }

    /// <summary>Restores a saved joker; an id missing from its table fails like every configuration fetch.</summary>
    public JokerData(JokerSaveData saved)
        : this(
            ConfigController.Instance.GetWildsigilId(saved.id),
            saved.versionsId == 0 ? null : BuffManager.GetBuffData(saved.versionsId))
    {
        j_pile_sacrificeData = saved.j_pile_sacrificeData;
        j_no_face_streakData = saved.j_no_face_streakData;
        j_every_nthData = saved.j_every_nthData;
        j_straight_growthData = saved.j_straight_growthData;
        j_melting_chipsScore = saved.j_melting_chipsScore;
        AppliedRuleChanges = RuleChange.FromSaved(saved.ruleChanges);
    }

    public cfg.Wildsigil wildsigil
    {
        get => mwildsigil;
        set => mwildsigil = value;
    }

    public BuffData? VersionsBuff
    {
        get => versionsBuff;
        set => versionsBuff = value;
    }

    public int j_pile_sacrificeData { get; set; }

    public int j_no_face_streakData { get; set; }

    public int j_every_nthData { get; set; }

    public int j_straight_growthData { get; set; }

    public int j_melting_chipsScore { get; set; }

    /// <summary>What a passive joker changed in the limits when it was applied, so that its removal takes back exactly that.</summary>
    public List<RuleChange>? AppliedRuleChanges { get; set; }

    public int GetId() => mwildsigil.Id;

    public string GetName() => LocalizationMgr.GetString(mwildsigil.Name);

    public string GetQualityName() => MethodManager.GetQualityName(mwildsigil.Quality);

    /// <summary>The joker's key.</summary>
    public string GetEventString() => mwildsigil.EventString;

    public bool IsVersionsBuff() => versionsBuff is not null;

    public bool IsVersionsBuffEquals(string name) => versionsBuff?.buff is { } row && row.EventString == name;

    public void SetBuff(BuffData buff) => versionsBuff = buff;

    public void ClearCacheData()
    {
        j_pile_sacrificeData = 0;
        j_no_face_streakData = 0;
        j_every_nthData = 0;
        j_straight_growthData = 0;
        j_melting_chipsScore = 0;
    }

    /// <summary>The description text with the live numbers of this joker.</summary>
    public string GetInfo()
    {
        var format = LocalizationMgr.GetString(mwildsigil.Info);
        var number = ExecuteNumber(0);
        return GetEventString() switch
        {
            "j_no_face_streak" => Format(format, number, j_no_face_streakData),
            "j_empty_slots" => Format(format, number, JokerManager.Instance.GetEmptyMouldJokerValue()),
            "j_straight_growth" => Format(format, Discrete(0), unchecked(number + j_straight_growthData)),
            "j_per_consumable" => Format(format, number, unchecked(ConsumablesUsed() * number)),
            "j_pile_sacrifice" => Format(format, j_pile_sacrificeData),
            "j_random_mult" => Format(format, Discrete(0), Discrete(1)),
            "j_few_cards" => Format(format, Discrete(0), number),
            "j_first_copy" => Format(format, Discrete(0)),
            "j_round_bonus" => Format(format, MethodManager.ProbabilityToString(Discrete(0))),
            "j_per_joker" => Format(format, number, unchecked(JokerManager.Instance.jokerDatas.Count * number)),
            "j_melting_chips" => Format(format, unchecked(number + j_melting_chipsScore), Discrete(0)),
            "j_stone_count" or "j_steel_count" => Format(format, number, unchecked(CardManager.Instance.GetboosterBuffNum(Discrete(0)) * number)),
            "j_rank_top" => Format(format, number, ExecuteNumber(1)),
            "j_rank_count_gift" => Format(format, Discrete(1)),
            "j_every_nth" => Format(format, number, unchecked(Discrete(0) - j_every_nthData)),
            "j_lucky_upgrade" => Format(format, MethodManager.ProbabilityToString(Discrete(0))),
            "j_face_payout" => Format(format, MethodManager.ProbabilityToString(Discrete(1))),
            var key when defaultInfoExecuteDic.Contains(key) => Format(format, number),
            _ => format,
        };
    }

    /// <summary>The number applied for an effect entry whose configured number is <paramref name="number"/>.</summary>
    public int GetRewardNumber(int number) => GetEventString() switch
    {
        "j_low_held" => BattleManager.Instance.GetMinHandCard().OrNull()?.cardData.GetSize() ?? 0,
        "j_no_face_streak" => j_no_face_streakData,
        "j_pile_sacrifice" => j_pile_sacrificeData,
        "j_empty_slots" => unchecked(number * JokerManager.Instance.GetEmptyMouldJokerValue()),
        "j_straight_growth" => unchecked(number + j_straight_growthData),
        "j_melting_chips" => unchecked(number + j_melting_chipsScore),
        "j_per_consumable" => unchecked(number * ConsumablesUsed()),
        "j_random_mult" => GameRandom.Range(Discrete(0), unchecked(Discrete(1) + 1)),
        "j_per_joker" => unchecked(number * JokerManager.Instance.jokerDatas.Count),
        "j_stone_count" or "j_steel_count" => unchecked(number * CardManager.Instance.GetboosterBuffNum(Discrete(0))),
        "j_per_discard" => unchecked(number * GamePropertyDataManager.Instance.GetDiscardHandNum()),
        "j_type_repeat" => BattleManager.Instance.GetShapeOutNum(BattleManager.Instance.handType),
        _ => number,
    };

    /// <summary>The header row of the info bubble: the quality frame and the quality name.</summary>
    public InfoTipsClass GetCardInfoTipsClass() =>
        new(UIHelper.GetSprite("Common", MethodManager.GetQualitySpritePath(mwildsigil.Quality)), GetQualityName());

    /// <summary>Appends the joker's extra rows to the info bubble's lists.</summary>
    public void SetSecondaryInfo()
    {
        var explained = GetEventString() switch
        {
            "j_stone_count" or "j_enhanced_recruit" => StoneBuffId,
            "j_steel_count" => SteelBuffId,
            _ => 0,
        };
        if (explained != 0)
        {
            var buff = BuffManager.GetBuffData(explained);
            BubbleInfoHelper.secondaryInfos.Add(new SecondaryInfo(buff.GetName(), buff.GetInfo()));
        }

        if (versionsBuff is not null)
        {
            BubbleInfoHelper.infoTipsClasses.Add(new InfoTipsClass(UIHelper.GetSprite("Common", "ui_ty_kpxqk1"), versionsBuff.GetName()));
            BubbleInfoHelper.secondaryInfos.Add(new SecondaryInfo(versionsBuff.GetName(), versionsBuff.GetInfo()));
        }
    }

    /// <summary>The saved form: row id, edition id (0 for none), the five counters and the passive changes applied.</summary>
    public JokerSaveData ToSaveData() => new()
    {
        id = mwildsigil.Id,
        versionsId = versionsBuff?.buff?.Id ?? 0,
        j_pile_sacrificeData = j_pile_sacrificeData,
        j_no_face_streakData = j_no_face_streakData,
        j_every_nthData = j_every_nthData,
        j_straight_growthData = j_straight_growthData,
        j_melting_chipsScore = j_melting_chipsScore,
        ruleChanges = RuleChange.ToSaved(AppliedRuleChanges),
    };

    /// <summary>Parameter entry i; a row without it reads 0.</summary>
    public int Discrete(int index) => index < mwildsigil.DiscreteTable.Count ? mwildsigil.DiscreteTable[index] : 0;

    private static string Format(string format, params object[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, format, arguments);

    private int ExecuteNumber(int index) => index < mwildsigil.Execute.Count ? mwildsigil.Execute[index].Number : 0;

    private int ConsumablesUsed() => GamePropertyDataManager.Instance.GetOutExpendNums((cfg.ExpendCardType)Discrete(0));
}
