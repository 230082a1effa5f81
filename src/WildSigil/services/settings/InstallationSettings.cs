using System.Text.Json;
using Game;

/// <summary>
/// The values that belong to one installation: SDK keys, ad unit ids, the leaderboard service's address and pass
/// phrase, the feedback address and the store link. They are read at start from the shipped settings file, each key
/// overridden by a file of the same name in the user config folder. No value is ever logged: messages name the key.
/// </summary>
public sealed class InstallationSettings
{
    /// <summary>The shipped file's resource path (assets/InstallationSettings.json).</summary>
    public const string ResourcePath = "InstallationSettings";

    /// <summary>The name of the overriding file in the user config folder.</summary>
    public const string FileName = ResourcePath + ".json";

    private static InstallationSettings? current;

    static InstallationSettings() => StaticState.Join(ResetStatics);

    private readonly Dictionary<string, JsonElement> values;

    private InstallationSettings(Dictionary<string, JsonElement> values)
    {
        this.values = values;
        AdSdkKey = Text("adSdkKey");
        InterstitialUnitId = Text("interstitialUnitId");
        RewardedUnitId = Text("rewardedUnitId");
        BannerUnitId = Text("bannerUnitId");
        InterstitialUnitIdNoAdmob = Text("interstitialUnitIdNoAdmob");
        RewardedUnitIdNoAdmob = Text("rewardedUnitIdNoAdmob");
        BannerUnitIdNoAdmob = Text("bannerUnitIdNoAdmob");
        LayerInterstitialUnitId = Text("layerInterstitialUnitId");
        LayerRewardedUnitId = Text("layerRewardedUnitId");
        LayerBannerUnitId = Text("layerBannerUnitId");
        AttributionApiKey = Text("attributionApiKey");
        RankServiceBaseUrl = Text("rankServiceBaseUrl");
        RankServicePassPhrase = Text("rankServicePassPhrase");
        FeedbackEmail = Text("feedbackEmail");
        StoreAppDetailsAddress = Text("storeAppDetailsAddress");
        StoreAppId = Text("storeAppId");
        StandInAdsReady = Flag("standInAdsReady", whenAbsent: true);
    }

    /// <summary>The settings read at start; until the host installs them, the shipped file alone.</summary>
    public static InstallationSettings Current
    {
        get => current ??= Load(Resources.Load<TextAsset>(ResourcePath)?.Text, null);
        internal set => current = value;
    }

    public string AdSdkKey { get; }

    public string InterstitialUnitId { get; }

    public string RewardedUnitId { get; }

    public string BannerUnitId { get; }

    public string InterstitialUnitIdNoAdmob { get; }

    public string RewardedUnitIdNoAdmob { get; }

    public string BannerUnitIdNoAdmob { get; }

    /// <summary>The interstitial unit of the second ad layer.</summary>
    public string LayerInterstitialUnitId { get; }

    public string LayerRewardedUnitId { get; }

    public string LayerBannerUnitId { get; }

    public string AttributionApiKey { get; }

    /// <summary>HTTPS address of the leaderboard service without a trailing "/"; empty when no service is configured.</summary>
    public string RankServiceBaseUrl { get; }

    public string RankServicePassPhrase { get; }

    public string FeedbackEmail { get; }

    /// <summary>The store's app-details address, to which the app identifier is appended.</summary>
    public string StoreAppDetailsAddress { get; }

    public string StoreAppId { get; }

    /// <summary>The stand-in ad SDK fills its ad units; false makes every load fail, so ads are never ready.</summary>
    public bool StandInAdsReady { get; }

    /// <summary>Reads the shipped file and the user's file of the same name in the config folder, and makes them current.</summary>
    public static InstallationSettings Install(UserFolders folders)
    {
        ArgumentNullException.ThrowIfNull(folders);
        var userFile = Path.Combine(folders.ConfigFolder, FileName);
        string? userText = null;
        try
        {
            userText = File.Exists(userFile) ? File.ReadAllText(userFile) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TemraDebug.LogError("The user's installation settings file could not be read: " + e.GetType().Name);
        }

        current = Load(Resources.Load<TextAsset>(ResourcePath)?.Text, userText);
        return current;
    }

    /// <summary>The shipped settings with every key of the overriding text replacing its shipped value.</summary>
    public static InstallationSettings Load(string? shippedText, string? overrideText)
    {
        if (shippedText is null)
        {
            TemraDebug.LogError("The installation settings file is missing; services stay unconfigured");
        }

        var merged = Read(shippedText, "shipped");
        foreach (var (key, value) in Read(overrideText, "user"))
        {
            merged[key] = value;
        }

        return new InstallationSettings(merged);
    }

    private static Dictionary<string, JsonElement> Read(string? text, string source)
    {
        var read = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (string.IsNullOrWhiteSpace(text))
        {
            return read;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                TemraDebug.LogError("The " + source + " installation settings are not a JSON object; they are ignored");
                return read;
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                read[property.Name] = property.Value.Clone();
            }
        }
        catch (JsonException)
        {
            // The parser's message quotes the text around the fault, which may be a key; only the place is logged.
            TemraDebug.LogError("The " + source + " installation settings are not valid JSON; they are ignored");
        }

        return read;
    }

    private string Text(string key)
    {
        if (!values.TryGetValue(key, out var value))
        {
            return string.Empty;
        }

        if (value.ValueKind == JsonValueKind.String)
        {
            return value.GetString() ?? string.Empty;
        }

        TemraDebug.LogError("Installation setting '" + key + "' is not a text; it counts as empty");
        return string.Empty;
    }

    private bool Flag(string key, bool whenAbsent)
    {
        if (!values.TryGetValue(key, out var value))
        {
            return whenAbsent;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        TemraDebug.LogError("Installation setting '" + key + "' is not true or false; it counts as " + (whenAbsent ? "true" : "false"));
        return whenAbsent;
    }

    private static void ResetStatics()
    {
        current = null;
    }
}
