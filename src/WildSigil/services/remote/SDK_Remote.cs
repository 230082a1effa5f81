/*
 * Startup runs as a chain of forgotten tasks: defaults are registered, a fetch follows, its
 * recorded status decides whether the values are activated, and only a successful activation calls
 * the stored callback. Failures along the chain end in log lines, so a caller hears nothing when
 * the fetch fails. The switch readers stand apart from this chain and can be called at any time,
 * since they take the active value, then the registered default, then a fixed fallback.
 */
using System.Globalization;
using Game;

/// <summary>
/// The remote-configuration wrapper: registers the defaults, fetches and activates the values, reports readiness to
/// one callback, and reads three switches. Nothing in the game calls it.
/// </summary>
public static class SDK_Remote
{
    public const string show_admob_ads = "show_ads";
    public const string pvp_total_switch = "pvp_total_switch";
    public const string pvp_version_compare = "pvp_version_compare";

    /// <summary>
    /// Awaiting with these options does not rethrow a failure or cancellation, so each caller must
    /// inspect the task afterwards; the continuation returns to the captured context.
    /// </summary>
    private const ConfigureAwaitOptions ObserveOnFrameLoop = ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext;

    private static Action<bool>? m_OnDataLoaded;

    static SDK_Remote() => StaticState.Join(ResetStatics);

    private static RemoteConfigService Service => RemoteConfigService.Instance;

    /// <summary>Stores the callback (replacing an earlier one), registers the defaults, then fetches; returns at once.</summary>
    public static void InitializeRemoteConfig(Action<bool>? onDataLoaded)
    {
        m_OnDataLoaded = onDataLoaded;
        SetDefaultsThenFetch().Forget();
    }

    /// <summary>
    /// The returned task ends once the fetch outcome has been handled, not once activation is done,
    /// and a failed fetch does not fault it.
    /// </summary>
    public static Task FetchDataAsync()
    {
        TemraDebug.Log("Fetching data...");
        var fetchTask = Service.FetchAsync(TimeSpan.Zero);
        return CompleteWhenDone(fetchTask);
    }

    public static void FetchComplete(Task fetchTask)
    {
        ArgumentNullException.ThrowIfNull(fetchTask);
        // A cancelled or faulted task also counts as completed, so the plain completion test has
        // to come last.
        if (fetchTask.IsCanceled)
        {
            TemraDebug.Log("Fetch canceled.", LogColors.Red);
        }
        else if (fetchTask.IsFaulted)
        {
            TemraDebug.Log("Fetch encountered an error.", LogColors.Red);
        }
        else if (fetchTask.IsCompleted)
        {
            TemraDebug.Log("Fetch completed successfully!", LogColors.Green);
        }

        var info = Service.Info;
        // The service's status decides here, not the task: a pending fetch finishes its task
        // normally yet activates nothing.
        switch (info.LastFetchStatus)
        {
            case RemoteFetchStatus.Success:
                // Activation waits for a later frame, so the log line below is written before the
                // new values can be read.
                ActivateFetched().Forget();
                TemraDebug.Log(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime), LogColors.Green);
                break;
            case RemoteFetchStatus.Failure when info.LastFetchFailureReason == RemoteFetchFailureReason.Throttled:
                TemraDebug.Log(string.Format(CultureInfo.InvariantCulture, "Fetch throttled until {0}", info.ThrottledEndTime), LogColors.Red);
                break;
            case RemoteFetchStatus.Failure when info.LastFetchFailureReason == RemoteFetchFailureReason.Error:
                TemraDebug.Log("Fetch failed for unknown reason", LogColors.Red);
                break;
            case RemoteFetchStatus.Pending:
                TemraDebug.Log("Latest Fetch call still pending.", LogColors.Red);
                break;
        }
    }

    /// <summary>
    /// This key gets no registered default, so without an active value the read throws inside Read
    /// and the fallback true is returned.
    /// </summary>
    public static bool GetShowAdmobAdsSwitch() => Read(nameof(GetShowAdmobAdsSwitch), show_admob_ads, static v => v.BooleanValue, true);

    public static bool GetPvpTotalSwitch() => Read(nameof(GetPvpTotalSwitch), pvp_total_switch, static v => v.BooleanValue, true);

    public static long GetPvpVersionCompare() => Read(nameof(GetPvpVersionCompare), pvp_version_compare, static v => v.LongValue, 0L);

    private static T Read<T>(string name, string key, Func<RemoteConfigValue, T> read, T fallback)
    {
        try
        {
            var value = read(Service.GetValue(key));
            TemraDebug.Log(string.Format(CultureInfo.InvariantCulture, "{0}:{1}", name, value), LogColors.Green);
            return value;
        }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            // Text such as "yes" for a bool, or 9223372036854775808 for a long, lands here and
            // yields the fallback; other exceptions pass through.
            TemraDebug.LogError(name + ":ex" + ex.Message);
            return fallback;
        }
    }

    private static async Task SetDefaultsThenFetch()
    {
        var defaultsTask = Service.SetDefaultsAsync(new Dictionary<string, object>
        {
            [pvp_total_switch] = true,
            [pvp_version_compare] = 0,
        });
        await defaultsTask.ConfigureAwait(ObserveOnFrameLoop);
        if (defaultsTask.IsCanceled)
        {
            TemraDebug.Log("设置默认值 canceled.");
        }
        else if (defaultsTask.IsFaulted)
        {
            TemraDebug.Log("设置默认值 encountered an error.");
        }
        else
        {
            TemraDebug.Log("设置默认值 completed successfully!");
        }

        // Reached whatever the outcome above, so failed defaults do not stop the fetch.
        await FetchDataAsync();
    }

    private static async Task CompleteWhenDone(Task fetchTask)
    {
        await fetchTask.ConfigureAwait(ObserveOnFrameLoop);
        FetchComplete(fetchTask);
    }

    private static async Task ActivateFetched()
    {
        var activeTask = Service.ActivateAsync();
        // The cast is needed because a Task with a result rejects the SuppressThrowing option.
        await ((Task)activeTask).ConfigureAwait(ObserveOnFrameLoop);
        if (activeTask.IsCanceled)
        {
            TemraDebug.Log("activeTask canceled.", LogColors.Red);
        }
        else if (activeTask.IsFaulted)
        {
            TemraDebug.Log("activeTask encountered an error.", LogColors.Red);
        }
        else
        {
            TemraDebug.Log("activeTask completed successfully!", LogColors.Green);
            // The callback is read at this moment and stays stored, so each later successful
            // activation calls it again.
            m_OnDataLoaded?.Invoke(true);
        }
    }

    private static void ResetStatics()
    {
        m_OnDataLoaded = null;
    }
}
