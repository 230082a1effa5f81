using System.Globalization;

/// <summary>
/// The rule arithmetic of one effect, chance tests in ten-thousandths, seeded runs that leave the global random
/// stream untouched, random suit and rank draws, and the texts of score pop-ups and qualities.
/// </summary>
public static class MethodManager
{
    /// <summary>The change to add to <paramref name="num"/>: the new value minus the old, wrapping in 32 bits.</summary>
    public static int SetReward(int num, cfg.ScoringType scoringType, int count)
    {
        var newValue = scoringType switch
        {
            cfg.ScoringType.Add => unchecked(num + count),
            cfg.ScoringType.Reduce => unchecked(num - count),
            cfg.ScoringType.Divide => Divide(num, count),
            cfg.ScoringType.Ride => unchecked(num * count),
            _ => num,
        };
        return unchecked(newValue - num);
    }

    /// <summary>A card's chip rule: from 0 the result is the effect's number whatever the operation.</summary>
    public static int RewardCompute(int itSelf, cfg.RewardScoreType rewardScore) =>
        itSelf == 0 ? rewardScore.Number : SetReward(itSelf, rewardScore.Scoring, rewardScore.Number);

    /// <summary>A chance in ten-thousandths: a uniform draw in [0, 1] at most p / 10000 comes up.</summary>
    public static bool RangeIsTrue(float Probability) => GameRandom.Value <= Probability / 10000f;

    /// <summary>number × ratio / 10000, rounded half to even.</summary>
    public static int GetNumberTenThousandRatio(int number, float ratio) =>
        FloatConversion.ToInt32(MathF.Round(number * ratio / 10000f, MidpointRounding.ToEven));

    /// <summary>Runs the action under the seed; the global random stream then goes on as if it had not run.</summary>
    public static void RandomActionBack(int seed, Action? action)
    {
        var state = GameRandom.State;
        GameRandom.InitState(seed);
        try
        {
            action?.Invoke();
        }
        finally
        {
            GameRandom.State = state;
        }
    }

    public static cfg.suitType RangecardSuitType() =>
        (cfg.suitType)GameRandom.Range((int)cfg.suitType.SPADES, (int)cfg.suitType.DIAMONDS + 1);

    public static int RangeCardCount() => GameRandom.Range(2, 15);

    /// <summary>The level-1 row of a random hand type; only hand types that exist are drawn.</summary>
    public static cfg.CardShape RangecardShape() =>
        ConfigController.Instance.GetCardShape(GameRandom.Range((int)cfg.cardShapeType.HighCard, (int)cfg.cardShapeType.RoyalFlush + 1));

    public static string GetTextColorType(cfg.ScoreType scoreType, string info) => scoreType switch
    {
        cfg.ScoreType.Chip => "<color=#009cff>" + info + "</color>",
        cfg.ScoreType.Mult => "<color=#ee5555>" + info + "</color>",
        _ => "<color=#FFFFFF>" + info + "</color>",
    };

    public static string ScoringTypeString(cfg.ScoringType scoringType) => scoringType switch
    {
        cfg.ScoringType.Add => "+",
        cfg.ScoringType.Reduce => "-",
        cfg.ScoringType.Divide => "/",
        _ => "*",
    };

    public static AudioType SetCardAnimAudio(cfg.ItemType rewardType, cfg.ScoreType scoreType, cfg.ScoringType scoringType)
    {
        if (scoringType == cfg.ScoringType.Ride)
        {
            return AudioType.CrossMultAudio;
        }

        if (scoringType != cfg.ScoringType.Add)
        {
            return AudioType.CardAddChip;
        }

        return scoreType switch
        {
            cfg.ScoreType.Mult => AudioType.AddMultAudio,
            cfg.ScoreType.Chip when rewardType != cfg.ItemType.Card => AudioType.AddChipNormalAudio,
            _ => AudioType.CardAddChip,
        };
    }

    public static string GetItemTypeName(cfg.ItemType itemType) => itemType switch
    {
        cfg.ItemType.Card => "扑克牌",
        cfg.ItemType.Joker => "小丑牌",
        cfg.ItemType.ExpendItem => "消耗道具",
        cfg.ItemType.ExpendCard => "消耗牌",
        _ => string.Empty,
    };

    public static string GetQualityName(cfg.Quality quality) => quality switch
    {
        cfg.Quality.Common => LocalizationMgr.GetString("Common"),
        cfg.Quality.UnCommon => LocalizationMgr.GetString("Rare"),
        cfg.Quality.Rare => LocalizationMgr.GetString("Exotic"),
        cfg.Quality.Legend => LocalizationMgr.GetString("Legendary"),
        _ => string.Empty,
    };

    public static string GetQualitySpritePath(cfg.Quality quality) => quality switch
    {
        cfg.Quality.Common => "ui_ty_kpxqk1",
        cfg.Quality.UnCommon => "ui_ty_kpxqk3",
        cfg.Quality.Rare => "ui_ty_kpxqk2",
        cfg.Quality.Legend => "ui_ty_kpxqk4",
        _ => string.Empty,
    };

    /// <summary>A percentage without decimals, shown to the player in the device's number format.</summary>
    public static string ProbabilityToString(float probability) =>
        (probability / 10000f).ToString("P0", CultureInfo.CurrentCulture);

    /// <summary>Truncates toward zero; a divide by 0 gives 0 and the smallest integer divided by −1 stays itself.</summary>
    private static int Divide(int num, int count) => count switch
    {
        0 => 0,
        -1 => unchecked(-num),
        _ => num / count,
    };
}
