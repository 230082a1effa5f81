/*
 * Checks the limits of the rank client: addresses it refuses, requests that never get an answer,
 * unknown enum values, and what reaches the log. A refusal shows in two places, the failure value
 * handed to the caller and an empty client.Service.Requests. Each test makes its own
 * RankClientScope, because the address is given when the scope is built and one test needs a
 * different one per case.
 */
using static TemraRankHelper;

namespace WildSigil.Tests.Services.Rank;

/// <summary>What the client refuses to send, how it ends a request that takes too long, and what it never logs.</summary>
public sealed class TemraRankHelperSafetyTests
{
    /// <summary>
    /// An empty address is refused without a log line, while an address that is filled in but not
    /// HTTPS is refused and logged. The last row has no scheme at all.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("http://rank.example.test", true)]
    [InlineData("ftp://rank.example.test", true)]
    [InlineData("rank.example.test", true)]
    public void Without_an_https_service_address_nothing_is_sent(string baseUrl, bool logsRefusal)
    {
        using var client = new RankClientScope(baseUrl);

        Assert.False(client.Run(PostPvpResultData("u1", "Ann", true, "FR")));
        Assert.Null(client.Run(GetUserRankData("u1")));

        Assert.Empty(client.Service.Requests);
        Assert.Equal(logsRefusal, client.Game.LogLines.Contains("is not HTTPS"));
    }

    [Fact]
    public void A_direct_exchange_with_a_plain_http_address_is_refused_unsent()
    {
        using var client = new RankClientScope();

        // HttpPost is called directly, past the methods that build a request, so the address check
        // has to hold at this level too, even though the scope has its normal address.
        var result = client.Run(HttpPost("http://rank.example.test/so-gourd-user", [1]));

        Assert.False(result.IsSuccess);
        Assert.Empty(client.Service.Requests);
    }

    [Fact]
    public void A_request_the_service_never_answers_fails_after_the_timeout_in_real_time()
    {
        using var client = new RankClientScope();
        client.Service.Answers = false;
        var request = KillRoomID("u1", "r1");

        // The two waits bracket the timeout: half a second before it the request must still be
        // open, and one second later, half a second past it, it must have ended. Dividing by
        // 1000.0 keeps fractions of a second.
        client.Game.Host.RunFor((RankServiceTransport.TimeoutMilliseconds / 1000.0) - 0.5);
        Assert.False(request.IsCompleted);
        client.Game.Host.RunFor(1);

        // The task has already ended; Run only collects its result, which must be false and not an
        // exception.
        Assert.False(client.Run(request));
        Assert.True(client.Game.LogLines.Contains("timed out"));
    }

    [Fact]
    public void Unknown_request_types_are_refused_before_anything_is_sent()
    {
        using var client = new RankClientScope();

        // The casts produce values no request is written for. The plain 0 below needs no cast,
        // since C# converts a literal zero to any enum. The last call pairs a valid state with an
        // unknown match type, so both arguments have to be checked.
        Assert.Null(client.Run(GetRankData((RankRequestType)9, "FR")));
        Assert.False(client.Run(SendTemraPvpRecordRoomType("r", "u1", "Ann", 0, SendTemraMatchType.None)));
        Assert.False(client.Run(SendTemraPvpRecordMatchState("u1", "Ann", (SendTemraPvpRecordType)6, SendTemraMatchType.None)));
        Assert.False(client.Run(SendTemraPvpRecordMatchState("u1", "Ann", SendTemraPvpRecordType.Matching, (SendTemraMatchType)7)));

        Assert.Empty(client.Service.Requests);
        Assert.True(client.Game.LogLines.Contains("没有实现该类型的请求"));
    }

    [Fact]
    public void The_log_names_endpoints_and_statuses_but_never_the_address_pass_phrase_token_or_body()
    {
        using var client = new RankClientScope();
        client.Run(PostRankDataWithResult("user-7f3a", "Secretive Ann", 100, "FR"));
        client.Service.Reply = "[{\"GUID\":\"g-1\"}]";
        client.Run(RequestRoomGUID("user-7f3a", "Secretive Ann", "room-9"));
        client.Service.Status = System.Net.HttpStatusCode.InternalServerError;
        client.Run(PostPvpResultData("user-7f3a", "Secretive Ann", true, "FR"));
        // The exception text contains the host name, so logging the message unchanged would make
        // the test fail.
        client.Service.Failure = new HttpRequestException("Connection refused (rank.example.test:443)");
        client.Run(KillRoomID("user-7f3a", "room-9"));
        // GetProperty throws when a key is absent, so requests recorded in this test must have a
        // body with inputs.
        var tokens = client.Service.Requests.Select(r => System.Text.Json.JsonDocument.Parse(r.Body!).RootElement.GetProperty("inputs").GetProperty("image2").GetString()!);

        var log = string.Join("\n", client.Game.LogLines.Lines.Select(l => l.Message));

        // These two checks come first because an empty log would pass the search for secrets
        // below.
        Assert.Contains("当前请求地址/so-gourd-user", log, StringComparison.Ordinal);
        Assert.Contains("请求发送天梯分数返回了错误码:500", log, StringComparison.Ordinal);
        foreach (var secret in new[] { "rank.example.test", RankClientScope.PassPhrase, "user-7f3a", "Secretive Ann", "room-9", "g-1" }.Concat(tokens))
        {
            Assert.DoesNotContain(secret, log, StringComparison.Ordinal);
        }
    }
}
