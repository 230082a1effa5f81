/// <summary>One joker: its row, its optional edition and the counters some jokers keep between firings.</summary>
public sealed class JokerData : BaseCardData
{
    private cfg.Wildsigil mwildsigil;
    private BuffData? versionsBuff;

    public JokerData(cfg.Wildsigil wildsigil, BuffData? versionsBuff)
    {
        mwildsigil = wildsigil;
        this.versionsBuff = versionsBuff;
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

    public int GetId() => mwildsigil.Id;

    public string GetName() => LocalizationMgr.GetString(mwildsigil.Name);

    public string GetInfo() => LocalizationMgr.GetString(mwildsigil.Info);

    /// <summary>The info bubble's tag row of the joker.</summary>
    public InfoTipsClass GetCardInfoTipsClass() => new(null, LocalizationMgr.GetString(mwildsigil.Name));

    /// <summary>Adds the joker's side entries to the info bubble: its edition's name and text.</summary>
    public void SetSecondaryInfo()
    {
        if (versionsBuff is { } edition)
        {
            BubbleInfoHelper.secondaryInfos.Add(new SecondaryInfo(edition.GetName(), edition.GetInfo()));
        }
    }

    /// <summary>The joker's key.</summary>
    public string GetEventString() => mwildsigil.EventString;

    public bool IsVersionsBuff() => versionsBuff is not null;

    public bool IsVersionsBuffEquals(string name) => versionsBuff?.buff is { } row && row.EventString == name;

    /// <summary>The saved form: row id, edition id (0 for none) and the five counters.</summary>
    public JokerSaveData ToSaveData() => new()
    {
        id = mwildsigil.Id,
        versionsId = versionsBuff?.buff?.Id ?? 0,
        j_pile_sacrificeData = j_pile_sacrificeData,
        j_no_face_streakData = j_no_face_streakData,
        j_every_nthData = j_every_nthData,
        j_straight_growthData = j_straight_growthData,
        j_melting_chipsScore = j_melting_chipsScore,
    };
}
