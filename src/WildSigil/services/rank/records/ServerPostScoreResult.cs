/// <summary>The ranks the service gives back for a posted score.</summary>
public sealed class ServerPostScoreResult
{
    public string? Username;
    public string? Score;
    public string? RankDay;
    public string? RankMonth;
    public string? RankHis;
    public string? Rankgourd;
    public string? RankDay_User;
}

/// <summary>The reply to a posted score.</summary>
public sealed class Parent_ServerPostScoreResult
{
    public ServerPostScoreResult? Rank;
}
