/*
 * Checks the name, parameters and order of analytics events as they arrive in
 * AnalyticsSdk.Recorded, and the JSON lines written for them. Events are sent through
 * WildsigilEvent or straight through AnalyticsManager. They reach the recorder only once Init has
 * been called and frames have passed: ReadySink does both and drops the readiness event, while
 * tests about that phase build a GameTestContext and step it themselves. Expected parameters are
 * flat arrays of alternating names and values, which Pairs turns into tuples.
 */
using System.Text.Json;
using WildSigil.Tests.Model;

namespace WildSigil.Tests.Services;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Each row holds a call, the event name and the expected parameters in order. Integers are
    /// written as long because a boxed int 2 does not equal a boxed long 2. Booleans are expected
    /// as lower-case text, so LevelFinish(false, 2, 2003) gives level 2003L, section 2L, isWin
    /// "false". A null message in ExitGame is expected as an empty text. A new event needs its row
    /// here to be covered.
    /// </summary>
    public static TheoryData<Action, string, object[]> Catalogue() => new()
    {
        { WildsigilEvent.ActivateApp, "fb_mobile_activate_app", [] },
        { () => WildsigilEvent.SectionEnter(2), "s_section_enter", ["section", 2L] },
        { () => WildsigilEvent.SectionFinish(3), "s_section_finish", ["section", 3L] },
        { () => WildsigilEvent.LevelStart(1, 1001), "s_level_start", ["level", 1001L, "section", 1L] },
        { () => WildsigilEvent.LevelFinish(false, 2, 2003), "s_level_finish", ["level", 2003L, "section", 2L, "isWin", "false"] },
        { () => WildsigilEvent.LevelFinish(true, 2, 2003), "s_level_finish", ["level", 2003L, "section", 2L, "isWin", "true"] },
        { () => WildsigilEvent.LevelUserClick(1, 1002, 12), "s_level_clicknum", ["level", 1002L, "section", 1L, "clicknum", 12L] },
        { WildsigilEvent.CardShapeClick, "s_cardshape_click", [] },
        { WildsigilEvent.CardDeckClick, "s_deck_click", [] },
        { WildsigilEvent.SkipRewardClick, "s_skip_reward_click", [] },
        { () => WildsigilEvent.ExitGame(true, false, true, null), "s_exit_game", ["exitType1", "true", "exitType2", "false", "exitType3", "true", "msg", ""] },
        { () => WildsigilEvent.ExitGame(false, false, false, "too hard"), "s_exit_game", ["exitType1", "false", "exitType2", "false", "exitType3", "false", "msg", "too hard"] },
        { () => WildsigilEvent.SendCardShape((int)cfg.cardShapeType.Flush), "s_card_shape", ["id", 6L] },
        { () => WildsigilEvent.SendGuideStart(3), "s_guide_start", ["id", 3L] },
        { () => WildsigilEvent.SendGuideFinish(4), "s_guide_finish", ["id", 4L] },
        { WildsigilEvent.VideoTrigger, "s_video_trigger", [] },
        { WildsigilEvent.VideoNotReady, "s_video_notready", [] },
        { () => WildsigilEvent.ImpVideo("revive"), "s_video_imp", ["type", "revive"] },
        { () => WildsigilEvent.InsertTrigger("prop2"), "s_insert_trigger", ["type", "prop2"] },
        { () => WildsigilEvent.InsertNotready("prop2"), "s_insert_notready", ["type", "prop2"] },
        { () => WildsigilEvent.ClickVideo("revive"), "s_user_clickvideo", ["type", "revive"] },
        { () => WildsigilEvent.MaxAdDisplayedCheck("n", "inter", "p"), "s_maxAdDisplayed", ["netWorkName", "n", "adType", "inter", "networkPlacement", "p"] },
        { () => WildsigilEvent.MaxAdClickedCheck("n", "inter", "p"), "s_maxAdClicked", ["netWorkName", "n", "adType", "inter", "networkPlacement", "p"] },
        { () => WildsigilEvent.AchievedLevel(1003), "fb_mobile_level_achieved", ["level", 1003L] },
        { WildsigilEvent.OnClickSetting, "s_setting_click", [] },
        { WildsigilEvent.OnClickRank, "s_rankinglist_click", [] },
        { () => WildsigilEvent.BattleItemClick(9), "s_item_click", ["itemid", 9L] },
        { () => WildsigilEvent.RetryClick(1), "s_retry_click", ["status", 1L] },
        { WildsigilEvent.ReliveClick, "s_relive_click", [] },
        { WildsigilEvent.ReturnClick, "s_return_click", [] },
        { () => WildsigilEvent.RewardVideo("a"), "s_video_reward", ["type", "a"] },
        { () => WildsigilEvent.ImpInsert("a"), "s_insert_imp", ["type", "a"] },
        { () => WildsigilEvent.ClickVideoFail("a"), "s_user_clickvideo_fail", ["type", "a"] },
        { () => WildsigilEvent.ClickInsert("a"), "s_user_trigger_insert", ["type", "a"] },
        { () => WildsigilEvent.AntiCheck("u", "1", "2", "3"), "s_AntiCheck", ["useID", "u", "score", "1", "mergeCount", "2", "time", "3"] },
        { WildsigilEvent.SendHideAdmobAds, "s_hideAds", [] },
    };

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void Every_event_reaches_the_sdk_with_its_name_keys_order_and_types(Action send, string name, object[] parameters)
    {
        using var game = ReadySink();

        send();

        // No frame passes between the call and this check, so a ready sink must receive the event
        // at once, and exactly once.
        var sent = Assert.Single(AnalyticsSdk.Recorded);
        Assert.Equal(name, sent.Name);
        Assert.Equal(Pairs(parameters), sent.Parameters.Select(p => (p.Name, p.Value)));
    }

    [Fact]
    public void Events_before_readiness_are_replayed_in_order_after_the_readiness_event()
    {
        using var game = new GameTestContext();
        // These three are sent before Init and have to be held back until the sink is ready.
        WildsigilEvent.LevelStart(1, 1001);
        WildsigilEvent.LevelFinish(true, 1, 1001);
        WildsigilEvent.CardDeckClick();
        AnalyticsManager.Instance.Init();
        // Init alone releases nothing; readiness comes with the frames stepped next.
        Assert.Empty(AnalyticsSdk.Recorded);

        game.Host.StepFrames(2);

        // The readiness event takes index 0, so the held events follow at 1 to 3 in the order they
        // were sent.
        Assert.Equal(["SDK", "s_level_start", "s_level_finish", "s_deck_click"], AnalyticsSdk.Recorded.Select(e => e.Name));
        Assert.Equal([("AnalyticsInit", "Success")], AnalyticsSdk.Recorded[0].Parameters.Select(p => (p.Name, p.Value)));
        Assert.Equal(Pairs(["level", 1001L, "section", 1L]), AnalyticsSdk.Recorded[1].Parameters.Select(p => (p.Name, p.Value)));
        Assert.Empty(AnalyticsSdk.Recorded[3].Parameters);
    }

    [Fact]
    public void Parameters_become_integers_reals_or_texts_and_unsupported_values_become_error()
    {
        using var game = ReadySink();

        // One value for each kind of type: int and long arrive as long, float and double as
        // double, and the bool as text. The list has no supported form, so its key is kept with
        // the value "error" and the log names that key.
        AnalyticsManager.Instance.SendEvent("typed", new OrderedDictionary<string, object?>
        {
            ["int"] = 3, ["long"] = 4L, ["float"] = 1.5f, ["double"] = 2.25, ["text"] = "t", ["bool"] = true, ["list"] = new List<int> { 1 },
        }, false);

        Assert.Equal(Pairs(["int", 3L, "long", 4L, "float", 1.5, "double", 2.25, "text", "t", "bool", "true", "list", "error"]),
            Assert.Single(AnalyticsSdk.Recorded).Parameters.Select(p => (p.Name, p.Value)));
        Assert.True(game.LogLines.Contains("list不支持的参数类型"));
    }

    [Fact]
    public void Refused_and_flagged_events_never_reach_the_sdk()
    {
        using var game = new GameTestContext();
        // Three events that must not get through: a flagged one before readiness, which must be
        // missing from the replay too, a flagged one after it, and one without a name.
        AnalyticsManager.Instance.SendEvent("early", null, is_facebook_standard: true);
        AnalyticsManager.Instance.Init();
        game.Host.StepFrames(2);
        AnalyticsManager.Instance.SendEvent("late", [], is_facebook_standard: true);
        AnalyticsManager.Instance.SendEvent(string.Empty, null, false);

        Assert.Equal(["SDK"], AnalyticsSdk.Recorded.Select(e => e.Name));
        Assert.True(game.LogLines.Contains("SendEvent error"));
    }

    [Fact]
    public void A_failed_dependency_check_keeps_every_event_away_from_the_sdk()
    {
        using var game = new GameTestContext();
        var analyticsFolder = Path.Combine(game.Folders.DataFolder, "analytics");
        Directory.CreateDirectory(game.Folders.DataFolder);
        // A file at the path of the analytics folder keeps that folder from being created, which
        // makes the dependency check fail. The data folder has to exist first for the file to be
        // written.
        File.WriteAllText(analyticsFolder, "a file where the folder should be");

        AnalyticsManager.Instance.Init();
        game.Host.StepFrames(3);
        // Sent after the failed check, so it shows that later events are kept back as well, not
        // only the readiness event.
        WildsigilEvent.CardDeckClick();

        Assert.Empty(AnalyticsSdk.Recorded);
        Assert.True(game.LogLines.Contains("Could not resolve all analytics dependencies"));
    }

    [Fact]
    public void Logged_events_are_written_as_json_lines_in_the_user_data_folder()
    {
        using var game = ReadySink();
        WildsigilEvent.LevelFinish(false, 1, 1002);

        var lines = File.ReadAllLines(AnalyticsSdk.EventsFilePath!);

        // Takes the last line, the event just sent, whatever lines were written before it.
        using var last = JsonDocument.Parse(lines[^1]);
        Assert.Equal("s_level_finish", last.RootElement.GetProperty("event").GetString());
        // Compares the names in file order, so the JSON must keep the order in which the
        // parameters were added.
        Assert.Equal(["level", "section", "isWin"], last.RootElement.GetProperty("params").EnumerateObject().Select(p => p.Name));
        Assert.Equal("false", last.RootElement.GetProperty("params").GetProperty("isWin").GetString());
    }

    [Fact]
    public void The_one_time_section_event_is_sent_once_per_install_and_only_for_its_sections()
    {
        using var game = ReadySink();
        DataSaveManager.Instance.Init();

        WildsigilEvent.SendLevelOnlyFinish(1);
        // The repeat within one run must be dropped, and section 3 on the next line is not one of
        // the sections that send this event.
        WildsigilEvent.SendLevelOnlyFinish(1);
        WildsigilEvent.SendLevelOnlyFinish(3);
        // After the restart both managers need Init again. Section 1 must then be known from the
        // saved data and stay silent, while section 2 is new and is sent.
        game.Restart();
        DataSaveManager.Instance.Init();
        AnalyticsManager.Instance.Init();
        game.Host.StepFrames(2);
        WildsigilEvent.SendLevelOnlyFinish(1);
        WildsigilEvent.SendLevelOnlyFinish(2);

        // The recorder spans both runs: 1 was sent before the restart and 2 after it.
        Assert.Equal([1L, 2L], AnalyticsSdk.Recorded.Where(e => e.Name == "s_levelonly_finish").Select(e => e["id"]));
        Assert.Equal([1, 2], DataSaveManager.Instance.wildsigilDotSaveData.list);
    }

    /// <summary>A context whose sink is ready, with the readiness event already taken off the recorder.</summary>
    private static GameTestContext ReadySink()
    {
        var game = new GameTestContext();
        AnalyticsManager.Instance.Init();
        game.Host.StepFrames(2);
        // Cleared only after the frames have passed; any earlier, the readiness event would arrive
        // later and break the tests that expect a single event.
        AnalyticsSdk.ClearRecorded();
        return game;
    }

    /// <summary>
    /// Turns ["level", 1001L, "section", 1L] into ("level", 1001L), ("section", 1L). The array must
    /// have an even length, as a name without a value runs past its end; an empty array gives no
    /// pairs.
    /// </summary>
    private static IEnumerable<(string, object)> Pairs(object[] flat)
    {
        for (var i = 0; i < flat.Length; i += 2)
        {
            yield return ((string)flat[i], flat[i + 1]);
        }
    }
}
