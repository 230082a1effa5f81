/*
 * Operates the settings window through its buttons and checks the display, the sound manager, the
 * time scale, the levels and what survives a restart. Tests call Open, invoke OnClick handlers
 * directly and read the result, running frames where a window or level has to change. The restart
 * test uses two harnesses of its own over one folder, one after the other. The two contact tests
 * replace the static UrlOpener.ProcessStarter and restore it in a finally block, since it would
 * otherwise leak into later tests.
 */
using Game;
using Game.Sound;
using WildSigil.Tests.Services.Device;

namespace WildSigil.Tests.Screens.Settings;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each theory row also starts
    /// from a fresh harness with first-start settings.
    /// </summary>
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private Panel_Setting Open()
    {
        var window = game.UI.ShowWindow<Panel_Setting>(false)!;
        game.RunFrames(1);
        return window;
    }

    [Fact]
    public void A_first_start_shows_music_and_effects_on_vibration_off_and_speed_1()
    {
        var window = Open();

        Assert.True(window.MusicFilled.ActiveSelf);
        Assert.Equal(Panel_Setting.KnobOnX, window.MusicCircle.AnchoredPosition.X);
        Assert.True(window.VolumeFilled.ActiveSelf);
        Assert.False(window.ShockFilled.ActiveSelf);
        // An off switch has its knob at 0, an on switch at KnobOnX.
        Assert.Equal(0, window.ShockCircle.AnchoredPosition.X);
        Assert.Equal("1", window.GameSpeedTxt.Text);
    }

    /// <summary>
    /// The factors run 1, 1.5, 2, 3, 4. Five ups go 1.5, 2, 3, 4 and stay at 4, so two downs from
    /// there give 3 and then 2. If the fifth click were counted beyond the limit, two downs would
    /// end at 3 instead. Three downs from the start stay at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "1.5", 1.5)]
    [InlineData(3, 0, "3", 3)]
    [InlineData(5, 0, "4", 4)]
    [InlineData(5, 2, "2", 2)]
    [InlineData(0, 3, "1", 1)]
    public void The_speed_steps_through_its_factors_within_1_and_4_and_becomes_the_time_scale(int ups, int downs, string shown, double scale)
    {
        var window = Open();

        for (var i = 0; i < ups; i++)
        {
            window.AddSpeedBtn.OnClick.Invoke();
        }

        for (var i = 0; i < downs; i++)
        {
            window.ReduceSpeedBtn.OnClick.Invoke();
        }

        Assert.Equal(shown, window.GameSpeedTxt.Text);
        Assert.Equal(scale, game.TimeScale);
    }

    [Fact]
    public void Music_off_stops_the_music_and_clears_its_clip_and_on_plays_the_hall_music()
    {
        var window = Open();
        var music = SoundManager.Instance.BgmSource!;

        // Music is on at a first start, so this first click turns it off.
        window.MusicBtn.OnClick.Invoke();

        Assert.False(music.IsPlaying);
        Assert.Null(music.Clip);
        Assert.False(window.MusicFilled.ActiveSelf);
        Assert.False(GlobalDataManager.Instance.bgMusic);

        // Turning the music off cleared the clip, so turning it on has to assign one again before
        // it can play; the name check below proves which.
        window.MusicBtn.OnClick.Invoke();

        Assert.True(music.IsPlaying);
        Assert.Equal(SoundDefine.bgm_Game, music.Clip?.Name);
        Assert.Equal(1, music.Volume);
        Assert.Equal(1, music.Pitch);
    }

    [Fact]
    public void The_switches_reach_the_sound_manager()
    {
        var window = Open();

        // Both buttons toggle. Effects start on and vibration starts off, so one click each moves
        // them in opposite directions.
        window.VolumeBtn.OnClick.Invoke();
        window.ShockBtn.OnClick.Invoke();

        Assert.False(SoundManager.Instance.IsSoundOn);
        Assert.True(SoundManager.Instance.IsShake);
        Assert.True(window.ShockFilled.ActiveSelf);
        Assert.False(window.VolumeFilled.ActiveSelf);
    }

    [Fact]
    public void Every_setting_is_found_again_after_a_restart()
    {
        // A unique folder keeps runs apart. Both harnesses are told they do not own it, so it
        // outlives the first one and the test deletes it itself.
        var folder = Path.Combine(Path.GetTempPath(), "wild-sigil-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes the first harness before the second opens the same folder. The
            // second is disposed at the end of the try block, before the finally block deletes the
            // folder.
            using (var first = new GameHarness(folder, ownsFolder: false))
            {
                var window = first.UI.ShowWindow<Panel_Setting>(false)!;
                window.MusicBtn.OnClick.Invoke();
                window.VolumeBtn.OnClick.Invoke();
                window.ShockBtn.OnClick.Invoke();
                // Two ups take the speed from 1 through 1.5 to 2, the text expected after the
                // restart.
                window.AddSpeedBtn.OnClick.Invoke();
                window.AddSpeedBtn.OnClick.Invoke();
            }

            using var second = new GameHarness(folder, ownsFolder: false);
            var reopened = second.UI.ShowWindow<Panel_Setting>(false)!;

            Assert.False(reopened.MusicFilled.ActiveSelf);
            Assert.False(reopened.VolumeFilled.ActiveSelf);
            Assert.True(reopened.ShockFilled.ActiveSelf);
            Assert.Equal("2", reopened.GameSpeedTxt.Text);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, true, true)]
    public void Each_opener_shows_its_form(bool fromBattle, bool contact, bool restart, bool home)
    {
        var window = Open();

        window.SetForm(fromBattle);

        Assert.Equal(contact, window.CallCompany.SceneObject.ActiveSelf);
        Assert.Equal(restart, window.AgainBtn.SceneObject.ActiveSelf);
        Assert.Equal(home, window.BackMainBtn.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Restart_opens_the_current_section_s_first_level_and_closes_the_settings()
    {
        // Starts on the third level of section 2, so that reaching 2001 proves a jump to the
        // section's first level and not a mere reload of the current one.
        BattleManager.Instance.StartBattleId(LevelOpenType.New, 2003);
        var window = Open();

        window.AgainBtn.OnClick.Invoke();
        game.RunFrames(30);

        Assert.Equal(2001, GamePropertyDataManager.Instance.GetCurLevelId);
        Assert.False(game.UI.IsWindowShown<Panel_Setting>());
    }

    [Fact]
    public void Home_leaves_the_level_for_the_main_menu_without_saving()
    {
        BattleManager.Instance.StartBattleId(LevelOpenType.New, 1001);
        game.RunFrames(30);
        // Read before leaving, for comparison afterwards. It is null when the section holds no
        // level save, and must then still be null.
        var saved = LevelManager.Instance.GetSectionData(1)!.levelSaveData.gamePropertySaveData?.levelId;
        var window = Open();

        window.BackMainBtn.OnClick.Invoke();
        game.RunFrames(30);

        Assert.False(game.UI.IsWindowShown<Panel_Battle>());
        Assert.True(game.UI.IsWindowShown<Panel_Main>());
        Assert.False(game.UI.IsWindowShown<Panel_Setting>());
        Assert.Equal(saved, LevelManager.Instance.GetSectionData(1)!.levelSaveData.gamePropertySaveData?.levelId);
    }

    [Fact]
    public void The_close_button_hides_the_window()
    {
        var window = Open();

        window.BksBtn.OnClick.Invoke();
        game.RunFrames(30);

        Assert.False(game.UI.IsWindowShown<Panel_Setting>());
    }

    [Fact]
    public void Contact_opens_the_feedback_mail_through_the_desktop_s_opener_with_the_url_as_one_argument()
    {
        var previous = UrlOpener.ProcessStarter;
        var starter = new FakeProcessStarter();
        UrlOpener.ProcessStarter = starter;
        try
        {
            Open().CallCompany.OnClick.Invoke();
        }
        finally
        {
            UrlOpener.ProcessStarter = previous;
        }

        // Assert.Single fails on no start as well as on a second one.
        var (program, arguments) = Assert.Single(starter.Started);
        Assert.Equal(UrlOpener.DesktopOpener, program);
        // The body ends with an unescaped space in "Wild Sigil!", so an opener call that split its
        // command line at spaces would yield two arguments and fail here.
        Assert.Equal(
            "mailto:" + InstallationSettings.Current.FeedbackEmail + "?subject=Wild%20Sigil&body=%E9%82%AE%E4%BB%B6%E9%A2%84%E8%AE%BE%E5%86%85%E5%AE%B9Wild Sigil!",
            Assert.Single(arguments));
    }

    [Fact]
    public void Without_a_url_opener_the_contact_button_logs_and_changes_nothing()
    {
        var previous = UrlOpener.ProcessStarter;
        UrlOpener.ProcessStarter = new FakeProcessStarter { Starts = false };
        try
        {
            var window = Open();
            // Counted after the window is open, so only lines logged by the click are searched
            // below.
            var linesBefore = game.Logs.Lines.Count;

            window.CallCompany.OnClick.Invoke();

            Assert.Contains(game.Logs.Lines.Skip(linesBefore), static line => line.Message.Contains("could not be started", StringComparison.Ordinal));
            Assert.True(window.m_IsShown);
        }
        finally
        {
            UrlOpener.ProcessStarter = previous;
        }
    }
}
