/// <summary>The common base of the leaderboard replies.</summary>
public abstract class ServerRankData
{
}

/// <summary>The player's own ranks.</summary>
public sealed class PersonalAllRankData : ServerRankData
{
    public ServerUserRankData? Rank;
}

/// <summary>The all-server daily boards.</summary>
public sealed class ServerAllRankData_Daily : ServerRankData
{
    public List<OneUserScoreData_Daily>? Rank;
    public List<OneUserSpeedData_Daily>? RankTime;
}

/// <summary>The all-server monthly boards.</summary>
public sealed class ServerAllRankData_Month : ServerRankData
{
    public List<OneUserScoreData_Month>? Rank;
    public List<OneUserSpeedData_Month>? RankTime;
}

/// <summary>The all-server best-ever boards.</summary>
public sealed class ServerAllRankData_HistoryBest : ServerRankData
{
    public List<OneUserScoreData_HistoryBest>? Rank;
    public List<OneUserSpeedData_HistoryBest>? RankTime;
}

/// <summary>The all-server ladder board.</summary>
public sealed class ServerAllRankData_Integral : ServerRankData
{
    public List<OneUserIntegralData>? Rank;
}
