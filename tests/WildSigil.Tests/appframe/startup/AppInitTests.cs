/*
 * The tests drive the real AppInit through a StartupRun, one frame at a time, and watch it from
 * outside through the managers it creates, the engine clock, the log and the failure list. Saved
 * preferences or broken resources are put in place after the run is built and before the step that
 * reads them. Most of what they check is static state, which is why every test builds its own run
 * and disposes it. The last two tests call AppInit's date helpers directly and step no frames.
 */
using Engine;
using Game;
using Game.ObjPool;
using Game.UI;

namespace WildSigil.Tests.Appframe.Startup;

public sealed class AppInitTests : IDisposable
{
    /// <summary>
    /// Seconds of game time, so a time scale above 1 makes the wait shorter in real time.
    /// </summary>
    private const double Delay = 0.2;
    private const double Frame = 1.0 / 60;

    private readonly StartupRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_steps_run_in_their_order_one_frame_or_the_shared_wait_apart_and_end_with_the_first_screen()
    {
        // Holds the frame and game time at which each milestone was first seen to be true.
        var reached = new Dictionary<string, (long Frame, double Time)>();
        var milestones = new (string Name, Func<bool> Reached)[]
        {
            ("launch", static () => AppInit.AppOpenID.Length == 36 && !Log.OutputEnabled),
            ("managers", static () => ConfigController.InstanceNotAutoCreate != null && ResourceManager.InstanceNotAutoCreate != null && AnimatorOverCallMgr.InstanceNotAutoCreate != null && GLSDKManager.InstanceNotAutoCreate != null),
            ("settings", static () => SoundManager.InstanceNotAutoCreate != null),
            ("window manager", static () => UIManager.InstanceNotAutoCreate != null),
            ("preloaded", static () => StartupRun.Window<Panel_Waiting>() != null && StartupRun.Window<Panel_BubbleInfo>() != null),
            ("pool manager", static () => ObjPoolManager.InstanceNotAutoCreate != null),
            ("loading hidden", () => !run.LoadingPicture.ActiveSelf),
            ("first screen", static () => UIManager.InstanceNotAutoCreate?.IsWindowShown<Panel_Main>() == true),
        };

        // The limit of 300 frames ends the loop if the first screen never comes; the lookups below
        // then fail on the milestone that was not reached.
        while (run.ShownAtFrame == 0 && run.Frame < 300)
        {
            run.Step();
            foreach (var (name, isReached) in milestones)
            {
                // Only the first sighting counts; conditions are tested after the frame has run,
                // so the recorded frame is the one that made them true.
                if (!reached.ContainsKey(name) && isReached())
                {
                    reached[name] = (run.Frame, run.GameTime);
                }
            }
        }

        Assert.Empty(run.Failures);
        // The first four steps take one frame each, with no wait between them.
        Assert.Equal([1L, 2, 3, 4], new[] { "launch", "managers", "settings", "window manager" }.Select(n => reached[n].Frame));
        AssertWaitedTheSharedDelay(reached["window manager"], reached["preloaded"]);
        AssertWaitedTheSharedDelay(reached["preloaded"], reached["pool manager"]);
        // Hiding the loading picture follows the pool manager on the very next frame, unlike its
        // neighbours, which wait for the delay.
        Assert.Equal(reached["pool manager"].Frame + 1, reached["loading hidden"].Frame);
        AssertWaitedTheSharedDelay(reached["loading hidden"], reached["first screen"]);
        Assert.Equal(reached["first screen"].Frame, run.ShownAtFrame);
    }

    /// <summary>A test or simulated process after a launch would otherwise miss every warning it expects.</summary>
    [Fact]
    public void The_launch_turns_the_engine_log_off_for_its_own_process_only()
    {
        while (Log.OutputEnabled && run.Frame < 10)
        {
            run.Step();
        }

        Assert.False(Log.OutputEnabled);
        // The log switch is static, so it outlasts the run unless the process state is reset.
        StaticState.ResetProcess();
        Assert.True(Log.OutputEnabled);
    }

    [Fact]
    public void Before_the_first_screen_the_two_windows_exist_hidden_and_the_card_pools_hold_their_views()
    {
        while (UIManager.InstanceNotAutoCreate?.IsWindowShown<Panel_Main>() != true && run.Frame < 300)
        {
            run.Step();
        }

        var pools = ObjPoolManager.Instance;
        // Both windows must already be created, yet be neither active nor counted as shown by the
        // window manager.
        Assert.All([StartupRun.Window<Panel_Waiting>(), StartupRun.Window<Panel_BubbleInfo>()], window =>
        {
            Assert.NotNull(window);
            Assert.False(window.SceneObject.ActiveSelf);
            Assert.False(UIManager.Instance._IsWindowShown(window.GetType()));
        });
        // The views are made ahead and lie idle in their pools; the card views must be inactive
        // while they wait there.
        Assert.Equal((52, 10, 10), (pools.GetPool("CardItem")!.Count, pools.GetPool("JokerItem")!.Count, pools.GetPool("ExpendItem")!.Count));
        Assert.All(pools.GetPool("CardItem")!.m_IdleList, static view => Assert.False(view.ActiveSelf));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 4)]
    public void The_saved_game_speed_is_the_time_scale_from_step_three_and_shortens_the_waits(int speedIndex, double timeScale)
    {
        // The preference is written before the first step, but the time scale stays 1 through two
        // steps and changes only in the third.
        Prefs.SetInt("gameSpeedIndex", speedIndex);
        run.Step();
        run.Step();
        Assert.Equal(1, Time.TimeScale);

        run.Step();
        Assert.Equal(timeScale, Time.TimeScale);
        var settingsDone = run.RealTime;
        run.RunToEnd();

        var waited = run.RealTime - settingsDone;
        // Three shared waits remain after step three, and the rest is whole frames. At scale 1 the
        // range is about 0.617 to 0.683 seconds; at scale 4 the waits shrink from 0.6 to 0.15,
        // giving about 0.167 to 0.233. The frames themselves do not shrink.
        Assert.InRange(waited, (3 * Delay / timeScale) + Frame, (3 * Delay / timeScale) + (5 * Frame) + 1e-9);
    }

    /// <summary>
    /// All four pairs are tried, so a setting that followed the other one would be noticed.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Music_and_effects_start_as_the_saved_settings_say(bool music, bool effects)
    {
        Prefs.SetInt("BgMusic", music ? 1 : 0);
        Prefs.SetInt("EffectMusic", effects ? 1 : 0);

        run.RunToEnd();

        var sound = SoundManager.Instance;
        Assert.Equal(music, sound.IsBGMPlaying());
        // With music off no clip is even assigned, though the source itself exists.
        Assert.Equal(music ? "bgm_hall" : null, sound.BgmSource!.Clip?.Name);
        Assert.Equal(effects, sound.IsSoundOn);
    }

    [Fact]
    public void A_step_that_fails_ends_the_start_up_there_with_the_steps_name_in_the_error_log()
    {
        var previous = CoreResources.LoadText;
        // With no text to read, the configuration step fails. The delegate is static, so it is put
        // back in the finally block even when the run throws; otherwise later tests would read
        // nothing.
        CoreResources.LoadText = static _ => null;
        try
        {
            run.RunToEnd();
        }
        finally
        {
            CoreResources.LoadText = previous;
        }

        var failure = Assert.Single(run.Failures);
        Assert.StartsWith("step 2 (ConfigController): ", failure, StringComparison.Ordinal);
        Assert.Contains(run.Game.Logs.Lines, static l => l.Level == LogLevel.Error && l.Message.StartsWith("Wild Sigil start-up step 2 (ConfigController) failed", StringComparison.Ordinal));
        // Sixty more frames show that the sequence has ended and not merely paused: no window
        // manager appears and the loading picture stays up.
        run.Game.Host.StepFrames(60);
        Assert.Null(UIManager.InstanceNotAutoCreate);
        Assert.True(run.LoadingPicture.ActiveSelf);
        Assert.Equal(0, run.ShownAtFrame);
    }

    [Fact]
    public void A_first_screen_that_cannot_be_made_fails_the_last_step()
    {
        // The builder throws only when the window is made, so the earlier steps pass and the
        // failure carries the name of step 8.
        TemplateRegistry.Register(Panel_MainTemplate.Path, static () => throw new InvalidOperationException("broken template"));

        run.RunToEnd();

        Assert.StartsWith("step 8 (first screen): ", Assert.Single(run.Failures), StringComparison.Ordinal);
        Assert.Equal(0, run.ShownAtFrame);
    }

    /// <summary>
    /// Being later is not enough: 23:59 against 23:10 is 49 minutes later but has no higher part,
    /// so it is not newer. 00:10 on 1 February has a lower hour than 23:50 the day before, yet its
    /// month is higher, so it is.
    /// </summary>
    [Theory]
    [InlineData("2024-02-01 00:10", "2024-01-31 23:50", true)]
    [InlineData("2024-01-31 23:50", "2024-01-31 23:50", false)]
    [InlineData("2024-01-31 22:50", "2024-01-31 23:50", false)]
    [InlineData("2024-01-31 23:59", "2024-01-31 23:10", false)]
    [InlineData("2024-01-31 23:10", "2024-01-31 22:59", true)]
    public void A_newer_hour_needs_a_later_time_with_a_higher_month_year_day_or_hour(string time0, string time1, bool newer) =>
        Assert.Equal(newer, AppInit.IsNewerHour(Parse(time0), Parse(time1)));

    /// <summary>
    /// An offset is taken off to reach universal time: 10:49:37 at GMT+02:00 is 08:49:37. Text that
    /// cannot be read, or is empty, gives DateTime.MinValue and does not throw.
    /// </summary>
    [Theory]
    [InlineData("Sun, 06 Nov 1994 08:49:37 GMT", "1994-11-06 08:49:37")]
    [InlineData("Sun, 06 Nov 1994 08:49:37 +0000", "1994-11-06 08:49:37")]
    [InlineData("Sun, 06 Nov 1994 10:49:37 GMT+02:00", "1994-11-06 08:49:37")]
    [InlineData("not a date", null)]
    [InlineData("", null)]
    public void Server_dates_are_read_as_universal_time_and_given_back_as_local(string header, string? universal)
    {
        var local = AppInit.GMT2Local(header);

        // MinValue is compared without conversion, since turning it into universal time would
        // shift it in zones behind UTC.
        Assert.Equal(universal is null ? DateTime.MinValue : Parse(universal), universal is null ? local : local.ToUniversalTime());
    }

    private static DateTime Parse(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A wait can end only on a frame, so it may overshoot by up to one: 0.2 to about 0.217
    /// seconds. The tiny margin absorbs rounding in the summed clock.
    /// </summary>
    private static void AssertWaitedTheSharedDelay((long Frame, double Time) from, (long Frame, double Time) to) =>
        Assert.InRange(to.Time - from.Time, Delay - 1e-6, Delay + Frame + 1e-6);
}
