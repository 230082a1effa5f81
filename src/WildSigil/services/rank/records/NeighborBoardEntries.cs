/// <summary>A neighbour on the daily score board; the last field counts the board's players.</summary>
public sealed class ServerUserNeighbor_DayRankData
{
    public string? Username;
    public string? Country;
    public string? Day_Score;
    public string? RankDay;
    public string? RankDay_User;
}

/// <summary>A neighbour on the daily speed board.</summary>
public sealed class ServerUserNeighbor_DaySpeedRankData
{
    public string? Username;
    public string? Country;
    public string? Day_Speed;
    public string? RankSpeedDay;
    public string? RankSpeedDay_User;
}

/// <summary>A neighbour on the monthly score board.</summary>
public sealed class ServerUserNeighbor_MonthRankData
{
    public string? Username;
    public string? Country;
    public string? Month_Score;
    public string? RankMonth;
    public string? RankMon_User;
}

/// <summary>A neighbour on the monthly speed board.</summary>
public sealed class ServerUserNeighbor_MonthSpeedRankData
{
    public string? Username;
    public string? Country;
    public string? Mon_Speed;
    public string? RankSpeedMon;
    public string? RankSpeedMon_User;
}

/// <summary>A neighbour on the best-ever score board.</summary>
public sealed class ServerUserNeighbor_HistoryRankData
{
    public string? Username;
    public string? Country;
    public string? History_Score;
    public string? RankHis;
    public string? RankHis_User;
}

/// <summary>A neighbour on the best-ever speed board.</summary>
public sealed class ServerUserNeighbor_HistorySpeedRankData
{
    public string? Username;
    public string? Country;
    public string? His_Speed;
    public string? RankSpeedHis;
    public string? RankSpeedHis_User;
}
