using System.Globalization;
using Game;

/// <summary>The ad mediation manager: interstitials after level results and the rewarded video of the revive.</summary>
public sealed partial class GLSDKManager : SceneSingleton<GLSDKManager>
{
    /// <summary>Asks for an interstitial; without an ad network nothing shows and the completion never runs.</summary>
    public bool ShowInterstitialAd(int scene, Action? onComplete)
    {
        TemraDebug.Log("No interstitial for scene " + scene.ToString(CultureInfo.InvariantCulture) + (onComplete is null ? string.Empty : " (completion dropped)"));
        return false;
    }

    public bool CanRewardAdReady() => false;

    /// <summary>Shows the rewarded video; without an ad network the callback hears at once that no reward was earned.</summary>
    public bool ShowRewardAd(Action<bool>? callback, string prop)
    {
        TemraDebug.Log("No rewarded video for " + prop);
        callback?.Invoke(false);
        return false;
    }

    protected override void OnInit()
    {
    }
}
