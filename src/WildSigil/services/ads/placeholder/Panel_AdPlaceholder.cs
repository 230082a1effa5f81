using System.Collections;
using System.Globalization;
using Game.UI;

/// <summary>
/// The stand-in SDK's ad on the desktop: a full-window picture above every other window that blocks input, counts
/// down a few seconds of real time and closes with its close button. A rewarded video earns its reward only when the
/// countdown ends before the close; a tap on the picture counts as a click on the ad.
/// </summary>
[UIResPath(Panel_AdPlaceholderTemplate.Path)]
public sealed class Panel_AdPlaceholder : BaseWindow
{
    /// <summary>Seconds of real time the ad runs.</summary>
    public const int WatchSeconds = 5;

    public TextLabel lb_title = null!;
    public TextLabel lb_countdown = null!;
    public Button btn_ad = null!;
    public Button btn_close = null!;

    private AdPlaceholderRequest? request;
    private Engine.Routine? countdown;

    /// <summary>The ad on screen now, or none.</summary>
    public AdPlaceholderRequest? Current => request;

    /// <summary>Seconds left before the ad has run to its end; 0 once it has.</summary>
    public int SecondsLeft { get; private set; }

    /// <summary>Starts the ad's countdown and reports it displayed.</summary>
    public void Present(AdPlaceholderRequest ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        request = ad;
        lb_title.Text = ad.IsRewarded ? "Rewarded video" : "Advertisement";
        StopRoutine(countdown);
        countdown = StartRoutine(CountDown(ad));
        ad.Displayed();
    }

    /// <summary>Closes the ad, watched or not.</summary>
    public void CloseAd() => Hide(false);

    protected override void OnInitProperty(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Top2;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnClickCollider(SceneObject go, object[] args)
    {
        if (go == btn_close.SceneObject)
        {
            CloseAd();
        }
        else if (go == btn_ad.SceneObject)
        {
            request?.Clicked();
        }
    }

    protected override void OnAndroidBackDown() => CloseAd();

    /// <summary>However the window was hidden, the ad on it is reported closed, once.</summary>
    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        var closing = request;
        request = null;
        countdown = null;
        closing?.Closed();
    }

    private IEnumerator CountDown(AdPlaceholderRequest ad)
    {
        var tick = new WaitForSecondsRealtime(1);
        for (SecondsLeft = WatchSeconds; SecondsLeft > 0; SecondsLeft--)
        {
            lb_countdown.Text = string.Format(CultureInfo.InvariantCulture, ad.IsRewarded ? "Reward in {0} s" : "Ad ends in {0} s", SecondsLeft);
            yield return tick;
        }

        lb_countdown.Text = ad.IsRewarded ? "Reward earned" : "You may close the ad";
        if (ad.IsRewarded)
        {
            ad.Watched();
        }
    }
}
