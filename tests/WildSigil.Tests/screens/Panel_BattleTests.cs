/*
 * Drives the battle screen through a BattleTable, which supplies the game harness, the dealt
 * cards, the rules object and a list of raised events. A test usually opens a run, fills the
 * screen with InitUIData, presses a button or calls the BattleHelper facade, lets frames run and
 * then reads the widgets. Many checks read static state such as BattleManager.Instance,
 * GamePropertyDataManager.Instance and Panel_Battle.click, so the order of set-up calls matters.
 * The event list is cleared just before the action where earlier dealing or selecting must not
 * count.
 */
using WildSigil.Tests.Presentation;

namespace WildSigil.Tests.Screens;

/// <summary>The battle screen's buttons, press counter, level-start fill, tips and tutorial switches.</summary>
public sealed class Panel_BattleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own table
    /// and Dispose takes it down again.
    /// </summary>
    private readonly BattleTable table = new();

    public void Dispose() => table.Dispose();

    private Panel_Battle Battle => table.Battle;

    /// <summary>
    /// Button, whether a card is selected first, whether the input lock is expected. The last two
    /// agree in each row: a press without a selection must raise no lock event.
    /// </summary>
    public static TheoryData<string, bool, bool> Buttons() => new()
    {
        { "play", true, true },
        { "play", false, false },
        { "discard", true, true },
        { "discard", false, false },
    };

    /// <summary>Level id → previous marker text (null: hidden), current text, next text (null: hidden), whether LevelHide1 shows.</summary>
    public static TheoryData<int, string?, string, string?, bool> Levels() => new()
    {
        { 1001, null, "1", "2", false },
        { 1002, "1", "2", string.Empty, false },
        { 1004, string.Empty, "4", "5", false },
        { 1017, "16", "17", null, false },
        { 2001, null, "1", "2", false },
        { 2002, "1", "2", string.Empty, true },
        { 1100, string.Empty, "100", "101", false },
        { 1150, "149", string.Empty, "151", false },
    };

    /// <summary>
    /// Follows the lock from press to release through the event list and DisableClickCount. The
    /// sequence runs on over later frames, so the test has to wait for it before judging the
    /// events.
    /// </summary>
    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_play_or_discard_button_takes_the_input_lock_and_the_finished_run_releases_it(string button, bool withSelection, bool locks)
    {
        var card = table.DealCard(102);
        if (withSelection)
        {
            card.SelectByOutside();
        }

        // Dealing and selecting come before this point, so the list holds just what the press
        // raises.
        table.Events.Clear();
        // Speeds up game time so that the played sequence ends within the limit given to RunUntil.
        table.Game.TimeScale = 1000;

        (button == "play" ? Battle.playRountBtn : Battle.discardRountBtn).OnClick.Invoke();
        // Both conditions are needed: the lock counter must be back at zero and the mask window
        // gone before the events are complete.
        table.Game.Host.RunUntil(() => table.Rules.DisableClickCount == 0 && !table.Game.UI.IsWindowShown<Panel_Mask>(), 2000);

        var locking = table.Events.Where(e => e is EventName.DisableClick or EventName.EnableClick).ToList();
        // A run that locks must start with the disable event and end with the enable event;
        // without a selection neither may occur.
        Assert.Equal(locks ? EventName.DisableClick : null, locking.FirstOrDefault());
        Assert.Equal(locks ? EventName.EnableClick : null, locking.LastOrDefault());
        // Compares totals rather than expecting one pair, so a sequence may lock several times as
        // long as each lock is matched by a release.
        Assert.Equal(locking.Count(e => e == EventName.DisableClick), locking.Count(e => e == EventName.EnableClick));
        Assert.Equal(0, table.Rules.DisableClickCount);
    }

    [Fact]
    public void A_failed_sequence_still_releases_the_input_lock()
    {
        // The delegate returns a task that has already failed, so RunLocked has nothing to wait
        // for and its result can be checked at once, with no frames run. The failure must reach
        // the caller and the enable event must still follow the disable event.
        var run = Panel_Battle.RunLocked(static _ => Task.FromException(new InvalidOperationException("failed play")));

        Assert.True(run.IsFaulted);
        Assert.Equal([EventName.DisableClick, EventName.EnableClick], table.Events);
    }

    [Fact]
    public void No_hands_left_keeps_the_play_button_from_locking()
    {
        table.DealCard(102).SelectByOutside();
        // The first argument is a change, not a new value: passing the negated count brings it to
        // zero, for example 4 + (-4) = 0.
        GamePropertyDataManager.Instance.SetPlayHandNum(-GamePropertyDataManager.Instance.GetPlayHandNum(), false);
        table.Events.Clear();

        // Calls the handler directly with a card selected, so the missing hands are what stops the
        // lock.
        Battle.OutCardRountBtn();

        Assert.Empty(table.Events);
    }

    [Fact]
    public void Presses_are_counted_only_while_the_screen_is_shown()
    {
        var input = table.Game.Host.Input;
        // Down, up, down, up makes two presses. A frame runs after each report so that the screen
        // sees each state before the next one replaces it.
        foreach (var down in new[] { true, false, true, false })
        {
            input.ReportMouseButton(Engine.MouseButton.Left, down);
            table.Game.RunFrames(1);
        }

        // The third press comes while the screen is hidden and must leave the counter at 2. The
        // counter is static, so the expected number also relies on it standing at 0 when the test
        // begins.
        BattleHelper.HideWindow();
        input.ReportMouseButton(Engine.MouseButton.Left, true);
        table.Game.RunFrames(1);

        Assert.Equal(2, Panel_Battle.click);
    }

    /// <summary>
    /// The coordinates are measured from the top left of the canvas, and the expected text is the
    /// name of the button object.
    /// </summary>
    [Theory]
    [InlineData("playRountBtn", 860, 1800)]
    [InlineData("discardRountBtn", 220, 1800)]
    [InlineData("clearUpBtn", 540, 1800)]
    [InlineData("cardButton", 968, 1140)]
    [InlineData("SetBtn", 990, 88)]
    [InlineData("HandTypeBox", 540, 1230)]
    public void Each_button_is_what_a_tap_at_its_place_on_the_canvas_hits(string button, float x, float y)
    {
        Battle.InitUIData(LevelOpenType.New);
        table.Game.RunFrames(2);
        var hits = new List<Engine.RaycastResult>();

        // The raycast counts y from the bottom of the 1920-high canvas, so the value is flipped:
        // 1800 from the top becomes 120, and 88 becomes 1832.
        Engine.EventSystem.Current!.RaycastAll(new System.Numerics.Vector2(x, 1920 - y), hits);

        Assert.NotEmpty(hits);
        // The first hit may be an image or label inside the button, so the search climbs from it
        // to the button above. Another widget lying on top would change the name or give null.
        Assert.Equal(button, hits[0].Target!.GetComponentInParent<Engine.Button>()?.Name);
    }

    [Fact]
    public void The_sort_button_starts_with_suits_and_alternates_with_ranks()
    {
        var rules = BattleManager.Instance;
        var modes = new List<HandCardSort>();
        for (var i = 0; i < 3; i++)
        {
            // The mode is read after each click, so three clicks prove both the starting mode and
            // the switch back.
            Battle.clearUpBtn.OnClick.Invoke();
            modes.Add(rules.handCardSortEnum);
        }

        Assert.Equal([HandCardSort.FlowerColor, HandCardSort.Count, HandCardSort.FlowerColor], modes);
    }

    [Fact]
    public void The_deck_button_opens_the_deck_view_and_is_counted()
    {
        Battle.cardButton.OnClick.Invoke();
        table.Game.RunFrames(3);

        Assert.True(table.Game.UI.IsWindowShown<Panel_CardResidue>());
        // Looks for at least one matching entry; other recorded events do not disturb the check.
        Assert.Contains(AnalyticsSdk.Recorded, static e => e.Name == "s_deck_click");
    }

    [Fact]
    public void A_tap_on_the_hand_type_panel_opens_the_hand_type_table_and_is_counted()
    {
        Battle.handTypeButton.OnClick.Invoke();
        table.Game.RunFrames(3);

        Assert.True(table.Game.UI.IsWindowShown<Panel_CheckCardType>());
        Assert.Contains(AnalyticsSdk.Recorded, static e => e.Name == "s_cardshape_click");
    }

    [Fact]
    public void The_settings_button_offers_restart_and_home_but_not_the_feedback_mail()
    {
        // Leaves the settings window in its non-battle form first, so the battle button has to
        // switch an existing window over instead of profiting from a fresh one.
        table.Game.UI.ShowWindow<Panel_Setting>(false)!.SetForm(fromBattle: false);
        table.Game.UI.HideWindow<Panel_Setting>(false);

        Battle.setButton.OnClick.Invoke();

        // With both flags false the call only looks the window up; it does not create one.
        var settings = table.Game.UI.GetWindow<Panel_Setting>(false, false)!;
        Assert.True(settings.m_IsShown);
        Assert.True(settings.AgainBtn.SceneObject.ActiveSelf);
        Assert.True(settings.BackMainBtn.SceneObject.ActiveSelf);
        Assert.False(settings.CallCompany.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A marker's text comes from the last three digits of the level id, and an empty text stands
    /// for a boss level. For 1002 the row reads "1", "2" and empty, because 1003 is a boss; for
    /// 1004 the same boss becomes the empty previous marker. Null means there is no neighbour to
    /// show, as before 2001 or after 1017.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_start_fill_shows_the_markers_of_the_round(int levelId, string? previous, string current, string? next, bool levelHide1)
    {
        table.Game.OpenRun(levelId);

        Battle.InitUIData(LevelOpenType.New);

        Assert.Equal(previous is not null, Battle.PreviousLevel.obj.ActiveSelf);
        if (previous is not null)
        {
            Assert.Equal(previous, Battle.PreviousLevel.LevelTxt.Text);
            // The boss picture takes the place of the number, so it shows exactly when the text is
            // empty.
            Assert.Equal(previous.Length == 0, Battle.PreviousLevel.Boss.ActiveSelf);
        }

        Assert.Equal(current, Battle.CurLevel.LevelTxt.Text);
        Assert.Equal(current.Length == 0, Battle.CurLevel.Boss.ActiveSelf);
        Assert.Equal(next is not null, Battle.NextLevel.obj.ActiveSelf);
        if (next is not null)
        {
            Assert.Equal(next, Battle.NextLevel.LevelTxt.Text);
        }

        Assert.All(Battle.LevelHide1, hidden => Assert.Equal(levelHide1, hidden.ActiveSelf));
    }

    [Fact]
    public void The_level_start_fill_shows_the_boss_rule_target_and_counters()
    {
        // Level 1003 has a boss rule, so debuffData is set and can be compared with the text on
        // the screen.
        var run = table.Game.OpenRun(1003);

        Battle.InitUIData(LevelOpenType.New);

        Assert.True(Battle.debuffObj.ActiveSelf);
        Assert.Equal(run.debuffData!.GetInfo(), Battle.debuffInfoText.Text);
        var target = run.GetWinScore().ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The target is written to two labels, the coloured one and the mask one, which must stay
        // equal.
        Assert.Equal([target, target], [Battle.ColorTargetScoreTxt.Text, Battle.MaskTargetScoreTxt.Text]);
        Assert.Equal(run.GetPlayHandNum().ToString(System.Globalization.CultureInfo.InvariantCulture), Battle.playRountText.Text);
        Assert.Equal(run.GetDiscardHandNum().ToString(System.Globalization.CultureInfo.InvariantCulture), Battle.discardRountText.Text);

        // Refills the same screen for a level without a rule, so the panel left visible by 1003
        // has to be switched off.
        table.Game.OpenRun(1004);
        Battle.InitUIData(LevelOpenType.New);
        Assert.False(Battle.debuffObj.ActiveSelf);
    }

    [Fact]
    public void The_tutorial_objects_hide_on_showing_and_come_back_with_the_level_start_fill()
    {
        BattleHelper.HideWindow();
        BattleHelper.GetWindow();
        // Assert.All also passes on an empty list; the NotEmpty check further down gives this line
        // its meaning.
        Assert.All(Battle.GuideHide, guided => Assert.False(guided.ActiveSelf));

        Battle.InitUIData(LevelOpenType.New);

        Assert.NotEmpty(Battle.GuideHide);
        Assert.All(Battle.GuideHide, guided => Assert.True(guided.ActiveSelf));
    }

    [Fact]
    public void Set_guide_hide_switches_only_the_named_objects_and_opens_the_screen()
    {
        BattleHelper.HideWindow();

        // A null name list matches nothing, yet the call still brings the hidden screen back.
        Assert.Empty(BattleHelper.SetGuideHide(true, null));
        Assert.True(Battle.m_IsShown);
        // The fill switches the guide objects on, which gives the later checks a known starting
        // state.
        Battle.InitUIData(LevelOpenType.New);

        var names = Battle.GuideHide.Take(2).Select(static o => o.Name).ToList();
        // The unknown name must be skipped without an error, and the matches must come back in the
        // order of the first two names.
        var matched = BattleHelper.SetGuideHide(false, [.. names, "NoSuchObject"]);

        Assert.Equal(names, matched.Select(static o => o.Name));
        Assert.All(matched, static o => Assert.False(o.ActiveSelf));
        Assert.All(Battle.GuideHide.Skip(2), static o => Assert.True(o.ActiveSelf));
    }

    [Theory]
    [InlineData(cfg.ItemType.Card, "CardTip")]
    [InlineData(cfg.ItemType.Joker, "JokerTip")]
    [InlineData(cfg.ItemType.ExpendCard, "ExpendTip")]
    [InlineData(cfg.ItemType.ExpendItem, null)]
    public void Each_kind_of_item_has_its_tip_and_others_show_none(cfg.ItemType item, string? tip)
    {
        Panel_Battle battle = Battle;
        Engine.SceneObject[] tips = [battle.CardTip, battle.JokerTip, battle.ExpendTip];

        // The second argument is not shown as it stands: "Card Rank Upgrade" appears on the tip as
        // "Hand Level Up".
        BattleHelper.ShowTips(item, "Card Rank Upgrade");

        // ExpendItem has no tip, so the expected list is empty and the text and hide checks are
        // skipped.
        string[] expected = tip is null ? [] : [tip];
        Assert.Equal(expected, tips.Where(static t => t.ActiveSelf).Select(static t => t.Name));
        if (tip is not null)
        {
            var text = item switch { cfg.ItemType.Card => battle.CardTipText, cfg.ItemType.Joker => battle.JokerTipText, _ => battle.ExpendTipText };
            Assert.Equal("Hand Level Up", text.Text);
            BattleHelper.HideTips(item);
            Assert.All(tips, static t => Assert.False(t.ActiveSelf));
        }
    }

    [Fact]
    public void The_background_changes_only_once_the_screen_exists()
    {
        // Dropping the facade's reference makes SetBg find no screen, although the screen object
        // itself still exists and can be read through the table.
        BattleHelper.m_window = null;
        BattleHelper.SetBg("ui_guide_beijing");
        Assert.NotEqual("ui_guide_beijing", Battle.Bg.Sprite?.Name);

        // GetWindow sets the reference again, so the same call now reaches the background.
        BattleHelper.GetWindow();
        BattleHelper.SetBg("ui_guide_beijing");
        Assert.Equal("ui_guide_beijing", Battle.Bg.Sprite?.Name);
    }

    [Fact]
    public void Result_screens_hide_and_show_the_covered_parts()
    {
        BattleHelper.HideImgBg();
        Assert.All(Battle.overHideImgs, static t => Assert.False(t.SceneObject.ActiveSelf));

        BattleHelper.ShowImgBg();
        Assert.All(Battle.overHideImgs, static t => Assert.True(t.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Leaving_the_battle_empties_the_score_and_opens_the_main_menu()
    {
        // The fill writes the level's target score, so the zeros expected below must come from
        // QuitBattle.
        Battle.InitUIData(LevelOpenType.New);
        BattleManager.Instance.QuitBattle();

        Assert.False(Battle.m_IsShown);
        Assert.True(table.Game.UI.IsWindowShown<Panel_Main>());
        Assert.All([Battle.ColorCurScoreTxt, Battle.MaskCurScoreTxt, Battle.ColorTargetScoreTxt, Battle.MaskTargetScoreTxt], static l => Assert.Equal("0", l.Text));
        Assert.Equal(0, Battle.propressImg.SizeDelta.X);
    }
}
