using System.Globalization;
using Game;

/// <summary>
/// Our stand-in for the remote-configuration service: defaults, a fetch and an activation, each answered on a later
/// frame. No service exists on this machine, so a fetch fails unless a test asks for another outcome.
/// </summary>
public sealed class RemoteConfigService : Singleton<RemoteConfigService>
{
    private static readonly TimeSpan ThrottleLength = TimeSpan.FromHours(1);

    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> fetched = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> active = new(StringComparer.Ordinal);

    /// <summary>How the next fetch ends.</summary>
    public RemoteFetchOutcome NextFetchOutcome { get; set; } = RemoteFetchOutcome.Error;

    /// <summary>The values a successful fetch brings.</summary>
    public Dictionary<string, string> ServedValues { get; } = new(StringComparer.Ordinal);

    public RemoteFetchInfo Info { get; private set; } =
        new(RemoteFetchStatus.Failure, RemoteFetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);

    public async Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        await GameTask.NextFrame();
        foreach (var (key, value) in values)
        {
            defaults[key] = value is bool flag ? (flag ? "true" : "false") : Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
        }
    }

    /// <summary>A failed or throttled fetch ends with an error; a pending one completes without new values.</summary>
    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cacheExpiration, TimeSpan.Zero);
        await GameTask.NextFrame();
        var now = DateTime.Now;
        switch (NextFetchOutcome)
        {
            case RemoteFetchOutcome.Success:
                fetched.Clear();
                foreach (var (key, value) in ServedValues)
                {
                    fetched[key] = value;
                }

                Info = new RemoteFetchInfo(RemoteFetchStatus.Success, RemoteFetchFailureReason.Invalid, DateTime.MinValue, now);
                return;
            case RemoteFetchOutcome.Pending:
                Info = Info with { LastFetchStatus = RemoteFetchStatus.Pending };
                return;
            case RemoteFetchOutcome.Throttled:
                Info = Info with { LastFetchStatus = RemoteFetchStatus.Failure, LastFetchFailureReason = RemoteFetchFailureReason.Throttled, ThrottledEndTime = now + ThrottleLength };
                throw new InvalidOperationException("The fetch was throttled.");
            default:
                Info = Info with { LastFetchStatus = RemoteFetchStatus.Failure, LastFetchFailureReason = RemoteFetchFailureReason.Error };
                throw new InvalidOperationException("No remote-configuration service is reachable.");
        }
    }

    /// <summary>Makes the fetched values the active ones; true when they changed what is active.</summary>
    public async Task<bool> ActivateAsync()
    {
        await GameTask.NextFrame();
        var changed = fetched.Count != active.Count || fetched.Any(pair => !active.TryGetValue(pair.Key, out var value) || value != pair.Value);
        active.Clear();
        foreach (var (key, value) in fetched)
        {
            active[key] = value;
        }

        return changed;
    }

    /// <summary>The active value, else the default, else no value.</summary>
    public RemoteConfigValue GetValue(string key) =>
        new(active.TryGetValue(key, out var value) || defaults.TryGetValue(key, out value) ? value : null);
}
