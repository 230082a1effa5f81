using System.Globalization;
using Game.UI;

/// <summary>
/// One consumable card with an optional edition. It writes its description with live numbers and tells whether it
/// can be used now; every answer that depends on the battle asks the battle managers at the moment of the call.
/// </summary>
public sealed class ExpendData : BaseCardData
{
    private const string IconPrefix = "expendcard_";
    private const string Fool = "Fool";

    private cfg.ExpendCard mexpendCard;
    private BuffData? versionsBuff;

    /// <summary>A consumable without a row; no flow uses it.</summary>
    public ExpendData() => mexpendCard = null!;

    public ExpendData(cfg.ExpendCard expendCard) => mexpendCard = expendCard;

    /// <summary>A new consumable of the same row; the edition is not copied.</summary>
    public ExpendData(ExpendData other)
        : this(other.mexpendCard)
    {
    }

    /// <summary>Restores a saved consumable; a row or edition id missing from its table fails like every configuration fetch.</summary>
    public ExpendData(ExpendSaveData saved)
        : this(ConfigController.Instance.GetExpendCardId(saved.id)) =>
        versionsBuff = saved.versionsId == 0 ? null : BuffManager.GetBuffData(saved.versionsId);

    public cfg.ExpendCard expendCard
    {
        get => mexpendCard;
        set => mexpendCard = value;
    }

    public BuffData? VersionsBuff
    {
        get => versionsBuff;
        set => versionsBuff = value;
    }

    public int GetId() => mexpendCard.Id;

    public string GetName() => LocalizationMgr.GetString(mexpendCard.Name);

    /// <summary>The consumable's behaviour key, matched exactly.</summary>
    public string GetEventString() => mexpendCard.EventString;

    /// <summary>The sprite of the consumable in the atlas "ExpendCard".</summary>
    public string GetIconString() => IconPrefix + mexpendCard.Id.ToString(CultureInfo.InvariantCulture);

    public cfg.ExpendCardType GetExpendCardType() => mexpendCard.ExpendType;

    public cfg.ExpendUseType GetExpendUseType() => mexpendCard.ExpendUseType;

    public bool IsVersionsBuff() => versionsBuff is not null;

    /// <summary>The consumable works on selected hand cards.</summary>
    public bool IsAffectCard() => mexpendCard.ChooseNum > 0;

    /// <summary>
    /// The description: a planet's names its hand type's current level and its gains per level; the "Fool"'s ends
    /// with the consumable it would copy, or a red "None" when it has nothing to copy.
    /// </summary>
    public string GetInfo()
    {
        var text = LocalizationMgr.GetString(mexpendCard.Info);
        if (mexpendCard.ExpendType == cfg.ExpendCardType.Planet && mexpendCard.PlanetId_Ref is { } shape)
        {
            return string.Format(
                CultureInfo.InvariantCulture,
                text,
                BattleManager.Instance.GetShapeLevel(shape.Shape),
                LocalizationMgr.GetString(shape.Name),
                shape.MultReward,
                shape.ChipReward);
        }

        if (mexpendCard.ExpendType == cfg.ExpendCardType.Tarot && GetEventString() == Fool)
        {
            var copied = IsUseFool()
                ? BattleManager.RecentUseExpendData!.GetName()
                : "<color=red>" + LocalizationMgr.GetString("None") + "</color>";
            return text + "\n" + copied;
        }

        return text;
    }

    /// <summary>The "Fool" has a consumable to copy and room for the copy (its own slot counts when it is held).</summary>
    public bool IsUseFool() => BattleManager.RecentUseExpendData is not null && ExpendManager.Instance.IsAllowAdd(this);

    /// <summary>Whether the consumable can be used now, with the current selection, hand, jokers and slots.</summary>
    public bool IsUse()
    {
        if (mexpendCard.IsUse)
        {
            return true;
        }

        var battle = BattleManager.Instance;
        var jokers = JokerManager.Instance;
        var selected = battle.GetCheckHandCardCount();
        return GetEventString() switch
        {
            "Cross of life" => jokers.IsJokerAdd() && battle.handJoker.Count > 0,
            "Priestess" or "King" => ExpendManager.Instance.IsAllowAdd(this),
            "Trial" or "Soul" => jokers.IsJokerAdd(),
            "Spirituality" or "Witchcraft" => battle.handJoker.Count > 0,
            Fool => IsUseFool(),
            "Grim Reaper" => selected == mexpendCard.ChooseNum,
            "Incantation" or "Bewitching" or "Sigil" or "Divination" or "Severe" => battle.handCard.Count > 0,
            _ => mexpendCard.ChooseNum >= 1 && selected >= 1 && selected <= mexpendCard.ChooseNum,
        };
    }

    /// <summary>The tag row of the info bubble: the kind's frame and name; the phantom's name is a fixed text.</summary>
    public InfoTipsClass GetCardInfoTipsClass() => mexpendCard.ExpendType switch
    {
        cfg.ExpendCardType.Planet => Tag("ui_ty_kpxqk1", LocalizationMgr.GetString("Constellation Card")),
        cfg.ExpendCardType.Tarot => Tag("ui_ty_kpxqk5", LocalizationMgr.GetString("Tarot Cards")),
        _ => Tag("ui_ty_kpxqk2", "灵魂牌"),
    };

    /// <summary>Appends the name and text of every enhancement the consumable can give to the info bubble's side entries.</summary>
    public void SetSecondaryInfo()
    {
        foreach (var buff in mexpendCard.BuffId_Ref)
        {
            if (buff is not null)
            {
                BubbleInfoHelper.secondaryInfos.Add(new SecondaryInfo(LocalizationMgr.GetString(buff.Name), LocalizationMgr.GetString(buff.Info)));
            }
        }
    }

    /// <summary>The saved form: row id and edition id (0 for none).</summary>
    public ExpendSaveData ToSaveData() => new() { id = mexpendCard.Id, versionsId = versionsBuff?.buff?.Id ?? 0 };

    private static InfoTipsClass Tag(string sprite, string label) => new(UIHelper.GetSprite("Common", sprite), label);
}
