/*
 * Turns each ad moment of the second layer into a named analytics event. The typed methods pass
 * their name and parameters to Send, which works on the single shared map, while SendCommonEvent
 * goes to the analytics manager directly with the caller's own map. Because the map is shared, its
 * contents belong to one event only and are overwritten by the next. The static state is
 * registered for reset when the class is first used.
 */
using System.Globalization;
using Game;

/// <summary>The second ad layer's analytics events; each clears the one shared map, fills it and hands it to the sink.</summary>
public static class EventMgr
{
    /// <summary>
    /// Reused by all typed events, so nothing should rely on its contents once a send has returned.
    /// </summary>
    private static readonly OrderedDictionary<string, object?> eventDict = [];

    /// <summary>The name last given to a trigger event; nothing reads it.</summary>
    public static string triggerPicName = "123";

    /// <summary>
    /// Registers ResetStatics with StaticState, so that the map and the last trigger name can be
    /// put back to their starting values.
    /// </summary>
    static EventMgr() => StaticState.Join(ResetStatics);

    public static void SendAdLoadFailReason(string adType, string reason) => Send("s_adloadfail", ("adType", adType), ("reason", reason));

    public static void SendCanWatchVideo(bool can) => Send("s_canwatchvideo", ("can", can));

    public static void SendWatchVideo() => Send("s_watchvideo");

    public static void SendCanWatchInsert(bool can) => Send("s_canwatchinsert", ("can", can));

    public static void SendWatchInsert() => Send("s_watchinsert");

    public static void SendVideoTrigger(string name, int type)
    {
        triggerPicName = name;
        Send("s_video_trigger", ("name", name), ("type", Decimal(type)));
    }

    public static void SendVideoNotReady(string name, int type) => Send("s_video_notready", ("name", name), ("type", Decimal(type)));

    public static void SendVideoReward(string name, int type) => Send("s_video_reward", ("name", name), ("type", Decimal(type)));

    public static void SendVideoImp(string name, int type) => Send("s_video_imp", ("name", name), ("type", Decimal(type)));

    public static void SendInsertTrigger(string name, int type)
    {
        triggerPicName = name;
        Send("s_insert_trigger", ("name", name), ("type", Decimal(type)));
    }

    public static void SendInsertNotReady(string name, int type) => Send("s_insert_notready", ("name", name), ("type", Decimal(type)));

    public static void SendInsertImp(string name, int type) => Send("s_insert_imp", ("name", name), ("type", Decimal(type)));

    public static void SendUserClickVideoAd(int type) => Send("s_user_clickvideo", ("type", Decimal(type)));

    public static void SendUserClickVideoFail(int type) => Send("s_user_clickvideo_fail", ("type", Decimal(type)));

    public static void SendUserTriggerInsertAd(int type) => Send("s_user_trigger_insert", ("type", Decimal(type)));

    public static void SendUserTriggerInsertFail(int type) => Send("s_user_trigger_insert_fail", ("type", Decimal(type)));

    /// <summary>An event of any name with the given parameters, or with none; an empty name sends nothing.</summary>
    public static void SendCommonEvent(string? name, OrderedDictionary<string, object?>? parameters)
    {
        // Null is treated like an empty name: the method returns before touching the shared map.
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        // Clearing first means that null parameters send an empty map and not the entries left by
        // the previous event. A map given by the caller is passed on as it is.
        eventDict.Clear();
        AnalyticsManager.Instance.SendEvent(name, parameters ?? eventDict, false);
    }

    /// <summary>
    /// Sends the type as text, so 3 becomes "3"; the invariant culture keeps the form the same on
    /// every device, including the minus sign.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Accepts zero or more pairs, so events such as s_watchvideo can be sent with a name alone.
    /// </summary>
    private static void Send(string eventName, params ReadOnlySpan<(string Key, object Value)> parameters) =>
        AnalyticsMap.Send(eventDict, eventName, parameters);

    private static void ResetStatics()
    {
        eventDict.Clear();
        // Must match the field's initial value, so that a reset leaves the class as it was at
        // first use.
        triggerPicName = "123";
    }
}
