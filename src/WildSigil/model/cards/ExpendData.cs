/// <summary>One consumable card with an optional edition.</summary>
public sealed class ExpendData : BaseCardData
{
    private cfg.ExpendCard mexpendCard;
    private BuffData? versionsBuff;

    public ExpendData(cfg.ExpendCard expendCard) => mexpendCard = expendCard;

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

    /// <summary>The consumable's sprite in the atlas "ExpendCard".</summary>
    public string GetIconString() => "expendcard_" + mexpendCard.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public cfg.ExpendCardType GetExpendCardType() => mexpendCard.ExpendType;

    public string GetName() => LocalizationMgr.GetString(mexpendCard.Name);

    public string GetInfo() => LocalizationMgr.GetString(mexpendCard.Info);

    /// <summary>The info bubble's tag row of the consumable.</summary>
    public InfoTipsClass GetCardInfoTipsClass() => new(null, LocalizationMgr.GetString(mexpendCard.Name));

    /// <summary>Adds each enhancement the consumable refers to as a side entry of the info bubble.</summary>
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

    /// <summary>Usable now: a consumable that works on chosen cards needs one to as many as it takes chosen.</summary>
    public bool IsUse()
    {
        var chosen = BattleManager.Instance.GetCheckHandCardCount();
        return mexpendCard.ChooseNum < 1 || (chosen >= 1 && chosen <= mexpendCard.ChooseNum);
    }

    /// <summary>The saved form: row id and edition id (0 for none).</summary>
    public ExpendSaveData ToSaveData() => new() { id = mexpendCard.Id, versionsId = versionsBuff?.buff?.Id ?? 0 };
}
