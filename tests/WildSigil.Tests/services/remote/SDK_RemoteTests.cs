/*
 * Checks how SDK_Remote sets defaults, fetches remote values, activates them and reports back. A
 * test first sets the outcome and served values on RemoteConfigService.Instance, then calls Start,
 * then steps frames so the chained tasks can finish. The results show in three places: the switch
 * getters, the log, and the list the callback fills.
 */
using WildSigil.Tests.Core;

namespace WildSigil.Tests.Services.Remote;

public sealed class SDK_RemoteTests : IDisposable
{
    private readonly CoreScope scope = new();
    /// <summary>
    /// Holds one entry per callback, which lets a test tell no call, one call and repeated calls
    /// apart.
    /// </summary>
    private readonly List<bool> loaded = [];

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Without_fetched_values_the_switches_read_their_registered_defaults()
    {
        Start(loaded);
        scope.Host.StepFrames(4);

        Assert.True(SDK_Remote.GetPvpTotalSwitch());
        Assert.Equal(0, SDK_Remote.GetPvpVersionCompare());
        Assert.DoesNotContain(scope.Errors, e => e.Contains(":ex", StringComparison.Ordinal));
    }

    [Fact]
    public void The_ads_switch_without_default_or_fetched_value_reads_true_after_logging_why()
    {
        // Start is not called here, so no default has been registered; the getter logs the failure
        // and falls back to true.
        Assert.True(SDK_Remote.GetShowAdmobAdsSwitch());
        Assert.Contains(scope.Errors, e => e.StartsWith("GetShowAdmobAdsSwitch:ex", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(RemoteFetchOutcome.Error, "Fetch encountered an error.", "Fetch failed for unknown reason")]
    [InlineData(RemoteFetchOutcome.Throttled, "Fetch encountered an error.", "Fetch throttled until ")]
    [InlineData(RemoteFetchOutcome.Pending, "Fetch completed successfully!", "Latest Fetch call still pending.")]
    public void A_fetch_that_does_not_succeed_logs_why_and_never_calls_back(RemoteFetchOutcome outcome, string ending, string status)
    {
        // The Pending row logs a completed fetch and still gets no callback, so the fetch status
        // decides, not the end of the task.
        RemoteConfigService.Instance.NextFetchOutcome = outcome;

        Start(loaded);
        scope.Host.StepFrames(6);

        Assert.Empty(loaded);
        Assert.True(scope.Logs.Contains("设置默认值 completed successfully!"));
        Assert.True(scope.Logs.Contains(ending));
        Assert.True(scope.Logs.Contains(status));
    }

    [Fact]
    public void A_successful_fetch_activates_the_values_and_calls_back_true_once()
    {
        RemoteConfigService.Instance.NextFetchOutcome = RemoteFetchOutcome.Success;
        // Values are served as text and converted by the getters: "false" becomes false and "42"
        // becomes 42. The total switch is not served and keeps its default, true.
        RemoteConfigService.Instance.ServedValues["show_ads"] = "false";
        RemoteConfigService.Instance.ServedValues["pvp_version_compare"] = "42";

        Start(loaded);
        scope.Host.StepFrames(6);

        Assert.Equal([true], loaded);
        Assert.False(SDK_Remote.GetShowAdmobAdsSwitch());
        Assert.Equal(42, SDK_Remote.GetPvpVersionCompare());
        Assert.True(SDK_Remote.GetPvpTotalSwitch());
        Assert.True(scope.Logs.Contains("activeTask completed successfully!"));
    }

    [Fact]
    public void A_new_initialisation_replaces_the_callback()
    {
        var first = new List<bool>();
        RemoteConfigService.Instance.NextFetchOutcome = RemoteFetchOutcome.Success;

        // Both initialisations start before any frame runs. Each fetch then completes and reports
        // to the callback set last, which gives two entries in loaded and none in first.
        SDK_Remote.InitializeRemoteConfig(first.Add);
        Start(loaded);
        scope.Host.StepFrames(8);

        Assert.Empty(first);
        Assert.Equal([true, true], loaded);
    }

    private static void Start(List<bool> results) => SDK_Remote.InitializeRemoteConfig(results.Add);
}
