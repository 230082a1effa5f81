/// <summary>
/// The callbacks every ad format of the ad SDK offers, each with the unit id. The SDK raises them on the main thread
/// through the main-loop queue, never inside the call that caused them.
/// </summary>
public class AdLoadEvents
{
    public event Action<string, AdInfo>? OnAdLoadedEvent;

    public event Action<string, AdErrorInfo>? OnAdLoadFailedEvent;

    public event Action<string, AdInfo>? OnAdClickedEvent;

    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;

    internal void RaiseLoaded(string unitId, AdInfo info) => OnAdLoadedEvent?.Invoke(unitId, info);

    internal void RaiseLoadFailed(string unitId, AdErrorInfo error) => OnAdLoadFailedEvent?.Invoke(unitId, error);

    internal void RaiseClicked(string unitId, AdInfo info) => OnAdClickedEvent?.Invoke(unitId, info);

    internal void RaiseRevenuePaid(string unitId, AdInfo info) => OnAdRevenuePaidEvent?.Invoke(unitId, info);
}
