/*
 * Turns gameplay, menu, guide and ad happenings into analytics events. Each public method pairs
 * one fixed event name with its arguments under fixed keys, and Send passes them on to
 * AnalyticsMap.Send together with the shared map. SendLevelOnlyFinish takes its own path: it
 * checks the saved list, fills the map itself and calls AnalyticsManager directly. Because the
 * events share one map without a lock, calls must not overlap, and a reference kept to the map
 * would later show another event's values.
 */
using Game;
using System.Globalization;

/// <summary>The game's analytics events: each fixes its name, parameter keys, their order and their types.</summary>
public static class WildsigilEvent
{
    /// <summary>The one parameter map of every event: cleared, filled and handed to the sink each time.</summary>
    private static readonly OrderedDictionary<string, object?> eventDic = [];

    /// <summary>The sections whose one-time finish event exists.</summary>
    private static readonly IReadOnlyList<int> levelonlyList = [1, 2];

    /// <summary>
    /// Runs on first use of the class and registers ResetStatics, so that StaticState can have the
    /// map emptied.
    /// </summary>
    static WildsigilEvent() => StaticState.Join(ResetStatics);

    public static void ActivateApp() => Send("fb_mobile_activate_app");

    public static void SectionEnter(int section) => Send("s_section_enter", ("section", section));

    public static void SectionFinish(int section) => Send("s_section_finish", ("section", section));

    public static void LevelStart(int section, int level)
    {
        TemraDebug.Log(Format("关卡开始章节ID{0}小关ID{1}", section, level));
        // The level goes before the section, the reverse of the arguments: LevelStart(1, 3) logs
        // section 1 and level 3, then sends level=3, section=1.
        Send("s_level_start", ("level", level), ("section", section));
    }

    public static void LevelFinish(bool isWin, int section, int level)
    {
        TemraDebug.Log(Format("关卡结束{0}章节ID{1}小关ID{2}", isWin, section, level));
        // The result travels as a bool, while the log line above prints it as True or False.
        Send("s_level_finish", ("level", level), ("section", section), ("isWin", isWin));
    }

    /// <summary>The taps the battle screen counted since the last level entry; the event keeps its own parameter name.</summary>
    public static void LevelUserClick(int section, int level, int clickCount)
    {
        TemraDebug.Log(Format("章节ID{0}小关ID{1}点击次数{2}", section, level, clickCount));
        Send("s_level_clicknum", ("level", level), ("section", section), ("clicknum", clickCount));
    }

    public static void CardShapeClick() => Send("s_cardshape_click");

    public static void CardDeckClick() => Send("s_deck_click");

    public static void SkipRewardClick() => Send("s_skip_reward_click");

    /// <summary>
    /// The message key is present even when there is no message: null becomes an empty string, so
    /// the event carries the same four keys on every call.
    /// </summary>
    public static void ExitGame(bool exitType1, bool exitType2, bool exitType3, string? msg) => Send(
        "s_exit_game",
        ("exitType1", exitType1),
        ("exitType2", exitType2),
        ("exitType3", exitType3),
        ("msg", string.IsNullOrEmpty(msg) ? string.Empty : msg));

    public static void SendCardShape(int id) => Send("s_card_shape", ("id", id));

    public static void SendGuideStart(int id) => Send("s_guide_start", ("id", id));

    public static void SendGuideFinish(int id) => Send("s_guide_finish", ("id", id));

    /// <summary>Once per install and section; the saved list is written before the event leaves.</summary>
    public static void SendLevelOnlyFinish(int id)
    {
        var sent = DataSaveManager.Instance.wildsigilDotSaveData.list;
        // With nothing saved yet, id 1 passes once and is refused the next time; id 3 is refused
        // at once because it is not in levelonlyList.
        if (!levelonlyList.Contains(id) || sent.Contains(id))
        {
            return;
        }

        // Add throws on a key that is already present, so an "id" left in the map by an earlier
        // event would stop this one if the map were not cleared first.
        eventDic.Clear();
        eventDic.Add("id", id);
        // The id is recorded and saved first, so a failure before the send loses the event instead
        // of letting it go out twice.
        sent.Add(id);
        DataSaveManager.Instance.SaveData(CacheDefine.wildsigilDot);
        AnalyticsManager.Instance.SendEvent("s_levelonly_finish", eventDic, false);
    }

    public static void VideoTrigger() => Send("s_video_trigger");

    public static void VideoNotReady() => Send("s_video_notready");

    /// <summary>
    /// Here and in the other methods taking prop, the value goes out under the key "type".
    /// </summary>
    public static void ImpVideo(string prop) => Send("s_video_imp", ("type", prop));

    public static void InsertTrigger(string prop) => Send("s_insert_trigger", ("type", prop));

    public static void InsertNotready(string prop) => Send("s_insert_notready", ("type", prop));

    public static void ClickVideo(string prop) => Send("s_user_clickvideo", ("type", prop));

    public static void MaxAdDisplayedCheck(string netWorkName, string adType, string networkPlacement) => Send(
        "s_maxAdDisplayed", ("netWorkName", netWorkName), ("adType", adType), ("networkPlacement", networkPlacement));

    public static void MaxAdClickedCheck(string netWorkName, string adType, string networkPlacement) => Send(
        "s_maxAdClicked", ("netWorkName", netWorkName), ("adType", adType), ("networkPlacement", networkPlacement));

    public static void AchievedLevel(int level) => Send("fb_mobile_level_achieved", ("level", level));

    public static void OnClickSetting() => Send("s_setting_click");

    public static void OnClickRank() => Send("s_rankinglist_click");

    /// <summary>
    /// The key is all lower case, unlike the argument's name.
    /// </summary>
    public static void BattleItemClick(int itemID) => Send("s_item_click", ("itemid", itemID));

    public static void RetryClick(int status) => Send("s_retry_click", ("status", status));

    public static void ReliveClick() => Send("s_relive_click");

    public static void ReturnClick() => Send("s_return_click");

    public static void RewardVideo(string prop) => Send("s_video_reward", ("type", prop));

    public static void ImpInsert(string prop) => Send("s_insert_imp", ("type", prop));

    public static void ClickVideoFail(string prop) => Send("s_user_clickvideo_fail", ("type", prop));

    public static void ClickInsert(string prop) => Send("s_user_trigger_insert", ("type", prop));

    /// <summary>
    /// The four values go out as the text given, so the caller decides how numbers are formatted.
    /// </summary>
    public static void AntiCheck(string useID, string score, string mergeCount, string time) => Send(
        "s_AntiCheck", ("useID", useID), ("score", score), ("mergeCount", mergeCount), ("time", time));

    public static void SendHideAdmobAds() => Send("s_hideAds");

    /// <summary>
    /// The span may be empty, which is how events without parameters are sent. Numbers and bools
    /// are boxed, not turned into text, so they keep their types.
    /// </summary>
    private static void Send(string eventName, params ReadOnlySpan<(string Key, object Value)> parameters) =>
        AnalyticsMap.Send(eventDic, eventName, parameters);

    /// <summary>
    /// The invariant culture keeps log lines the same whatever the machine's regional settings.
    /// </summary>
    private static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    private static void ResetStatics()
    {
        // The field is readonly, so the map is emptied, not replaced; the saved list of finished
        // sections stays as it is.
        eventDic.Clear();
    }
}
