using Game;

/// <summary>
/// The web client's HTTP exchanges: HTTPS only, the platform's certificate validation, a body sent as JSON, the reply
/// buffered, and a timeout in real time on the frame loop. Tests swap the handler; nothing here opens a socket until a
/// request is really sent.
/// </summary>
internal static class RankServiceTransport
{
    /// <summary>How long one exchange may take before it counts as failed.</summary>
    public const int TimeoutMilliseconds = 15_000;

    /// <summary>Written as it stands, without the space a parsed media type would add.</summary>
    public const string JsonContentType = "application/json;charset=utf-8";

    private static HttpMessageInvoker? invoker;

    static RankServiceTransport() => StaticState.JoinMachine(ResetStatics);

    /// <summary>Sends through this handler from now on (tests); none goes back to the platform's own.</summary>
    public static void UseHandler(HttpMessageHandler? handler)
    {
        invoker?.Dispose();
        invoker = handler is null ? null : new HttpMessageInvoker(handler, disposeHandler: false);
    }

    public static bool IsHttps(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;

    public static async Task<TemraWebRequest> Send(HttpMethod method, string url, byte[]? body)
    {
        if (!IsHttps(url))
        {
            return TemraWebRequest.Failed("refused: the address is not HTTPS");
        }

        // Not disposed: an exchange that outlives its timeout still reads the token.
        var timeout = new CancellationTokenSource();
        var sending = Exchange(method, url, body, timeout.Token);
        var timer = GameTask.Delay(TimeoutMilliseconds, realTime: true);
        if (await Task.WhenAny(sending, timer) == sending)
        {
            return await sending;
        }

        await timeout.CancelAsync();
        sending.Forget();
        return TemraWebRequest.Failed("timed out");
    }

    private static HttpMessageInvoker Invoker => invoker ??= new HttpMessageInvoker(new SocketsHttpHandler(), disposeHandler: true);

    private static async Task<TemraWebRequest> Exchange(HttpMethod method, string url, byte[]? body, CancellationToken timeout)
    {
        using var request = new HttpRequestMessage(method, url);
        if (body is not null)
        {
            request.Content = new ByteArrayContent(body);
            request.Content.Headers.TryAddWithoutValidation("Content-Type", JsonContentType);
        }

        try
        {
            using var response = await Invoker.SendAsync(request, timeout);
            var text = await response.Content.ReadAsStringAsync(timeout);
            return TemraWebRequest.Answered((int)response.StatusCode, text, response.IsSuccessStatusCode);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            return TemraWebRequest.Failed("timed out");
        }
        catch (HttpRequestException e)
        {
            // The exception's message names the host; only the kind of failure is kept.
            return TemraWebRequest.Failed("exchange failed: " + e.HttpRequestError);
        }
    }

    private static void ResetStatics()
    {
        invoker = null;
    }
}
