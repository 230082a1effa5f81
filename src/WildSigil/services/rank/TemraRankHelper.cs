using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Game;
using JsonUtil;

/// <summary>
/// The client of the leaderboard and PvP web service: JSON bodies posted to two endpoints under the service's base
/// URL (an installation setting); state-changing requests carry an RSA-OAEP token of the pass phrase, the time and
/// a fresh request id. With no service configured it sends nothing. Logs name the endpoint and the status only.
/// </summary>
public static partial class TemraRankHelper
{
    public const string RankPath = "/so-gourd-user";
    public const string RoomPath = "/so-gourd-pvp";

    private const string BaseTokenFormat = "key={0},time={1},requestkey={2},vv={3}";
    private const string ScoreTokenFormat = BaseTokenFormat + ",s={4}";
    private const string TimeTokenFormat = BaseTokenFormat + ",t={4}";
    private const string ResultTokenFormat = BaseTokenFormat + ",i={4}";
    private const string TokenVersion = "1.0.0";

    private static readonly JsonWriterOptions BodyOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static int requestCount;

    /// <summary>The fallback user part of request ids: a random id made per request id, never a device identifier.</summary>
    private static string deviceUniqueIdentifier = string.Empty;

    static TemraRankHelper() => StaticState.Join(ResetStatics);

    /// <summary>Which PvP room or match state a record request reports.</summary>
    public enum SendTemraPvpRecordType
    {
        Matching = 1,
        EndMatching = 2,
        CreateRoom = 3,
        JoinRoom = 4,
        EndRoom = 5,
    }

    /// <summary>How a PvP match was found.</summary>
    public enum SendTemraMatchType
    {
        None = 0,
        Rand = 1,
        Create = 2,
        Join = 3,
    }

    public static string rankUrl => ServiceBaseUrl + RankPath;

    public static string temraRoomURL => ServiceBaseUrl + RoomPath;

    /// <summary>The pass phrase agreed with the service, put into every token.</summary>
    public static string AwsAIPassword => InstallationSettings.Current.RankServicePassPhrase;

    /// <summary>Request ids made since start.</summary>
    public static int RequestCount => requestCount;

    private static string ServiceBaseUrl => InstallationSettings.Current.RankServiceBaseUrl;

    /// <summary>
    /// The user id when the settings manager exists (it is not created here), else a fresh random id; then the time,
    /// a new GUID and the running count, joined by "_", after the prefix when one is given.
    /// </summary>
    public static string GetUniquedRequestId(string? prestr)
    {
        deviceUniqueIdentifier = Guid.NewGuid().ToString();
        var unique = Guid.NewGuid().ToString();
        var user = GlobalDataManager.InstanceNotAutoCreate is { } settings ? settings.UserID : deviceUniqueIdentifier;
        requestCount += 1;
        var id = string.Join('_', user, GetCurrentTimestamp().ToString(CultureInfo.InvariantCulture), unique, requestCount.ToString(CultureInfo.InvariantCulture));
        return string.IsNullOrEmpty(prestr) ? id : prestr + "_" + id;
    }

    public static long GetCurrentTimestamp() => GetTimestampFromDateTime(DateTime.Now);

    /// <summary>Whole seconds from 1970-01-01 00:00 UTC, seen in local time, to the local time given.</summary>
    public static long GetTimestampFromDateTime(DateTime dateTime)
    {
        var epoch = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, TimeZoneInfo.Local);
        return (long)(dateTime - epoch).TotalSeconds;
    }

    /// <summary>Posts the bytes as a JSON body; a failed exchange is logged and returned for the caller to judge.</summary>
    public static Task<TemraWebRequest> HttpPost(string url, byte[] putData) => Exchange(HttpMethod.Post, url, putData);

    /// <summary>The same exchange with GET; a body is attached only when given.</summary>
    public static Task<TemraWebRequest> HttpGet(string url, byte[]? putData) => Exchange(HttpMethod.Get, url, putData);

    private static async Task<TemraWebRequest> Exchange(HttpMethod method, string url, byte[]? body)
    {
        var result = await RankServiceTransport.Send(method, url, body);
        if (result.error is { } error)
        {
            TemraDebug.LogError("Leaderboard service request " + EndpointOf(url) + ": " + error);
        }

        return result;
    }

    /// <summary>The path of a service address, for logs that must not show the service's host.</summary>
    private static string EndpointOf(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.AbsolutePath : "(not an address)";

    /// <summary>
    /// Posts the body to the endpoint under the configured base URL; none when no HTTPS service is configured.
    /// The start of the request is logged with the endpoint.
    /// </summary>
    private static async Task<TemraWebRequest?> Post(string path, string startLog, Action<Utf8JsonWriter> writeBody)
    {
        var baseUrl = ServiceBaseUrl;
        if (baseUrl.Length == 0)
        {
            TemraDebug.LogWarning("No leaderboard service is configured; nothing is sent to " + path);
            return null;
        }

        if (!RankServiceTransport.IsHttps(baseUrl))
        {
            TemraDebug.LogError("The leaderboard service address is not HTTPS; nothing is sent to " + path);
            return null;
        }

        TemraDebug.Log(startLog + path);
        return await HttpPost(baseUrl + path, Body(writeBody));
    }

    private static byte[] Body(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, BodyOptions))
        {
            json.WriteStartObject();
            write(json);
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>The token's text with a new request id and the current time, encrypted, under "inputs"/"image2".</summary>
    private static void WriteToken(Utf8JsonWriter json, string format, string? fifth = null)
    {
        var text = string.Format(CultureInfo.InvariantCulture, format, AwsAIPassword, GetCurrentTimestamp(), GetUniquedRequestId(string.Empty), TokenVersion, fifth);
        json.WriteStartObject("inputs");
        json.WriteString("image2", TemraRSAHelper.Instance.Temra_RSA_Encode2Upload(text));
        json.WriteEndObject();
    }

    /// <summary>The reply read into its record; a reply that cannot be read is logged and gives none.</summary>
    private static T? ReadReply<T>(string? text)
        where T : class
    {
        try
        {
            return JsonHelper.ToObject<T>(text);
        }
        catch (JsonException)
        {
            TemraDebug.LogError("A leaderboard service reply could not be read as " + typeof(T).Name);
            return null;
        }
    }

    private static void LogFailure(string message, TemraWebRequest result) =>
        TemraDebug.LogError(message + result.responseCode.ToString(CultureInfo.InvariantCulture));

    private static string Status(TemraWebRequest result) => result.responseCode.ToString(CultureInfo.InvariantCulture);

    private static void ResetStatics()
    {
        requestCount = 0;
        deviceUniqueIdentifier = string.Empty;
    }
}
