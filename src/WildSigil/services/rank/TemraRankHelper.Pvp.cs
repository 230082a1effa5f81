using System.Diagnostics.CodeAnalysis;
using System.Globalization;

/// <summary>PvP rooms (asking for a room's GUID or id, closing a room) and the room and match state records.</summary>
public static partial class TemraRankHelper
{
    private const int RoomGuidState = 3;
    private const int RoomIdState = 0;

    /// <summary>The GUID of the room, or none.</summary>
    public static Task<string?> RequestRoomGUID(string userid, string username, string roomID) =>
        RequestRoom(userid, username, RoomGuidState, ("RoomID", roomID), "GUID", "开始请求房间号GUID", "请求房间号GUID返回了错误码:", "请求房间号返回值GUID:");

    /// <summary>The id of the room with that GUID, or none.</summary>
    public static Task<string?> RequestRoomID(string userid, string username, string roomGUID) =>
        RequestRoom(userid, username, RoomIdState, ("GUID", roomGUID), "RoomID", "开始请求房间号", "请求房间号返回了错误码:", "请求房间号返回值:");

    public static async Task<bool> KillRoomID(string userid, string roomid)
    {
        var result = await Post(RoomPath, RequestAddressLog, json =>
        {
            json.WriteString("UserID", userid);
            json.WriteString("RoomID", roomid);
            WriteToken(json, BaseTokenFormat);
        });
        return Judge(result, "删除房间号返回了错误码:", "删除房间号成功");
    }

    /// <summary>Records a room state; the match type is not sent. A state outside the known ones is refused unsent.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "The service takes no match type with a room state; the argument keeps the request's shape.")]
    public static async Task<bool> SendTemraPvpRecordRoomType(string roomid, string userid, string username, SendTemraPvpRecordType type, SendTemraMatchType matchType)
    {
        if (!Enum.IsDefined(type))
        {
            TemraDebug.LogError("没有实现该类型的请求");
            return false;
        }

        var result = await Post(RoomPath, Format("开始发送Pvp Room状态:{0};", type), json =>
        {
            json.WriteString("GUID", roomid);
            json.WriteString("UserID", userid);
            json.WriteString("Username", username);
            json.WriteNumber("RoomState", (int)type);
            WriteToken(json, BaseTokenFormat);
        });
        return Judge(result, Format("发送Pvp状态{0}返回了错误码:", type), Format("发送Pvp状态成功:{0}", type));
    }

    /// <summary>Records a match state; the match type goes along only while matching. Unknown types are refused unsent.</summary>
    public static async Task<bool> SendTemraPvpRecordMatchState(string userid, string username, SendTemraPvpRecordType type, SendTemraMatchType matchType)
    {
        var sendsMatchType = type == SendTemraPvpRecordType.Matching;
        if (!Enum.IsDefined(type) || (sendsMatchType && !Enum.IsDefined(matchType)))
        {
            TemraDebug.LogError("没有实现该类型的请求");
            return false;
        }

        var result = await Post(RoomPath, Format("开始发送Pvp状态:{0};", type), json =>
        {
            json.WriteString("UserID", userid);
            json.WriteString("Username", username);
            json.WriteNumber("RoomState", (int)type);
            if (sendsMatchType)
            {
                json.WriteNumber("MatchType", (int)matchType);
            }

            WriteToken(json, BaseTokenFormat);
        });
        return Judge(result, Format("发送Pvp状态{0}返回了错误码:", type), Format("发送Pvp状态成功:{0}", type));
    }

    /// <summary>Asks for one value of a room, given another; the reply is an array of objects with text values.</summary>
    private static async Task<string?> RequestRoom(string userid, string username, int pvpState, (string Key, string Value) given, string wanted, string startLog, string failure, string success)
    {
        var result = await Post(RoomPath, startLog, json =>
        {
            json.WriteString("UserID", userid);
            json.WriteString("Username", username);
            json.WriteNumber("PvpState", pvpState);
            json.WriteString(given.Key, given.Value);
            WriteToken(json, BaseTokenFormat);
        });
        var rooms = Read<List<Dictionary<string, string>>>(result, failure, success);
        return rooms is [var first, ..] && first.TryGetValue(wanted, out var value) ? value : null;
    }

    private static string Format(string format, SendTemraPvpRecordType type) => string.Format(CultureInfo.InvariantCulture, format, type);
}
