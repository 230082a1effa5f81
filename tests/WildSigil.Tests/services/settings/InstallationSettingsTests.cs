using Engine;
using WildSigil.Tests.Core;

namespace WildSigil.Tests.Services.Settings;

public sealed class InstallationSettingsTests : IDisposable
{
    private static readonly string Assets = AssetFolder.FindRoot(AppContext.BaseDirectory)!;
    private static readonly string Shipped = File.ReadAllText(Path.Combine(Assets, InstallationSettings.FileName));

    private readonly CoreScope scope = new();
    private readonly InstallationSettings previous = InstallationSettings.Current;
    private readonly string root = Path.Combine(Path.GetTempPath(), "wild-sigil-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        InstallationSettings.Current = previous;
        scope.Dispose();
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    public static TheoryData<Func<InstallationSettings, string>, string> ShippedValues() => new()
    {
        { s => s.AdSdkKey, "Zq7mWpLx3VbN9kTr2HsYc5DfGj8QaUe4RoIw6PlMnBvCx1ZtKy0SdFhJgLqWeRtYuIoPaSdFgHjKlZxCvBnMqE" },
        { s => s.InterstitialUnitId, "07b9e4a1c6d2f358" },
        { s => s.RewardedUnitId, "b5c0a8e2f7d41963" },
        { s => s.BannerUnitId, "d8f3e61a0c79b425" },
        { s => s.InterstitialUnitIdNoAdmob, "4ab7e2c90f15d8e6" },
        { s => s.RewardedUnitIdNoAdmob, "e6d1c07a52b84f93" },
        { s => s.BannerUnitIdNoAdmob, "d8f3e61a0c79b425" },
        { s => s.LayerInterstitialUnitId, "9e0b41d25ac3f678" },
        { s => s.LayerRewardedUnitId, "c2e8f04b19a6d735" },
        { s => s.LayerBannerUnitId, "a1c7f0b2e94d3c68" },
        { s => s.AttributionApiKey, "ZKX4TRE7LMWQ9VGAPSYB6HNC2FJD5UEO" },
        { s => s.RankServiceBaseUrl, "" },
        { s => s.RankServicePassPhrase, "" },
        { s => s.StoreAppDetailsAddress, "market://details?id=" },
    };

    [Theory]
    [MemberData(nameof(ShippedValues))]
    public void The_shipped_file_holds_the_installation_s_values(Func<InstallationSettings, string> setting, string value) =>
        Assert.Equal(value, setting(InstallationSettings.Load(Shipped, null)));

    [Fact]
    public void No_setting_value_is_written_in_the_code()
    {
        var shipped = InstallationSettings.Load(Shipped, null);
        string[] values = [.. ShippedValues().Select(row => ((Func<InstallationSettings, string>)row[0])(shipped)).Where(v => v.Length >= 12), shipped.FeedbackEmail];
        var sources = Directory.EnumerateFiles(Path.Combine(Assets, "..", "src"), "*.cs", SearchOption.AllDirectories);

        foreach (var source in sources)
        {
            var text = File.ReadAllText(source);
            Assert.All(values, value => Assert.DoesNotContain(value, text, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_file_of_the_same_name_in_the_user_config_folder_overrides_key_by_key()
    {
        var folders = UserFolders.Under(root);
        Directory.CreateDirectory(folders.ConfigFolder);
        File.WriteAllText(Path.Combine(folders.ConfigFolder, InstallationSettings.FileName), "{\"interstitialUnitId\":\"00000000000000aa\",\"standInAdsReady\":false}");

        var settings = InstallationSettings.Install(folders);

        Assert.Same(settings, InstallationSettings.Current);
        Assert.Equal("00000000000000aa", settings.InterstitialUnitId);
        Assert.False(settings.StandInAdsReady);
        Assert.Equal("b5c0a8e2f7d41963", settings.RewardedUnitId);
    }

    [Theory]
    [InlineData("{\"adSdkKey\": \"secret-value-1\",")]
    [InlineData("[\"secret-value-1\"]")]
    public void An_unreadable_user_file_is_ignored_and_its_content_never_logged(string userText)
    {
        var settings = InstallationSettings.Load(Shipped, userText);

        Assert.Equal(InstallationSettings.Load(Shipped, null).AdSdkKey, settings.AdSdkKey);
        Assert.Single(scope.Errors);
        Assert.False(scope.Logs.Contains("secret-value-1"));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_counts_as_empty_and_only_its_key_is_named()
    {
        var settings = InstallationSettings.Load(Shipped, "{\"attributionApiKey\": 1234567890123, \"standInAdsReady\": \"no\"}");

        Assert.Equal(string.Empty, settings.AttributionApiKey);
        Assert.True(settings.StandInAdsReady);
        Assert.Contains(scope.Errors, e => e.Contains("'attributionApiKey'", StringComparison.Ordinal));
        Assert.False(scope.Logs.Contains("1234567890123"));
    }

    [Fact]
    public void Without_the_shipped_file_nothing_is_configured_and_the_ad_sdk_does_not_start()
    {
        InstallationSettings.Current = InstallationSettings.Load(null, null);

        AdMediationSdk.Instance.SetSdkKey(InstallationSettings.Current.AdSdkKey);
        AdMediationSdk.Instance.InitializeSdk();
        scope.Host.StepFrames(2);

        Assert.False(AdMediationSdk.Instance.IsInitialized);
        Assert.Contains(scope.Errors, e => e.Contains("installation settings file is missing", StringComparison.Ordinal));
    }
}
