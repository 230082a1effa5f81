using System.Globalization;
using System.Text;
using Game.UI;

/// <summary>
/// One playing card in play: its card row, three enhancement slots (booster, wax seal, edition) and the flags the
/// battle sets; it answers every rule question the battle asks of a card.
/// </summary>
public sealed class CardData : BaseCardData, IComparable<CardData>
{
    private const string StoneCard = "Stone card";
    private const string UniversalCard = "Universal card";
    private const string RewardCard = "Reward card";

    private readonly StringBuilder stringBuilder = new();
    private bool isout;
    private cfg.Card _card = null!;
    private List<SceneObject> cacheNoRepeat = [];

    public bool isScore;
    public bool isScoring;
    public bool isDesotry;
    public BuffData? boosterBuff;
    public BuffData? waxsealBuff;
    public BuffData? versionsBuff;

    /// <summary>Only makes the text buffer; the card has no row.</summary>
    public CardData()
    {
    }

    public CardData(cfg.Card card, BuffData? boosterBuff, BuffData? waxsealBuff, BuffData? versionsBuff)
    {
        _card = card;
        this.boosterBuff = boosterBuff;
        this.waxsealBuff = waxsealBuff;
        this.versionsBuff = versionsBuff;
        InitData();
    }

    public CardData(CardData other)
        : this(other._card, other.boosterBuff, other.waxsealBuff, other.versionsBuff)
    {
    }

    /// <summary>Restores a saved card; an id missing from its table fails like every configuration fetch.</summary>
    public CardData(CardSaveData saved)
        : this(
            ConfigController.Instance.tbCard.Get(saved.id),
            SavedBuff(saved.boosterId),
            SavedBuff(saved.waxsealId),
            SavedBuff(saved.versionsId)) => isout = saved.isOut;

    public cfg.Card card
    {
        get => _card;
        set => _card = value;
    }

    public bool IsScore
    {
        get => isScore;
        set => isScore = value;
    }

    public bool IsScoring
    {
        get => isScoring;
        set => isScoring = value;
    }

    public bool IsDesotry
    {
        get => isDesotry;
        set => isDesotry = value;
    }

    public BuffData? BoosterBuff
    {
        get => boosterBuff;
        set => boosterBuff = value;
    }

    public BuffData? WaxsealBuff
    {
        get => waxsealBuff;
        set => waxsealBuff = value;
    }

    public BuffData? VersionsBuff
    {
        get => versionsBuff;
        set => versionsBuff = value;
    }

    /// <summary>Drawn in this level; reads false once the battle is closed.</summary>
    public bool IsOut
    {
        get => isout && BattleManager.Instance.IsOpen;
        set => isout = value;
    }

    public void InitData()
    {
        cacheNoRepeat = [];
        isout = false;
        isScore = false;
        isScoring = false;
        isDesotry = false;
    }

    public void ResetData()
    {
        isout = false;
        isScore = false;
        isScoring = false;
        isDesotry = false;
        cacheNoRepeat.Clear();
    }

    public void Clear() => cacheNoRepeat.Clear();

    public bool IsCacheNoRepeat(SceneObject counted) => cacheNoRepeat.Contains(counted);

    public void AddCaCheNoRepeat(SceneObject counted)
    {
        if (!cacheNoRepeat.Contains(counted))
        {
            cacheNoRepeat.Add(counted);
        }
    }

    /// <summary>Puts the enhancement into the slot its row names; any other slot type is ignored.</summary>
    public void SetBuff(BuffData buff)
    {
        switch (buff.buff?.BuffType)
        {
            case cfg.BuffCardType.Booster:
                boosterBuff = buff;
                break;
            case cfg.BuffCardType.Waxseal:
                waxsealBuff = buff;
                break;
            case cfg.BuffCardType.Versions:
                versionsBuff = buff;
                break;
        }
    }

    public void CopyCardData(CardData other)
    {
        _card = other._card;
        boosterBuff = other.boosterBuff;
        waxsealBuff = other.waxsealBuff;
        versionsBuff = other.versionsBuff;
    }

    /// <summary>Becomes the card of that rank in its own suit; unchanged when the card table has none.</summary>
    public void AmendSize(int size)
    {
        if (CardManager.Instance.GetDefaultCardDatas(_card.Suit, size) is { } amended)
        {
            _card = amended.card;
        }
    }

    /// <summary>Becomes the card of that suit at its own rank; unchanged when the card table has none.</summary>
    public void AmendSuit(cfg.suitType suit)
    {
        if (CardManager.Instance.GetDefaultCardDatas(suit, _card.Size) is { } amended)
        {
            _card = amended.card;
        }
    }

    public int GetSize() => _card.Size;

    /// <summary>The card's suit.</summary>
    public cfg.suitType GetCardType() => _card.Suit;

    public bool IsBoosterBuff() => boosterBuff is not null;

    public bool IsWaxsealBuff() => waxsealBuff is not null;

    public bool IsVersionsBuff() => versionsBuff is not null;

    public bool IsBoosterBuffEquals(string eventString) => SlotEquals(boosterBuff, eventString);

    public bool IsWaxsealBuffEquals(string eventString) => SlotEquals(waxsealBuff, eventString);

    public bool IsVersionsBuffEquals(string eventString) => SlotEquals(versionsBuff, eventString);

    public bool IsStone() => IsBoosterBuffEquals(StoneCard);

    public bool EqualitySuit(cfg.suitType suit)
    {
        if (IsBoosterBuffEquals(UniversalCard))
        {
            return true;
        }

        if (IsStone())
        {
            return false;
        }

        if (!JokerManager.Instance.IsActive("j_two_colours"))
        {
            return _card.Suit == suit;
        }

        return _card.Suit switch
        {
            cfg.suitType.SPADES or cfg.suitType.CLUBS => suit is cfg.suitType.SPADES or cfg.suitType.CLUBS,
            cfg.suitType.HEARTS or cfg.suitType.DIAMONDS => suit is cfg.suitType.HEARTS or cfg.suitType.DIAMONDS,
            cfg.suitType.NONE or cfg.suitType.ALL => true,
            _ => _card.Suit == suit,
        };
    }

    public bool EqualitySize(int size) => !IsStone() && _card.Size == size;

    public bool IsJQK() => !IsStone() && (JokerManager.Instance.IsActive("j_all_faces") || _card.Size is 11 or 12 or 13);

    public bool IsNumber() => !IsStone() && _card.Size is >= 2 and <= 10;

    public bool IsA() => !IsStone() && _card.Size == 14;

    public bool IsBaseCardType(cfg.BaseCardType type) => type switch
    {
        cfg.BaseCardType.Head => IsJQK(),
        cfg.BaseCardType.Number => IsNumber(),
        cfg.BaseCardType.A => IsA(),
        _ => false,
    };

    /// <summary>True when some slot is filled and every filled slot holds the enhancement row of that id.</summary>
    public bool IsBuffId(int id)
    {
        BuffData?[] slots = [boosterBuff, waxsealBuff, versionsBuff];
        return slots.Any(s => s is not null) && slots.All(s => s is null || s.buff?.Id == id);
    }

    public int GetScore()
    {
        if (IsBoosterBuffEquals(RewardCard))
        {
            return unchecked(_card.Chip + MethodManager.RewardCompute(_card.Chip, boosterBuff!.buff!.Execute));
        }

        return IsStone() ? MethodManager.RewardCompute(0, boosterBuff!.buff!.Execute) : _card.Chip;
    }

    /// <summary>False when the active boss rule weakens the card; a weakened card scores and triggers nothing.</summary>
    public bool IsValid()
    {
        var boss = GamePropertyDataManager.Instance.debuffData?.DeBuff;
        if (boss is null || IsStone() || PropManager.Instance.IsOpenRewardWindow)
        {
            return true;
        }

        return boss.Suit != cfg.suitType.NONE ? !EqualitySuit(boss.Suit) : !IsBaseCardType(boss.NotScoreCard);
    }

    public string GetInfoName() => IsStone() ? string.Empty : LocalizationMgr.GetString(_card.Name);

    /// <summary>The info bubble's body text; its tag rows and side entries go to the bubble's lists.</summary>
    public string GetCardInfo()
    {
        stringBuilder.Clear();
        if (IsValid())
        {
            if (!IsStone())
            {
                stringBuilder.Append(CultureInfo.InvariantCulture, $"<color=#009cff>+{GetScore()}</color>{LocalizationMgr.GetString("Chips")}");
            }

            if (boosterBuff is not null)
            {
                AddTip("ui_ty_kpxqk5", boosterBuff.GetName());
                stringBuilder.Append('\n').Append(boosterBuff.GetInfo());
            }
        }
        else
        {
            AddTip("ui_ty_kpxqk4", boosterBuff is not null ? boosterBuff.GetName() : LocalizationMgr.GetString("Weakened"));
            stringBuilder.Append(LocalizationMgr.GetString("Chips captured during scoring, cannot trigger any abilities or effects"));
        }

        AddSecondary(versionsBuff);
        AddSecondary(waxsealBuff);
        return stringBuilder.ToString();
    }

    /// <summary>Stone cards after all others, then higher rank first, then suit in ascending order.</summary>
    public int CompareTo(CardData? other)
    {
        if (other is null)
        {
            return -1;
        }

        var stone = IsStone();
        if (stone != other.IsStone())
        {
            return stone ? 1 : -1;
        }

        var byRank = other._card.Size.CompareTo(_card.Size);
        return byRank != 0 ? byRank : _card.Suit.CompareTo(other._card.Suit);
    }

    /// <summary>The saved form: row id, drawn flag and the enhancement ids (0 for an empty slot).</summary>
    public CardSaveData ToSaveData() => new()
    {
        id = _card.Id,
        isOut = isout,
        boosterId = boosterBuff?.buff?.Id ?? 0,
        waxsealId = waxsealBuff?.buff?.Id ?? 0,
        versionsId = versionsBuff?.buff?.Id ?? 0,
    };

    private static BuffData? SavedBuff(int id) => id == 0 ? null : BuffManager.GetBuffData(id);

    private static bool SlotEquals(BuffData? slot, string eventString) => slot?.buff is { } row && row.EventString == eventString;

    private static void AddTip(string spriteName, string name) =>
        BubbleInfoHelper.infoTipsClasses.Add(new InfoTipsClass(UIHelper.GetSprite("Common", spriteName), name));

    private static void AddSecondary(BuffData? buff)
    {
        if (buff is null)
        {
            return;
        }

        AddTip("ui_ty_kpxqk1", buff.GetName());
        BubbleInfoHelper.secondaryInfos.Add(new SecondaryInfo(buff.GetName(), buff.GetInfo()));
    }
}
