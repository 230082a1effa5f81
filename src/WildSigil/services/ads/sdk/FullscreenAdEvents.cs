/// <summary>The callbacks of an ad that covers the screen (interstitial or rewarded video) while it shows.</summary>
public class FullscreenAdEvents : AdLoadEvents
{
    /// <summary>
    /// Raised in place of the displayed callback when the unit has no ready ad or the placeholder
    /// refuses to open; the error tells which.
    /// </summary>
    public event Action<string, AdErrorInfo, AdInfo>? OnAdDisplayFailedEvent;

    public event Action<string, AdInfo>? OnAdDisplayedEvent;

    public event Action<string, AdInfo>? OnAdHiddenEvent;

    /// <summary>
    /// A handler left null adds nothing, since combining an event with null leaves it unchanged.
    /// Subscribing the same handlers twice makes each run twice per callback.
    /// </summary>
    public void Subscribe(FullscreenAdHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        OnAdLoadedEvent += handlers.Loaded;
        OnAdLoadFailedEvent += handlers.LoadFailed;
        OnAdDisplayFailedEvent += handlers.DisplayFailed;
        OnAdDisplayedEvent += handlers.Displayed;
        OnAdClickedEvent += handlers.Clicked;
        OnAdHiddenEvent += handlers.Hidden;
        OnAdRevenuePaidEvent += handlers.RevenuePaid;
    }

    /// <summary>
    /// Delegates match by target and method, so an equal record built from the same methods also
    /// works, and handlers that were not subscribed are ignored. Each call takes off one
    /// subscription, so two subscriptions need two calls.
    /// </summary>
    public void Unsubscribe(FullscreenAdHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        OnAdLoadedEvent -= handlers.Loaded;
        OnAdLoadFailedEvent -= handlers.LoadFailed;
        OnAdDisplayFailedEvent -= handlers.DisplayFailed;
        OnAdDisplayedEvent -= handlers.Displayed;
        OnAdClickedEvent -= handlers.Clicked;
        OnAdHiddenEvent -= handlers.Hidden;
        OnAdRevenuePaidEvent -= handlers.RevenuePaid;
    }

    internal void RaiseDisplayFailed(string unitId, AdErrorInfo error, AdInfo info) => OnAdDisplayFailedEvent?.Invoke(unitId, error, info);

    internal void RaiseDisplayed(string unitId, AdInfo info) => OnAdDisplayedEvent?.Invoke(unitId, info);

    internal void RaiseHidden(string unitId, AdInfo info) => OnAdHiddenEvent?.Invoke(unitId, info);
}
