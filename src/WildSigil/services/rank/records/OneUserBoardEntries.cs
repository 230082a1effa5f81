/// <summary>One player on the all-server daily score board.</summary>
public sealed class OneUserScoreData_Daily : UserCommonRankData
{
    public string? Day_Score;
}

/// <summary>One player on the all-server daily speed board.</summary>
public sealed class OneUserSpeedData_Daily : UserCommonRankData
{
    public string? Day_Speed;
}

/// <summary>One player on the all-server monthly score board.</summary>
public sealed class OneUserScoreData_Month : UserCommonRankData
{
    public string? Month_Score;
}

/// <summary>One player on the all-server monthly speed board.</summary>
public sealed class OneUserSpeedData_Month : UserCommonRankData
{
    public string? Mon_Speed;
}

/// <summary>One player on the all-server best-ever score board.</summary>
public sealed class OneUserScoreData_HistoryBest : UserCommonRankData
{
    public string? History_Score;
}

/// <summary>One player on the all-server best-ever speed board.</summary>
public sealed class OneUserSpeedData_HistoryBest : UserCommonRankData
{
    public string? His_Speed;
}

/// <summary>One player on the all-server ladder board.</summary>
public sealed class OneUserIntegralData : UserCommonRankData
{
    public string? Integral;
}
