/*
 * Sends scores and PvP results to the ranking service and reads its boards back as records. Every
 * call goes through Post to the same path, and the fields in the body tell the service what is
 * meant: posts end with a token, reads carry a RankID and no token. PvP posts hand their reply to
 * Judge, which gives a bool, and board reads hand theirs to Read, which gives a record or null.
 * Failure reaches the caller as false or null, so callers must check the result.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

/// <summary>Posting scores and PvP results, and reading the personal, neighbour and all-server boards.</summary>
public static partial class TemraRankHelper
{
    /// <summary>
    /// This and the neighbour id are sent as RankID in reads.
    /// </summary>
    private const int PersonalRankId = 0;
    private const int NeighborRankId = 7;
    /// <summary>
    /// This and the result id are sent as PostID in posts, a separate numbering: 3 here is the PvP
    /// time, while RankID 3 is the daily board.
    /// </summary>
    private const int PostPvpTimeId = 3;
    private const int PostPvpResultId = 2;
    private const string RequestAddressLog = "当前请求地址";

    /// <summary>The posted score's ranks, or none.</summary>
    public static async Task<ServerPostScoreResult?> PostRankDataWithResult(string userid, string username, int score, string country)
    {
        // This body has no PostID, unlike the two PvP posts to the same path.
        var result = await Post(RankPath, RequestAddressLog, json =>
        {
            json.WriteString("UserID", userid);
            json.WriteString("Username", username);
            json.WriteNumber("Score", score);
            json.WriteString("Country", country);
            // The score is written twice, as a number above and as culture-independent text for
            // the token; both come from the same argument and must stay equal.
            WriteToken(json, ScoreTokenFormat, score.ToString(CultureInfo.InvariantCulture));
        });
        // A missing reply ends here without a log line, whereas an error reply is logged below;
        // the caller sees null for both.
        if (result is null)
        {
            return null;
        }

        if (!result.IsSuccess)
        {
            LogFailure("请求发送分数接口返回了错误码:", result);
            return null;
        }

        // An empty body is caught before parsing, so a successful post can still give null.
        return string.IsNullOrEmpty(result.text) ? null : ReadReply<Parent_ServerPostScoreResult>(result.text)?.Rank;
    }

    public static async Task<bool> PostPvpGLBigTimeData(string userid, string username, float mergeBigGLTime, string country)
    {
        // Two decimals with a point in any culture: 12.5 becomes "12.50" and 0.5 becomes "0.50".
        // The time has no body field of its own; it is handed only to WriteToken.
        var time = mergeBigGLTime.ToString("#0.00", CultureInfo.InvariantCulture);
        var result = await Post(RankPath, RequestAddressLog, json =>
        {
            json.WriteString("UserID", userid);
            json.WriteString("Username", username);
            json.WriteNumber("PostID", PostPvpTimeId);
            json.WriteString("Country", country);
            WriteToken(json, TimeTokenFormat, time);
        });
        return Judge(result, "发送Pvp时间返回了错误码:", "Pvp时间发送成功,time:" + time);
    }

    public static async Task<bool> PostPvpResultData(string userid, string username, bool isWin, string country)
    {
        var result = await Post(RankPath, RequestAddressLog, json =>
        {
            json.WriteString("UserID", userid);
            json.WriteString("Username", username);
            json.WriteString("Country", country);
            json.WriteNumber("PostID", PostPvpResultId);
            // The outcome is handed only to WriteToken, as "1" for a win and "0" otherwise; the
            // body has no separate field for it.
            WriteToken(json, ResultTokenFormat, isWin ? "1" : "0");
        });
        return Judge(result, "请求发送天梯分数返回了错误码:", string.Format(CultureInfo.InvariantCulture, "天梯分数发送成功,isWin:{0}", isWin));
    }

    public static async Task<PersonalAllRankData?> GetUserRankData(string UserID)
    {
        var result = await PostRankRead(PersonalRankId, UserID);
        return Read<PersonalAllRankData>(result, "请求个人分数接口返回了错误码:", "请求个人分数接口结果成功：");
    }

    public static async Task<PersonalNeighborRankData?> GetUserNeighborRankData(string UserID)
    {
        var result = await PostRankRead(NeighborRankId, UserID);
        var neighbours = Read<PersonalNeighborRankData>(result, "请求邻居排名接口返回了错误码:", "请求邻居排名接口结果成功：");
        // Runs on the freshly read record before the caller gets it, and is skipped when the read
        // gave null.
        neighbours?.ProcessTotalNumber();
        return neighbours;
    }

    /// <summary>The board of the type, read into its record; a type outside the known ones is refused unsent.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "The service's boards are not split by country; the argument keeps the request's shape.")]
    public static async Task<ServerRankData?> GetRankData(RankRequestType requestType, string Country)
    {
        // Checked before anything is sent, so an undefined enum value costs no request.
        if (BoardId(requestType) is not { } rankId)
        {
            TemraDebug.LogError("没有实现该类型的请求");
            return null;
        }

        var result = await PostRankRead(rankId, null);
        var name = requestType.ToString();
        // The last arm serves the integral board, since BoardId has already refused unknown types.
        // A new type given an id there but no arm here would be read as an integral board.
        return requestType switch
        {
            RankRequestType.PersonalRank => Read<PersonalAllRankData>(result, ReadFailure(name), ReadSuccess(name)),
            RankRequestType.DailyWithAllServer => Read<ServerAllRankData_Daily>(result, ReadFailure(name), ReadSuccess(name)),
            RankRequestType.MonthWithAllServer => Read<ServerAllRankData_Month>(result, ReadFailure(name), ReadSuccess(name)),
            RankRequestType.HistoryBestWithAllServer => Read<ServerAllRankData_HistoryBest>(result, ReadFailure(name), ReadSuccess(name)),
            _ => Read<ServerAllRankData_Integral>(result, ReadFailure(name), ReadSuccess(name)),
        };
    }

    /// <summary>
    /// Maps the enum to the service's board number, which is not the enum's own value:
    /// DailyWithAllServer is 1 but asks for board 3. Null marks a type without a board.
    /// </summary>
    private static int? BoardId(RankRequestType requestType) => requestType switch
    {
        RankRequestType.PersonalRank => PersonalRankId,
        RankRequestType.DailyWithAllServer => 3,
        RankRequestType.MonthWithAllServer => 4,
        RankRequestType.HistoryBestWithAllServer => 5,
        RankRequestType.IntegralWithAllServer => 8,
        _ => null,
    };

    private static string ReadFailure(string typeName) => "请求排行榜类型:" + typeName + "-->接口返回了错误码:";

    private static string ReadSuccess(string typeName) => "请求排行榜类型:" + typeName + "结果成功：";

    /// <summary>A board read: the user id when given, then the board id; no token.</summary>
    private static Task<TemraWebRequest?> PostRankRead(int rankId, string? userId) => Post(RankPath, RequestAddressLog, json =>
    {
        // Without a user id the field is left out altogether, not written as null.
        if (userId is not null)
        {
            json.WriteString("UserID", userId);
        }

        json.WriteNumber("RankID", rankId);
    });

    /// <summary>
    /// Turns a reply into a record; null covers a missing reply, an error reply and a body that
    /// yields no record, and only the error reply is logged with the failure text.
    /// </summary>
    private static T? Read<T>(TemraWebRequest? result, string failure, string success)
        where T : class
    {
        if (result is null)
        {
            return null;
        }

        if (!result.IsSuccess)
        {
            LogFailure(failure, result);
            return null;
        }

        // Logged before the body is parsed, so this line proves that the exchange succeeded, not
        // that a record came out of it.
        TemraDebug.Log(success + Status(result));
        return ReadReply<T>(result.text);
    }

    /// <summary>True exactly when the exchange succeeded.</summary>
    private static bool Judge(TemraWebRequest? result, string failure, string success)
    {
        // No reply counts as failure, without a log line here.
        if (result is null)
        {
            return false;
        }

        if (!result.IsSuccess)
        {
            LogFailure(failure, result);
            return false;
        }

        // The reply's body is not looked at; the success status alone decides.
        TemraDebug.Log(success);
        return true;
    }
}
