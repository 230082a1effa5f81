using WildSigil.Tests.Model;

namespace WildSigil.Tests.Services.Ads;

/// <summary>
/// A headless game with parameter row 1002 as given, a ready analytics sink, the stand-in ad SDK presenting into a
/// fake placeholder, and the ad manager started (frames run until the SDK is ready and both ads are loaded).
/// </summary>
internal sealed class AdTestContext : IDisposable
{
    public const string InterstitialUnit = "07b9e4a1c6d2f358";
    public const string RewardedUnit = "b5c0a8e2f7d41963";

    public AdTestContext(string adGateRow = "[1002,90]", bool fills = true, Action<AdMediationSdk>? prepare = null, bool start = true)
    {
        Game = new GameTestContext(TestTables.Standard().Discrete(1002, adGateRow));
        AnalyticsManager.Instance.Init();
        Game.Host.StepFrames(2);
        Sdk.Placeholder = Placeholder;
        Sdk.FillsAds = fills;
        prepare?.Invoke(Sdk);
        if (start)
        {
            _ = Ads;
            Game.Host.StepFrames(2);
        }

        AnalyticsSdk.ClearRecorded();
    }

    public GameTestContext Game { get; }

    public FakeAdPlaceholder Placeholder { get; } = new();

    public AdMediationSdk Sdk => AdMediationSdk.Instance;

    public GLSDKManager Ads => GLSDKManager.Instance;

    public IEnumerable<string> EventNames => AnalyticsSdk.Recorded.Select(e => e.Name);

    /// <summary>Opens a run at the level without the opening's analytics events in the recorder.</summary>
    public void AtLevel(int levelId)
    {
        Game.OpenLevel(levelId);
        AnalyticsSdk.ClearRecorded();
    }

    public void Step(int frames = 1) => Game.Host.StepFrames(frames);

    public void RunFor(double seconds) => Game.Host.RunFor(seconds);

    /// <summary>The game times at which the SDK was asked for that call on that unit.</summary>
    public double[] TimesOf(string call, string unit) =>
        [.. Sdk.Calls.Where(c => c.Name == call && c.UnitId == unit).Select(c => c.GameTime)];

    public void Dispose() => Game.Dispose();
}
