/*
 * Each test sets the reply of a FakeHandler, then lets Run drive ServerTimeRead as a routine on a
 * scene object until it ends. Time passes only through the harness's steps, so timeouts and
 * retries take no real waiting. The results are read from the handler's request count, the clock
 * offset in PlayerManager and the harness's log.
 */
using System.Globalization;
using System.Net;
using Engine;

namespace WildSigil.Tests.Appframe.Startup;

/// <summary>The dormant server-time read against a fake HTTP handler: never the network.</summary>
public sealed class ServerTimeReadTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly FakeHandler handler = new();
    private readonly SceneObject runner = new("runner");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_date_from_an_https_server_sets_the_clock_offset()
    {
        var server = DateTime.UtcNow.AddMinutes(-90);
        handler.Reply = _ => Dated(server);

        Run("https://time.example/", 5);

        Assert.Equal(1, handler.Requests);
        // The offset is device time minus server time, so a server 90 minutes behind gives about
        // plus 90.
        Assert.InRange(PlayerManager.Instance.NowOffestTime.TotalMinutes, 89, 91);
        // The header carries whole seconds, so the expected time is cut to the second as well.
        Assert.Equal(Truncated(server), PlayerManager.Instance.DateTime.ToUniversalTime());
    }

    [Theory]
    [InlineData("http://time.example/")]
    [InlineData("ftp://time.example/")]
    [InlineData("time.example")]
    public void An_address_that_is_not_https_is_never_requested(string url)
    {
        // The reply would be a good one, so an offset of zero comes from the address being turned
        // down and not from a bad answer.
        handler.Reply = _ => Dated(DateTime.UtcNow);

        Run(url, 5);

        Assert.Equal(0, handler.Requests);
        Assert.Equal(TimeSpan.Zero, PlayerManager.Instance.NowOffestTime);
        Assert.True(game.Logs.Contains("only https"));
    }

    [Theory]
    [InlineData(-3000)]
    [InlineData(2000)]
    public void A_server_time_implausibly_far_from_the_device_clock_is_refused(int days)
    {
        // The date is well formed; only its distance from the device clock, in either direction,
        // makes it refused.
        handler.Reply = _ => Dated(DateTime.UtcNow.AddDays(days));

        Run("https://time.example/", 5);

        Assert.Equal(TimeSpan.Zero, PlayerManager.Instance.NowOffestTime);
        Assert.True(game.Logs.Contains("refused"));
    }

    [Fact]
    public void Failed_requests_are_retried_each_second_until_the_timeout()
    {
        handler.Reply = static _ => throw new HttpRequestException("unreachable");

        Run("https://time.example/", 3.5f);

        // Tries at about 0, 1, 2 and 3 seconds fit into 3.5 seconds, which makes four.
        Assert.Equal(4, handler.Requests);
        Assert.True(game.Logs.Contains("获取服务器时间失败：超时"));
        Assert.Equal(TimeSpan.Zero, PlayerManager.Instance.NowOffestTime);
    }

    /// <summary>
    /// NaN needs its own case because every ordering comparison with it is false, so a plain
    /// "greater than the limit" test would let it through.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void An_endless_timeout_is_cut_to_a_minute(float timeout)
    {
        handler.Reply = static _ => new HttpResponseMessage(HttpStatusCode.ServiceUnavailable);

        Run("https://time.example/", timeout);

        // One request a second for a minute gives about 60; the range leaves room for time
        // advancing in steps of 0.1.
        Assert.InRange(handler.Requests, 55, 61);
    }

    /// <summary>
    /// The argument must already be in universal time: "GMT" is literal text in the format and
    /// converts nothing.
    /// </summary>
    private static HttpResponseMessage Dated(DateTime utc)
    {
        var response = new HttpResponseMessage(HttpStatusCode.OK);
        response.Headers.TryAddWithoutValidation("date", utc.ToString("ddd, dd MMM yyyy HH':'mm':'ss 'GMT'", CultureInfo.InvariantCulture));
        return response;
    }

    /// <summary>
    /// Drops the fraction of a second: 12:00:05.7 becomes 12:00:05.
    /// </summary>
    private static DateTime Truncated(DateTime utc) => new(utc.Ticks - (utc.Ticks % TimeSpan.TicksPerSecond), DateTimeKind.Utc);

    /// <summary>Runs the read as a routine until it ends, stepping game time.</summary>
    private void Run(string url, float timeout)
    {
        var routine = runner.AddComponent<RoutineHost>().StartRoutine(ServerTimeRead.Run(url, timeout, handler))!;
        var frames = 0;
        // The limit allows about 1000 seconds of game time, far beyond the one-minute cap, so a
        // routine that never ends fails the assertion below and does not hang the test.
        while (!routine.IsDone && frames++ < 10_000)
        {
            game.Host.Step(0.1);
        }

        Assert.True(routine.IsDone);
    }

    private sealed class RoutineHost : Component
    {
    }

    private sealed class FakeHandler : HttpMessageHandler
    {
        public Func<HttpRequestMessage, HttpResponseMessage> Reply { get; set; } = static _ => new HttpResponseMessage(HttpStatusCode.NotFound);

        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Counted before the reply is made, so a request whose reply throws is counted too.
            Requests++;
            return Task.FromResult(Reply(request));
        }
    }
}
