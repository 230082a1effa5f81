/// <summary>The client's own exercise of every leaderboard call, for trying a configured service by hand.</summary>
public static partial class TemraRankHelper
{
    private const string TestUserName = "TestUser";
    private const string TestCountry = "TestCountry";

    /// <summary>Posts a score of 100, a PvP time of 666.8 and a win, then reads every board, logging what comes back.</summary>
    public static void TestAPI() => RunTestApi().Forget();

    private static async Task RunTestApi()
    {
        var userId = Guid.NewGuid().ToString();
        var posted = await PostRankDataWithResult(userId, TestUserName, 100, TestCountry);
        TemraDebug.Log("TestAPI score posted: " + (posted is null ? "no answer" : "rank of the day " + posted.RankDay));
        TemraDebug.Log("TestAPI PvP time posted: " + await PostPvpGLBigTimeData(userId, TestUserName, 666.8f, TestCountry));
        TemraDebug.Log("TestAPI PvP result posted: " + await PostPvpResultData(userId, TestUserName, true, TestCountry));
        var player = GlobalDataManager.InstanceNotAutoCreate is { } settings ? settings.UserID : userId;
        var own = await GetUserRankData(player);
        TemraDebug.Log("TestAPI own rank: " + (own?.Rank is { } rank ? "day " + rank.RankDay : "none"));
        var neighbours = await GetUserNeighborRankData(player);
        TemraDebug.Log("TestAPI players on the daily board: " + (neighbours?.RankDayNumber ?? "none"));
        foreach (var board in new[] { RankRequestType.DailyWithAllServer, RankRequestType.MonthWithAllServer, RankRequestType.HistoryBestWithAllServer, RankRequestType.IntegralWithAllServer })
        {
            var read = await GetRankData(board, TestCountry);
            TemraDebug.Log("TestAPI board " + board + ": " + (read is null ? "none" : "read"));
        }
    }
}
