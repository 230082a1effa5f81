/*
 * Checks how answers from the rank service turn into board records, strings and booleans. Each
 * test puts a reply or status on client.Service, starts a request of the statically imported
 * TemraRankHelper, and lets client.Run hand back its result. The reply or status stays set until
 * it is replaced, so one setup can serve several requests. xUnit builds a new instance for each
 * test case, so no case sees another's client.
 */
using static TemraRankHelper;

namespace WildSigil.Tests.Services.Rank;

/// <summary>How replies are read into the leaderboard records, and what a failed or unreadable reply gives.</summary>
public sealed class TemraRankHelperReplyTests : IDisposable
{
    private readonly RankClientScope client = new();

    public void Dispose() => client.Dispose();

    [Fact]
    public void The_ladder_board_is_read_into_its_own_record()
    {
        client.Service.Reply = "{\"Rank\":[{\"UserID\":\"a\",\"Username\":\"Ann\",\"Country\":\"FR\",\"Integral\":\"1500\"}]}";

        // Assert.IsType accepts the exact type only, so a board read into a base or sibling record
        // fails here.
        var board = Assert.IsType<ServerAllRankData_Integral>(client.Run(GetRankData(RankRequestType.IntegralWithAllServer, "FR")));

        Assert.Equal("1500", Assert.Single(board.Rank!).Integral);
        Assert.Equal("Ann", board.Rank![0].Username);
    }

    [Fact]
    public void The_neighbour_boards_give_each_score_board_s_player_count_and_leave_a_missing_board_s_count_empty()
    {
        // Three equal players each carry RankDay_User 1200, so the expected count of "1200" must
        // come from that field and not from the number of entries, 3. RankMonth is absent and
        // RankHis is an empty list; both must give a null count.
        client.Service.Reply = "{\"RankDay\":[" + string.Join(",", Enumerable.Repeat("{\"Username\":\"x\",\"RankDay\":\"4\",\"RankDay_User\":\"1200\"}", 3)) + "]," +
            "\"RankHis\":[],\"RankSpeedDay\":[{\"Day_Speed\":\"9.5\"}]}";

        var neighbours = client.Run(GetUserNeighborRankData("u1"))!;

        Assert.Equal("1200", neighbours.RankDayNumber);
        Assert.Null(neighbours.RankMonthNumber);
        Assert.Null(neighbours.RankHisNumber);
        Assert.Equal("9.5", neighbours.RankSpeedDay![0].Day_Speed);
    }

    [Theory]
    [InlineData("[{\"GUID\":\"g-1\",\"RoomID\":\"r-1\"},{\"GUID\":\"g-2\"}]", "g-1")]
    [InlineData("[]", null)]
    [InlineData("[{\"RoomID\":\"r-1\"}]", null)]
    [InlineData("not json", null)]
    public void A_room_reply_gives_the_first_object_s_value_or_none(string reply, string? guid)
    {
        // Broken JSON must end in null like an empty array does, not in an exception.
        client.Service.Reply = reply;

        Assert.Equal(guid, client.Run(RequestRoomGUID("u1", "Ann", "r-1")));
    }

    [Fact]
    public void A_posted_score_gives_the_reply_s_ranks_and_an_empty_reply_none()
    {
        client.Service.Reply = "{\"Rank\":{\"Username\":\"Ann\",\"RankDay\":\"5\",\"RankDay_User\":\"80\"}}";
        Assert.Equal("5", client.Run(PostRankDataWithResult("u1", "Ann", 100, "FR"))!.RankDay);

        client.Service.Reply = string.Empty;
        Assert.Null(client.Run(PostRankDataWithResult("u1", "Ann", 100, "FR")));
    }

    [Fact]
    public void An_error_status_gives_none_or_false_with_the_request_s_message_and_code()
    {
        client.Service.Status = System.Net.HttpStatusCode.Forbidden;

        Assert.Null(client.Run(GetRankData(RankRequestType.DailyWithAllServer, "FR")));
        // A request that returns a record fails with null, while one that only reports success
        // fails with false.
        Assert.False(client.Run(SendTemraPvpRecordMatchState("u1", "Ann", SendTemraPvpRecordType.EndMatching, SendTemraMatchType.None)));

        Assert.True(client.Game.LogLines.Contains("请求排行榜类型:DailyWithAllServer-->接口返回了错误码:403"));
        Assert.True(client.Game.LogLines.Contains("发送Pvp状态EndMatching返回了错误码:403"));
    }

    [Fact]
    public void An_unreadable_reply_is_logged_and_gives_none()
    {
        // This is valid JSON with a number where the record cannot take one, so reading fails on
        // the shape and not on the syntax.
        client.Service.Reply = "{\"Rank\": 5}";

        Assert.Null(client.Run(GetUserRankData("u1")));
        Assert.True(client.Game.LogLines.Contains("could not be read as PersonalAllRankData"));
    }
}
