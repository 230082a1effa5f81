/*
 * Checks token counts and the regeneration of stamina over real time. The state lies in two
 * values: the count, capped at 5 for regeneration, and a time stamp from which earned points are
 * reckoned, where 0 means that nothing is regenerating. StartTokens writes both and then starts
 * the manager; the tests move the host's clock, change counts or restart the game, and compare
 * count and stamp.
 */
using Engine;

namespace WildSigil.Tests.Model;

public sealed class TokenTests
{
    private const int Stamina = 102;
    private const int Gold = 101;

    [Fact]
    public void A_first_start_fills_the_stamina_to_its_cap_and_other_tokens_with_zero()
    {
        using var game = new GameTestContext();
        DataSaveManager.Instance.Init();

        var tokens = TokenManager.Instance;

        Assert.Equal((5, 0), (tokens.GetTokenNum(Stamina), tokens.GetTokenNum(Gold)));
        Assert.Equal(0, tokens.tokenSaveData.staminaTimeStamp);
        Assert.Equal(Stamina, tokens.GetTokenData(Stamina)!.tokenConfig.Id);
        // An id without a token row gives null data and a count of 0 instead of an exception.
        Assert.Null(tokens.GetTokenData(7));
        Assert.Equal(0, tokens.GetTokenNum(7));
        Assert.Equal(5, Saves.Load<TokenSaveData>(CacheDefine.tokenSaveData)!.tokenDic[Stamina].Num);
    }

    /// <summary>
    /// A point takes 600 seconds. After 1000 seconds one point is added, 3 to 4, and the stamp
    /// moves forward by 600, leaving 400 seconds plus the one that ran: 401. After 10000 the cap of
    /// 5 is reached and the stamp cleared. At 599 nothing is earned yet, and a stamp in the future
    /// is left alone.
    /// </summary>
    [Theory]
    [InlineData(3, 1000, 4, 401)]
    [InlineData(3, 10000, 5, null)]
    [InlineData(3, 598, 3, 599)]
    [InlineData(3, -50, 3, -49)]
    public void Each_second_of_real_time_adds_the_points_earned_since_the_stamp(int count, int secondsAgo, int after, int? stampSecondsAgo)
    {
        using var game = new GameTestContext();
        var tokens = StartTokens(count, secondsAgo);

        // Slightly more than a second, so that exactly one tick falls inside despite rounding.
        game.Host.RunFor(1.05);

        Assert.Equal(after, tokens.GetTokenNum(Stamina));
        var stamp = tokens.tokenSaveData.staminaTimeStamp;
        Assert.Equal(stampSecondsAgo is { } ago ? Now() - ago : 0, stamp);
    }

    [Fact]
    public void The_tick_refreshes_the_stamina_counters_every_second()
    {
        using var game = new GameTestContext();
        StartTokens(5, 0);
        var refreshes = 0;
        EventDispatcher.Instance.AddEvent(EventName.TokenRefresh + "102", () => refreshes++);

        // The event comes on every tick even at full stamina, when no count changes.
        game.Host.RunFor(3.05);

        Assert.Equal(3, refreshes);
    }

    [Fact]
    public void Going_above_the_cap_stops_regeneration_and_dropping_below_it_starts_it_now()
    {
        using var game = new GameTestContext();
        var tokens = StartTokens(3, 100);
        List<string> raised = [];
        EventDispatcher.Instance.AddEvent(EventName.TokenRefresh + "102", () => raised.Add("102"));
        EventDispatcher.Instance.AddEvent(EventName.TokenRefresh + "7", () => raised.Add("7"));

        // 3 + 4 = 7: amending is not limited by the cap, it only clears the stamp. Taking 3 away
        // leaves 4, below the cap, and the stamp starts at the present time.
        tokens.AmendToken(Stamina, 4, false);
        Assert.Equal((7, 0L), (tokens.GetTokenNum(Stamina), tokens.tokenSaveData.staminaTimeStamp));
        tokens.AmendToken(Stamina, -3, false);
        Assert.Equal(4, tokens.GetTokenNum(Stamina));
        Assert.Equal(Now(), tokens.tokenSaveData.staminaTimeStamp, tolerance: 1);
        // Even an id without a token row raises its refresh event.
        tokens.AmendToken(7, 5, false);

        Assert.Equal(["102", "102", "7"], raised);
    }

    [Fact]
    public void Counts_and_the_stamp_persist_and_points_earned_while_closed_arrive_at_the_next_start()
    {
        using var game = new GameTestContext();
        var tokens = StartTokens(5, 0);
        tokens.AmendToken(Gold, 40, false);
        tokens.AmendToken(Stamina, -2, false);
        var stamp = tokens.tokenSaveData.staminaTimeStamp;

        game.Restart();
        // The negative offset puts the game clock 1300 seconds ahead, worth two points, 3 to 5. It
        // is set before TokenManager is first used, because the points are added when that starts.
        PlayerManager.Instance.NowOffestTime = TimeSpan.FromSeconds(-1300);
        tokens = TokenManager.Instance;

        Assert.Equal((40, 5), (tokens.GetTokenNum(Gold), tokens.GetTokenNum(Stamina)));
        Assert.NotEqual(0, stamp);
        Assert.Equal(0, Saves.Load<TokenSaveData>(CacheDefine.tokenSaveData)!.staminaTimeStamp);
    }

    /// <summary>Saved tokens with the stamina at the count and its stamp the given seconds before now; then the manager starts.</summary>
    private static TokenManager StartTokens(int count, int secondsAgo)
    {
        // Init comes first so that the record saved next replaces the first-start one;
        // TokenManager comes last because it reads the record when it starts. A secondsAgo of 0
        // stores stamp 0, meaning no regeneration, not the present time.
        DataSaveManager.Instance.Init();
        Saves.Save(CacheDefine.tokenSaveData, new TokenSaveData
        {
            staminaTimeStamp = secondsAgo == 0 ? 0 : Now() - secondsAgo,
            tokenDic = { [Stamina] = new TokenSaveNum { Id = Stamina, Num = count } },
        });
        var tokens = TokenManager.Instance;
        return tokens;
    }

    /// <summary>
    /// Uses the game's clock, offset included, so that stamps and expectations share one time base.
    /// </summary>
    private static long Now() => PlayerManager.Instance.GetCurrentTimeStamp();
}
