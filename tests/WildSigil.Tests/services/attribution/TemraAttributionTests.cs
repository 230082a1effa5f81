/*
 * Checks when TemraAttribution connects the attribution SDK, by comparing the SDK's recorded
 * calls. Connecting waits for the ad SDK to be ready and is repeated each time the application
 * regains focus. Because every connection subscribes again, paid impressions must still be counted
 * once.
 */
using WildSigil.Tests.Services.Ads;

namespace WildSigil.Tests.Services.Attribution;

public sealed class TemraAttributionTests
{
    private static readonly string[] OneConnect = ["GetInstance", "SetAppStoreType:GooglePlay", "Connect", "SubscribeAdImpressions"];

    [Fact]
    public void The_ad_sdk_becoming_ready_connects_once_in_order()
    {
        using var ads = new AdTestContext("[]");

        ads.Step(5);

        Assert.Equal(OneConnect, AttributionSdk.Instance.Calls);
        Assert.True(TemraAttribution.Instance.instance!.IsConnected);
    }

    /// <summary>
    /// The connection at start plus two focus returns give three full sequences.
    /// </summary>
    [Fact]
    public void Every_return_of_the_focus_connects_and_subscribes_again()
    {
        using var ads = new AdTestContext("[]");

        for (var i = 0; i < 2; i++)
        {
            ads.Game.Host.SetFocus(false);
            ads.Step();
            ads.Game.Host.SetFocus(true);
            ads.Step();
        }

        Assert.Equal([.. OneConnect, .. OneConnect, .. OneConnect], AttributionSdk.Instance.Calls);
    }

    [Fact]
    public void A_return_of_the_focus_before_the_ad_sdk_is_ready_connects_nothing()
    {
        using var ads = new AdTestContext("[]", start: false);

        ads.Game.Host.SetFocus(false);
        ads.Game.Host.SetFocus(true);
        ads.Step();

        Assert.Empty(AttributionSdk.Instance.Calls);
        // InstanceNotAutoCreate looks without creating, whereas reading Instance could itself make
        // the object whose absence is checked.
        Assert.Null(TemraAttribution.InstanceNotAutoCreate);
    }

    [Fact]
    public void Paid_impressions_reach_attribution_once_each_however_often_it_subscribed()
    {
        using var ads = new AdTestContext("[]");
        ads.Game.Host.SetFocus(false);
        ads.Game.Host.SetFocus(true);

        // Two subscriptions exist by now, so one report per subscription would give 2.
        ads.Ads.ShowRewardAd(_ => { }, "");
        ads.Step();

        Assert.Equal(1, AttributionSdk.Instance.ImpressionsReported);
    }
}
