/*
 * Checks what leaves the client when a request is made. Each test starts a request and steps the
 * game host until its task completes, then looks at what client.Service recorded. The plain parts
 * (endpoint, method, header, body) are compared through Shape, which flattens the JSON body into
 * one string. The token inside the body is turned back into text by client.Token and taken apart
 * with regular expressions. One last test calls GetUniquedRequestId directly and sends nothing.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using static TemraRankHelper;

namespace WildSigil.Tests.Services.Rank;

/// <summary>What each request sends: endpoint, method, header, body keys in order with their JSON types, and its token.</summary>
public sealed class TemraRankHelperRequestTests : IDisposable
{
    private readonly RankClientScope client = new();

    public void Dispose() => client.Dispose();

    /// <summary>
    /// Each row holds a name for the failure message, a delegate that starts the request, the
    /// endpoint path and the expected Shape text. The requests are delegates because the rows are
    /// built statically, before a test's client exists; calling them here would start them outside
    /// any scope.
    /// </summary>
    public static TheoryData<string, Func<Task>, string, string> Requests() => new()
    {
        { "score", () => PostRankDataWithResult("u1", "Ann", 100, "FR"), RankPath, "UserID:s=u1,Username:s=Ann,Score:n=100,Country:s=FR,inputs:o" },
        { "time", () => PostPvpGLBigTimeData("u1", "Ann", 7.5f, "FR"), RankPath, "UserID:s=u1,Username:s=Ann,PostID:n=3,Country:s=FR,inputs:o" },
        { "result", () => PostPvpResultData("u1", "Ann", false, "FR"), RankPath, "UserID:s=u1,Username:s=Ann,Country:s=FR,PostID:n=2,inputs:o" },
        { "own", () => GetUserRankData("u1"), RankPath, "UserID:s=u1,RankID:n=0" },
        { "neighbours", () => GetUserNeighborRankData("u1"), RankPath, "UserID:s=u1,RankID:n=7" },
        { "daily", () => GetRankData(RankRequestType.DailyWithAllServer, "FR"), RankPath, "RankID:n=3" },
        { "monthly", () => GetRankData(RankRequestType.MonthWithAllServer, "FR"), RankPath, "RankID:n=4" },
        { "best", () => GetRankData(RankRequestType.HistoryBestWithAllServer, "FR"), RankPath, "RankID:n=5" },
        { "ladder", () => GetRankData(RankRequestType.IntegralWithAllServer, "FR"), RankPath, "RankID:n=8" },
        { "personal", () => GetRankData(RankRequestType.PersonalRank, "FR"), RankPath, "RankID:n=0" },
        { "room guid", () => RequestRoomGUID("u1", "Ann", "r7"), RoomPath, "UserID:s=u1,Username:s=Ann,PvpState:n=3,RoomID:s=r7,inputs:o" },
        { "room id", () => RequestRoomID("u1", "Ann", "g7"), RoomPath, "UserID:s=u1,Username:s=Ann,PvpState:n=0,GUID:s=g7,inputs:o" },
        { "kill room", () => KillRoomID("u1", "r7"), RoomPath, "UserID:s=u1,RoomID:s=r7,inputs:o" },
        { "room state", () => SendTemraPvpRecordRoomType("r7", "u1", "Ann", SendTemraPvpRecordType.JoinRoom, SendTemraMatchType.Join), RoomPath, "GUID:s=r7,UserID:s=u1,Username:s=Ann,RoomState:n=4,inputs:o" },
        { "matching", () => SendTemraPvpRecordMatchState("u1", "Ann", SendTemraPvpRecordType.Matching, SendTemraMatchType.Rand), RoomPath, "UserID:s=u1,Username:s=Ann,RoomState:n=1,MatchType:n=1,inputs:o" },
        { "end matching", () => SendTemraPvpRecordMatchState("u1", "Ann", SendTemraPvpRecordType.EndMatching, SendTemraMatchType.Rand), RoomPath, "UserID:s=u1,Username:s=Ann,RoomState:n=2,inputs:o" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_posts_its_json_body_to_its_endpoint(string name, Func<Task> request, string path, string body)
    {
        // The rows have different result types and share only Task, so the test waits for
        // completion and ignores the result.
        var task = request();
        client.Game.Host.RunUntil(() => task.IsCompleted, 100);

        var sent = client.Sent;
        Assert.Equal(HttpMethod.Post, sent.Method);
        Assert.Equal(RankClientScope.BaseUrl + path, sent.Uri.ToString());
        Assert.Equal("application/json;charset=utf-8", sent.ContentType);
        // Assert.True is used for its message: a failure shows the row's name and the actual
        // shape. Key order counts, for example Score comes before Country in "score", but PostID
        // comes after Country in "result".
        Assert.True(body == Shape(sent.Body!), name + ": " + Shape(sent.Body!));
    }

    /// <summary>
    /// The tail is whatever follows the version in the token. A score of 100 gives ",s=100", a time
    /// of 7.5 is written with two decimals as ",t=7.50", a loss and a win give ",i=0" and ",i=1",
    /// and a form without a value adds nothing.
    /// </summary>
    [Theory]
    [InlineData("score", ",s=100")]
    [InlineData("time", ",t=7.50")]
    [InlineData("result", ",i=0")]
    [InlineData("won", ",i=1")]
    [InlineData("kill room", "")]
    public void The_token_holds_pass_phrase_time_request_id_version_and_the_form_s_value(string form, string tail)
    {
        // A name without its own arm, here "kill room", goes to KillRoomID, so a new form needs an
        // arm as well as an InlineData row.
        Task request = form switch
        {
            "score" => PostRankDataWithResult("u1", "Ann", 100, "FR"),
            "time" => PostPvpGLBigTimeData("u1", "Ann", 7.5f, "FR"),
            "result" => PostPvpResultData("u1", "Ann", false, "FR"),
            "won" => PostPvpResultData("u1", "Ann", true, "FR"),
            _ => KillRoomID("u1", "r7"),
        };
        client.Game.Host.RunUntil(() => request.IsCompleted, 100);

        var token = client.Token(client.Sent);

        // The pattern is anchored at both ends, so extra or reordered fields before the tail fail
        // the match. The key and the id stop at the first comma, and the tail takes the rest, even
        // when it is empty.
        var match = Regex.Match(token, "^key=(?<key>[^,]*),time=(?<time>\\d+),requestkey=(?<id>[^,]+),vv=1\\.0\\.0(?<tail>.*)$");
        Assert.True(match.Success, token);
        Assert.Equal(RankClientScope.PassPhrase, match.Groups["key"].Value);
        // The clock is read again after the request, so the token's time may lie up to 5 behind it
        // but never ahead.
        Assert.InRange(long.Parse(match.Groups["time"].Value, CultureInfo.InvariantCulture), GetCurrentTimestamp() - 5, GetCurrentTimestamp());
        Assert.Equal(tail, match.Groups["tail"].Value);
    }

    [Fact]
    public void Two_tokens_carry_request_ids_with_consecutive_counts_different_guids_and_fresh_random_users()
    {
        client.Run(KillRoomID("u1", "r1"));
        client.Run(KillRoomID("u1", "r2"));

        // Splitting at underscores must give exactly four parts, so no part may contain an
        // underscore itself. Part 0 must be a GUID that differs between the requests, part 2 must
        // differ too, and part 3 is the count.
        var ids = client.Service.Requests.Select(r => Regex.Match(client.Token(r), "requestkey=([^,]+)").Groups[1].Value.Split('_')).ToArray();

        Assert.All(ids, parts => Assert.Equal(4, parts.Length));
        // The second count is compared with the first plus one, not with a fixed number, so the
        // test holds whatever count the first request received.
        Assert.Equal(int.Parse(ids[0][3], CultureInfo.InvariantCulture) + 1, int.Parse(ids[1][3], CultureInfo.InvariantCulture));
        Assert.NotEqual(ids[0][2], ids[1][2]);
        Assert.NotEqual(ids[0][0], ids[1][0]);
        Assert.All(ids, parts => Assert.True(Guid.TryParse(parts[0], out _)));
    }

    [Fact]
    public void With_the_settings_manager_the_request_id_names_the_player()
    {
        var player = GlobalDataManager.Instance.UserID;

        var id = GetUniquedRequestId("pre");

        // The closing underscore matters: without it, an id for player 123 would also pass for
        // player 12.
        Assert.StartsWith("pre_" + player + "_", id, StringComparison.Ordinal);
    }

    /// <summary>
    /// Turns a JSON object into text such as "UserID:s=u1,RankID:n=0", in the order of the body's
    /// keys. Nested objects show only as ":o", so the contents of inputs are left to the token
    /// tests. Other kinds, such as booleans or null, give ":?", which no expected row contains.
    /// Numbers keep their raw text, so 100 and 100.0 would differ.
    /// </summary>
    private static string Shape(string body)
    {
        using var document = JsonDocument.Parse(body);
        // string.Join runs the query to its end before the document is disposed; returning the
        // query itself would read a disposed document.
        return string.Join(",", document.RootElement.EnumerateObject().Select(p => p.Value.ValueKind switch
        {
            JsonValueKind.String => p.Name + ":s=" + p.Value.GetString(),
            JsonValueKind.Number => p.Name + ":n=" + p.Value.GetRawText(),
            JsonValueKind.Object => p.Name + ":o",
            _ => p.Name + ":?",
        }));
    }
}
