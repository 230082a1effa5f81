/// <summary>One listener's handlers for a full-screen format's callbacks; a handler left out is not subscribed.</summary>
public sealed record FullscreenAdHandlers(
    Action<string, AdInfo>? Loaded = null,
    Action<string, AdErrorInfo>? LoadFailed = null,
    Action<string, AdErrorInfo, AdInfo>? DisplayFailed = null,
    Action<string, AdInfo>? Displayed = null,
    Action<string, AdInfo>? Clicked = null,
    Action<string, AdInfo>? Hidden = null,
    Action<string, AdInfo>? RevenuePaid = null);
