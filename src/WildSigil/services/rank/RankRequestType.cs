/// <summary>Which leaderboard a read asks for.</summary>
public enum RankRequestType
{
    PersonalRank = 0,
    DailyWithAllServer = 1,
    MonthWithAllServer = 2,
    HistoryBestWithAllServer = 3,
    IntegralWithAllServer = 4,
}
