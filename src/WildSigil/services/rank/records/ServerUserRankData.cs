/// <summary>The player's own ranks and scores; a rank of "0" means not within the first 500 of that board.</summary>
public sealed class ServerUserRankData
{
    public string? UserID;
    public string? Username;
    public string? Country;
    public string? RankHistory;
    public string? RankDay;
    public string? RankMonth;
    public string? History_Score;
    public string? Month_Score;
    public string? Day_Score;
    public string? Score;
}
