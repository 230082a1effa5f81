using System.Collections;
using System.Globalization;

/// <summary>
/// The server-time routine of the boot object. Safe by construction: HTTPS only, a timeout on every request and on the
/// whole read, and a server time more than <see cref="MaxOffset"/> from the device clock refused, so a broken or
/// hostile reply cannot move the game's clock. Refusals are errors, so they reach the error log with the engine's log
/// output off.
/// </summary>
internal static class ServerTimeRead
{
    /// <summary>Longest the whole read may take, in seconds of game time, whatever the caller asks.</summary>
    internal const float MaxTimeout = 60;

    /// <summary>Longest one request may take, in seconds of real time.</summary>
    internal const double MaxRequestSeconds = 10;

    /// <summary>The largest device-clock offset taken as plausible.</summary>
    internal static readonly TimeSpan MaxOffset = TimeSpan.FromDays(400);

    /// <summary>Reads the time; a handler given by tests replaces the network.</summary>
    public static IEnumerator Run(string url, float timeout, HttpMessageHandler? handler)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            TemraDebug.LogError("server time: only https addresses are read, not " + url);
            yield break;
        }

        var limit = float.IsFinite(timeout) ? Math.Clamp(timeout, 0, MaxTimeout) : MaxTimeout;
        using var client = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        var start = Time.ScaledTime;
        while (Time.ScaledTime - start < limit)
        {
            var requestTimeout = TimeSpan.FromSeconds(Math.Clamp(limit - (Time.ScaledTime - start), 0.1, MaxRequestSeconds));
            var request = Fetch(client, uri, requestTimeout);
            yield return request;
            var (date, error) = request.GetAwaiter().GetResult();
            if (error is not null)
            {
                TemraDebug.Log(error);
                yield return new WaitForSeconds(1);
                continue;
            }

            var serverTime = AppInit.GMT2Local(date);
            TemraDebug.Log(url + " 的 GMT DATE : " + date);
            TemraDebug.Log(url + " 的 北京时间：" + serverTime.ToString(CultureInfo.InvariantCulture));
            Apply(url, serverTime);
            yield break;
        }

        TemraDebug.Log("获取服务器时间失败：超时");
    }

    private static void Apply(string url, DateTime serverTime)
    {
        var offset = DateTime.Now - serverTime;
        if (offset.Duration() > MaxOffset)
        {
            TemraDebug.LogError("server time: the time from " + url + " is " + offset.TotalDays.ToString("F0", CultureInfo.InvariantCulture) + " days off the device clock; refused");
            return;
        }

        var player = PlayerManager.Instance;
        player.NowOffestTime = offset;
        player.DateTime = serverTime;
        GuideManager.Instance.FristGuide();
        TokenManager.Instance.Init();
    }

    /// <summary>The reply's "date" header, or the error text of a failed or dateless reply.</summary>
    private static async Task<(string? Date, string? Error)> Fetch(HttpClient client, Uri uri, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.GetAsync(uri, deadline.Token);
            if (!response.IsSuccessStatusCode)
            {
                return (null, "server time: " + uri + " answered " + (int)response.StatusCode);
            }

            var date = response.Headers.TryGetValues("date", out var values) ? values.FirstOrDefault() : null;
            return string.IsNullOrEmpty(date) ? (null, "server time: " + uri + " sent no date") : (date, null);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return (null, "server time: " + uri + ": " + e.Message);
        }
    }
}
