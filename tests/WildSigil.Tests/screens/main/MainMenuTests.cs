/*
 * Drives the main menu through its buttons and reads back what it shows: the section carousel, the
 * arrows, starting or continuing a run, the tutorial hint, the settings and the tabs. Most tests
 * call Open, which fetches the window and runs two frames, and then press a button. Where a press
 * changes windows, about thirty more frames run before the result is checked. Saved runs and the
 * last played section must be set before Open, because the menu picks them up when it is shown.
 * Sections count from 1 while carousel items count from 0, so item 0 is section 1.
 */
namespace WildSigil.Tests.Screens.Main;

public sealed class MainMenuTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private Panel_Main Open()
    {
        var window = MainHelper.GetWindow()!;
        game.RunFrames(2);
        return window;
    }

    [Fact]
    public void The_carousel_holds_one_card_per_section_and_draws_the_section_shown()
    {
        var window = Open();

        Assert.Equal(LevelManager.Instance.levelItemDatas.Count, window.GridViewItem.ItemCount);
        var card = window.GridViewItem.GetShownItem(0)!.SceneObject.GetComponent<LevelItemUI>()!;
        Assert.Equal("Highest Score:0", card.levelScoreTxt.Text);
        Assert.Equal(LocalizationMgr.GetString("section_name_1"), card.CurrentLevelTxt.Text);
        Assert.False(card.unLock.ActiveSelf);
        Assert.Equal("sectionicon_1", card.LevelIcon.Sprite?.Name);
    }

    /// <summary>
    /// The button press makes the first step and direct calls make the rest. For 2, 5, 4 the press
    /// goes to 3, the next call to 4, and the remaining three calls are held at 4, where the next
    /// arrow is hidden. For 3, -9, 1 the same happens at the lower end.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, true, true)]
    [InlineData(1, -1, 1, true, false)]
    [InlineData(4, 1, 4, false, true)]
    [InlineData(2, 5, 4, false, true)]
    [InlineData(3, -9, 1, true, false)]
    public void The_arrows_move_one_section_and_stop_at_either_end(int from, int delta, int to, bool nextShown, bool backShown)
    {
        var window = Open();
        window.SetSection(from);

        (delta > 0 ? window.nextLevelBtn : window.backLevelBtn).OnClick.Invoke();
        // Starts at 1 because the press above has already made one of the steps.
        for (var i = 1; i < Math.Abs(delta); i++)
        {
            window.AClickLeftRightAllow(Math.Sign(delta));
        }

        Assert.Equal(to, window.CurrentSection);
        // A section's first level is its number times 1000 plus 1, so section 4 gives 4001.
        Assert.Equal((to * 1000) + 1, window.CurrentConfigLevel);
        Assert.Equal(nextShown, window.nextLevelBtn.SceneObject.ActiveSelf);
        Assert.Equal(backShown, window.backLevelBtn.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_one_section_both_arrows_hide()
    {
        var window = Open();
        LevelManager.Instance.maxSection = 1;

        // Changing maxSection does not touch the arrows by itself, so their state is worked out
        // again here. The only section is both first and last, which hides both.
        window.SetLeftRightAllow();

        Assert.False(window.nextLevelBtn.SceneObject.ActiveSelf);
        Assert.False(window.backLevelBtn.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_section_without_a_saved_run_starts_its_first_level()
    {
        var window = Open();
        Assert.Equal("Start", window.StartTxt.Text);

        window.StartBtn.OnClick.Invoke();
        // Leaves time for the battle window to open and the menu to go before either is checked.
        game.RunFrames(30);

        Assert.Equal(1001, GamePropertyDataManager.Instance.GetCurLevelId);
        Assert.True(game.UI.IsWindowShown<Panel_Battle>());
        Assert.False(game.UI.IsWindowShown<Panel_Main>());
        Assert.Contains(AnalyticsSdk.Recorded, static e => e.Name == "s_section_enter");
    }

    [Fact]
    public void A_section_with_a_saved_run_continues_it_at_its_level()
    {
        // The run is stored before the menu opens, so the menu finds it when it draws the start
        // button. Level 1003 belongs to section 1, the section shown by default.
        game.OpenRun(1003).SaveCache(LevelSaveDataType.Save);
        var window = Open();
        Assert.Equal("Continue", window.StartTxt.Text);

        window.StartBattle();
        game.RunFrames(30);

        Assert.Equal(1003, GamePropertyDataManager.Instance.GetCurLevelId);
    }

    [Fact]
    public void A_locked_section_only_says_which_section_to_finish_first()
    {
        var window = Open();
        // Nothing has been cleared in this fresh harness, so section 3 is locked and the notice
        // must name the section before it, 2.
        window.SetSection(3);

        window.StartBtn.OnClick.Invoke();
        game.RunFrames(2);

        Assert.Equal("Clear chapter 2 to unlock this chapter", NoticeHelper.m_window!.lb_notice.Text);
        Assert.False(game.UI.IsWindowShown<Panel_Battle>());
        Assert.True(game.UI.IsWindowShown<Panel_Main>());
    }

    /// <summary>
    /// The drop works on the label's text: "30" becomes "25", while text that is not a number, or
    /// is empty, stays as it was. In each case the battle must still open.
    /// </summary>
    [Theory]
    [InlineData("30", "25")]
    [InlineData("not a number", "not a number")]
    [InlineData("", "")]
    public void The_shown_stamina_drops_by_5_when_it_is_a_number_and_never_stops_the_start(string shown, string after)
    {
        var window = Open();
        window.physicalText.Text = shown;

        window.StartBattle();
        game.RunFrames(30);

        Assert.Equal(after, window.physicalText.Text);
        Assert.True(game.UI.IsWindowShown<Panel_Battle>());
    }

    [Fact]
    public void Showing_the_menu_centres_the_carousel_on_the_section_played_last()
    {
        // Set before Open, because the carousel is centred when the menu is shown.
        LevelManager.Instance.GetPlaySection = 2;

        var window = Open();

        Assert.Equal(2, window.CurrentSection);
        // Item 1 is section 2 and must be built. Item 3 is section 4, two places away, and the
        // carousel returns null for an item it does not currently show.
        Assert.NotNull(window.GridViewItem.GetShownItem(1));
        Assert.Null(window.GridViewItem.GetShownItem(3));
    }

    [Fact]
    public void Section_cards_redraw_on_a_stored_result_only_while_the_menu_is_shown()
    {
        var window = Open();
        // The record is changed in place, so the card has nothing to react to until the event is
        // triggered. The test can therefore tell a redraw caused by the event from any other.
        var record = LevelManager.Instance.GetSectionData(1)!.levelSaveData;
        record.maxScore = 420;

        EventDispatcher.Instance.TriggerEvent(LevelManager.LevelDataSave);
        game.RunFrames(2);
        Assert.Equal("Highest Score:420", Card(window, 0).levelScoreTxt.Text);

        game.UI.HideWindow<Panel_Main>(false);
        // A different score is stored while the menu is hidden. The card must keep 420, which
        // shows that the hidden menu no longer answers the event.
        record.maxScore = 999;
        EventDispatcher.Instance.TriggerEvent(LevelManager.LevelDataSave);
        Assert.Equal("Highest Score:420", Card(window, 0).levelScoreTxt.Text);
    }

    [Fact]
    public void The_tutorial_s_section_choice_shows_its_hint_until_the_menu_shows_again()
    {
        var window = Open();

        MainHelper.SetLevel(2);

        Assert.Equal(2, window.CurrentSection);
        Assert.True(window.LeftTipsImg.ActiveSelf);
        // The hint is switched off by showing the menu again, not by a timer, so hiding and
        // showing is enough and no frame has to run.
        game.UI.HideWindow<Panel_Main>(false);
        game.UI.ShowWindow<Panel_Main>(false);
        Assert.False(window.LeftTipsImg.ActiveSelf);
    }

    [Fact]
    public void The_tutorial_button_starts_the_teaching_guide()
    {
        Open().guideBtn.OnClick.Invoke();

        Assert.True(GuideManager.Instance.IsGuide());
        Assert.Contains(AnalyticsSdk.Recorded, static e => e.Name == "s_guide_start");
    }

    [Fact]
    public void The_settings_button_opens_the_settings_in_their_main_menu_form()
    {
        Open().setBtn.OnClick.Invoke();

        var settings = game.UI.GetWindow<Panel_Setting>(false, false)!;
        Assert.True(settings.m_IsShown);
        // These three buttons tell the forms apart: the main menu form offers contact, but neither
        // replay nor return to the menu, since no battle is running.
        Assert.True(settings.CallCompany.SceneObject.ActiveSelf);
        Assert.False(settings.AgainBtn.SceneObject.ActiveSelf);
        Assert.False(settings.BackMainBtn.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_tabs_lead_to_the_shop_and_the_collection_and_back()
    {
        var window = Open();

        window.ShopBtn.OnClick.Invoke();
        game.RunFrames(30);
        Assert.True(game.UI.IsWindowShown<Panel_Shop>());
        Assert.False(game.UI.IsWindowShown<Panel_Main>());

        // The way back goes shop, collection, menu, each hop using the tab of the window now
        // shown. The frames between hops let the previous window finish hiding.
        game.UI.GetWindow<Panel_Shop>(false, false)!.CollectBtn.OnClick.Invoke();
        game.RunFrames(30);
        Assert.True(game.UI.IsWindowShown<Panel_Collect>());

        game.UI.GetWindow<Panel_Collect>(false, false)!.MainBtn.OnClick.Invoke();
        game.RunFrames(30);
        Assert.True(game.UI.IsWindowShown<Panel_Main>());
        Assert.False(game.UI.IsWindowShown<Panel_Collect>());
    }

    [Fact]
    public void The_shop_facade_changes_only_the_numbers_the_menu_shows()
    {
        var window = Open();
        // The labels are given known numbers, since the facade calculates from the text on show:
        // 10 plus 5 gives 15 and 7 minus 2 gives 5. The token count behind them must stay at 0.
        window.glodText.Text = "10";
        window.physicalText.Text = "7";

        ShopManager.Instance.AddGlod(5);
        ShopManager.Instance.RemovePhysical(2);

        Assert.Equal("15", window.glodText.Text);
        Assert.Equal("5", window.physicalText.Text);
        Assert.Equal(0, TokenManager.Instance.GetTokenNum(101));
    }

    /// <summary>
    /// Works only for an item the carousel currently has built; for any other index the lookup
    /// gives null and the call throws.
    /// </summary>
    private static LevelItemUI Card(Panel_Main window, int index) =>
        window.GridViewItem.GetShownItem(index)!.SceneObject.GetComponent<LevelItemUI>()!;
}
