/*
 * Checks how installation settings are put together from the shipped JSON file and an optional
 * user file. Most tests pass both texts straight to InstallationSettings.Load and compare the
 * result with a load of the shipped text alone. One goes through Install, which finds the user
 * file in the config folder and publishes the result as InstallationSettings.Current. That
 * property is static, so the class remembers its value and puts it back after each test.
 */
using System.Text.Json.Nodes;
using Engine;
using WildSigil.Tests.Core;

namespace WildSigil.Tests.Services.Settings;

public sealed class InstallationSettingsTests : IDisposable
{
    private static readonly string Assets = AssetFolder.FindRoot(AppContext.BaseDirectory)!;
    /// <summary>
    /// Static fields are initialised in the order they are written, so this line must stay below
    /// Assets.
    /// </summary>
    private static readonly string Shipped = File.ReadAllText(Path.Combine(Assets, InstallationSettings.FileName));

    private readonly CoreScope scope = new();
    private readonly InstallationSettings previous = InstallationSettings.Current;
    /// <summary>
    /// The random name keeps runs apart. The folder is only created by the test that writes a user
    /// file, which is why Dispose checks that it exists.
    /// </summary>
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

    /// <summary>Every text setting under the file key that names it.</summary>
    private static readonly Dictionary<string, Func<InstallationSettings, string>> TextSettings = new()
    {
        ["adSdkKey"] = s => s.AdSdkKey,
        ["interstitialUnitId"] = s => s.InterstitialUnitId,
        ["rewardedUnitId"] = s => s.RewardedUnitId,
        ["bannerUnitId"] = s => s.BannerUnitId,
        ["interstitialUnitIdNoAdmob"] = s => s.InterstitialUnitIdNoAdmob,
        ["rewardedUnitIdNoAdmob"] = s => s.RewardedUnitIdNoAdmob,
        ["bannerUnitIdNoAdmob"] = s => s.BannerUnitIdNoAdmob,
        ["layerInterstitialUnitId"] = s => s.LayerInterstitialUnitId,
        ["layerRewardedUnitId"] = s => s.LayerRewardedUnitId,
        ["layerBannerUnitId"] = s => s.LayerBannerUnitId,
        ["attributionApiKey"] = s => s.AttributionApiKey,
        ["rankServiceBaseUrl"] = s => s.RankServiceBaseUrl,
        ["rankServicePassPhrase"] = s => s.RankServicePassPhrase,
        ["feedbackEmail"] = s => s.FeedbackEmail,
        ["storeAppDetailsAddress"] = s => s.StoreAppDetailsAddress,
        ["storeAppId"] = s => s.StoreAppId,
    };

    /// <summary>
    /// Gives one test case per entry of TextSettings, so a setting added there is covered without
    /// another change.
    /// </summary>
    public static TheoryData<string> TextKeys() => [.. TextSettings.Keys];

    [Fact]
    public void Every_key_of_the_shipped_file_is_a_setting_and_every_setting_is_shipped()
    {
        var keys = JsonNode.Parse(Shipped)!.AsObject().Select(entry => entry.Key);

        // Both lists are sorted, so the order in the file does not matter, but a key missing on
        // either side fails. standInAdsReady is appended by hand because it is a boolean and so
        // not in TextSettings.
        Assert.Equal(TextSettings.Keys.Append("standInAdsReady").Order(StringComparer.Ordinal), keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(TextKeys))]
    public void A_user_file_naming_one_key_changes_that_setting_alone(string key)
    {
        var shipped = InstallationSettings.Load(Shipped, null);

        // For adSdkKey the user text is {"adSdkKey":"user-adSdkKey"}. A value unique to its key
        // shows up a key that is wired to the wrong property.
        var settings = InstallationSettings.Load(Shipped, new JsonObject { [key] = "user-" + key }.ToJsonString());

        foreach (var (name, setting) in TextSettings)
        {
            Assert.Equal(name == key ? "user-" + key : setting(shipped), setting(settings));
        }

        Assert.Equal(shipped.StandInAdsReady, settings.StandInAdsReady);
    }

    [Fact]
    public void No_setting_value_is_written_in_the_code()
    {
        // Only texts of 12 or more characters, or with an @, are searched for, since short ones
        // could occur in source code by chance. Values that are not text become empty strings and
        // drop out at the length filter.
        string[] values = [.. JsonNode.Parse(Shipped)!.AsObject()
            .Select(entry => entry.Value)
            .OfType<JsonValue>()
            .Select(value => value.TryGetValue<string>(out var text) ? text : string.Empty)
            .Where(text => text.Length >= 12 || text.Contains('@', StringComparison.Ordinal))];
        var sources = Directory.EnumerateFiles(Path.Combine(Assets, "..", "src"), "*.cs", SearchOption.AllDirectories);

        // Without any values the loop below would check nothing and still pass.
        Assert.NotEmpty(values);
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
        // File.WriteAllText does not create folders, so the config folder has to exist first.
        Directory.CreateDirectory(folders.ConfigFolder);
        File.WriteAllText(Path.Combine(folders.ConfigFolder, InstallationSettings.FileName), "{\"interstitialUnitId\":\"00000000000000aa\",\"standInAdsReady\":false}");

        var settings = InstallationSettings.Install(folders);

        Assert.Same(settings, InstallationSettings.Current);
        Assert.Equal("00000000000000aa", settings.InterstitialUnitId);
        Assert.False(settings.StandInAdsReady);
        // The user file does not name rewardedUnitId, so the shipped value must remain.
        Assert.Equal(InstallationSettings.Load(Shipped, null).RewardedUnitId, settings.RewardedUnitId);
    }

    /// <summary>
    /// The first text is JSON that breaks off; the second is valid JSON but an array where an
    /// object is needed. Both must be dropped whole, with a single error that does not quote them.
    /// </summary>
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
        // The key is given a number where text is expected, and the switch gets the text "no",
        // which must not be read as false.
        var settings = InstallationSettings.Load(Shipped, "{\"attributionApiKey\": 1234567890123, \"standInAdsReady\": \"no\"}");

        Assert.Equal(string.Empty, settings.AttributionApiKey);
        Assert.True(settings.StandInAdsReady);
        Assert.Contains(scope.Errors, e => e.Contains("'attributionApiKey'", StringComparison.Ordinal));
        // The error may name the key but not repeat the rejected value.
        Assert.False(scope.Logs.Contains("1234567890123"));
    }

    [Fact]
    public void Without_the_shipped_file_nothing_is_configured_and_the_ad_sdk_does_not_start()
    {
        // With neither text, Load still returns a settings object and logs the missing file, so
        // callers need no null check.
        InstallationSettings.Current = InstallationSettings.Load(null, null);

        AdMediationSdk.Instance.SetSdkKey(InstallationSettings.Current.AdSdkKey);
        AdMediationSdk.Instance.InitializeSdk();
        // Frames are stepped before the check so that a start which completes later would still be
        // noticed.
        scope.Host.StepFrames(2);

        Assert.False(AdMediationSdk.Instance.IsInitialized);
        Assert.Contains(scope.Errors, e => e.Contains("installation settings file is missing", StringComparison.Ordinal));
    }
}
